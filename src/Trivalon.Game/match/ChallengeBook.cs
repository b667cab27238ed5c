using System.Xml;
using Trivalon.Engine.Services;
using Trivalon.Game.State;

namespace Trivalon.Game.Match;

/// <summary>
/// What a friend's code brings to the save file: a challenge adds its match, a reply records the
/// friend's result on the player's own match. A code only ever changes its own match's entry.
/// </summary>
public static class ChallengeBook
{
    /// <summary>
    /// Takes a friend's code: a challenge adds its match, with the friend's result, and selects it to
    /// be played; a reply records the friend's result on the player's own match. Nothing changes when
    /// the code is for a match already played, unknown, or already answered.
    /// </summary>
    public static CodeProblem Take(IDataFolder files, IDebugLog log, IRandom random, ChallengeCode code, DateTime now, out MatchStanding? match)
    {
        var problem = CodeProblem.None;
        string? selected = null;
        var position = -1;
        MatchBook.Change(files, document =>
        {
            var list = MatchFile.List(document);
            var same = XmlFile.Elements(list).Where(e => MatchBook.SeedOf(e.GetAttribute("GUID")) == code.Seed && e.GetAttribute("kind") != MatchStanding.Local).ToList();
            if (code.Kind == CodeKind.Challenge)
            {
                problem = same.Any(e => e.GetAttribute("Finished") == "true") ? CodeProblem.AlreadyPlayed : CodeProblem.None;
                if (problem == CodeProblem.None)
                {
                    var entry = same.LastOrDefault() ?? MatchBook.NewEntry(document, list, MatchBook.Fresh(list, MatchBook.IdentifierFor(code.Seed, random), random), code.Map, now, MatchStanding.Joined);
                    SetOpponent(entry, code);
                    (selected, position) = (entry.GetAttribute("GUID"), XmlFile.Elements(list).ToList().IndexOf(entry));
                    MatchBook.Remember(document, selected);
                }

                return;
            }

            var mine = same.LastOrDefault(e => e.GetAttribute("kind") != MatchStanding.Joined && e.GetAttribute("Finished") == "true");
            problem = mine is not null ? (mine.HasAttribute("theirpoints") ? CodeProblem.AlreadyRecorded : CodeProblem.None)
                : same.Count > 0 ? CodeProblem.OwnReply
                : CodeProblem.UnknownMatch;
            if (problem == CodeProblem.None)
            {
                SetOpponent(mine!, code);
                (selected, position) = (mine!.GetAttribute("GUID"), XmlFile.Elements(list).ToList().IndexOf(mine));
                MatchBook.Remember(document, selected);
            }
        }, saveWhen: () => problem == CodeProblem.None);

        if (selected is not null)
        {
            (Global.SelectedGameGUID, Global.SelectedGameEntry) = (selected, position);
        }

        match = selected is null ? null : MatchFile.NewestFirst(files, log)?.FirstOrDefault(m => m.Entry.Position == position);
        return problem;
    }

    private static void SetOpponent(XmlElement entry, ChallengeCode code)
    {
        entry.SetAttribute("opponent", MatchPlayers.Bounded(code.Name));
        entry.SetAttribute("theirpoints", XmlFile.Decimal(code.Points));
        entry.SetAttribute("theirtime", XmlFile.Decimal(code.Seconds));
    }
}
