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
        var who = turn?.Name ?? "";
        var card = Ui.Card(root, "Card", 24, 200, 492, 360);
        Ui.TextPair(card, "Turn", turn is null ? "No queda ningún turno." : $"Turno de {who}",
            turn is null ? "No turn is left." : $"{who}'s turn", 20, 24, 452, 80, Theme.Title, Theme.Ink, bold: true);
        Ui.TextPair(card, "Hand", $"Pasa el ordenador a {who}; los demás, no miréis.", $"Hand the computer to {who}; everyone else, look away.",
            20, 120, 452, 100, Theme.Body, Theme.SoftInk);
        var play = Ui.Button(card, "Play", 20, 250, 452, 84, Theme.Right);
        Ui.Caption(play, $"Soy {who}: jugar", $"I am {who}: play");
        play.Bind(nameof(NewGame.GoToQuestions), game.GoToQuestions);
        play.Interactable = turn is not null;
        play.Hotkey = Key.Enter;
        game.NoLivesDialog = LivesDialog.Build(root);
        screen.DefaultFocus = () => play;
    }
}
