using System.Numerics;
using Trivalon.Engine.Graphics;
using Trivalon.Engine.Resources;

namespace Trivalon.Game.Resources.Sprites;

/// <summary>
/// The game's icons, 128 x 128 on a clear background: bold flat shapes with a soft darker
/// outline and a little shine, so they still read when shown at 48 px.
/// </summary>
public static class IconSprites
{
    public const int Size = 128;

    // Outline width in pixels; wide enough to survive being shrunk to 48 px.
    private const float Outline = 5f;

    private static readonly Dictionary<string, Action<SpriteCanvas>> Icons = new(StringComparer.Ordinal)
    {
        ["IconLock"] = Lock,
        ["IconClock"] = Clock,
        ["IconTick"] = Tick,
        ["IconCross"] = Cross,
        ["IconCoin"] = Coin,
        ["IconHeart"] = Heart,
        ["IconStar"] = Star,
        ["IconTrophy"] = Trophy,
        ["IconBomb"] = Bomb,
        ["IconSoundOn"] = canvas => Speaker(canvas, muted: false),
        ["IconSoundOff"] = canvas => Speaker(canvas, muted: true),
    };

    private static readonly Colour Shine = Colour.White.WithAlpha(0.35f);

    public static IEnumerable<string> Names => Icons.Keys;

    internal static void Register(ResourceLibrary library)
    {
        foreach (var (name, draw) in Icons)
        {
            library.AddSprite(name, () =>
            {
                var canvas = new SpriteCanvas(Size, Size);
                draw(canvas);
                return canvas.ToSprite(name);
            });
        }
    }

    private static Colour C(string hex) => Colour.Hex(hex);

    /// <summary>
    /// Paints a shape twice: first grown by the outline width in the outline colour, then at
    /// its own size in the fill colour, which gives every part the same soft rim.
    /// </summary>
    private static void Outlined(SpriteCanvas canvas, Colour fill, Colour outline, Action<Pen> shape)
    {
        shape(new Pen(canvas, outline, Outline));
        shape(new Pen(canvas, fill, 0f));
    }

    private static void Lock(SpriteCanvas canvas)
    {
        Outlined(canvas, C("#b8c4ce"), C("#566573"), pen =>
        {
            pen.Arc(64, 50, 26, 11, 180, 360);
            pen.Stroke(11, new(38, 50), new(38, 66));
            pen.Stroke(11, new(90, 50), new(90, 66));
        });
        canvas.FillArc(64, 50, 23, 25, 200, 250, Shine);

        var gold = C("#ffc43d");
        Outlined(canvas, gold, C("#a86a00"), pen => pen.Box(22, 58, 84, 58, 14));
        canvas.FillRoundBox(22, 92, 84, 24, 14, gold.Darker(0.12f));
        canvas.FillRoundBox(22, 88, 84, 10, 4, gold.Darker(0.12f));
        canvas.FillRoundBox(30, 63, 68, 6, 3, Shine);

        var hole = C("#6b4300");
        canvas.FillCircle(64, 82, 9, hole);
        canvas.FillPolygon([new(59, 84), new(69, 84), new(72, 103), new(56, 103)], hole);
    }

    private static void Clock(SpriteCanvas canvas)
    {
        const float cx = 64, cy = 66;
        var blue = C("#3a86ff");
        Outlined(canvas, blue, C("#1d4e9e"), pen =>
        {
            // Two little bells on top, then the body.
            pen.Circle(32, 24, 13);
            pen.Circle(96, 24, 13);
            pen.Circle(cx, cy, 54);
        });
        canvas.FillDisc(cx, cy, 44, C("#fdfdfd"));
        canvas.FillArc(cx, cy, 47, 51, 195, 255, Shine);

        var ink = C("#33415c");
        for (var hour = 0; hour < 12; hour++)
        {
            var angle = hour * 30f;
            var major = hour % 3 == 0;
            canvas.FillStroke(Paint.Polar(cx, cy, major ? 33 : 36, angle), Paint.Polar(cx, cy, 39, angle), major ? 5 : 3, ink);
        }

        // Ten past ten, the friendliest time on a clock face.
        canvas.FillStroke(new(cx, cy), Paint.Polar(cx, cy, 22, 215), 8, ink);
        canvas.FillStroke(new(cx, cy), Paint.Polar(cx, cy, 31, 330), 6, ink);
        canvas.FillCircle(cx, cy, 6, C("#ff4d4d"));
    }

