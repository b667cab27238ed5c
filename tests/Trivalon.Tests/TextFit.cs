using System.Numerics;
using System.Text;
using Trivalon.Desktop.Rendering;
using Trivalon.Engine.UI;

namespace Trivalon.Tests;

/// <summary>Whether a text fits a box as the window lays it out: whole, and not shrunk too far.</summary>
internal static class TextFit
{
    /// <summary>
    /// How far a label may shrink to fit: a text drawn at less than two thirds of the size its layout
    /// gave it stands out as too small beside its neighbours, and at the smallest window stops being easy to read.
    /// </summary>
    public const float SmallestShare = 2f / 3;

    public static readonly Lazy<(GameFont Regular, GameFont Bold)> Fonts = new(() => (
        GameFont.Load(Path.Combine(AppContext.BaseDirectory, "Fonts", "DejaVuSans.ttf")),
        GameFont.Load(Path.Combine(AppContext.BaseDirectory, "Fonts", "DejaVuSans-Bold.ttf"))));

    /// <summary>Why <paramref name="text"/>, in the label's style, does not fit <paramref name="box"/>; null when it does.</summary>
    public static string? Problem(TextLayout layout, Label style, string text, Vector2 box)
    {
        var font = style.Bold ? Fonts.Value.Bold : Fonts.Value.Regular;
        var block = layout.Layout(font, text, style.FontSize, style.MinFontSize, style.Wrap, style.ShrinkToFit, box.X, box.Y);
        var drawn = block.Lines.SelectMany(line => line.Glyphs);
        var written = text.EnumerateRunes().Where(r => !Rune.IsWhiteSpace(r) && !Rune.IsControl(r)).Select(r => font.GlyphOf(r.Value));
        return drawn.SequenceEqual(written) && block.FontSize >= style.FontSize * SmallestShare
            ? null
            : $"({box.X} x {box.Y}, {style.FontSize} -> {block.FontSize}) \"{text}\"";
    }
}
