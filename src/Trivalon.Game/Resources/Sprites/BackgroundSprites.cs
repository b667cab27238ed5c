/*
 * Paints the splash, quiz and level-map backgrounds in code, and registers each under its name
 * with a factory that paints it when called. Register walks one table from names to painting
 * methods, some of which live in ThemeMapBackgrounds. The painters here work from back to front,
 * because later shapes cover earlier ones: first the sky, then the ground, then whatever stands on
 * it. Hills are functions from x to the ridge's y, so trees, cacti and flowers call the same
 * function to find their footing. Random details here use fixed seeds, so they land in the same
 * places on each run.
 */
using System.Numerics;
using Trivalon.Engine.Graphics;
using Trivalon.Engine.Resources;

namespace Trivalon.Game.Resources.Sprites;

/// <summary>
/// The full-screen backgrounds. They are drawn at half the window's size and stretched, so
/// they are made of soft, large shapes, and kept calm in the middle where buttons and text go.
/// The level maps leave room for the level buttons the map screen lays on top.
/// </summary>
public static class BackgroundSprites
{
    /// <summary>
    /// The painters place most shapes by literal coordinates on this 270 by 480 grid, so changing
    /// either size would not move or scale them.
    /// </summary>
    public const int Width = 270;
    public const int Height = 480;

    /// <summary>
    /// The keys are the resource names and match by exact case. A new background needs only a
    /// method taking a canvas and an entry here.
    /// </summary>
    private static readonly Dictionary<string, Action<SpriteCanvas>> Backgrounds = new(StringComparer.Ordinal)
    {
        ["SplashBackground"] = Splash,
        ["QuizBackground"] = Quiz,
        ["MapBackground1"] = Meadows,
        ["MapBackground2"] = Desert,
        ["MapBackground3"] = Snow,
        ["MapBackground4"] = Volcano,
        ["MapBackground5"] = ThemeMapBackgrounds.Observatory,
        ["MapBackground6"] = ThemeMapBackgrounds.Ruins,
        ["MapBackground7"] = ThemeMapBackgrounds.Stadium,
        ["MapBackground8"] = ThemeMapBackgrounds.Theatre,
        ["MapBackground9"] = ThemeMapBackgrounds.Jungle,
        ["MapBackground10"] = ThemeMapBackgrounds.World,
    };

    public static IEnumerable<string> Names => Backgrounds.Keys;

    internal static void Register(ResourceLibrary library)
    {
        foreach (var (name, draw) in Backgrounds)
        {
            // Only the factory is stored at this point. The canvas is made inside it, so
            // registering paints nothing and each call starts on a fresh canvas with its own name
            // and painter.
            library.AddSprite(name, () =>
            {
                var canvas = new SpriteCanvas(Width, Height);
                draw(canvas);
                return canvas.ToSprite(name);
            });
        }
    }

    private static Colour C(string hex) => Colour.Hex(hex);

    /// <summary>Gentle rolling ground: a sum of slow waves around a base height.</summary>
    private static Func<float, float> Rolling(float baseY, float a1, float f1, float p1, float a2, float f2, float p2) =>
        x => baseY + (a1 * MathF.Sin((x * f1) + p1)) + (a2 * MathF.Sin((x * f2) + p2));

