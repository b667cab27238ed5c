using System.Numerics;
using Trivalon.Engine.Graphics;

namespace Trivalon.Game.Resources.Sprites;

/// <summary>
/// The backgrounds of maps 5 to 10, one for each field the questions come from: science, history,
/// sport, the arts, nature and the world's places. Like the first four maps they are soft shapes
/// at half the window's size; whatever has detail keeps to the edges and the gaps between the
/// level buttons, and the header and the banner strip stay plain.
/// </summary>
internal static class ThemeMapBackgrounds
{
    private const int Width = BackgroundSprites.Width;
    private const int Height = BackgroundSprites.Height;

    private static Colour C(string hex) => Colour.Hex(hex);

    /// <summary>A smooth line through the given points (left to right), level beyond the first and the last.</summary>
    private static Func<float, float> Ridge(params (float X, float Y)[] points) => x =>
    {
        if (x <= points[0].X)
        {
            return points[0].Y;
        }

        for (var i = 1; i < points.Length; i++)
        {
            if (x <= points[i].X)
            {
                var (a, b) = (points[i - 1], points[i]);
                var t = (1f - MathF.Cos(MathF.PI * (x - a.X) / (b.X - a.X))) / 2f;
                return a.Y + ((b.Y - a.Y) * t);
            }
        }

        return points[^1].Y;
    };

    /// <summary>Stars scattered over the top of the sky, thinning out towards <paramref name="depth"/>.</summary>
    private static void Stars(SpriteCanvas canvas, Random random, int count, float depth)
    {
        for (var i = 0; i < count; i++)
        {
            var y = MathF.Pow(random.NextSingle(), 1.5f) * depth;
            var x = random.NextSingle() * Width;
            var r = 0.5f + (random.NextSingle() * random.NextSingle() * 1.2f);
            canvas.FillCircle(x, y, r, Colour.White.WithAlpha((0.3f + (random.NextSingle() * 0.6f)) * (1f - (y / depth * 0.7f))));
        }
    }

    /// <summary>
    /// The outline of an ellipse, turned by <paramref name="turnDegrees"/>; <paramref name="part"/>
    /// picks which of its points to paint, in the ellipse's own unturned frame (x across, y down).
    /// </summary>
    private static void EllipseRing(SpriteCanvas canvas, float cx, float cy, float rx, float ry, float thickness, float turnDegrees, Colour colour, Func<float, float, bool>? part = null)
    {
        var (sin, cos) = MathF.SinCos(turnDegrees * MathF.PI / 180f);
        var reach = MathF.Max(rx, ry) + thickness;
        canvas.Fill(cx - reach, cy - reach, cx + reach, cy + reach, colour, (px, py) =>
        {
            var (dx, dy) = (px - cx, py - cy);
            var (u, v) = ((dx * cos) + (dy * sin), (dy * cos) - (dx * sin));
            var outer = ((u * u) / ((rx + thickness) * (rx + thickness))) + ((v * v) / ((ry + thickness) * (ry + thickness)));
            var inner = ((u * u) / (rx * rx)) + ((v * v) / (ry * ry));
            return outer <= 1f && inner >= 1f && (part is null || part(u, v));
        });
    }

    /// <summary>A line through several points, each piece with round ends.</summary>
    private static void Polyline(SpriteCanvas canvas, float thickness, Colour colour, params Vector2[] points)
    {
        for (var i = 1; i < points.Length; i++)
        {
            canvas.FillStroke(points[i - 1], points[i], thickness, colour);
        }
    }

    // ---- 5: science and technology ----

    /// <summary>A clear sea-teal night over a town of labs, with an observatory on its hill and circuits in the ground.</summary>
    internal static void Observatory(SpriteCanvas canvas)
    {
        canvas.VerticalGradient(0, Height,
            (0f, C("#03202b")), (0.38f, C("#074557")), (0.64f, C("#0d6f79")), (0.74f, C("#138a8c")), (1f, C("#052c35")));
        var random = new Random(23);
        Stars(canvas, random, 110, Height * 0.62f);

        // A faint cloud of far stars drifting across the sky.
        canvas.FillGlow(70, 150, 90, C("#7ff0e0").WithAlpha(0.1f), 12);
        canvas.FillGlow(200, 250, 80, C("#9fd8ff").WithAlpha(0.08f), 12);

        // Two constellations on the edges, joined by thin lines as on a star chart.
        Constellation(canvas, new(14, 236), new(30, 206), new(22, 178), new(42, 150), new(30, 126));
        Constellation(canvas, new(262, 176), new(244, 200), new(256, 226), new(238, 250), new(258, 270));

        // A ringed planet under the header, the far half of its ring behind it, and a shooting star.
        EllipseRing(canvas, 222, 92, 26, 6.5f, 2.5f, -16f, C("#f6d9a8").WithAlpha(0.85f), (_, v) => v < 0);
        canvas.FillGlow(222, 92, 30, C("#ffe2b0").WithAlpha(0.18f), 5);
        canvas.FillDisc(222, 92, 14, C("#f0b772"));
        canvas.FillOval(222, 88, 13, 3, C("#f7cf95"));
        canvas.FillOval(222, 97, 12, 2.4f, C("#d99a5c"));
        EllipseRing(canvas, 222, 92, 26, 6.5f, 2.5f, -16f, C("#f6d9a8").WithAlpha(0.85f), (_, v) => v >= 0);
        canvas.FillStroke(new(28, 72), new(66, 92), 1.2f, Colour.White.WithAlpha(0.25f));
        canvas.FillStroke(new(52, 85), new(66, 92), 1.8f, Colour.White.WithAlpha(0.6f));
        canvas.FillDisc(67, 92.5f, 1.6f, Colour.White);

        LabTown(canvas, random);

        var hill = Ridge((0, 366), (40, 368), (95, 392), (180, 400), (270, 384));
        var near = Ridge((0, 414), (70, 420), (160, 412), (270, 420));
        canvas.FillLandscape((hill, C("#0a3e49")), (near, C("#062a33")));
        Dome(canvas, 30, hill(30));
        Circuits(canvas, random, near);
    }

    private static void Constellation(SpriteCanvas canvas, params Vector2[] stars)
    {
        Polyline(canvas, 0.7f, C("#bff6ff").WithAlpha(0.3f), stars);
        foreach (var star in stars)
        {
            canvas.FillGlow(star.X, star.Y, 5, Colour.White.WithAlpha(0.3f), 3);
            canvas.FillStar(star.X, star.Y, 2.8f, Colour.White, points: 4, innerRatio: 0.3f);
        }
    }

