/*
 * Builds the splash screen from fixed canvas coordinates, centred on x = 270, and then adds the
 * Splash component to the root once the pictures and texts are in place.
 */
using Trivalon.Engine.Scene;
using Trivalon.Engine.Services;
using Trivalon.Game.Map;
using Trivalon.Game.State;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Screens;

/// <summary>The splash screen: the title, drawn large, while the first map gets ready.</summary>
public static class SplashLayout
{
    /// <summary>
    /// Worked out from the bottom up: the version line is 32 high and ends 14 above the banner
    /// strip, so it moves along if the strip's height changes.
    /// </summary>
    private const float VersionHeight = 32, VersionTop = Ui.CanvasHeight - BannerStrip.Height - VersionHeight - 14;

    public static void Build(Screen screen)
    {
        var root = screen.Root;
        var resources = screen.Engine.Resources;
        Ui.Background(root, resources.Sprite("SplashBackground"));
        Ui.Picture(root, "Star", resources.Sprite("IconStar"), 206, 250, 128, 128);
        // The same word as the title in faint gold, 4 units lower, so both must change together.
        Ui.Text(root, "TitleGlow", "Trivalon", 20, 392, 500, 120, 96, Theme.Gold.WithAlpha(0.35f), bold: true);
        Ui.Text(root, "Title", "Trivalon", 20, 388, 500, 120, 96, Theme.Paper, bold: true, shadow: true);
        // A radius of 48, half the side, turns the square panel into a disc.
        var badge = Ui.Panel(root, "Badge", 222, 512, 96, 96, Theme.Gold, radius: 48);
        Ui.Text(badge, "Two", "2", 0, 0, 96, 96, 64, Theme.Ink, bold: true);
        Ui.Text(root, "Tagline", "¿Cuánto sabes? · How much do you know?", 20, 640, 500, 50, Theme.Body, Theme.Paper, bold: true);
        Ui.Text(root, "Version", $"v{BuildConfig.Version}", 20, VersionTop, 500, VersionHeight, Theme.Small, Theme.Paper);
        root.Add(new Splash());
    }
}
