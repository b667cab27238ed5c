/*
 * Drives a running game through GameHost, and FilePreferences on its own, to show that the stored
 * play settings reach the code that obeys them: the two clocks, the settings dialog, the log and
 * three animations. The clock tests store a setting before they load the level, then step the
 * engine's own time and measure how much of it went by, so no real waiting is involved. Coins and
 * similar state live in the static Global, so pay is checked as a difference from a value taken
 * earlier in the same test. Each test makes its own host or data folder and disposes it.
 */
using Trivalon.Engine.Services;
using Trivalon.Engine.Testing;
using Trivalon.Game;
using Trivalon.Game.State;
using Trivalon.Game.Wheel;
using Trivalon.Game.Widgets;
using static Trivalon.Tests.Quiz.QuizPlay;

namespace Trivalon.Tests.Menus;

/// <summary>More time, larger text and less motion: set in the settings, kept in preferences.txt, read by the clocks and the screens.</summary>
public sealed class PlaySettingsTests
{
    /// <summary>
    /// MoreTime is pressed twice, taking its step from 0 through 1 to 2, and the two switches once
    /// each, which gives the stored values 2, 1 and 1 checked after the presses.
    /// </summary>
    private static readonly string[] Presses = ["MoreTime", "MoreTime", "LargerText", "LessMotion"];
    /// <summary>
    /// The order matters to the test that indexes its results: entry 0 is the normal run and entry
    /// 1 the run at twice the time.
    /// </summary>
    private static readonly int[] NormalAndTwice = [0, 2];

    /// <summary>Each pace stretches both clocks by its factor; the level's numbers and its pay stay those of the table.</summary>
    [Theory]
    [InlineData(0, 1.0)]
    [InlineData(1, 1.5)]
    [InlineData(2, 2.0)]
    public void The_clocks_last_as_long_as_the_pace_says_and_the_level_pays_the_same(int step, double pace)
    {
        using var host = GameHost.OnFirstMap();
        host.Preferences.SetInt(PlaySettings.MoreTimeKey, step);
        host.Engine.LoadScreen("Level1-1");
        WaitForQuestion(host);
        var answers = Round(host);
        var tuning = LevelTable.All.First(t => (t.Map, t.Level) == (1, 1));
        // Both clocks start from the same numbers at every pace, because the pace changes how long
        // one counted second lasts and not how many are counted.
        Assert.Equal((tuning.TimeLeft, Game.Quiz.Timer.StartSeconds), (answers.timeLeft, Clock(host).tCount));

        // The question's ten seconds run out at ten times the pace, not a tick before.
        var start = host.Engine.Time;
        // Nothing is answered here, so the time-out itself must raise Incorrect. At the slowest
        // pace that takes 20 seconds, inside the limit of 30.
        Assert.True(host.RunUntil(() => answers.Incorrect == 1, 30));
        Assert.InRange(host.Engine.Time - start, (10 * pace) - 0.1, (10 * pace) + 0.1);

        // The level's clock has counted the same ten seconds in that time.
        Assert.InRange(Clock(host).tCount, 39, 41);

        // Taken before the remaining answers, so that the check at the end sees only what winning
        // the level adds.
        var coins = Global.Coins;
        host.Press("Round/Feedback/Card/Continue");
        while (!answers.LastroundGameFinished)
        {
            Answer(host, right: true);
            host.Press("Round/Feedback/Card/Continue");
        }

        // The win is announced some time after the last round finishes; the coins are compared
        // only once it has been.
        Assert.True(host.RunUntil(() => answers.WonLastSetInvoked, 5));
        Assert.Equal(coins + tuning.CoinsWin, Global.Coins);
    }

    /// <summary>Left on the card of its first question's time-out, a level runs on its own clock to the end.</summary>
    [Fact]
    public void The_level_ends_on_its_clock_at_twice_the_seconds_with_twice_the_time()
    {
        // ToList runs the two games one after the other, each host being disposed before the next
        // one starts, and leaves a list that can be indexed.
        var lasted = NormalAndTwice.Select(step =>
        {
            using var host = GameHost.OnFirstMap();
            host.Preferences.SetInt(PlaySettings.MoreTimeKey, step);
            host.Engine.LoadScreen("Level1-1");
            WaitForQuestion(host);
            var start = host.Engine.Time;
            // The count must go below zero, not just reach it, so zero gets its full second. The
            // limit of 120 leaves room for the doubled run of about 102 seconds.
            Assert.True(host.RunUntil(() => Clock(host).tCount < 0, 120));
            var lasted = host.Engine.Time - start;
            Assert.True(host.RunUntil(() => host.IsShown("Round/TimeUpScreen"), 2));
            return lasted;
        }).ToList();

        // Fifty seconds shown and the zero's own second, then the card.
        Assert.InRange(lasted[0], 50, 51.1);
        // Compared with the measured normal run rather than a fixed 100, so any offset at the
        // start is doubled along with it: 50.5 seconds would call for 100.8 to 101.2.
        Assert.InRange(lasted[1], (2 * lasted[0]) - 0.2, (2 * lasted[0]) + 0.2);
    }