    /// <summary>
    /// The three hill ranges cannot cross, because each base height plus or minus its two wave
    /// heights keeps to its own band: 403 to 433, 434 to 458, and 458 to 474. Raising a wave or
    /// moving a base can let a far range show through a near one.
    /// </summary>
    private static void Splash(SpriteCanvas canvas)
    {
        // Dusk: deep indigo overhead, warming to the last of the sunset at the horizon.
        canvas.VerticalGradient(0, Height,
            (0f, C("#161243")), (0.42f, C("#43297a")), (0.7f, C("#a24c86")), (0.86f, C("#ec8a7a")), (0.93f, C("#ffbf80")), (1f, C("#ffd59a")));

        // Big faint bubbles drifting through the dusk, their edges softened in steps.
        foreach (var (x, y, r, a) in new (float X, float Y, float R, float A)[]
        {
            (30, 90, 70, 0.06f), (240, 170, 95, 0.05f), (60, 330, 60, 0.05f), (215, 380, 45, 0.06f), (150, 40, 35, 0.06f),
        })
        {
            canvas.FillGlow(x, y, r, Colour.White.WithAlpha(a), 3);
        }

        // Stars, thick at the top and thinning out as the sky brightens.
        var random = new Random(7);
        // Each star takes five random numbers in a fixed order, so adding, dropping or reordering
        // a draw rearranges the stars that follow.
        for (var i = 0; i < 90; i++)
        {
            // The power pulls stars upwards: a roll of 0.5 becomes about 0.33 and lands near y =
            // 111, not halfway down the 336-pixel band.
            var y = MathF.Pow(random.NextSingle(), 1.6f) * Height * 0.7f;
            var x = random.NextSingle() * Width;
            // Multiplying two rolls favours small stars. Radii run from 0.5 to just under 1.8, but
            // average about 0.83.
            var r = 0.5f + (random.NextSingle() * random.NextSingle() * 1.3f);
            // The last factor fades stars towards the horizon, from full strength at the top to
            // 0.3 of it at y = 336.
            var alpha = (0.35f + (random.NextSingle() * 0.6f)) * (1f - (y / Height));
            canvas.FillCircle(x, y, r, Colour.White.WithAlpha(alpha));
        }

        foreach (var (x, y, r) in new (float X, float Y, float R)[] { (46, 40, 6), (222, 72, 5), (170, 22, 4), (28, 200, 4), (248, 262, 4.5f), (96, 118, 3.5f) })
        {
            canvas.FillGlow(x, y, r * 2.6f, Colour.White.WithAlpha(0.25f), 3);
            canvas.FillStar(x, y, r, Colour.White, points: 4, innerRatio: 0.28f);
        }

        // Far hills against the sunset, darker as they come closer.
        canvas.FillLandscape(
            (Rolling(418, 10, 0.021f, 0.5f, 5, 0.057f, 2f), C("#6b3a78").WithAlpha(0.85f)),
            (Rolling(446, 8, 0.028f, 2.4f, 4, 0.07f, 0.3f), C("#3f2560")),
            (Rolling(466, 5, 0.035f, 1.1f, 3, 0.09f, 1.7f), C("#28183f")));
    }

    private static void Quiz(SpriteCanvas canvas)
    {
        canvas.VerticalGradient(0, Height, (0f, C("#5b7cf2")), (0.55f, C("#7a6ee8")), (1f, C("#9a6add")));

        var faint = Colour.White.WithAlpha(0.06f);
        // Each of these four discs crosses an edge of the canvas, as here, where 250 + 110 reaches
        // x = 360, so only arcs show and the middle stays quiet.
        canvas.FillDisc(250, 40, 110, faint);
        canvas.FillDisc(-20, 230, 90, faint.WithAlpha(0.045f));
        canvas.FillDisc(230, 430, 120, faint.WithAlpha(0.05f));
        canvas.FillDisc(60, 470, 70, faint);

        // Two big tilted squares, turned a little, for shape without clutter.
        Square(canvas, 40, 80, 46, 18f, faint.WithAlpha(0.05f));
        Square(canvas, 215, 300, 38, -14f, faint.WithAlpha(0.055f));

        // A soft light from the top and a shadow at the bottom frame the screen.
        canvas.VerticalGradient(0, 60, (0f, Colour.White.WithAlpha(0.08f)), (1f, Colour.White.WithAlpha(0f)));
        // The band starts at 400 and is 80 high, so it ends exactly on the bottom edge. Its stops
        // are shares of the band, not of the canvas.
        canvas.VerticalGradient(Height - 80, 80, (0f, Colour.Black.WithAlpha(0f)), (1f, Colour.Black.WithAlpha(0.12f)));
    }

    /// <summary>
    /// Takes half the side length, not the distance to a corner, and a turn in degrees.
    /// </summary>
    private static void Square(SpriteCanvas canvas, float cx, float cy, float half, float turnDegrees, Colour colour)
    {
        var corners = new Vector2[4];
        for (var i = 0; i < 4; i++)
        {
            // A corner lies half the side times the square root of two from the centre, so a half
            // of 46 gives about 65. With a turn of 18 the angles are 63, 153, 243 and 333, which
            // go round in order as a convex outline needs.
            corners[i] = Paint.Polar(cx, cy, half * MathF.Sqrt(2f), 45f + turnDegrees + (i * 90f));
        }

        canvas.FillConvex(colour, corners);
    }

