using System.Numerics;
using Trivalon.Engine.Graphics;
using Trivalon.Engine.UI;

namespace Trivalon.Desktop.Rendering;

/// <summary>How a text is drawn in its box: the label's style, and its colour as the state of its button leaves it.</summary>
internal readonly record struct TextStyle(Label Label, Colour Colour, bool Caret);

/// <summary>Records a label's lines inside its node's box: alignment, shadow and a text field's caret.</summary>
internal sealed class TextRecorder(GameFont regular, GameFont bold, TextLayout layout, Colour shadow)
{
    // The style a field's visible part is drawn in: one line from its start, never shrunk.
    private readonly Label _fieldLine = new() { Align = TextAlign.Start, Wrap = false, ShrinkToFit = false };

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

    /// <summary>
    /// Records a text field's text on one line: the part around the caret when the text is wider than
    /// the box (the field keeps where that part starts, so it scrolls only as the caret needs), the
    /// selection behind it and the caret where it is.
    /// </summary>
    public void RecordField(DisplayList list, TextField field, TextStyle style, Vector2 topLeft, Vector2 size)
    {
        var label = style.Label;
        var font = label.Bold ? bold : regular;
        var text = field.Text;
        var fontSize = label.FontSize * Scale;
        float Width(int from, int to) => font.Measure(text[from..to]) * fontSize;

        var start = Math.Clamp(field.ScrollStart, 0, field.Caret);
        while (start < field.Caret && Width(start, field.Caret) > size.X - 4f)
        {
            start += start + 1 < text.Length && char.IsSurrogatePair(text[start], text[start + 1]) ? 2 : 1;
        }

        field.ScrollStart = start;
        var end = start;
        while (end < text.Length && Width(start, end + 1) <= size.X)
        {
            end++;
        }

        if (end < text.Length && char.IsLowSurrogate(text[end]) && end > start)
        {
            end--;
        }

        var lineHeight = font.LineHeight * fontSize;
        var top = topLeft.Y + ((size.Y - lineHeight) * Share(label.VerticalAlign));
        var (from, to) = field.Selection;
        if (field.HasSelection && to > start && from < end)
        {
            var left = topLeft.X + Width(start, Math.Max(from, start));
            var right = topLeft.X + Width(start, Math.Min(to, end));
            var band = list.Box.ToWindow(new Vector2(left, top + (lineHeight * 0.08f)), new Vector2(right - left, lineHeight * 0.88f));
            list.Add(new DrawCommand(DrawKind.Fill, band.X, band.Y, band.Width, band.Height, PremultipliedColour.From(style.Colour.WithAlpha(0.25f))));
        }

        (_fieldLine.FontSize, _fieldLine.Bold, _fieldLine.VerticalAlign) = (label.FontSize, label.Bold, label.VerticalAlign);
        Record(list, text[start..end], style with { Label = _fieldLine, Caret = false }, topLeft, size);
        if (style.Caret)
        {
            var x = topLeft.X + Width(start, field.Caret) + 1f;
            var caret = list.Box.ToWindow(new Vector2(x, top + (lineHeight * 0.12f)), new Vector2(MathF.Max(2f, fontSize * 0.08f), lineHeight * 0.8f));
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
