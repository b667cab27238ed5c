using System.Numerics;
using Trivalon.Engine.Graphics;
using Trivalon.Engine.Resources;

namespace Trivalon.Game.Resources.Sprites;

/// <summary>
/// The thirty flags of the geography questions, and Spain's for the language choice, drawn from each flag's own construction sheet
/// (proportions, stripe ratios and emblem positions) at 300 px wide.
/// </summary>
public static class FlagSprites
{
    public const int Width = 300;

    /// <summary>What every flag's name begins with ("flag_fr"): the names the banks' questions use.</summary>
    public const string NamePrefix = "flag_";

    // A faint darker frame, so white and yellow edges do not melt into the light answer card.
    private static readonly Colour Edge = Colour.Black.WithAlpha(0.16f);

    private static readonly Dictionary<string, Func<SpriteCanvas>> Flags = new(StringComparer.Ordinal)
    {
        ["flag_fr"] = () => Vertical(2f / 3f, "#0055a4", "#ffffff", "#ef4135"),
        ["flag_jp"] = Japan,
        ["flag_br"] = Brazil,
        ["flag_it"] = () => Vertical(2f / 3f, "#009246", "#ffffff", "#ce2b37"),
        ["flag_de"] = () => Horizontal(3f / 5f, "#000000", "#dd0000", "#ffce00"),
        ["flag_gb"] = UnitedKingdom,
        ["flag_us"] = UnitedStates,
        ["flag_se"] = () => NordicCross(16, 10, 5, 2, "#006aa7", "#fecc02", null),
        ["flag_ch"] = Switzerland,
        ["flag_gr"] = Greece,
        ["flag_no"] = () => NordicCross(22, 16, 6, 4, "#ba0c2f", "#ffffff", "#00205b"),
        ["flag_dk"] = () => NordicCross(37, 28, 12, 4, "#c8102e", "#ffffff", null),
        ["flag_nl"] = () => Horizontal(2f / 3f, "#ae1c28", "#ffffff", "#21468b"),
        ["flag_ie"] = () => Vertical(1f / 2f, "#169b62", "#ffffff", "#ff883e"),
        ["flag_pl"] = () => Horizontal(5f / 8f, "#ffffff", "#dc143c"),
        ["flag_fi"] = () => NordicCross(18, 11, 5, 3, "#ffffff", "#002f6c", null),
        ["flag_at"] = () => Horizontal(2f / 3f, "#c8102e", "#ffffff", "#c8102e"),
        ["flag_be"] = () => Vertical(13f / 15f, "#000000", "#fdda24", "#ef3340"),
        ["flag_ar"] = Argentina,
        ["flag_tr"] = Turkey,
        ["flag_co"] = Colombia,
        ["flag_es"] = () => Bands(Canvas(2f / 3f), (1f, "#aa151b"), (2f, "#f1bf00"), (1f, "#aa151b")),
        ["flag_ng"] = () => Vertical(1f / 2f, "#008751", "#ffffff", "#008751"),
        ["flag_ua"] = () => Horizontal(2f / 3f, "#0057b7", "#ffd700"),
        ["flag_in"] = India,
        ["flag_cn"] = China,
        ["flag_ee"] = () => Horizontal(7f / 11f, "#0072ce", "#000000", "#ffffff"),
        ["flag_lt"] = () => Horizontal(3f / 5f, "#fdb913", "#006a44", "#c1272d"),
        ["flag_cz"] = Czechia,
        ["flag_bd"] = Bangladesh,
        ["flag_th"] = Thailand,
    };

