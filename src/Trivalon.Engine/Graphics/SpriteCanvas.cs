using System.Buffers;
using System.Numerics;

namespace Trivalon.Engine.Graphics;

/// <summary>
/// A small software painter for the game's own pictures (flags, icons, bars). Every shape is
/// filled with 4 x 4 samples a pixel, so edges come out smooth at any size. Coordinates are in
/// pixels, origin at the top left, y pointing down.
/// <para>
/// The painting is done in floats, four times the size of the sprite it makes: that buffer is
/// borrowed from a pool and given back by <see cref="ToSprite"/>, which finishes the canvas, so the
/// hundred-odd sprites the game paints as it starts leave no large garbage behind.
/// </para>
/// </summary>
public sealed class SpriteCanvas
{
    private const int Samples = 4;
    private float[]? _buffer;

    public SpriteCanvas(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        _buffer = ArrayPool<float>.Shared.Rent(width * height * 4);
        Array.Clear(_buffer, 0, width * height * 4);
    }

    public int Width { get; }
    public int Height { get; }

    public SpriteCanvas Clear(Colour colour) => FillRect(0, 0, Width, Height, colour);

    public SpriteCanvas FillRect(float x, float y, float width, float height, Colour colour) =>
        Fill(x, y, x + width, y + height, colour, (px, py) => px >= x && px < x + width && py >= y && py < y + height);

    public SpriteCanvas FillCircle(float cx, float cy, float radius, Colour colour) =>
        Fill(cx - radius, cy - radius, cx + radius, cy + radius, colour,
            (px, py) => ((px - cx) * (px - cx)) + ((py - cy) * (py - cy)) <= radius * radius);

    /// <summary>A ring between two radii (a circle outline when they are close).</summary>
    public SpriteCanvas FillRing(float cx, float cy, float inner, float outer, Colour colour) =>
        Fill(cx - outer, cy - outer, cx + outer, cy + outer, colour, (px, py) =>
        {
            var d = ((px - cx) * (px - cx)) + ((py - cy) * (py - cy));
            return d <= outer * outer && d >= inner * inner;
        });

    /// <summary>Fills a polygon given by its corners in order (even-odd rule, so stars work too).</summary>
    public SpriteCanvas FillPolygon(ReadOnlySpan<Vector2> corners, Colour colour)
    {
        if (corners.Length < 3)
        {
            return this;
        }

        var points = corners.ToArray();
        float minX = points.Min(p => p.X), minY = points.Min(p => p.Y);
        float maxX = points.Max(p => p.X), maxY = points.Max(p => p.Y);
        return Fill(minX, minY, maxX, maxY, colour, (px, py) => Inside(points, px, py));
    }

    /// <summary>A five-pointed star (or any count of points), the first point straight up.</summary>
    public SpriteCanvas FillStar(float cx, float cy, float outer, Colour colour, int points = 5, float innerRatio = 0.382f, float turnDegrees = 0f)
    {
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var angle = ((-90f + turnDegrees) * MathF.PI / 180f) + (i * MathF.PI / points);
            var r = i % 2 == 0 ? outer : outer * innerRatio;
            corners[i] = new Vector2(cx + (r * MathF.Cos(angle)), cy + (r * MathF.Sin(angle)));
        }

        return FillPolygon(corners, colour);
    }

    /// <summary>
    /// Fills every pixel from (<paramref name="left"/>, <paramref name="top"/>) to
    /// (<paramref name="right"/>, <paramref name="bottom"/>), as <see cref="Fill"/> picks them, as
    /// wholly covered: what sampling a shape known to cover them would give, without the samples.
    /// </summary>
    public SpriteCanvas FillCovered(float left, float top, float right, float bottom, Colour colour)
    {
        var (x0, y0, x1, y1) = PixelsOf(left, top, right, bottom);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                Blend(x, y, colour, colour.A);
            }
        }

        return this;
    }

    /// <summary>Fills every pixel whose centre-sampled coverage <paramref name="inside"/> reports.</summary>
    public SpriteCanvas Fill(float left, float top, float right, float bottom, Colour colour, Func<float, float, bool> inside)
    {
        var (x0, y0, x1, y1) = PixelsOf(left, top, right, bottom);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var hits = 0;
                for (var sy = 0; sy < Samples; sy++)
                {
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        if (inside(x + ((sx + 0.5f) / Samples), y + ((sy + 0.5f) / Samples)))
                        {
                            hits++;
                        }
                    }
                }

                if (hits > 0)
                {
                    Blend(x, y, colour, colour.A * hits / (Samples * Samples));
                }
            }
        }

        return this;
    }

    /// <summary>The first and last pixel columns and rows a box touches, within the canvas.</summary>
    private (int X0, int Y0, int X1, int Y1) PixelsOf(float left, float top, float right, float bottom) => (
        Math.Max(0, (int)MathF.Floor(left)),
        Math.Max(0, (int)MathF.Floor(top)),
        Math.Min(Width - 1, (int)MathF.Ceiling(right)),
        Math.Min(Height - 1, (int)MathF.Ceiling(bottom)));

    /// <summary>Makes the sprite; the canvas is finished then and takes no more painting.</summary>
    public Sprite ToSprite(string name)
    {
        var pixels = Pixels;
        var bytes = new byte[Width * Height * 4];
        for (var i = 0; i < bytes.Length; i++)
        {
            bytes[i] = (byte)Math.Clamp((int)MathF.Round(pixels[i] * 255f), 0, 255);
        }

        ArrayPool<float>.Shared.Return(_buffer!);
        _buffer = null;
        return new Sprite(name, Width, Height, bytes);
    }

    private float[] Pixels => _buffer ?? throw new InvalidOperationException("The canvas became a sprite and takes no more painting.");

    private void Blend(int x, int y, Colour colour, float alpha)
    {
        var pixels = Pixels;
        var i = ((y * Width) + x) * 4;
        var baseAlpha = pixels[i + 3];
        var outAlpha = alpha + (baseAlpha * (1f - alpha));
        if (outAlpha <= 0f)
        {
            return;
        }

        pixels[i] = ((colour.R * alpha) + (pixels[i] * baseAlpha * (1f - alpha))) / outAlpha;
        pixels[i + 1] = ((colour.G * alpha) + (pixels[i + 1] * baseAlpha * (1f - alpha))) / outAlpha;
        pixels[i + 2] = ((colour.B * alpha) + (pixels[i + 2] * baseAlpha * (1f - alpha))) / outAlpha;
        pixels[i + 3] = outAlpha;
    }

    private static bool Inside(Vector2[] points, float x, float y)
    {
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            if ((points[i].Y > y) != (points[j].Y > y) &&
                x < ((points[j].X - points[i].X) * (y - points[i].Y) / (points[j].Y - points[i].Y)) + points[i].X)
            {
                inside = !inside;
            }
        }

        return inside;
    }
}
