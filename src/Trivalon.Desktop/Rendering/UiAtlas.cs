using System.Numerics;
using Raylib_cs;

namespace Trivalon.Desktop.Rendering;

/// <summary>
/// One texture for everything the interface draws besides the game's sprites: both fonts' glyphs
/// and the corner pieces of rounded panels and outlines. Drawing from one texture lets a screen of
/// text and panels reach the graphics card in one batch, and keeps the software renderer to one
/// kind of texture. Packed and mipmapped on a worker thread; uploaded once the window is open.
/// </summary>
internal sealed class UiAtlas : IDisposable
{
    /// <summary>Room round every piece, so filtering and the smaller mipmaps never mix neighbours.</summary>
    public const int Padding = 4;

    /// <summary>
    /// Corner pieces come in these sides (texels), largest first. A corner is drawn from the piece
    /// nearest its size, so no piece is ever shrunk much: shrunk far, a piece's mipmaps would
    /// reach past its padding and show its seams as a dark cross in small dots.
    /// </summary>
    public static readonly int[] CornerSides = [64, 16, 4];

    /// <summary>Outline widths are kept to this many steps of the corner radius (one corner piece each).</summary>
    public const int RingSteps = 32;

    private const int AtlasWidth = 2048;

    private readonly Rectangle[][] _corners;
    private PixelBuffer? _pixels;

    private UiAtlas(PixelBuffer pixels, Rectangle[][] corners)
    {
        _pixels = pixels;
        _corners = corners;
        var disc = corners[0][0];

        // The disc's far corner is fully covered and its padding repeats it: a solid patch.
        Solid = new Rectangle(disc.X + disc.Width - 2, disc.Y + disc.Height - 2, 1, 1);
    }

    public Texture2D Texture { get; private set; }

    /// <summary>A fully covered patch, for solid rectangles.</summary>
    public Rectangle Solid { get; }

    /// <summary>
    /// The top left quarter of a ring whose centre is the piece's bottom right corner, its outer
    /// radius the piece's side and its inner radius <paramref name="step"/> steps of it (0: a disc),
    /// from the pieces that suit a corner of <paramref name="radius"/> window pixels.
    /// </summary>
    public Rectangle Corner(int step, float radius)
    {
        var size = 0;
        while (size + 1 < CornerSides.Length && radius * 4f <= CornerSides[size])
        {
            size++;
        }

        return _corners[size][step];
    }

    /// <summary>Packs the fonts' glyphs and the corner pieces, and makes the mipmaps (no window needed).</summary>
    public static UiAtlas Build(params GameFont[] fonts)
    {
        // A piece is a glyph of a font, or (Font -1 - size) a corner of one of the corner sides.
        var pieces = new List<(int Font, int Glyph, int Width, int Height)>();
        for (var f = 0; f < fonts.Length; f++)
        {
            for (var g = 0; g < fonts[f].GlyphCount; g++)
            {
                if (fonts[f].Pictures[g] is not null)
                {
                    var (width, height) = fonts[f].PictureSize(g);
                    pieces.Add((f, g, width, height));
                }
            }
        }

        for (var size = 0; size < CornerSides.Length; size++)
        {
            for (var step = 0; step < RingSteps; step++)
            {
                pieces.Add((-1 - size, step, CornerSides[size], CornerSides[size]));
            }
        }

        // Shelves: the tallest pieces first, left to right, a new shelf when a row is full.
        pieces.Sort((a, b) => b.Height.CompareTo(a.Height));
        var places = new (int X, int Y)[pieces.Count];
        int x = 0, y = 0, shelf = 0;
        for (var i = 0; i < pieces.Count; i++)
        {
            var (w, h) = (pieces[i].Width + (2 * Padding), pieces[i].Height + (2 * Padding));
            if (x + w > AtlasWidth)
            {
                (x, y, shelf) = (0, y + shelf, 0);
            }

            places[i] = (x + Padding, y + Padding);
            x += w;
            shelf = Math.Max(shelf, h);
        }

        var pixels = new PixelBuffer(AtlasWidth, y + shelf, 2, mipmaps: true);
        var sources = fonts.Select(font => new Rectangle[font.GlyphCount]).ToArray();
        var corners = CornerSides.Select(_ => new Rectangle[RingSteps]).ToArray();
        for (var i = 0; i < pieces.Count; i++)
        {
            var (font, index, w, h) = pieces[i];
            var (px, py) = places[i];
            if (font < 0)
            {
                DrawCorner(pixels, px, py, w, index);
                corners[-1 - font][index] = new Rectangle(px, py, w, w);
            }
            else
            {
                Blit(pixels, px, py, w, h, fonts[font].Pictures[index]!);
                sources[font][index] = new Rectangle(px - Padding, py - Padding, w + (2 * Padding), h + (2 * Padding));
            }
        }

        pixels.MakeMipmaps();
        var atlas = new UiAtlas(pixels, corners);
        for (var f = 0; f < fonts.Length; f++)
        {
            fonts[f].PlacedIn(atlas, sources[f]);
        }

        return atlas;
    }

    /// <summary>Puts the atlas on the graphics card (needs the window; once).</summary>
    public void Upload()
    {
        if (_pixels is { } pixels)
        {
            Texture = pixels.Upload(PixelFormat.UncompressedGrayAlpha, TextureFilter.Trilinear);
            pixels.Dispose();
            _pixels = null;
        }
    }

    public void Dispose()
    {
        _pixels?.Dispose();
        if (Texture.Id != 0)
        {
            Raylib.UnloadTexture(Texture);
        }
    }

    /// <summary>Copies a glyph's coverage in, premultiplied white: grey and alpha both carry it.</summary>
    private static void Blit(PixelBuffer pixels, int left, int top, int width, int height, byte[] coverage)
    {
        var target = pixels.Pixels;
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
            {
                var value = coverage[(row * width) + column];
                var at = (((top + row) * pixels.Width) + left + column) * 2;
                target[at] = value;
                target[at + 1] = value;
            }
        }
    }

    /// <summary>
    /// Draws a corner piece with one texel of soft edge, and repeats its edge texels into the
    /// padding, so a side stretched from its last row or column blends with nothing else.
    /// </summary>
    private static void DrawCorner(PixelBuffer pixels, int left, int top, int side, int step)
    {
        var inner = side * step / (float)RingSteps;
        var target = pixels.Pixels;
        for (var row = -Padding; row < side + Padding; row++)
        {
            for (var column = -Padding; column < side + Padding; column++)
            {
                var sample = new Vector2(Math.Clamp(column, 0, side - 1) + 0.5f, Math.Clamp(row, 0, side - 1) + 0.5f);
                var d = Vector2.Distance(sample, new Vector2(side, side));
                var coverage = Math.Clamp(side - d + 0.5f, 0f, 1f) * (step == 0 ? 1f : Math.Clamp(d - inner + 0.5f, 0f, 1f));
                var value = (byte)MathF.Round(coverage * 255f);
                var at = (((top + row) * pixels.Width) + left + column) * 2;
                target[at] = value;
                target[at + 1] = value;
            }
        }
    }
}
