using System.Numerics;
using Raylib_cs;

namespace Trivalon.Desktop.Rendering;

/// <summary>
/// The window's picture, kept on the graphics card between frames: a frame paints into it only
/// what changed, then hands the whole of it to the window in one plain copy, which costs a large
/// window far less than drawing every layer again. It has no depth buffer (nothing the game draws
/// needs one), which would cost as much memory again. Belongs to the window: disposed before it closes.
/// </summary>
internal sealed unsafe class WindowImage : IDisposable
{
    private RenderTexture2D _image;

    /// <summary>Makes the picture the window's size; true when it was made afresh and so holds nothing yet.</summary>
    public bool Fit(int width, int height)
    {
        if (_image.Id != 0 && _image.Texture.Width == width && _image.Texture.Height == height)
        {
            return false;
        }

        Release();
        var framebuffer = Rlgl.LoadFramebuffer();
        var colour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(framebuffer, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        _image = new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = colour, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        return true;
    }

    public void BeginPainting() => Raylib.BeginTextureMode(_image);

    public static void EndPainting() => Raylib.EndTextureMode();

    /// <summary>Copies the picture to the window as it is, with no blending: every pixel of it is opaque.</summary>
    public void Show()
    {
        var texture = _image.Texture;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();

        // Painted the right way up, the picture lies upside down in its texture.
        Raylib.DrawTextureRec(texture, new Rectangle(0, 0, texture.Width, -texture.Height), Vector2.Zero, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose() => Release();

    /// <summary>Lets go of the picture; the next <see cref="Fit"/> makes a fresh one.</summary>
    public void Release()
    {
        if (_image.Id != 0)
        {
            Raylib.UnloadRenderTexture(_image);
            _image = default;
        }
    }
}
