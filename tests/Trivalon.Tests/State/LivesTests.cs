/*
 * Pins down how lives come back with time, first on LifeClock alone and then through the map, the
 * wait dialog and the quiz screen. The early tests hand LifeClock a start, a present moment and a
 * count. The later ones write juego.xml through MapWith, load Map1, which brings the save into
 * Global and gives back the lives due, and then move the host's clock by hand and run a frame to
 * refresh the badge or dialog. Moments are offsets from the fixed Now, so each wait can be worked
 * out exactly.
 */
using Trivalon.Engine.Testing;
using Trivalon.Game.State;
using Trivalon.Game.Widgets;

namespace Trivalon.Tests.State;

public sealed class LivesTests
{
    private static readonly DateTime Now = new(2026, 3, 14, 15, 9, 26);

    /// <summary>
    /// A life takes ten minutes. With 1 life and 34 minutes gone, three are due and make 4, and the
    /// 4 minutes left over leave a wait of 6:00. A count below zero rises from zero, so -13 after
    /// 30 minutes gives 3. At five or more nothing is awaited, and 9 stays 9. Part seconds round
    /// up: 9.99 minutes still shows 0:01. Negative minutes put liveDate in the future, which
    /// restarts the wait and must be saved.
    /// </summary>
    public static TheoryData<int, double, int, string?, bool> Clock => new()
    {
        // lives held, minutes since liveDate, lives once given back, wait for the next, save to be told
        { 4, 0, 4, "10:00", false },
        { 4, 7.5, 4, "2:30", false },
        { 4, 9.99, 4, "0:01", false },
        { 4, 10, 5, null, true },
        { 3, 25, 5, null, true },
        { 0, 10, 1, "10:00", true },
        { 1, 34, 4, "6:00", true },
        { -13, 0, 0, "10:00", true },
        { -13, 30, 3, "10:00", true },
        { 5, 600, 5, null, false },
        { 9, 600, 9, null, false },
        { 2, -30, 2, "10:00", true },
    };

    [Theory]
    [MemberData(nameof(Clock))]
    public void Lives_come_back_one_every_ten_minutes_up_to_five(int lives, double minutes, int livesNow, string? next, bool mustSave)
    {
        var clock = new LifeClock(Now.AddMinutes(-minutes), Now, lives);
        Assert.Equal(livesNow, clock.LivesNow);
        Assert.Equal(next, clock.UntilNext is { } wait ? LifeClock.Format(wait) : null);
        Assert.Equal(mustSave, clock.MustSave);
    }

    /// <summary>
    /// The start moves on by whole lives only: 2 lives after 25 minutes gain two for 20 minutes and
    /// keep 5. From -3 after 34 minutes, three lives use 30 and keep 4. Reaching five drops the
    /// remainder, so 3 lives after 25 minutes leave nothing waited, and a start in the future also
    /// counts from Now.
    /// </summary>
    [Theory]
    [InlineData(0, 25, 5)]
    [InlineData(2, 25, 5)]
    [InlineData(-3, 34, 4)]
    [InlineData(1, 5, 5)]
    [InlineData(3, 25, 0)]
    [InlineData(2, -30, 0)]
    public void Lives_given_back_keep_the_waiting_already_done_towards_the_next(int lives, double minutes, double waitedMinutes)
    {
        // lives held, minutes since liveDate, minutes already waited towards the next life once the due ones are back
        Assert.Equal(Now.AddMinutes(-waitedMinutes), new LifeClock(Now.AddMinutes(-minutes), Now, lives).NextSince);
    }

    [Fact]
    public void A_moment_that_could_not_be_read_gives_nothing_back_and_starts_the_wait_again()
    {
        // The default moment is the year 1, yet it must not count as centuries of waiting that
        // would fill the lives.
        var clock = new LifeClock(default, Now, 2);
        Assert.Equal((2, true, "10:00"), (clock.LivesNow, clock.MustSave, LifeClock.Format(clock.UntilNext!.Value)));
    }

    /// <summary>
    /// Writes a save at map 1, level 3, with the clock held at Now, but loads no screen: the caller
    /// does that under the culture it wants. The culture given here covers only the writing of the
    /// date.
    /// </summary>
    private static TestHost MapWith(int lives, DateTime since, TemporaryDataFolder? files = null, string culture = "en-US")
    {
        var host = GameHost.Start(openSplash: false, files: files);
        host.Clock.Now = Now;
        using (new CultureScope(culture))
        {
            host.Files.WriteAllText("juego.xml", SaveText.Of(1, 3, lives: lives, lang: "En", liveDate: DateTimeText.Format(since)));
        }

        return host;
    }

    [Fact]
    public void The_map_gives_lives_back_and_the_badge_counts_down_the_same_after_a_restart()
    {
        using var files = new TemporaryDataFolder();
        // The first run's host is left to go without disposing, which would delete the shared folder.
        {
            var host = MapWith(lives: 2, Now.AddMinutes(-25), files);
            host.Engine.LoadScreen("Map1");
            host.Frames(1);
            // Two lives came back in twenty of the twenty-five minutes: five are already waited towards the next.
            Assert.Equal("4 · 5:00", host.Label("Header/Lives/Count"));
            Assert.Contains("lives=\"4\"", host.Files.ReadAllText("juego.xml"));

            host.Clock.Now = Now.AddMinutes(2.5);
            host.Frames(1);
            Assert.Equal("4 · 2:30", host.Label("Header/Lives/Count"));
        }

        // The game starts again on the same save: the wait carries on where it was.
        Global.ResetToStartValues();
        // A new host on the same folder is the restart, and Global was reset first so that the
        // badge can only draw on the save. The 5 minutes waited have become 7.5, which leaves
        // 2:30.
        var again = new TestHost(GameHost.Resources, files: files, now: Now.AddMinutes(2.5));
        Trivalon.Game.TrivalonGame.Install(again.Engine);
        again.Engine.LoadScreen("Map1");
        again.Frames(1);
        Assert.Equal("4 · 2:30", again.Label("Header/Lives/Count"));

        // The tenth minute is reached, the fifth life comes, and the badge drops its countdown
        // because nothing more is awaited.
        again.Clock.Now = Now.AddMinutes(5);
        again.Frames(1);
        Assert.Equal("5", again.Label("Header/Lives/Count"));
        Assert.Contains("lives=\"5\"", again.Files.ReadAllText("juego.xml"));
    }

