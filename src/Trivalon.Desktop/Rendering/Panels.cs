using System.Numerics;
using Raylib_cs;

namespace Trivalon.Desktop.Rendering;

/// <summary>
/// Rounded panels, outlines and plain bars with smooth edges at any size, without multisampling.
/// Each corner is a quarter of a pre-drawn, mipmapped disc (or ring) from the atlas, and the
/// straight sides are stretched from that piece's last column or row, so the edges match.
/// </summary>
internal sealed class Panels(UiAtlas atlas)
{
    /// <summary>A filled rounded rectangle (window pixels).</summary>
    public void Fill(Rectangle rect, float radius, Color colour)
    {
        var r = MathF.Min(radius, MathF.Min(rect.Width, rect.Height) / 2f);
        if (r < 0.5f)
        {
            Bar(rect, colour);
            return;
        }

        Bar(new Rectangle(rect.X + r, rect.Y + r, rect.Width - (2 * r), rect.Height - (2 * r)), colour);
        DrawFrame(atlas.Corner(0, r), rect, r, colour);
    }

    /// <summary>An outline of the given width just inside a rounded rectangle (window pixels).</summary>
    public void Outline(Rectangle rect, float radius, float width, Color colour)
    {
        var w = MathF.Min(width, MathF.Min(rect.Width, rect.Height) / 2f);
        if (w <= 0f)
        {
            return;
        }

        // A corner narrower than the line would leave a notch: round it at least to the line's width.
        var r = Math.Clamp(radius, w, MathF.Min(rect.Width, rect.Height) / 2f);
        var step = Math.Clamp((int)MathF.Round((r - w) / r * UiAtlas.RingSteps), 0, UiAtlas.RingSteps - 1);
        DrawFrame(atlas.Corner(step, r), rect, r, colour);
    }

    /// <summary>A plain rectangle.</summary>
    public void Bar(Rectangle rect, Color colour)
    {
        if (rect.Width > 0f && rect.Height > 0f)
        {
            Draw(atlas.Solid, rect, colour);
        }
    }

    /// <summary>The four corners and the four sides between them.</summary>
    private void DrawFrame(Rectangle corner, Rectangle rect, float r, Color colour)
    {
        float left = rect.X, top = rect.Y, right = rect.X + rect.Width, bottom = rect.Y + rect.Height;
        var across = rect.Width - (2 * r);
        var down = rect.Height - (2 * r);
        var side = corner.Width;
        Draw(corner, new Rectangle(left, top, r, r), colour);
        Draw(corner with { Width = -side }, new Rectangle(right - r, top, r, r), colour);
        Draw(corner with { Height = -side }, new Rectangle(left, bottom - r, r, r), colour);
        Draw(corner with { Width = -side, Height = -side }, new Rectangle(right - r, bottom - r, r, r), colour);
        if (across > 0f)
        {
            var column = corner with { X = corner.X + side - 1, Width = 1 };
            Draw(column, new Rectangle(left + r, top, across, r), colour);
            Draw(column with { Height = -side }, new Rectangle(left + r, bottom - r, across, r), colour);
        }

        if (down > 0f)
        {
            var row = corner with { Y = corner.Y + side - 1, Height = 1 };
            Draw(row, new Rectangle(left, top + r, r, down), colour);
            Draw(row with { Width = -side }, new Rectangle(right - r, top + r, r, down), colour);
        }
    }

    private void Draw(Rectangle source, Rectangle target, Color colour) =>
        Raylib.DrawTexturePro(atlas.Texture, source, target, Vector2.Zero, 0f, colour);
}
