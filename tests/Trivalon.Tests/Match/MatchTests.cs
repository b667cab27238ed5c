/*
 * Tests the match screens by pressing and typing on a headless host and then reading the screen,
 * the static Global fields and the save file. On prepares a save with the wanted entries and opens
 * a screen; State and Matches read the file back. The file keeps matches in the order they were
 * made, while the list shows them newest first, so Match1 is the last entry. Pressing a row
 * selects its match in Global.SelectedGameGUID and, if it is still to play and a life is left,
 * opens its round. MatchPlay, QuizPlay and PlayRound answer the questions.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Trivalon.Engine.Input;
using Trivalon.Engine.Testing;
using Trivalon.Engine.UI;
using Trivalon.Game.Match;
using Trivalon.Game.State;
using Trivalon.Tests.Quiz;
using Trivalon.Tests.State;

namespace Trivalon.Tests.Match;

/// <summary>The match screens: the account, new matches, the rounds list and a match round's result.</summary>
public sealed partial class MatchTests
{
    private const string Enter = "Card/IngresarBtn";

    /// <summary>Starts on the first map with this save (matches given as entry elements), then opens a match screen.</summary>
    internal static TestHost On(string screen, int map = 1, int level = 1, int lives = 4, string entries = "", string? save = null, int seed = 1234)
    {
        var host = GameHost.OnFirstMap(seed);
        // The entries are placed only in the save built here: a save passed in is written as it
        // is, and map, level and lives then reach nothing but Global. The Global fields are set by
        // hand to the same values because the first map was opened before this file was written.
        host.Files.WriteAllText("juego.xml", save ?? SaveText.Of(map, level, lives, liveDate: DateTimeText.Format(host.Clock.Now))
            .Replace("<partidas />", $"<partidas>{entries}</partidas>", StringComparison.Ordinal));
        (Global.MapNum, Global.XMLStoredLevelNum, Global.Lives, Global.liveDate) = (map, level, lives, host.Clock.Now);
        Open(host, screen);
        return host;
    }

    /// <summary>
    /// The screen name is checked after a frame, so a screen that at once sends the player
    /// elsewhere fails here.
    /// </summary>
    internal static void Open(TestHost host, string screen)
    {
        host.Engine.LoadScreen(screen);
        host.Frames(1);
        Assert.Equal(screen, host.ScreenName);
    }

    /// <summary>
    /// LevelNum holds the map number, not a level. The closing " /&gt;" is relied on by a caller
    /// that replaces it to add further attributes.
    /// </summary>
    internal static string Entry(string guid, bool finished = false, int map = 1, int points = 0, string at = "03/01/2026 10:00:00") =>
        $"<level GUID=\"{guid}\" Finished=\"{(finished ? "true" : "false")}\" LevelNum=\"{map}\" mypoints=\"{points}\" IFinishedAt=\"{at}\" />";

    /// <summary>
    /// Parses the file at each call, so an element kept from an earlier call does not show later
    /// writes.
    /// </summary>
    internal static XElement State(TestHost host) => XDocument.Parse(host.Files.ReadAllText("juego.xml")).Root!.Element("partida")!;

    internal static List<XElement> Matches(TestHost host) => [.. State(host).Element("partidas")!.Elements()];

    private static bool CanPress(TestHost host, string path) => host.Node(path).Require<Button>().CanPress;

    [GeneratedRegex("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$")]
    private static partial Regex Identifier();

    [Fact]
    public void The_enter_button_follows_the_field_and_the_address_is_stored_exactly_as_typed()
    {
        using var host = On("EnterEmail");
        Assert.False(host.Press(Enter));
        Assert.False(host.IsShown("ContinueAs"));

        // Spaces alone are no address; the log says the address changed, never what it is.
        host.Type("Card/EmailBox/Email", "  ");
        Assert.False(CanPress(host, Enter));
        // After Home the caret stands before the first space: Delete has a character to take,
        // Backspace has none. What is left is still blank, so it is the letter typed next that
        // enables the button.
        host.Key(Key.Home);
        host.Key(Key.Delete);
        host.Key(Key.Backspace);
        host.Type("Card/EmailBox/Email", "a");
        Assert.True(CanPress(host, Enter));
        host.Key(Key.Backspace);
        Assert.False(CanPress(host, Enter));
        Assert.Equal(["The address changed", "The address changed"], host.Log.Lines.TakeLast(2));

        // Emptied so that nothing from the steps above gets into the address compared below.
        host.Node("Card/EmailBox/Email").Require<TextField>().Text = "";
        // The spaces before, inside and after the address must all reach the save, as nothing may
        // be trimmed.
        host.Type("Card/EmailBox/Email", " ana @correo.es ");
        Assert.DoesNotContain(host.Log.Lines, l => l.Contains("correo", StringComparison.Ordinal));
        host.Key(Key.Enter);
        host.Frames(1);
        // The address leads on into the match screens, by the display name the first time, never to the map.
        Assert.Equal("DisplayName", host.ScreenName);
        var state = State(host);
        Assert.Equal((" ana @correo.es ", "true", "true", "false"),
            (state.Attribute("name")!.Value, state.Attribute("logged")!.Value, state.Attribute("maillogged")!.Value, state.Attribute("fblogged")!.Value));
        Assert.Equal((true, true, false), (Global.Logged, Global.MailLogged, Global.FBLogged));

        // Back on the screen, the account goes straight on to the match screens.
        Open(host, "EnterEmail");
        // Two spaces follow "as" because the stored address begins with one of its own.
        Assert.Equal("Continue as  ana @correo.es ", host.Label("ContinueAs/CaptionEn"));
        Assert.True(host.Press("ContinueAs"));
        Assert.Equal("StartGame", host.ScreenName);
        Open(host, "EnterEmail");
        // With an account stored, Enter goes on even though no address was typed on this visit.
        host.Key(Key.Enter);
        Assert.Equal("StartGame", host.ScreenName);
    }

    [Fact]
    public void The_address_field_takes_typing_as_the_screen_opens_and_a_click_on_it_leaves_the_buttons_alone()
    {
        using var host = On("EnterEmail");
        // The letter is sent without a click or Tab first, so the field must be taking input from
        // the moment the screen opens.
        host.Engine.Input.TextTyped('a');
        Assert.Equal("a", host.Node("Card/EmailBox/Email").Require<TextField>().Text);

        // Tab puts the focus on a control. Typing into the field must take it away again, and the
        // text is added after the "a" already there.
        host.Key(Key.Tab);
        Assert.NotNull(host.Engine.Input.Focused);
        host.Type("Card/EmailBox/Email", " b");
        Assert.Null(host.Engine.Input.Focused);
        Assert.Equal("a b", host.Node("Card/EmailBox/Email").Require<TextField>().Text);
        Assert.Equal("EnterEmail", host.ScreenName);
    }

    [Fact]
    public void Each_random_match_is_a_new_entry_on_the_map_and_the_list_shows_the_newest_first_and_selected()
    {
        using var host = On("GameType", map: 2, level: 5);
        Assert.True(host.Press("Aleatorio"));
        Assert.Equal("Rondas", host.ScreenName);
        // Kept now, because the next new match overwrites the selection.
        var first = Global.SelectedGameGUID;
        Open(host, "GameType");
        Assert.True(host.Press("Aleatorio"));

        var matches = Matches(host);
        Assert.Equal(2, matches.Count);
        // A new entry has exactly these attributes in this order; those about an opponent are not
        // there yet.
        Assert.All(matches, m => Assert.Equal(
            ["GUID", "Finished", "LevelNum", "mypoints", "IFinishedAt"], m.Attributes().Select(a => a.Name.LocalName)));
        Assert.All(matches, m => Assert.Matches(Identifier(), m.Attribute("GUID")!.Value));
        // The file appends, so the older match comes first here and second in the rows checked
        // below.
        Assert.Equal([first, Global.SelectedGameGUID], matches.Select(m => m.Attribute("GUID")!.Value));
        Assert.NotEqual(first, Global.SelectedGameGUID);
        Assert.All(matches, m => Assert.Equal(("false", "2", "0", DateTimeText.Format(host.Clock.Now)),
            (m.Attribute("Finished")!.Value, m.Attribute("LevelNum")!.Value, m.Attribute("mypoints")!.Value, m.Attribute("IFinishedAt")!.Value)));

        host.Frames(1);
        Assert.Equal([Global.SelectedGameGUID, first], [host.Node("Rows/Match1").Require<TurnGUID>().GUID, host.Node("Rows/Match2").Require<TurnGUID>().GUID]);
        Assert.Equal(Trivalon.Game.Widgets.Theme.Gold, host.Node("Rows/Match1").Require<Image>().BorderColour);
        Assert.StartsWith("Map 2 · ", host.Label("Rows/Match1/MapEn"), StringComparison.Ordinal);
        Assert.Equal(("Solo", "Your turn"), (host.Label("Rows/Match1/AgainstEn"), host.Label("Rows/Match1/StateEn")));
        Assert.Equal(Global.SelectedGameGUID, State(host).Attribute("selectedmatch")!.Value);
    }

    [Fact]
    public void A_save_without_the_match_list_makes_no_match_keeps_its_content_and_says_so()
    {
        var save = SaveText.Of().Replace("<partidas />", "", StringComparison.Ordinal);
        using var host = On("GameType", save: save);
        // Set to another value first, so that the test can tell that the press changed the game
        // type although no match could be saved.
        Global.GameType = "Amigos";
        Assert.True(host.Press("Aleatorio"));
        host.Frames(1);

        Assert.Equal("GameType", host.ScreenName);
        Assert.Equal(save, host.Files.ReadAllText("juego.xml"));
        Assert.Equal(("Aleatorio", ""), (Global.GameType, Global.SelectedGameGUID));
        Assert.True(host.IsShown("SaveNotice"));
        Assert.Contains("save file is missing or damaged", host.Label("SaveNotice/TextEn"), StringComparison.Ordinal);
        Assert.Contains(host.Log.Lines, l => l.Contains("failed in Aleatorio", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false, "Questions")]
    [InlineData(true, "Rondas")]
    public void An_entry_with_an_empty_identifier_selects_the_empty_identifier(bool finished, string opens)
    {
        using var host = On("Rondas", entries: Entry("", finished));
        // Some other selection is set first, so the empty identifier found afterwards must come
        // from the press. An unfinished entry opens its round, while a finished one stays on the
        // list.
        Global.SelectedGameGUID = "not this one";
        Assert.True(host.Press("Rows/Match1"));
        Assert.Equal((opens, ""), (host.ScreenName, Global.SelectedGameGUID));
    }

    [Fact]
    public void With_no_life_left_no_match_round_starts_and_a_finished_match_cannot_be_played_again()
    {
        // The entry "open" is last in the file and so is the first row. Without a life it is still
        // selected, but the lives dialog appears in place of the round.
        using var host = On("Rondas", lives: 0, entries: Entry("done", finished: true, points: 5) + Entry("open"));
        Assert.True(host.Press("Rows/Match1"));
        Assert.Equal(("Rondas", "open"), (host.ScreenName, Global.SelectedGameGUID));
        Assert.True(host.IsShown("LivesDialog"));

        Open(host, "StartGame");
        Assert.True(host.Press("Match/Play"));
        Assert.Equal("StartGame", host.ScreenName);
        Assert.True(host.IsShown("LivesDialog"));

        // The button follows the selected match, so it has to be changed before the screen is
        // opened again.
        Global.SelectedGameGUID = "done";
        Open(host, "StartGame");
        Assert.False(CanPress(host, "Match/Play"));
    }

    [Fact]
    public void A_game_started_again_with_the_same_seed_never_saves_a_match_identifier_twice()
    {
        string first;
        using (var before = GameHost.OnFirstMap(seed: 5))
        {
            Open(before, "GameType");
            Assert.True(before.Press("Aleatorio"));
            first = before.Files.ReadAllText("juego.xml");
        }

        // The same seed starts the same run of random numbers, and the save already holds the
        // match made from it. A second match that took the same identifier would leave one
        // distinct value instead of two.
        using var again = GameHost.OnFirstMap(seed: 5);
        again.Files.WriteAllText("juego.xml", first);
        Open(again, "GameType");
        Assert.True(again.Press("Aleatorio"));
        var identifiers = Matches(again).Select(m => m.Attribute("GUID")!.Value).ToList();
        Assert.Equal(2, identifiers.Distinct().Count());
    }

    /// <summary>
    /// A match round is the match's own, not a level: its result is recorded, no level is passed and no
    /// coin paid, and it ends on its result card and then "My matches" rather than the map.
    /// </summary>
    [Fact]
    public void A_match_round_records_its_result_and_ends_on_its_card_then_my_matches()
    {
        // The map and level differ from the defaults so that a passed level or map would show. The
        // first entry is the second row, and it is entry 0 when read back from the file.
        using var host = On("Rondas", map: 2, level: 4, entries: Entry("0000000a-0000-4000-8000-000000000000") + Entry("b"));
        var coins = Global.Coins;
        Assert.True(host.Press("Rows/Match2"));
        host.Frames(1);
        Assert.Equal(("Questions", "0000000a-0000-4000-8000-000000000000"), (host.ScreenName, Global.SelectedGameGUID));

        // The first question alone is answered wrong, so the points must be one less than the
        // number asked.
        var asked = MatchPlay.Play(host, right: i => i != 0);
        var recorded = Matches(host)[0];
        Assert.Equal(("true", (asked.Count - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), DateTimeText.Format(host.Clock.Now)),
            (recorded.Attribute("Finished")!.Value, recorded.Attribute("mypoints")!.Value, recorded.Attribute("IFinishedAt")!.Value));
        Assert.NotNull(recorded.Attribute("mytime"));
        Assert.Equal("false", Matches(host)[1].Attribute("Finished")!.Value);
        Assert.Equal(("2", "4", coins), (State(host).Attribute("map")!.Value, State(host).Attribute("level")!.Value, Global.Coins));

        // A won level leaves for the map by itself; a match has to stay on its card until a button
        // is pressed.
        host.Advance(5);
        Assert.Equal("Questions", host.ScreenName);
        Assert.True(host.IsShown("MatchCard/Card/Challenge"));
        Assert.True(host.Press("MatchCard/Card/Rounds"));
        host.Frames(1);
        Assert.Equal("Rondas", host.ScreenName);
    }

    /// <summary>A match is played once: leaving it on the way ends it on the answers given, on its card, never on the map.</summary>
    [Fact]
    public void Leaving_a_match_on_the_way_ends_it_on_the_answers_given()
    {
        using var host = On("Rondas", entries: Entry("0000000b-0000-4000-8000-000000000000"));
        Assert.True(host.Press("Rows/Match1"));
        host.Frames(1);
        // One right answer is given and the next question is left open, so the match must end
        // finished with 1 point.
        QuizPlay.Answer(host, right: true);
        Assert.True(host.Press("Round/Feedback/Card/Continue"));
        host.Key(Key.Escape);
        Assert.Equal("End the match?", host.Label("Round/LeaveDialog/Card/TitleEn"));
        Assert.True(host.Press("Round/LeaveDialog/Card/Leave"));
        host.Advance(1.5);

        Assert.Equal(("Questions", "1 right in 0 s"), (host.ScreenName, host.Label("MatchCard/Card/DetailEn")));
        Assert.Equal(("true", "1"), (Matches(host)[0].Attribute("Finished")!.Value, Matches(host)[0].Attribute("mypoints")!.Value));
    }

    /// <summary>
    /// Hidden row nodes are left out, so the list is what the player sees.
    /// </summary>
    private static List<string> ShownRows(TestHost host) => [.. host.Node("Rows").Children.Where(r => r.IsActive).Select(r => r.Name)];

    /// <summary>
    /// Both ends are included: Rows(3, 9) gives the seven names Match3 to Match9.
    /// </summary>
    private static List<string> Rows(int first, int last) => [.. Enumerable.Range(first, last - first + 1).Select(i => $"Match{i}")];

    [Fact]
    public void A_list_longer_than_the_screen_scrolls_a_page_at_a_time()
    {
        // Nine matches on a screen of seven rows: a full page down would start at 8, but the list
        // stops at its last full page, 3 to 9. Row 9 is the oldest match, m1.
        var entries = string.Concat(Enumerable.Range(1, 9).Select(i => Entry($"m{i}")));
        using var host = On("Rondas", entries: entries);
        Assert.Equal("m9", host.Node("Rows/Match1").Require<TurnGUID>().GUID);
        Assert.Equal(Rows(1, 7), ShownRows(host));
        Assert.Equal((false, true), (host.IsShown("ScrollUp"), host.IsShown("ScrollDown")));

        Assert.True(host.Press("ScrollDown"));
        Assert.Equal(Rows(3, 9), ShownRows(host));
        Assert.Equal((true, false), (host.IsShown("ScrollUp"), host.IsShown("ScrollDown")));
        Assert.True(host.Press("Rows/Match9"));
        Assert.Equal("m1", Global.SelectedGameGUID);
    }

    [Fact]
    public void Ten_thousand_matches_build_only_the_rows_on_screen_and_open_at_the_selected_one()
    {
        var entries = string.Concat(Enumerable.Range(1, 10_000).Select(i => Entry($"m{i}", finished: i % 2 == 0, points: i % 7)));
        using var host = GameHost.OnFirstMap();
        host.Files.WriteAllText("juego.xml", SaveText.Of().Replace("<partidas />", $"<partidas>{entries}</partidas>", StringComparison.Ordinal));
        // Set before the screen opens, since the list opens at the selected match. That is also
        // why On is not used here: it opens the screen itself.
        Global.SelectedGameGUID = "m2";
        Open(host, "Rondas");

        Assert.Equal(7, host.Node("Rows").Children.Count);
        // Newest first, m2 is row 10,000 + 1 - 2 = 9999, and the page of seven that ends there
        // starts at 9993. As an even entry it is finished, with 2 % 7 = 2 points.
        Assert.Equal(Rows(9993, 9999), ShownRows(host));
        Assert.Equal("m2", host.Node("Rows/Match9999").Require<TurnGUID>().GUID);
        Assert.Equal(Trivalon.Game.Widgets.Theme.Gold, host.Node("Rows/Match9999").Require<Image>().BorderColour);
        // A row says how its match stands: a finished one with no reply its right answers, one still to play that it is your turn.
        Assert.Equal("2 right", host.Label("Rows/Match9999/StateEn"));

        // One row is left below, so the page moves by one and not by seven.
        Assert.True(host.Press("ScrollDown"));
        Assert.Equal(Rows(9994, 10_000), ShownRows(host));
        Assert.Equal(("m1", "Your turn"), (host.Node("Rows/Match10000").Require<TurnGUID>().GUID, host.Label("Rows/Match10000/StateEn")));
        // Seven nodes serve all the matches, so the gold border must follow the selected match and
        // not stay with a node.
        Assert.Equal(Trivalon.Engine.Graphics.Colour.Transparent, host.Node("Rows/Match9998").Require<Image>().BorderColour);
        Assert.True(host.Press("Rows/Match10000"));
        Assert.Equal(("Questions", "m1"), (host.ScreenName, Global.SelectedGameGUID));
    }

    /// <summary>Plays the selected match's round to its end, every answer right.</summary>
    private static void PlayRound(TestHost host)
    {
        var round = QuizPlay.Round(host);
        for (var i = 0; i < round.QuestionsAmount; i++)
        {
            QuizPlay.Answer(host, right: true);
            if (i + 1 < round.QuestionsAmount)
            {
                Assert.True(host.Press("Round/Feedback/Card/Continue"));
            }
        }

        // Callers read the save right after this, so the result must be written within these two
        // frames; the result card is not waited for.
        host.Frames(2);
    }

    [Theory]
    [InlineData("Match1", 1)]
    [InlineData("Match2", 0)]
    public void Of_two_entries_with_one_identifier_the_one_played_records_the_result(string row, int played)
    {
        // The shared identifier cannot tell the entries apart, so the pressed row must decide.
        // Newest first, Match1 is entry 1 in the file and Match2 is entry 0.
        using var host = On("Rondas", entries: Entry("twin") + Entry("twin"));
        // A match draws its questions from the whole map, so the bank covers every id of map 1.
        host.Files.WriteAllText("QuestionsEn.xml", QuizPlay.Bank(MatchPlan.Tuning(1).LastId));
        Assert.True(host.Press($"Rows/{row}"));
        PlayRound(host);
        Assert.Equal(played == 0 ? ["true", "false"] : ["false", "true"], Matches(host).Select(m => m.Attribute("Finished")!.Value));
    }

    [Theory]
    [InlineData("Finished")]
    [InlineData("mypoints")]
    [InlineData("IFinishedAt")]
    public void An_entry_missing_an_attribute_gets_it_when_its_result_is_written(string missing)
    {
        // The space before the attribute is removed with it, which leaves a well-formed element.
        // An entry without Finished must still count as one to play, as the press below has to
        // open its round.
        var entry = System.Text.RegularExpressions.Regex.Replace(Entry("odd"), $" {missing}=\"[^\"]*\"", "");
        using var host = On("Rondas", entries: entry);
        // A match draws its questions from the whole map, so the bank covers every id of map 1.
        host.Files.WriteAllText("QuestionsEn.xml", QuizPlay.Bank(MatchPlan.Tuning(1).LastId));
        Assert.True(host.Press("Rows/Match1"));
        PlayRound(host);
        var recorded = Assert.Single(Matches(host));
        // The null-conditional reads turn an attribute that was not written into a failed
        // comparison that shows the null, not into an exception.
        Assert.Equal(("true", $"{QuizPlay.Round(host).QuestionsAmount}", DateTimeText.Format(host.Clock.Now)),
            (recorded.Attribute("Finished")?.Value, recorded.Attribute("mypoints")?.Value, recorded.Attribute("IFinishedAt")?.Value));
    }
}