    private static void Tick(SpriteCanvas canvas) =>
        Badge(canvas, C("#34c759"), C("#1b8a3a"), pen => pen.Stroke(14, new(38, 66), new(56, 84), new(91, 46)));

    private static void Cross(SpriteCanvas canvas) =>
        Badge(canvas, C("#ff453a"), C("#b3261e"), pen =>
        {
            pen.Stroke(14, new(45, 45), new(83, 83));
            pen.Stroke(14, new(83, 45), new(45, 83));
        });

    /// <summary>A coloured disc with a white mark on it that casts a faint shadow.</summary>
    private static void Badge(SpriteCanvas canvas, Colour fill, Colour outline, Action<Pen> mark)
    {
        Outlined(canvas, fill, outline, pen => pen.Circle(64, 64, 54));
        canvas.FillOval(64, 40, 36, 20, Colour.White.WithAlpha(0.16f));
        mark(new Pen(canvas, outline.WithAlpha(0.45f), 0f, new Vector2(0, 4)));
        mark(new Pen(canvas, Colour.White, 0f));
    }

    private static void Coin(SpriteCanvas canvas)
    {
        const float cx = 64, cy = 64;
        var gold = C("#f7b928");
        Outlined(canvas, gold, C("#a8660a"), pen => pen.Circle(cx, cy, 54));
        canvas.FillDisc(cx, cy, 43, C("#e09a1a"));
        canvas.FillDisc(cx, cy, 40, C("#ffd45a"));
        canvas.FillStar(cx, cy + 2, 26, C("#e89b0c"), innerRatio: 0.45f);
        canvas.FillStar(cx, cy, 24, C("#fff0b0"), innerRatio: 0.45f);
        canvas.FillArc(cx, cy, 46, 50, 200, 255, Colour.White.WithAlpha(0.6f));
        canvas.FillStar(96, 30, 11, Colour.White, points: 4, innerRatio: 0.3f);
    }

    private static void Heart(SpriteCanvas canvas)
    {
        Outlined(canvas, C("#ff4d6d"), C("#b3163d"), pen => pen.Heart(64, 46, 28, 24, 112));
        canvas.FillOval(42, 42, 11, 7, Colour.White.WithAlpha(0.5f));
        canvas.FillCircle(56, 36, 3.5f, Colour.White.WithAlpha(0.5f));
    }

    private static void Star(SpriteCanvas canvas)
    {
        const float cx = 64, cy = 69, outer = 54, inner = 0.47f;
        var corners = StarCorners(cx, cy, outer, inner);
        var gold = C("#ffc93c");
        Outlined(canvas, gold, C("#c7820a"), pen => pen.Polygon(corners));

        // Each point is folded down its middle: the left half catches the light.
        for (var i = 0; i < corners.Length; i += 2)
        {
            canvas.FillConvex(gold.Lighter(0.35f), new(cx, cy), corners[i], corners[(i + corners.Length - 1) % corners.Length]);
        }
    }

    private static Vector2[] StarCorners(float cx, float cy, float outer, float innerRatio)
    {
        var corners = new Vector2[10];
        for (var i = 0; i < corners.Length; i++)
        {
            corners[i] = Paint.Polar(cx, cy, i % 2 == 0 ? outer : outer * innerRatio, -90f + (i * 36f));
        }

        return corners;
    }