    private static void Meadows(SpriteCanvas canvas)
    {
        // The sky stops at y = 200, just below the far ridge's lowest possible point of 196, so
        // the hills cover its lower edge. Lowering that ridge means lengthening the sky too.
        canvas.VerticalGradient(0, 200, (0f, C("#7cc8f7")), (1f, C("#d9f1ff")));
        canvas.FillGlow(214, 56, 60, C("#fff6c2").WithAlpha(0.5f), 10);
        canvas.FillDisc(214, 56, 24, C("#fff2a8"));

        Cloud(canvas, 60, 60, 1f);
        Cloud(canvas, 190, 120, 0.75f);
        Cloud(canvas, 20, 150, 0.6f);

        var far = Rolling(176, 14, 0.025f, 1.2f, 6, 0.06f, 0.4f);
        var middle = Rolling(250, 18, 0.02f, 3.1f, 7, 0.05f, 1.3f);
        var near = Rolling(340, 16, 0.018f, 0.2f, 6, 0.045f, 2.2f);
        var front = Rolling(425, 12, 0.022f, 2.0f, 5, 0.06f, 0.8f);
        // The ridges keep to separate bands (156 to 196, 225 to 275, 318 to 362, 408 to 442), so
        // listing them from far to near gives clean overlaps.
        canvas.FillLandscape((far, C("#a6d98c")), (middle, C("#86cc63")), (near, C("#6cbd4f")), (front, C("#5aae42")));

        // Each tree stands on its own hill, clear of the nearer hills' lines.
        Trees(canvas, far, C("#7db86a"), 0.55f, 30, 95, 248);
        Trees(canvas, middle, C("#4f9e45"), 0.8f, 22, 200);
        Trees(canvas, near, C("#3f8a3a"), 1f, 240);

        // Meadow flowers, only near the bottom edge and the sides, away from the level buttons.
        var random = new Random(3);
        Colour[] petals = [C("#ffffff"), C("#ffe36b"), C("#ff9ec4")];
        for (var i = 0; i < 46; i++)
        {
            var x = random.NextSingle() * Width;
            // Flowers fall between 8 pixels below the front ridge and y = 478. The ridge never
            // drops below 442, so the random range is at least 28 pixels and stays positive.
            var y = front(x) + 8 + (random.NextSingle() * (Height - front(x) - 10));
            canvas.FillCircle(x, y, 1.6f, petals[i % petals.Length].WithAlpha(0.9f));
        }
    }

    /// <summary>
    /// Draws the same puffs twice, shaded and then white. The white box ends at y + 10 and the
    /// shaded one at y + 14 (at scale 1), which leaves a rim of shade along the underside.
    /// </summary>
    private static void Cloud(SpriteCanvas canvas, float x, float y, float scale)
    {
        var white = Colour.White.WithAlpha(0.92f);
        var shade = C("#cfe3f3");
        canvas.FillRoundBox(x - (36 * scale), y - (2 * scale), 72 * scale, 16 * scale, 8 * scale, shade);
        foreach (var (dx, dy, r) in new (float Dx, float Dy, float R)[] { (-22, 2, 14), (0, -8, 20), (22, 0, 15) })
        {
            canvas.FillDisc(x + (dx * scale), y + ((dy - 2) * scale), r * scale, shade);
        }

        canvas.FillRoundBox(x - (36 * scale), y - (4 * scale), 72 * scale, 14 * scale, 7 * scale, white);
        foreach (var (dx, dy, r) in new (float Dx, float Dy, float R)[] { (-22, 0, 13), (0, -10, 19), (22, -2, 14) })
        {
            canvas.FillDisc(x + (dx * scale), y + ((dy - 2) * scale), r * scale, white);
        }
    }

