/*
 * Builds screens on a test host and reads back which nodes they show and where these lie. Two
 * tests register a small screen of their own, so that the camera position or the set of banner
 * nodes is under their control. The last one loads each registered screen in turn and measures its
 * buttons and labels.
 */
using Trivalon.Engine.Services;
using Trivalon.Engine.UI;
using Trivalon.Game.Services;
using Trivalon.Game.Widgets;

namespace Trivalon.Tests.Ads;

/// <summary>Where the banner goes: which banner node a screen shows, and a strip at the bottom of every screen left to the banner.</summary>
public sealed class BannerPlacementTests
{
    /// <summary>
    /// The middle case sits a tenth of a unit off, so a comparison with a tolerance that wide, or a
    /// plain "less than", would fail here.
    /// </summary>
    [Theory]
    [InlineData(-32.0f, true)]
    [InlineData(-31.9f, false)]
    [InlineData(0f, false)]
    public void The_camera_at_exactly_minus_32_shows_the_top_banner_node_and_anywhere_else_the_bottom_one(float cameraX, bool top)
    {
        using var host = GameHost.Start(openSplash: false);
        host.Engine.RegisterScreen("Camera", screen => AdsLayout.Camera(screen.Root, cameraX));
        host.Engine.LoadScreen("Camera");
        Assert.Equal((top, !top), (host.IsShown("Main Camera/ADS-BANNER-TOP"), host.IsShown("Main Camera/ADS-BANNER-BOTTOM")));
        Assert.Equal(BannerStrip.Height, host.Node("Main Camera/ADS-BANNER-TOP").Size.Y);
    }

    [Fact]
    public void Without_both_banner_nodes_nothing_is_placed()
    {
        using var host = GameHost.Start(openSplash: false);
        host.Engine.RegisterScreen("Half", screen =>
        {
            // Only the top node is made, and hidden, so a placement that went ahead with one node
            // would show it.
            var camera = Ui.Group(screen.Root, AdsControl.CameraName, AdsControl.MenuCameraX);
            Ui.Group(camera, AdsControl.TopName, shown: false);
            screen.Root.Add(new AdsControl());
        });
        host.Engine.LoadScreen("Half");
        Assert.False(host.IsShown("Main Camera/ADS-BANNER-TOP"));
        Assert.Contains(host.Log.Warnings, l => l.Contains("no banner node is placed", StringComparison.Ordinal));
    }

    [Fact]
    public void No_screen_puts_a_button_or_a_text_in_the_banner_strip()
    {
        using var host = GameHost.Start(openSplash: false);
        // A node may end exactly on this height, since only a bottom edge beyond it counts as an
        // intruder.
        var strip = Ui.CanvasHeight - BannerStrip.Height;
        foreach (var name in host.Engine.ScreenNames.ToList())
        {
            host.Engine.LoadScreen(name);
            var intruders = host.Screen.AllNodes()
                .Where(n => n.Get<Button>() is not null || n.Get<Label>() is not null)
                .Where(n => n.CanvasPosition.Y + n.Size.Y > strip)
                .Select(n => n.ToString());
            Assert.Empty(intruders);
        }
    }
}
