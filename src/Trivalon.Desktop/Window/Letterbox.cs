using System.Numerics;
using Raylib_cs;

namespace Trivalon.Desktop.Window;

/// <summary>
/// Where the portrait canvas sits in the window: scaled as large as fits, centred, with bars on the
/// sides that are left over. Drawing happens in window pixels through this mapping, so text and
/// shapes are rasterised at the window's own resolution.
/// </summary>
internal readonly record struct Letterbox(Vector2 Canvas, float Scale, Vector2 Offset)
{
    public static Letterbox Fit(Vector2 canvas, Vector2 window)
    {
        var scale = MathF.Max(MathF.Min(window.X / canvas.X, window.Y / canvas.Y), 1e-3f);
        var offset = (window - (canvas * scale)) / 2f;
        return new Letterbox(canvas, scale, new Vector2(MathF.Round(offset.X), MathF.Round(offset.Y)));
    }

    public Vector2 ToCanvas(Vector2 windowPoint) => (windowPoint - Offset) / Scale;

    public Vector2 ToWindow(Vector2 canvasPoint) => Offset + (canvasPoint * Scale);

    /// <summary>A canvas rectangle in window pixels, its edges on whole pixels.</summary>
    public Rectangle ToWindow(Vector2 canvasTopLeft, Vector2 canvasSize)
    {
        var topLeft = ToWindow(canvasTopLeft);
        var bottomRight = ToWindow(canvasTopLeft + canvasSize);
        var x = MathF.Round(topLeft.X);
        var y = MathF.Round(topLeft.Y);
        return new Rectangle(x, y, MathF.Round(bottomRight.X) - x, MathF.Round(bottomRight.Y) - y);
    }

    /// <summary>The whole canvas in window pixels.</summary>
    public Rectangle Area => ToWindow(Vector2.Zero, Canvas);
}