    /// <summary>Round trees standing on a ridge at the given x positions.</summary>
    private static void Trees(SpriteCanvas canvas, Func<float, float> ground, Colour leaves, float scale, params float[] xs)
    {
        foreach (var x in xs)
        {
            // The foot goes slightly below the ridge, so no gap shows where the ground slopes
            // under the trunk.
            var y = ground(x) + (2 * scale);
            // The trunk goes first and reaches up to y - 16, while the leaves come down to y - 9
            // at scale 1, so the crown hides its top.
            canvas.FillRoundBox(x - (2.5f * scale), y - (16 * scale), 5 * scale, 17 * scale, 2 * scale, C("#8a5a3b").Lerp(leaves, 0.2f));
            canvas.FillDisc(x, y - (24 * scale), 13 * scale, leaves);
            canvas.FillDisc(x - (7 * scale), y - (18 * scale), 9 * scale, leaves);
            canvas.FillDisc(x + (7 * scale), y - (19 * scale), 9.5f * scale, leaves.Darker(0.1f));
            canvas.FillDisc(x - (4 * scale), y - (28 * scale), 6 * scale, leaves.Lighter(0.2f));
        }
    }

    private static void Desert(SpriteCanvas canvas)
    {
        canvas.VerticalGradient(0, 230, (0f, C("#f38d52")), (0.6f, C("#ffc982")), (1f, C("#ffe3b0")));
        canvas.FillGlow(190, 118, 84, C("#fff0b8").WithAlpha(0.55f), 8);
        canvas.FillDisc(190, 118, 34, C("#fff4d2"));

        // Flat-topped canyon mesas on the horizon, then dunes, each with a shaded lee side.
        var far = Rolling(250, 8, 0.03f, 0.6f, 4, 0.08f, 2.2f);
        var middle = Rolling(318, 14, 0.022f, 2.2f, 5, 0.06f, 0.9f);
        var near = Rolling(405, 13, 0.02f, 4.1f, 5, 0.055f, 1.6f);
        // Painted from the horizon forwards. The mesa layers also fill from y = 214, covering the
        // end of the sky at 230 before the far dunes begin, which can be as low as 262. The shaded
        // layers follow their dune's ridge 6 to 14 pixels lower, or 10 to 18 for the nearest, so a
        // strip of lit sand remains along each crest.
        canvas.FillLandscape(
            (Mesas(214, (10, 80, 70), (150, 215, 52), (230, 290, 82)), C("#d98a63")),
            (Mesas(232, (-20, 40, 40), (95, 165, 30)), C("#c7714b")),
            (far, C("#f3c98a")),
            (middle, C("#ebb570")),
            (x => middle(x) + 10 + (4 * MathF.Sin(x * 0.09f)), C("#e4aa63")),
            (near, C("#dd9a52")),
            (x => near(x) + 14 + (4 * MathF.Sin((x * 0.07f) + 1f)), C("#d48f48")));
        Cactus(canvas, 232, middle(232), 0.8f);
        Cactus(canvas, 36, near(36), 1.1f);

        // The added offset sets the rock down on the face of the dune instead of on its crest.
        Rock(canvas, 210, near(210) + 22, 16);
        Rock(canvas, 234, near(234) + 30, 9);
        Rock(canvas, 70, middle(70) + 20, 10);
    }

    /// <summary>A horizon with flat-topped rocks rising from it: each is (from x, to x, height).</summary>
    private static Func<float, float> Mesas(float horizon, params (float From, float To, float Rise)[] mesas) => x =>
    {
        var y = horizon;
        foreach (var (from, to, rise) in mesas)
        {
            // Steep sides a few pixels wide and a slightly uneven top.
            var up = Math.Clamp((x - from) / 7f, 0f, 1f) * Math.Clamp((to - x) / 7f, 0f, 1f);
            // The two clamps multiply to 0 outside the rock and 1 from 7 pixels inside both sides,
            // so a rock under 14 pixels wide never reaches its full rise. For horizon 214 and (10,
            // 80, 70), x = 13.5 gives half the rise and x = 45 gives y of about 142.4. Taking the
            // smaller y lets the taller rock win where two overlap.
            y = MathF.Min(y, horizon - (up * (rise + (2f * MathF.Sin(x * 0.3f)))));
        }

        return y;
    };

