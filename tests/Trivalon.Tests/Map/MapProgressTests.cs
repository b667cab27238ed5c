/*
 * Drives the map screens on a headless host from a save file written beforehand, and checks which
 * levels are open, where a win leads and what the save holds afterwards. OnMap writes the save and
 * then loads the map, since the screen is expected to show what the file says. A test that plays a
 * level writes a bank from BankFor first and then calls Win, which leaves the host just after the
 * last answer; the caller waits for the next screen with RunUntil. Results are read from screen
 * nodes, from the static Global fields and, through Attr, from the file itself.
 */
using System.Globalization;
using System.Text;
using Trivalon.Engine.Graphics;
using Trivalon.Engine.Testing;
using Trivalon.Engine.UI;
using Trivalon.Game;
using Trivalon.Game.Map;
using Trivalon.Game.Quiz;
using Trivalon.Game.State;
using Trivalon.Tests.State;

namespace Trivalon.Tests.Map;

/// <summary>How the maps show the way through the game, up to its end and past it.</summary>
public sealed class MapProgressTests
{
    /// <summary>
    /// The save must be on disk before the map screen loads, so the host starts without its splash
    /// and the map is loaded by hand. The single frame lets the new screen run once before a test
    /// looks at it.
    /// </summary>
    private static TestHost OnMap(string save, string screen)
    {
        var host = GameHost.Start(openSplash: false);
        host.Files.WriteAllText("juego.xml", save);
        host.Engine.LoadScreen(screen);
        host.Frames(1);
        return host;
    }

    /// <summary>A bank with a plain question for every id of a level's window, so any level can be played.</summary>
    private static string BankFor(LevelTuning level)
    {
        // Both ends of the id range are included. Each right answer carries its id, as R12 for
        // question 12, while the wrong ones are W1 to W3 throughout, so a button's text is enough
        // to tell the right answer.
        var bank = new StringBuilder("<questions lastAnswered=\"0\">");
        for (var id = level.FirstId; id <= level.LastId; id++)
        {
            bank.Append(CultureInfo.InvariantCulture, $"<question id=\"{id}\" answered=\"false\"><Title>Q{id}</Title><answer correct=\"true\">R{id}</answer>")
                .Append("<answer correct=\"false\">W1</answer><answer correct=\"false\">W2</answer><answer correct=\"false\">W3</answer></question>");
        }

        return bank.Append("</questions>").ToString();
    }

    /// <summary>Presses a level on the map shown and wins it answering every question right.</summary>
    private static void Win(TestHost host, int level)
    {
        // A level that cannot be pressed fails here, before the round is looked up.
        Assert.True(host.Press($"LevelContent1/Level{level}"));
        var answers = host.Node("Round").Require<Answers>();
        for (var i = 0; i < answers.QuestionsAmount; i++)
        {
            // The current question and the button texts are read only after the question has been
            // allocated; before that they need not belong together.
            Assert.True(host.RunUntil(() => answers.QuestionAllocated, 2));
            var truth = answers.preguntas[answers.CurrentQuestionIndex].TrueAnswer;
            // The right answer is found by its text because its place among the buttons is not
            // assumed. The array counts from 0 and the button nodes from 1, so index 2 presses
            // Answer3.
            var index = Array.FindIndex(answers.AnswersBtnText, l => l.Text == truth);
            Assert.True(host.Press($"Round/Answers/Answer{index + 1}"));
            // Continue is pressed between questions only. After the last answer the game moves on
            // by itself, which is why callers wait for a screen instead of pressing.
            if (i + 1 < answers.QuestionsAmount)
            {
                Assert.True(host.Press("Round/Feedback/Card/Continue"));
            }
        }
    }

    /// <summary>
    /// Index 0 is level 1, so a save at level 1 of a map gives false followed by nine times true.
    /// </summary>
    private static bool[] Locks(TestHost host) =>
        [.. Enumerable.Range(1, 10).Select(i => host.Node($"LevelContent1/Level{i}").Require<Level>().Locked)];

