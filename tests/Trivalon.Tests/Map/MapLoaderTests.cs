using Trivalon.Engine.Testing;
using Trivalon.Game.Map;
using Trivalon.Game.Screens;
using Trivalon.Game.State;

namespace Trivalon.Tests.Map;

public sealed class MapLoaderTests
{
    private static readonly string[] FiveFiles = ["juego.xml", "QuestionsEs.xml", "QuestionsEn.xml", "QuestionsFr.xml", "QuestionsIt.xml"];

    private static string Save(int map, int level, string extra = "") =>
        $"<juego><partida map=\"{map}\" level=\"{level}\" lives=\"4\" coins=\"12\" inicios=\"3\" tiradas=\"0\" liveDate=\"\" lang=\"Es\" " +
        $"name=\"\" logged=\"false\" maillogged=\"false\" fblogged=\"false\"><partidas /></partida>{extra}</juego>";

    private static bool[] Locks(TestHost host) =>
        [.. Enumerable.Range(1, 10).Select(i => host.Node($"LevelContent1/Level{i}").Require<Level>().Locked)];

    private static TestHost StartWith(string save)
    {
        var host = GameHost.Start(openSplash: false);
        host.Files.WriteAllText("juego.xml", save);
        return host;
    }

    [Fact]
    public void A_first_run_makes_five_files_and_a_second_run_writes_none()
    {
        using var host = GameHost.OnFirstMap();
        Assert.All(FiveFiles, f => Assert.True(host.Files.Exists(f), f));
        Assert.Equal([false, true, true, true, true, true, true, true, true, true], Locks(host));
        Assert.Equal((1, 1, "En"), (Global.MapNum, Global.XMLStoredLevelNum, Global.SelectedLang));
        Assert.Equal(host.Clock.Now, Global.liveDate);

        var written = FiveFiles.ToDictionary(f => f, f => File.GetLastWriteTimeUtc(host.Files.PathOf(f)));
        var changed = DateTime.UtcNow.AddMinutes(-5);
        foreach (var f in FiveFiles)
        {
            File.SetLastWriteTimeUtc(host.Files.PathOf(f), changed);
        }

        host.Engine.LoadScreen("Map1");
        Assert.All(FiveFiles, f => Assert.Equal(changed, File.GetLastWriteTimeUtc(host.Files.PathOf(f))));
        Assert.NotEmpty(written);
    }

    [Fact]
    public void A_deleted_bank_is_made_again_alone_and_a_changed_bank_is_kept()
    {
        using var host = GameHost.OnFirstMap();
        File.Delete(host.Files.PathOf("QuestionsFr.xml"));
        var marked = host.Files.ReadAllText("QuestionsEs.xml").Replace("answered=\"false\"", "answered=\"true\"");
        host.Files.WriteAllText("QuestionsEs.xml", marked);
        host.Engine.LoadScreen("Map1");
        Assert.True(host.Files.Exists("QuestionsFr.xml"));
        Assert.Equal(marked, host.Files.ReadAllText("QuestionsEs.xml"));
    }

    [Fact]
    public void The_saved_level_unlocks_the_buttons_up_to_it_and_the_last_state_element_wins()
    {
        using var host = StartWith(Save(1, 2, extra: Save(1, 3)[7..^8]));
        host.Engine.LoadScreen("Map1");
        Assert.Equal([false, false, false, true, true, true, true, true, true, true], Locks(host));
        Assert.Equal(3, Global.XMLStoredLevelNum);
        Assert.Equal("Es", Global.SelectedLang);
        Assert.Equal((4, 12, 3), (Global.Lives, Global.Coins, Global.Inicios));
    }

    [Fact]
    public void A_map_screen_sends_the_player_on_to_the_saved_map()
    {
        using var host = StartWith(Save(3, 4));
        host.Engine.LoadScreen("Map1");
        Assert.Equal("Map3", host.ScreenName);
        Assert.Equal([false, false, false, false, true, true, true, true, true, true], Locks(host));
        Assert.DoesNotContain(host.Log.Warnings, l => l.Contains("Last Map Reached"));
    }

