using System.Numerics;
using Trivalon.Engine.Graphics;
using Trivalon.Engine.Resources;
using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;

namespace Trivalon.Game.Widgets;

/// <summary>The small builder the layouts are written with: nodes with a place, a look and a binding.</summary>
public static class Ui
{
    /// <summary>The logical canvas every layout is written for; the host scales it into the window.</summary>
    public const float CanvasWidth = 540, CanvasHeight = 960;

    public static Node Group(Node parent, string name, float x = 0, float y = 0, float w = CanvasWidth, float h = CanvasHeight, bool shown = true)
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

    /// <summary>A ring round a round or pill-shaped button: a clear panel <paramref name="outset"/> larger on every side, bordered in <paramref name="colour"/>.</summary>
    public static Image Ring(Node button, string name, float outset, float width, Colour colour)
    {
        var size = button.Size + new Vector2(2 * outset);
        var ring = Panel(button, name, -outset, -outset, size.X, size.Y, Colour.Transparent, radius: size.Y / 2).Require<Image>();
        ring.BorderColour = colour;
        ring.BorderWidth = width;
        return ring;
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

    /// <summary>
    /// A Spanish and an English node in the same place, the English one shown until the screen
    /// opens. The pair joins its screen's <see cref="LanguageTexts"/>, so the screen shows the
    /// player's language when it opens; French and Italian are written into the English node.
    /// </summary>
    public static (Node Es, Node En) Pair(Node parent, string name, float x, float y, float w, float h)
    {
        var es = Group(parent, name + "Es", x, y, w, h, shown: false);
        var en = Group(parent, name + "En", x, y, w, h);
        en.Add(new PairText { Spanish = es });
        LanguageTexts.Of(parent).Pairs.Add((es, en));
        return (es, en);
    }

    /// <summary>A Spanish and an English text in the same place, as a <see cref="Pair"/>.</summary>
    public static (Node Es, Node En) TextPair(Node parent, string name, string spanish, string english, float x, float y, float w, float h,
        float size = Theme.Body, Colour? colour = null, bool bold = false, bool shadow = false)
    {
        var (es, en) = Pair(parent, name, x, y, w, h);
        es.Add(new Label { Text = spanish, FontSize = size, Colour = colour ?? Theme.Ink, Bold = bold, Shadow = shadow });
        en.Add(new Label { Text = english, FontSize = size, Colour = colour ?? Theme.Ink, Bold = bold, Shadow = shadow });
        return (es, en);
    }

    /// <summary>
    /// A caption pair filling a button from <paramref name="left"/> on, in the button's text colour,
    /// a little in from its sides so a long word never touches the edge.
    /// </summary>
    public static (Node Es, Node En) Caption(Button button, string spanish, string english, float size = Theme.Body, Colour? colour = null,
        float left = 0, string name = "Caption")
    {
        const float Inset = 8;
        var node = button.Node;
        node.Find("Text")?.Hide();
        var face = node.Get<Image>()?.Colour ?? Theme.Primary;
        return TextPair(node, name, spanish, english, left + Inset, 0, node.Size.X - left - (2 * Inset), node.Size.Y, size, colour ?? Theme.On(face),
            bold: true);
    }

    /// <summary>A button: its node carries the background image, its child "Text" the caption.</summary>
    public static Button Button(Node parent, string name, float x, float y, float w, float h, Colour colour, string caption = "",
        float size = Theme.Body, Colour? textColour = null, float radius = Theme.Radius)
    {
        var node = Panel(parent, name, x, y, w, h, colour, radius);

        // An edge in the caption's colour, so the button stands out on backgrounds as light or as dark as its face.
        node.Get<Image>()!.BorderColour = Theme.On(colour);
        node.Get<Image>()!.BorderWidth = 2;
        Text(node, "Text", caption, 12, 4, w - 24, h - 8, size, textColour ?? Theme.On(colour), bold: true);
        return node.Add(new Button());
    }

    /// <summary>Binds a button to opening another screen by its name, for ways between screens that no component owns.</summary>
    public static void LoadsScreen(Button button, string screen) =>
        button.Bind(nameof(Engine.GameEngine.LoadScreen), () => button.Node.Screen!.Engine.LoadScreen(screen));

    /// <summary>A button showing only a picture, centred in it; for the small round buttons of the headers.</summary>
    public static Button IconButton(Node parent, string name, Sprite? icon, float x, float y, float size, Colour colour)
    {
        var button = Button(parent, name, x, y, size, size, colour, radius: size / 2);
        var inset = size * 0.16f;
        Picture(button.Node, "Icon", icon, inset, inset, size - (2 * inset), size - (2 * inset));
        return button;
    }

    /// <summary>A large square button: a picture above a caption pair; returns it with the pair.</summary>
    public static (Button Button, (Node Es, Node En) Caption) Tile(Node parent, string name, Sprite? icon, float x, float y, float w, float h,
        Colour colour, string spanish, string english)
    {
        var button = Button(parent, name, x, y, w, h, colour);
        var iconSize = h * 0.5f;
        Picture(button.Node, "Icon", icon, (w - iconSize) / 2, h * 0.1f, iconSize, iconSize);
        button.Node.Find("Text")?.Hide();
        var caption = TextPair(button.Node, "Caption", spanish, english, 6, h * 0.62f, w - 12, h * 0.34f, Theme.Small, Theme.Paper, bold: true);
        return (button, caption);
    }

    /// <summary>A card: the game's light panel with its thin outline.</summary>
    public static Node Card(Node parent, string name, float x, float y, float w, float h)
    {
        var card = Panel(parent, name, x, y, w, h, Theme.Card);
        card.Get<Image>()!.BorderColour = Theme.Outline;
        card.Get<Image>()!.BorderWidth = 2;
        return card;
    }

    /// <summary>
    /// A rounded pill with an icon at its left and a number beside it; returns the number's label. Its
    /// veil, <paramref name="alpha"/> strong, and its edge take the tone that reads under the number.
    /// </summary>
    public static Label Pill(Node parent, string name, Sprite? icon, float x, float y, float w, float h,
        float size = Theme.Body, Colour? colour = null, float alpha = 0.15f)
    {
        var veil = Theme.On(colour ?? Theme.Paper);
        var pill = Panel(parent, name, x, y, w, h, veil.WithAlpha(alpha), radius: h / 2);
        if (alpha > 0f)
        {
            pill.Get<Image>()!.BorderColour = colour ?? Theme.Paper;
            pill.Get<Image>()!.BorderWidth = 2;
        }

        var inset = h * 0.08f;
        var iconSize = h * 0.76f;
        Picture(pill, "Icon", icon, inset, (h - iconSize) / 2, iconSize, iconSize);
        var textX = inset + iconSize;
        return Text(pill, "Count", "0", textX, 0, w - textX - inset, h, size, colour ?? Theme.Paper, bold: true);
    }

    /// <summary>A picture stretched over the whole canvas, behind everything else of the screen.</summary>
    public static Node Background(Node parent, Sprite? sprite) =>
        Picture(parent, "Background", sprite, 0, 0, CanvasWidth, CanvasHeight, keepAspect: false);

    /// <summary>The node named "Sounds" with the game's clips, as every screen that plays effects has.</summary>
    public static Sounds Sounds(Node parent, ResourceLibrary resources) =>
        Group(parent, Widgets.Sounds.NodeName, 0, 0, 0, 0).Add(new Sounds().WithGameClips(resources));

    /// <summary>A full-screen modal layer: a dimmed backdrop that takes every click, hidden at first.</summary>
    public static Node Layer(Node parent, string name, bool shown = false)
    {
        var layer = Group(parent, name, shown: shown);
        layer.IsLayer = true;
        layer.Add(new Image { Colour = Theme.Shade, BlocksClicks = true });
        return layer;
    }

    /// <summary>
    /// A notice band: a message, a text pair named "Text", and a close button at its right, hidden
    /// until something shows it. It takes the clicks on it, so place it clear of buttons.
    /// </summary>
    public static Node Notice(Node parent, string name, (string Es, string En) text, float x, float y, float w, float h, Colour colour)
    {
        const float close = 48;
        var notice = Panel(parent, name, x, y, w, h, colour, blocks: true);
        notice.Hide();
        TextPair(notice, "Text", text.Es, text.En, 16, 6, w - close - 40, h - 12, Theme.Small, Theme.Paper);
        var button = Button(notice, "Close", w - close - 12, (h - close) / 2, close, close, Theme.Bar, "×", Theme.Heading, radius: close / 2);
        button.Bind("Close", notice.Hide);
        return notice;
    }

    /// <summary>The message pair of a <see cref="Notice"/>, for the code that fills it as it goes.</summary>
    public static (Node Es, Node En) NoticeText(Node notice) => (notice.Find("TextEs")!, notice.Find("TextEn")!);
}
