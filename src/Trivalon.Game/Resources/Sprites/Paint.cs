using System.Numerics;
using Trivalon.Engine.Graphics;

namespace Trivalon.Game.Resources.Sprites;

/// <summary>
/// The shapes the game's pictures are made of, beyond what the canvas offers: quick boxes,
/// discs and convex shapes, gradients, arcs, round-ended strokes, soft glows and landscape
/// ridges.
/// </summary>
/// <remarks>
/// The canvas asks its shape test about 16 samples a pixel, which is slow over a whole
/// background. The quick shapes here work out, sample row by sample row, which pixels the
/// shape covers completely and hand those to the canvas with a test that is always true;
/// only the pixels on the edge get the real test, so edges stay smooth.
/// </remarks>
internal static class Paint
{
    // The canvas samples each pixel on a 4 x 4 grid, at these offsets.
    private const int Grid = 4;
    private const float FirstSample = 0.5f / Grid;
    private const float LastSample = (Grid - 0.5f) / Grid;

    /// <summary>
    /// Fills a shape that crosses each sample row in one piece: <paramref name="spanAt"/> gives,
    /// for a y, the x where the shape starts and the x where it stops (start past stop when it
    /// misses that row).
    /// </summary>
    public static SpriteCanvas FillSpans(this SpriteCanvas canvas, float top, float bottom, Func<float, (float Left, float Right)> spanAt, Colour colour) =>
        canvas.FillRuns(upright: false, top, bottom, spanAt, colour);

    /// <summary>
    /// Fills a shape that crosses each sample column in one piece: <paramref name="spanAt"/>
    /// gives, for an x, the y where the shape starts and the y where it stops.
    /// </summary>
    public static SpriteCanvas FillColumns(this SpriteCanvas canvas, float left, float right, Func<float, (float Top, float Bottom)> spanAt, Colour colour) =>
        canvas.FillRuns(upright: true, left, right, spanAt, colour);

    /// <summary>
    /// The work behind <see cref="FillSpans"/> (runs across rows) and <see cref="FillColumns"/>
    /// (runs down columns): "along" is the direction a run goes, "line" the row or column.
    /// </summary>
    private static SpriteCanvas FillRuns(this SpriteCanvas canvas, bool upright, float from, float to, Func<float, (float Start, float End)> spanAt, Colour colour)
    {
        var starts = new float[Grid];
        var ends = new float[Grid];
        var line = 0;
        bool Edge(float px, float py)
        {
            var (across, along) = upright ? (px, py) : (py, px);
            var s = (int)((across - line) * Grid);
            return along >= starts[s] && along < ends[s];
        }

        void Run(float start, float end, Func<float, float, bool> inside)
        {
            if (upright)
            {
                canvas.Fill(line, start, line, end, colour, inside);
            }
            else
            {
                canvas.Fill(start, line, end, line, colour, inside);
            }
        }

        void Covered(float start, float end)
        {
            if (upright)
            {
                canvas.FillCovered(line, start, line, end, colour);
            }
            else
            {
                canvas.FillCovered(start, line, end, line, colour);
            }
        }

        var lines = upright ? canvas.Width : canvas.Height;
        var firstLine = Math.Max(0, (int)MathF.Floor(from));
        var lastLine = Math.Min(lines, (int)MathF.Ceiling(to)) - 1;
        for (line = firstLine; line <= lastLine; line++)
        {
            float innerStart = float.MinValue, innerEnd = float.MaxValue;
            float outerStart = float.MaxValue, outerEnd = float.MinValue;
            for (var s = 0; s < Grid; s++)
            {
                var at = line + ((s + 0.5f) / Grid);
                var (start, end) = at >= from && at < to ? spanAt(at) : (float.MaxValue, float.MinValue);
                (starts[s], ends[s]) = (start, end);
                innerStart = MathF.Max(innerStart, start);
                innerEnd = MathF.Min(innerEnd, end);
                outerStart = MathF.Min(outerStart, start);
                outerEnd = MathF.Max(outerEnd, end);
            }

            if (outerStart >= outerEnd)
            {
                continue;
            }

            // Pixels whose 16 samples all fall inside the run on every sample line.
            var fullFrom = (int)MathF.Ceiling(innerStart - FirstSample);
            var fullTo = (int)MathF.Ceiling(innerEnd - LastSample) - 1;
            if (innerStart < innerEnd && fullFrom <= fullTo)
            {
                Covered(fullFrom, fullTo);
                Run(outerStart, fullFrom - 1, Edge);
                Run(fullTo + 1, outerEnd, Edge);
            }
            else
            {
                Run(outerStart, outerEnd, Edge);
            }
        }

        return canvas;
    }

