/*
 * Loads maps over saves and question banks that are altered, damaged, too large or missing, and
 * checks what is kept, set aside or made afresh. OnMap writes the save before it loads a screen,
 * since that load is where the save is read. The bank tests mostly start from a working first map,
 * change a bank file and call NextRun, because a bank is not looked at twice in one run. SetAside
 * finds the copies left in the data folder, and the notices on the map show what the player is
 * told.
 */
using System.Xml.Linq;
using Trivalon.Engine.Testing;
using Trivalon.Engine.UI;
using Trivalon.Game.Map;
using Trivalon.Game.State;

namespace Trivalon.Tests.State;

/// <summary>What a map screen makes of a save or a bank it finds changed or damaged: it keeps whatever can still be read.</summary>
public sealed class SaveRepairTests
{
    /// <summary>
    /// Runs no frame, so what a test sees right after it is the work of LoadScreen itself.
    /// </summary>
    private static TestHost OnMap(string save, string screen = "Map1")
    {
        var host = GameHost.Start(openSplash: false);
        host.Files.WriteAllText("juego.xml", save);
        host.Engine.LoadScreen(screen);
        return host;
    }

    /// <summary>The file as it reads apart from the launch count, which every opening of a map raises.</summary>
    private static string WithoutLaunchCount(string save)
    {
        // XDocument.Parse drops the white space between elements, so the indentation a save adds
        // does not count as a change, while comments, extra elements and the order of attributes
        // still do.
        var document = XDocument.Parse(save);
        document.Descendants().Attributes("inicios").Remove();
        return document.ToString(SaveOptions.DisableFormatting);
    }

    /// <summary>
    /// Copies carry the file's name, then .damaged- and a varying part. For a bank, pass its file
    /// name without the extension.
    /// </summary>
    private static string[] SetAside(TestHost host, string file = "juego") => Directory.GetFiles(host.Files.Root, $"{file}.damaged-*.xml");

    /// <summary>
    /// Each text holds a readable state at map 3, level 4, with 5 lives and 200 coins. What varies
    /// is around it: a declaration, comments, foreign elements, spaces inside the quoted numbers,
    /// or a broken partida before or after the good one.
    /// </summary>
    public static TheoryData<string> Readable => new()
    {
        "<?xml version=\"1.0\" encoding=\"utf-8\"?>\n" + SaveText.Of(3, 4, lives: 5, coins: 200),
        "<!-- my progress -->" + SaveText.Of(3, 4, lives: 5, coins: 200),
        SaveText.Of(3, 4, lives: 5, coins: 200).Replace("<partida ", "<!-- the state -->\n  <partida "),
        SaveText.Of(3, 4, lives: 5, coins: 200, extra: "<!-- after the state -->"),
        SaveText.Of(3, 4, lives: 5, coins: 200, extra: "<notes kept=\"by hand\" />"),
        SaveText.Of(3, 4, lives: 5, coins: 200, extra: "<partida map=\"1\" />"),
        SaveText.Of(3, 4, lives: 5, coins: 200).Replace("coins=\"200\"", "coins=\" 200\"").Replace("level=\"4\"", "level=\"4 \""),
        "<juego><partida map=\"1\" /><!-- a broken copy first -->" + SaveText.StateElement(3, 4, lives: 5, coins: 200) + "</juego>",
    };

    [Theory]
    [MemberData(nameof(Readable))]
    public void A_save_with_a_readable_state_element_keeps_the_players_progress(string save)
    {
        using var host = OnMap(save);
        // Map1 was asked for, but the map that opens is the one the save has reached.
        Assert.Equal("Map3", host.ScreenName);
        Assert.Equal((3, 4, 200), (Global.MapNum, Global.XMLStoredLevelNum, Global.Coins));
        Assert.Empty(SetAside(host));
        // Five lives leave none to give back, so the launch count is the only thing in the file
        // that the load may change.
        Assert.Equal(WithoutLaunchCount(save), WithoutLaunchCount(host.Files.ReadAllText("juego.xml")));
        Assert.False(host.IsShown(MapLoader.DamagedNoticeNode));
    }

