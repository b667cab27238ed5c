using Trivalon.Engine.Scene;
using Trivalon.Engine.Services;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Services;

/// <summary>
/// The camera node of a screen that shows adverts: its two banner nodes both back the banner strip
/// with a quiet dark band, so the screen looks finished where the banner goes, and the screen's
/// <see cref="AdsControl"/> shows the one the camera's place picks.
/// </summary>
public static class AdsLayout
{
    public static void Camera(Node parent, float cameraX)
    {
        var camera = Ui.Group(parent, AdsControl.CameraName, cameraX, 0, 0, 0);
        foreach (var name in new[] { AdsControl.TopName, AdsControl.BottomName })
        {
            Ui.Panel(camera, name, -cameraX, Ui.CanvasHeight - BannerStrip.Height, Ui.CanvasWidth, BannerStrip.Height, Theme.Bar, radius: 0);
        }

        parent.Add(new AdsControl());
    }
}