    /// <summary>Far towers and domes of a town of labs along the horizon, a few windows lit.</summary>
    private static void LabTown(SpriteCanvas canvas, Random random)
    {
        var block = C("#0b4f5a");
        const float ground = 372;
        foreach (var (x, w, h) in new (float X, float W, float H)[]
        {
            (0, 16, 40), (14, 22, 58), (48, 14, 34), (60, 26, 22), (96, 18, 46), (112, 24, 30),
            (146, 14, 52), (168, 30, 26), (196, 16, 64), (214, 20, 40), (238, 14, 54), (252, 20, 34),
        })
        {
            canvas.FillBox(x, ground - h, w, h + 40, block);
            for (var wy = ground - h + 5; wy < ground - 6; wy += 7)
            {
                for (var wx = x + 3; wx < x + w - 3; wx += 5)
                {
                    if (random.NextSingle() < 0.3f)
                    {
                        canvas.FillBox(wx, wy, 2, 2.5f, C("#7ff3e6").WithAlpha(0.55f));
                    }
                }
            }
        }

        // A round science hall, a radio mast with its warning light and a dish turned to the sky.
        canvas.FillOval(84, ground - 22, 14, 12, block);
        canvas.FillBox(202.5f, ground - 96, 3, 34, block);
        canvas.FillGlow(204, ground - 97, 6, C("#ff6b6b").WithAlpha(0.6f), 3);
        canvas.FillDisc(204, ground - 97, 1.6f, C("#ff8a80"));
        Dish(canvas, 129, ground - 30, block);
    }

    /// <summary>A radio dish on its stand, its bowl tipped back to listen to the sky.</summary>
    private static void Dish(SpriteCanvas canvas, float x, float ground, Colour colour)
    {
        const float r = 13, turn = -35f;
        var (sin, cos) = MathF.SinCos(turn * MathF.PI / 180f);
        var (cx, cy) = (x - 2, ground - 20);
        canvas.FillConvex(colour, new(x - 6, ground), new(x + 6, ground), new(x + 2, cy), new(x - 2, cy));
        canvas.Fill(cx - r, cy - r, cx + r, cy + r, colour, (px, py) =>
        {
            var (dx, dy) = (px - cx, py - cy);
            var v = (dy * cos) - (dx * sin);
            return v >= 0 && ((dx * dx) + (dy * dy)) <= r * r;
        });
        var feed = new Vector2(cx + (sin * 10), cy - (cos * 10));
        canvas.FillStroke(new(cx, cy), feed, 1.2f, colour);
        canvas.FillDisc(feed.X, feed.Y, 1.8f, colour);
    }

    /// <summary>The observatory: a white drum and dome with its shutter open and the telescope looking out.</summary>
    private static void Dome(SpriteCanvas canvas, float x, float ground)
    {
        canvas.FillGlow(x, ground - 40, 46, C("#bff6ff").WithAlpha(0.14f), 5);
        canvas.FillStroke(new(x + 2, ground - 38), new(x + 26, ground - 66), 6, C("#8aa3b0"));
        canvas.FillStroke(new(x + 22, ground - 61), new(x + 27, ground - 67), 8, C("#a9bfca"));
        canvas.FillBox(x - 24, ground - 30, 48, 32, C("#cfdde4"));
        canvas.FillBox(x + 6, ground - 30, 18, 32, C("#b3c5cf"));
        canvas.FillRoundBox(x - 4, ground - 18, 8, 20, 4, C("#3b5a66"));
        canvas.FillSpans(ground - 54, ground - 30, y =>
        {
            var dy = (ground - 30) - y;
            var half = MathF.Sqrt(MathF.Max(0f, (24f * 24f) - (dy * dy)));
            return (x - half, x + half);
        }, C("#e9f1f5"));
        canvas.FillConvex(C("#1d3d48"), new(x - 1, ground - 54), new(x + 5, ground - 53), new(x + 8, ground - 30), new(x - 1, ground - 30));
        canvas.FillBox(x - 25, ground - 31, 50, 3, C("#9fb4bf"));
    }

    /// <summary>Circuit traces in the near ground: runs with a bend, a pad at each end.</summary>
    private static void Circuits(SpriteCanvas canvas, Random random, Func<float, float> ground)
    {
        var trace = C("#3fe0d0").WithAlpha(0.45f);
        for (var i = 0; i < 9; i++)
        {
            var x = 6 + (i * 30) + (random.NextSingle() * 10);
            var y = ground(x) + 8 + (random.NextSingle() * 10);
            var run = 10 + (random.NextSingle() * 14);
            var bend = random.NextSingle() < 0.5f ? -1f : 1f;
            var rise = 6 + (random.NextSingle() * 6);
            Vector2 a = new(x, y), b = new(x + run, y), c = new(x + run + (rise * bend * 0.5f) + rise, y + rise), d = new(c.X + 8, c.Y);
            Polyline(canvas, 1.4f, trace, a, b, c, d);
            canvas.FillRing(a.X, a.Y, 1.2f, 2.4f, trace);
            canvas.FillDisc(d.X, d.Y, 2.2f, C("#7ff3e6").WithAlpha(0.7f));
        }
    }

    // ---- 6: history ----

    /// <summary>A rose dusk over a castle on its hill, an old aqueduct and broken temple columns.</summary>
    internal static void Ruins(SpriteCanvas canvas)
    {
        canvas.VerticalGradient(0, 320, (0f, C("#4f4283")), (0.4f, C("#8c6fa8")), (0.72f, C("#d99bb0")), (1f, C("#f5c9b4")));
        canvas.FillGlow(70, 214, 80, C("#fff0dc").WithAlpha(0.45f), 14);
        canvas.FillDisc(70, 214, 20, C("#fff1df"));
        foreach (var (x, y, w) in new (float X, float Y, float W)[] { (30, 96, 70), (170, 124, 90), (120, 176, 60) })
        {
            canvas.FillRoundBox(x, y, w, 6, 3, Colour.White.WithAlpha(0.22f));
            canvas.FillRoundBox(x + (w * 0.2f), y - 4, w * 0.5f, 6, 3, Colour.White.WithAlpha(0.18f));
        }

        var far = Ridge((0, 252), (60, 246), (130, 258), (176, 244), (210, 210), (262, 206), (270, 210));
        canvas.FillLandscape((far, C("#9a7fa6")));
        Castle(canvas, 236, far(236));

        var middle = Ridge((0, 292), (70, 284), (150, 300), (220, 290), (270, 298));
        canvas.FillLandscape((middle, C("#8e8f6c")));
        Aqueduct(canvas, middle);
        canvas.FillLandscape(
            (x => middle(x) + 14, C("#7f8560")),
            (Ridge((0, 372), (90, 380), (170, 366), (270, 378)), C("#6f7852")),
            (Ridge((0, 420), (100, 428), (200, 418), (270, 424)), C("#5d6646")));

        foreach (var (x, scale) in new (float X, float Scale)[] { (12, 0.8f), (24, 1f), (114, 0.6f), (154, 0.75f), (258, 0.9f) })
        {
            Cypress(canvas, x, middle(x) + 16, scale);
        }

        Column(canvas, 12, 440, 112, broken: false);
        Column(canvas, 38, 440, 74, broken: true);

        // A fallen lintel left lying across the standing column.
        canvas.FillBox(4, 322, 48, 8, C("#e7dcc5"));
        canvas.FillBox(4, 328, 48, 3, C("#c9ba9c"));
        Column(canvas, 246, 440, 36, broken: true);
        FallenDrum(canvas, 222, 434);
        FallenDrum(canvas, 196, 441);
    }

