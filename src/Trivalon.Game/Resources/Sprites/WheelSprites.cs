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
    public const int FaceSize = 512, PointerWidth = 96, PointerHeight = 112;
    public const int Sectors = 12;

    private static readonly Colour[] SectorColours =
    [
        Colour.Hex("#e5484d"), Colour.Hex("#f76b15"), Colour.Hex("#f5b700"), Colour.Hex("#30a46c"),
        Colour.Hex("#12a594"), Colour.Hex("#0090ff"), Colour.Hex("#3e63dd"), Colour.Hex("#6e56cf"),
        Colour.Hex("#ab4aba"), Colour.Hex("#d6409f"), Colour.Hex("#8d6e63"), Colour.Hex("#46a758"),
    ];

    public static IEnumerable<string> Names => ["WheelFace", "WheelPointer"];

    internal static void Register(ResourceLibrary library)
    {
        library.AddSprite("WheelFace", () => Face().ToSprite("WheelFace"));
        library.AddSprite("WheelPointer", () => Pointer().ToSprite("WheelPointer"));
    }

    private static SpriteCanvas Face()
    {
        var canvas = new SpriteCanvas(FaceSize, FaceSize);
        const float Centre = FaceSize / 2f, Rim = 18f, Outer = (FaceSize / 2f) - 2f;
        var gold = Colour.Hex("#f5b700");
        canvas.FillDisc(Centre, Centre, Outer, gold.Darker(0.25f));
        canvas.FillDisc(Centre, Centre, Outer - 4f, gold);
        for (var i = 0; i < Sectors; i++)
        {
            // Clockwise from the top is 90 degrees less clockwise from "3 o'clock".
            var middle = (i * 360f / Sectors) - 90f;
            var colour = SectorColours[i];
            canvas.FillArc(Centre, Centre, 0, Outer - Rim, middle - 15f, middle + 15f, colour);
            canvas.FillArc(Centre, Centre, (Outer - Rim) * 0.55f, Outer - Rim, middle - 15f, middle + 15f, colour.Lighter(0.08f));
        }

        // Thin white spokes between the sectors, and a peg on the rim at each.
        for (var i = 0; i < Sectors; i++)
        {
            var edge = ((i * 360f / Sectors) + 15f - 90f) * MathF.PI / 180f;
            var direction = new Vector2(MathF.Cos(edge), MathF.Sin(edge));
            canvas.FillStroke(new Vector2(Centre), new Vector2(Centre) + (direction * (Outer - Rim)), 3f, Colour.White.WithAlpha(0.85f));
            var peg = new Vector2(Centre) + (direction * (Outer - (Rim / 2f)));
            canvas.FillDisc(peg.X, peg.Y, 5f, Colour.White);
        }

        return canvas;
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