    [Fact]
    public void Behind_a_broken_copy_the_readable_state_element_is_the_one_loaded_and_saved_to()
    {
        using var host = OnMap("<juego><partida map=\"1\" />" + SaveText.StateElement(3, 4, lives: 5, coins: 200) + "</juego>");
        Assert.Contains(host.Log.Warnings, l => l.Contains("first state element could not be read", StringComparison.Ordinal));
        // Both calls must find the second partida: coins go from 200 to 201 and winning level 4
        // leaves 5, while the broken one ahead of it stays as it was.
        Global.AddReduceCoins(true, 1);
        Global.SaveXMLPartidaActual(4, false);
        var saved = host.Files.ReadAllText("juego.xml");
        Assert.StartsWith("<juego>\n  <partida map=\"1\" />", saved);
        Assert.Contains("level=\"5\" lives=\"5\" coins=\"201\"", saved);
    }

    /// <summary>
    /// The cases run from text that is not XML, through a root without a state element, to state
    /// elements with attributes missing or a map that is not a number.
    /// </summary>
    [Theory]
    [InlineData("this is not xml")]
    [InlineData("<juego />")]
    [InlineData("<juego><!-- only a comment --></juego>")]
    [InlineData("<juego><partida map=\"1\" level=\"2\"><partidas /></partida></juego>")]
    [InlineData("<juego><partida map=\"one\" level=\"2\" lives=\"4\" coins=\"1\" inicios=\"0\" liveDate=\"\" lang=\"En\"><partidas /></partida></juego>")]
    public void A_save_with_no_readable_state_element_is_kept_aside_and_a_fresh_game_starts_with_a_notice(string damaged)
    {
        using var host = OnMap(damaged);
        var aside = SetAside(host);
        Assert.Single(aside);
        // The copy holds the damaged text character for character, so whatever was in it can still
        // be recovered by hand.
        Assert.Equal(damaged, File.ReadAllText(aside[0]));
        Assert.Contains("map=\"1\" level=\"1\"", host.Files.ReadAllText("juego.xml"));
        Assert.True(host.IsShown(MapLoader.DamagedNoticeNode));
        Assert.False(host.Node("LevelContent1/Level1").Require<Level>().Locked);
    }

    [Fact]
    public void The_notice_follows_the_player_to_the_fresh_map_stays_clear_of_the_levels_and_closes()
    {
        // Map3 is asked for, yet the fresh game has only reached the first map and the player is
        // sent there.
        using var host = OnMap("<juego><partida", screen: "Map3");
        Assert.Equal("Map1", host.ScreenName);
        Assert.True(host.IsShown(MapLoader.DamagedNoticeNode));
        host.Frames(1);
        for (var i = 1; i <= 10; i++)
        {
            // A hit test at the middle of each level button must find that button; a notice lying
            // over one would be found instead.
            var button = host.Node($"LevelContent1/Level{i}");
            var middle = button.CanvasPosition + (button.Size / 2f);
            Assert.Same(button.Get<Button>(), host.Engine.Input.HitTest(middle));
        }

        Assert.True(host.Press($"{MapLoader.DamagedNoticeNode}/Close"));
        Assert.False(host.IsShown(MapLoader.DamagedNoticeNode));
        // A new load of the map shows that closing the notice also stops it from coming back.
        host.Engine.LoadScreen("Map1");
        Assert.False(host.IsShown(MapLoader.DamagedNoticeNode));
    }

    [Fact]
    public void A_bank_that_is_not_well_formed_is_kept_aside_and_made_again()
    {
        using var host = GameHost.OnFirstMap();
        host.Files.WriteAllText("QuestionsIt.xml", "<questions lastAnswered=\"0\"><question");
        NextRun(host);
        Assert.Single(SetAside(host, "QuestionsIt"));
        Assert.True(XmlFile.IsWellFormed(host.Files.ReadAllText("QuestionsIt.xml")));
        // This notice is about the save, and a damaged bank must not raise it.
        Assert.False(host.IsShown(MapLoader.DamagedNoticeNode));
    }

    [Fact]
    public void A_bank_that_begins_with_a_declaration_is_kept_and_its_level_plays()
    {
        using var host = GameHost.OnFirstMap();
        var declared = "<?xml version=\"1.0\" encoding=\"utf-8\"?>\n" + host.Files.ReadAllText("QuestionsEn.xml");
        host.Files.WriteAllText("QuestionsEn.xml", declared);
        NextRun(host);
        // Unchanged text proves that the bank was accepted as it stands and not made again.
        Assert.Equal(declared, host.Files.ReadAllText("QuestionsEn.xml"));
        host.Frames(1);
        Assert.True(host.Press("LevelContent1/Level1"));
        var answers = host.Node("Round").Require<Trivalon.Game.Quiz.Answers>();
        Assert.True(host.RunUntil(() => answers.QuestionAllocated, 2));
        Assert.NotEqual("", answers.QuestionCaption?.Text);
    }