    /// <summary>A castle of towers and walls, seen far off against the sunset, a flag on its keep.</summary>
    private static void Castle(SpriteCanvas canvas, float x, float ground)
    {
        var stone = C("#66547f");
        var lit = C("#ffd99a");
        void Tower(float cx, float w, float top, bool roof)
        {
            canvas.FillBox(cx - (w / 2), top, w, ground - top + 8, stone);
            if (roof)
            {
                canvas.FillConvex(stone.Darker(0.15f), new(cx, top - 16), new(cx + (w / 2) + 2, top), new(cx - (w / 2) - 2, top));
            }
            else
            {
                for (var bx = cx - (w / 2); bx < cx + (w / 2) - 1; bx += 4)
                {
                    canvas.FillBox(bx, top - 3, 2.5f, 3, stone);
                }
            }

            canvas.FillRoundBox(cx - 1, top + 6, 2, 4, 1, lit.WithAlpha(0.8f));
        }

        canvas.FillBox(x - 28, ground - 22, 56, 30, stone);
        for (var bx = x - 28; bx < x + 27; bx += 5)
        {
            canvas.FillBox(bx, ground - 25, 3, 3, stone);
        }

        Tower(x - 26, 10, ground - 36, roof: true);
        Tower(x + 26, 10, ground - 34, roof: true);
        Tower(x, 16, ground - 52, roof: false);
        canvas.FillBox(x - 0.5f, ground - 68, 1.2f, 14, stone);
        canvas.FillConvex(C("#f5b700"), new(x + 0.5f, ground - 68), new(x + 10, ground - 65), new(x + 0.5f, ground - 62));
        canvas.FillRoundBox(x - 4, ground - 12, 8, 16, 4, stone.Darker(0.35f));
    }

    /// <summary>A row of arches striding over the middle hills, faded by the distance.</summary>
    private static void Aqueduct(SpriteCanvas canvas, Func<float, float> ground)
    {
        var stone = C("#c7a9b0").WithAlpha(0.75f);
        const float deck = 262, spring = 276, r = 9, step = 22, end = 150;
        canvas.FillBox(0, deck - 6, end, 10, stone);

        // Each pier with the half arches either side of it, so the sky shows through the arches.
        for (var a = 0f; a < end; a += step)
        {
            var (centreLeft, centreRight) = (a, a + step);
            var (left, right) = (centreLeft + r, centreRight - r);
            canvas.FillSpans(deck + 4, ground((left + right) / 2) + 2, y =>
            {
                if (y >= spring)
                {
                    return (left, right);
                }

                var dy = spring - y;
                var inset = MathF.Sqrt(MathF.Max(0f, (r * r) - (dy * dy)));
                return (centreLeft + inset, centreRight - inset);
            }, stone);
        }
    }

    private static void Cypress(SpriteCanvas canvas, float x, float ground, float scale)
    {
        canvas.FillOval(x, ground - (26 * scale), 6 * scale, 28 * scale, C("#3f5a45"));
        canvas.FillOval(x - (1.5f * scale), ground - (30 * scale), 3 * scale, 20 * scale, C("#4f6c52"));
    }

    /// <summary>A fluted marble column on its base; a broken one ends in a jagged top instead of a capital.</summary>
    private static void Column(SpriteCanvas canvas, float x, float ground, float height, bool broken)
    {
        var marble = C("#eee4cf");
        var shade = C("#cdbf9f");
        var top = ground - height;
        canvas.FillBox(x - 11, ground - 6, 22, 6, shade);
        canvas.FillBox(x - 9, ground - 10, 18, 5, marble);
        if (broken)
        {
            canvas.FillConvex(marble, new(x - 7, top + 6), new(x - 2, top), new(x + 2, top + 5), new(x + 7, top + 2), new(x + 7, ground - 9), new(x - 7, ground - 9));
        }
        else
        {
            canvas.FillBox(x - 7, top + 8, 14, height - 17, marble);
            canvas.FillRoundBox(x - 11, top + 2, 22, 7, 3, marble);
            canvas.FillBox(x - 12, top, 24, 3, shade);
        }

        for (var f = -4.5f; f <= 4.5f; f += 3f)
        {
            canvas.FillBox(x + f - 0.5f, top + 10, 1f, height - 21, shade.WithAlpha(0.7f));
        }

        canvas.FillBox(x + 3.5f, top + 8, 3.5f, height - 17, shade.WithAlpha(0.45f));
    }

    private static void FallenDrum(SpriteCanvas canvas, float x, float y)
    {
        canvas.FillOval(x, y + 5, 15, 3, C("#4b5238").WithAlpha(0.5f));
        canvas.FillRoundBox(x - 12, y - 7, 24, 12, 3, C("#e3d7bd"));
        canvas.FillOval(x + 12, y - 1, 3.5f, 6, C("#c9ba9c"));
    }

    // ---- 7: sport and games ----

    /// <summary>A floodlit stadium at night: the stands under their roof and a striped pitch with its lines.</summary>
    internal static void Stadium(SpriteCanvas canvas)
    {
        canvas.VerticalGradient(0, 120, (0f, C("#0a1238")), (1f, C("#1f347a")));
        Stars(canvas, new Random(31), 30, 90);

        // The stands: three tiers under the roof's edge, a crowd in every colour.
        var random = new Random(37);
        Colour[] crowd = [C("#ffffff"), C("#ffd23f"), C("#ff6b6b"), C("#6fd3ff"), C("#b9a4ff"), C("#ff9f43")];
        canvas.FillBox(0, 96, Width, 6, C("#c8d2e8"));
        foreach (var (top, shade) in new (float Top, string Shade)[] { (102, "#27357a"), (120, "#2e3f8c"), (138, "#36489b") })
        {
            canvas.FillBox(0, top, Width, 18, C(shade));
            for (var i = 0; i < 90; i++)
            {
                canvas.FillCircle(random.NextSingle() * Width, top + 3 + (random.NextSingle() * 12), 1.1f, crowd[random.Next(crowd.Length)].WithAlpha(0.55f));
            }
        }

        // The boards around the pitch.
        for (var x = 0f; x < Width; x += 30)
        {
            canvas.FillBox(x, 156, 30, 6, C(x % 60 == 0 ? "#c9464f" : "#d9d6cc"));
        }

        Pitch(canvas);
        Floodlight(canvas, 18, left: true);
        Floodlight(canvas, 252, left: false);
        Ball(canvas, 26, 424, 9);
    }

