/*
 * Checks what loading a map does with the files on disk and with the level buttons. Most tests
 * write a save before any screen has opened, load a map, then compare the locks, Global, the
 * notices, the log and the files left behind. They cover a missing, unusable or unwritable file,
 * saved values out of range, and dates written under another culture. The last tests build small
 * screens of their own around LoadMenu, to show which nodes it takes as levels and how it unlocks
 * them.
 */
using Trivalon.Engine.Testing;
using Trivalon.Engine.UI;
using Trivalon.Game.Map;
using Trivalon.Game.State;
using Trivalon.Tests.State;

namespace Trivalon.Tests.Map;

public sealed class MapLoaderTests
{
    /// <summary>
    /// The save and one question bank for each of the four languages.
    /// </summary>
    private static readonly string[] FiveFiles = ["juego.xml", "QuestionsEs.xml", "QuestionsEn.xml", "QuestionsFr.xml", "QuestionsIt.xml"];

    /// <summary>
    /// True means locked, so a saved level 3 reads as three times false, then seven times true.
    /// </summary>
    private static bool[] Locks(TestHost host) =>
        [.. Enumerable.Range(1, 10).Select(i => host.Node($"LevelContent1/Level{i}").Require<Level>().Locked)];

    /// <summary>
    /// The splash is left out so that the save is on disk before a screen reads or creates one.
    /// </summary>
    private static TestHost StartWith(string save)
    {
        var host = GameHost.Start(openSplash: false);
        host.Files.WriteAllText("juego.xml", save);
        return host;
    }

    [Fact]
    public void A_first_run_makes_five_files_and_a_second_run_writes_only_its_launch()
    {
        using var host = GameHost.OnFirstMap();
        Assert.All(FiveFiles, f => Assert.True(host.Files.Exists(f), f));
        Assert.Equal([false, true, true, true, true, true, true, true, true, true], Locks(host));
        Assert.Equal((1, 1, "En"), (Global.MapNum, Global.XMLStoredLevelNum, Global.SelectedLang));
        Assert.Equal(host.Clock.Now, Global.liveDate);

        var contents = FiveFiles.ToDictionary(f => f, host.Files.ReadAllText);
        // The files are dated five minutes back, so a rewrite shows in the write time even when
        // the contents come out the same.
        var changed = DateTime.UtcNow.AddMinutes(-5);
        foreach (var f in FiveFiles)
        {
            File.SetLastWriteTimeUtc(host.Files.PathOf(f), changed);
        }

        host.Engine.LoadScreen("Map1");
        // The banks must keep both their old time and their text; the save is left out because
        // each launch is counted in it.
        Assert.All(FiveFiles.Where(f => f != "juego.xml"),
            f => Assert.Equal((changed, contents[f]), (File.GetLastWriteTimeUtc(host.Files.PathOf(f)), host.Files.ReadAllText(f))));
        // The counter going from 1 to 2 is the only difference allowed, so a second load must not
        // touch the date, lives or coins.
        Assert.Equal(contents["juego.xml"].Replace("inicios=\"1\"", "inicios=\"2\""), host.Files.ReadAllText("juego.xml"));
    }

    [Theory]
    [InlineData("Map1", "LevelContent1/Level3")]
    [InlineData(Trivalon.Game.ScreenNames.Ladder, "LevelContent/Level3")]
    public void Tab_before_the_first_frame_of_a_map_lands_on_the_newest_open_level(string screen, string newest)
    {
        using var host = StartWith(SaveText.Of(1, 3, lang: "En"));
        host.Engine.LoadScreen(screen);
        // No frame runs between the load and the key, so the newest open level has to be known by
        // the end of loading.
        host.Key(Trivalon.Engine.Input.Key.Tab);
        Assert.Equal(host.Node(newest), host.Engine.Input.Focused?.Node);
    }

