using System.Globalization;
using System.Xml;
using Trivalon.Game.State;

namespace Trivalon.Game.Match;

/// <summary>How one player of a match at this computer did: no points until the player's turn is played.</summary>
public sealed record LocalPlayer(string Name, int? Points, int? Seconds);

/// <summary>
/// A match as the players see it: its entry, what kind it is (a solo match, one joined from a
/// friend's code, or friends at this computer), the opponent's result once known, and the players
/// taking turns. Read from attributes and elements an older save simply lacks: such a match is solo.
/// </summary>
public sealed record MatchStanding(MatchEntry Entry, string Kind, string Opponent, int? TheirPoints, int? TheirSeconds, int? MySeconds,
    IReadOnlyList<LocalPlayer> Players, bool Challenged)
{
    public const string Solo = "solo", Joined = "joined", Local = "local";

    /// <summary>The entry at <paramref name="position"/> of the match list (0 the oldest).</summary>
    public static MatchStanding Of(XmlElement entry, int position) => new(
        MatchEntry.Of(entry, position),
        entry.GetAttribute("kind") is Joined or Local ? entry.GetAttribute("kind") : Solo,
        MatchPlayers.Bounded(entry.GetAttribute("opponent")),
        Number(entry, "theirpoints"),
        Number(entry, "theirtime"),
        Number(entry, "mytime"),
        [.. XmlFile.Elements(entry).Where(e => e.Name == MatchPlayers.PlayerName)
            .Select(e => new LocalPlayer(MatchPlayers.Bounded(e.GetAttribute("name")), Number(e, "points"), Number(e, "time")))],
        entry.GetAttribute("challenged") == "true");

    public string GUID => Entry.GUID;

    /// <summary>The seed the match's questions and orders come from: its identifier's first eight hexadecimal digits.</summary>
    public uint Seed => MatchBook.SeedOf(GUID);

    public int MyPoints => XmlFile.IsInt(Entry.Points, out var points) ? points : 0;

    /// <summary>The player whose turn it is at this computer; none once all have played, or in a match of one.</summary>
    public LocalPlayer? Turn => Players.FirstOrDefault(p => p.Points is null);

    /// <summary>Who the match is against, in Spanish and English.</summary>
    public (string Es, string En) Against => Kind switch
    {
        Local => (string.Join(", ", Players.Select(p => p.Name)), string.Join(", ", Players.Select(p => p.Name))),
        _ when Opponent != "" => ($"contra {Opponent}", $"vs {Opponent}"),
        Joined => ("contra un amigo", "vs a friend"),
        _ => ("Solo", "Solo"),
    };

    /// <summary>How the match stands, in Spanish and English: whose turn, whom it waits for, or how it ended.</summary>
    public (string Es, string En) State
    {
        get
        {
            if (Kind == Local && Players.Count > 0)
            {
                return Turn is { } turn
                    ? ($"Turno de {turn.Name}", $"{turn.Name}'s turn")
                    : ($"Ganó {Leader.Name} ({Leader.Points})", $"{Leader.Name} won ({Leader.Points})");
            }

            if (!Entry.Finished)
            {
                return ("Te toca", "Your turn");
            }

            if (TheirPoints is not { } theirs)
            {
                return Challenged
                    ? ("Esperando respuesta", "Waiting for a reply")
                    : ($"{MyPoints} aciertos", $"{MyPoints} right");
            }

            var score = Score(MyPoints, theirs);
            return Outcome switch
            {
                > 0 => ($"Ganada {score}", $"Won {score}"),
                < 0 => ($"Perdida {score}", $"Lost {score}"),
                _ => ($"Empate {score}", $"Draw {score}"),
            };
        }
    }

    /// <summary>Above zero when the player won against the opponent: more right answers, or as many in less time.</summary>
    public int Outcome => TheirPoints is not { } theirs ? 0
        : MyPoints != theirs ? MyPoints.CompareTo(theirs)
        : (TheirSeconds ?? 0).CompareTo(MySeconds ?? 0);

    /// <summary>The players at this computer, best first: more right answers, then less time.</summary>
    public IReadOnlyList<LocalPlayer> Board =>
        [.. Players.OrderByDescending(p => p.Points ?? -1).ThenBy(p => p.Seconds ?? int.MaxValue)];

    private LocalPlayer Leader => Board[0];

    public static string Score(int mine, int theirs) => string.Create(CultureInfo.InvariantCulture, $"{mine}–{theirs}");

    private static int? Number(XmlElement element, string name) =>
        XmlFile.IsInt(element.GetAttribute(name), out var value) && value >= 0 ? value : null;
}
