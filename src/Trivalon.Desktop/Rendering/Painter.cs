using System.Numerics;
using Raylib_cs;
using Trivalon.Engine.Graphics;

namespace Trivalon.Desktop.Rendering;

/// <summary>Draws a recorded frame with raylib, in premultiplied alpha, clipped to the canvas.</summary>
internal sealed class Painter(Panels panels, SpriteTextures sprites, HostLook look)
{
    private readonly Color _backdrop = PremultipliedColour.From(look.Backdrop);
    private readonly Color _bars = PremultipliedColour.From(look.Bars);

    public void Paint(DisplayList list, double now)
    {
        // Clearing to the canvas's backdrop costs nothing; only the bars are drawn over.
        Raylib.ClearBackground(_backdrop);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        var area = list.Box.Area;
        float width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        panels.Bar(new Rectangle(0, 0, area.X, height), _bars);
        panels.Bar(new Rectangle(area.X + area.Width, 0, width - area.X - area.Width, height), _bars);
        panels.Bar(new Rectangle(area.X, 0, area.Width, area.Y), _bars);
        panels.Bar(new Rectangle(area.X, area.Y + area.Height, area.Width, height - area.Y - area.Height), _bars);
        Raylib.BeginScissorMode((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        foreach (ref readonly var command in list.Commands)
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

        Raylib.EndBlendMode();
        Raylib.EndScissorMode();
        sprites.ForgetUnused(now);
    }
}