    private static void Cactus(SpriteCanvas canvas, float x, float ground, float scale)
    {
        var green = C("#5d9a4a");
        // The trunk is 48 tall but starts 44 above the ground, so its foot sinks 4 pixels into the
        // dune (at scale 1).
        canvas.FillRoundBox(x - (5 * scale), ground - (44 * scale), 10 * scale, 48 * scale, 5 * scale, green);
        canvas.FillRoundBox(x - (17 * scale), ground - (30 * scale), 7 * scale, 16 * scale, 3.5f * scale, green);
        // This elbow runs from x - 17 to x - 3, overlapping both the upright arm and the trunk's
        // edge at x - 5, so the three boxes read as one plant. The right arm joins in the same
        // way.
        canvas.FillRoundBox(x - (17 * scale), ground - (18 * scale), 14 * scale, 6 * scale, 3 * scale, green);
        canvas.FillRoundBox(x + (10 * scale), ground - (36 * scale), 7 * scale, 18 * scale, 3.5f * scale, green);
        canvas.FillRoundBox(x + (3 * scale), ground - (23 * scale), 14 * scale, 6 * scale, 3 * scale, green);
        canvas.FillRoundBox(x - (2.5f * scale), ground - (41 * scale), 2.5f * scale, 40 * scale, 1.2f * scale, green.Lighter(0.2f));
    }

    private static void Rock(SpriteCanvas canvas, float x, float y, float size)
    {
        var stone = C("#a8694a");
        canvas.FillOval(x, y + (size * 0.1f), size * 1.25f, size * 0.3f, C("#b9773f").WithAlpha(0.5f));
        canvas.FillConvex(stone, new(x - size, y), new(x - (size * 0.6f), y - (size * 0.7f)), new(x + (size * 0.2f), y - size), new(x + size, y - (size * 0.4f)), new(x + (size * 1.1f), y));
        // The first two points repeat the stone's upper-left corners, so the lit face lies exactly
        // along that edge.
        canvas.FillConvex(stone.Lighter(0.18f), new(x - (size * 0.6f), y - (size * 0.7f)), new(x + (size * 0.2f), y - size), new(x + (size * 0.35f), y - (size * 0.55f)), new(x - (size * 0.4f), y - (size * 0.35f)));
    }

    private static void Snow(SpriteCanvas canvas)
    {
        canvas.VerticalGradient(0, 300, (0f, C("#5d95d0")), (0.6f, C("#a9cdee")), (0.87f, C("#dcecf8")), (1f, C("#e3eef9")));
        canvas.FillGlow(60, 70, 56, Colour.White.WithAlpha(0.4f), 7);
        canvas.FillDisc(60, 70, 18, C("#fbfdff"));

        // Two ranges of peaks, the far one paler; each peak is lit on its left face.
        foreach (var (x, top, half) in new (float X, float Top, float Half)[] { (20, 120, 90), (150, 96, 100), (262, 130, 80) })
        {
            Mountain(canvas, x, top, half, 250, C("#9db4d6"));
        }

        foreach (var (x, top, half) in new (float X, float Top, float Half)[] { (80, 168, 100), (220, 150, 105) })
        {
            // The feet at 300 lie below the lowest point of the far snowfield, 293, so the snow
            // painted next hides the straight bases.
            Mountain(canvas, x, top, half, 300, C("#7592bf"));
        }

        var far = Rolling(280, 9, 0.03f, 1.5f, 4, 0.07f, 0.2f);
        var middle = Rolling(345, 14, 0.021f, 4.0f, 5, 0.05f, 1.1f);
        var near = Rolling(425, 11, 0.024f, 0.9f, 4, 0.06f, 2.6f);
        canvas.FillLandscape(
            (far, C("#e3eef9")),
            (middle, C("#eef5fc")),
            (x => middle(x) + 6, C("#dce9f6")),
            (near, C("#f8fbff")),
            (x => near(x) + 7, C("#e6f0fa")));
        Pines(canvas, far, 0.65f, 18, 34, 246);
        Pines(canvas, middle, 0.85f, 226, 248);
        Pines(canvas, near, 1.05f, 30);

        // Slow, scattered snowflakes.
        var random = new Random(11);
        for (var i = 0; i < 60; i++)
        {
            canvas.FillCircle(random.NextSingle() * Width, random.NextSingle() * Height, 0.8f + (random.NextSingle() * 1.2f), Colour.White.WithAlpha(0.35f + (random.NextSingle() * 0.4f)));
        }
    }

