using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Trivalon.Desktop.Rendering;

/// <summary>One glyph: its picture's place in the atlas, where it sits on the line, how far it moves the pen.</summary>
internal record struct Glyph(int Codepoint, float OffsetX, float OffsetY, float Advance, int Width, int Height, Rectangle Source);

/// <summary>
/// One bundled typeface, rasterised large so text stays crisp at any window size. <see cref="Load"/>
/// needs no window, so it runs on a worker thread while the window opens; its glyph pictures then
/// go into the <see cref="UiAtlas"/>. Sizes here are em sizes, as the layouts' font sizes are.
/// </summary>
internal sealed unsafe class GameFont
{
    /// <summary>The rasterised line height in texels: large, so enlarged text stays sharp.</summary>
    public const int RasterLineHeight = 64;

    private readonly Glyph[] _glyphs;
    private readonly Dictionary<int, int> _glyphOf;
    private readonly int _fallback;
    private UiAtlas? _atlas;

    private GameFont(Glyph[] glyphs, byte[]?[] pictures, float lineHeight)
    {
        _glyphs = glyphs;
        Pictures = pictures;
        LineHeight = lineHeight;
        _glyphOf = new Dictionary<int, int>(glyphs.Length);
        for (var i = 0; i < glyphs.Length; i++)
        {
            _glyphOf[glyphs[i].Codepoint] = i;
        }

        _fallback = _glyphOf.GetValueOrDefault('?');
    }

    /// <summary>The height of a line, in ems.</summary>
    public float LineHeight { get; }

    /// <summary>Spanish, French, Italian and English text with its typographic punctuation.</summary>
    public static int[] Codepoints { get; } =
    [
        .. Enumerable.Range(0x20, 0x7F - 0x20),
        .. Enumerable.Range(0xA0, 0x100 - 0xA0),
        .. Enumerable.Range(0x100, 0x180 - 0x100),
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x202F, 0x2039, 0x203A, 0x20AC,

        // Romanian names (Brâncuși), the Hawaiian ʻokina (Liliʻuokalani) and chemical formulas (H₂O).
        0x0218, 0x0219, 0x021A, 0x021B, 0x02BB, 0x2082,
    ];

    /// <summary>Each glyph's coverage picture (Width x Height bytes), or null for a blank; kept until the atlas takes them.</summary>
    public byte[]?[] Pictures { get; private set; }

    public int GlyphCount => _glyphs.Length;

    /// <summary>The size of a glyph's picture in texels (0 x 0 for a blank).</summary>
    public (int Width, int Height) PictureSize(int glyph) => (_glyphs[glyph].Width, _glyphs[glyph].Height);

    /// <summary>Reads and rasterises a font file (no window needed).</summary>
    public static GameFont Load(string path)
    {
        var file = File.ReadAllBytes(path);
        var lineHeight = LineHeightInEms(file);
        var codepoints = Codepoints;
        GlyphInfo* raster;
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
        {
            raster = Raylib.LoadFontData(data, file.Length, RasterLineHeight, wanted, codepoints.Length, FontType.Default);
        }

        if (raster is null)
        {
            throw new InvalidDataException($"Could not read the font {path}");
        }

        var glyphs = new Glyph[codepoints.Length];
        var pictures = new byte[]?[codepoints.Length];
        var emPerTexel = lineHeight / RasterLineHeight;
        for (var i = 0; i < codepoints.Length; i++)
        {
            var info = raster[i];
            var image = info.Image;
            var blank = Rune.IsWhiteSpace(new Rune(info.Value)) || image.Data is null || image.Width <= 0 || image.Height <= 0;
            if (!blank && image.Format != PixelFormat.UncompressedGrayscale)
            {
                throw new InvalidDataException($"Unexpected glyph format {image.Format}");
            }

            pictures[i] = blank ? null : new ReadOnlySpan<byte>(image.Data, image.Width * image.Height).ToArray();
            var advance = info.AdvanceX != 0 ? info.AdvanceX : image.Width;
            glyphs[i] = new Glyph(info.Value, info.OffsetX, info.OffsetY, advance * emPerTexel, blank ? 0 : image.Width, blank ? 0 : image.Height, default);
        }

        Raylib.UnloadFontData(raster, codepoints.Length);

        // The font reader gives some spaces no width (the no-break space French puts before "?"):
        // they take the width of a plain space.
        var space = Array.Find(glyphs, g => g.Codepoint == ' ').Advance;
        for (var i = 0; i < glyphs.Length; i++)
        {
            if (glyphs[i].Advance == 0 && Rune.IsWhiteSpace(new Rune(glyphs[i].Codepoint)))
            {
                glyphs[i].Advance = space;
            }
        }

        return new GameFont(glyphs, pictures, lineHeight);
    }

