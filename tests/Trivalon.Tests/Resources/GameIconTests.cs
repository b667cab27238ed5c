/*
 * Checks the painted icon itself, then the committed PNG and ICO files against a fresh painting.
 * Both file tests decode the stored pictures with DecodePng into plain RGBA bytes and hand them to
 * Alike, which forgives small rounding differences. The files are found through Repository.Root,
 * so the tests have to run from inside a checkout. When the painting changes on purpose, the icon
 * files must be repainted or these tests fail.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Trivalon.Engine.Graphics;
using Trivalon.Game.Resources.Sprites;

namespace Trivalon.Tests.Resources;

/// <summary>The game's icon: painted sharp at every size, and the committed icon files still what the game paints.</summary>
public sealed class GameIconTests
{
    private static readonly string Icons = Path.Combine(Repository.Root, "packaging", "icons");

    public static TheoryData<int> SizeCases() => [.. GameIcon.Sizes];

    [Theory]
    [MemberData(nameof(SizeCases))]
    public void The_icon_is_a_tile_with_clear_corners_and_a_solid_middle(int size)
    {
        var icon = GameIcon.Draw(size);
        Assert.Equal((size, size), (icon.Width, icon.Height));
        Assert.Equal(0, Alpha(icon, 0, 0));
        Assert.Equal(0, Alpha(icon, size - 1, size - 1));
        Assert.Equal(255, Alpha(icon, size / 2, size / 2));
        // A point an eighth of the way down the middle column, (8, 2) at 16 px, shows that the
        // tile reaches close to the top edge.
        Assert.Equal(255, Alpha(icon, size / 2, size / 8));
        // Each pixel is read as one 32-bit number with its alpha, so blended edge pixels add to
        // the count too.
        var colours = Enumerable.Range(0, size * size).Select(i => BitConverter.ToInt32(icon.Rgba, i * 4)).Distinct().Count();
        Assert.True(colours >= 8, $"{size} px has only {colours} colours");
    }

    [Fact]
    public void The_committed_png_shows_what_the_game_paints()
    {
        var (width, height, rgba) = DecodePng(File.ReadAllBytes(Path.Combine(Icons, "trivalon.png")));
        var painted = GameIcon.Draw(GameIcon.Sizes[^1]);
        Assert.Equal((painted.Width, painted.Height), (width, height));
        Assert.True(Alike(painted.Rgba, rgba), "trivalon.png is out of date: run dotnet run tools/paint-icon.cs");
    }

    [Fact]
    public void The_committed_ico_holds_every_size_as_the_game_paints_it()
    {
        var ico = File.ReadAllBytes(Path.Combine(Icons, "trivalon.ico"));
        // An ICO file opens with a reserved 0 and then the type, where 1 means icon; the picture
        // count follows at byte 4.
        Assert.Equal((0, 1), (BinaryPrimitives.ReadUInt16LittleEndian(ico), BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2))));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var sizes = new List<int>();
        for (var i = 0; i < count; i++)
        {
            // Directory entries of 16 bytes follow the 6-byte header, so the second one starts at
            // byte 22.
            var entry = ico.AsSpan(6 + (16 * i), 16);
            // The width is a single byte, which cannot hold 256, so the format writes that size as
            // 0.
            var size = entry[0] == 0 ? 256 : entry[0];
            var length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            var offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            var (width, height, rgba) = DecodePng(ico.AsSpan(offset, length).ToArray());
            Assert.Equal((size, size), (width, height));
            Assert.True(Alike(GameIcon.Draw(size).Rgba, rgba), $"the {size} px picture in trivalon.ico is out of date: run dotnet run tools/paint-icon.cs");
            sizes.Add(size);
        }

        // This compares order as well as content, so the file's entries must follow the order of
        // GameIcon.Sizes.
        Assert.Equal(GameIcon.Sizes, sizes);
    }

    /// <summary>
    /// The same picture, allowing for the odd edge pixel where another machine's sine or square
    /// root rounds a sample the other way; a file painted from other code differs in far more.
    /// </summary>
    private static bool Alike(byte[] painted, byte[] stored)
    {
        if (painted.Length != stored.Length)
        {
            return false;
        }

        var differing = 0;
        for (var i = 0; i < painted.Length; i += 4)
        {
            for (var c = 0; c < 4; c++)
            {
                if (Math.Abs(painted[i + c] - stored[i + c]) > 2)
                {
                    differing++;
                    // One channel more than 2 away is enough; stopping here counts the pixel once,
                    // however many of its channels differ.
                    break;
                }
            }
        }

        // At most one pixel in 200 may differ: 327 of the 65,536 in a 256 px picture, but just 1
        // of the 256 in a 16 px one.
        return differing * 200 <= painted.Length / 4;
    }

    private static byte Alpha(Sprite sprite, int x, int y) => sprite.Rgba[(((y * sprite.Width) + x) * 4) + 3];

    /// <summary>Reads the PNGs the icon tool writes: 8-bit RGBA, every row unfiltered.</summary>
    private static (int Width, int Height, byte[] Rgba) DecodePng(byte[] png)
    {
        int width = 0, height = 0;
        using var packed = new MemoryStream();
        // Chunks start after the 8-byte PNG signature, and the step at the end of the loop moves
        // from one to the next.
        for (var at = 8; at < png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            var data = png.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                (width, height) = (BinaryPrimitives.ReadInt32BigEndian(data), BinaryPrimitives.ReadInt32BigEndian(data[4..]));
                // Bit depth 8 and colour type 6 mean four bytes a pixel, which the stride below
                // relies on.
                Assert.Equal((8, 6), (data[8], data[9]));
            }
            else if (type == "IDAT")
            {
                // A PNG may split its compressed data over several IDAT chunks, which form one
                // zlib stream only when joined in order.
                packed.Write(data);
            }

            // The 12 bytes are the length, type and checksum fields, 4 each, around the data.
            at += 12 + length;
        }

        // Writing left the position at the end, where the decompressor would find nothing to read.
        packed.Position = 0;
        using var rows = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionMode.Decompress))
        {
            zlib.CopyTo(rows);
        }

        var raw = rows.ToArray();
        // Each row carries one filter byte before its pixels, so a 16 px row takes 65 bytes.
        var stride = (width * 4) + 1;
        Assert.Equal(stride * height, raw.Length);
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            // Filter 0 means the row is stored as it is; another filter would have to be undone
            // before the bytes could be copied.
            Assert.Equal(0, raw[y * stride]);
            raw.AsSpan((y * stride) + 1, width * 4).CopyTo(rgba.AsSpan(y * width * 4));
        }

        return (width, height, rgba);
    }
}
