using System.Xml;
using Trivalon.Engine.Services;
using Trivalon.Game.State;

namespace Trivalon.Game.Match;

/// <summary>
/// The names of the matches: the display name a code carries (never the address) and the players of
/// this computer, kept beside the account. Every name is bounded and kept without control characters.
/// </summary>
public static class MatchPlayers
{
    public const string PlayerName = "jugador";
    public const int NameLength = 16;
    public const int MaxPlayers = 8;
    public const int MinTurns = 2, MaxTurns = 4;
    private const string PlayersList = "jugadores";

    /// <summary>A name as the game keeps it: trimmed, no control characters, at most <see cref="NameLength"/> characters.</summary>
    public static string Bounded(string name)
    {
        var plain = new string([.. name.Where(c => !char.IsControl(c) && !char.IsSurrogate(c))]).Trim();
        return plain.Length > NameLength ? plain[..NameLength].TrimEnd() : plain;
    }

    public static string DisplayName(XmlDocument document) => Bounded(SavedState.Of(document).GetAttribute("displayname"));

    public static string DisplayName(IDataFolder files, IDebugLog log) => MatchBook.Read(files, log, DisplayName) ?? "";

    public static void SetDisplayName(IDataFolder files, string name) =>
        MatchBook.Change(files, document => SavedState.Of(document).SetAttribute("displayname", Bounded(name)));

    /// <summary>The players of this computer, in the order they were added.</summary>
    public static IReadOnlyList<string> Players(IDataFolder files, IDebugLog log) =>
        MatchBook.Read(files, log, document => (IReadOnlyList<string>)[.. PlayersOf(document).Select(e => Bounded(e.GetAttribute("name"))).Where(n => n != "").Distinct()]) ?? [];

    /// <summary>Adds a player to this computer's list; false when the name is empty, already there, or the list is full.</summary>
    public static bool AddPlayer(IDataFolder files, string name)
    {
        var kept = Bounded(name);
        var added = false;
        MatchBook.Change(files, document =>
        {
            var state = SavedState.Of(document);
            var list = XmlFile.Elements(state).FirstOrDefault(e => e.Name == PlayersList) ?? (XmlElement)state.AppendChild(document.CreateElement(PlayersList))!;
            var names = XmlFile.Elements(list).Select(e => Bounded(e.GetAttribute("name"))).ToList();
            added = kept != "" && names.Count < MaxPlayers && !names.Contains(kept, StringComparer.OrdinalIgnoreCase);
            if (added)
            {
                Player(document, list, kept);
            }
        });
        return added;
    }

    internal static IEnumerable<XmlElement> PlayersOf(XmlDocument document) =>
        XmlFile.Elements(SavedState.Of(document)).Where(e => e.Name == PlayersList).SelectMany(XmlFile.Elements).Where(e => e.Name == PlayerName);

    internal static void Player(XmlDocument document, XmlElement parent, string name)
    {
        var player = document.CreateElement(PlayerName);
        player.SetAttribute("name", name);
        parent.AppendChild(player);
    }
}