    [Fact]
    public void A_folder_in_place_of_a_bank_is_reported_and_the_map_loads_with_the_rest()
    {
        using var host = StartWith(SaveText.Of(1, 3));
        // A folder under the bank's name lets neither a read nor a write of that file succeed.
        Directory.CreateDirectory(host.Files.PathOf("QuestionsIt.xml"));
        host.Engine.LoadScreen("Map1");
        Assert.Equal("Map1", host.ScreenName);
        Assert.Equal([false, false, false, true, true, true, true, true, true, true], Locks(host));
        Assert.Contains(host.Log.Warnings, l => l.Contains("QuestionsIt.xml cannot be checked or made", StringComparison.Ordinal));
        // One bank that fails must not keep another from being made.
        Assert.True(host.Files.Exists("QuestionsFr.xml"));
    }

    [Fact]
    public void A_first_start_on_a_disk_too_full_for_the_banks_says_the_disk_is_full_on_the_map_and_at_a_level()
    {
        using var host = StartWith(SaveText.Of(1, 3, lang: "En"));
        // The save was written before the disk filled up, so only the banks are missing when the
        // map loads.
        host.Files.DiskFull = true;
        host.Engine.LoadScreen("Map1");
        host.Frames(1);
        Assert.True(host.IsShown("BankResetNotice"));
        Assert.Contains("The questions could not be made: the disk is full", host.Label("BankResetNotice/TextEn"), StringComparison.Ordinal);
        host.Press("BankResetNotice/Close");

        // The button takes the press, but without questions the level does not open: the player
        // stays on the map and gets a second notice.
        Assert.True(host.Press("LevelContent1/Level1"));
        Assert.Equal("Map1", host.ScreenName);
        Assert.True(host.IsShown("BankNotice"));
        // The game is in English here, yet the Spanish text has its reason filled in as well.
        Assert.Contains("el disco está lleno", host.Label("BankNotice/TextEs"), StringComparison.Ordinal);

        host.Engine.LoadScreen("Map1");
        host.Frames(1);
        // The disk is still full on this second visit, but the map does not repeat its notice.
        Assert.False(host.IsShown("BankResetNotice"));
    }

    /// <summary>
    /// Case and surrounding spaces are ignored, so "EN" and " Es " count as known and raise no
    /// notice. A code that matches no bank is played as En, be it another language, a path or an
    /// overlong text.
    /// </summary>
    public static TheoryData<string, string, bool> LanguageCodes => new()
    {
        // saved code, language played and saved, whether the map says it fell back
        { "en", "En", false },
        { "EN", "En", false },
        { " Es ", "Es", false },
        { "fR", "Fr", false },
        { "De", "En", true },
        { "En ", "En", false },
        { "../juego", "En", true },
        { new string('x', 300), "En", true },
        { "", "En", true },
    };

    [Theory]
    [MemberData(nameof(LanguageCodes))]
    public void A_saved_language_is_read_regardless_of_case_and_spaces_and_one_that_names_no_bank_falls_back_with_a_notice(
        string saved, string played, bool told)
    {
        using var host = StartWith(SaveText.Of(1, 3, lives: 5, lang: saved));
        host.Engine.LoadScreen("Map1");
        host.Frames(1);
        Assert.Equal(played, Global.SelectedLang);
        // The save is corrected too: " Es " is written back as "Es", and an unknown code is
        // replaced by the language played.
        Assert.Equal(played, XmlFile.Attribute(XmlFile.FirstChildOfRoot(XmlFile.Parse(host.Files.ReadAllText("juego.xml"))), "lang"));
        Assert.Equal(told, host.IsShown("LanguageNotice"));
        // Opening a level proves that the language chosen leads to a usable bank.
        Assert.True(host.Press("LevelContent1/Level3"));
        Assert.Equal("Level1-3", host.ScreenName);
    }

