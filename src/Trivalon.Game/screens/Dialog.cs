using Trivalon.Engine.Graphics;
using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;

namespace Trivalon.Game.Screens;

/// <summary>
/// A modal dialog: a dimmed layer over the screen with a card holding a title, a body, a row of
/// buttons and a close button in the corner that Esc presses. Hidden until something shows
/// <see cref="Layer"/>; closing hides it again.
/// </summary>
public sealed class Dialog
{
    private const float Width = 460, Margin = 20, ButtonHeight = 72, CloseSize = 56;

    private readonly List<Button> _buttons = [];

    private Dialog(Node layer, Node card, Label bodyEs, Label bodyEn)
    {
        Layer = layer;
        Card = card;
        BodyEs = bodyEs;
        BodyEn = bodyEn;
    }

    public Node Layer { get; }

    public Node Card { get; }

    /// <summary>The body in each language, for dialogs whose message changes while they are open.</summary>
    public Label BodyEs { get; }

    public Label BodyEn { get; }

    /// <summary>The close button, so a caller can bind more to it than hiding the dialog.</summary>
    public Button Close { get; private set; } = null!;

    public static Dialog Build(Node parent, string name, (string Es, string En) title, (string Es, string En) body, float height = 330)
    {
        var layer = Ui.Layer(parent, name);
        var card = Ui.Card(layer, "Card", (Ui.CanvasWidth - Width) / 2, (Ui.CanvasHeight - height) / 2, Width, height);
        Ui.TextPair(card, "Title", title.Es, title.En, Margin + CloseSize, Margin, Width - (2 * (Margin + CloseSize)), 60,
            Theme.Heading, Theme.Ink, bold: true);
        var bodyHeight = height - 80 - ButtonHeight - (3 * Margin);
        var (es, en) = Ui.TextPair(card, "Body", body.Es, body.En, Margin, 80 + Margin, Width - (2 * Margin), bodyHeight,
            Theme.Body, Theme.SoftInk);
        var dialog = new Dialog(layer, card, es.Get<Label>()!, en.Get<Label>()!);

        var close = Ui.Button(card, "Close", Width - CloseSize - 12, 12, CloseSize, CloseSize, Theme.Locked, "×", Theme.Heading,
            radius: CloseSize / 2);
        close.IsBack = true;
        close.Bind("Close", layer.Hide);
        dialog.Close = close;
        return dialog;
    }

    /// <summary>
    /// A button on the dialog's bottom row; the row shares the card's width evenly. Pressing it runs
    /// <paramref name="press"/>; the dialog stays open unless that closes it.
    /// </summary>
    public Button AddButton(string name, (string Es, string En) caption, Colour colour, string operation, Action press)
    {
        var button = Ui.Button(Card, name, 0, Card.Size.Y - Margin - ButtonHeight, 0, ButtonHeight, colour);
        Ui.Caption(button, caption.Es, caption.En);
        button.Bind(operation, press);
        _buttons.Add(button);
        var width = (Width - (Margin * (_buttons.Count + 1))) / _buttons.Count;
        for (var i = 0; i < _buttons.Count; i++)
        {
            var node = _buttons[i].Node;
            node.Position = new(Margin + (i * (width + Margin)), node.Position.Y);
            node.Size = new(width, ButtonHeight);
            foreach (var child in node.Children)
            {
                child.Size = new(width, child.Size.Y);
            }
        }

        return button;
    }
}
