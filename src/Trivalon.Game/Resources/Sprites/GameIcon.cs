using System.Numerics;
using Trivalon.Engine.Graphics;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Resources.Sprites;

/// <summary>
/// The game's own icon, as the window, the desktop menu and the file manager show it: the
/// splash's gold star on a violet tile, with the gold "2" badge at its foot. Drawn on a
/// 128-unit grid and scaled, so every size is painted sharp rather than shrunk.
/// </summary>
public static class GameIcon
{
    /// <summary>The sizes an icon file carries, smallest first: what desktops ask for, up to the largest an icon file holds.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256];

    private const float Grid = 128f;

    public static Sprite Draw(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 16);
        var canvas = new SpriteCanvas(size, size);
        var s = size / Grid;
        Tile(canvas, s);
        Star(canvas, s);
        Badge(canvas, s);
        return canvas.ToSprite($"GameIcon{size}");
    }

    /// <summary>A rounded violet tile, a darker rim round it and a faint light across its top half.</summary>
    private static void Tile(SpriteCanvas canvas, float s)
    {
        canvas.FillRoundBox(4 * s, 4 * s, 120 * s, 120 * s, 28 * s, Theme.PrimaryDark);
        canvas.FillRoundBox(8 * s, 8 * s, 112 * s, 112 * s, 24 * s, Theme.Primary);
        canvas.FillRoundBox(8 * s, 8 * s, 112 * s, 52 * s, 24 * s, Colour.White.WithAlpha(0.08f));
        canvas.FillGlow(56 * s, 54 * s, 46 * s, Theme.Gold.WithAlpha(0.45f));
    }

    /// <summary>The star of the splash, each point folded down its middle so one half catches the light.</summary>
    private static void Star(SpriteCanvas canvas, float s)
    {
        float cx = 56 * s, cy = 58 * s;
        var outer = StarCorners(cx, cy, 44 * s);
        var inner = StarCorners(cx, cy, 39 * s);
        canvas.FillPolygon(outer, Theme.Gold.Darker(0.35f));
        canvas.FillPolygon(inner, Theme.Gold);
        for (var i = 0; i < inner.Length; i += 2)
        {
            canvas.FillConvex(Theme.Gold.Lighter(0.4f), new(cx, cy), inner[i], inner[(i + inner.Length - 1) % inner.Length]);
        }
    }

    /// <summary>The splash's gold badge with its dark "2", drawn as strokes: a bowl, a slant and a foot.</summary>
    private static void Badge(SpriteCanvas canvas, float s)
    {
        float cx = 94 * s, cy = 94 * s;
        canvas.FillDisc(cx, cy, 28 * s, Theme.Ink);
        canvas.FillDisc(cx, cy, 24 * s, Theme.Gold);

        var ink = Theme.Ink;
        float pen = 6.5f * s, bowl = 8.5f * s, bowlY = cy - (6 * s), foot = cy + (12 * s);
        canvas.FillArc(cx, bowlY, bowl - (pen / 2), bowl + (pen / 2), 195, 400, ink);
        var start = Paint.Polar(cx, bowlY, bowl, 195);
        var turn = Paint.Polar(cx, bowlY, bowl, 40);
        var corner = new Vector2(cx - bowl - (1 * s), foot);
        canvas.FillStroke(start, start, pen, ink);
        canvas.FillStroke(turn, corner, pen, ink);
        canvas.FillStroke(corner, new Vector2(cx + bowl + (1.5f * s), foot), pen, ink);
    }

    private static Vector2[] StarCorners(float cx, float cy, float outer)
    {
        var corners = new Vector2[10];
        for (var i = 0; i < corners.Length; i++)
        {
            corners[i] = Paint.Polar(cx, cy, i % 2 == 0 ? outer : outer * 0.47f, -90f + (i * 36f));
        }

        return corners;
    }
}
