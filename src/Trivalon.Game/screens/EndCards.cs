using System.Globalization;
using Trivalon.Engine.Graphics;
using Trivalon.Engine.Input;
using Trivalon.Engine.Resources;
using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Screens;

/// <summary>A way on from a lose card: its node name, its caption and the operation it is bound to.</summary>
internal sealed record CardWay(string Name, (string Es, string En) Caption, string Operation, Action Press);

/// <summary>
/// The win and lose cards of both quiz screens, built one way: an icon, the message, a line under it
/// (the score, or what the card means) and, on a win, the prize. A lose card's buttons sit below
/// where the feedback card's "Continue" stood, so a tap meant for that button finds none of them.
/// </summary>
internal static class EndCards
{
    /// <summary>The card's message, in both languages, and the line under it, whose texts the round may fill.</summary>
    public sealed record Card(Node Layer, Node MessageEs, Node MessageEn, Label LineEs, Label LineEn);

    public static Card Win(Node parent, ResourceLibrary resources, (string Es, string En) message, int coins, (string Es, string En) line = default)
    {
        var layer = Ui.Layer(parent, "WinScreen");
        var card = Ui.Card(layer, "Card", 40, 250, 460, 440);
        Ui.Picture(card, "Trophy", resources.Sprite("IconTrophy"), 166, 24, 128, 128);
        var (es, en) = Ui.TextPair(card, "Msg", message.Es, message.En, 20, 164, 420, 70, Theme.Title, Theme.Right, bold: true);
        var (lineEs, lineEn) = Line(card, line);
        Ui.Pill(card, "Prize", resources.Sprite("IconCoin"), 150, 320, 160, 70, Theme.Heading, Theme.Ink).Text =
            $"+{coins.ToString(CultureInfo.InvariantCulture)}";
        return new(layer, es, en, lineEs, lineEn);
    }

    /// <summary>A lose card: play again (Enter, the first), and the way back (Esc); a screen may lower it to keep them off its answers.</summary>
    public static Card Lose(Node parent, string name, Sprite? icon, (string Es, string En) message, CardWay again, CardWay back,
        (string Es, string En) line = default, float top = 250)
    {
        var layer = Ui.Layer(parent, name);
        var card = Ui.Card(layer, "Card", 40, top, 460, 540);
        Ui.Picture(card, "Icon", icon, 180, 24, 100, 100);
        var (es, en) = Ui.TextPair(card, "Msg", message.Es, message.En, 20, 134, 420, 100, Theme.Title, Theme.Ink, bold: true);
        var (lineEs, lineEn) = Line(card, line);

        var first = Way(card, again, 350, Theme.Right);
        first.Hotkey = Key.Enter;
        Way(card, back, 440, Theme.Primary).IsBack = true;
        return new(layer, es, en, lineEs, lineEn);
    }

    private static (Label Es, Label En) Line(Node card, (string Es, string En) line)
    {
        var (es, en) = Ui.TextPair(card, "Score", line.Es ?? "", line.En ?? "", 20, 240, 420, 70, Theme.Body, Theme.SoftInk, bold: true);
        return (es.Require<Label>(), en.Require<Label>());
    }

    private static Button Way(Node card, CardWay way, float top, Colour colour)
    {
        var button = Ui.Button(card, way.Name, 60, top, 340, 76, colour);
        Ui.Caption(button, way.Caption.Es, way.Caption.En);
        button.Bind(way.Operation, way.Press);
        return button;
    }
}