    /// <summary>Called by the atlas once it holds the pictures: where each glyph is.</summary>
    public void PlacedIn(UiAtlas atlas, ReadOnlySpan<Rectangle> sources)
    {
        _atlas = atlas;
        for (var i = 0; i < _glyphs.Length; i++)
        {
            _glyphs[i].Source = sources[i];
        }

        Pictures = [];
    }

    /// <summary>The glyph that draws a character (a question mark for one the font lacks).</summary>
    public int GlyphOf(int codepoint) => _glyphOf.TryGetValue(codepoint, out var index) ? index : _fallback;

    /// <summary>How far a glyph moves the pen, in ems.</summary>
    public float Advance(int glyph) => _glyphs[glyph].Advance;

    /// <summary>The width of a text on one line, in ems.</summary>
    public float Measure(string text)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            width += _glyphs[GlyphOf(rune.Value)].Advance;
        }

        return width;
    }

    /// <summary>Draws one glyph with its line's top left at <paramref name="lineTopLeft"/> (window pixels).</summary>
    public void Draw(int glyph, Vector2 lineTopLeft, float emPixels, Color tint)
    {
        if (_glyphs[glyph].Width == 0 || _atlas is not { } atlas)
        {
            return;
        }

        Raylib.DrawTexturePro(atlas.Texture, _glyphs[glyph].Source, Place(glyph, lineTopLeft, emPixels), Vector2.Zero, 0f, tint);
    }

    /// <summary>
    /// Where a glyph's picture lands (window pixels), with the atlas's padding round it as its
    /// source in the atlas has; empty for a blank.
    /// </summary>
    public Rectangle Place(int glyph, Vector2 lineTopLeft, float emPixels)
    {
        ref readonly var g = ref _glyphs[glyph];
        if (g.Width == 0)
        {
            return default;
        }

        var k = emPixels * LineHeight / RasterLineHeight;
        var pad = UiAtlas.Padding;
        return new Rectangle(
            lineTopLeft.X + ((g.OffsetX - pad) * k),
            lineTopLeft.Y + ((g.OffsetY - pad) * k),
            (g.Width + (2 * pad)) * k,
            (g.Height + (2 * pad)) * k);
    }

    /// <summary>
    /// The font's line height (ascender to descender) in ems, read from its 'head' and 'hhea'
    /// tables: the rasteriser sizes glyphs by line height, the layouts size text by em.
    /// </summary>
    private static float LineHeightInEms(ReadOnlySpan<byte> file)
    {
        int head = -1, hhea = -1;
        var tables = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        for (var i = 0; i < tables; i++)
        {
            var entry = file.Slice(12 + (16 * i), 16);
            var tag = Encoding.ASCII.GetString(entry[..4]);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            head = tag == "head" ? offset : head;
            hhea = tag == "hhea" ? offset : hhea;
        }

        if (head < 0 || hhea < 0)
        {
            throw new InvalidDataException("Not a TrueType font");
        }

        var unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(file[(head + 18)..]);
        var ascender = BinaryPrimitives.ReadInt16BigEndian(file[(hhea + 4)..]);
        var descender = BinaryPrimitives.ReadInt16BigEndian(file[(hhea + 6)..]);
        return (ascender - descender) / (float)unitsPerEm;
    }
}
