using System.Numerics;
using Trivalon.Engine.Graphics;
using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;

namespace Trivalon.Game.Screens;

/// <summary>The small builder the layouts are written with: nodes with a place, a look and a binding.</summary>
public static class Ui
{
    public static Node Group(Node parent, string name, float x = 0, float y = 0, float w = 540, float h = 960, bool shown = true)
    {
        var node = parent.AddChild(name);
        node.Position = new Vector2(x, y);
        node.Size = new Vector2(w, h);
        node.Shown = shown;
        return node;
    }

    /// <summary>A rounded coloured panel; as a click target it swallows clicks meant for what lies beneath.</summary>
    public static Node Panel(Node parent, string name, float x, float y, float w, float h, Colour colour, float radius = Theme.Radius, bool blocks = false)
    {
        var node = Group(parent, name, x, y, w, h);
        node.Add(new Image { Colour = colour, CornerRadius = radius, BlocksClicks = blocks });
        return node;
    }

    public static Node Picture(Node parent, string name, Sprite? sprite, float x, float y, float w, float h, bool keepAspect = true)
    {
        var node = Group(parent, name, x, y, w, h);
        node.Add(new Image { Sprite = sprite, PreserveAspect = keepAspect, HideWithoutSprite = true });
        return node;
    }

    public static Label Text(Node parent, string name, string text, float x, float y, float w, float h, float size = Theme.Body,
        Colour? colour = null, bool bold = false, TextAlign align = TextAlign.Centre, bool shadow = false)
    {
        var node = Group(parent, name, x, y, w, h);
        return node.Add(new Label { Text = text, FontSize = size, Colour = colour ?? Theme.Ink, Bold = bold, Align = align, Shadow = shadow });
    }

    /// <summary>A Spanish and an English text in the same place; the screen shows the one of the player's language.</summary>
    public static (Node Es, Node En) TextPair(Node parent, string name, string spanish, string english, float x, float y, float w, float h,
        float size = Theme.Body, Colour? colour = null, bool bold = false, bool shadow = false)
    {
        var es = Text(parent, name + "Es", spanish, x, y, w, h, size, colour, bold, shadow: shadow).Node;
        var en = Text(parent, name + "En", english, x, y, w, h, size, colour, bold, shadow: shadow).Node;
        es.Hide();
        return (es, en);
    }

    /// <summary>A button: its node carries the background image, its child "Text" the caption.</summary>
    public static Button Button(Node parent, string name, float x, float y, float w, float h, Colour colour, string caption = "",
        float size = Theme.Body, Colour? textColour = null, float radius = Theme.Radius)
    {
        var node = Panel(parent, name, x, y, w, h, colour, radius);
        node.Get<Image>()!.BorderColour = Theme.Outline;
        node.Get<Image>()!.BorderWidth = 2;
        Text(node, "Text", caption, 12, 4, w - 24, h - 8, size, textColour ?? Theme.Paper, bold: true);
        return node.Add(new Button());
    }

    /// <summary>A full-screen modal layer: a dimmed backdrop that takes every click, hidden at first.</summary>
    public static Node Layer(Node parent, string name, bool shown = false)
    {
        var layer = Group(parent, name, shown: shown);
        layer.IsLayer = true;
        layer.Add(new Image { Colour = Theme.Shade, BlocksClicks = true });
        return layer;
    }
}
