namespace Trivalon.Engine.Graphics;

/// <summary>
/// A picture the game drew itself: straight (not premultiplied) RGBA bytes, row by row from the
/// top. The window uploads it to the graphics card the first time it is drawn, and then lets go of
/// the bytes (<see cref="DropPixels"/>) when the sprite can be painted again: a library sprite is
/// painted afresh should its texture ever be uploaded again.
/// </summary>
public sealed class Sprite
{
    private byte[]? _rgba;
    private Func<byte[]>? _repaint;

    public Sprite(string name, int width, int height, byte[] rgba)
    {
        Name = name;
        Width = width;
        Height = height;
        _rgba = Checked(rgba);
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    public byte[] Rgba => _rgba ??= Checked(_repaint!());

    /// <summary>Lets go of the bytes, once a host keeps the picture elsewhere; a sprite that cannot be painted again keeps them.</summary>
    public void DropPixels()
    {
        if (_repaint is not null)
        {
            _rgba = null;
        }
    }

    /// <summary>How the bytes are painted again once dropped (the resource library's painting of the sprite).</summary>
    internal void RepaintWith(Func<byte[]> repaint) => _repaint = repaint;

    private byte[] Checked(byte[] rgba) => rgba.Length == Width * Height * 4
        ? rgba
        : throw new ArgumentException("Pixel data does not match the size.", nameof(rgba));
}
