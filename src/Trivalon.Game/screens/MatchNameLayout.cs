/*
 * Lays out the form for the player's display name and hands its live parts to one MatchName
 * component, which handles both typing and saving. MatchLayout.Frame supplies the root, the
 * NewGame component and the back button, while the field, save button and notice are stored in the
 * component's fields as they are built.
 */
using Trivalon.Engine.Input;
using Trivalon.Engine.Scene;
using Trivalon.Game.Match;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Screens;

/// <summary>The display name screen: the name a friend sees in a code, never the address.</summary>
public static class MatchNameLayout
{
    public static void Build(Screen screen)
    {
        var (root, game, back) = MatchLayout.Frame(screen, ("Tu nombre", "Your name"), ("‹ Partidas", "‹ Matches"));
        back.Bind(nameof(NewGame.GoToStartGame), game.GoToStartGame);
        var name = root.Add(new MatchName());
        Ui.TextPair(root, "Intro", "Tus amigos verán este nombre en tus retos. Tu correo nunca sale de este equipo.",
            "Your friends see this name in your challenges. Your address never leaves this computer.",
            24, 136, 492, 100, Theme.Body, Theme.Paper, shadow: true);

        var card = Ui.Card(root, "Card", 24, 260, 492, 260);
        Ui.TextPair(card, "FieldCaption", "Nombre", "Name", 20, 14, 452, 40, Theme.Body, Theme.Ink, bold: true);
        name.NameField = MatchLayout.Field(card, "NameBox", "Name", 64, "Ana", MatchPlayers.NameLength);
        name.NameField.Bind(nameof(MatchName.NameChanged), name.NameChanged);
        name.SaveBtn = Ui.Button(card, "SaveName", 20, 156, 452, 76, Theme.Right);
        name.SaveBtn.Hotkey = Key.Enter;
        Ui.Caption(name.SaveBtn, "Guardar", "Save");
        name.SaveBtn.Bind(nameof(MatchName.SaveName), name.SaveName);

        // The notice is built before the next line reads game.SaveNotice, so the component and
        // game end up holding the same one.
        MatchLayout.SaveNotice(root, game, 540);
        name.SaveNotice = game.SaveNotice;
    }
}