    /// <summary>
    /// The pitch in perspective, far narrow and near wide. Its green is deep, so the won levels' brighter
    /// green stands out on it, and its lines are half-faded so the levels stay clear.
    /// </summary>
    private static void Pitch(SpriteCanvas canvas)
    {
        const float far = 162, near = 480, centre = Width / 2f;
        canvas.FillBox(0, far, Width, near - far, C("#1f6a38"));
        // Mown stripes, deeper the nearer they lie.
        static float Band(float t) => far + ((near - far) * MathF.Pow(t, 1.35f));
        for (var k = 0; k < 9; k += 2)
        {
            var (top, bottom) = (Band(k / 9f), Band((k + 1) / 9f));
            canvas.FillBox(0, top, Width, bottom - top, C("#267a40"));
        }

        // A point on the pitch: across from -1 to 1 between the touchlines, along from 0 (far) to 1 (near).
        Vector2 At(float across, float along)
        {
            var y = far + 4 + ((near - far) * along);
            return new(centre + (across * 96 * (0.9f + (0.9f * along))), y);
        }

        var line = Colour.White.WithAlpha(0.5f);
        void Line(params (float Across, float Along)[] points) => Polyline(canvas, 1.5f, line, [.. points.Select(p => At(p.Across, p.Along))]);
        Line((-1, 0), (1, 0));
        Line((-1, 0), (-1, 1));
        Line((1, 0), (1, 1));
        Line((-1, 0.46f), (1, 0.46f));
        Line((-0.45f, 0), (-0.45f, 0.13f), (0.45f, 0.13f), (0.45f, 0));
        Line((-0.2f, 0), (-0.2f, 0.05f), (0.2f, 0.05f), (0.2f, 0));
        var mid = At(0, 0.46f);
        EllipseRing(canvas, mid.X, mid.Y, 44, 20, 1.5f, 0, line);
        canvas.FillDisc(mid.X, mid.Y, 2.5f, line);

        // The far goal, its net a faint veil behind the posts.
        var (postL, postR) = (At(-0.09f, 0), At(0.09f, 0));
        canvas.FillBox(postL.X, postL.Y - 12, postR.X - postL.X, 12, Colour.White.WithAlpha(0.18f));
        canvas.FillBox(postL.X - 1, postL.Y - 13, 2, 13, Colour.White);
        canvas.FillBox(postR.X - 1, postR.Y - 13, 2, 13, Colour.White);
        canvas.FillBox(postL.X - 1, postL.Y - 13, postR.X - postL.X + 2, 2, Colour.White);
    }

    /// <summary>A floodlight mast at the side, its lamps lit and a faint beam falling across the pitch.</summary>
    private static void Floodlight(SpriteCanvas canvas, float x, bool left)
    {
        var side = left ? 1f : -1f;
        canvas.FillConvex(C("#fff6d0").WithAlpha(0.07f), new(x - 10, 78), new(x + 10, 78), new(x + (side * 200), 480), new(x + (side * 40), 480));
        canvas.FillBox(x - 2, 76, 4, 90, C("#8e9ac0"));
        canvas.FillGlow(x, 72, 30, C("#fff6d0").WithAlpha(0.45f), 6);
        canvas.FillRoundBox(x - 13, 62, 26, 16, 3, C("#dfe6f5"));
        for (var row = 0; row < 2; row++)
        {
            for (var col = 0; col < 4; col++)
            {
                canvas.FillDisc(x - 9 + (col * 6), 66.5f + (row * 7), 2.3f, C("#fffbe8"));
            }
        }
    }

    private static void Ball(SpriteCanvas canvas, float x, float y, float r)
    {
        canvas.FillOval(x + 2, y + r - 1, r, r * 0.3f, Colour.Black.WithAlpha(0.25f));
        canvas.FillDisc(x, y, r, Colour.White);
        canvas.FillPolygon(Pentagon(x, y, r * 0.36f, 0), C("#1f2140"));
        for (var i = 0; i < 5; i++)
        {
            var at = Paint.Polar(x, y, r * 0.95f, -90 + (i * 72));
            canvas.FillPolygon(Pentagon(at.X, at.Y, r * 0.3f, 180), C("#1f2140"));
        }

        canvas.FillDisc(x - (r * 0.4f), y - (r * 0.45f), r * 0.2f, Colour.White.WithAlpha(0.6f));
    }

    private static Vector2[] Pentagon(float cx, float cy, float r, float turn) =>
        [.. Enumerable.Range(0, 5).Select(i => Paint.Polar(cx, cy, r, -90 + turn + (i * 72)))];

    // ---- 8: arts and letters ----

    /// <summary>A theatre: crimson curtains drawn back, a spotlight on a wooden stage and the two masks over it.</summary>
    internal static void Theatre(SpriteCanvas canvas)
    {
        canvas.VerticalGradient(0, Height, (0f, C("#3a0b22")), (0.45f, C("#6a1633")), (0.8f, C("#55122b")), (1f, C("#2a0813")));

        // The stage floor: boards running back to a vanishing point behind the curtain.
        const float front = 440, back = 380;
        canvas.FillConvex(C("#8b5a34"), new(0, back), new(Width, back), new(Width, front), new(0, front));
        for (var i = -6; i <= 6; i++)
        {
            canvas.FillStroke(new(135 + (i * 14), back), new(135 + (i * 30), front), 0.8f, C("#5e3a20").WithAlpha(0.6f));
        }

        canvas.FillBox(0, back - 2, Width, 3, C("#5e3a20"));
        canvas.FillBox(0, front, Width, Height - front, C("#1e0a10"));
        for (var x = 15f; x < Width; x += 30)
        {
            canvas.FillGlow(x, front + 2, 8, C("#ffd58a").WithAlpha(0.5f), 3);
            canvas.FillOval(x, front + 2, 3, 1.6f, C("#fff1c8"));
        }

        // The spotlight falling from above onto a pool of light on the boards.
        for (var i = 0; i < 4; i++)
        {
            var spread = 1f - (i * 0.18f);
            canvas.FillConvex(C("#ffe9b8").WithAlpha(0.045f), new(135 - (16 * spread), 70), new(135 + (16 * spread), 70), new(135 + (96 * spread), 410), new(135 - (96 * spread), 410));
        }

        canvas.FillOval(135, 410, 100, 20, C("#ffe2a6").WithAlpha(0.16f));
        canvas.FillOval(135, 410, 70, 13, C("#ffe9b8").WithAlpha(0.16f));

        Curtain(canvas, left: true);
        Curtain(canvas, left: false);
        Valance(canvas);
        Masks(canvas, 135, 95);
    }

