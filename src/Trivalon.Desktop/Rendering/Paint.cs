using Raylib_cs;
using Trivalon.Engine.Graphics;

namespace Trivalon.Desktop.Rendering;

/// <summary>
/// Colour arithmetic for drawing. Everything is drawn with premultiplied alpha, so textures that
/// are scaled blend their transparent edges without dark fringes.
/// </summary>
internal static class Paint
{
    private static readonly Colour Grey = new(0.5f, 0.5f, 0.5f);
    private static readonly Colour HoverTint = Colour.Hex("#6c5ce7");

    /// <summary>The colour as raylib wants it under premultiplied blending.</summary>
    public static Color Premultiplied(Colour colour)
    {
        var a = Math.Clamp(colour.A, 0f, 1f);
        return new Color(Byte(colour.R * a), Byte(colour.G * a), Byte(colour.B * a), Byte(a));
    }

    /// <summary>
    /// A hovered button: a little lighter, or for a button already near white (which cannot get
    /// lighter) a faint shade of the game's violet.
    /// </summary>
    public static Colour Lighten(Colour colour) =>
        (0.2126f * colour.R) + (0.7152f * colour.G) + (0.0722f * colour.B) > 0.9f
            ? colour.Lerp(HoverTint.WithAlpha(colour.A), 0.14f)
            : colour.Lerp(Colour.White.WithAlpha(colour.A), 0.14f);

    /// <summary>A little darker (a button held down).</summary>
    public static Colour Darken(Colour colour) => colour.Lerp(Colour.Black.WithAlpha(colour.A), 0.18f);

    /// <summary>Greyed and faded (a button that cannot be pressed now).</summary>
    public static Colour Dim(Colour colour) => colour.Lerp(Grey.WithAlpha(colour.A), 0.45f).WithAlpha(colour.A * 0.6f);

    private static byte Byte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);
}
