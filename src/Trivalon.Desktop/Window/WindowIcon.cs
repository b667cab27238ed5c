using Raylib_cs;
using Trivalon.Game.Resources.Sprites;

namespace Trivalon.Desktop.Window;

/// <summary>
/// Gives the open window the game's icon for its title bar and task bar, painted by the game
/// itself at two sizes so the desktop can pick the sharper. On macOS, where windows have no
/// icons, the window library only notes that it cannot.
/// </summary>
internal static unsafe class WindowIcon
{
    private static readonly int[] Sizes = [32, 64];

    /// <summary>
    /// Paints and hands over the icons (about 8 ms). The frame loop calls it once the first frame
    /// is shown, so the player sees the game no later for it.
    /// </summary>
    public static void Show()
    {
        var icons = Sizes.Select(GameIcon.Draw).ToArray();
        var pixels = icons.SelectMany(icon => icon.Rgba).ToArray();
        var images = stackalloc Image[icons.Length];
        // The window library copies the pixels, so they need to stay put only for this call.
        fixed (byte* all = pixels)
        {
            var offset = 0;
            for (var i = 0; i < icons.Length; i++)
            {
                images[i] = new Image { Data = all + offset, Width = icons[i].Width, Height = icons[i].Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                offset += icons[i].Rgba.Length;
            }

            Raylib.SetWindowIcons(images, icons.Length);
        }
    }
}
