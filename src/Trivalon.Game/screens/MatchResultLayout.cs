/*
 * Builds the nodes of the result card and stores them in the fields of the MatchRound it is given.
 * The title, detail, code and Next caption start empty, since what they say depends on how the
 * round ends, and each button is bound to an operation of that round. BuildQuestions calls it
 * after the quiz itself is built and the round is on the screen.
 */
using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;
using Trivalon.Game.Match;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Screens;

/// <summary>
/// The match quiz screen's result card, over the round once it is decided: the score, the code to
/// send (a challenge or a reply), the next player's turn at this computer, and "My matches".
/// </summary>
public static class MatchResultLayout
{
    public static void Build(Node root, MatchRound round)
    {
        var layer = Ui.Layer(root, "MatchCard");
        round.Card = layer;
        var card = Ui.Card(layer, "Card", 24, 150, 492, 600);
        var (titleEs, titleEn) = Ui.TextPair(card, "Title", "", "", 20, 16, 452, 70, Theme.Heading, Theme.Ink, bold: true);
        (round.TitleEs, round.TitleEn) = (titleEs.Require<Label>(), titleEn.Require<Label>());
        var (detailEs, detailEn) = Ui.TextPair(card, "Detail", "", "", 20, 92, 452, 150, Theme.Body, Theme.SoftInk);
        (round.DetailEs, round.DetailEn) = (detailEs.Require<Label>(), detailEn.Require<Label>());
        round.CodeText = Ui.Text(card, "Code", "", 20, 250, 452, 60, Theme.Heading, Theme.PrimaryDark, bold: true);
        round.CodeText.Node.Hide();

        // Challenge, Reply and Next all take the same rectangle (20, 330, 452 by 76), so they
        // cover one another if more than one is visible. A change to the place or size of one
        // belongs in all three.
        round.Challenge = Ui.Button(card, "Challenge", 20, 330, 452, 76, Theme.Gold);
        Ui.Caption(round.Challenge, "Retar a un amigo", "Challenge a friend", Theme.Body, Theme.Ink);
        round.Challenge.Bind(nameof(MatchRound.ChallengeAFriend), round.ChallengeAFriend);

        round.Reply = Ui.Button(card, "Reply", 20, 330, 452, 76, Theme.Gold);
        Ui.Caption(round.Reply, "Enviar mi respuesta", "Send my reply", Theme.Body, Theme.Ink);
        round.Reply.Bind(nameof(MatchRound.SendCode), round.SendCode);

        round.Next = Ui.Button(card, "Next", 20, 330, 452, 76, Theme.Right);
        // The caption starts empty and its two labels are kept, unlike the fixed captions above.
        var (nextEs, nextEn) = Ui.Caption(round.Next, "", "");
        (round.NextEs, round.NextEn) = (nextEs.Require<Label>(), nextEn.Require<Label>());
        round.Next.Bind(nameof(MatchRound.GoToTurn), round.GoToTurn);

        var rounds = Ui.Button(card, "Rounds", 20, 500, 452, 76, Theme.PrimaryDark);
        Ui.Caption(rounds, "Mis partidas", "My matches");
        rounds.Bind(nameof(MatchRound.GoToRounds), round.GoToRounds);
    }
}
