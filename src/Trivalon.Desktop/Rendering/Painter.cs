using System.Numerics;
using Raylib_cs;
using Trivalon.Engine.Graphics;

namespace Trivalon.Desktop.Rendering;

/// <summary>
/// Draws a recorded frame with raylib, in premultiplied alpha, clipped to the canvas. A window that
/// shows the canvas at twice its size or more keeps its picture between frames (<see cref="WindowImage"/>):
/// a frame paints again only the parts where its steps differ from those the picture holds
/// (<see cref="Damage"/>), then shows the whole. A smaller one is painted whole each frame: drawn
/// in software even that fits a 60 Hz frame, and the kept picture would cost four bytes a pixel.
/// </summary>
internal sealed class Painter(Panels panels, SpriteTextures sprites, HostLook look) : IDisposable
{
    private const float KeepPictureFromScale = 2f;

    private readonly Color _backdrop = PremultipliedColour.From(look.Backdrop);
    private readonly Color _bars = PremultipliedColour.From(look.Bars);
    private readonly WindowImage _image = new();
    private readonly Damage _damage = new();
    private readonly DisplayList _painted = new();

    public void Paint(DisplayList list, double now)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        if (list.Box.Scale < KeepPictureFromScale)
        {
            _image.Release();
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            PaintArea(list, new Rectangle(0, 0, width, height), everything: true, now);
            Raylib.EndBlendMode();
            sprites.ForgetUnused(now);
            return;
        }

        if (_image.Fit(width, height))
        {
            // A fresh picture holds nothing: no letterbox matches it, so all of it is painted.
            _painted.Start(default);
        }

        _damage.Find(_painted.Box, _painted.Commands, list.Box, list.Commands);
        if (!_damage.None)
        {
            _image.BeginPainting();
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            if (_damage.Everything)
            {
                PaintArea(list, new Rectangle(0, 0, width, height), everything: true, now);
            }

            foreach (var area in _damage.Areas)
            {
                PaintArea(list, Clip(area, new Rectangle(0, 0, width, height)), everything: false, now);
            }

            Raylib.EndBlendMode();
            WindowImage.EndPainting();
            _painted.Start(list.Box);
            foreach (ref readonly var command in list.Commands)
            {
                _painted.Add(command);
            }
        }

        // A sprite the frame shows but need not paint again is still in use.
        foreach (ref readonly var command in list.Commands)
        {
            if (command is { Kind: DrawKind.Picture, Item: Sprite sprite })
            {
                sprites.Get(sprite, now);
            }
        }

        _image.Show();
        sprites.ForgetUnused(now);
    }

    public void Dispose() => _image.Dispose();

    /// <summary>
    /// Paints one part of the picture afresh: the backdrop, the bars beside the canvas, and every
    /// step that reaches the part, clipped to it. A turned step lands elsewhere than it reads, so
    /// every step inside a turn is painted.
    /// </summary>
    private void PaintArea(DisplayList list, Rectangle area, bool everything, double now)
    {
        if (area.Width <= 0f || area.Height <= 0f)
        {
            return;
        }

        Raylib.BeginScissorMode((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        Raylib.ClearBackground(_backdrop);
        var canvas = list.Box.Area;
        float width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        panels.Bar(new Rectangle(0, 0, canvas.X, height), _bars);
        panels.Bar(new Rectangle(canvas.X + canvas.Width, 0, width - canvas.X - canvas.Width, height), _bars);
        panels.Bar(new Rectangle(canvas.X, 0, canvas.Width, canvas.Y), _bars);
        panels.Bar(new Rectangle(canvas.X, canvas.Y + canvas.Height, canvas.Width, height - canvas.Y - canvas.Height), _bars);
        var part = Clip(area, canvas);
        if (part.Width > 0f && part.Height > 0f)
        {
            Raylib.BeginScissorMode((int)part.X, (int)part.Y, (int)part.Width, (int)part.Height);
            var turns = 0;
            foreach (ref readonly var command in list.Commands)
            {
                if (everything || turns > 0 || command.Kind == DrawKind.Turn || Overlap(command.Reach, part))
                {
                    Draw(command, now);
                }

                turns += command.Kind switch
                {
                    DrawKind.Turn => 1,
                    DrawKind.EndTurn => -1,
                    _ => 0,
                };
            }
        }

        Raylib.EndScissorMode();
    }

    private void Draw(in DrawCommand command, double now)
    {
        switch (command.Kind)
        {
            case DrawKind.Fill:
                panels.Fill(command.Rect, command.Size, command.Colour);
                break;
            case DrawKind.Outline:
                panels.Outline(command.Rect, command.Size, command.Thickness, command.Colour);
                break;
            case DrawKind.Picture when command.Item is Sprite sprite:
                var texture = sprites.Get(sprite, now);
                Raylib.DrawTexturePro(texture, new Rectangle(0, 0, sprite.Width, sprite.Height), command.Rect, Vector2.Zero, 0f, command.Colour);
                break;
            case DrawKind.Text when command.Item is TextLine line:
                for (var g = 0; g < line.Glyphs.Length; g++)
                {
                    line.Font.Draw(line.Glyphs[g], new Vector2(command.X + (line.X[g] * command.Size), command.Y), command.Size, command.Colour);
                }

                break;
            case DrawKind.Bar:
                panels.Bar(command.Rect, command.Colour);
                break;
            case DrawKind.Turn:
                Rlgl.PushMatrix();
                Rlgl.Translatef(command.X, command.Y, 0f);
                Rlgl.Rotatef(command.Size, 0f, 0f, 1f);
                Rlgl.Translatef(-command.X, -command.Y, 0f);
                break;
            case DrawKind.EndTurn:
                Rlgl.PopMatrix();
                break;
        }
    }

    private static bool Overlap(Rectangle a, Rectangle b) =>
        a.Width > 0f && a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private static Rectangle Clip(Rectangle rect, Rectangle within)
    {
        var left = MathF.Max(rect.X, within.X);
        var top = MathF.Max(rect.Y, within.Y);
        return new Rectangle(left, top, MathF.Min(rect.X + rect.Width, within.X + within.Width) - left, MathF.Min(rect.Y + rect.Height, within.Y + within.Height) - top);
    }
}
