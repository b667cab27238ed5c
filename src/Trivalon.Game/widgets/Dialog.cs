using Trivalon.Engine.Graphics;
using Trivalon.Engine.Input;
using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;

namespace Trivalon.Game.Widgets;

/// <summary>
/// A modal dialog: a dimmed layer over the screen with a card holding a title, a body, buttons and
/// a close button in the corner that Esc presses. The buttons either share a row at the bottom of
/// the card or stand one under another below the body. Hidden until something shows
/// <see cref="Layer"/>; closing hides it again. The first button added is the dialog's main one:
/// the first Tab lands on it, and Enter presses it unless it names another key.
/// </summary>
public sealed class Dialog
{
    public const float Width = 460, Margin = 20, ButtonHeight = 72, CloseSize = 56;

    /// <summary>Where the body starts, below the title.</summary>
    public const float BodyTop = 80 + Margin;

    private const float ListGap = 12;
    private const float CaptionInset = 10;

    private readonly List<Button> _rowButtons = [];
    private float _listTop;

    private Dialog(Node layer, Node card, (Node Es, Node En) title, (Node Es, Node En) body, float listTop)
    {
        Layer = layer;
        Card = card;
        Title = title;
        Body = body;
        _listTop = listTop;
    }

    public Node Layer { get; }

    public Node Card { get; }

    public (Node Es, Node En) Title { get; }

    /// <summary>The body in each language; each node carries the label, for dialogs whose message changes while they are open.</summary>
    public (Node Es, Node En) Body { get; }

    /// <summary>The close button, so a caller can bind more to it than hiding the dialog.</summary>
    public Button Close { get; private set; } = null!;

    /// <summary>
    /// A dialog whose body fills the card above a bottom row of buttons, or, given
    /// <paramref name="bodyHeight"/>, only that much of it, with room below for list buttons and other content.
    /// </summary>
    public static Dialog Build(Node parent, string name, (string Es, string En) title, (string Es, string En) body, float height = 330,
        float? bodyHeight = null)
    {
        var layer = Ui.Layer(parent, name);
        var card = Ui.Card(layer, "Card", (Ui.CanvasWidth - Width) / 2, (Ui.CanvasHeight - height) / 2, Width, height);
        var titlePair = Ui.TextPair(card, "Title", title.Es, title.En, Margin + CloseSize, Margin, Width - (2 * (Margin + CloseSize)), 60,
            Theme.Heading, Theme.Ink, bold: true);
        var bodyBox = bodyHeight ?? height - BodyTop - ButtonHeight - (2 * Margin);
        var bodyPair = Ui.TextPair(card, "Body", body.Es, body.En, Margin, BodyTop, Width - (2 * Margin), bodyBox, Theme.Body, Theme.SoftInk);
        var dialog = new Dialog(layer, card, titlePair, bodyPair, BodyTop + bodyBox + (bodyBox > 0 ? Margin : 0));

        var close = Ui.Button(card, "Close", Width - CloseSize - 12, 12, CloseSize, CloseSize, Theme.Locked, "×", Theme.Heading,
            radius: CloseSize / 2);
        close.IsBack = true;
        close.Bind("Close", layer.Hide);
        dialog.Close = close;
        return dialog;
    }

    /// <summary>Where the next content below the body (or below the last list button) goes.</summary>
    public float ContentTop => _listTop;

    /// <summary>Moves the place of the next list button down past content a caller put below the body.</summary>
    public void Skip(float height) => _listTop += height + ListGap;

    /// <summary>
    /// A button on the dialog's bottom row; the row shares the card's width evenly. Pressing it runs
    /// <paramref name="press"/>; the dialog stays open unless that closes it.
    /// </summary>
    public Button AddButton(string name, (string Es, string En) caption, Colour colour, string operation, Action press)
    {
        var button = Ui.Button(Card, name, 0, Card.Size.Y - Margin - ButtonHeight, 0, ButtonHeight, colour);
        Ui.Caption(button, caption.Es, caption.En);
        button.Bind(operation, press);
        MakeMainIfFirst(button);
        _rowButtons.Add(button);
        var width = (Width - (Margin * (_rowButtons.Count + 1))) / _rowButtons.Count;
        for (var i = 0; i < _rowButtons.Count; i++)
        {
            var node = _rowButtons[i].Node;
            node.Position = new(Margin + (i * (width + Margin)), node.Position.Y);
            node.Size = new(width, ButtonHeight);
            // Each child keeps its margins at both sides.
            foreach (var child in node.Children)
            {
                child.Size = new(width - (2 * child.Position.X), child.Size.Y);
            }
        }

        return button;
    }

    /// <summary>
    /// A full-width button below the body or the previous list button, with a picture at its left;
    /// returns it with its caption pair. Binding it is left to the caller.
    /// </summary>
    public (Button Button, (Node Es, Node En) Caption) AddListButton(string name, (string Es, string En) caption, Sprite? icon,
        Colour colour, Colour textColour)
    {
        const float IconSize = 48;
        var button = Ui.Button(Card, name, Margin, _listTop, Width - (2 * Margin), ButtonHeight, colour);
        Ui.Picture(button.Node, "Icon", icon, 16, (ButtonHeight - IconSize) / 2, IconSize, IconSize);
        var pair = Ui.Caption(button, caption.Es, caption.En, Theme.Body, textColour, left: 16 + IconSize);
        _listTop += ButtonHeight + ListGap;
        MakeMainIfFirst(button);
        return (button, pair);
    }

    private void MakeMainIfFirst(Button button)
    {
        if (Layer.DefaultFocus is not null)
        {
            return;
        }

        Layer.DefaultFocus = () => button;
        button.Hotkey = button.Hotkey == Key.None ? Key.Enter : button.Hotkey;
    }
}