    /// <summary>
    /// Builds a peak in layers: the whole triangle, a darker right side, a snow cap, then the cap's
    /// shaded part. The foot must be below the top and half above zero, since the slopes divide by
    /// half.
    /// </summary>
    private static void Mountain(SpriteCanvas canvas, float x, float top, float half, float foot, Colour rock)
    {
        var height = foot - top;
        var peak = new Vector2(x, top);
        canvas.FillConvex(rock, peak, new(x + half, foot), new(x - half, foot));
        canvas.FillConvex(rock.Darker(0.14f), peak, new(x + half, foot), new(x + (half * 0.15f), foot));

        // The snow cap comes about a third of the way down, with a ragged lower edge; its
        // right-hand part is in the peak's shadow. Points are (share of the way across the
        // slope, share of the way down).
        const float d = 0.34f;
        var ragged = new (float Across, float Down)[] { (-1f, d), (-0.6f, 0.82f * d), (-0.3f, 1.02f * d), (0f, 0.78f * d), (0.3f, 1.05f * d), (0.55f, 0.8f * d), (1f, d) };
        var snowline = new Vector2[ragged.Length];
        for (var i = 0; i < ragged.Length; i++)
        {
            // The slope is half times Down wide on each side at that depth, so Across is scaled by
            // both. For a peak at (20, 120) with half 90 and foot 250, the first point is (-10.6,
            // 164.2), exactly on the left edge. The resulting x values must rise from point to
            // point, because Snowline searches them in order.
            snowline[i] = new Vector2(x + (half * ragged[i].Across * ragged[i].Down), top + (height * ragged[i].Down));
        }

        // Gives the y of the mountain's edge above px: the top at the peak itself, and the foot at
        // half to either side.
        float Slope(float px) => top + (height * MathF.Abs(px - x) / half);
        float Snowline(float px)
        {
            for (var i = 1; i < snowline.Length; i++)
            {
                if (px <= snowline[i].X)
                {
                    var (a, b) = (snowline[i - 1], snowline[i]);
                    // Interpolates along the first segment whose right end reaches px. Equal x
                    // values in neighbouring points would make this divide by zero.
                    return a.Y + ((b.Y - a.Y) * (px - a.X) / (b.X - a.X));
                }
            }

            return snowline[^1].Y;
        }

        // Each column is filled from the slope down to the ragged line. The two meet at both end
        // points, so the cap tapers to nothing at the mountain's edges.
        canvas.FillColumns(snowline[0].X, snowline[^1].X, px => (Slope(px), Snowline(px)), C("#fbfdff"));
        var shadow = new Vector2(x + (half * 0.05f * d), top + (height * 0.6f * d));
        // The shadow's lower limit is a steep line from the peak through the shadow point, until
        // the snowline takes over. For the peak at (20, 120) the line drops about 17 pixels for
        // each pixel right, so only a thin lit sliver is left beside the summit.
        canvas.FillColumns(x, snowline[^1].X, px => (Slope(px), MathF.Min(Snowline(px), top + ((shadow.Y - top) * (px - x) / (shadow.X - x)))), C("#d5e3f3"));
    }

    private static void Pines(SpriteCanvas canvas, Func<float, float> ground, float scale, params float[] xs)
    {
        var green = C("#2f6b5e");
        foreach (var x in xs)
        {
            var y = ground(x) + (3 * scale);
            canvas.FillRect(x - (2 * scale), y - (8 * scale), 4 * scale, 8 * scale, C("#6b4a3a"));
            for (var tier = 0; tier < 3; tier++)
            {
                // Tiers climb 10 pixels at a time but are 16 tall, so each overlaps the one below
                // by 6 and the trunk shows only at the foot. Their half widths are 15, 11.5 and 8
                // at scale 1.
                var baseY = y - (6 * scale) - (tier * 10 * scale);
                var w = (15 - (tier * 3.5f)) * scale;
                canvas.FillPolygon([new(x, baseY - (16 * scale)), new(x + w, baseY), new(x - w, baseY)], green.Lighter(tier * 0.06f));
                // The snow reaches 7 of the tier's 16 pixels down, where the green is 0.44 of w
                // wide on each side. Using 0.45 makes the snow cover it with a slight overhang.
                canvas.FillPolygon([new(x, baseY - (16 * scale)), new(x + (w * 0.45f), baseY - (9 * scale)), new(x - (w * 0.45f), baseY - (9 * scale))], Colour.White.WithAlpha(0.85f));
            }
        }
    }

