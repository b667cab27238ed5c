using System.Numerics;
using Raylib_cs;
using Trivalon.Engine;
using Trivalon.Engine.Graphics;
using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;
using Trivalon.Game.Widgets;
using UiImage = Trivalon.Engine.UI.Image;

namespace Trivalon.Desktop.Rendering;

/// <summary>
/// Records what the active screen looks like: its node tree in tree order, active nodes only, then
/// the engine's overlay over it, then the focus ring on top. A node's rotation turns it and everything below it about its centre.
/// Buttons show the pointer's hover and press, and are greyed while they cannot be pressed.
/// </summary>
internal sealed class SceneRecorder(TextRecorder text)
{
    /// <summary>How far a held button sinks, in canvas units.</summary>
    private const float PressDepth = 2f;

    private static readonly Label FieldStyle = new() { Align = TextAlign.Start, Wrap = false };

    /// <summary>The focus ring's glow, ring by ring outwards: how strong each is.</summary>
    private static readonly float[] Glow = [0.32f, 0.16f, 0.07f];

    private DisplayList _list = null!;
    private HostLook _look = HostLook.Plain;
    private double _now;
    private Button? _hovered;
    private Button? _pressed;
    private TextField? _field;

    /// <summary>Records the frame into <paramref name="list"/>, which already knows the letterbox.</summary>
    public void Record(GameEngine engine, DisplayList list, double now)
    {
        _list = list;
        _now = now;
        _look = engine.Look;
        text.Scale = PlaySettings.TextScale(engine.Services.Preferences);
        var input = engine.Input;
        _hovered = input.Hovered;
        _pressed = input.Pressed;
        _field = input.FocusedField;
        if (engine.Active is { Root.Shown: true } screen)
        {
            RecordNode(screen.Root, Vector2.Zero, dimmed: false);
        }

        RecordNode(engine.Overlay.Root, Vector2.Zero, dimmed: false);
        if (input.Focused is { } focused)
        {
            RecordFocusRing(focused.Node);
        }
    }

    private void RecordNode(Node node, Vector2 parentTopLeft, bool dimmed)
    {
        Button? button = null;
        UiImage? image = null;
        Label? label = null;
        TextField? field = null;
        for (var i = 0; i < node.Components.Count; i++)
        {
            switch (node.Components[i])
            {
                case Button b: button ??= b; break;
                case UiImage m: image ??= m; break;
                case Label l: label ??= l; break;
                case TextField f: field ??= f; break;
            }
        }

        var topLeft = parentTopLeft + node.Position;
        if (button is not null)
        {
            dimmed |= !button.Interactable && button.FadesWhenOff;
            topLeft.Y += button == _pressed ? PressDepth : 0f;
        }

        var turned = node.Rotation != 0f;
        if (turned)
        {
            var centre = _list.Box.ToWindow(topLeft + (node.Size / 2f));
            _list.Add(new DrawCommand(DrawKind.Turn, centre.X, centre.Y, 0f, 0f, default, node.Rotation));
        }

        if (image is not null)
        {
            RecordImage(image, button, topLeft, node.Size, dimmed);
        }

        if (field is not null)
        {
            RecordField(field, label ?? FieldStyle, topLeft, node.Size, dimmed);
        }
        else if (label is not null)
        {
            text.Record(_list, label.Text, new TextStyle(label, Tone(label.Colour, dimmed), Caret: false), topLeft, node.Size);
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { Shown: true } child)
            {
                RecordNode(child, topLeft, dimmed);
            }
        }