    [Theory]
    [InlineData("ja-JP", "es-ES")]
    [InlineData("en-US", "fr-FR")]
    [InlineData("de-DE", "en-US")]
    [InlineData("es-ES", "ja-JP")]
    public void A_change_of_regional_settings_never_gives_lives_for_nothing_nor_holds_them_back(string writtenUnder, string readUnder)
    {
        using var host = MapWith(lives: 1, Now.AddMinutes(-4), culture: writtenUnder);
        using (new CultureScope(readUnder))
        {
            host.Engine.LoadScreen("Map1");
            host.Frames(1);
        }

        Assert.Equal(1, Global.Lives);
        var wait = new LifeClock(Global.liveDate, host.Clock.Now, Global.Lives).UntilNext!.Value;
        // A date read back correctly leaves 6 of the 10 minutes, and one given up as unreadable
        // starts again at 10. A wait outside that range would mean the date was misread.
        Assert.InRange(wait, TimeSpan.FromMinutes(6), TimeSpan.FromMinutes(10));
        if (Global.liveDate == Now.AddMinutes(-4))
        {
            Assert.Equal(TimeSpan.FromMinutes(6), wait);
        }
    }

    [Fact]
    public void With_no_life_left_a_level_opens_the_wait_dialog_instead_and_closes_it_when_a_life_comes()
    {
        using var host = MapWith(lives: 0, Now.AddMinutes(-2.5));
        host.Engine.LoadScreen("Map1");
        host.Frames(1);
        Assert.False(host.IsShown(LivesDialog.NodeName));
        Assert.True(host.Press("LevelContent1/Level2"));
        Assert.Equal("Map1", host.ScreenName);
        Assert.True(host.IsShown(LivesDialog.NodeName));
        Assert.Contains("7:30", host.Label($"{LivesDialog.NodeName}/Card/BodyEn"));
        Assert.Contains("7:30", host.Label($"{LivesDialog.NodeName}/Card/BodyEs"));
        // An open dialog takes up a changed language at the next frame, and the Italian text is
        // written into the BodyEn node.
        Global.SelectedLang = "It";
        host.Frames(1);
        Assert.Equal("Hai finito le vite. La prossima arriva tra 7:30.", host.Label($"{LivesDialog.NodeName}/Card/BodyEn"));
        Assert.Contains("lives=\"0\"", host.Files.ReadAllText("juego.xml"));

        // With the 2.5 minutes waited before Now this makes ten: the life arrives and the dialog
        // closes without a press.
        host.Clock.Now = Now.AddMinutes(7.5);
        host.Frames(2);
        Assert.False(host.IsShown(LivesDialog.NodeName));
        Assert.Equal(1, Global.Lives);
        Assert.True(host.Press("LevelContent1/Level2"));
        Assert.Equal("Level1-2", host.ScreenName);
    }

    [Fact]
    public void The_wait_dialog_closes_by_its_buttons_and_a_level_never_takes_lives_below_zero()
    {
        using var host = MapWith(lives: 1, Now);
        host.Engine.LoadScreen("Map1");
        host.Frames(1);
        Assert.True(host.Press("LevelContent1/Level1"));
        Assert.Equal(0, Global.Lives);
        // The only life is spent, so each further press on the level opens the dialog, closed once
        // by its button and once by Escape.
        host.Engine.LoadScreen("Map1");
        host.Frames(1);
        Assert.True(host.Press("LevelContent1/Level1"));
        Assert.True(host.Press($"{LivesDialog.NodeName}/Card/Ok"));
        Assert.False(host.IsShown(LivesDialog.NodeName));
        Assert.True(host.Press("LevelContent1/Level1"));
        host.Key(Trivalon.Engine.Input.Key.Escape);
        Assert.False(host.IsShown(LivesDialog.NodeName));

        Global.DecreaseAddLive(false, 1);
        Assert.Equal(0, Global.Lives);
        Assert.Contains("lives=\"0\"", host.Files.ReadAllText("juego.xml"));
    }

    [Fact]
    public void Play_again_with_no_life_left_waits_for_the_next_one_on_the_quiz_screen()
    {
        using var host = MapWith(lives: 1, Now);
        host.Engine.LoadScreen("Map1");
        host.Frames(1);
        Assert.True(host.Press("LevelContent1/Level1"));
        Assert.Equal(0, Global.Lives);
        Assert.True(host.RunUntil(() => host.IsShown("Round/TimeUpScreen"), 60));
        host.Advance(1);
        Assert.True(host.Press("Round/TimeUpScreen/Card/Restart"));
        Assert.Equal("Level1-1", host.ScreenName);
        // On the quiz screen the dialog sits under Round, not at the top of the screen as on the
        // map.
        Assert.True(host.IsShown($"Round/{LivesDialog.NodeName}"));
        // The wait is still the full ten minutes after a whole round, since it is counted from the
        // host's Clock.Now and not from the frames run.
        Assert.Contains("10:00", host.Label($"Round/{LivesDialog.NodeName}/Card/BodyEn"));
        Assert.Contains("lives=\"0\"", host.Files.ReadAllText("juego.xml"));
    }
}