    [Fact]
    public void The_dialog_steps_through_the_settings_and_stores_each_at_once()
    {
        using var host = GameHost.OnFirstMap();
        host.Engine.LoadScreen(ScreenNames.Menu);
        host.Press("Ajustes");
        host.Press("Settings/Card/BtnPlaySettings");
        host.Frames(1);
        Assert.True(host.IsShown("PlaySettings"));
        Assert.Equal("More time: normal", host.Label("PlaySettings/Card/MoreTime/CaptionEn"));
        foreach (var path in Presses)
        {
            host.Press($"PlaySettings/Card/{path}");
        }

        Assert.Equal(("More time: ×2", "Larger text: on", "Less motion: on"), (host.Label("PlaySettings/Card/MoreTime/CaptionEn"),
            host.Label("PlaySettings/Card/LargerText/CaptionEn"), host.Label("PlaySettings/Card/LessMotion/CaptionEn")));
        // Read straight after the presses, with the dialog still open and no confirming step, so
        // each press must have stored its own value.
        Assert.Equal((2, 1, 1), (host.Preferences.GetInt(PlaySettings.MoreTimeKey), host.Preferences.GetInt(PlaySettings.LargerTextKey),
            host.Preferences.GetInt(PlaySettings.LessMotionKey)));

        // From twice as long, round again to the normal clocks.
        host.Press("PlaySettings/Card/MoreTime");
        // The steps go round: 0, 1, 2 and back to 0, so a press at the longest time returns to
        // normal instead of staying there.
        Assert.Equal("More time: normal", host.Label("PlaySettings/Card/MoreTime/CaptionEn"));
    }

    [Fact]
    public void The_settings_outlive_a_restart_and_a_file_from_before_them_reads_as_the_game_always_played()
    {
        using var folder = new TemporaryDataFolder();
        var log = new RecordingLog();
        // Only the sound switch is in the file. The three play settings have no line at all and
        // must fall back to a scale of 1, a scale of 1 and off.
        folder.WriteAllText("preferences.txt", "Sonidos=1\n");
        var old = new FilePreferences(folder, log);
        Assert.Equal((1f, 1f, false, 1), (PlaySettings.SecondLength(old), PlaySettings.TextScale(old), PlaySettings.LessMotion(old),
            old.GetInt(Sounds.SwitchKey)));

        // One step from the missing value, read as 0, leads to step 1, which is a second of 1.5.
        PlaySettings.NextMoreTime(old);
        PlaySettings.Toggle(old, PlaySettings.LargerTextKey);
        PlaySettings.Toggle(old, PlaySettings.LessMotionKey);
        // A second instance on the same folder stands in for the restart: it can know only what
        // the first one wrote to disk. The sound switch must still be 1 after that rewriting.
        var reopened = new FilePreferences(folder, log);
        Assert.Equal((1.5f, 1.25f, true, 1), (PlaySettings.SecondLength(reopened), PlaySettings.TextScale(reopened),
            PlaySettings.LessMotion(reopened), reopened.GetInt(Sounds.SwitchKey)));
        Assert.Empty(log.Warnings);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(999)]
    public void A_pace_the_game_does_not_know_runs_the_normal_clocks_with_a_line_in_the_log(int stored)
    {
        using var host = GameHost.OnFirstMap();
        host.Preferences.SetInt(PlaySettings.MoreTimeKey, stored);
        // An unknown step falls back to normal and is not clamped: 3 gives 1, not the 2 of the
        // nearest known step.
        Assert.Equal(1f, PlaySettings.SecondLength(host.Preferences));
        host.Engine.LoadScreen(ScreenNames.Menu);
        host.Press("Ajustes");
        host.Press("Settings/Card/BtnPlaySettings");
        host.Frames(1);
        Assert.Equal("More time: normal", host.Label("PlaySettings/Card/MoreTime/CaptionEn"));
        Assert.Contains(host.Log.Warnings, l => l.Contains($"MasTiempo={stored} is no pace", StringComparison.Ordinal));
    }

    [Fact]
    public void Less_motion_stills_the_ring_the_wheel_and_the_bomb()
    {
        using var host = GameHost.OnFirstMap();
        // Stored while the map is already up, so the ring has to take notice of the setting
        // without its screen being loaded again.
        host.Preferences.SetInt(PlaySettings.LessMotionKey, 1);
        var ring = host.Node("LevelContent1/Level1/Ring").Require<Trivalon.Engine.UI.Image>();
        // Samples the border's opacity 30 times, two frames apart. The query is lazy, so the
        // frames run only when the assertion reads it; a pulsing ring would yield more than the
        // single value 1.
        var alphas = Enumerable.Range(0, 30).Select(_ =>
        {
            host.Frames(2);
            return ring.BorderColour.A;
        }).Distinct();
        Assert.Equal([1f], alphas);

        Global.AddReduceCoins(true, 20);
        host.Engine.LoadScreen(ScreenNames.Wheel);
        host.Frames(1);
        var wheel = host.Screen.Root.Require<WheelSpin>();
        var before = host.Node("Circle").Rotation;
        host.Press("TurnButton");
        // Stops 0.05 seconds short of the end, where the circle must not have turned at all. The
        // next 0.1 seconds cross the end, and the circle must then stand at its final angle in one
        // jump.
        host.Advance(WheelSpin.StillSpinSeconds - 0.05);
        Assert.Equal(before, host.Node("Circle").Rotation);
        host.Advance(0.1);
        Assert.False(wheel._isStarted);
        Assert.Equal(wheel._finalAngle, host.Node("Circle").Rotation);

        host.Engine.LoadScreen("Level1-1");
        WaitForQuestion(host);
        // With the bomb left out, the power-up must still do its work: one right answer is counted
        // after a single frame.
        Round(host).PowerUpSecond(0);
        host.Frames(1);
        Assert.False(host.IsShown("Round/Bomb"));
        Assert.Equal(1, Round(host).Correct);
    }
}