    /// <summary>A side curtain in vertical folds, gathered by a golden rope and flaring out below it.</summary>
    private static void Curtain(SpriteCanvas canvas, bool left)
    {
        const float tie = 280, folds = 5;
        static float Reach(float y) => y < tie ? 46 - (20 * MathF.Pow(y / tie, 2f)) : 26 + (30 * MathF.Sqrt((y - tie) / (440 - tie)));
        (float, float) Span(float y, float from, float to) =>
            left ? (Reach(y) * from, Reach(y) * to) : (Width - (Reach(y) * to), Width - (Reach(y) * from));

        canvas.FillSpans(0, 441, y => Span(y, 0, 1), C("#a81c2e"));
        for (var f = 0; f < folds; f++)
        {
            var from = f / folds;
            canvas.FillSpans(0, 441, y => Span(y, from + 0.04f, from + 0.1f), C("#c93a45"));
            canvas.FillSpans(0, 441, y => Span(y, from + 0.14f, from + 0.2f), C("#7c1022"));
        }

        var x = left ? Reach(tie) : Width - Reach(tie);
        var (ropeFrom, ropeTo) = left ? (-4f, x + 4) : (x - 4, Width + 4f);
        canvas.FillRoundBox(ropeFrom, tie - 4, ropeTo - ropeFrom, 8, 4, C("#e8b444"));
        canvas.FillStroke(new(x, tie + 2), new(x + (left ? 2 : -2), tie + 18), 3, C("#e8b444"));
        canvas.FillOval(x + (left ? 2 : -2), tie + 22, 4, 6, C("#f5c85a"));
    }

    /// <summary>The pelmet over the stage: swags of velvet hemmed with gold fringe.</summary>
    private static void Valance(SpriteCanvas canvas)
    {
        const int swags = 5;
        const float w = Width / (float)swags;
        canvas.FillBox(0, 0, Width, 50, C("#8e1727"));
        for (var i = 0; i < swags; i++)
        {
            var cx = (i + 0.5f) * w;
            canvas.FillOval(cx, 50, (w / 2) + 2, 18, C("#e8b444"));
            canvas.FillOval(cx, 48, (w / 2) + 1, 16, C("#a81c2e"));
            canvas.FillOval(cx, 44, w * 0.38f, 10, C("#c23441"));
        }

        canvas.FillBox(0, 0, Width, 8, C("#e8b444"));
    }

    /// <summary>The masks of comedy and tragedy, in gold and silver, overlapping.</summary>
    private static void Masks(SpriteCanvas canvas, float x, float y)
    {
        var hole = C("#4a0f27");
        void Mask(float cx, float cy, Colour face, bool smile)
        {
            canvas.FillOval(cx, cy, 17, 21, face.Darker(0.25f));
            canvas.FillOval(cx - 0.7f, cy - 0.7f, 16, 20, face);
            var brow = smile ? 1.5f : -1.5f;
            canvas.FillConvex(hole, new(cx - 11, cy - 7 + brow), new(cx - 3, cy - 7 - brow), new(cx - 4, cy - 3), new(cx - 11, cy - 3));
            canvas.FillConvex(hole, new(cx + 11, cy - 7 + brow), new(cx + 3, cy - 7 - brow), new(cx + 4, cy - 3), new(cx + 11, cy - 3));
            canvas.FillArc(cx, cy + (smile ? 2 : 16), 7, 11, smile ? 20 : 200, smile ? 160 : 340, hole);
        }

        canvas.FillGlow(x, y, 44, C("#ffd58a").WithAlpha(0.2f), 8);
        Mask(x + 12, y + 3, C("#cfd3e6"), smile: false);
        Mask(x - 12, y - 1, C("#f2c45a"), smile: true);
    }

    // ---- 9: nature ----

    /// <summary>Deep in a misty jungle: shafts of light, tall trees, a river winding towards the viewer, leaves all round.</summary>
    internal static void Jungle(SpriteCanvas canvas)
    {
        canvas.VerticalGradient(0, Height, (0f, C("#0d3a2a")), (0.3f, C("#2f7655")), (0.5f, C("#79b891")), (0.72f, C("#3f8a5e")), (1f, C("#163f2b")));

        // Light falling slantwise through the canopy.
        foreach (var (x, w) in new (float X, float W)[] { (150, 18), (196, 12), (90, 10), (232, 22) })
        {
            canvas.FillConvex(C("#f6ffd8").WithAlpha(0.08f), new(x, 40), new(x + w, 40), new(x + w - 120, 440), new(x - 120 - (w * 0.5f), 440));
        }

        // Trees paler the further they stand in the mist, then banks of undergrowth down to the river,
        // kept darker than the won levels' green.
        foreach (var (shade, ground, trees) in new (string Shade, float Ground, (float X, float Top, float Size)[] Trees)[]
        {
            ("#6aa886", 268, [(22, 150, 20), (74, 166, 18), (118, 146, 22), (166, 160, 19), (212, 150, 21), (258, 168, 18)]),
            ("#4d9169", 300, [(0, 176, 26), (52, 200, 22), (200, 196, 24), (250, 170, 27)]),
        })
        {
            foreach (var (x, top, size) in trees)
            {
                JungleTree(canvas, x, top, ground, size, C(shade));
            }
        }

        var random = new Random(41);
        var rows = new (Func<float, float> Line, Colour Colour)[]
        {
            (Ridge((0, 264), (80, 272), (160, 260), (270, 270)), C("#2f7350")),
            (Ridge((0, 330), (120, 322), (270, 334)), C("#245f40")),
            (Ridge((0, 400), (140, 392), (270, 404)), C("#1b5033")),
        };
        foreach (var (line, colour) in rows)
        {
            Undergrowth(canvas, random, line, colour);
            canvas.FillLandscape((line, colour));
        }

        River(canvas, random, 264);

        canvas.FillBox(0, 444, Width, Height - 444, C("#123524"));
        Canopy(canvas);
        Vine(canvas, 10, 52, 250);
        Vine(canvas, 34, 60, 170);
        Vine(canvas, 258, 56, 230);
        Parrot(canvas, 30, 228);
        foreach (var (x, y, turn, size) in new (float X, float Y, float Turn, float Size)[]
        {
            (-2, 446, 40, 54), (22, 450, 12, 40), (272, 444, -40, 52), (248, 450, -10, 38), (-2, 380, 62, 36), (272, 366, -64, 34),
        })
        {
            Leaf(canvas, x, y, turn, size);
        }

        foreach (var (x, y) in new (float X, float Y)[] { (24, 404), (250, 392), (44, 304), (238, 318) })
        {
            Blossom(canvas, x, y);
        }
    }

