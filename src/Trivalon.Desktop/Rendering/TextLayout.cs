using System.Buffers;
using System.Text;

namespace Trivalon.Desktop.Rendering;

/// <summary>One laid-out line in one font: the glyphs to draw, where each starts, and the line's width (all in ems).</summary>
internal sealed class TextLine(GameFont font, int[] glyphs, float[] x, float width)
{
    public GameFont Font { get; } = font;
    public int[] Glyphs { get; } = glyphs;
    public float[] X { get; } = x;
    public float Width { get; } = width;
}

/// <summary>A text broken into lines at the font size that fits its box.</summary>
internal sealed record TextBlock(float FontSize, TextLine[] Lines);

/// <summary>
/// Breaks label texts into lines and picks the size that fits. Results are kept per text, style and
/// box, so an unchanged label costs a look-up a frame, not a measurement.
/// </summary>
internal sealed class TextLayout
{
    private const int MaxCached = 4096;
    private const float Tolerance = 0.5f;
    private readonly Dictionary<Key, TextBlock> _cache = [];

    /// <summary>
    /// Lays out <paramref name="text"/> in a box of the given size (canvas units). With
    /// <paramref name="shrink"/> the size drops a step at a time, down to <paramref name="minSize"/>,
    /// until the lines fit the height and each line the width.
    /// </summary>
    public TextBlock Layout(GameFont font, string text, float size, float minSize, bool wrap, bool shrink, float width, float height)
    {
        var key = new Key(font, text, size, minSize, wrap, shrink, width, height);
        if (_cache.TryGetValue(key, out var block))
        {
            return block;
        }

        if (_cache.Count >= MaxCached)
        {
            _cache.Clear();
        }

        block = Fit(font, text, size, shrink ? MathF.Min(minSize, size) : size, wrap && width > 0, width, height);
        _cache[key] = block;
        return block;
    }

    private static TextBlock Fit(GameFont font, string text, float size, float minSize, bool wrap, float width, float height)
    {
        var paragraphs = WithoutDirectionControls(text).Replace("\r", "", StringComparison.Ordinal).Split('\n');
        List<string> lines;
        var current = size;
        while (true)
        {
            lines = wrap ? Wrap(font, paragraphs, width / current) : [.. paragraphs];
            if (current - 1f < minSize || Fits(font, lines, current, width, height))
            {
                break;
            }

            current -= 1f;
        }

        if (!Fits(font, lines, current, width, height))
        {
            lines = Clip(font, lines, current, width, height);
        }

        return new TextBlock(current, [.. lines.Select(line => Shape(font, line))]);
    }

    /// <summary>
    /// A text too long for its box even at the smallest size keeps the lines that fit, each cut to the
    /// box's width, and shows with "…" that more was there; it never draws over its neighbours.
    /// </summary>
    private static List<string> Clip(GameFont font, List<string> lines, float size, float width, float height)
    {
        var room = height <= 0 ? lines.Count : Math.Max(1, (int)((height + Tolerance) / (font.LineHeight * size)));
        var kept = lines.Take(room).ToList();
        var cut = kept.Count < lines.Count;
        for (var i = 0; i < kept.Count; i++)
        {
            var last = i == kept.Count - 1;
            if ((width > 0 && font.Measure(kept[i]) * size > width + Tolerance) || (last && cut))
            {
                kept[i] = Shorten(font, kept[i], size, width);
            }
        }

        return kept;
    }

    /// <summary>The longest start of the line that fits the width with "…" after it.</summary>
    private static string Shorten(GameFont font, string line, float size, float width)
    {
        const string More = "…";
        if (width <= 0)
        {
            return line + More;
        }

        var (low, high) = (0, line.Length);
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            if (font.Measure(line[..middle] + More) * size <= width + Tolerance)
            {
                low = middle;
            }
            else
            {
                high = middle - 1;
            }
        }

        return line[..low].TrimEnd() + More;
    }

    private static bool Fits(GameFont font, List<string> lines, float size, float width, float height) =>
        (height <= 0 || (lines.Count * font.LineHeight * size) <= height + Tolerance) &&
        (width <= 0 || lines.All(line => (font.Measure(line) * size) <= width + Tolerance));

    /// <summary>
    /// Greedy word wrap: words go on the line while they fit; a word wider than the line gets one of
    /// its own. Only plain spaces break; the no-break spaces keep French punctuation with its word.
    /// </summary>
    private static List<string> Wrap(GameFont font, string[] paragraphs, float widthInEms)
    {
        var lines = new List<string>();
        foreach (var paragraph in paragraphs)
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var longer = line.Length == 0 ? word : $"{line} {word}";
                if (line.Length == 0 || font.Measure(longer) <= widthInEms + 1e-4f)
                {
                    line = longer;
                }
                else
                {
                    lines.Add(line);
                    line = word;
                }
            }

            lines.Add(line);
        }

        return lines;
    }

    /// <summary>Turns a line into glyphs and pen positions; blanks move the pen but draw nothing.</summary>
    /// <summary>
    /// The text without the marks that steer the writing direction (a bank or an address may hold
    /// them): lines are drawn left to right, and the font has no picture for them, so each would show
    /// as a question mark.
    /// </summary>
    private static string WithoutDirectionControls(string text) =>
        text.AsSpan().IndexOfAny(DirectionControlSearch) < 0 ? text : string.Concat(text.Split(DirectionControls.ToCharArray()));

    private const string DirectionControls = "\u061C\u200E\u200F\u202A\u202B\u202C\u202D\u202E\u2066\u2067\u2068\u2069";

    private static readonly SearchValues<char> DirectionControlSearch = SearchValues.Create(DirectionControls);

    private static TextLine Shape(GameFont font, string line)
    {
        var glyphs = new List<int>(line.Length);
        var x = new List<float>(line.Length);
        var pen = 0f;
        foreach (var rune in line.EnumerateRunes())
        {
            var glyph = font.GlyphOf(rune.Value);
            if (!Rune.IsWhiteSpace(rune) && !Rune.IsControl(rune))
            {
                glyphs.Add(glyph);
                x.Add(pen);
            }

            pen += font.Advance(glyph);
        }

        return new TextLine(font, [.. glyphs], [.. x], pen);
    }

    private readonly record struct Key(GameFont Font, string Text, float Size, float MinSize, bool Wrap, bool Shrink, float Width, float Height);
}
