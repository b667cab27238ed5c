using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Trivalon.Desktop.Window;

namespace Trivalon.Desktop.Rendering;

internal enum DrawKind : byte
{
    /// <summary>A rounded panel: the rectangle, the corner radius in Size.</summary>
    Fill,

    /// <summary>A rounded outline: also its line width in Thickness.</summary>
    Outline,

    /// <summary>A sprite (the Item) stretched over the rectangle.</summary>
    Picture,

    /// <summary>A line of text (the Item, a <see cref="TextLine"/>) from its top left, at em size Size.</summary>
    Text,

    /// <summary>A plain rectangle, such as a caret.</summary>
    Bar,

    /// <summary>Turns what follows by Size degrees about the point, until the matching <see cref="EndTurn"/>.</summary>
    Turn,

    EndTurn,
}

/// <summary>One drawing step, in window pixels, with a premultiplied colour.</summary>
internal readonly record struct DrawCommand(DrawKind Kind, float X, float Y, float Width, float Height, Color Colour, float Size = 0f, float Thickness = 0f, object? Item = null)
{
    public Rectangle Rect => new(X, Y, Width, Height);

    /// <summary>
    /// The window pixels the command may touch: its rectangle (a text line's glyphs) out to whole
    /// pixels and one more all round for the filtering at its edges. A turn's marks touch nothing
    /// themselves; what a turn holds is reached only through the turn, so a changed turned command
    /// repaints the whole window (<see cref="Damage"/>).
    /// </summary>
    public Rectangle Reach
    {
        get
        {
            var rect = Kind switch
            {
                DrawKind.Text when Item is TextLine line => GlyphsOf(line),
                DrawKind.Turn or DrawKind.EndTurn => default,
                _ => Rect,
            };
            if (rect.Width <= 0f || rect.Height <= 0f)
            {
                return default;
            }

            var left = MathF.Floor(rect.X) - 1f;
            var top = MathF.Floor(rect.Y) - 1f;
            return new Rectangle(left, top, MathF.Ceiling(rect.X + rect.Width) + 1f - left, MathF.Ceiling(rect.Y + rect.Height) + 1f - top);
        }
    }

    public bool Equals(DrawCommand other) =>
        Kind == other.Kind && X == other.X && Y == other.Y && Width == other.Width && Height == other.Height &&
        Colour.R == other.Colour.R && Colour.G == other.Colour.G && Colour.B == other.Colour.B && Colour.A == other.Colour.A &&
        Size == other.Size && Thickness == other.Thickness && ReferenceEquals(Item, other.Item);

    public override int GetHashCode() => HashCode.Combine(Kind, X, Y, Width, Height, Size, Item);

    private Rectangle GlyphsOf(TextLine line)
    {
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        for (var g = 0; g < line.Glyphs.Length; g++)
        {
            var place = line.Font.Place(line.Glyphs[g], new Vector2(X + (line.X[g] * Size), Y), Size);
            if (place.Width > 0f)
            {
                (left, top) = (MathF.Min(left, place.X), MathF.Min(top, place.Y));
                (right, bottom) = (MathF.Max(right, place.X + place.Width), MathF.Max(bottom, place.Y + place.Height));
            }
        }

        return right > left ? new Rectangle(left, top, right - left, bottom - top) : default;
    }
}

/// <summary>
/// What one frame draws, recorded before anything is drawn. A frame that would draw exactly what
/// the window already shows need not be drawn again.
/// </summary>
internal sealed class DisplayList
{
    private List<DrawCommand> _recording = [];
    private List<DrawCommand> _shown = [];
    private Letterbox _shownBox;

    public Letterbox Box { get; private set; }

    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(_recording);

    public void Start(Letterbox box)
    {
        Box = box;
        _recording.Clear();
    }

    public void Add(in DrawCommand command) => _recording.Add(command);

    /// <summary>Whether the frame just recorded differs from the one last shown.</summary>
    public bool Changed => Box != _shownBox || !Commands.SequenceEqual(CollectionsMarshal.AsSpan(_shown));

    /// <summary>Marks the frame just recorded as the one the window shows.</summary>
    public void Shown()
    {
        (_shown, _recording) = (_recording, _shown);
        _shownBox = Box;
    }
}