    private static void Trophy(SpriteCanvas canvas)
    {
        var gold = C("#ffc83d");
        Outlined(canvas, gold, C("#b7770b"), pen =>
        {
            pen.Arc(32, 44, 14, 8, 90, 270);
            pen.Arc(96, 44, 14, 8, -90, 90);
            // A flat rim, then a deep half-ellipse round from right to left.
            var bowl = new Vector2[15];
            (bowl[0], bowl[1]) = (new(28, 18), new(100, 18));
            for (var i = 0; i <= 12; i++)
            {
                var (sin, cos) = MathF.SinCos(i * 15f * MathF.PI / 180f);
                bowl[i + 2] = new(64 + (36 * cos), 24 + (50 * sin));
            }

            pen.Polygon(bowl);
            pen.Polygon(new(57, 70), new(71, 70), new(75, 94), new(53, 94));
            pen.Box(40, 92, 48, 10, 3);
            pen.Box(32, 102, 64, 14, 4);
        });
        canvas.FillRoundBox(32, 106, 64, 10, 4, gold.Darker(0.15f));
        canvas.FillRoundBox(48, 106, 32, 5, 2, C("#fff3c4"));
        canvas.FillRoundBox(36, 22, 10, 34, 5, Shine);
        canvas.FillStar(64, 44, 14, gold.Darker(0.18f), innerRatio: 0.45f);
    }

    private static void Bomb(SpriteCanvas canvas)
    {
        const float cx = 58, cy = 74, r = 42;
        var body = C("#3d4a55");
        Outlined(canvas, C("#6c7a86"), C("#1b2228"), pen => pen.Polygon(
            Paint.Polar(cx, cy, r - 6, -60), Paint.Polar(cx, cy, r + 10, -60), Paint.Polar(cx, cy, r + 10, -30), Paint.Polar(cx, cy, r - 6, -30)));
        Outlined(canvas, body, C("#1b2228"), pen => pen.Circle(cx, cy, r));
        canvas.FillOval(44, 58, 13, 8, Colour.White.WithAlpha(0.22f));
        canvas.FillCircle(36, 72, 4, Colour.White.WithAlpha(0.18f));

        // The fuse curls out of the cap and ends in a spark.
        var start = Paint.Polar(cx, cy, r + 9, -45);
        Outlined(canvas, C("#d9b27c"), C("#6d5330"), pen => pen.Stroke(5, start, new(start.X + 6, start.Y - 12), new(start.X + 16, start.Y - 18)));
        var spark = new Vector2(start.X + 19, start.Y - 20);
        canvas.FillStar(spark.X, spark.Y, 15, C("#ff8a1c"), points: 8, innerRatio: 0.42f);
        canvas.FillStar(spark.X, spark.Y, 9, C("#ffe45c"), points: 8, innerRatio: 0.5f, turnDegrees: 22.5f);
        canvas.FillCircle(spark.X, spark.Y, 3.5f, Colour.White);
    }

    private static void Speaker(SpriteCanvas canvas, bool muted)
    {
        var fill = C("#5b6cff");
        var outline = C("#2a3499");
        Outlined(canvas, fill, outline, pen =>
        {
            pen.Polygon(new(16, 48), new(36, 48), new(60, 26), new(60, 102), new(36, 80), new(16, 80));
            if (!muted)
            {
                pen.Arc(62, 64, 22, 8, -40, 40);
                pen.Arc(62, 64, 44, 8, -44, 44);
            }
        });
        canvas.FillPolygon([new(20, 52), new(36, 52), new(56, 34), new(56, 44), new(36, 60), new(20, 60)], Shine);

        if (muted)
        {
            Outlined(canvas, C("#ff453a"), C("#b3261e"), pen =>
            {
                pen.Stroke(10, new(78, 50), new(106, 78));
                pen.Stroke(10, new(106, 50), new(78, 78));
            });
        }
    }

