/*
 * Checks juego.xml as Global's operations change it: the bounds of each count, the dates and flags
 * that move along, the text kept around a change, and what happens when the file is missing,
 * unreadable, too large or cannot be written. The usual test writes a save, makes one call on
 * Global and reads the attribute back from the file, sometimes beside the field in memory. The
 * tables hold their calls as delegates because a call must run after the test has written its
 * save. Further tests cover how numbers and dates are read as text, which the save relies on.
 */
using Trivalon.Engine.Testing;
using Trivalon.Game.State;

namespace Trivalon.Tests.State;

public sealed class SaveFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so files and log do not carry over. With the
    /// splash not opened there is no juego.xml until a test writes one.
    /// </summary>
    private readonly TestHost _host = GameHost.Start(openSplash: false);

    /// <summary>
    /// Leaves liveDate empty and the list of matches bare; tests that need matches, comments or
    /// stray spaces put them in with Replace.
    /// </summary>
    private static string Save(int coins = 10, int lives = 3, int level = 2, int map = 1, int inicios = 0, int tiradas = 0) =>
        $"<juego><partida map=\"{map}\" level=\"{level}\" lives=\"{lives}\" coins=\"{coins}\" inicios=\"{inicios}\" tiradas=\"{tiradas}\" " +
        "liveDate=\"\" lang=\"En\" name=\"\" logged=\"false\" maillogged=\"false\" fblogged=\"false\"><partidas /></partida></juego>";

    /// <summary>
    /// Parses the file afresh on each call, so it shows what was written and not what Global holds.
    /// Comments ahead of the state element are passed over.
    /// </summary>
    private string Attribute(string name) =>
        XmlFile.Attribute(XmlFile.FirstChildOfRoot(XmlFile.Parse(_host.Files.ReadAllText("juego.xml"))), name);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// AddReduceCoins holds the total within 0 to 999 without wrapping round: 997 + 5 gives 999, 10
    /// + int.MaxValue gives 999, and a stored 1500 less 1 still gives 999. DecreaseAddCoin differs:
    /// true sets the amount, so 10 becomes 50, and false subtracts past zero, so 10 - 20 is -10,
    /// stopping only at int.MinValue. Inicios stops at 1,000,000,000 and at 0, and lives stop at 0.
    /// </summary>
    public static TheoryData<string, Action, string, Func<int>, int> Counts => new()
    {
        // stored save, call, attribute, record field, expected in both
        { Save(coins: 997), () => Global.AddReduceCoins(true, 5), "coins", () => Global.Coins, 999 },
        { Save(coins: 3), () => Global.AddReduceCoins(false, 10), "coins", () => Global.Coins, 0 },
        { Save(coins: 1500), () => Global.AddReduceCoins(true, 0), "coins", () => Global.Coins, 999 },
        { Save(coins: 1500), () => Global.AddReduceCoins(false, 1), "coins", () => Global.Coins, 999 },
        { Save(coins: 10), () => Global.AddReduceCoins(true, int.MaxValue), "coins", () => Global.Coins, 999 },
        { Save(coins: 10), () => Global.AddReduceCoins(false, int.MaxValue), "coins", () => Global.Coins, 0 },
        { Save(coins: 10), () => Global.AddReduceCoins(true, int.MinValue), "coins", () => Global.Coins, 0 },
        { Save(coins: 10), () => Global.AddReduceCoins(false, int.MinValue), "coins", () => Global.Coins, 999 },
        { Save(coins: 10), () => Global.DecreaseAddCoin(true, 50), "coins", () => Global.Coins, 50 },
        { Save(coins: 10), () => Global.DecreaseAddCoin(false, 20), "coins", () => Global.Coins, -10 },
        { Save(coins: -10), () => Global.DecreaseAddCoin(false, int.MaxValue), "coins", () => Global.Coins, int.MinValue },
        { Save(inicios: 1000000000), () => Global.AddReduceInicios(true, 1), "inicios", () => Global.Inicios, 1000000000 },
        { Save(inicios: 999999999), () => Global.AddReduceInicios(true, int.MaxValue), "inicios", () => Global.Inicios, 1000000000 },
        { Save(inicios: 2), () => Global.AddReduceInicios(false, 5), "inicios", () => Global.Inicios, 0 },
        { Save(lives: 0), () => Global.DecreaseAddLive(false, 1), "lives", () => Global.Lives, 0 },
        { Save(lives: 3), () => Global.DecreaseAddLive(false, int.MaxValue), "lives", () => Global.Lives, 0 },
        { Save(lives: 3), () => Global.DecreaseAddLive(false, 1), "lives", () => Global.Lives, 2 },
        { Save(lives: 0), () => Global.DecreaseAddLive(true, 5), "lives", () => Global.Lives, 5 },
        { Save(lives: 2), () => Global.DecreaseAddLive(true, -4), "lives", () => Global.Lives, 0 },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void Each_count_is_stored_within_its_bounds_and_the_record_takes_it(
        string save, Action call, string attribute, Func<int> field, int expected)
    {
        _host.Files.WriteAllText("juego.xml", save);
        call();
        // File and field are compared together, so a bound applied to just one of them fails the
        // test.
        Assert.Equal((expected, expected), (XmlFile.ParseInt(Attribute(attribute)), field()));
    }

    /// <summary>
    /// Winning level 3 opens level 4, but a save already at 6 is not taken back. Winning the last
    /// level, 10 of map 1, moves to map 2, level 1. AddReduceTiradas keeps within 0 to 999, so 998
    /// + 5 gives 999, while DecreaseAddTiradas subtracts past zero: 4 - 9 is -5.
    /// </summary>
    public static TheoryData<string, Action, string, int> FileOnly => new()
    {
        // stored save, call, attribute, expected in the file; the record waits for the next map screen
        { Save(level: 2), () => Global.SaveXMLPartidaActual(3, false), "level", 4 },
        { Save(level: 6), () => Global.SaveXMLPartidaActual(3, false), "level", 6 },
        { Save(map: 1, level: 10), () => Global.SaveXMLPartidaActual(10, true), "map", 2 },
        { Save(map: 1, level: 10), () => Global.SaveXMLPartidaActual(10, true), "level", 1 },
        { Save(tiradas: 998), () => Global.AddReduceTiradas(true, 5), "tiradas", 999 },
        { Save(tiradas: 4), () => Global.AddReduceTiradas(false, int.MaxValue), "tiradas", 0 },
        { Save(tiradas: 4), () => Global.DecreaseAddTiradas(false, 9), "tiradas", -5 },
    };

    [Theory]
    [MemberData(nameof(FileOnly))]
    public void Progress_and_spins_change_the_file_but_not_the_loaded_map_and_level(string save, Action call, string attribute, int expected)
    {
        _host.Files.WriteAllText("juego.xml", save);
        call();
        Assert.Equal(expected, XmlFile.ParseInt(Attribute(attribute)));
        // No map has been loaded, so both fields still hold 1 whatever numbers the save has.
        Assert.Equal((1, 1), (Global.MapNum, Global.XMLStoredLevelNum));
    }

    [Fact]
    public void Coin_changes_log_the_amount_asked_for_not_the_total()
    {
        _host.Files.WriteAllText("juego.xml", Save(coins: 997));
        Global.AddReduceCoins(true, 5);
        // The log says 5 although only 2 of them fitted under the bound of 999.
        Assert.Equal(["reward hello", "Reward earned global5"], _host.Log.Lines);
    }

    [Fact]
    public void Passing_a_map_clears_the_last_level_flag_and_asks_the_next_map_to_announce_itself()
    {
        _host.Files.WriteAllText("juego.xml", Save(map: 1, level: 10));
        Global.SaveXMLPartidaActual(9, false);
        Assert.False(Global.NewMapReached);

        // Raised by hand so that its clearing by the won last level can be seen.
        Global.isLastLevelnMap = true;
        Global.SaveXMLPartidaActual(10, true);
        Assert.False(Global.isLastLevelnMap);
        Assert.True(Global.NewMapReached);

        // Both numbers are stored as given, with no step from the current map or level.
        Global.ReachedMap(2, 12);
        Assert.Equal(("2", "12"), (Attribute("map"), Attribute("level")));
    }

    [Fact]
    public void Setting_the_lives_stamps_the_time_and_only_spending_from_full_lives_starts_the_clock_again()
    {
        _host.Files.WriteAllText("juego.xml", Save(lives: 0));
        Global.DecreaseAddLive(true, 5);
        var stamped = Attribute("liveDate");
        Assert.Equal(DateTimeText.Format(_host.Clock.Now), stamped);
        Assert.Equal(_host.Clock.Now, Global.liveDate);

        // The first life spent from full lives starts the wait for it; the next ones do not move it.
        _host.Clock.Now = _host.Clock.Now.AddHours(1);
        Global.DecreaseAddLive(false, 1);
        var started = Attribute("liveDate");
        Assert.Equal(DateTimeText.Format(_host.Clock.Now), started);

        _host.Clock.Now = _host.Clock.Now.AddMinutes(3);
        Global.DecreaseAddLive(false, 1);
        // Going from 4 lives to 3 leaves the date alone; a new stamp here would throw away the
        // three minutes already waited.
        Assert.Equal((started, "3"), (Attribute("liveDate"), Attribute("lives")));
    }

    [Fact]
    public void The_language_is_saved_from_the_record()
    {
        _host.Files.WriteAllText("juego.xml", Save());
        // The file holds En at this point, so finding Es afterwards shows that the value came from
        // Global.
        Global.SelectedLang = "Es";
        Global.SaveLang();
        Assert.Equal("Es", Attribute("lang"));
    }

    [Fact]
    public void A_save_keeps_the_documents_nodes_and_attribute_order_and_writes_no_declaration()
    {
        _host.Files.WriteAllText("juego.xml", Save(coins: 1).Replace("<partidas />", "<partidas><level GUID=\"x\" Finished=\"false\" /></partidas>"));
        Global.AddReduceCoins(true, 1);
        // The one-line save comes back indented by two spaces with plain newline line ends, and
        // coins, from 1 to 2, is the only value that differs.
        Assert.Equal(
            "<juego>\n  <partida map=\"1\" level=\"2\" lives=\"3\" coins=\"2\" inicios=\"0\" tiradas=\"0\" liveDate=\"\" lang=\"En\" name=\"\" " +
            "logged=\"false\" maillogged=\"false\" fblogged=\"false\">\n    <partidas>\n      <level GUID=\"x\" Finished=\"false\" />\n" +
            "    </partidas>\n  </partida>\n</juego>",
            _host.Files.ReadAllText("juego.xml"));
    }

    /// <summary>
    /// The values follow from the save that the test builds: map 1, level 2, 3 lives and 200 coins.
    /// Winning level 4 leaves 5, and DecreaseAddCoin(true, 1) leaves 1 because it sets the amount,
    /// where AddReduceCoins adds and leaves 201.
    /// </summary>
    public static TheoryData<Action, string, string> EveryOperation => new()
    {
        // call, attribute it changes, value it leaves
        { () => Global.SaveXMLPartidaActual(4, false), "level", "5" },
        { () => Global.ReachedMap(3, 7), "map", "3" },
        { () => Global.DecreaseAddLive(false, 1), "lives", "2" },
        { () => Global.DecreaseAddCoin(true, 1), "coins", "1" },
        { () => Global.SaveLang(), "lang", "Es" },
        { () => Global.AddReduceCoins(true, 1), "coins", "201" },
        { () => Global.AddReduceInicios(true, 1), "inicios", "1" },
        { () => Global.DecreaseAddTiradas(true, 1), "tiradas", "1" },
        { () => Global.AddReduceTiradas(true, 1), "tiradas", "1" },
    };

    [Theory]
    [MemberData(nameof(EveryOperation))]
    public void A_declaration_comments_and_spaced_numbers_do_not_stop_any_operation_and_stay_in_the_file(Action call, string attribute, string expected)
    {
        const string Head = "<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<!-- kept by hand -->\n";
        // The comment put inside the root means that the state element is no longer its first
        // node, and the space before 200 must not stop the number from being read.
        _host.Files.WriteAllText("juego.xml", Head + Save(coins: 200).Replace("<partida ", "<!-- the state -->\n<partida ").Replace("\"200\"", "\" 200\""));
        // Needed by the SaveLang row, which stores whatever Global holds.
        Global.SelectedLang = "Es";
        call();
        Assert.Equal(expected, Attribute(attribute));
        var saved = _host.Files.ReadAllText("juego.xml");
        Assert.StartsWith("<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<!-- kept by hand -->", saved);
        Assert.Contains("<!-- the state -->", saved);
    }

    [Fact]
    public void A_missing_save_or_attribute_fails_without_touching_the_record()
    {
        // No save has been written yet, so the call fails on reading and the 5 coins never reach
        // Global, as the last check confirms.
        Assert.Throws<FileNotFoundException>(() => Global.DecreaseAddCoin(true, 5));
        _host.Files.WriteAllText("juego.xml", "<juego><partida coins=\"4\"><partidas /></partida></juego>");
        // A marker value: the save has no lives attribute, so the call must throw before it
        // changes the field.
        Global.Lives = 7;
        Assert.Throws<InvalidDataException>(() => Global.DecreaseAddLive(false, 1));
        Assert.Equal(7, Global.Lives);
        Assert.Equal(0, Global.Coins);
    }

    [Theory]
    [InlineData(" 200", 200)]
    [InlineData("200 ", 200)]
    [InlineData("+7", 7)]
    [InlineData("-2147483648", int.MinValue)]
    public void Whole_numbers_are_read_as_dotnet_reads_them(string text, int expected) => Assert.Equal(expected, XmlFile.ParseInt(text));

    /// <summary>
    /// Spaces or separators inside the digits are refused, 2147483648 is one more than an int can
    /// hold, and empty text throws instead of counting as zero.
    /// </summary>
    [Theory]
    [InlineData("2 00")]
    [InlineData("1,000")]
    [InlineData("2147483648")]
    [InlineData("")]
    public void Text_that_is_not_a_whole_number_is_refused(string text) => Assert.Throws<FormatException>(() => XmlFile.ParseInt(text));

    /// <summary>
    /// One row for each culture that writes. As a property it is evaluated when asked for, by which
    /// time Cultures, declared below it, has been filled.
    /// </summary>
    public static TheoryData<string> Writers => new(Cultures);

    /// <summary>
    /// They differ in the order of day and month, in separators and in 12 or 24 hour clocks, and
    /// th-TH, ar-SA and fa-IR have default calendars other than the Gregorian. Each writer is read
    /// by all 24, itself included.
    /// </summary>
    private static readonly string[] Cultures =
        ["en-US", "en-GB", "es-ES", "de-DE", "fr-FR", "it-IT", "ja-JP", "zh-CN", "ko-KR", "ru-RU", "th-TH", "ar-SA", "fa-IR", "he-IL", "hi-IN",
            "pt-BR", "nl-NL", "sv-SE", "pl-PL", "tr-TR", "en-ZA", "es-MX", "fr-CA", "ms-MY"];

    /// <summary>
    /// A life's moment lies a few minutes back; whatever regional settings wrote it and whatever ones
    /// read it, it must come back as that moment: day and month swapped, another calendar, a 12-hour
    /// clock are all told apart by the moment lying in the past.
    /// </summary>
    [Theory]
    [MemberData(nameof(Writers))]
    public void A_recent_moment_reads_back_the_same_under_every_other_regional_setting(string writtenUnder)
    {
        var now = _host.Clock.Now;
        // 4 March can be misread as 3 April, which is also a real date, while 31 January has no
        // such twin. The late hour of 23:59:58 would show a lost afternoon marker.
        foreach (var moment in new[] { now.AddMinutes(-7), new DateTime(2026, 3, 4, 9, 1, 2), new DateTime(2026, 1, 31, 23, 59, 58) })
        {
            string text;
            using (new CultureScope(writtenUnder))
            {
                text = DateTimeText.Format(moment);
            }

            foreach (var readUnder in Cultures)
            {
                using var scope = new CultureScope(readUnder);
                Assert.True(moment == DateTimeText.Read(text, now, _host.Log), $"\"{text}\" from {writtenUnder} read under {readUnder}");
            }
        }
    }

    /// <summary>
    /// The last text is a date that can be read but lies in the future, and it is turned down just
    /// as the unreadable ones are.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("31/31/2026 99:00:00")]
    [InlineData("12/24/2099 1:05:00 AM")]
    public void A_date_that_reads_as_no_past_moment_counts_from_now_and_gives_no_life(string text)
    {
        _host.Log.Clear();
        Assert.Equal(default, DateTimeText.Read(text, _host.Clock.Now, _host.Log));
        // An empty date is no fault and leaves no warning; other text must be quoted in one.
        Assert.Equal(text.Length > 0, _host.Log.Warnings.Any(l => l.Contains(text, StringComparison.Ordinal)));
        var clock = new LifeClock(default, _host.Clock.Now, 2);
        Assert.Equal((2, true), (clock.LivesNow, clock.MustSave));
    }

    /// <summary>The splash reads the saved date straight from the file before any map loads it: a save it cannot read is no date, not a failure.</summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("<juego><partida", null)]
    [InlineData("<juego />", null)]
    [InlineData("<juego><partida map=\"1\" level=\"1\" lives=\"3\" coins=\"1\" inicios=\"0\" liveDate=\"26.12.2026 08:08:56\" lang=\"En\" /></juego>", "26.12.2026 08:08:56")]
    public void The_saved_date_is_read_for_the_splash_or_is_none(string? save, string? expected)
    {
        // A null row leaves the folder without a save, as at a first start.
        if (save is not null)
        {
            _host.Files.WriteAllText("juego.xml", save);
        }

        Assert.Equal(expected, SavedState.StoredLiveDate(_host.Files));
    }

    [Fact]
    public void A_save_that_would_pass_the_read_bound_drops_the_oldest_finished_matches_and_reads_back_at_the_next_start()
    {
        // Finished and unfinished matches mixed, oldest first: a file within the bound that its next indented save would pass.
        const int Count = 31_500;
        // Each fourth match, numbers 3, 7, 11 and so on, is unfinished and has to outlive the
        // trimming. The number opens the GUID as eight digits, so the test can tell later which
        // matches are left.
        var entries = string.Concat(Enumerable.Range(0, Count).Select(i =>
            $"<level GUID=\"{i:D8}-0000-0000-0000-000000000000\" Finished=\"{(i % 4 == 3 ? "false" : "true")}\" LevelNum=\"1\" mypoints=\"3\" IFinishedAt=\"03/01/2026 10:00:00\" />"));
        _host.Files.WriteAllText("juego.xml", Save(coins: 10).Replace("<partidas />", $"<partidas>{entries}</partidas>"));
        // Confirms the premise: laid out with indentation, this same content is longer than the
        // bound, so the next save has to trim.
        Assert.True(XmlFile.Format(XmlFile.Parse(_host.Files.ReadAllText("juego.xml"))).Length > XmlFile.MaxCharacters);
        _host.Log.Clear();

        // An ordinary change of one coin sets off the trimming, and that coin must still be
        // counted.
        Global.AddReduceCoins(true, 1);

        var saved = _host.Files.ReadAllText("juego.xml");
        // The lower end guards against dropping far more than needed: at most 100,000 characters
        // of room may be left.
        Assert.InRange(saved.Length, XmlFile.MaxCharacters - 100_000, XmlFile.MaxCharacters);
        var document = XmlFile.Parse(saved);
        Assert.Equal("11", Attribute("coins"));
        var kept = XmlFile.Elements(XmlFile.Elements(SavedState.Of(document)).First()).ToList();
        var guids = kept.Select(e => e.GetAttribute("GUID")[..8]).ToHashSet();
        bool Kept(int i) => guids.Contains($"{i:D8}");
        // Match 0 is the oldest finished one and must be gone. Count - 3 is 31,497, which leaves 1
        // when divided by 4, so it is a finished match near the new end and must stay.
        Assert.Equal((false, true), (Kept(0), Kept(Count - 3)));
        Assert.All(Enumerable.Range(0, Count).Where(i => i % 4 == 3), i => Assert.True(Kept(i), $"match {i}, still to play"));
        Assert.Contains(_host.Log.Warnings, l => l.Contains("dropped the", StringComparison.Ordinal));
    }

    [Fact]
    public void A_full_disk_keeps_the_old_save_tells_the_player_once_and_the_game_plays_on()
    {
        // A folder and host of the test's own; they are disposed in reverse order, the host before
        // the folder.
        using var files = new TemporaryDataFolder();
        using var host = GameHost.Start(openSplash: false, files: files);
        host.Engine.LoadScreen("Map1");
        host.Frames(1);
        var saved = files.ReadAllText("juego.xml");
        files.DiskFull = true;

        // Opening a map raises the launch count and so tries to save, which the full disk now
        // refuses.
        host.Engine.LoadScreen("Map1");
        host.Frames(2);
        Assert.Equal("Map1", host.ScreenName);
        Assert.Equal(saved, files.ReadAllText("juego.xml"));
        Assert.True(host.IsShown("SaveProblemNotice"));
        Assert.Contains("the disk is full", host.Label("SaveProblemNotice/TextEn"), StringComparison.Ordinal);

        host.Press("SaveProblemNotice/Close");
        // The disk is still full and this load cannot save either, but the player has been told
        // once already.
        host.Engine.LoadScreen("Map1");
        host.Frames(2);
        Assert.False(host.IsShown("SaveProblemNotice"));

        // Opening a level spends a life and saves that, so the disk gets its room back first.
        files.DiskFull = false;
        Assert.True(host.Press("LevelContent1/Level1"));
        Assert.Equal("Level1-1", host.ScreenName);
    }
}