    // The capitals of Brazil's motto as strokes on a grid 5 high, y up from the baseline, each with its width.
    private static readonly Dictionary<char, (float Width, Vector2[][] Strokes)> MottoLetters = new()
    {
        ['O'] = (3f, [[new(0.8f, 0), new(2.2f, 0), new(3, 0.9f), new(3, 4.1f), new(2.2f, 5), new(0.8f, 5), new(0, 4.1f), new(0, 0.9f), new(0.8f, 0)]]),
        ['R'] = (3f, [[new(0, 0), new(0, 5), new(2.2f, 5), new(3, 4.3f), new(3, 3.2f), new(2.2f, 2.5f), new(0, 2.5f)], [new(1.4f, 2.5f), new(3, 0)]]),
        ['D'] = (3f, [[new(0, 0), new(0, 5), new(1.9f, 5), new(3, 3.9f), new(3, 1.1f), new(1.9f, 0), new(0, 0)]]),
        ['E'] = (2.6f, [[new(2.6f, 5), new(0, 5), new(0, 0), new(2.6f, 0)], [new(0, 2.5f), new(2f, 2.5f)]]),
        ['M'] = (3.6f, [[new(0, 0), new(0, 5), new(1.8f, 2.2f), new(3.6f, 5), new(3.6f, 0)]]),
        ['P'] = (3f, [[new(0, 0), new(0, 5), new(2.2f, 5), new(3, 4.3f), new(3, 3.2f), new(2.2f, 2.5f), new(0, 2.5f)]]),
        ['G'] = (3f, [[new(3, 4.1f), new(2.2f, 5), new(0.8f, 5), new(0, 4.1f), new(0, 0.9f), new(0.8f, 0), new(2.2f, 0), new(3, 0.9f), new(3, 2.3f), new(1.7f, 2.3f)]]),
        ['S'] = (3f, [[new(3, 4.3f), new(2.3f, 5), new(0.7f, 5), new(0, 4.3f), new(0, 3.3f), new(0.7f, 2.6f), new(2.3f, 2.4f), new(3, 1.7f), new(3, 0.7f), new(2.3f, 0), new(0.7f, 0), new(0, 0.7f)]]),
    };

    public static IEnumerable<string> Names => Flags.Keys;

    internal static void Register(ResourceLibrary library)
    {
        foreach (var (name, draw) in Flags)
        {
            library.AddSprite(name, () => draw().Frame(Edge).ToSprite(name));
        }
    }

    private static Colour C(string hex) => Colour.Hex(hex);

    /// <summary>A blank flag 300 px wide, <paramref name="ratio"/> being height over width.</summary>
    private static SpriteCanvas Canvas(float ratio) => new(Width, (int)MathF.Round(Width * ratio));

    private static SpriteCanvas Vertical(float ratio, params string[] colours)
    {
        // Each band runs on to the far edge and the next one is laid over it, so no edge pixel
        // is left half covered by two bands that each only partly reach it.
        var canvas = Canvas(ratio);
        var band = canvas.Width / (float)colours.Length;
        for (var i = 0; i < colours.Length; i++)
        {
            canvas.FillBox(i * band, 0, canvas.Width - (i * band), canvas.Height, C(colours[i]));
        }

        return canvas;
    }

    private static SpriteCanvas Horizontal(float ratio, params string[] colours)
    {
        var bands = new (float Share, string Colour)[colours.Length];
        for (var i = 0; i < colours.Length; i++)
        {
            bands[i] = (1f, colours[i]);
        }

        return Bands(Canvas(ratio), bands);
    }

    /// <summary>Horizontal bands whose heights keep the given proportions.</summary>
    private static SpriteCanvas Bands(SpriteCanvas canvas, params (float Share, string Colour)[] bands)
    {
        // As with upright bands, each runs on to the bottom under the ones after it.
        var total = 0f;
        foreach (var band in bands)
        {
            total += band.Share;
        }

        var unit = canvas.Height / total;
        var y = 0f;
        foreach (var (share, colour) in bands)
        {
            canvas.FillBox(0, y, canvas.Width, canvas.Height - y, C(colour));
            y += share * unit;
        }

        return canvas;
    }

    /// <summary>
    /// The Scandinavian cross: the flag is <paramref name="across"/> by <paramref name="down"/>
    /// units, the upright starts <paramref name="hoist"/> units in and is <paramref name="bar"/>
    /// wide; an optional inner cross sits in the middle half of it (Norway).
    /// </summary>
    private static SpriteCanvas NordicCross(int across, int down, int hoist, int bar, string field, string cross, string? inner)
    {
        var canvas = Canvas(down / (float)across);
        var u = canvas.Width / (float)across;
        var v = canvas.Height / (float)down;
        canvas.Flood(C(field));
        Cross(0, bar, cross);
        if (inner is not null)
        {
            Cross(bar / 4f, bar / 2f, inner);
        }

        return canvas;

        void Cross(float inset, float width, string colour)
        {
            canvas.FillBox((hoist + inset) * u, 0, width * u, canvas.Height, C(colour));
            canvas.FillBox(0, ((down - bar) / 2f + inset) * v, canvas.Width, width * v, C(colour));
        }
    }