        if (turned)
        {
            _list.Add(new DrawCommand(DrawKind.EndTurn, 0f, 0f, 0f, 0f, default));
        }
    }

    private void RecordImage(UiImage image, Button? button, Vector2 topLeft, Vector2 size, bool dimmed)
    {
        var colour = image.Colour;
        var lit = button is not null && button == _hovered && button != _pressed;
        if (button is not null && button == _pressed)
        {
            colour = colour.Darker(0.14f);
        }
        else if (lit)
        {
            // Under the pointer a face darkens, so its light caption only gains contrast; a button near
            // white takes a faint shade of the game's hover tint instead, which its dark caption keeps.
            colour = colour.Luminance > 0.9f ? colour.Towards(_look.HoverTint, 0.14f) : colour.Darker(0.07f);
        }

        var rect = _list.Box.ToWindow(topLeft, size);
        if (image.Sprite is { } sprite)
        {
            var target = image.PreserveAspect ? Contain(rect, sprite) : rect;
            var tint = PremultipliedColour.From(Tone(colour, dimmed));
            Add(DrawKind.Picture, target, tint, item: sprite);
            if (lit)
            {
                // A premultiplied colour with no alpha adds light: the same picture, a little brighter.
                Add(DrawKind.Picture, target, new Color(tint.R / 6, tint.G / 6, tint.B / 6, 0), item: sprite);
            }

            return;
        }

        if (image.HideWithoutSprite)
        {
            return;
        }

        var radius = image.CornerRadius * _list.Box.Scale;
        Add(DrawKind.Fill, rect, PremultipliedColour.From(Tone(colour, dimmed)), radius);
        if (image.BorderWidth > 0f && image.BorderColour.A > 0f)
        {
            Add(DrawKind.Outline, rect, PremultipliedColour.From(Tone(image.BorderColour, dimmed)), radius, image.BorderWidth * _list.Box.Scale);
        }
    }

    private void RecordField(TextField field, Label style, Vector2 topLeft, Vector2 size, bool dimmed)
    {
        var colour = Tone(style.Colour, dimmed);
        var caret = field == _field && _now % 1.0 < 0.55;
        if (field.Text.Length > 0)
        {
            text.RecordField(_list, field, new TextStyle(style, colour, caret), topLeft, size);
            return;
        }

        text.Record(_list, field.Placeholder, new TextStyle(style, colour.WithAlpha(colour.A * 0.7f), Caret: false), topLeft, size);
        if (caret)
        {
            text.Record(_list, "", new TextStyle(style, colour, Caret: true), topLeft, size);
        }
    }

    /// <summary>A bright outline with a soft glow around the focused button, and a dark edge for light backgrounds.</summary>
    private void RecordFocusRing(Node node)
    {
        var topLeft = node.CanvasPosition + (node.Get<Button>() == _pressed ? new Vector2(0, PressDepth) : Vector2.Zero);
        var scale = _list.Box.Scale;
        var radius = (node.Get<UiImage>()?.CornerRadius ?? 0f) * scale;
        var rect = _list.Box.ToWindow(topLeft, node.Size);
        var gap = 3f * scale;
        var ring = 3.5f * scale;
        Add(DrawKind.Outline, Grow(rect, gap), PremultipliedColour.From(_look.FocusEdge), radius + gap, 1.5f * scale);
        Add(DrawKind.Outline, Grow(rect, gap + ring), PremultipliedColour.From(_look.FocusRing), radius + gap + ring, ring);
        var reach = gap + ring;
        var width = 2.5f * scale;
        foreach (var strength in Glow)
        {
            reach += width;
            Add(DrawKind.Outline, Grow(rect, reach), PremultipliedColour.From(_look.FocusRing.WithAlpha(strength)), radius + reach, width);
        }
    }

    private void Add(DrawKind kind, Rectangle rect, Color colour, float size = 0f, float thickness = 0f, object? item = null) =>
        _list.Add(new DrawCommand(kind, rect.X, rect.Y, rect.Width, rect.Height, colour, size, thickness, item));

    /// <summary>
    /// Greyed when <paramref name="dimmed"/> (a button that cannot be pressed now): each colour turns
    /// the grey of its own lightness, so the caption stays as readable as it was.
    /// </summary>
    private static Colour Tone(Colour colour, bool dimmed) => dimmed ? colour.ToGrey() : colour;

    private static Rectangle Grow(Rectangle rect, float by) =>
        new(rect.X - by, rect.Y - by, rect.Width + (2 * by), rect.Height + (2 * by));

    /// <summary>The largest rectangle of the sprite's proportions inside <paramref name="rect"/>, centred.</summary>
    private static Rectangle Contain(Rectangle rect, Sprite sprite)
    {
        var scale = MathF.Min(rect.Width / sprite.Width, rect.Height / sprite.Height);
        var width = sprite.Width * scale;
        var height = sprite.Height * scale;
        return new Rectangle(rect.X + ((rect.Width - width) / 2f), rect.Y + ((rect.Height - height) / 2f), width, height);
    }
}
