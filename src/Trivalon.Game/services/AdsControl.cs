using Trivalon.Engine.Scene;

namespace Trivalon.Game.Services;

/// <summary>
/// Picks which of the two banner nodes under the camera a screen shows: the menu's camera stands at
/// x = -32 exactly and shows the top one, every other screen the bottom one. The advert's banner
/// itself always sits at the bottom edge; only the layout's nodes change. The node names (Main
/// Camera, ADS-BANNER-TOP, ADS-BANNER-BOTTOM) are the ones the layouts build and the banner tests
/// look up, so they stay.
/// </summary>
public sealed class AdsControl : Component
{
    public const string CameraName = "Main Camera", TopName = "ADS-BANNER-TOP", BottomName = "ADS-BANNER-BOTTOM";

    /// <summary>Where the menu's camera stands.</summary>
    public const float MenuCameraX = -32.0f;

    public Node? bannerTopMenu;
    public Node? bannerBottomGame;

    protected override void OnCreate()
    {
        bannerTopMenu = Screen.Find(CameraName)?.Find(TopName);
        bannerBottomGame = Screen.Find(CameraName)?.Find(BottomName);
        if (Screen.Find(CameraName) is not { } camera || bannerTopMenu is null || bannerBottomGame is null)
        {
            Engine.Services.Log.Warning($"No \"{CameraName}\" with \"{TopName}\" and \"{BottomName}\" under it; no banner node is placed");
            return;
        }

        // Exact equality: the menu's layout puts its camera at that very value.
        if (camera.CanvasPosition.X == MenuCameraX)
        {
            bannerBottomGame.Hide();
            bannerTopMenu.Show();
        }
        else
        {
            bannerBottomGame.Show();
            bannerTopMenu.Hide();
        }
    }
}
