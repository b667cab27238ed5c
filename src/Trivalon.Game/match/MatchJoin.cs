using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;
using Trivalon.Game.State;

namespace Trivalon.Game.Match;

/// <summary>
/// The join screen: takes a friend's code, typed or pasted. A challenge adds the friend's match to
/// "My matches" with the friend's result and offers to play it; a reply records the friend's result
/// on the player's match. A code that cannot be taken says why and changes nothing.
/// </summary>
public sealed class MatchJoin : Component
{
    public TextField? CodeField;
    public Label? MessageEs, MessageEn;

    /// <summary>Shown once a challenge is taken: plays it.</summary>
    public Button? Play;

    protected override void OnReady()
    {
        if (CodeField is not null)
        {
            Engine.Input.Focus(CodeField);
        }
    }

    public void Join()
    {
        var services = Engine.Services;
        var code = ChallengeCode.Read(CodeField?.Text ?? "", out var problem);
        MatchStanding? match = null;
        try
        {
            if (code is not null)
            {
                problem = ChallengeBook.Take(services.Files, services.Log, services.Random, code, services.Clock.Now, out match);
            }
        }
        catch (Exception ex) when (SaveProblem.IsSaveFailure(ex))
        {
            services.Log.Warning($"A code could not be taken: {ex.Message}");
            Say(("No se pudo guardar: el archivo guardado falta, está dañado o el disco está lleno.",
                "This could not be saved: the save file is missing or damaged, or the disk is full."));
            return;
        }

        if (problem != CodeProblem.None || match is null)
        {
            services.Log.Info($"A code was refused: {problem}");
            Say(CodeMessages.Of(problem));
            return;
        }

        services.Log.Info($"A {code!.Kind} code was taken for map {code.Map}");
        var opponent = match.Opponent == "" ? ("tu amigo", "your friend") : (match.Opponent, match.Opponent);
        if (code.Kind == CodeKind.Challenge)
        {
            Say(($"Reto de {opponent.Item1} en el mapa {code.Map}: {code.Points} aciertos. ¡Tu turno!",
                $"{opponent.Item2}'s challenge on map {code.Map}: {code.Points} right. Your turn!"));
            Play?.Node.Show();
            if (Play is not null)
            {
                Engine.Input.Focus(Play);
            }

            return;
        }

        var (es, en) = match.State;
        Say(($"Anotado: {es} contra {opponent.Item1}.", $"Recorded: {en} against {opponent.Item2}."));
    }

    private void Say((string Es, string En) text)
    {
        if (MessageEs is not null)
        {
            MessageEs.Text = text.Es;
        }

        if (MessageEn is not null)
        {
            MessageEn.Text = text.En;
        }
    }
}