    private static void Volcano(SpriteCanvas canvas)
    {
        // Night over a volcano: a deep sky with stars and a thin moon, the cone glowing at its crater.
        canvas.VerticalGradient(0, Height, (0f, C("#070a24")), (0.35f, C("#1b1447")), (0.62f, C("#3d1a4f")), (0.8f, C("#6e2340")), (1f, C("#2a0f1c")));

        var random = new Random(19);
        for (var i = 0; i < 110; i++)
        {
            // The power crowds stars towards the top: a roll of 0.5 lands at about y = 100 in a
            // band 264 deep.
            var y = MathF.Pow(random.NextSingle(), 1.4f) * Height * 0.55f;
            var x = random.NextSingle() * Width;
            canvas.FillCircle(x, y, 0.5f + (random.NextSingle() * random.NextSingle() * 1.3f), Colour.White.WithAlpha((0.3f + (random.NextSingle() * 0.6f)) * (1f - (y / Height))));
        }

        // The moon sits below the map's header bar, clear of the level buttons.
        canvas.FillGlow(226, 86, 36, C("#dfe6ff").WithAlpha(0.3f), 6);
        canvas.FillDisc(226, 86, 15, C("#f4f1dc"));
        // A disc in a colour close to the sky's covers the moon's upper right and leaves a
        // crescent at the lower left. It is a flat colour, so a change to the sky's upper stops
        // needs a matching change here.
        canvas.FillDisc(233, 81, 13, C("#0e0f33"));

        // The glow the lava throws on the smoke above the crater.
        canvas.FillGlow(176, 206, 90, C("#ff5a1f").WithAlpha(0.35f), 8);
        foreach (var (x, y, r) in new (float X, float Y, float R)[] { (168, 170, 22), (186, 150, 26), (160, 128, 20), (192, 110, 16) })
        {
            canvas.FillDisc(x, y, r, C("#3b2034").WithAlpha(0.55f));
        }

        // The cone: dark rock with a bright crater lip and lava running down its flanks.
        canvas.FillConvex(C("#2b1a26"), new(150, 214), new(202, 214), new(300, 400), new(40, 400));
        // Shares the cone's right edge and starts from the middle of the lip, so the right flank
        // falls into shade.
        canvas.FillConvex(C("#22141f"), new(176, 214), new(202, 214), new(300, 400), new(196, 400));
        canvas.FillOval(176, 214, 27, 6, C("#ff7a2a"));
        canvas.FillOval(176, 213, 18, 3.5f, C("#ffd36b"));
        foreach (var flow in new[]
        {
            new Vector2[] { new(168, 216), new(160, 250), new(150, 282), new(134, 322), new(120, 360) },
            new Vector2[] { new(186, 216), new(196, 246), new(190, 280), new(204, 318) },
        })
        {
            // Starts at 1 because each stroke joins a point to the one before it. The outer stroke
            // thins from 5 by 1 a segment and the bright core from 2.2 by 0.3, so a flow of seven
            // points would reach zero width.
            for (var i = 1; i < flow.Length; i++)
            {
                canvas.FillStroke(flow[i - 1], flow[i], 6f - i, C("#ff6a1f").WithAlpha(0.85f));
                canvas.FillStroke(flow[i - 1], flow[i], 2.5f - (i * 0.3f), C("#ffd36b"));
            }
        }

        // Black rock in front, with embers drifting up near the sides.
        var far = Rolling(372, 10, 0.03f, 0.7f, 5, 0.08f, 1.9f);
        var near = Rolling(430, 12, 0.022f, 2.6f, 5, 0.06f, 0.4f);
        // The far rock's ridge stays between 357 and 387, above the cone's base at 400, so it
        // hides the flat bottom edge and must be painted after the cone.
        canvas.FillLandscape((far, C("#1c1020")), (near, C("#120a14")));
        for (var i = 0; i < 40; i++)
        {
            // The first roll picks a side and the second a place within it, keeping embers to x
            // under 70 or from 200 up. They continue the generator the stars used, so changing the
            // star count also moves the embers.
            var x = random.NextSingle() < 0.5f ? random.NextSingle() * 70 : 200 + (random.NextSingle() * 70);
            var y = 120 + (random.NextSingle() * 320);
            canvas.FillCircle(x, y, 0.7f + random.NextSingle(), C("#ffb347").WithAlpha(0.35f + (random.NextSingle() * 0.5f)));
        }
    }
}
