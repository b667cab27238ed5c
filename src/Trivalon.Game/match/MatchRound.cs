using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;
using Trivalon.Game.Services;
using Trivalon.Game.State;

namespace Trivalon.Game.Match;

/// <summary>
/// On the match quiz screen: once the round is decided, the selected match records it (right
/// answers, seconds, the moment; at this computer, the turn of the player whose turn it was), and
/// the result card shows how the match stands, with the way to challenge a friend, to send the reply
/// code, to hand over to the next player, and to "My matches". The round never ends on the map.
/// </summary>
public sealed class MatchRound : Component
{
    public MatchStanding? Match;
    public Node? Card;
    public Label? TitleEs, TitleEn, DetailEs, DetailEn, CodeText;
    public Button? Challenge, Reply, Next;
    public Label? NextEs, NextEn;

    private ChallengeCode? _code;

    /// <summary>
    /// Keeps the level a round goes in with, when no match is selected, to one the player has open
    /// on the map: it carries whatever level was last chosen, perhaps on an earlier map.
    /// </summary>
    public static void SelectOpenLevel()
    {
        var open = Math.Clamp(Global.XMLStoredLevelNum, 1, LevelTable.LevelsPerMap);
        Global.SelectedLevel = Math.Clamp(Global.SelectedLevel, 1, open);
        Global.isLastLevelnMap = Global.SelectedLevel == LevelTable.LevelsPerMap;
    }

    /// <summary>The round's end: recorded once, even if the save fails (the card tells so), then the card.</summary>
    public void Decided(int correct, int seconds)
    {
        var services = Engine.Services;
        var saved = false;
        try
        {
            saved = Match is not null && MatchBook.RecordRound(services.Files, correct, seconds, services.Clock.Now);
            if (Match is not null && !saved)
            {
                services.Log.Warning($"No match {Match.GUID} in {Global.SaveFileName}; the round is not recorded");
            }
        }
        catch (Exception ex) when (SaveProblem.IsSaveFailure(ex))
        {
            services.Log.Warning($"The match's result could not be saved: {ex.Message}");
        }

        var now = Match is null ? null : MatchFile.Selected(services.Files, services.Log);
        CallLater(ShowCard, 1.2);
        Show(now ?? Match, correct, seconds, saved);
    }

    /// <summary>Makes the challenge code of the player's match, shows it, and offers it to the share sheet.</summary>
    public void ChallengeAFriend()
    {
        if (Match is null || _code is null)
        {
            return;
        }

        MatchBook.MarkChallenged(Engine.Services.Files, Engine.Services.Log);
        SendCode();
    }

    /// <summary>Offers the code on the card (a challenge or a reply) to the share sheet, with a line saying how to use it.</summary>
    public void SendCode()
    {
        if (_code is null)
        {
            return;
        }

        ShowCode();
        Engine.Services.ShareSheet.Share(Invitation.SheetTitle, Invitation.Subject, CodeInvitation.Text(_code, Global.SelectedLang));
    }

    public void GoToTurn() => Engine.LoadScreen(ScreenNames.MatchTurn);

    public void GoToRounds() => Engine.LoadScreen(ScreenNames.Rondas);

    private void ShowCard() => Card?.Show();

    private void ShowCode()
    {
        if (CodeText is not null && _code is not null)
        {
            CodeText.Text = _code.Text;
            CodeText.Node.Show();
        }
    }

    private void Show(MatchStanding? match, int correct, int seconds, bool saved)
    {
        var name = MatchPlayers.DisplayName(Engine.Services.Files, Engine.Services.Log);
        var unsaved = saved ? ("", "") : ("\nNo se pudo guardar el resultado.", "\nThe result could not be saved.");
        Set(DetailEs, DetailEn, ($"{correct} aciertos en {seconds} s{unsaved.Item1}", $"{correct} right in {seconds} s{unsaved.Item2}"));
        Challenge?.Node.Hide();
        Reply?.Node.Hide();
        Next?.Node.Hide();
        if (match is null)
        {
            Set(TitleEs, TitleEn, ("Partida terminada", "Match over"));
            return;
        }

        if (match.Kind == MatchStanding.Local && match.Players.Count > 0)
        {
            ShowTurns(match);
            return;
        }

        var seed = match.Seed;
        var map = match.Entry.Map ?? 1;
        if (match.TheirPoints is { } theirs)
        {
            var score = $"{correct} – {theirs}";
            Set(TitleEs, TitleEn, ($"Tú {score} {match.Opponent}", $"You {score} {match.Opponent}"));
            var (es, en) = match.State;
            Set(DetailEs, DetailEn, ($"{es}. Tú: {correct} en {seconds} s; {match.Opponent}: {theirs} en {match.TheirSeconds ?? 0} s{unsaved.Item1}",
                $"{en}. You: {correct} in {seconds} s; {match.Opponent}: {theirs} in {match.TheirSeconds ?? 0} s{unsaved.Item2}"));
        }
        else
        {
            Set(TitleEs, TitleEn, ("Partida terminada", "Match over"));
        }

        if (match.Kind == MatchStanding.Joined)
        {
            _code = new ChallengeCode(CodeKind.Reply, seed, map, correct, seconds, name);
            Reply?.Node.Show();
            ShowCode();
        }
        else if (match.TheirPoints is null)
        {
            _code = new ChallengeCode(CodeKind.Challenge, seed, map, correct, seconds, name);
            Challenge?.Node.Show();
        }
    }

    private void ShowTurns(MatchStanding match)
    {
        if (match.Turn is { } next)
        {
            var played = match.Players.LastOrDefault(p => p.Points is not null)?.Name ?? "";
            Set(TitleEs, TitleEn, ($"Turno de {played} terminado", $"{played}'s turn is over"));
            Set(NextEs, NextEn, ($"Ahora juega {next.Name}", $"Now {next.Name} plays"));
            Next?.Node.Show();
            return;
        }

        Set(TitleEs, TitleEn, ("Marcador", "Scoreboard"));
        var lines = match.Board.Select((p, i) => $"{i + 1}. {p.Name}: {p.Points} ({p.Seconds} s)").ToList();
        Set(DetailEs, DetailEn, (string.Join("\n", lines), string.Join("\n", lines)));
    }

    private static void Set(Label? es, Label? en, (string Es, string En) text)
    {
        if (es is not null)
        {
            es.Text = text.Es;
        }

        if (en is not null)
        {
            en.Text = text.En;
        }
    }
}
