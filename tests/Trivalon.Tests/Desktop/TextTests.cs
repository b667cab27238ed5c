/*
 * Checks how text is measured, wrapped, shrunk and cut, using the real bundled fonts. Two tests
 * walk the screens of a hosted game and look at their labels; the others call TextLayout directly
 * with a size, a smallest size and a box. Line widths and line heights come in units of the font
 * size, so the tests multiply by FontSize before comparing with a box in pixels. The two fonts are
 * loaded on first use and shared by the tests.
 */
using System.Text;
using Trivalon.Desktop.Rendering;
using Trivalon.Engine.UI;
using Trivalon.Game.State;
using Trivalon.Game.Widgets;

namespace Trivalon.Tests.Desktop;

/// <summary>Text as the window draws it: the bundled font's characters, wrapping and shrinking.</summary>
public class TextTests
{
    private static readonly string[] Banks = ["QuestionsEs", "QuestionsEn", "QuestionsFr", "QuestionsIt"];
    private static readonly Lazy<GameFont> Regular = new(() => GameFont.Load(Path.Combine(AppContext.BaseDirectory, "Fonts", "DejaVuSans.ttf")));
    private static readonly Lazy<GameFont> Bold = new(() => GameFont.Load(Path.Combine(AppContext.BaseDirectory, "Fonts", "DejaVuSans-Bold.ttf")));

    [Fact]
    public void Every_character_the_game_shows_is_in_the_font()
    {
        using var host = GameHost.Start(openSplash: false);
        var texts = new List<string>();
        foreach (var name in host.Engine.ScreenNames.ToList())
        {
            host.Engine.LoadScreen(name);
            host.Frames(1);
            // There is no check for active nodes here, unlike in the larger-text test, so a label
            // need not be showing to count.
            texts.AddRange(host.Screen.Root.Descendants().SelectMany(n => n.Components).OfType<Label>().Select(l => l.Text));
        }

        texts.AddRange(Banks.Select(bank => host.Engine.Resources.Text(bank)!));
        // Runes are compared instead of chars, so a character stored as a surrogate pair counts as
        // one code point. Control characters such as line feeds are left out because they need no
        // glyph.
        var covered = GameFont.Codepoints.ToHashSet();
        var missing = texts.SelectMany(t => t.EnumerateRunes())
            .Where(r => !Rune.IsControl(r) && !covered.Contains(r.Value))
            .Select(r => $"U+{r.Value:X4} {r}")
            .Distinct()
            .ToList();

        Assert.Empty(missing);
    }

    /// <summary>
    /// With the larger text set, every label of every screen, in each language of the menus, still fits
    /// its box, none is drawn smaller than before, and most are drawn at the full larger size (a text in
    /// a tight box shrinks back only as far as its box asks).
    /// </summary>
    [Theory]
    [InlineData("Es")]
    [InlineData("En")]
    public void At_the_larger_text_every_label_of_every_screen_fits_its_box(string language)
    {
        using var host = GameHost.Start(openSplash: false);
        // The preference has to be set before TextScale reads it for the recorder below.
        host.Preferences.SetInt(PlaySettings.LargerTextKey, 1);
        var text = new TextRecorder(Regular.Value, Bold.Value, new TextLayout(), host.Engine.Look.TextShadow)
        {
            Scale = PlaySettings.TextScale(host.Preferences),
        };
        // This recorder keeps its default scale and gives the size each label had before the
        // setting.
        var normal = new TextRecorder(Regular.Value, Bold.Value, new TextLayout(), host.Engine.Look.TextShadow);
        var overflows = new List<string>();
        var (labels, grown) = (0, 0);
        foreach (var name in host.Engine.ScreenNames.ToList())
        {
            Global.SelectedLang = language;
            host.Engine.LoadScreen(name);
            host.Frames(1);
            foreach (var node in host.Screen.AllNodes().Where(n => n.IsActive))
            {
                // Nodes without a label, or with null or empty text, are passed over and do not
                // count towards the totals.
                if (node.Get<Label>() is not { Text.Length: > 0 } label)
                {
                    continue;
                }

                var block = text.Layout(label, label.Text, node.Size);
                var font = label.Bold ? Bold.Value : Regular.Value;
                var wide = block.Lines.Max(line => line.Width) * block.FontSize;
                var tall = block.Lines.Length * font.LineHeight * block.FontSize;
                // The shrink drops a step at a time, so a text in a tight box may land just under its old size.
                var before = normal.Layout(label, label.Text, node.Size).FontSize;
                // Half a pixel allows for rounding. The 0.97 allows for the shrink step: a label
                // drawn at 30 before may come out at 29.1 but no lower.
                if (wide > node.Size.X + 0.5f || tall > node.Size.Y + 0.5f || block.FontSize < before * 0.97f)
                {
                    overflows.Add($"{name}: {node} \"{label.Text}\" at {block.FontSize:0} (was {before:0}) takes {wide:0} x {tall:0} in {node.Size.X:0} x {node.Size.Y:0}");
                }

                labels++;
                // A label counts as grown when it reaches its own size times the scale, less one
                // percent for rounding. Were the scale 1.2, a label of 30 would need at least
                // 35.64.
                grown += block.FontSize >= label.FontSize * PlaySettings.LargerTextScale * 0.99f ? 1 : 0;
            }
        }

        Assert.True(overflows.Count == 0, string.Join('\n', overflows));
        // More than half must have grown. With no labels at all, 0 > 0 is false, so a walk that
        // found nothing fails too.
        Assert.True(grown * 2 > labels, $"{grown} of {labels} labels at the larger size");
    }