    private static SpriteCanvas Japan()
    {
        var canvas = Canvas(2f / 3f).Flood(Colour.White);
        return canvas.FillDisc(canvas.Width / 2f, canvas.Height / 2f, canvas.Height * 0.3f, C("#bc002d"));
    }

    private static SpriteCanvas Brazil()
    {
        // Drawn on the official 20 x 14 module grid.
        var canvas = Canvas(0.7f).Flood(C("#009c3b"));
        var m = canvas.Width / 20f;
        canvas.FillConvex(C("#ffdf00"), new(1.7f * m, 7 * m), new(10 * m, 1.7f * m), new(18.3f * m, 7 * m), new(10 * m, 12.3f * m));
        float cx = 10 * m, cy = 7 * m, r = 3.5f * m;
        canvas.FillDisc(cx, cy, r, C("#002776"));

        // The white band is part of a ring centred 2 modules left of the foot of the globe's
        // upright diameter, on the lower edge, with radii of 8 and 8.5 modules.
        float bx = 8 * m, by = 14 * m, inner = 8 * m, outer = 8.5f * m;
        canvas.Fill(cx - r, cy - r, cx + r, cy + r, Colour.White, (px, py) =>
        {
            var g = ((px - cx) * (px - cx)) + ((py - cy) * (py - cy));
            var b = ((px - bx) * (px - bx)) + ((py - by) * (py - by));
            return g <= r * r && b >= inner * inner && b <= outer * outer;
        });

        // The motto in green capitals along the band, centred where the band crosses the line
        // from the ring's centre to the globe's, each letter upright to the curve.
        var middle = (inner + outer) / 2f;
        var height = 0.3f * m;
        var scale = new Vector2(height * 0.62f / 3f, height / 5f);
        var turn = MathF.Atan2(by - cy, cx - bx);
        const string Motto = "ORDEM E PROGRESSO";
        const float Gap = 2.6f;
        var advances = Motto.Select(letter => letter == ' ' ? Gap : MottoLetters[letter].Width + Gap).ToArray();
        var along = -((advances.Sum() - Gap) * scale.X / 2f);
        for (var i = 0; i < Motto.Length; i++)
        {
            if (Motto[i] != ' ')
            {
                foreach (var stroke in MottoLetters[Motto[i]].Strokes)
                {
                    for (var k = 0; k < stroke.Length - 1; k++)
                    {
                        canvas.FillStroke(OnBand(stroke[k]), OnBand(stroke[k + 1]), 0.08f * m, C("#009c3b"));
                    }
                }
            }

            along += advances[i] * scale.X;
        }

        Vector2 OnBand(Vector2 point)
        {
            // Across the letter is along the band, clockwise (rightwards); up is away from the ring's centre.
            var angle = turn - ((along + (point.X * scale.X)) / middle);
            var radius = middle - (height / 2f) + (point.Y * scale.Y);
            return new Vector2(bx + (radius * MathF.Cos(angle)), by - (radius * MathF.Sin(angle)));
        }

        // The 27 stars in modules, each of one of five sizes by its brightness (1 the brightest),
        // in the places of the sky the flag shows: Spica alone above the band, the rest below it.
        float[] sizes = [0.22f, 0.19f, 0.15f, 0.11f, 0.08f];
        (float X, float Y, int Magnitude)[] stars =
        [
            (6.85f, 6.55f, 1), // Canis Minor: Procyon
            (7.35f, 7.75f, 1), (6.85f, 7.6f, 2), (7.75f, 7.35f, 4), (7.65f, 8.2f, 2), (7.25f, 8.65f, 2), // Canis Major: Sirius and four
            (7.95f, 9.35f, 1), // Carina: Canopus
            (8.35f, 6.75f, 2), // Hydra: Alphard
            (11.15f, 5.5f, 1), // Virgo: Spica
            (10f, 8.3f, 2), (10f, 9.8f, 1), (9.35f, 8.95f, 3), (10.65f, 8.85f, 2), (9.7f, 9.4f, 4), // the Southern Cross
            (10.2f, 10.3f, 5), // Octans: the star nearest the south pole
            (9.2f, 10.05f, 3), // Hydrus
            (11.05f, 9.95f, 2), (11.2f, 9.45f, 3), (10.75f, 9.6f, 3), // the Southern Triangle
            (12.2f, 7.55f, 2), (12.65f, 7.95f, 1), (12.8f, 8.5f, 3), (12.6f, 9f, 3), // Scorpius: the head, Antares and the body
            (12.05f, 9.45f, 2), (11.6f, 9.3f, 3), (11.65f, 8.85f, 3), (12.1f, 8.6f, 2), // and its curled tail
        ];
        foreach (var (x, y, magnitude) in stars)
        {
            canvas.FillStar(x * m, y * m, sizes[magnitude - 1] * m, Colour.White);
        }

        return canvas;
    }