    [Fact]
    public void A_folder_in_place_of_the_save_leaves_a_fresh_game_to_play_and_the_map_says_progress_cannot_be_kept()
    {
        using var host = GameHost.Start(openSplash: false);
        Directory.CreateDirectory(host.Files.PathOf("juego.xml"));
        host.Engine.LoadScreen("Map1");
        host.Frames(2);

        Assert.Equal("Map1", host.ScreenName);
        // With no save to read, play starts as on a first run, with level 1 open.
        Assert.Equal([false, true, true, true, true, true, true, true, true, true], Locks(host));
        Assert.True(Global.Lives > 0);
        Assert.True(host.IsShown("SaveProblemNotice"));
        Assert.Contains("a folder stands where the save file goes", host.Label("SaveProblemNotice/TextEn"), StringComparison.Ordinal);
        Assert.Contains(host.Log.Warnings, l => l.Contains("juego.xml cannot be read or made", StringComparison.Ordinal));
        // The folder belongs to the player and must still be there; the game does not clear it
        // away to make room for its save.
        Assert.True(Directory.Exists(host.Files.PathOf("juego.xml")));
    }

    [Fact]
    public void A_deleted_bank_is_made_again_alone_and_a_changed_bank_is_kept()
    {
        using var host = GameHost.OnFirstMap();
        File.Delete(host.Files.PathOf("QuestionsFr.xml"));
        // Marking the questions as answered makes the Spanish bank differ from a fresh one, so
        // remaking all the banks would show as lost marks.
        var marked = host.Files.ReadAllText("QuestionsEs.xml").Replace("answered=\"false\"", "answered=\"true\"");
        host.Files.WriteAllText("QuestionsEs.xml", marked);
        host.Engine.LoadScreen("Map1");
        Assert.True(host.Files.Exists("QuestionsFr.xml"));
        Assert.Equal(marked, host.Files.ReadAllText("QuestionsEs.xml"));
    }