    [Fact]
    public void A_long_question_wraps_inside_its_box_keeping_every_word_in_order()
    {
        const string question = "¿Qué instrumento musical tiene teclas blancas y negras y también pedales?";
        // With shrinking off and both sizes at 34, wrapping is the only way to meet the width.
        var block = new TextLayout().Layout(Bold.Value, question, 34, 34, wrap: true, shrink: false, width: 452, height: 0);

        Assert.True(block.Lines.Length > 1);
        Assert.All(block.Lines, line => Assert.True(line.Width * block.FontSize <= 452.5f));
        // Spaces yield no glyph, so the glyphs of all lines together must number the characters
        // that are not spaces. A lost or doubled letter changes the sum.
        Assert.Equal(question.Replace(" ", "", StringComparison.Ordinal).Length, block.Lines.Sum(line => line.Glyphs.Length));
    }

    [Theory]
    [InlineData(20f, 20f)] // shrinks only as far as the box needs
    [InlineData(30f, 30f)] // never below the smallest size allowed
    public void Shrink_to_fit_lowers_the_size_until_the_lines_fit_the_height(float minSize, float floor)
    {
        const string text = "Une question assez longue pour remplir plusieurs lignes dans une petite case";
        var layout = new TextLayout();
        var block = layout.Layout(Bold.Value, text, 40, minSize, wrap: true, shrink: true, width: 300, height: 120);

        Assert.True(block.FontSize < 40 && block.FontSize >= floor);
        // With a smallest size of 20 there is room to shrink until the lines fit 120 pixels. At 30
        // the shrink may stop at its floor with the text still too tall, so the height is not
        // checked.
        if (minSize < 30)
        {
            Assert.True(block.Lines.Length * Bold.Value.LineHeight * block.FontSize <= 120.5f);
        }
    }

    [Fact]
    public void French_punctuation_stays_with_its_word()
    {
        const string question = "Quelle est la couleur du ciel\u00A0?";
        // The width holds the sentence up to "ciel" plus two pixels, which leaves no room for the
        // question mark. The no-break space forbids a break before it, so "ciel" has to move down
        // along with it.
        var block = new TextLayout().Layout(Bold.Value, question, 34, 34, wrap: true, shrink: false, width: Bold.Value.Measure("Quelle est la couleur du ciel") * 34 + 2, height: 0);

        Assert.True(block.Lines.Length > 1);
        Assert.All(block.Lines, line => Assert.NotEqual(Bold.Value.GlyphOf('?'), line.Glyphs[0]));
    }

    /// <summary>
    /// The rows are an override, a single direction mark, and an isolate opened and closed with
    /// nothing inside.
    /// </summary>
    [Theory]
    [InlineData("\u202E")]
    [InlineData("\u200F")]
    [InlineData("\u2067\u2069")]
    public void Marks_that_steer_the_writing_direction_are_not_drawn(string marks)
    {
        var layout = new TextLayout();
        var plain = layout.Layout(Bold.Value, "Capital of Italy?", 34, 34, wrap: true, shrink: false, width: 452, height: 0);
        var marked = layout.Layout(Bold.Value, $"Capital {marks}of Italy?", 34, 34, wrap: true, shrink: false, width: 452, height: 0);
        // The marks must add neither a glyph nor any width; a box drawn for an unknown character
        // would show up in both comparisons.
        Assert.Equal(plain.Lines[0].Glyphs, marked.Lines[0].Glyphs);
        Assert.Equal(plain.Lines[0].Width, marked.Lines[0].Width);
    }

    /// <summary>
    /// Both the full and the narrow no-break space must measure the same as an ordinary space.
    /// </summary>
    [Theory]
    [InlineData("\u00a0")]
    [InlineData("\u202f")]
    public void A_no_break_space_takes_room_like_a_space(string space)
    {
        var font = Bold.Value;
        Assert.Equal(font.Measure("a b"), font.Measure($"a{space}b"));
    }

    /// <summary>
    /// The first row gives words of six letters with a space after each. The second has no spaces,
    /// so its single word of 2,000 letters has to be broken inside.
    /// </summary>
    [Theory]
    [InlineData(100_000, ' ')]
    [InlineData(2_000, 'x')]
    public void A_text_too_long_for_its_box_is_cut_to_it_with_a_mark(int length, char every)
    {
        // Each seventh character is the given one, at indexes 6, 13, 20 and so on.
        var text = string.Concat(Enumerable.Range(0, length).Select(i => i % 7 == 6 ? every : 'a'));
        var block = new TextLayout().Layout(Bold.Value, text, 34, 12, wrap: true, shrink: true, width: 400, height: 100);
        Assert.True(block.Lines.Length * Bold.Value.LineHeight * block.FontSize <= 100.5f);
        Assert.All(block.Lines, line => Assert.True(line.Width * block.FontSize <= 400.5f));
        // Even at the smallest size of 12 the text cannot fit, so the last line kept has to end in
        // an ellipsis.
        Assert.Equal(Bold.Value.GlyphOf('…'), block.Lines[^1].Glyphs[^1]);
    }
}