    private static SpriteCanvas UnitedKingdom()
    {
        // On a 60 x 30 grid: white saltire 6 wide, red saltire 2 wide set off the diagonal so
        // the broad white is uppermost next to the hoist, white cross 10 wide, red cross 6.
        var canvas = Canvas(0.5f).Flood(C("#012169"));
        var u = canvas.Width / 60f;
        float cx = canvas.Width / 2f, cy = canvas.Height / 2f;
        var root5 = MathF.Sqrt(5f);
        var white = Colour.White;
        var red = C("#c8102e");

        // Each band is a slanted strip; for a y it runs around the x where its diagonal
        // crosses that row (the diagonals climb one unit for every two across).
        void Band(float top, float bottom, float slope, float from, float to, Colour colour) =>
            canvas.FillSpans(top, bottom, y =>
            {
                var along = cx + (slope * 2f * (y - cy));
                return (along + (from * u), along + (to * u));
            }, colour);

        // The white saltire is 3 units either side of each diagonal, measured square to it,
        // which is 3 x sqrt(5) units along a row.
        var white3 = 3f * root5;
        Band(0, canvas.Height, 1f, -white3, white3, white);
        Band(0, canvas.Height, -1f, -white3, white3, white);

        // The red is 2 units wide, on the anticlockwise side of each arm's diagonal, which
        // turns the four arms into the flag's pinwheel; each arm stops at the middle.
        var red2 = 2f * root5;
        Arm(0, cy, 1f, -red2, 0f, left: true);
        Arm(cy, canvas.Height, 1f, 0f, red2, left: false);
        Arm(0, cy, -1f, -red2, 0f, left: false);
        Arm(cy, canvas.Height, -1f, 0f, red2, left: true);

        void Arm(float top, float bottom, float slope, float from, float to, bool left) =>
            canvas.FillSpans(top, bottom, y =>
            {
                var along = cx + (slope * 2f * (y - cy));
                var (a, b) = (along + (from * u), along + (to * u));
                return left ? (a, MathF.Min(b, cx)) : (MathF.Max(a, cx), b);
            }, red);

        canvas.FillBox(cx - (5 * u), 0, 10 * u, canvas.Height, white);
        canvas.FillBox(0, cy - (5 * u), canvas.Width, 10 * u, white);
        canvas.FillBox(cx - (3 * u), 0, 6 * u, canvas.Height, red);
        return canvas.FillBox(0, cy - (3 * u), canvas.Width, 6 * u, red);
    }