    /// <summary>A rectangle, quick at any size.</summary>
    public static SpriteCanvas FillBox(this SpriteCanvas canvas, float x, float y, float width, float height, Colour colour) =>
        canvas.FillSpans(y, y + height, _ => (x, x + width), colour);

    /// <summary>A rectangle with rounded corners (the radius is capped at half the shorter side), quick at any size.</summary>
    public static SpriteCanvas FillRoundBox(this SpriteCanvas canvas, float x, float y, float width, float height, float radius, Colour colour)
    {
        var r = MathF.Max(0f, MathF.Min(radius, MathF.Min(width, height) / 2f));
        return canvas.FillSpans(y, y + height, row =>
        {
            // How far into a corner's quarter circle this row is, from its flat side.
            var into = MathF.Max(MathF.Max(y + r - row, row - (y + height - r)), 0f);
            var inset = r - MathF.Sqrt(MathF.Max(0f, (r * r) - (into * into)));
            return (x + inset, x + width - inset);
        }, colour);
    }

    /// <summary>Fills the whole canvas with one colour.</summary>
    public static SpriteCanvas Flood(this SpriteCanvas canvas, Colour colour) =>
        canvas.FillBox(0, 0, canvas.Width, canvas.Height, colour);

    /// <summary>A filled circle, quick at any size.</summary>
    public static SpriteCanvas FillDisc(this SpriteCanvas canvas, float cx, float cy, float radius, Colour colour) =>
        canvas.FillOval(cx, cy, radius, radius, colour);

    /// <summary>A filled ellipse with half-widths <paramref name="rx"/> and <paramref name="ry"/>.</summary>
    public static SpriteCanvas FillOval(this SpriteCanvas canvas, float cx, float cy, float rx, float ry, Colour colour) =>
        canvas.FillSpans(cy - ry, cy + ry, y =>
        {
            var t = (y - cy) / ry;
            var half = rx * MathF.Sqrt(MathF.Max(0f, 1f - (t * t)));
            return (cx - half, cx + half);
        }, colour);

    /// <summary>A convex polygon (corners in order, either way round), quick at any size.</summary>
    public static SpriteCanvas FillConvex(this SpriteCanvas canvas, Colour colour, params Vector2[] corners)
    {
        float top = float.MaxValue, bottom = float.MinValue;
        foreach (var corner in corners)
        {
            top = MathF.Min(top, corner.Y);
            bottom = MathF.Max(bottom, corner.Y);
        }

        return canvas.FillSpans(top, bottom, y =>
        {
            float left = float.MaxValue, right = float.MinValue;
            for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
            {
                var (a, b) = (corners[i], corners[j]);
                if ((a.Y <= y) != (b.Y <= y))
                {
                    var x = a.X + ((y - a.Y) * (b.X - a.X) / (b.Y - a.Y));
                    left = MathF.Min(left, x);
                    right = MathF.Max(right, x);
                }
            }

            return (left, right);
        }, colour);
    }

    /// <summary>A top-to-bottom gradient over the whole width, through colour stops given at 0..1 of its height.</summary>
    public static SpriteCanvas VerticalGradient(this SpriteCanvas canvas, int top, int height, params ReadOnlySpan<(float At, Colour Colour)> stops)
    {
        for (var row = 0; row < height; row++)
        {
            var t = height == 1 ? 0f : row / (float)(height - 1);
            canvas.FillCovered(0, top + row, canvas.Width - 1, top + row, ColourAt(stops, t));
        }

        return canvas;
    }

    /// <summary>
    /// Paints layers of landscape, back to front: each fills everything below its line (a y
    /// for each x). A layer stops where a nearer solid layer will cover it anyway, which
    /// saves painting most of the picture several times over.
    /// </summary>
    public static SpriteCanvas FillLandscape(this SpriteCanvas canvas, params (Func<float, float> Line, Colour Colour)[] layers)
    {
        // Each line's height at every sample column, worked out once.
        var columns = canvas.Width * Grid;
        var heights = new float[layers.Length][];
        for (var k = 0; k < layers.Length; k++)
        {
            heights[k] = new float[columns];
            for (var i = 0; i < columns; i++)
            {
                heights[k][i] = layers[k].Line((i + 0.5f) / Grid);
            }
        }

        // Painting back to front, each layer stops at the row where the nearest solid layer
        // so far in front starts covering every sample of the pixel: the row after that
        // layer's lowest point across the pixel's column.
        var stops = new float[layers.Length][];
        var nearest = new float[canvas.Width];
        for (var x = 0; x < nearest.Length; x++)
        {
            nearest[x] = canvas.Height;
        }

        for (var k = layers.Length - 1; k >= 0; k--)
        {
            stops[k] = (float[])nearest.Clone();
            if (layers[k].Colour.A >= 1f)
            {
                for (var x = 0; x < canvas.Width; x++)
                {
                    var lowest = float.MinValue;
                    for (var s = 0; s < Grid; s++)
                    {
                        lowest = MathF.Max(lowest, heights[k][(x * Grid) + s]);
                    }

                    nearest[x] = MathF.Min(nearest[x], MathF.Ceiling(lowest - FirstSample));
                }
            }
        }

        for (var k = 0; k < layers.Length; k++)
        {
            var (line, stop) = (heights[k], stops[k]);
            canvas.FillColumns(0, canvas.Width, x =>
            {
                var i = Math.Clamp((int)(x * Grid), 0, columns - 1);
                return (line[i], stop[i / Grid]);
            }, layers[k].Colour);
        }

        return canvas;
    }

