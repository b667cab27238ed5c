using System.Xml;
using Trivalon.Game.State;

namespace Trivalon.Game.Match;

/// <summary>
/// One match of the save file's match list, as the rounds screen shows it, with its place in the list
/// (0 the oldest). GUID is named after the entry's attribute in the save file, so it stays.
/// </summary>
public sealed record MatchEntry(int Position, string GUID, bool Finished, int? Map, string Points, string At)
{
    /// <summary>
    /// The entry's values, each read on its own: a missing or unreadable one shows as nothing rather
    /// than hiding the matches around it.
    /// </summary>
    public static MatchEntry Of(XmlElement entry, int position) => new(
        position,
        entry.GetAttribute("GUID"),
        entry.GetAttribute("Finished") == "true",
        XmlFile.IsInt(entry.GetAttribute("LevelNum"), out var map) ? map : null,
        entry.GetAttribute("mypoints"),
        entry.GetAttribute("IFinishedAt"));

    /// <summary>The match's map number, or a question mark when its entry does not say.</summary>
    public string MapText => Map is { } map ? XmlFile.Decimal(map) : "?";
}