    private static SpriteCanvas UnitedStates()
    {
        // Proportions from the flag's standard: all lengths are fractions of the hoist.
        var canvas = Canvas(10f / 19f).Flood(Colour.White);
        float hoist = canvas.Height, stripe = hoist / 13f;
        for (var i = 0; i < 13; i += 2)
        {
            canvas.FillBox(0, i * stripe, canvas.Width, stripe, C("#b22234"));
        }

        canvas.FillBox(0, 0, 0.76f * hoist, 7 * stripe, C("#3c3b6e"));
        float rowGap = 0.054f, columnGap = 0.063f, starRadius = 0.0616f / 2f;
        for (var row = 0; row < 9; row++)
        {
            for (var column = row % 2; column < 11; column += 2)
            {
                canvas.FillStar((column + 1) * columnGap * hoist, (row + 1) * rowGap * hoist, starRadius * hoist, Colour.White);
            }
        }

        return canvas;
    }

    private static SpriteCanvas Switzerland()
    {
        // A square flag on a 32 grid: arms 6 wide and 7 long around a 6 x 6 middle.
        var canvas = new SpriteCanvas(Width, Width).Flood(C("#da291c"));
        var u = Width / 32f;
        canvas.FillBox(13 * u, 6 * u, 6 * u, 20 * u, Colour.White);
        return canvas.FillBox(6 * u, 13 * u, 20 * u, 6 * u, Colour.White);
    }

    private static SpriteCanvas Greece()
    {
        var blue = C("#0d5eaf");
        var canvas = Canvas(2f / 3f).Flood(blue);
        var stripe = canvas.Height / 9f;
        for (var i = 1; i < 9; i += 2)
        {
            canvas.FillBox(0, i * stripe, canvas.Width, stripe, Colour.White);
        }

        canvas.FillBox(0, 0, 5 * stripe, 5 * stripe, blue);
        canvas.FillBox(2 * stripe, 0, stripe, 5 * stripe, Colour.White);
        return canvas.FillBox(0, 2 * stripe, 5 * stripe, stripe, Colour.White);
    }

    private static SpriteCanvas Argentina()
    {
        var canvas = Horizontal(5f / 8f, "#74acdf", "#ffffff", "#74acdf");
        float cx = canvas.Width / 2f, cy = canvas.Height / 2f;
        var band = canvas.Height / 3f;
        var gold = C("#f6b40e");
        var brown = C("#85340a");

        // The Sun of May: 32 rays, straight ones between wavy ones, round a face disc, all
        // edged in brown.
        float face = band * 0.2f, reach = band * 0.45f;
        var rays = new List<Vector2[]>();
        for (var i = 0; i < 32; i++)
        {
            var angle = (i * 360f / 32f) - 90f;
            if (i % 2 == 0)
            {
                rays.Add([Paint.Polar(cx, cy, face, angle - 5.6f), Paint.Polar(cx, cy, reach, angle - 0.8f), Paint.Polar(cx, cy, reach, angle + 0.8f), Paint.Polar(cx, cy, face, angle + 5.6f)]);
            }
            else
            {
                var length = reach * 0.88f;
                float At(float share) => face + ((length - face) * share);
                rays.Add(
                [
                    Paint.Polar(cx, cy, face, angle - 4.5f),
                    Paint.Polar(cx, cy, At(0.33f), angle + 1.5f),
                    Paint.Polar(cx, cy, At(0.66f), angle - 2.5f),
                    Paint.Polar(cx, cy, length, angle),
                    Paint.Polar(cx, cy, At(0.66f), angle + 1.5f),
                    Paint.Polar(cx, cy, At(0.33f), angle + 4.5f),
                    Paint.Polar(cx, cy, face, angle + 4.5f),
                ]);
            }
        }

        foreach (var ray in rays)
        {
            for (var k = 0; k < ray.Length - 1; k++)
            {
                canvas.FillStroke(ray[k], ray[k + 1], 1.1f, brown);
            }
        }

        foreach (var ray in rays)
        {
            canvas.FillPolygon(ray, gold);
        }

        canvas.FillDisc(cx, cy, face + 0.9f, brown);
        canvas.FillDisc(cx, cy, face - 0.3f, gold);

        // A hint of the face: two eyes and a smile, in the outline's brown.
        canvas.FillCircle(cx - (face * 0.36f), cy - (face * 0.15f), face * 0.11f, brown);
        canvas.FillCircle(cx + (face * 0.36f), cy - (face * 0.15f), face * 0.11f, brown);
        return canvas.FillArc(cx, cy + (face * 0.05f), face * 0.42f, face * 0.54f, 30f, 150f, brown);
    }