    /// <summary>Paints parts in one colour, grown outwards by a margin (for outlines) and maybe shifted (for shadows).</summary>
    private sealed class Pen(SpriteCanvas canvas, Colour colour, float grow, Vector2 shift = default)
    {
        public void Circle(float cx, float cy, float radius) =>
            canvas.FillDisc(cx + shift.X, cy + shift.Y, radius + grow, colour);

        public void Box(float x, float y, float width, float height, float radius) =>
            canvas.FillRoundBox(x + shift.X - grow, y + shift.Y - grow, width + (2 * grow), height + (2 * grow), radius + grow, colour);

        /// <summary>A filled polygon; grown, its edges become round-ended strokes, so corners come out rounded.</summary>
        public void Polygon(params Vector2[] corners)
        {
            var moved = new Vector2[corners.Length];
            for (var i = 0; i < corners.Length; i++)
            {
                moved[i] = corners[i] + shift;
            }

            if (IsConvex(moved))
            {
                canvas.FillConvex(colour, moved);
            }
            else
            {
                canvas.FillPolygon(moved, colour);
            }

            if (grow > 0f)
            {
                for (int i = 0, j = moved.Length - 1; i < moved.Length; j = i++)
                {
                    canvas.FillStroke(moved[j], moved[i], 2 * grow, colour);
                }
            }
        }

        /// <summary>Whether every corner turns the same way, so the quick convex fill can be used.</summary>
        private static bool IsConvex(Vector2[] corners)
        {
            var sign = 0;
            for (var i = 0; i < corners.Length; i++)
            {
                var (a, b, c) = (corners[i], corners[(i + 1) % corners.Length], corners[(i + 2) % corners.Length]);
                var turn = MathF.Sign(((b.X - a.X) * (c.Y - b.Y)) - ((b.Y - a.Y) * (c.X - b.X)));
                if (turn != 0 && sign != 0 && turn != sign)
                {
                    return false;
                }

                sign = turn != 0 ? turn : sign;
            }

            return true;
        }

        /// <summary>A round-ended stroke through the points.</summary>
        public void Stroke(float thickness, params Vector2[] points)
        {
            for (var i = 1; i < points.Length; i++)
            {
                canvas.FillStroke(points[i - 1] + shift, points[i] + shift, thickness + (2 * grow), colour);
            }
        }

        /// <summary>A round-ended curved stroke along a circle, angles in degrees clockwise from "3 o'clock".</summary>
        public void Arc(float cx, float cy, float radius, float thickness, float fromDegrees, float toDegrees)
        {
            var half = (thickness / 2f) + grow;
            canvas.FillArc(cx + shift.X, cy + shift.Y, radius - half, radius + half, fromDegrees, toDegrees, colour);
            foreach (var end in new[] { fromDegrees, toDegrees })
            {
                var at = Paint.Polar(cx, cy, radius, end) + shift;
                canvas.FillDisc(at.X, at.Y, half, colour);
            }
        }

        /// <summary>
        /// A plump heart: two round lobes of radius <paramref name="lobe"/> either side of
        /// <paramref name="cx"/>, joined by their tangents down to a tip.
        /// </summary>
        public void Heart(float cx, float lobesY, float lobe, float spread, float tipY)
        {
            var tip = new Vector2(cx, tipY);
            var left = new Vector2(cx - spread, lobesY);
            var right = new Vector2(cx + spread, lobesY);
            Circle(left.X, left.Y, lobe);
            Circle(right.X, right.Y, lobe);
            Polygon(Tangent(left, -1f), left, right, Tangent(right, 1f), tip);

            // Where the line from the tip touches a lobe on its outer side.
            Vector2 Tangent(Vector2 centre, float side)
            {
                var toTip = tip - centre;
                var turn = MathF.Acos(lobe / toTip.Length()) * -side;
                var (sin, cos) = MathF.SinCos(turn);
                var unit = Vector2.Normalize(toTip);
                return centre + (new Vector2((unit.X * cos) - (unit.Y * sin), (unit.X * sin) + (unit.Y * cos)) * lobe);
            }
        }
    }
}