    /// <summary>A tall tree of the forest: a bare trunk under a round, bushy crown.</summary>
    private static void JungleTree(SpriteCanvas canvas, float x, float top, float ground, float size, Colour colour)
    {
        canvas.FillConvex(colour.Darker(0.06f), new(x - 2.5f, top), new(x + 2.5f, top), new(x + 5, ground), new(x - 5, ground));
        foreach (var (dx, dy, r) in new (float Dx, float Dy, float R)[] { (-0.55f, 0.15f, 0.55f), (0.55f, 0.1f, 0.6f), (0, -0.2f, 0.7f), (-0.2f, 0.3f, 0.5f), (0.3f, 0.35f, 0.5f) })
        {
            canvas.FillDisc(x + (dx * size), top + (dy * size), r * size, colour);
        }

        canvas.FillDisc(x - (0.15f * size), top - (0.35f * size), 0.35f * size, colour.Lighter(0.07f));
    }

    /// <summary>Bushes and ferns crowding along a bank, so its edge reads as leaves rather than a smooth hill.</summary>
    private static void Undergrowth(SpriteCanvas canvas, Random random, Func<float, float> line, Colour colour)
    {
        for (var x = -4f; x < Width + 6; x += 7 + (random.NextSingle() * 6))
        {
            var r = 5 + (random.NextSingle() * 7);
            canvas.FillDisc(x, line(x) + (r * 0.4f), r, colour);
            canvas.FillDisc(x - (r * 0.2f), line(x) - (r * 0.1f), r * 0.45f, colour.Lighter(0.06f));
        }
    }

    private static void Parrot(SpriteCanvas canvas, float x, float y)
    {
        canvas.FillStroke(new(-2, y + 12), new(x + 14, y + 9), 3, C("#5a3b22"));
        canvas.FillConvex(C("#2f6fd6"), new(x - 1, y + 6), new(x + 3, y + 6), new(x + 6, y + 28), new(x + 3, y + 29));
        canvas.FillOval(x, y, 5.5f, 10, C("#e5484d"));
        canvas.FillOval(x + 2, y + 1, 3.5f, 7, C("#2f6fd6"));
        canvas.FillOval(x + 2.2f, y - 2, 3, 3.5f, C("#ffd23f"));
        canvas.FillDisc(x - 0.5f, y - 10, 5, C("#e5484d"));
        canvas.FillDisc(x + 0.5f, y - 11, 1.8f, Colour.White);
        canvas.FillDisc(x + 0.8f, y - 11, 0.9f, C("#1f2140"));
        canvas.FillConvex(C("#f4ead0"), new(x - 4, y - 12), new(x - 9, y - 9), new(x - 4.5f, y - 6.5f));
    }

    /// <summary>The river, narrow far off and wide near, swinging from side to side, with glints on the water.</summary>
    private static void River(SpriteCanvas canvas, Random random, float source)
    {
        float Middle(float y) => 135 + (34 * MathF.Sin((y - source) * 0.021f));
        float Half(float y) => 6 + ((y - source) * 0.26f);
        canvas.FillSpans(source, 444, y => (Middle(y) - Half(y) - 3, Middle(y) + Half(y) + 3), C("#1f5a3c"));
        canvas.FillSpans(source, 444, y => (Middle(y) - Half(y), Middle(y) + Half(y)), C("#58b5c2"));
        canvas.FillSpans(source, 444, y => (Middle(y) - (Half(y) * 0.55f), Middle(y) + (Half(y) * 0.2f)), C("#6fc6cf"));
        for (var i = 0; i < 22; i++)
        {
            var y = source + 10 + (random.NextSingle() * 170);
            var x = Middle(y) + ((random.NextSingle() - 0.5f) * Half(y) * 1.4f);
            var length = 2 + ((y - source) * 0.05f);
            canvas.FillStroke(new(x - length, y), new(x + length, y), 1.2f, Colour.White.WithAlpha(0.45f));
        }
    }

    /// <summary>The canopy overhead: a ragged roof of leaves the header sits on.</summary>
    private static void Canopy(SpriteCanvas canvas)
    {
        canvas.FillBox(0, 0, Width, 40, C("#0b3022"));
        var random = new Random(43);
        for (var i = 0; i < 26; i++)
        {
            var x = (i * 11f) + (random.NextSingle() * 8);
            var y = 44 + (random.NextSingle() * 14) + (i % 5 == 0 ? 20 : 0);
            canvas.FillDisc(x, y, 10 + (random.NextSingle() * 8), C(i % 2 == 0 ? "#0f3a29" : "#124430"));
        }
    }

    private static void Vine(SpriteCanvas canvas, float x, float top, float bottom)
    {
        var green = C("#1f5a34");
        var points = Enumerable.Range(0, 9).Select(i => new Vector2(x + (5 * MathF.Sin(i * 0.9f)), top + ((bottom - top) * i / 8f))).ToArray();
        Polyline(canvas, 1.6f, green, points);
        for (var i = 1; i < points.Length; i++)
        {
            var side = i % 2 == 0 ? 1f : -1f;
            canvas.FillOval(points[i].X + (4 * side), points[i].Y, 4, 2.2f, C("#2f7a45"));
        }
    }

    /// <summary>A big jungle leaf with its middle rib, turned out from its stalk.</summary>
    private static void Leaf(SpriteCanvas canvas, float x, float y, float turnDegrees, float size)
    {
        var tip = Paint.Polar(x, y, size, turnDegrees - 90);
        var outline = new Vector2[16];
        for (var i = 0; i < outline.Length; i++)
        {
            var t = i / (outline.Length / 2f);
            var along = t <= 1 ? t : 2 - t;
            var width = size * 0.36f * MathF.Sin(along * MathF.PI) * (t <= 1 ? 1 : -1);
            var (sin, cos) = MathF.SinCos((turnDegrees - 90) * MathF.PI / 180f);
            outline[i] = new Vector2(x + (cos * size * along) - (sin * width), y + (sin * size * along) + (cos * width));
        }

        canvas.FillPolygon(outline, C("#2f8a4a"));
        canvas.FillStroke(new(x, y), tip, 1.2f, C("#4fae68"));
    }