    [Fact]
    public void A_saved_map_with_no_screen_records_the_last_map_with_all_its_levels()
    {
        var last = $"Map{LevelTable.Maps}";
        using var host = StartWith(Save(LevelTable.Maps + 1, 1));
        host.Engine.LoadScreen(last);
        Assert.Equal(last, host.ScreenName);
        Assert.Contains("Last Map Reached", host.Log.Warnings);
        var state = XmlFile.FirstChildOfRoot(XmlFile.Parse(host.Files.ReadAllText("juego.xml")));
        Assert.Equal(($"{LevelTable.Maps}", "10"), (XmlFile.Attribute(state, "map"), XmlFile.Attribute(state, "level")));
        Assert.False(Locks(host)[0]);
        Assert.True(Locks(host)[1]);

        host.Engine.LoadScreen("Map1");
        Assert.Equal(last, host.ScreenName);
        Assert.All(Locks(host), locked => Assert.False(locked));
    }

    [Theory]
    [InlineData("this is not xml")]
    [InlineData("<juego><partida map=\"1\" level=\"2\"><partidas /></partida></juego>")]
    [InlineData("<juego><partida map=\"one\" level=\"2\" lives=\"4\" coins=\"1\" inicios=\"0\" liveDate=\"\" lang=\"En\"><partidas /></partida></juego>")]
    public void A_save_that_cannot_be_read_is_kept_aside_and_a_fresh_game_starts_with_a_notice(string damaged)
    {
        using var host = StartWith(damaged);
        host.Engine.LoadScreen("Map1");
        var aside = Directory.GetFiles(host.Files.Root, "juego.damaged-*.xml");
        Assert.Single(aside);
        Assert.Equal(damaged, File.ReadAllText(aside[0]));
        Assert.Contains("map=\"1\" level=\"1\"", host.Files.ReadAllText("juego.xml"));
        Assert.True(host.IsShown(MapLoader.DamagedNoticeNode));
        Assert.False(Locks(host)[0]);
    }

    [Fact]
    public void A_bank_that_is_not_well_formed_is_kept_aside_and_made_again()
    {
        using var host = GameHost.OnFirstMap();
        host.Files.WriteAllText("QuestionsIt.xml", "<questions lastAnswered=\"0\"><question");
        host.Engine.LoadScreen("Map1");
        Assert.Single(Directory.GetFiles(host.Files.Root, "QuestionsIt.damaged-*.xml"));
        Assert.True(XmlFile.IsWellFormed(host.Files.ReadAllText("QuestionsIt.xml")));
        Assert.False(host.IsShown(MapLoader.DamagedNoticeNode));
    }

    [Fact]
    public void A_save_written_under_other_regional_settings_still_loads()
    {
        using var host = GameHost.OnFirstMap();
        string save;
        using (new CultureScope("ja-JP"))
        {
            save = Save(1, 5).Replace("liveDate=\"\"", $"liveDate=\"{DateTimeText.Format(new DateTime(2026, 12, 31, 22, 0, 0))}\"");
        }

        host.Files.WriteAllText("juego.xml", save);
        using (new CultureScope("es-ES"))
        {
            host.Engine.LoadScreen("Map1");
        }

        Assert.Equal(5, Global.XMLStoredLevelNum);
        Assert.False(Locks(host)[4]);
        Assert.Empty(Directory.GetFiles(host.Files.Root, "juego.damaged-*.xml"));
    }

    [Fact]
    public void A_level_button_selects_its_level_and_opens_its_quiz_screen()
    {
        using var host = StartWith(Save(2, 10));
        host.Engine.LoadScreen("Map2");
        host.Frames(1);
        Assert.True(host.Press("LevelContent1/Level9"));
        Assert.Equal("Level2-9", host.ScreenName);
        Assert.Equal((9, false), (Global.SelectedLevel, Global.isLastLevelnMap));
        host.Engine.LoadScreen("Map2");
        host.Frames(1);
        Assert.True(host.Press("LevelContent1/Level10"));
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
}
