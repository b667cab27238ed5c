/*
 * Builds the join screen on the shared match frame and splits its work between two components on
 * the root. MatchJoin gets the code field, the message labels and the Play button, and its Join
 * runs from the enter button; the frame's NewGame starts the match when Play is pressed.
 */
using Trivalon.Engine.Input;
using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;
using Trivalon.Game.Match;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Screens;

/// <summary>The join screen: a friend's challenge or reply code, typed or pasted, and what became of it.</summary>
public static class MatchJoinLayout
{
    public static void Build(Screen screen)
    {
        var (root, game, back) = MatchLayout.Frame(screen, ("Unirse a un reto", "Join a challenge"), ("‹ Partidas", "‹ Matches"));
        // Frame marks this button as the way back but gives it no destination, so each screen sets
        // its own.
        Ui.LoadsScreen(back, ScreenNames.Rondas);
        var join = root.Add(new MatchJoin());
        Ui.TextPair(root, "Intro",
            "Escribe o pega (Ctrl+V) el código que te envió un amigo: un reto para jugar, o la respuesta a tu reto.",
            "Type or paste (Ctrl+V) the code a friend sent you: a challenge to play, or the reply to yours.",
            24, 128, 492, 110, Theme.Body, Theme.Paper, shadow: true);

        // Heights are tight: the field ends at 136, the button spans 150 to 226 and the message
        // 236 to 406 of 420; the card ends at 670, 20 above Play.
        var card = Ui.Card(root, "Card", 24, 250, 492, 420);
        Ui.TextPair(card, "FieldCaption", "Código", "Code", 20, 14, 452, 40, Theme.Body, Theme.Ink, bold: true);
        // Room for the whole message a code is sent with, pasted as it came.
        join.CodeField = MatchLayout.Field(card, "CodeBox", "Code", 64, "XXXX-XXXX-XXXX-XXXX-XXXX", 400);
        var enter = Ui.Button(card, "JoinBtn", 20, 150, 452, 76, Theme.Right);
        enter.Hotkey = Key.Enter;
        Ui.Caption(enter, "Usar el código", "Use the code");
        enter.Bind(nameof(MatchJoin.Join), join.Join);
        var (es, en) = Ui.TextPair(card, "Message", "", "", 20, 236, 452, 170, Theme.Body, Theme.Ink);
        (join.MessageEs, join.MessageEn) = (es.Require<Label>(), en.Require<Label>());

        join.Play = Ui.Button(root, "Play", 24, 690, 492, 76, Theme.Gold);
        Ui.Caption(join.Play, "Jugar la partida", "Play the match", Theme.Body, Theme.Ink);
        join.Play.Bind(nameof(NewGame.GoToQuestions), game.GoToQuestions);
        // Hidden from the start, so no match can be started here until Play is shown.
        join.Play.Node.Hide();
        game.NoLivesDialog = LivesDialog.Build(root);
        screen.DefaultFocus = () => enter;
    }
}
