using System.Runtime.InteropServices;
using Raylib_cs;

namespace Trivalon.Desktop.Rendering;

/// <summary>
/// A picture being made for the graphics card, in native memory so large pictures leave no garbage
/// behind, with room for its mipmaps. The mipmaps are averaged here on the processor, off the
/// window's thread: asking the driver for them stalls the first frame when it runs in software.
/// </summary>
internal sealed unsafe class PixelBuffer : IDisposable
{
    private readonly byte* _data;
    private readonly long _size;

    public PixelBuffer(int width, int height, int channels, bool mipmaps)
    {
        Width = width;
        Height = height;
        Channels = channels;
        Levels = 1;
        _size = (long)width * height * channels;
        for (int w = width, h = height; mipmaps && (w > 1 || h > 1); Levels++)
        {
            (w, h) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
            _size += (long)w * h * channels;
        }

        _data = (byte*)NativeMemory.AllocZeroed((nuint)_size);
    }

    public int Width { get; }
    public int Height { get; }
    public int Channels { get; }
    public int Levels { get; }

    /// <summary>The full-size picture, row by row from the top.</summary>
    public Span<byte> Pixels => new(_data, Width * Height * Channels);

    /// <summary>Fills each smaller level with the average of four texels of the one above (premultiplied data).</summary>
    public void MakeMipmaps()
    {
        var from = _data;
        for (int level = 1, w = Width, h = Height; level < Levels; level++)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            var to = from + ((long)w * h * Channels);
            for (var y = 0; y < nh; y++)
            {
                var row0 = from + ((long)Math.Min(2 * y, h - 1) * w * Channels);
                var row1 = from + ((long)Math.Min((2 * y) + 1, h - 1) * w * Channels);
                for (var x = 0; x < nw; x++)
                {
                    var x0 = Math.Min(2 * x, w - 1) * Channels;
                    var x1 = Math.Min((2 * x) + 1, w - 1) * Channels;
                    var target = to + ((((long)y * nw) + x) * Channels);
                    for (var c = 0; c < Channels; c++)
                    {
                        target[c] = (byte)((row0[x0 + c] + row0[x1 + c] + row1[x0 + c] + row1[x1 + c] + 2) >> 2);
                    }
                }
            }

            from = to;
            (w, h) = (nw, nh);
        }
    }

    /// <summary>Uploads the picture and its mipmaps (needs the window); the edges clamp.</summary>
    public Texture2D Upload(PixelFormat format, TextureFilter filter)
    {
        var image = new Image { Data = _data, Width = Width, Height = Height, Mipmaps = Levels, Format = format };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, filter);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose() => NativeMemory.Free(_data);
}