    private static void Blossom(SpriteCanvas canvas, float x, float y)
    {
        for (var i = 0; i < 5; i++)
        {
            var at = Paint.Polar(x, y, 3.5f, -90 + (i * 72));
            canvas.FillDisc(at.X, at.Y, 3, C("#ff5a5f"));
        }

        canvas.FillDisc(x, y, 1.8f, C("#ffd23f"));
    }

    // ---- 10: the world's places ----

    /// <summary>
    /// The last map, a little grander: a great globe rising over the sea at sunrise, famous shapes on
    /// the far shore, islands, balloons and a sailing boat.
    /// </summary>
    internal static void World(SpriteCanvas canvas)
    {
        const float horizon = 250;
        canvas.VerticalGradient(0, (int)horizon, (0f, C("#182a7c")), (0.45f, C("#3b5fc4")), (0.82f, C("#93b5ee")), (1f, C("#ffd7ae")));
        Stars(canvas, new Random(47), 30, 90);
        Globe(canvas, 135, 172, 70);
        foreach (var (x, y, size) in new (float X, float Y, float Size)[] { (56, 150, 6), (216, 116, 7), (62, 84, 4.5f), (232, 212, 4) })
        {
            canvas.FillGlow(x, y, size * 2.4f, C("#fff2c0").WithAlpha(0.3f), 4);
            canvas.FillStar(x, y, size, C("#ffe7a0"), points: 4, innerRatio: 0.3f);
        }

        Skyline(canvas, horizon);

        canvas.VerticalGradient((int)horizon, Height - (int)horizon, (0f, C("#58c8d2")), (0.4f, C("#2a9cc0")), (1f, C("#0d4f86")));
        canvas.FillOval(135, horizon + 6, 70, 4, C("#ffe9c4").WithAlpha(0.35f));
        var random = new Random(53);
        for (var i = 0; i < 40; i++)
        {
            var y = horizon + 8 + (MathF.Pow(random.NextSingle(), 0.8f) * 180);
            var x = random.NextSingle() * Width;
            var length = 2 + ((y - horizon) * 0.03f);
            canvas.FillStroke(new(x - length, y), new(x + length, y), 1.1f, Colour.White.WithAlpha(0.35f));
        }

        Island(canvas, 22, 338, 34, palm: true);
        Island(canvas, 250, 300, 28, palm: false);
        Lighthouse(canvas, 254, 298);
        Sailboat(canvas, 30, 412);
        Balloon(canvas, 30, 112, 13, C("#ff6b6b"), C("#ffd23f"));
        Balloon(canvas, 246, 156, 10, C("#30a46c"), C("#ffffff"));
        foreach (var (x, y) in new (float X, float Y)[] { (206, 104), (218, 96), (56, 200) })
        {
            Polyline(canvas, 1.2f, Colour.White.WithAlpha(0.8f), new(x - 5, y - 2), new(x, y + 1), new(x + 5, y - 2));
        }
    }

    /// <summary>A globe of sea and land lit from the upper left, its meridians and parallels drawn faintly, in a golden rim.</summary>
    private static void Globe(SpriteCanvas canvas, float cx, float cy, float r)
    {
        canvas.FillGlow(cx, cy, r * 1.55f, C("#ffe6b0").WithAlpha(0.32f), 14);
        canvas.FillDisc(cx, cy, r + 3, C("#ffd97a").WithAlpha(0.85f));
        canvas.FillDisc(cx, cy, r, C("#3f8fd8"));
        canvas.FillDisc(cx - (r * 0.18f), cy - (r * 0.18f), r * 0.74f, C("#4f9fe2"));

        // Paints only the points on the globe that also pass the given test.
        void OnGlobe(Colour colour, Func<float, float, bool> inside) =>
            canvas.Fill(cx - r, cy - r, cx + r, cy + r, colour, (px, py) => ((px - cx) * (px - cx)) + ((py - cy) * (py - cy)) <= r * r && inside(px, py));
        bool InOval(float px, float py, float x, float y, float rx, float ry) =>
            MathF.Pow((px - cx - (x * r)) / (rx * r), 2) + MathF.Pow((py - cy - (y * r)) / (ry * r), 2) <= 1f;

        foreach (var (x, y, rx, ry) in new (float X, float Y, float Rx, float Ry)[]
        {
            (-0.48f, -0.42f, 0.3f, 0.2f), (-0.62f, -0.2f, 0.14f, 0.2f), (-0.3f, 0.22f, 0.15f, 0.34f), (-0.22f, -0.1f, 0.08f, 0.1f),
            (0.28f, -0.44f, 0.24f, 0.13f), (0.34f, 0.02f, 0.21f, 0.3f), (0.62f, -0.3f, 0.26f, 0.18f), (0.58f, 0.5f, 0.16f, 0.09f),
        })
        {
            OnGlobe(C("#79c27a"), (px, py) => InOval(px, py, x, y, rx, ry));
        }

        var grid = Colour.White.WithAlpha(0.22f);
        foreach (var share in new[] { 0.38f, 0.74f })
        {
            EllipseRing(canvas, cx, cy, r * share, r, 1f, 0, grid);
        }

        canvas.FillBox(cx - 0.5f, cy - r, 1, 2 * r, grid);
        foreach (var latitude in new[] { -50f, -22f, 0f, 22f, 50f })
        {
            var (sin, cos) = MathF.SinCos(latitude * MathF.PI / 180f);
            canvas.FillBox(cx - (r * cos), cy - (r * sin) - 0.5f, 2 * r * cos, 1, grid);
        }

        // Shade on the side away from the light, and a soft shine near the top.
        OnGlobe(C("#0d2f6e").WithAlpha(0.3f), (px, py) => !InOval(px, py, -0.14f, -0.14f, 0.98f, 0.98f));
        canvas.FillOval(cx - (r * 0.42f), cy - (r * 0.52f), r * 0.22f, r * 0.12f, Colour.White.WithAlpha(0.3f));
    }

