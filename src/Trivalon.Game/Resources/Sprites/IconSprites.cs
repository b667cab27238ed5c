/*
 * Paints the game's icons from hand-placed shapes and adds them to the resource library by name.
 * Register gives the library one function per table entry; when run, it makes a new canvas, lets
 * the entry's painter fill it and turns the result into a sprite. Painters work from back to
 * front, so later calls cover earlier ones, and mostly go through Outlined, which runs the same
 * shape code with a grown pen for the rim and a plain one for the fill. Coordinates are canvas
 * pixels with y growing downwards, and angles are degrees clockwise from "3 o'clock".
 */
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
    /// <summary>
    /// The painters use literal positions on a 128 grid and do not read this value, so changing it
    /// alone would crop the pictures or leave them in a corner, not scale them.
    /// </summary>
    public const int Size = 128;

    // Outline width in pixels; wide enough to survive being shrunk to 48 px.
    private const float Outline = 5f;

    /// <summary>
    /// Holds painters, not pictures, so building the table paints nothing. The keys are the names
    /// the library gets, matched by exact case; writing a key twice here would silently keep the
    /// later painter.
    /// </summary>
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
        ["IconGear"] = Gear,
        ["IconHome"] = Home,
        ["IconQuit"] = Quit,
        ["IconGlobe"] = Globe,
        ["IconBook"] = Book,
        ["IconGames"] = GamePad,
        ["IconPlay"] = Play,
        ["IconMoreTime"] = MoreTime,
        ["IconHourglass"] = Hourglass,
        ["IconTwoGone"] = TwoGone,
        ["IconSkip"] = Skip,
        ["IconShield"] = Shield,
        ["IconSixth"] = Sixth,
    };

    /// <summary>
    /// Translucent, so the colour beneath shows through and it has to go on after the fill. It is
    /// set after the table above, which is fine because the table only stores delegates and no
    /// painter runs until later.
    /// </summary>
    private static readonly Colour Shine = Colour.White.WithAlpha(0.35f);

    public static IEnumerable<string> Names => Icons.Keys;

    internal static void Register(ResourceLibrary library)
    {
        foreach (var (name, draw) in Icons)
        {
            // The name and painter are captured separately for each pass of the loop, and the
            // canvas is made inside the function, so two icons never share pixels.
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
        // The grown pass must come first, or the rim would cover the fill. Parts drawn by one
        // shape merge into a single silhouette, as their fills cover the rims where they overlap;
        // parts that need a visible line between them go in separate calls. The shape code runs
        // twice, so it must draw the same thing both times.
        shape(new Pen(canvas, outline, Outline));
        shape(new Pen(canvas, fill, 0f));
    }

    /// <summary>
    /// The shackle goes first, because its legs run down to y = 66 and the body, which starts at y
    /// = 58, has to hide their ends.
    /// </summary>
    private static void Lock(SpriteCanvas canvas)
    {
        Outlined(canvas, C("#b8c4ce"), C("#566573"), pen =>
        {
            pen.Arc(64, 50, 26, 11, 180, 360);
            // The legs stand at x = 38 and 90, the arc's centre 64 less and plus its radius 26, so
            // they carry straight on from its ends.
            pen.Stroke(11, new(38, 50), new(38, 66));
            pen.Stroke(11, new(90, 50), new(90, 66));
        });
        canvas.FillArc(64, 50, 23, 25, 200, 250, Shine);

        var gold = C("#ffc43d");
        Outlined(canvas, gold, C("#a86a00"), pen => pen.Box(22, 58, 84, 58, 14));
        canvas.FillRoundBox(22, 92, 84, 24, 14, gold.Darker(0.12f));
        // Lies over the rounded top corners of the shaded box below it, giving the shade a
        // straighter upper edge. Both use the same solid colour, so the overlap does not show.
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
            // Every third mark, at 12, 3, 6 and 9, starts further in (33 against 36) and is
            // thicker; all of them end at radius 39.
            var major = hour % 3 == 0;
            canvas.FillStroke(Paint.Polar(cx, cy, major ? 33 : 36, angle), Paint.Polar(cx, cy, 39, angle), major ? 5 : 3, ink);
        }

        // Ten past ten, the friendliest time on a clock face.
        canvas.FillStroke(new(cx, cy), Paint.Polar(cx, cy, 22, 215), 8, ink);
        // Angles count from "3 o'clock", so a hand's clock angle loses 90. Ten minutes is 60
        // degrees past twelve, giving -30 or 330; the hour hand above is at 10 x 30 + 5 = 305 past
        // twelve, giving 215.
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
        // Radius 54 plus the 5 px rim reaches 59 from the centre, which leaves 5 px clear on each
        // side of the canvas.
        Outlined(canvas, fill, outline, pen => pen.Circle(64, 64, 54));
        canvas.FillOval(64, 40, 36, 20, Colour.White.WithAlpha(0.16f));
        // The mark runs twice, first 4 px lower in a translucent outline colour and then in white
        // on top, so only the lower edge of the first is left to see as a shadow. Neither pass
        // grows it.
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
        // The darker star is 2 px lower and slightly larger, so a sliver of it shows round the
        // pale one and makes it look raised.
        canvas.FillStar(cx, cy + 2, 26, C("#e89b0c"), innerRatio: 0.45f);
        canvas.FillStar(cx, cy, 24, C("#fff0b0"), innerRatio: 0.45f);
        canvas.FillArc(cx, cy, 46, 50, 200, 255, Colour.White.WithAlpha(0.6f));
        canvas.FillStar(96, 30, 11, Colour.White, points: 4, innerRatio: 0.3f);
    }

    private static void Heart(SpriteCanvas canvas)
    {
        // The lobes' radius 28 is more than their distance 24 from the middle, so they overlap
        // there and leave only the notch at the top.
        Outlined(canvas, C("#ff4d6d"), C("#b3163d"), pen => pen.Heart(64, 46, 28, 24, 112));
        canvas.FillOval(42, 42, 11, 7, Colour.White.WithAlpha(0.5f));
        canvas.FillCircle(56, 36, 3.5f, Colour.White.WithAlpha(0.5f));
    }

    private static void Star(SpriteCanvas canvas)
    {
        // The centre sits below the canvas's middle because a five-pointed star reaches further up
        // than down: 54 up to y = 15, but only 54 x sin 54° = 43.7 down to about y = 113, which
        // leaves nearly equal space at both ends.
        const float cx = 64, cy = 69, outer = 54, inner = 0.47f;
        var corners = StarCorners(cx, cy, outer, inner);
        var gold = C("#ffc93c");
        Outlined(canvas, gold, C("#c7820a"), pen => pen.Polygon(corners));

        // Each point is folded down its middle: the left half catches the light.
        for (var i = 0; i < corners.Length; i += 2)
        {
            // Even corners are points, and the one before each is the notch on its anticlockwise
            // side. Adding the length less one before the modulo turns index 0 into 9 instead of
            // -1.
            canvas.FillConvex(gold.Lighter(0.35f), new(cx, cy), corners[i], corners[(i + corners.Length - 1) % corners.Length]);
        }
    }

    /// <summary>
    /// Gives ten corners clockwise from the top, 36 degrees apart, points at even places and
    /// notches at odd ones. Star relies on that order to find each point's neighbour.
    /// </summary>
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
        // Handles, bowl, stem and base share one call so that they get one common rim. The handles
        // are half rings whose inner ends disappear behind the bowl, and the stem starts at y =
        // 70, inside the bowl that ends at 74, so no gap opens.
        Outlined(canvas, gold, C("#b7770b"), pen =>
        {
            pen.Arc(32, 44, 14, 8, 90, 270);
            pen.Arc(96, 44, 14, 8, -90, 90);
            // A flat rim, then a deep half-ellipse round from right to left.
            var bowl = new Vector2[15];
            (bowl[0], bowl[1]) = (new(28, 18), new(100, 18));
            // Thirteen points from 0 to 180 degrees in steps of 15 fill the places after the two
            // rim corners, hence an array of 15. They run from (100, 24) through the lowest, (64,
            // 74), to (28, 24).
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
        // The cap is a block from radius 36 to 52 on the upper right. Its inner part lies under
        // the body, which is painted next and gives the cap a curved foot.
        Outlined(canvas, C("#6c7a86"), C("#1b2228"), pen => pen.Polygon(
            Paint.Polar(cx, cy, r - 6, -60), Paint.Polar(cx, cy, r + 10, -60), Paint.Polar(cx, cy, r + 10, -30), Paint.Polar(cx, cy, r - 6, -30)));
        Outlined(canvas, body, C("#1b2228"), pen => pen.Circle(cx, cy, r));
        canvas.FillOval(44, 58, 13, 8, Colour.White.WithAlpha(0.22f));
        canvas.FillCircle(36, 72, 4, Colour.White.WithAlpha(0.18f));

        // The fuse curls out of the cap and ends in a spark.
        var start = Paint.Polar(cx, cy, r + 9, -45);
        Outlined(canvas, C("#d9b27c"), C("#6d5330"), pen => pen.Stroke(5, start, new(start.X + 6, start.Y - 12), new(start.X + 16, start.Y - 18)));
        // Measured from the fuse's start, like the fuse's own points, so moving the body takes
        // fuse and spark along with it.
        var spark = new Vector2(start.X + 19, start.Y - 20);
        canvas.FillStar(spark.X, spark.Y, 15, C("#ff8a1c"), points: 8, innerRatio: 0.42f);
        // Eight points are 45 degrees apart, so a turn of 22.5 sets the small star's points
        // between those of the large one.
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
            // The two sound waves are left out when muted, which frees the space on the right
            // where the red cross is painted below.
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

    private static void Gear(SpriteCanvas canvas)
    {
        const float cx = 64, cy = 64;
        var steel = C("#8d9bb0");
        Outlined(canvas, steel, C("#3f4b5e"), pen =>
        {
            for (var tooth = 0; tooth < 8; tooth++)
            {
                var angle = tooth * 45f;
                // Each tooth narrows from 30 degrees wide at its foot to 18 at its tip. The feet
                // start at radius 38, inside the wheel's 42, so teeth and wheel join without a
                // seam.
                pen.Polygon(
                    Paint.Polar(cx, cy, 38, angle - 15), Paint.Polar(cx, cy, 54, angle - 9),
                    Paint.Polar(cx, cy, 54, angle + 9), Paint.Polar(cx, cy, 38, angle + 15));
            }

            pen.Circle(cx, cy, 42);
        });
        canvas.FillArc(cx, cy, 34, 38, 195, 255, Shine);
        canvas.FillDisc(cx, cy, 24, steel.Darker(0.14f));
        canvas.FillDisc(cx, cy, 14, C("#3f4b5e"));
    }

    private static void Home(SpriteCanvas canvas)
    {
        var roof = C("#ff5a4e");
        var roofLine = C("#a8261e");
        // Chimney, walls, roof, then door: the roof has to come after the first two, as it hides
        // the chimney's foot and the top edge of the walls.
        Outlined(canvas, C("#d9483d"), roofLine, pen => pen.Box(80, 22, 14, 30, 3));
        Outlined(canvas, C("#fff3d9"), C("#a8773c"), pen => pen.Box(26, 56, 76, 58, 6));
        Outlined(canvas, roof, roofLine, pen => pen.Polygon(new(64, 14), new(116, 62), new(12, 62)));
        canvas.FillStroke(new(62, 22), new(26, 55), 6, Shine);

        Outlined(canvas, C("#3a86ff"), C("#1d4e9e"), pen => pen.Box(52, 78, 24, 36, 6));
        canvas.FillCircle(70, 97, 3, C("#fff3d9"));
    }

    private static void Quit(SpriteCanvas canvas)
    {
        // The door stands open towards us, so its free edge looks taller than the frame.
        Outlined(canvas, C("#3b2a20"), C("#22160e"), pen => pen.Box(16, 12, 60, 104, 6));
        var wood = C("#d08a4a");
        Outlined(canvas, wood, C("#7a4a1e"), pen => pen.Polygon(new(20, 16), new(50, 6), new(50, 122), new(20, 112)));
        canvas.FillPolygon([new(24, 20), new(30, 18), new(30, 108), new(24, 108)], Shine);
        canvas.FillCircle(43, 66, 4.5f, C("#5a3412"));

        Outlined(canvas, C("#ff453a"), C("#b3261e"), pen =>
        {
            pen.Stroke(14, new(56, 64), new(96, 64));
            pen.Polygon(new(92, 42), new(118, 64), new(92, 86));
        });
    }

    private static void Globe(SpriteCanvas canvas)
    {
        const float cx = 64, cy = 64, r = 52;
        var sea = C("#2fa8e0");
        Outlined(canvas, sea, C("#146a94"), pen => pen.Circle(cx, cy, r));

        // A wire globe: one meridian bent as an ellipse, the other straight, and three parallels.
        var wire = C("#e2f6ff");
        canvas.FillOval(cx, cy, 27, r - 0.5f, wire);
        // Painting sea over the middle of the wire-coloured oval leaves a ring 6 px wide at its
        // sides, matching the straight wires. It must come before them, or it would wipe them out.
        canvas.FillOval(cx, cy, 21, r - 3, sea);
        canvas.FillStroke(new(cx, cy - r + 3), new(cx, cy + r - 3), 6, wire);
        canvas.FillStroke(new(cx - r + 3, cy), new(cx + r - 3, cy), 6, wire);
        foreach (var y in new[] { cy - 27f, cy + 27f })
        {
            // Half the width of the globe at this height, less 3 px for the stroke's round end. At
            // 27 px from the centre that is the root of 2704 - 729, about 44.4, less 3, so 41.4
            // each way.
            var half = MathF.Sqrt((r * r) - ((y - cy) * (y - cy))) - 3;
            canvas.FillStroke(new(cx - half, y), new(cx + half, y), 6, wire);
        }

        canvas.FillArc(cx, cy, 44, 48, 195, 255, Shine);
    }

    private static void Book(SpriteCanvas canvas)
    {
        // Each page's top edge rises from its outer corner and dips into the spine; the bottom
        // edge follows it lower down. The cover shows as a band below the pages.
        (Vector2 From, Vector2 Towards, Vector2 To) Top(float side) => (new(64 - (52 * side), 28), new(64 - (30 * side), 14), new(64, 36));
        Vector2[] Page(float side)
        {
            var (from, towards, to) = Top(side);
            // Goes in along the top edge to the spine, then back out along the bottom, so the
            // points form one closed outline. Side 1 is the left page and -1 the right one.
            return [.. Curve(from, towards, to, 8), .. Curve(new(64, 106), new(64 - (30 * side), 86), new(64 - (52 * side), 98), 8)];
        }

        // The cover's top dips to (64, 60) at the spine, but the pages painted next hide that part
        // and leave only the sides and bottom in view.
        Outlined(canvas, C("#ff9f1c"), C("#a85d00"), pen => pen.Polygon(
            [new(64, 60), new(6, 34), new(6, 104), .. Curve(new(6, 104), new(34, 96), new(64, 116), 6), .. Curve(new(64, 116), new(94, 96), new(122, 104), 6), new(122, 34)]));
        Outlined(canvas, C("#fffaf0"), C("#a58a5c"), pen =>
        {
            pen.Polygon(Page(-1));
            pen.Polygon(Page(1));
        });

        var print = new Pen(canvas, C("#cdbb98"), 0f);
        foreach (var side in new[] { -1f, 1f })
        {
            var (from, towards, to) = Top(side);
            for (var line = 0; line < 4; line++)
            {
                var drop = new Vector2(0, 16 + (line * 14));
                // Each line of print is a piece of the page's own top edge, from share 0.18 to
                // 0.84, moved down by 16, 30, 44 or 58 px, so the lines bend with the page and
                // stop short of its edges.
                print.Stroke(5, [.. Enumerable.Range(0, 7).Select(i => Along(from, towards, to, 0.18f + (i * 0.11f)) + drop)]);
            }
        }

        canvas.FillStroke(new(64, 38), new(64, 104), 3, C("#a58a5c"));
    }

    private static void GamePad(SpriteCanvas canvas)
    {
        var body = C("#56627f");
        Outlined(canvas, body, C("#232a3b"), pen =>
        {
            pen.Circle(32, 84, 20);
            pen.Circle(96, 84, 20);
            // A corner radius of 27, half the height of 54, makes the body's ends full
            // half-circles; the two circles above bulge out below it as grips.
            pen.Box(8, 36, 112, 54, 27);
        });
        canvas.FillRoundBox(26, 42, 76, 8, 4, Shine);

        var pad = C("#eef1f8");
        canvas.FillRoundBox(24, 58, 28, 11, 3, pad);
        // Both bars of the cross are centred on (38, 63.5), so a change to one needs the matching
        // change to the other.
        canvas.FillRoundBox(32.5f, 49.5f, 11, 28, 3, pad);

        canvas.FillCircle(92, 52, 7, C("#ffd23f"));
        canvas.FillCircle(104, 64, 7, C("#ff453a"));
        canvas.FillCircle(92, 76, 7, C("#34c759"));
        canvas.FillCircle(80, 64, 7, C("#3a86ff"));
    }

    private static void Play(SpriteCanvas canvas) =>
        Badge(canvas, C("#ff8f1f"), C("#b35600"), pen =>
        {
            // Rounded by tracing the triangle's edges with a thick stroke.
            var (a, b, c) = (new Vector2(52, 42), new Vector2(52, 86), new Vector2(88, 64));
            pen.Polygon(a, b, c);
            // Returns to the first corner because a stroke does not close itself. Being 10 px
            // thick, it adds 5 px all round the triangle, with round corners.
            pen.Stroke(10, a, b, c, a);
        });

    private static void MoreTime(SpriteCanvas canvas)
    {
        const float cx = 54, cy = 58, r = 42;
        var blue = C("#3a86ff");
        var blueLine = C("#1d4e9e");
        Outlined(canvas, blue, blueLine, pen =>
        {
            pen.Box(46, 6, 16, 9, 3);
            pen.Box(50, 12, 8, 8, 0);
            pen.Circle(cx, cy, r);
        });
        canvas.FillDisc(cx, cy, 32, C("#fdfdfd"));
        canvas.FillArc(cx, cy, 35, 39, 195, 255, Shine);

        var ink = C("#33415c");
        for (var quarter = 0; quarter < 4; quarter++)
        {
            canvas.FillStroke(Paint.Polar(cx, cy, 23, quarter * 90f), Paint.Polar(cx, cy, 28, quarter * 90f), 5, ink);
        }

        canvas.FillStroke(new(cx, cy), Paint.Polar(cx, cy, 22, -60), 6, ink);
        canvas.FillCircle(cx, cy, 5, C("#ff4d4d"));

        // "+10" in bold strokes on a dark tag, casting a faint shadow like the badges' marks.
        var tag = C("#173f8a");
        var tagLine = C("#0d2657");
        // Painted after the watch, so the tag covers its lower right part.
        Outlined(canvas, tag, tagLine, pen => pen.Box(48, 80, 74, 42, 14));
        void PlusTen(Pen pen)
        {
            pen.Stroke(7, new(57, 101), new(71, 101));
            pen.Stroke(7, new(64, 94), new(64, 108));
            pen.Stroke(7, new(78, 94), new(84, 89), new(84, 112));
            pen.Arc(102, 96, 6, 7, 180, 360);
            pen.Arc(102, 106, 6, 7, 0, 180);
            // The zero is two half rings joined by two uprights, which stand at 102 less and plus
            // the radius 6.
            pen.Stroke(7, new(96, 96), new(96, 106));
            pen.Stroke(7, new(108, 96), new(108, 106));
        }

        PlusTen(new Pen(canvas, tagLine.WithAlpha(0.6f), 0f, new Vector2(0, 3)));
        PlusTen(new Pen(canvas, Colour.White, 0f));
    }

    private static void Hourglass(SpriteCanvas canvas)
    {
        Outlined(canvas, C("#f2fbff"), C("#6f8aa0"), pen =>
            pen.Polygon(new(32, 20), new(96, 20), new(70, 64), new(96, 108), new(32, 108), new(58, 64)));

        // Most of the sand has run down; a thin stream still falls through the neck.
        var sand = C("#ffb020");
        canvas.FillConvex(sand, new(47, 46), new(81, 46), new(64, 63));
        canvas.FillStroke(new(64, 62), new(64, 88), 3, sand);
        canvas.FillPolygon([new(64, 82), new(88, 100), new(90, 106), new(38, 106), new(40, 100)], sand);
        canvas.FillPolygon([new(38, 26), new(46, 26), new(60, 52), new(56, 56)], Shine);

        var wood = C("#f5a623");
        // The wooden ends come last because they cover the glass's top and bottom edges and the
        // foot of the sand.
        Outlined(canvas, wood, C("#9a5b00"), pen =>
        {
            pen.Box(20, 10, 88, 14, 6);
            pen.Box(20, 104, 88, 14, 6);
        });
        canvas.FillRoundBox(28, 13, 72, 4, 2, Shine);
        canvas.FillRoundBox(28, 107, 72, 4, 2, Shine);
    }

    private static void TwoGone(SpriteCanvas canvas)
    {
        foreach (var top in new[] { 20f, 78f })
        {
            Outlined(canvas, C("#d5dbe2"), C("#6b7785"), pen => pen.Box(10, top, 108, 30, 10));
            canvas.FillCircle(27, top + 15, 8, C("#8b97a5"));
            canvas.FillStroke(new(44, top + 15), new(102, top + 15), 6, C("#a7b1bd"));
        }

        // One cross over both bars, so it follows the loop; inside it, the second bar would cover
        // the first bar's cross.
        Outlined(canvas, C("#ff453a"), C("#b3261e"), pen =>
        {
            pen.Stroke(15, new(46, 28), new(102, 100));
            pen.Stroke(15, new(102, 28), new(46, 100));
        });
        canvas.FillStroke(new(49, 31), new(62, 48), 4, Shine);
    }

    private static void Skip(SpriteCanvas canvas)
    {
        var green = C("#2ecc71");
        var greenLine = C("#178a45");
        // Three separate calls, so each piece keeps its own dark rim where it meets the one
        // before. In a single call the rims between them would be filled over.
        Outlined(canvas, green, greenLine, pen => pen.Polygon(new(14, 30), new(58, 64), new(14, 98)));
        Outlined(canvas, green, greenLine, pen => pen.Polygon(new(54, 30), new(98, 64), new(54, 98)));
        Outlined(canvas, green, greenLine, pen => pen.Box(100, 30, 14, 68, 4));
        canvas.FillPolygon([new(18, 38), new(40, 55), new(18, 55)], Shine);
        canvas.FillPolygon([new(58, 38), new(80, 55), new(58, 55)], Shine);
    }

    private static void Shield(SpriteCanvas canvas)
    {
        var violet = C("#9b5de5");
        var violetLine = C("#55279a");
        var sideCurve = Curve(new(106, 60), new(104, 98), new(64, 118), 8);
        var outline = new List<Vector2> { new(64, 12), new(106, 24) };
        outline.AddRange(sideCurve);
        // Walks the right side backwards and mirrors it about x = 64, so 106 becomes 22. It starts
        // one before the last point because that is the tip, which lies on the middle line and is
        // its own mirror image.
        for (var i = sideCurve.Length - 2; i >= 0; i--)
        {
            outline.Add(new(128 - sideCurve[i].X, sideCurve[i].Y));
        }

        outline.Add(new(22, 24));
        Outlined(canvas, violet, violetLine, pen => pen.Polygon([.. outline]));

        // The right half sits in shade, which gives the shield a ridge down its middle.
        var shade = new List<Vector2> { new(64, 12), new(106, 24) };
        shade.AddRange(sideCurve);
        // The shape closes from the tip straight up to the top middle, and that edge is the ridge.
        canvas.FillConvex(violet.Darker(0.14f), [.. shade]);
        canvas.FillPolygon([new(30, 30), new(56, 22), new(56, 32), new(30, 40)], Shine);

        void Check(Pen pen) => pen.Stroke(14, new(42, 64), new(58, 80), new(88, 46));
        Check(new Pen(canvas, violetLine.WithAlpha(0.45f), 0f, new Vector2(0, 4)));
        Check(new Pen(canvas, Colour.White, 0f));
    }

    /// <summary>The ladder's jump to the sixth question: a ladder of six rungs, the top one gold, and an arrow climbing beside it.</summary>
    private static void Sixth(SpriteCanvas canvas)
    {
        var wood = C("#f08a24");
        var woodLine = C("#9a4f0c");
        for (var rung = 0; rung < 5; rung++)
        {
            // The five rungs lie 18 px apart at y = 104, 86, 68, 50 and 32, with the gold one
            // above them. The rails are painted afterwards and cover the rungs' ends.
            var y = 104 - (rung * 18);
            Outlined(canvas, wood, woodLine, pen => pen.Box(24, y, 52, 8, 3));
        }

        Outlined(canvas, C("#ffd23f"), C("#b88a00"), pen => pen.Box(20, 10, 60, 14, 5));
        Outlined(canvas, wood, woodLine, pen => pen.Box(16, 6, 12, 116, 5));
        Outlined(canvas, wood, woodLine, pen => pen.Box(72, 6, 12, 116, 5));
        canvas.FillStroke(new(20, 12), new(20, 116), 3, Shine);

        var green = C("#2ecc71");
        var greenLine = C("#178a45");
        Outlined(canvas, green, greenLine, pen =>
        {
            pen.Stroke(12, new(104, 118), new(104, 40));
            pen.Polygon(new(88, 44), new(104, 14), new(120, 44));
        });
    }

    /// <summary>Points along a gentle curve from <paramref name="from"/> to <paramref name="to"/>, pulled towards <paramref name="towards"/>.</summary>
    private static Vector2[] Curve(Vector2 from, Vector2 towards, Vector2 to, int steps) =>
        [.. Enumerable.Range(0, steps + 1).Select(i => Along(from, towards, to, i / (float)steps))];

    /// <summary>The point a share <paramref name="t"/> (0..1) of the way along that curve.</summary>
    private static Vector2 Along(Vector2 from, Vector2 towards, Vector2 to, float t) =>
        ((1 - t) * (1 - t) * from) + (2 * (1 - t) * t * towards) + (t * t * to);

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
            // Works on a copy, since callers use the same corners again: Star passes one array to
            // both passes and then reads it for its highlights.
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
                    // A stroke is centred on its edge, so twice the growth in width puts one
                    // growth outside. Starting j at the last corner includes the closing edge. The
                    // corners are already shifted, so this calls the canvas and not Stroke, which
                    // would shift them again.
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
                // The sign of the cross product tells which way the outline turns at b. In the
                // speaker, (16, 48), (36, 48), (60, 26) gives -440 and the next corner +1824, so
                // it is not convex. Straight runs and repeated points give 0 and are skipped. Only
                // turns are compared, so an outline that crosses itself could pass; corners must
                // go round once.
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
            // With fewer than two points nothing is painted. Consecutive pieces share a point, and
            // their round ends make the joint smooth.
            for (var i = 1; i < points.Length; i++)
            {
                canvas.FillStroke(points[i - 1] + shift, points[i] + shift, thickness + (2 * grow), colour);
            }
        }

        /// <summary>A round-ended curved stroke along a circle, angles in degrees clockwise from "3 o'clock".</summary>
        public void Arc(float cx, float cy, float radius, float thickness, float fromDegrees, float toDegrees)
        {
            // Half the band's width after growth. The lock's shackle, radius 26 and thickness 11,
            // gets 5.5 + 5 = 10.5 in the outline pass and so covers radii 15.5 to 36.5.
            var half = (thickness / 2f) + grow;
            canvas.FillArc(cx + shift.X, cy + shift.Y, radius - half, radius + half, fromDegrees, toDegrees, colour);
            foreach (var end in new[] { fromDegrees, toDegrees })
            {
                // The discs round off the arc's ends and also carry the outline past them, since
                // growth does not widen the angles. Shift and growth are already counted here, so
                // Circle would add them twice.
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
            // Circle and Polygon both apply shift and growth themselves, so the points here stay
            // plain. The polygon fills the space between the lobes and the tip.
            Polygon(Tangent(left, -1f), left, right, Tangent(right, 1f), tip);

            // Where the line from the tip touches a lobe on its outer side.
            Vector2 Tangent(Vector2 centre, float side)
            {
                var toTip = tip - centre;
                // At the lobe's centre, the angle between the lines to the tip and to the touching
                // point has cosine lobe over distance. For the heart icon that is 28 / 70.2, about
                // 66.5 degrees, which puts the left touching point near (19.7, 65.3). The side's
                // sign turns it outwards. The tip must lie outside the lobe, or Acos gives NaN.
                var turn = MathF.Acos(lobe / toTip.Length()) * -side;
                var (sin, cos) = MathF.SinCos(turn);
                var unit = Vector2.Normalize(toTip);
                return centre + (new Vector2((unit.X * cos) - (unit.Y * sin), (unit.X * sin) + (unit.Y * cos)) * lobe);
            }
        }
    }
}