    [Theory]
    [InlineData("deleted")]
    [InlineData("a folder")]
    [InlineData("not XML")]
    public void A_language_with_no_readable_bank_starts_no_level_and_spends_no_life(string fault)
    {
        const string named = "QuestionsFr.xml";
        using var host = OnMap(SaveText.Of(1, 3, lives: 4, lang: "Fr"));
        // The map has already loaded at this point, so the fault is met only when a level asks for
        // the bank.
        File.Delete(host.Files.PathOf(named));
        if (fault == "a folder")
        {
            Directory.CreateDirectory(host.Files.PathOf(named));
        }
        else if (fault == "not XML")
        {
            host.Files.WriteAllText(named, "<questions");
        }

        host.Frames(1);
        // A missing bank is not announced by itself; the notice waits for the press on a level.
        Assert.False(host.IsShown("BankNotice"));
        host.Press("LevelContent1/Level2");
        Assert.Equal("Map1", host.ScreenName);
        Assert.True(host.IsShown("BankNotice"));
        // A notice speaks the player's language only.
        Assert.Contains("questions", host.Label("BankNotice/TextEn"));
        Assert.False(host.IsShown("BankNotice/TextEs"));
        Assert.Contains(host.Log.Warnings, l => l.Contains(named, StringComparison.Ordinal));
        // File and Global both still hold four lives, so a level that cannot start costs nothing.
        Assert.Contains("lives=\"4\"", host.Files.ReadAllText("juego.xml"));
        Assert.Equal(4, Global.Lives);
    }

    [Fact]
    public void A_save_nested_past_its_form_is_damaged_and_set_aside_before_it_can_grow()
    {
        // Well-formed XML of about 35,000 characters, so the depth of nesting is what condemns it.
        var deep = string.Concat(Enumerable.Repeat("<a>", 5000)) + string.Concat(Enumerable.Repeat("</a>", 5000));
        using var host = OnMap(SaveText.Of(1, 3, extra: deep));
        Assert.Single(SetAside(host));
        Assert.True(host.IsShown(MapLoader.DamagedNoticeNode));
        // A save this short carries over none of the nested text.
        Assert.True(host.Files.ReadAllText("juego.xml").Length < 1000);
    }

    // A bank's bound is far above the save's: a large pack is played, and only a file past the bank's
    // bound is set aside, reported as too large with its size and the bound rather than as damaged XML.
    [Fact]
    public void A_bank_past_the_size_bound_is_set_aside_as_too_large_and_made_afresh()
    {
        using var host = GameHost.OnFirstMap();
        var padding = new string(' ', XmlFile.MaxBankCharacters);
        host.Files.WriteAllText("QuestionsEs.xml", "<questions lastAnswered=\"0\">" + padding + "</questions>");
        NextRun(host);
        Assert.Single(SetAside(host, "QuestionsEs"));
        // The 40 characters are the text around the padding: 28 for the opening tag and 12 for the
        // closing one.
        var tooLarge = $"QuestionsEs.xml cannot be played: it is too large: {XmlFile.MaxBankCharacters + 40} characters, more than the bound of {XmlFile.MaxBankCharacters}";
        Assert.Contains(host.Log.Warnings, line => line.Contains(tooLarge, StringComparison.Ordinal));
        Assert.True(host.Files.ReadAllText("QuestionsEs.xml").Length < XmlFile.MaxCharacters);
    }

    [Fact]
    public void A_bank_larger_than_the_saves_bound_is_played()
    {
        using var host = GameHost.OnFirstMap();
        var bank = host.Files.ReadAllText("QuestionsEn.xml");
        // The 26,000 extra questions take ids from 100,000 upwards and carry the bank past
        // MaxCharacters, which the check below confirms before the bank is used.
        var extra = string.Concat(Enumerable.Range(100_000, 26_000).Select(id =>
            $"<question id=\"{id}\" answered=\"false\"><Title>Extra question number {id} of a large pack?</Title>" +
            $"<answer correct=\"true\">Right</answer><answer correct=\"false\">Wrong</answer></question>"));
        var large = bank.Insert(bank.LastIndexOf("</questions>", StringComparison.Ordinal), extra);
        Assert.True(large.Length > XmlFile.MaxCharacters);
        host.Files.WriteAllText("QuestionsEn.xml", large);
        NextRun(host);
        Assert.Empty(SetAside(host, "QuestionsEn"));
        host.Engine.LoadScreen("Level1-1");
        Quiz.QuizPlay.WaitForQuestion(host);
        Assert.NotEqual("", host.Label("Round/QuestionCard/Caption"));
    }

