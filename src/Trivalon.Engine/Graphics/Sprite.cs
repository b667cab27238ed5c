namespace Trivalon.Engine.Graphics;

/// <summary>
/// A picture the game drew itself: straight (not premultiplied) RGBA bytes, row by row from the
/// top. The window uploads it to the graphics card the first time it is drawn.
/// </summary>
public sealed class Sprite(string name, int width, int height, byte[] rgba)
{
    public string Name { get; } = name;
    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Rgba { get; } = rgba.Length == width * height * 4
        ? rgba
        : throw new ArgumentException("Pixel data does not match the size.", nameof(rgba));
}