    /// <summary>
    /// A piece of a ring from one angle to another, in degrees clockwise from "3 o'clock"
    /// (the canvas's y points down).
    /// </summary>
    public static SpriteCanvas FillArc(this SpriteCanvas canvas, float cx, float cy, float inner, float outer, float fromDegrees, float toDegrees, Colour colour)
    {
        var from = fromDegrees * MathF.PI / 180f;
        var sweep = (toDegrees - fromDegrees) * MathF.PI / 180f;
        return canvas.Fill(cx - outer, cy - outer, cx + outer, cy + outer, colour, (px, py) =>
        {
            var dx = px - cx;
            var dy = py - cy;
            var d = (dx * dx) + (dy * dy);
            if (d > outer * outer || d < inner * inner)
            {
                return false;
            }

            var angle = MathF.Atan2(dy, dx) - from;
            angle -= MathF.Floor(angle / MathF.Tau) * MathF.Tau;
            return angle <= sweep;
        });
    }

    /// <summary>A stroke with round ends, so strokes that meet join without gaps.</summary>
    public static SpriteCanvas FillStroke(this SpriteCanvas canvas, Vector2 from, Vector2 to, float thickness, Colour colour)
    {
        var r = thickness / 2f;
        var along = to - from;
        var lengthSquared = along.LengthSquared();

        // One pass with a distance-to-segment test, so a see-through stroke does not darken
        // where its round ends would overlap its body.
        return canvas.Fill(MathF.Min(from.X, to.X) - r, MathF.Min(from.Y, to.Y) - r, MathF.Max(from.X, to.X) + r, MathF.Max(from.Y, to.Y) + r, colour, (px, py) =>
        {
            var p = new Vector2(px, py) - from;
            var t = lengthSquared < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p, along) / lengthSquared, 0f, 1f);
            return (p - (along * t)).LengthSquared() <= r * r;
        });
    }

    /// <summary>A soft round glow: stacked faint discs, brightest in the middle.</summary>
    public static SpriteCanvas FillGlow(this SpriteCanvas canvas, float cx, float cy, float radius, Colour colour, int steps = 6)
    {
        for (var i = 0; i < steps; i++)
        {
            canvas.FillDisc(cx, cy, radius * (1f - (i / (float)steps)), colour.WithAlpha(colour.A / steps));
        }

        return canvas;
    }

    /// <summary>A one-pixel frame just inside the edge, so light pictures keep their shape on a light card.</summary>
    public static SpriteCanvas Frame(this SpriteCanvas canvas, Colour colour)
    {
        int w = canvas.Width, h = canvas.Height;
        canvas.FillCovered(0, 0, w - 1, 0, colour);
        canvas.FillCovered(0, h - 1, w - 1, h - 1, colour);
        canvas.FillCovered(0, 1, 0, h - 2, colour);
        return canvas.FillCovered(w - 1, 1, w - 1, h - 2, colour);
    }

    /// <summary>A point at a distance and angle (degrees clockwise from "3 o'clock") from a centre.</summary>
    public static Vector2 Polar(float cx, float cy, float radius, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return new Vector2(cx + (radius * MathF.Cos(a)), cy + (radius * MathF.Sin(a)));
    }

    private static Colour ColourAt(ReadOnlySpan<(float At, Colour Colour)> stops, float t)
    {
        if (t <= stops[0].At)
        {
            return stops[0].Colour;
        }

        for (var i = 1; i < stops.Length; i++)
        {
            if (t <= stops[i].At)
            {
                var (a, b) = (stops[i - 1], stops[i]);
                return a.Colour.Lerp(b.Colour, (t - a.At) / (b.At - a.At));
            }
        }

        return stops[^1].Colour;
    }
}
