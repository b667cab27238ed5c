using Raylib_cs;
using Trivalon.Engine.Graphics;

namespace Trivalon.Desktop.Rendering;

/// <summary>
/// The game's colours as raylib draws them. Everything is drawn with premultiplied alpha, so
/// textures that are scaled blend their transparent edges without dark fringes.
/// </summary>
internal static class PremultipliedColour
{
    public static Color From(Colour colour)
    {
        var a = Math.Clamp(colour.A, 0f, 1f);
        return new Color(Byte(colour.R * a), Byte(colour.G * a), Byte(colour.B * a), Byte(a));
    }

    private static byte Byte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);
}
