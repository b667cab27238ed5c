using Raylib_cs;
using Trivalon.Engine.Graphics;

namespace Trivalon.Desktop.Rendering;

/// <summary>
/// The game's sprites on the graphics card: each Sprite object is uploaded the first time it is
/// drawn (premultiplied, bilinear) and kept, and the sprite's own bytes let go of. One no screen
/// has drawn for a while is let go, so sprites the game makes on the fly do not pile up. Sprites
/// known to be needed soon can be
/// premultiplied ahead on another thread (<see cref="Prepare"/>), leaving only the upload.
/// Textures belong to the window: this is disposed before the window closes.
/// </summary>
internal sealed class SpriteTextures(Dictionary<Sprite, PixelBuffer>? prepared = null) : IDisposable
{
    private const double KeepUnusedSeconds = 30;
    private readonly Dictionary<Sprite, (Texture2D Texture, double LastUsed)> _uploaded = [];
    private readonly Dictionary<Sprite, PixelBuffer> _prepared = prepared ?? [];
    private double _lastSweep;

    /// <summary>Premultiplies the sprites a recorded frame draws, ready for upload (no window needed).</summary>
    public static Dictionary<Sprite, PixelBuffer> Prepare(DisplayList list)
    {
        var prepared = new Dictionary<Sprite, PixelBuffer>();
        foreach (ref readonly var command in list.Commands)
        {
            if (command is { Kind: DrawKind.Picture, Item: Sprite sprite } && !prepared.ContainsKey(sprite))
            {
                prepared[sprite] = Premultiplied(sprite);
            }
        }

        return prepared;
    }

    public Texture2D Get(Sprite sprite, double now)
    {
        var texture = _uploaded.TryGetValue(sprite, out var entry) ? entry.Texture : Upload(sprite);
        _uploaded[sprite] = (texture, now);
        return texture;
    }

    /// <summary>Unloads the textures not drawn in the last half minute (checked every few seconds).</summary>
    public void ForgetUnused(double now)
    {
        if (now - _lastSweep < 5)
        {
            return;
        }

        _lastSweep = now;
        // Removing while going through the dictionary is safe and spares a copy of it.
        foreach (var (sprite, entry) in _uploaded)
        {
            if (now - entry.LastUsed > KeepUnusedSeconds)
            {
                Raylib.UnloadTexture(entry.Texture);
                _uploaded.Remove(sprite);
            }
        }
    }

    public void Dispose()
    {
        foreach (var entry in _uploaded.Values)
        {
            Raylib.UnloadTexture(entry.Texture);
        }

        foreach (var pixels in _prepared.Values)
        {
            pixels.Dispose();
        }

        _uploaded.Clear();
        _prepared.Clear();
    }

    private Texture2D Upload(Sprite sprite)
    {
        if (!_prepared.Remove(sprite, out var pixels))
        {
            pixels = Premultiplied(sprite);
        }

        using (pixels)
        {
            var texture = pixels.Upload(PixelFormat.UncompressedR8G8B8A8, TextureFilter.Bilinear);
            sprite.DropPixels();
            return texture;
        }
    }

    private static PixelBuffer Premultiplied(Sprite sprite)
    {
        var pixels = new PixelBuffer(sprite.Width, sprite.Height, 4, mipmaps: false);
        var source = sprite.Rgba;
        var target = pixels.Pixels;
        for (var i = 0; i < source.Length; i += 4)
        {
            var alpha = source[i + 3];
            target[i] = (byte)(((source[i] * alpha) + 127) / 255);
            target[i + 1] = (byte)(((source[i + 1] * alpha) + 127) / 255);
            target[i + 2] = (byte)(((source[i + 2] * alpha) + 127) / 255);
            target[i + 3] = alpha;
        }

        return pixels;
    }
}
