/*
 * Checks that small displays follow the state behind them: the counter in a dialog, the coin and
 * life labels and the lock over a level. Each test changes a value or shows a node, lets frames
 * pass and reads what is on the screen, since the displays catch up on a frame and not at the
 * moment of the change.
 */
using Trivalon.Engine.Resources;
using Trivalon.Engine.Testing;
using Trivalon.Engine.UI;
using Trivalon.Game.State;
using Trivalon.Game.Widgets;

namespace Trivalon.Tests.Menus;

public sealed class StatusDisplayTests
{
    [Fact]
    public void The_round_counter_starts_at_three_when_first_shown_and_stops_at_zero()
    {
        using var host = new TestHost(new ResourceLibrary());
        Counter counter = null!;
        host.Engine.RegisterScreen("Dialog", screen =>
        {
            var dialog = screen.Root.AddChild("Dialog");
            dialog.Hide();
            var text = dialog.AddChild("Text");
            text.Add(new Label());
            // 9 differs from the starting value of 3, so it shows both that the hidden counter
            // stands still and that the first showing resets it.
            counter = text.Add(new Counter { counter = 9 });
        });
        host.Engine.LoadScreen("Dialog");
        host.Advance(2);
        Assert.Equal(9, counter.counter);

        host.Node("Dialog").Show();
        // One frame lets the newly shown counter start and write its 3 before the first reading.
        host.Frames(1);
        var seen = new List<string> { host.Label("Dialog/Text") };
        for (var i = 0; i < 5; i++)
        {
            host.Advance(1);
            seen.Add(host.Label("Dialog/Text"));
        }

        Assert.Equal(["3", "2", "1", "0", "0", "0"], seen);
        // Nothing may be left in the scheduler, so the counter's repeating call must end at zero
        // and not run on unseen.
        Assert.Equal(0, host.Screen.Scheduler.PendingCalls);
    }

    [Fact]
    public void Coin_and_life_labels_follow_the_game_state_on_the_next_frame()
    {
        using var host = GameHost.OnFirstMap();
        Global.Coins = 1500;
        Global.Lives = 7;
        host.Frames(1);
        Assert.Equal("1500", host.Label("Header/Coins/Count"));
        Assert.Equal("7", host.Label("Header/Lives/Count"));
    }

    [Fact]
    public void A_lock_overlay_follows_its_level_both_ways()
    {
        using var host = GameHost.OnFirstMap();
        var level = host.Node("LevelContent1/Level4").Require<Trivalon.Game.Map.Level>();
        host.Frames(1);
        Assert.True(host.IsShown("LevelContent1/Level4/Lock"));
        // Changed in both directions, because an overlay that read the flag only once would pass
        // the first check and fail here.
        level.Locked = false;
        host.Frames(1);
        Assert.False(host.IsShown("LevelContent1/Level4/Lock"));
        level.Locked = true;
        host.Frames(1);
        Assert.True(host.IsShown("LevelContent1/Level4/Lock"));
    }
}