    /// <summary>Famous shapes along the far shore: a lattice tower, pyramids, a domed palace, a pagoda and a clock tower.</summary>
    private static void Skyline(SpriteCanvas canvas, float shore)
    {
        var shade = C("#34468f");
        canvas.FillBox(0, shore - 4, Width, 5, shade);

        // The lattice tower: two legs under an arch, narrowing to a needle.
        canvas.FillConvex(shade, new(22, shore - 4), new(34, shore - 36), new(40, shore - 36), new(52, shore - 4));
        canvas.FillSpans(shore - 14, shore - 4, y => (37 - (9 * MathF.Sqrt(MathF.Max(0f, (y - shore + 14) / 10f))), 37 + (9 * MathF.Sqrt(MathF.Max(0f, (y - shore + 14) / 10f)))), C("#ffd7ae"));
        canvas.FillConvex(shade, new(33, shore - 34), new(41, shore - 34), new(38, shore - 70), new(36, shore - 70));
        canvas.FillBox(31, shore - 38, 12, 3, shade);
        canvas.FillBox(36.5f, shore - 80, 1, 12, shade);

        canvas.FillConvex(shade, new(62, shore - 2), new(82, shore - 26), new(102, shore - 2));
        canvas.FillConvex(shade.Lighter(0.08f), new(90, shore - 2), new(104, shore - 18), new(118, shore - 2));

        // The domed palace with its minarets.
        canvas.FillBox(150, shore - 22, 40, 20, shade);
        canvas.FillSpans(shore - 44, shore - 22, y =>
        {
            var dy = shore - 22 - y;
            var half = 13 * MathF.Sqrt(MathF.Max(0f, 1f - MathF.Pow(dy / 22f, 2.2f)));
            return (170 - half, 170 + half);
        }, shade);
        canvas.FillBox(169.5f, shore - 50, 1, 7, shade);
        foreach (var x in new[] { 144f, 196f })
        {
            canvas.FillBox(x - 2, shore - 40, 4, 38, shade);
            canvas.FillConvex(shade, new(x - 2.5f, shore - 40), new(x, shore - 47), new(x + 2.5f, shore - 40));
        }

        // The pagoda: roofs stacked smaller and smaller, their eaves turned up.
        for (var tier = 0; tier < 4; tier++)
        {
            var (y, half) = (shore - 6 - (tier * 11), 16 - (tier * 3));
            canvas.FillBox(222 - (half * 0.55f), y - 6, half * 1.1f, 6, shade);
            canvas.FillConvex(shade, new(222 - half - 3, y - 9), new(222 + half + 3, y - 9), new(222 + half * 0.6f, y - 14), new(222 - (half * 0.6f), y - 14));
        }

        canvas.FillBox(221.5f, shore - 58, 1, 6, shade);
    }

    private static void Island(SpriteCanvas canvas, float x, float y, float half, bool palm)
    {
        canvas.FillOval(x, y + 2, half + 6, 6, Colour.White.WithAlpha(0.35f));
        canvas.FillSpans(y - 10, y + 2, row => (x - (half * MathF.Sqrt((row - y + 10) / 12f)), x + (half * MathF.Sqrt((row - y + 10) / 12f))), C("#f2d59b"));
        canvas.FillSpans(y - 14, y - 4, row => (x - (half * 0.7f * MathF.Sqrt((row - y + 14) / 10f)), x + (half * 0.7f * MathF.Sqrt((row - y + 14) / 10f))), C("#4fae68"));
        if (palm)
        {
            Polyline(canvas, 3, C("#8a5a3b"), new(x - 4, y - 10), new(x - 2, y - 24), new(x + 3, y - 38));
            foreach (var angle in new[] { -160f, -120f, -70f, -30f, 10f })
            {
                var tip = Paint.Polar(x + 3, y - 38, 16, angle);
                var bend = Paint.Polar(x + 3, y - 38, 9, angle - 12);
                Polyline(canvas, 3.2f, C("#2f8a4a"), new(x + 3, y - 38), bend, tip);
            }
        }
    }

    private static void Lighthouse(SpriteCanvas canvas, float x, float ground)
    {
        canvas.FillConvex(C("#ffffff"), new(x - 5, ground - 10), new(x + 5, ground - 10), new(x + 3.5f, ground - 44), new(x - 3.5f, ground - 44));
        foreach (var band in new[] { 0.2f, 0.55f })
        {
            var y = ground - 10 - (34 * band);
            canvas.FillBox(x - 5 + (band * 1.4f), y - 6, 10 - (band * 2.8f), 6, C("#e5484d"));
        }

        canvas.FillGlow(x, ground - 48, 14, C("#fff2b0").WithAlpha(0.55f), 4);
        canvas.FillBox(x - 3, ground - 51, 6, 6, C("#fff2b0"));
        canvas.FillConvex(C("#e5484d"), new(x - 4.5f, ground - 51), new(x + 4.5f, ground - 51), new(x, ground - 57));
    }

    private static void Sailboat(SpriteCanvas canvas, float x, float y)
    {
        canvas.FillConvex(C("#8a5a3b"), new(x - 14, y), new(x + 14, y), new(x + 9, y + 6), new(x - 9, y + 6));
        canvas.FillBox(x - 0.6f, y - 26, 1.2f, 26, C("#5e3a20"));
        canvas.FillConvex(Colour.White, new(x + 1, y - 25), new(x + 1, y - 3), new(x + 13, y - 3));
        canvas.FillConvex(C("#e8eef8"), new(x - 1, y - 20), new(x - 1, y - 3), new(x - 11, y - 3));
        canvas.FillOval(x, y + 7, 16, 1.6f, Colour.White.WithAlpha(0.45f));
    }

    private static void Balloon(SpriteCanvas canvas, float x, float y, float r, Colour colour, Colour stripe)
    {
        canvas.FillConvex(colour, new(x - (r * 0.96f), y + (r * 0.25f)), new(x + (r * 0.96f), y + (r * 0.25f)), new(x + (r * 0.25f), y + (r * 1.45f)), new(x - (r * 0.25f), y + (r * 1.45f)));
        canvas.FillDisc(x, y, r, colour);
        canvas.FillOval(x, y + (r * 0.1f), r * 0.35f, r * 1.05f, stripe);
        canvas.FillStroke(new(x - (r * 0.25f), y + (r * 1.45f)), new(x - (r * 0.2f), y + (r * 1.9f)), 0.7f, C("#5e3a20"));
        canvas.FillStroke(new(x + (r * 0.25f), y + (r * 1.45f)), new(x + (r * 0.2f), y + (r * 1.9f)), 0.7f, C("#5e3a20"));
        canvas.FillRoundBox(x - (r * 0.25f), y + (r * 1.9f), r * 0.5f, r * 0.4f, 1, C("#8a5a3b"));
        canvas.FillDisc(x - (r * 0.4f), y - (r * 0.4f), r * 0.22f, Colour.White.WithAlpha(0.4f));
    }
}
