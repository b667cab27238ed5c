// Paints the game's icon with the game's own code and writes the files the builds carry:
// packaging/icons/trivalon.png (256 px, for the Linux desktop entry) and
// packaging/icons/trivalon.ico (every size of GameIcon.Sizes, for the Windows executable).
// Run from the repository root after changing GameIcon: dotnet run tools/paint-icon.cs
// The files are committed; a test checks that they still show what GameIcon paints.
#:project ../src/Trivalon.Game/Trivalon.Game.csproj
using System.Buffers.Binary;
using System.IO.Compression;
using Trivalon.Engine.Graphics;
using Trivalon.Game.Resources.Sprites;

const string Folder = "packaging/icons";
Directory.CreateDirectory(Folder);
var pictures = GameIcon.Sizes.Select(size => (Size: size, Png: Png(GameIcon.Draw(size)))).ToList();
File.WriteAllBytes(Path.Combine(Folder, "trivalon.png"), pictures[^1].Png);
File.WriteAllBytes(Path.Combine(Folder, "trivalon.ico"), Ico(pictures));
Console.WriteLine($"Wrote {Folder}/trivalon.png and {Folder}/trivalon.ico ({string.Join(", ", GameIcon.Sizes)} px)");

// An icon file whose pictures are PNG streams, as every Windows since Vista reads them.
static byte[] Ico(List<(int Size, byte[] Png)> pictures)
{
    using var file = new MemoryStream();
    using var writer = new BinaryWriter(file);
    writer.Write((ushort)0);
    writer.Write((ushort)1);
    writer.Write((ushort)pictures.Count);
    var offset = 6 + (16 * pictures.Count);
    foreach (var (size, png) in pictures)
    {
        // 256 does not fit the byte: the format writes it as 0.
        writer.Write((byte)(size % 256));
        writer.Write((byte)(size % 256));
        writer.Write((byte)0);
        writer.Write((byte)0);
        writer.Write((ushort)1);
        writer.Write((ushort)32);
        writer.Write(png.Length);
        writer.Write(offset);
        offset += png.Length;
    }

    foreach (var (_, png) in pictures)
    {
        writer.Write(png);
    }

    writer.Flush();
    return file.ToArray();
}

// A straight-alpha RGBA PNG, every row unfiltered: small pictures need nothing cleverer.
static byte[] Png(Sprite sprite)
{
    using var file = new MemoryStream();
    file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
    var header = new byte[13];
    BinaryPrimitives.WriteInt32BigEndian(header, sprite.Width);
    BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), sprite.Height);
    header[8] = 8;
    header[9] = 6;
    Chunk(file, "IHDR", header);

    using var packed = new MemoryStream();
    using (var zlib = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
    {
        var row = sprite.Width * 4;
        for (var y = 0; y < sprite.Height; y++)
        {
            zlib.WriteByte(0);
            zlib.Write(sprite.Rgba, y * row, row);
        }
    }

    Chunk(file, "IDAT", packed.ToArray());
    Chunk(file, "IEND", []);
    return file.ToArray();
}

static void Chunk(Stream file, string type, byte[] data)
{
    var length = new byte[4];
    BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
    file.Write(length);
    var body = new byte[4 + data.Length];
    System.Text.Encoding.ASCII.GetBytes(type, body);
    data.CopyTo(body, 4);
    file.Write(body);
    var crc = new byte[4];
    BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32(body));
    file.Write(crc);
}

static uint Crc32(byte[] bytes)
{
    var crc = 0xFFFFFFFFu;
    foreach (var b in bytes)
    {
        crc ^= b;
        for (var bit = 0; bit < 8; bit++)
        {
            crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
    }

    return ~crc;
}