    [Fact]
    public void Winning_the_last_map_ends_on_the_closing_screen_and_every_map_stays_open_after_it()
    {
        // The last row of the table is used instead of fixed numbers, so the test follows the
        // table when maps or levels are added.
        var last = LevelTable.All[^1];
        using var host = OnMap(SaveText.Of(last.Map, last.Level, lives: 5, coins: 40, lang: "En"), ScreenNames.MapScreen(last.Map));
        host.Files.WriteAllText("QuestionsEn.xml", BankFor(last));
        Win(host, last.Level);
        Assert.True(host.RunUntil(() => host.ScreenName == ScreenNames.Ending, 6));
        Assert.Contains("Last Map Reached", host.Log.Warnings);
        host.Frames(1);
        Assert.Contains($"{LevelTable.Maps * LevelTable.LevelsPerMap} levels", host.Label("Stats/LevelsEn"));
        Assert.Equal($"{40 + last.CoinsWin}", host.Label("Stats/Coins/Count"));

        Assert.True(host.Press("PlayOn"));
        Assert.Equal(ScreenNames.MapScreen(last.Map), host.ScreenName);
        Assert.All(Locks(host), Assert.False);
        Assert.True(host.IsShown("OtherMaps"));
        host.Frames(1);

        // Every map can be visited and replayed; from any of them the game comes back to it.
        Assert.True(host.Press("OtherMaps/PreviousMap"));
        var earlier = ScreenNames.MapScreen(last.Map - 1);
        Assert.Equal(earlier, host.ScreenName);
        Assert.All(Locks(host), Assert.False);
        // Visiting an earlier map has to move Global.MapNum as well as the screen. Loading the map
        // by that number must come back to the visited map, not to the last one.
        Assert.Equal(earlier, ScreenNames.MapScreen(Global.MapNum));
        host.Engine.LoadScreen(ScreenNames.MapScreen(Global.MapNum));
        Assert.Equal(earlier, host.ScreenName);

        host.Engine.LoadScreen(ScreenNames.Ending);
        Assert.True(host.Press("Niveles"));
        Assert.Equal((ScreenNames.FirstMap, ScreenNames.FirstMap), (host.ScreenName, ScreenNames.MapScreen(Global.MapNum)));
        Assert.All(Locks(host), Assert.False);
    }

    /// <summary>
    /// The save names map Maps + 1, one past the last in the table, so opening it by number would
    /// ask for a map beyond the end. The game must fall back to the first map, keep its levels open
    /// and not report the end a second time.
    /// </summary>
    [Fact]
    public void A_won_game_opens_on_a_map_that_exists_after_a_restart_with_every_level_open()
    {
        using var host = GameHost.Start(openSplash: false);
        host.Files.WriteAllText("juego.xml", SaveText.Of(LevelTable.Maps + 1, 1, lives: 5, lang: "En"));
        host.Engine.LoadScreen(TrivalonGame.FirstScreen);
        // Nothing is pressed: the first screen gives way to the map by itself within this time.
        host.Advance(3.1);
        Assert.Equal(ScreenNames.FirstMap, host.ScreenName);
        Assert.All(Locks(host), Assert.False);
        Assert.True(host.Engine.ScreenExists(ScreenNames.MapScreen(Global.MapNum)));
        Assert.DoesNotContain("Last Map Reached", host.Log.Warnings);
        // The first map has no previous one, and its button is expected to be absent from the
        // tree, not merely hidden; hence Find and null instead of IsShown.
        Assert.Null(host.Screen.Root.Find("OtherMaps/PreviousMap"));
        Assert.True(host.IsShown("OtherMaps/NextMap"));
    }

    /// <summary>The first release had four maps and wrote map 5, or more after replays, once the game was won.</summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(5, 10)]
    [InlineData(8, 1)]
    public void A_won_save_of_the_four_map_game_goes_on_at_the_start_of_map_five(int savedMap, int savedLevel)
    {
        using var host = GameHost.Start(openSplash: false);
        // Passing null for maps sets this save apart from the won saves of the other tests.
        // Without that mark, maps 5 and 8 both mean map 5, and the saved level is dropped: (5, 10)
        // and (8, 1) alike become (5, 1).
        host.Files.WriteAllText("juego.xml", SaveText.Of(savedMap, savedLevel, lives: 5, lang: "En", maps: null));
        host.Engine.LoadScreen(TrivalonGame.FirstScreen);
        host.Advance(3.1);
        Assert.Equal("Map5", host.ScreenName);
        Assert.Equal((5, 1), (Global.MapNum, Global.XMLStoredLevelNum));
        Assert.Equal([false, true, true, true, true, true, true, true, true, true], Locks(host));
        Assert.False(host.IsShown("OtherMaps"));

        // Its first won level writes the map it is on, marked as this game's.
        Global.SaveXMLPartidaActual(1, passMap: false);
        // Winning level 1 without passing the map raises the stored level from 1 to 2 and leaves
        // the map at 5. The maps mark is now written too, so the save no longer looks like one of
        // the four-map game.
        var saved = host.Files.ReadAllText("juego.xml");
        Assert.Contains("map=\"5\"", saved);
        Assert.Contains("level=\"2\"", saved);
        Assert.Contains($"maps=\"{LevelTable.Maps}\"", saved);
    }

    [Fact]
    public void Reaching_a_new_map_is_announced_on_it_once()
    {
        var level = LevelTable.All.First(t => t is { Map: 1, Level: 10 });
        using var host = OnMap(SaveText.Of(1, 10, lives: 5, lang: "En"), "Map1");
        host.Files.WriteAllText("QuestionsEn.xml", BankFor(level));
        Assert.False(host.IsShown("NewMapBanner"));
        Win(host, 10);
        Assert.True(host.RunUntil(() => host.ScreenName == "Map2", 6));
        Assert.True(host.IsShown("NewMapBanner"));
        Assert.Equal("Map 2 reached!", host.Label("NewMapBanner/TextEn"));
        Assert.Equal("¡Mapa 2!", host.Label("NewMapBanner/TextEs"));
        Assert.False(host.IsShown("OtherMaps"));
        // Long enough for the banner to go away without a press.
        host.Advance(5);
        Assert.False(host.IsShown("NewMapBanner"));

        // Asking for map 1 while the save stands on map 2 leads to map 2 again. The banner belongs
        // to the win that reached the map, so this second showing must come without it.
        host.Engine.LoadScreen("Map1");
        Assert.Equal("Map2", host.ScreenName);
        Assert.False(host.IsShown("NewMapBanner"));
    }

