using Trivalon.Engine.Input;
using Trivalon.Engine.Scene;
using Trivalon.Game.Match;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Screens;

/// <summary>
/// Between two turns at this computer: only whose turn it is and the way to play, so the next
/// player sees nothing of the answers before.
/// </summary>
public static class MatchTurnLayout
{
    public static void Build(Screen screen)
    {
        var (root, game, back) = MatchLayout.Frame(screen, ("Por turnos", "In turns"), ("‹ Partidas", "‹ Matches"));
        Ui.LoadsScreen(back, ScreenNames.Rondas);
        var services = screen.Engine.Services;
        var turn = MatchBook.Selected(services.Files, services.Log)?.Turn;
        var card = Ui.Card(root, "Card", 24, 200, 492, 360);
        var turnText = Ui.TextPair(card, "Turn", "", "", 20, 24, 452, 80, Theme.Title, Theme.Ink, bold: true);
        var hand = Ui.TextPair(card, "Hand", "", "", 20, 120, 452, 100, Theme.Body, Theme.SoftInk);
        var play = Ui.Button(card, "Play", 20, 250, 452, 84, Theme.Right);
        var caption = Ui.Caption(play, "", "");
        // The player's name fills a placeholder, so a name holding digits is never taken for numbers.
        if (turn is null)
        {
            LanguagePair.Write(turnText, ("No queda ningún turno.", "No turn is left."));
            LanguagePair.Write(caption, ("Jugar", "Play"));
        }
        else
        {
            LanguagePair.Write(turnText, ("Turno de {0}", "{0}'s turn"), turn.Name);
            LanguagePair.Write(hand, ("Pasa el ordenador a {0}; los demás, no miréis.", "Hand the computer to {0}; everyone else, look away."), turn.Name);
            LanguagePair.Write(caption, ("Soy {0}: jugar", "I am {0}: play"), turn.Name);
        }

        play.Bind(nameof(NewGame.GoToQuestions), game.GoToQuestions);
        play.Interactable = turn is not null;
        play.Hotkey = Key.Enter;
        game.NoLivesDialog = LivesDialog.Build(root);
        screen.DefaultFocus = () => play;
    }
}
