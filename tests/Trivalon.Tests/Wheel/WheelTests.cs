/*
 * Plays the two wheel screens through a test host: OnWheel opens one with a known number of coins,
 * a FixedDraw usually picks the sector, a press of TurnButton starts the spin and Spin runs frames
 * until it stops. Outcomes are read from the wheel's own angles, the labels on screen and the
 * coins in the save file, which have to agree. Sector index i ends a spin at −1800 − 30 × (i + 1)
 * degrees and the wheel keeps the remainder of whole turns as its next start, so index 2 ends at
 * −1890 and leaves −90.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Trivalon.Engine.Input;
using Trivalon.Engine.Services;
using Trivalon.Engine.Testing;
using Trivalon.Engine.UI;
using Trivalon.Game;
using Trivalon.Game.State;
using Trivalon.Game.Wheel;

namespace Trivalon.Tests.Wheel;

/// <summary>The fortune wheel and the practice wheel: the draw, the spin, the stop, the award and the screen around them.</summary>
public sealed partial class WheelTests
{
    /// <summary>A draw that always gives the same sector index.</summary>
    private sealed class FixedDraw(int index) : IRandom
    {
        /// <summary>
        /// Settable, so that one test can spin twice and land on different sectors without
        /// replacing the draw.
        /// </summary>
        public int Index { get; set; } = index;

        /// <summary>
        /// Ignores both bounds, so a test must itself give an index from 0 to 11.
        /// </summary>
        public int Range(int min, int max) => Index;

        /// <summary>
        /// Hands back the same object, so a draw made through a numbered stream gives Index too.
        /// </summary>
        public IRandom Stream(int stream) => this;

        public Guid NewId() => Guid.Empty;
    }

    /// <summary>
    /// Global's coins are static, so they are first taken down by 999, the cap, and then raised to
    /// the exact number wanted. That happens before the screen loads, so the wheel opens with those
    /// coins. The caller owns the host and has to dispose it.
    /// </summary>
    private static (TestHost Host, WheelSpin Wheel) OnWheel(int coins, string screen = ScreenNames.Wheel)
    {
        var host = GameHost.OnFirstMap();
        Global.AddReduceCoins(false, 999);
        Global.AddReduceCoins(true, coins);
        host.Engine.LoadScreen(screen);
        host.Frames(1);
        return (host, host.Screen.Root.Require<WheelSpin>());
    }

    /// <summary>
    /// Reads the file and not Global, which proves that the coins were written out. If no coins
    /// attribute matches, the group is empty and the parse throws, failing the test.
    /// </summary>
    private static int SavedCoins(TestHost host) =>
        int.Parse(SavedCoinsText().Match(host.Files.ReadAllText("juego.xml")).Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Runs frames until the spin has stopped (a little over four seconds).</summary>
    private static void Spin(TestHost host, WheelSpin wheel) => Assert.True(host.RunUntil(() => !wheel._isStarted, 5));

    // The sector index drawn, its angle, the rest angle it leaves and what the fortune wheel pays there.
    public static TheoryData<int, int, int> Sectors => new()
    {
        { 0, -30, 1 }, { 1, -60, 3 }, { 2, -90, 1 }, { 3, -120, 2 }, { 4, -150, 1 }, { 5, -180, 5 },
        { 6, -210, 1 }, { 7, -240, 2 }, { 8, -270, 10 }, { 9, -300, 2 }, { 10, -330, 1 }, { 11, 0, 2 },
    };

    /// <summary>
    /// Follows the coins through one turn: 20 less the price of 2 is 18, already saved when the
    /// press returns, and the award is added when the wheel stops. For index 8 that makes 28.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sectors))]
    public void Every_sector_pays_its_award_and_the_wheel_stands_on_it(int index, int k, int award)
    {
        var (host, wheel) = OnWheel(20);
        using var _ = host;
        wheel.Draw = new FixedDraw(index);
        Assert.True(host.Press("TurnButton"));
        Assert.Equal((18, "-2"), (SavedCoins(host), host.Label("CoinsDelta")));
        Spin(host, wheel);

        Assert.Equal(k, (int)wheel._startAngle);
        Assert.Equal(wheel._finalAngle, host.Node("Circle").Rotation);
        Assert.Equal((18 + award, 18 + award), (SavedCoins(host), Global.Coins));
        Assert.Equal($"+{award}", host.Label("CoinsDelta"));
        Assert.Equal(award, wheel.AwardFor(k));
        // Index 11 ends at −2160, whose remainder is negative zero. Comparing as int hides the
        // sign, so it is checked separately.
        if (k == 0)
        {
            Assert.True(float.IsNegative(wheel._startAngle), "the sector at 360 leaves −0, which pays as 0");
        }

        // The count on screen reaches the new total some time after the coins are saved, so it is
        // read only after 0.6 seconds.
        host.Advance(0.6);
        Assert.Equal($"{18 + award}", host.Label("Coins/Count"));
    }

    /// <summary>
    /// Checks the drawn wheel against the pay table: the award labels are turned about the circle's
    /// centre by each of the twelve rest angles, and the one nearest the pointer's tip must show
    /// what AwardFor pays there.
    /// </summary>
    [Fact]
    public void The_award_under_the_pointer_is_the_one_paid_for_every_rest_angle()
    {
        var (host, wheel) = OnWheel(20);
        using var _ = host;
        var circle = host.Node("Circle");
        var centre = circle.CanvasPosition + (circle.Size / 2);
        var pointer = host.Node("Pointer");
        // The tip is the middle of the pointer's bottom edge, since y grows downwards.
        var tip = pointer.CanvasPosition + new Vector2(pointer.Size.X / 2, pointer.Size.Y);
        for (var k = 0; k > -360; k -= 30)
        {
            // The window turns a node clockwise on screen for a positive angle (its y axis points down).
            var turn = Matrix3x2.CreateRotation(k * MathF.PI / 180f, centre);
            var under = circle.Children.Where(c => c.Name.StartsWith("Award", StringComparison.Ordinal))
                .MinBy(c => Vector2.Distance(Vector2.Transform(c.CanvasPosition + (c.Size / 2), turn), tip))!;
            Assert.Equal($"{wheel.AwardFor(k)}", under.Require<Label>().Text);
        }
    }

    [Fact]
    public void A_spin_stops_in_the_first_frame_past_four_seconds_and_the_next_starts_from_its_remainder()
    {
        var (host, wheel) = OnWheel(20);
        using var _ = host;
        wheel.Draw = new FixedDraw(2);
        host.Press("TurnButton");
        var frames = 0;
        while (wheel._isStarted)
        {
            // The time may reach four seconds exactly and the wheel still turn; only a frame that
            // passes it stops the spin.
            Assert.True(wheel._currentLerpRotationTime <= WheelSpin.SpinSeconds);
            host.Frames(1);
            frames++;
        }

        // The frame whose summed time, in single precision as the wheel sums it, first passes four seconds.
        var (sum, expected) = (0f, 0);
        while (sum <= WheelSpin.SpinSeconds)
        {
            // Summed in float like the wheel's own time, because a double or a division could
            // round to a different frame count.
            sum += (float)TestHost.FrameSeconds;
            expected++;
        }

        Assert.Equal(expected, frames);
        Assert.Equal((-1890f, -90f, -1890f), (wheel._finalAngle, wheel._startAngle, host.Node("Circle").Rotation));

        ((FixedDraw)wheel.Draw).Index = 0;
        host.Frames(1);
        host.Press("TurnButton");
        host.Frames(1);
        var rotation = host.Node("Circle").Rotation;
        // One frame into the second spin the wheel has barely left −90, so it started from the
        // remainder and not from 0 or −1890.
        Assert.InRange(rotation, -90.5f, -90f);
        Spin(host, wheel);
        Assert.Equal(-30f, wheel._startAngle);
    }

    [Fact]
    public void The_button_and_the_ways_out_work_only_while_the_wheel_rests_and_the_coins_reach_a_turn()
    {
        // Two coins pay for exactly one turn. Index 0 then gives back 1, which is short of the
        // price, so the button stays grey after the stop while Back works again.
        var (host, wheel) = OnWheel(2);
        using var _ = host;
        wheel.Draw = new FixedDraw(0);
        var turn = host.Node("TurnButton");
        Assert.Equal((true, 1f), (turn.Require<Button>().Interactable, turn.Require<Image>().Colour.A));
        host.Press("TurnButton");
        host.Frames(1);
        Assert.Equal(0, Global.Coins);
        Assert.Equal((false, 0.5f), (turn.Require<Button>().Interactable, turn.Require<Image>().Colour.A));
        Assert.False(host.Press("Back"));
        Assert.False(host.Press("Practice"));
        host.Key(Key.Escape);
        Assert.Equal(ScreenNames.Wheel, host.ScreenName);

        Spin(host, wheel);
        host.Frames(1);
        Assert.False(turn.Require<Button>().Interactable);

        // Greyed for want of coins, the button says so.
        Assert.Equal((false, true), (host.IsShown("TurnButton/Face/Spin"), host.IsShown("TurnButton/Face/ShortOfCoins")));
        Assert.Equal("Not enough coins", host.Label("TurnButton/Face/ShortOfCoins/CaptionEn"));
        Assert.True(host.Press("Back"));
        Assert.Equal(ScreenNames.FirstMap, host.ScreenName);
    }

    /// <summary>
    /// The keys follow one another before the frame that greys the button, so the wheel itself has
    /// to refuse the second turn and the way out. A saved count of 18 shows that only one turn was
    /// paid.
    /// </summary>
    [Fact]
    public void Presses_landing_with_a_turn_neither_turn_again_nor_leave_and_the_focus_comes_back_after()
    {
        var (host, wheel) = OnWheel(20);
        using var _ = host;
        wheel.Draw = new FixedDraw(4);
        host.Key(Key.Tab);
        Assert.Equal(host.Node("TurnButton"), host.Engine.Input.Focused?.Node);
        host.Key(Key.Enter);
        host.Key(Key.Space);
        host.Key(Key.Escape);
        Assert.Equal((18, ScreenNames.Wheel), (SavedCoins(host), host.ScreenName));
        host.Frames(1);
        Assert.False(host.Node("TurnButton").Require<Button>().Interactable);

        Spin(host, wheel);
        host.Frames(1);
        Assert.True(host.Node("TurnButton").Require<Button>().Interactable);
        Assert.Equal(host.Node("TurnButton"), host.Engine.Input.Focused?.Node);

        // The same sector drawn again still spins the whole way.
        host.Key(Key.Enter);
        // Index 4 leaves −150 and ends the next spin at −1950, five whole turns on, so halfway
        // through the four seconds the wheel must still be moving.
        host.Advance(2);
        Assert.True(wheel._isStarted);
        Spin(host, wheel);
        Assert.Equal(18 + 1 - 2 + 1, SavedCoins(host));
    }

    [Fact]
    public void The_menu_and_every_map_lead_to_the_wheel_and_its_way_back_returns_there_through_the_practice_wheel()
    {
        using var host = GameHost.OnFirstMap();
        host.Engine.LoadScreen(ScreenNames.Menu);
        host.Frames(1);
        Assert.True(host.Press("Wheel"));
        Assert.Equal((ScreenNames.Wheel, "‹ Menu"), (host.ScreenName, host.Label("Back/CaptionEn")));
        host.Key(Key.Escape);
        Assert.Equal(ScreenNames.Menu, host.ScreenName);

        host.Engine.LoadScreen("Map1");
        Assert.True(host.Press("Header/Wheel"));
        Assert.Equal((ScreenNames.Wheel, "‹ Map"), (host.ScreenName, host.Label("Back/CaptionEn")));
        // The detour through the practice wheel must not replace the remembered origin: Back there
        // leads to the fortune wheel, and Escape from that still leads to Map1.
        Assert.True(host.Press("Practice"));
        Assert.True(host.Press("Back"));
        Assert.Equal(ScreenNames.Wheel, host.ScreenName);
        host.Key(Key.Escape);
        Assert.Equal("Map1", host.ScreenName);
    }

    /// <summary>
    /// No focus is set beforehand, so the key has to reach the turn button on a freshly opened
    /// screen.
    /// </summary>
    [Fact]
    public void Space_turns_the_wheel_before_any_tab()
    {
        var (host, wheel) = OnWheel(20);
        using var _ = host;
        wheel.Draw = new FixedDraw(0);
        host.Key(Key.Space);
        Assert.True(wheel._isStarted);
    }

    [Fact]
    public void A_turn_within_a_second_of_an_award_has_its_label_hidden_early_by_the_awards_hide()
    {
        var (host, wheel) = OnWheel(20);
        using var _ = host;
        wheel.Draw = new FixedDraw(1);
        host.Press("TurnButton");
        Spin(host, wheel);
        host.Advance(0.5);
        Assert.True(host.Press("TurnButton"));
        Assert.Equal("-2", host.Label("CoinsDelta"));
        Assert.True(host.IsShown("CoinsDelta"));
        // The award's hide falls due a second after the stop. At 0.5 + 0.55 = 1.05 seconds it has
        // run and taken the new turn's "-2" with it, although that label is only 0.55 seconds old.
        host.Advance(0.55);
        Assert.False(host.IsShown("CoinsDelta"));
        Assert.True(wheel._isStarted);
    }

    /// <summary>
    /// 998 − 2 + 10 would be 1006, so the purse stops at 999 while the label still names the full
    /// award.
    /// </summary>
    [Fact]
    public void An_award_past_the_coin_cap_keeps_its_label_and_the_count_ends_on_the_saved_coins()
    {
        var (host, wheel) = OnWheel(998);
        using var _ = host;
        wheel.Draw = new FixedDraw(8);
        host.Press("TurnButton");
        Spin(host, wheel);
        Assert.Equal(("+10", 999), (host.Label("CoinsDelta"), SavedCoins(host)));
        host.Advance(0.6);
        Assert.Equal("999", host.Label("Coins/Count"));
    }

    /// <summary>
    /// A practice turn costs 300 and index 8 pays 500, so each adds 200: 1000 becomes 1200 after
    /// the first turn and 2000 after four more. The player's 20 coins and the save's text must stay
    /// as they were.
    /// </summary>
    [Fact]
    public void The_practice_wheel_plays_on_its_own_coins_and_saves_nothing()
    {
        var (host, wheel) = OnWheel(20, ScreenNames.PracticeWheel);
        using var _ = host;
        var file = host.Files.ReadAllText("juego.xml");
        wheel.Draw = new FixedDraw(8);
        Assert.Equal("1000", host.Label("Coins/Count"));
        host.Press("TurnButton");
        Spin(host, wheel);
        host.Advance(0.6);
        Assert.Equal(("1200", "+500"), (host.Label("Coins/Count"), host.Label("CoinsDelta")));
        for (var i = 0; i < 4; i++)
        {
            host.Press("TurnButton");
            Spin(host, wheel);
            host.Frames(1);
        }

        Assert.Equal(2000, wheel.CurrentCoinsAmount);
        Assert.Equal((20, file), (Global.Coins, host.Files.ReadAllText("juego.xml")));
    }

    [Fact]
    public void Twelve_thousand_turns_land_on_every_sector_about_as_often()
    {
        var (host, wheel) = OnWheel(20, ScreenNames.PracticeWheel);
        using var _ = host;
        var counts = new int[12];
        for (var i = 0; i < 12_000; i++)
        {
            // Refilled before each turn so that the price can never stop one.
            wheel.CurrentCoinsAmount = 1_000_000;
            // Calls the turn directly and runs no frames, since the final angle is known as soon
            // as the turn is drawn.
            host.Engine.Run(wheel, "TurnWheel", wheel.TurnWheel);
            // Undoes the angle formula: −1890 gives 90 / 30 − 1 = 2, and −2160 gives 11.
            counts[(int)(-wheel._finalAngle - 1800) / 30 - 1]++;
        }

        // With 11 degrees of freedom a fair draw stays under 40 but for about 3 times in 100,000.
        var chiSquare = counts.Sum(c => (c - 1000.0) * (c - 1000.0) / 1000.0);
        Assert.True(chiSquare < 40, $"chi-square {chiSquare:F1} over {string.Join(", ", counts)}");
    }

    [GeneratedRegex("coins=\"(\\d+)\"")]
    private static partial Regex SavedCoinsText();
}
