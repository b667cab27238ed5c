namespace Trivalon.Engine.Services;

/// <summary>
/// Where a banner advert sits: a strip along the bottom edge of the canvas, the full canvas width.
/// A banner, once loaded, stays there across screen changes, so every screen keeps this strip free
/// of buttons and of anything the player must read.
/// </summary>
public static class BannerStrip
{
    /// <summary>The strip's height in canvas units, measured up from the bottom edge.</summary>
    public const float Height = 64f;

    /// <summary>The standard banner inside the strip, centred in it.</summary>
    public const float BannerWidth = 468f, BannerHeight = 60f;
}
