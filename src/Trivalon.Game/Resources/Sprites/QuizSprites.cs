using System.Numerics;
using Trivalon.Engine.Graphics;
using Trivalon.Engine.Resources;
using Trivalon.Game.State;

namespace Trivalon.Game.Resources.Sprites;

/// <summary>
/// The quiz screen's own pictures: the question bar of each level size ("Lockers{total}-{used}",
/// one segment a question the level holds, the used ones lit) and the bomb's explosion.
/// </summary>
public static class QuizSprites
{
    public const int BarWidth = 492, BarHeight = 16;
    private const int ExplosionSize = 256;

    private const float Gap = 4f;

    private static readonly Colour Lit = Colour.Hex("#ffd23f"), Unlit = Colour.White.WithAlpha(0.22f);

    /// <summary>Every level size the level table has: its answers plus the spares.</summary>
    public static IEnumerable<int> Totals =>
        LevelTable.All.Select(level => level.QuestionsAmount + LevelTable.Spares).Distinct().Order();

    public static string LockerName(int total, int used) => $"Lockers{total}-{used}";

    internal static void Register(ResourceLibrary library)
    {
        foreach (var total in Totals)
        {
            for (var used = 0; used <= total; used++)
            {
                var (t, u) = (total, used);
                library.AddSprite(LockerName(t, u), () => Bar(t, u).ToSprite(LockerName(t, u)));
            }
        }

        library.AddSprite("Explosion", () => Explosion().ToSprite("Explosion"));
    }

    /// <summary>A bar of <paramref name="total"/> segments, the first <paramref name="used"/> of them lit.</summary>
    internal static SpriteCanvas Bar(int total, int used)
    {
        var canvas = new SpriteCanvas(BarWidth, BarHeight);
        for (var i = 0; i < total; i++)
        {
            canvas.FillRoundBox(SegmentLeft(total, i), 0, SegmentWidth(total), BarHeight, BarHeight / 2f, i < used ? Lit : Unlit);
        }

        return canvas;
    }

    /// <summary>How wide each segment of a bar of <paramref name="total"/> is, in the bar's pixels.</summary>
    public static float SegmentWidth(int total) => (BarWidth - (Gap * (total - 1))) / total;

    /// <summary>Where segment <paramref name="index"/> (from 0) of a bar of <paramref name="total"/> starts.</summary>
    public static float SegmentLeft(int total, int index) => index * (SegmentWidth(total) + Gap);

    /// <summary>A burst of jagged flames, red outside to white at the heart.</summary>
    private static SpriteCanvas Explosion()
    {
        var canvas = new SpriteCanvas(ExplosionSize, ExplosionSize);
        const float Centre = ExplosionSize / 2f;
        (float Outer, float Inner, string Colour, float Turn)[] layers =
        [
            (124, 70, "#d7263d", 0f), (100, 58, "#f46036", 0.3f), (76, 44, "#ffb400", 0.1f), (50, 30, "#fff3b0", 0.45f),
        ];
        foreach (var (outer, inner, colour, turn) in layers)
        {
            canvas.FillPolygon(Star(Centre, 14, outer, inner, turn), Engine.Graphics.Colour.Hex(colour));
        }

        return canvas.FillCircle(Centre, Centre, 18, Engine.Graphics.Colour.White);
    }

    private static Vector2[] Star(float centre, int points, float outer, float inner, float turn)
    {
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var angle = ((i + turn) / corners.Length * MathF.Tau) - (MathF.PI / 2);
            var radius = i % 2 == 0 ? outer : inner;
            corners[i] = new Vector2(centre + (radius * MathF.Cos(angle)), centre + (radius * MathF.Sin(angle)));
        }

        return corners;
    }
}
