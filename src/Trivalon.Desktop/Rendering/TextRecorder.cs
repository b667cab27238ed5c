using System.Numerics;
using Trivalon.Engine.Graphics;
using Trivalon.Engine.UI;

namespace Trivalon.Desktop.Rendering;

/// <summary>How a text is drawn in its box: the label's style, and its colour as the state of its button leaves it.</summary>
internal readonly record struct TextStyle(Label Label, Colour Colour, bool Caret);

/// <summary>Records a label's lines inside its node's box: alignment, shadow and a text field's caret.</summary>
internal sealed class TextRecorder(GameFont regular, GameFont bold, TextLayout layout, Colour shadow)
{
    /// <summary>
    /// How much larger than its label asks every text is laid out (the player's larger text); a text
    /// that would no longer fit its box shrinks back towards its own smallest size.
    /// </summary>
    public float Scale { get; set; } = 1f;

    /// <summary>Records <paramref name="text"/> in the box (canvas units).</summary>
    public void Record(DisplayList list, string text, TextStyle style, Vector2 topLeft, Vector2 size)
    {
        var label = style.Label;
        var font = label.Bold ? bold : regular;
        var block = Layout(label, text, size);
        var lineHeight = font.LineHeight * block.FontSize;
        var top = topLeft.Y + ((size.Y - (block.Lines.Length * lineHeight)) * Share(label.VerticalAlign));
        if (label.Shadow && text.Length > 0)
        {
            // Two offset copies, the farther one fainter, read as a soft shadow under the text.
            var drop = MathF.Max(1.5f, block.FontSize * 0.05f);
            RecordLines(list, block, label.Align, topLeft.X, top + drop, size.X, lineHeight, Shade(style.Colour, 0.6f));
            RecordLines(list, block, label.Align, topLeft.X + (drop * 0.5f), top + (drop * 1.8f), size.X, lineHeight, Shade(style.Colour, 0.3f));
        }

        RecordLines(list, block, label.Align, topLeft.X, top, size.X, lineHeight, style.Colour);
        if (style.Caret)
        {
            var lineWidth = block.Lines.Length > 0 ? block.Lines[^1].Width * block.FontSize : 0f;
            var x = topLeft.X + ((size.X - lineWidth) * Share(label.Align)) + lineWidth + 1f;
            var y = top + (MathF.Max(block.Lines.Length - 1, 0) * lineHeight);
            var caret = list.Box.ToWindow(new Vector2(x, y + (lineHeight * 0.12f)), new Vector2(MathF.Max(2f, block.FontSize * 0.08f), lineHeight * 0.8f));
            list.Add(new DrawCommand(DrawKind.Bar, caret.X, caret.Y, caret.Width, caret.Height, PremultipliedColour.From(style.Colour)));
        }
    }

    /// <summary>The label's text broken into lines for its box at the current <see cref="Scale"/>.</summary>
    public TextBlock Layout(Label label, string text, Vector2 size) =>
        layout.Layout(label.Bold ? bold : regular, text, label.FontSize * Scale, label.MinFontSize, label.Wrap, label.ShrinkToFit, size.X, size.Y);

    private static void RecordLines(DisplayList list, TextBlock block, TextAlign align, float left, float top, float width, float lineHeight, Colour colour)
    {
        var tint = PremultipliedColour.From(colour);
        var em = block.FontSize * list.Box.Scale;
        for (var i = 0; i < block.Lines.Length; i++)
        {
            var line = block.Lines[i];
            var x = left + ((width - (line.Width * block.FontSize)) * Share(align));
            var start = list.Box.ToWindow(new Vector2(x, top + (i * lineHeight)));

            // Lines start on whole pixels, so the same text looks the same wherever it is.
            list.Add(new DrawCommand(DrawKind.Text, MathF.Round(start.X), MathF.Round(start.Y), 0f, 0f, tint, em, Item: line));
        }
    }

    private Colour Shade(Colour text, float strength) => shadow.WithAlpha(shadow.A * strength * text.A);

    private static float Share(TextAlign align) => align switch
    {
        TextAlign.Start => 0f,
        TextAlign.End => 1f,
        _ => 0.5f,
    };
}