    private static SpriteCanvas Turkey()
    {
        // Every measure is a fraction of the hoist G: the outer circle is 1/2 G across, centred
        // 1/2 G from the hoist; the inner one is 2/5 G across and 1/16 G further in; the star's
        // circle is 1/4 G across and starts 1/3 G beyond the inner circle's near edge.
        var canvas = Canvas(2f / 3f).Flood(C("#e30a17"));
        float g = canvas.Height, cy = g / 2f, inner = 0.5f + (1f / 16f);
        canvas.FillDisc(0.5f * g, cy, 0.25f * g, Colour.White);
        canvas.FillDisc(inner * g, cy, 0.2f * g, C("#e30a17"));
        var starX = (inner - 0.2f + (1f / 3f) + 0.125f) * g;
        return canvas.FillStar(starX, cy, 0.125f * g, Colour.White, turnDegrees: -90f);
    }

    private static SpriteCanvas Colombia() =>
        Bands(Canvas(2f / 3f), (2f, "#fcd116"), (1f, "#003893"), (1f, "#ce1126"));

    private static SpriteCanvas India()
    {
        var canvas = Horizontal(2f / 3f, "#ff9933", "#ffffff", "#138808");
        float cx = canvas.Width / 2f, cy = canvas.Height / 2f;
        var r = canvas.Height / 3f * 0.375f;
        var navy = C("#000080");
        canvas.FillRing(cx, cy, r * 0.89f, r, navy);
        canvas.FillCircle(cx, cy, r * 0.17f, navy);

        // 24 spokes, each narrow at both ends and widest in the middle, with a dot on the rim
        // between each pair.
        for (var i = 0; i < 24; i++)
        {
            var angle = i * 15f;
            canvas.FillPolygon(
            [
                Paint.Polar(cx, cy, r * 0.12f, angle),
                Paint.Polar(cx, cy, r * 0.5f, angle - 3.2f),
                Paint.Polar(cx, cy, r * 0.9f, angle),
                Paint.Polar(cx, cy, r * 0.5f, angle + 3.2f),
            ], navy);
            var dot = Paint.Polar(cx, cy, r * 0.86f, angle + 7.5f);
            canvas.FillCircle(dot.X, dot.Y, r * 0.045f, navy);
        }

        return canvas;
    }

    private static SpriteCanvas China()
    {
        // On a 30 x 20 grid: the big star centred at (5, 5), 3 units to its points; the four
        // small ones 1 unit, each with a point aimed at the big star's centre.
        var canvas = Canvas(2f / 3f).Flood(C("#ee1c25"));
        var u = canvas.Width / 30f;
        var yellow = C("#ffde00");
        canvas.FillStar(5 * u, 5 * u, 3 * u, yellow);
        foreach (var (x, y) in new (float X, float Y)[] { (10, 2), (12, 4), (12, 7), (10, 9) })
        {
            var towards = MathF.Atan2(5 - y, 5 - x) * 180f / MathF.PI;
            canvas.FillStar(x * u, y * u, u, yellow, turnDegrees: towards + 90f);
        }

        return canvas;
    }

    private static SpriteCanvas Czechia()
    {
        var canvas = Horizontal(2f / 3f, "#ffffff", "#d7141a");
        return canvas.FillConvex(C("#11457e"), new(0, 0), new(canvas.Width / 2f, canvas.Height / 2f), new(0, canvas.Height));
    }

    private static SpriteCanvas Bangladesh()
    {
        // The disc's radius is a fifth of the length, its centre nudged towards the hoist.
        var canvas = Canvas(3f / 5f).Flood(C("#006a4e"));
        return canvas.FillDisc(canvas.Width * 0.45f, canvas.Height / 2f, canvas.Width / 5f, C("#f42a41"));
    }

    private static SpriteCanvas Thailand() =>
        Bands(Canvas(2f / 3f), (1f, "#a51931"), (1f, "#f4f5f8"), (2f, "#2d2a4a"), (1f, "#f4f5f8"), (1f, "#a51931"));
}
