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

    private static readonly Colour[] SectorColours =
    [
        Colour.Hex("#e5484d"), Colour.Hex("#f76b15"), Colour.Hex("#f5b700"), Colour.Hex("#30a46c"),
        Colour.Hex("#12a594"), Colour.Hex("#0090ff"), Colour.Hex("#3e63dd"), Colour.Hex("#6e56cf"),
        Colour.Hex("#ab4aba"), Colour.Hex("#d6409f"), Colour.Hex("#8d6e63"), Colour.Hex("#46a758"),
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
