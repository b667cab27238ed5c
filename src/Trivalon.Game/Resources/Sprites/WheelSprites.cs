using System.Numerics;
using Trivalon.Engine.Graphics;
using Trivalon.Engine.Resources;

namespace Trivalon.Game.Resources.Sprites;

/// <summary>
/// The fortune wheel: its face of twelve coloured sectors with a golden rim and pegs ("WheelFace"),
/// and the pointer that stands over it ("WheelPointer"). Sector i is centred 30 × i degrees
/// clockwise from the top; the awards are written on it by the layout.
/// </summary>
public static class WheelSprites
{
    public const int FaceSize = 320, PointerWidth = 96, PointerHeight = 112;
    public const int Sectors = 12;

    /// <summary>Deep enough for the white award on each sector to read at its small size.</summary>
    private static readonly Colour[] SectorColours =
    [
        Colour.Hex("#c8283a"), Colour.Hex("#b34700"), Colour.Hex("#8a6500"), Colour.Hex("#1e7a4c"),
        Colour.Hex("#0b7669"), Colour.Hex("#0065c2"), Colour.Hex("#3451c4"), Colour.Hex("#5b43b8"),
        Colour.Hex("#8b3a99"), Colour.Hex("#b02878"), Colour.Hex("#6d5247"), Colour.Hex("#2f7a3a"),
    ];

    internal static void Register(ResourceLibrary library)
    {
        library.AddSprite("WheelFace", () => Face().ToSprite("WheelFace"));
        library.AddSprite("WheelPointer", () => Pointer().ToSprite("WheelPointer"));
    }

    private static SpriteCanvas Face()
    {
        var canvas = new SpriteCanvas(FaceSize, FaceSize);
        const float Centre = FaceSize / 2f, Rim = 12f, Outer = (FaceSize / 2f) - 2f;
        var gold = Colour.Hex("#f5b700");
        canvas.FillDisc(Centre, Centre, Outer, gold.Darker(0.25f));
        canvas.FillDisc(Centre, Centre, Outer - 3f, gold);
        for (var i = 0; i < Sectors; i++)
        {
            // Each sector is a fan of its own: only the pixels near it are tested, so the face draws quickly.
            var middle = i * 360f / Sectors;
            canvas.FillPolygon(Wedge(Centre, Outer - Rim, middle), SectorColours[i]);
            canvas.FillPolygon(Wedge(Centre, (Outer - Rim) * 0.5f, middle), SectorColours[i].Darker(0.08f));
        }

        // Thin white spokes between the sectors, and a peg on the rim at each.
        for (var i = 0; i < Sectors; i++)
        {
            var direction = Along((i * 360f / Sectors) + 15f);
            canvas.FillStroke(new Vector2(Centre), new Vector2(Centre) + (direction * (Outer - Rim)), 2f, Colour.White.WithAlpha(0.85f));
            var peg = new Vector2(Centre) + (direction * (Outer - (Rim / 2f)));
            canvas.FillDisc(peg.X, peg.Y, 3.5f, Colour.White);
        }

        return canvas;
    }

    /// <summary>The direction of an angle measured clockwise from the top (the canvas's y points down).</summary>
    private static Vector2 Along(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Sin(radians), -MathF.Cos(radians));
    }

    /// <summary>A sector 30 degrees wide around <paramref name="middle"/>, as the centre and points along its arc.</summary>
    private static Vector2[] Wedge(float centre, float radius, float middle)
    {
        const int Steps = 8;
        var points = new Vector2[Steps + 2];
        points[0] = new Vector2(centre);
        for (var s = 0; s <= Steps; s++)
        {
            points[s + 1] = new Vector2(centre) + (Along(middle - 15f + (30f * s / Steps)) * radius);
        }

        return points;
    }

    /// <summary>A red arrowhead pointing down onto the wheel, with a white rim and a round head.</summary>
    private static SpriteCanvas Pointer()
    {
        var canvas = new SpriteCanvas(PointerWidth, PointerHeight);
        const float Middle = PointerWidth / 2f;
        var red = Colour.Hex("#e5484d");
        canvas.FillPolygon([new(Middle - 40, 34), new(Middle + 40, 34), new(Middle, PointerHeight - 2)], Colour.White);
        canvas.FillPolygon([new(Middle - 32, 38), new(Middle + 32, 38), new(Middle, PointerHeight - 12)], red);
        canvas.FillDisc(Middle, 36, 34, Colour.White);
        canvas.FillDisc(Middle, 36, 28, red);
        canvas.FillDisc(Middle - 8, 28, 8, Colour.White.WithAlpha(0.45f));
        return canvas;
    }
}