    [Fact]
    public void Won_levels_look_done_the_newest_invites_and_the_road_fades_through_the_locks()
    {
        using var host = OnMap(SaveText.Of(1, 4, lives: 5), "Map1");
        host.Frames(1);
        for (var i = 1; i <= 10; i++)
        {
            // With the save at level 4, levels 1 to 3 are done, 4 is the newest and 5 to 10 are
            // locked; each level must show exactly one of the three marks.
            var (done, newest, locked) = (i < 4, i == 4, i > 4);
            Assert.Equal(done, host.IsShown($"LevelContent1/Level{i}/Done"));
            Assert.Equal(newest, host.IsShown($"LevelContent1/Level{i}/Ring"));
            Assert.Equal(locked, host.IsShown($"LevelContent1/Level{i}/Lock"));
            if (locked)
            {
                Assert.Equal($"{i}", host.Label($"LevelContent1/Level{i}/Lock/Number"));
            }
        }

        // The stretch leading to a level is numbered one below it, so Stone(5) looks at Stretch4,
        // the first stretch that ends at a locked level.
        Colour Stone(int to) => host.Node($"Path/Stretch{to - 1}/Stone1").Require<Image>().Colour;
        Assert.Equal(Stone(2), Stone(4));
        Assert.True(Stone(5).A < Stone(4).A / 2);
        Assert.Equal(Stone(5), Stone(10));
    }

    [Fact]
    public void Replaying_a_maps_last_level_after_the_game_is_won_leaves_the_saved_map_past_the_last()
    {
        var first = LevelTable.All.First(t => t is { Map: 1, Level: 10 });
        using var host = OnMap(SaveText.Of(LevelTable.Maps + 1, 1, lives: 9, lang: "En"), ScreenNames.FirstMap);
        // Two replays are played so that a map number raised by each win would show up as a
        // difference in the save.
        for (var replay = 0; replay < 2; replay++)
        {
            // Writing the bank again before each replay makes its questions unanswered once more.
            host.Files.WriteAllText("QuestionsEn.xml", BankFor(first));
            Win(host, 10);
            Assert.True(host.RunUntil(() => host.ScreenName == ScreenNames.FirstMap, 6));
            host.Frames(1);
        }

        Assert.Equal($"{LevelTable.Maps + 1}", Attr(host, "map"));
        Assert.DoesNotContain("Last Map Reached", host.Log.Warnings);
        Assert.All(Locks(host), Assert.False);
    }

    /// <summary>
    /// The lowest int is included because subtracting 1 from it wraps round to the highest in
    /// unchecked arithmetic, which would turn a map below the first into one far past the last.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(int.MinValue)]
    public void A_saved_map_below_the_first_is_map_1_with_its_saved_level_and_its_last_level_leads_to_map_2(int map)
    {
        var last = LevelTable.All.First(t => t is { Map: 1, Level: 10 });
        using var host = OnMap(SaveText.Of(map, 10, lives: 5, lang: "En"), "Map1");
        Assert.Equal("Map1", host.ScreenName);
        Assert.Equal([false, false, false, false, false, false, false, false, false, false], Locks(host));
        host.Files.WriteAllText("QuestionsEn.xml", BankFor(last));
        Win(host, 10);
        Assert.True(host.RunUntil(() => host.ScreenName == "Map2", 6));
        Assert.Equal(("2", "1"), (Attr(host, "map"), Attr(host, "level")));
    }

    /// <summary>
    /// The save stands at level 6 and level 2 is replayed. Progress must stay at 6 and not drop to
    /// 3, the level after the one just won.
    /// </summary>
    [Fact]
    public void A_saved_map_below_the_first_keeps_its_level_when_an_earlier_level_is_won()
    {
        var second = LevelTable.All.First(t => t is { Map: 1, Level: 2 });
        using var host = OnMap(SaveText.Of(0, 6, lives: 5, lang: "En"), "Map1");
        host.Files.WriteAllText("QuestionsEn.xml", BankFor(second));
        Win(host, 2);
        Assert.True(host.RunUntil(() => host.ScreenName == "Map1", 6));
        Assert.Equal("6", Attr(host, "level"));
    }

    /// <summary>
    /// Reads the file anew at each call, so the value is what was really saved, not what Global
    /// holds in memory.
    /// </summary>
    private static string Attr(TestHost host, string name) =>
        XmlFile.Attribute(XmlFile.FirstChildOfRoot(XmlFile.Parse(host.Files.ReadAllText("juego.xml"))), name);
}