    [Fact]
    public void The_saved_level_unlocks_the_buttons_up_to_it_from_the_first_state_element()
    {
        // The second state element holds level 7 and one life; reading it in place of the first
        // would unlock seven buttons.
        using var host = StartWith(SaveText.Of(1, 3, extra: SaveText.StateElement(1, 7, lives: 1)));
        host.Engine.LoadScreen("Map1");
        Assert.Equal([false, false, false, true, true, true, true, true, true, true], Locks(host));
        // The map's own opening counts as a launch: the save held 3.
        Assert.Equal((3, 4, 12, 4, "Es"), (Global.XMLStoredLevelNum, Global.Lives, Global.Coins, Global.Inicios, Global.SelectedLang));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void A_stored_level_below_the_first_opens_level_one_and_leaves_the_file_as_it_is(int level)
    {
        // Level 0 and level -5 are both below the first, and both must end with level 1 open.
        var save = SaveText.Of(1, level);
        using var host = StartWith(save);
        host.Engine.LoadScreen("Map1");
        Assert.Equal([false, true, true, true, true, true, true, true, true, true], Locks(host));
        Assert.Contains(host.Log.Warnings, l => l.Contains($"saved level {level}", StringComparison.Ordinal));
        // The correction is made for play only, and the file keeps the value that was found in it.
        Assert.Contains($"level=\"{level}\"", host.Files.ReadAllText("juego.xml"));
    }

    [Fact]
    public void A_map_screen_sends_the_player_on_to_the_saved_map()
    {
        using var host = StartWith(SaveText.Of(3, 4));
        host.Engine.LoadScreen("Map1");
        // The map asked for was 1, but the save says 3, and the locks follow the level saved with
        // it.
        Assert.Equal("Map3", host.ScreenName);
        Assert.Equal([false, false, false, false, true, true, true, true, true, true], Locks(host));
        Assert.DoesNotContain(host.Log.Warnings, l => l.Contains("Last Map Reached"));
    }

    [Fact]
    public void A_saved_map_below_the_first_opens_map_1_with_its_saved_level()
    {
        using var host = StartWith(SaveText.Of(0, 3));
        host.Engine.LoadScreen("Map2");
        // Map 0 does not exist, so map 1 opens even though map 2 was asked for.
        Assert.Equal(("Map1", 1), (host.ScreenName, Global.MapNum));
        Assert.Contains(host.Log.Warnings, l => l.Contains("saved map 0", StringComparison.Ordinal));
        // Index 2 is level 3, which stays open: the bad map number does not cost the player the
        // saved level.
        Assert.False(Locks(host)[2]);
    }

    [Fact]
    public void A_save_written_under_other_regional_settings_still_loads()
    {
        using var host = GameHost.OnFirstMap();
        string save;
        // The date is written in the Japanese form and read below under Spanish settings, as when
        // a save moves to another machine.
        using (new CultureScope("ja-JP"))
        {
            save = SaveText.Of(1, 5, liveDate: DateTimeText.Format(new DateTime(2026, 12, 31, 22, 0, 0)));
        }

        host.Files.WriteAllText("juego.xml", save);
        using (new CultureScope("es-ES"))
        {
            host.Engine.LoadScreen("Map1");
        }

        Assert.Equal(5, Global.XMLStoredLevelNum);
        Assert.False(Locks(host)[4]);
        // A save judged unreadable would leave a damaged copy behind; none may appear for a date
        // that is merely in another form.
        Assert.Empty(Directory.GetFiles(host.Files.Root, "juego.damaged-*.xml"));
    }

    [Fact]
    public void A_date_read_in_another_regional_form_is_written_back_in_this_machines_form()
    {
        // This first save only gets the host started: the real one needs the host's clock for its
        // date and is written over it below.
        using var host = StartWith(SaveText.Of());
        // Four minutes before now, so a loader that gave up on the date and put the present in its
        // place would be noticed.
        var moment = host.Clock.Now.AddMinutes(-4);
        using (new CultureScope("ja-JP"))
        {
            host.Files.WriteAllText("juego.xml", SaveText.Of(1, 5, lives: 2, liveDate: DateTimeText.Format(moment)));
        }

        using (new CultureScope("es-ES"))
        {
            host.Engine.LoadScreen("Map1");
            Assert.Equal(moment, Global.liveDate);
            // Stays inside the Spanish scope because Format follows the current culture, and the
            // expected text has to be in the form of the machine that loads.
            Assert.Contains($"liveDate=\"{DateTimeText.Format(moment)}\"", host.Files.ReadAllText("juego.xml"), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_level_button_selects_its_level_and_opens_its_quiz_screen()
    {
        // Saved level 10 opens the whole map, so level 9 and the last level can both be pressed.
        using var host = StartWith(SaveText.Of(2, 10, lang: "En"));
        host.Engine.LoadScreen("Map2");
        host.Frames(1);
        Assert.True(host.Press("LevelContent1/Level9"));
        Assert.Equal("Level2-9", host.ScreenName);
        Assert.Equal((9, false), (Global.SelectedLevel, Global.isLastLevelnMap));
        host.Engine.LoadScreen("Map2");
        host.Frames(1);
        Assert.True(host.Press("LevelContent1/Level10"));
        // Only the tenth button sets the last-level flag; level 9 on the same map left it false
        // above.
        Assert.Equal((10, true), (Global.SelectedLevel, Global.isLastLevelnMap));
    }

    [Fact]
    public void A_locked_level_ignores_presses_and_shows_its_lock()
    {
        using var host = GameHost.OnFirstMap();
        host.Frames(1);
        Assert.False(host.Press("LevelContent1/Level2"));
        Assert.Equal("Map1", host.ScreenName);
        Assert.True(host.IsShown("LevelContent1/Level2/Lock"));
        Assert.False(host.IsShown("LevelContent1/Level1/Lock"));
    }

    /// <summary>A ladder of two containers, as a screen with <see cref="LoadMenu"/> lays it out.</summary>
    private static TestHost Ladder(int savedLevel, int map = 2)
    {
        var host = StartWith(SaveText.Of(map, savedLevel, lang: "En"));
        // Rungs 1 to 5 go into the first container and 6 to 10 into the second, so the order in
        // which the containers are read can be tested.
        host.Engine.RegisterScreen("Ladder", screen =>
        {
            var low = screen.Root.AddChild("LevelContent");
            var high = screen.Root.AddChild("LevelContent1");
            for (var i = 1; i <= 10; i++)
            {
                var container = i <= 5 ? low : high;
                var node = container.AddChild($"Level{i}");
                node.Tag = Level.Tag;
                node.Size = new(40, 40);
                node.Position = new(i * 45, i <= 5 ? 0 : 100);
                node.Add(new Button());
                // All ten name the same screen, and only the tenth is marked as the last level.
                var level = node.Add(new Level { LevelIndex = i, NombreDelNivel = "Level1-1", isLastLevelinMap = i == 10 });
                // Every button passes the node of Level10, whichever rung it belongs to. The node
                // is looked up at the press, since it does not exist yet while the earlier rungs
                // are being built.
                node.Require<Button>().Bind(nameof(Level.EnterLevel), () => level.EnterLevel(screen.Root.Find("LevelContent1/Level10")!));
            }

            // Two nodes that must not be collected: this one has no tag, and the one inside Level6
            // has the tag but is not a direct child of a container. Their index of 1 would unlock
            // them if they were.
            var stray = low.AddChild("Stray");
            stray.Add(new Level { LevelIndex = 1 });
            var grandchild = high.Find("Level6")!.AddChild("Inner");
            grandchild.Tag = Level.Tag;
            grandchild.Add(new Level { LevelIndex = 1 });
            // The loader is added last, once both containers hold their rungs.
            screen.Root.Add(new LoadMenu { LevelContent = low, LevelContent1 = high });
        });
        host.Engine.LoadScreen("Ladder");
        return host;
    }

    [Fact]
    public void The_ladder_collects_its_low_rungs_first_and_unlocks_by_the_saved_level_whatever_the_saved_map()
    {
        using var host = Ladder(savedLevel: 7, map: 3);
        var loader = host.Screen.Root.Require<LoadMenu>();
        Assert.Equal([.. Enumerable.Range(1, 10).Select(i => $"Level{i}")], loader.Levels.Select(n => n.Name));
        // A map screen would have sent the player on to map 3; the ladder stays where it is and
        // uses only the saved level.
        Assert.Equal("Ladder", host.ScreenName);
        Assert.Equal(3, Global.MapNum);
        var locks = Enumerable.Range(1, 10).Select(i => host.Node($"{(i <= 5 ? "LevelContent" : "LevelContent1")}/Level{i}").Require<Level>().Locked);
        Assert.Equal([false, false, false, false, false, false, false, true, true, true], locks);
        // Still locked although level 7 covers their index, which proves that the loader passed
        // over both.
        Assert.True(host.Node("LevelContent/Stray").Require<Level>().Locked);
        Assert.True(host.Node("LevelContent1/Level6/Inner").Require<Level>().Locked);
    }

    [Fact]
    public void A_ladder_rung_enters_with_the_level_it_names_but_opens_its_own_screen()
    {
        using var host = Ladder(savedLevel: 10);
        host.Frames(1);
        Assert.True(host.Press("LevelContent/Level2"));
        Assert.Equal("Level1-1", host.ScreenName);
        // Level2 was pressed, but the level and the last-level flag come from the node handed to
        // EnterLevel, here Level10; the screen name comes from the pressed rung's own level.
        Assert.Equal((10, true), (Global.SelectedLevel, Global.isLastLevelnMap));
    }

    [Fact]
    public void A_ladder_without_its_first_container_still_loads_the_second()
    {
        using var host = StartWith(SaveText.Of(1, 2));
        host.Engine.RegisterScreen("Half", screen =>
        {
            var high = screen.Root.AddChild("LevelContent1");
            var node = high.AddChild("Level1");
            node.Tag = Level.Tag;
            node.Add(new Level { LevelIndex = 2 });
            // LevelContent is left unset, and the loader has to pass over it and go on to the
            // second container.
            screen.Root.Add(new LoadMenu { LevelContent1 = high });
        });
        host.Engine.LoadScreen("Half");
        // The lock goes by LevelIndex and not by the node's name: index 2 is open at saved level
        // 2.
        Assert.False(host.Node("LevelContent1/Level1").Require<Level>().Locked);
    }
}