    public static TheoryData<string> UnplayableBanks => new()
    {
        "comment between questions", "text between questions", "a question without an id", "no lastAnswered",
        "a lastAnswered that is not a number", "an id that is not a number", "no questions", "the last questions missing",
        "an answer without correct", "no right answer", "an empty question",
    };

    [Theory]
    [MemberData(nameof(UnplayableBanks))]
    public void A_bank_that_parses_but_cannot_be_played_is_set_aside_made_afresh_and_announced(string fault)
    {
        using var host = GameHost.OnFirstMap();
        var bank = host.Files.ReadAllText("QuestionsEn.xml");
        var first = bank.IndexOf("<question ", StringComparison.Ordinal);
        // Each arm leaves well-formed XML, so the fault has to be found by the bank check and not
        // by the parser. "the last questions missing" has no arm of its own: it falls to the
        // default, which cuts the bank before question 361 and closes the root again.
        var broken = fault switch
        {
            "comment between questions" => bank.Insert(first, "<!-- my note -->"),
            "text between questions" => bank.Insert(first, "stray text"),
            "a question without an id" => bank.Insert(first, "<question answered=\"false\" />"),
            "no lastAnswered" => bank.Replace(" lastAnswered=\"0\"", "", StringComparison.Ordinal),
            "a lastAnswered that is not a number" => bank.Replace("lastAnswered=\"0\"", "lastAnswered=\"many\"", StringComparison.Ordinal),
            "an id that is not a number" => bank.Replace("id=\"7\"", "id=\"seven\"", StringComparison.Ordinal),
            "no questions" => "<questions lastAnswered=\"0\" />",
            "an answer without correct" => bank.Replace("<answer correct=\"false\">Daisy", "<answer>Daisy", StringComparison.Ordinal),
            "no right answer" => bank.Replace("<answer correct=\"true\">Minnie", "<answer correct=\"false\">Minnie", StringComparison.Ordinal),
            "an empty question" => bank.Insert(first, "<question id=\"900\" answered=\"false\" />"),
            _ => bank[..bank.IndexOf("<question id=\"361\"", StringComparison.Ordinal)] + "</questions>",
        };
        host.Files.WriteAllText("QuestionsEn.xml", broken);

        NextRun(host);
        Assert.Single(SetAside(host, "QuestionsEn"));
        // A null problem means playable: the bank made afresh must pass the check itself, not
        // merely differ from the broken one.
        Assert.Null(Trivalon.Game.Banks.BankCheck.Problem(host.Files.ReadAllText("QuestionsEn.xml")));
        Assert.True(host.IsShown("BankResetNotice"));
        Assert.Contains("(En)", host.Label("BankResetNotice/TextEn"), StringComparison.Ordinal);
        // The announcement is made once, so the next load of the map no longer shows it.
        host.Engine.LoadScreen("Map1");
        Assert.False(host.IsShown("BankResetNotice"));
    }

    [Fact]
    public void A_bank_broken_before_the_start_is_still_set_aside_and_announced_after_the_splash_checked_ahead()
    {
        using var files = new TemporaryDataFolder();
        // The fault is in place before the game starts, and here the splash is left on, so its
        // early check meets the bank first and the finding must still reach the map.
        files.WriteAllText("QuestionsFr.xml", "<questions lastAnswered=\"0\" />");
        using var host = GameHost.Start(files: files);
        host.Advance(3.1);

        Assert.Equal("Map1", host.ScreenName);
        Assert.Single(SetAside(host, "QuestionsFr"));
        Assert.True(host.IsShown("BankResetNotice"));
        // The set has no order to rely on, so it is sorted before all four languages are compared.
        Assert.Equal(["En", "Es", "Fr", "It"], Global.BanksChecked.Order());
    }

    /// <summary>
    /// The game started again on the same data folder: banks are checked once a run, so a bank
    /// changed behind the game's back is read at the next start.
    /// </summary>
    private static void NextRun(TestHost host)
    {
        // Host and folder stay the same; forgetting which banks were checked is what makes the
        // next map load read them again.
        Global.BanksChecked.Clear();
        host.Engine.LoadScreen("Map1");
    }
}
