using System.Globalization;
using System.Xml;
using Trivalon.Engine.Services;
using Trivalon.Game.State;

namespace Trivalon.Game.Match;

/// <summary>
/// The matches' own part of the save file beyond the match list's first attributes: the selected
/// match (so it survives a restart), the seed of a match, a match of friends at this computer, a
/// round's time and turns, a challenge sent. Everything is new attributes and elements an older save
/// simply lacks, and the XML writer escapes what they hold.
/// </summary>
public static class MatchBook
{
    /// <summary>The seed of a match: its identifier's first eight hexadecimal digits, or a stable mix of an identifier of another form.</summary>
    public static uint SeedOf(string guid)
    {
        if (guid.Length >= 8 && uint.TryParse(guid.AsSpan(0, 8), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var seed))
        {
            return seed;
        }

        var mixed = 2166136261u;
        foreach (var c in guid)
        {
            mixed = unchecked((mixed ^ c) * 16777619u);
        }

        return mixed;
    }

    /// <summary>A new identifier whose seed is the given one, so two computers' entries of one match share their questions.</summary>
    public static string IdentifierFor(uint seed, IRandom random) =>
        seed.ToString("x8", CultureInfo.InvariantCulture) + random.NewId().ToString("D")[8..];

    /// <summary>The selected match; after a restart, the one the save file last kept selected.</summary>
    public static MatchStanding? Selected(IDataFolder files, IDebugLog log)
    {
        RestoreSelection(files, log);
        return MatchFile.Selected(files, log);
    }

    /// <summary>With no match selected in the run (as after a restart), the one the save file last kept selected.</summary>
    public static void RestoreSelection(IDataFolder files, IDebugLog log)
    {
        if (Global.SelectedGameGUID == "")
        {
            Global.SelectedGameGUID = Read(files, log, document => SavedState.Of(document).GetAttribute("selectedmatch")) ?? "";
        }
    }

    /// <summary>
    /// Makes a match the selected one, in the run and in the save file; <paramref name="position"/> is
    /// its entry's place in the list, which tells apart entries an edited file gave one identifier.
    /// </summary>
    public static void Select(IDataFolder files, IDebugLog log, string guid, int position)
    {
        (Global.SelectedGameGUID, Global.SelectedGameEntry) = (guid, position);
        Try(log, () => Change(files, document => Remember(document, guid)));
    }

    /// <summary>Keeps the selection in a document about to be saved.</summary>
    public static void Remember(XmlDocument document, string guid) => SavedState.Of(document).SetAttribute("selectedmatch", guid);

    /// <summary>A new match of friends at this computer, the players in their order of turns; it becomes the selected match.</summary>
    public static string NewLocalMatch(IDataFolder files, IRandom random, IReadOnlyList<string> players, int map, DateTime now)
    {
        var (guid, position) = ("", -1);
        Change(files, document =>
        {
            var list = MatchFile.List(document);
            guid = Fresh(list, random.NewId().ToString("D"), random);
            var entry = NewEntry(document, list, guid, map, now, MatchStanding.Local);
            foreach (var name in players.Select(MatchPlayers.Bounded).Take(MatchPlayers.MaxTurns))
            {
                MatchPlayers.Player(document, entry, name);
            }

            Remember(document, guid);
            position = XmlFile.Elements(list).Count() - 1;
        });
        (Global.SelectedGameGUID, Global.SelectedGameEntry) = (guid, position);
        return guid;
    }

    /// <summary>Marks the player's selected match as sent as a challenge, so its row waits for the reply.</summary>
    public static void MarkChallenged(IDataFolder files, IDebugLog log) =>
        Try(log, () => Change(files, document => MatchFile.SelectedEntry(document)?.SetAttribute("challenged", "true")));

    /// <summary>
    /// Records a played round of the selected match: the time with the right answers of the match
    /// entry, or, in a match at this computer, the turn of the player whose turn it was, the match
    /// finishing with the last turn.
    /// </summary>
    public static bool RecordRound(IDataFolder files, int points, int seconds, DateTime at) =>
        MatchFile.RecordResult(files, points, at, entry =>
        {
            entry.SetAttribute("mytime", XmlFile.Decimal(seconds));
            var turns = XmlFile.Elements(entry).Where(e => e.Name == MatchPlayers.PlayerName).ToList();
            if (turns.FirstOrDefault(e => !e.HasAttribute("points")) is not { } turn)
            {
                return;
            }

            turn.SetAttribute("points", XmlFile.Decimal(points));
            turn.SetAttribute("time", XmlFile.Decimal(seconds));
            entry.SetAttribute("mypoints", XmlFile.Decimal(turns.Max(e => XmlFile.IsInt(e.GetAttribute("points"), out var p) ? p : 0)));
            entry.SetAttribute("Finished", turns.All(e => e.HasAttribute("points")) ? "true" : "false");
        });

    internal static XmlElement NewEntry(XmlDocument document, XmlElement list, string guid, int map, DateTime now, string kind)
    {
        var entry = document.CreateElement(MatchFile.EntryName);
        entry.SetAttribute("GUID", guid);
        entry.SetAttribute("Finished", "false");
        entry.SetAttribute("LevelNum", XmlFile.Decimal(map));
        entry.SetAttribute("mypoints", "0");
        entry.SetAttribute("IFinishedAt", DateTimeText.Format(now));
        entry.SetAttribute("kind", kind);
        list.AppendChild(entry);
        return entry;
    }

    internal static string Fresh(XmlElement list, string guid, IRandom random)
    {
        // A game started again with the same --seed draws the same identifiers: one already saved is drawn again, its seed kept.
        while (MatchFile.Has(list, guid))
        {
            guid = guid[..8] + random.NewId().ToString("D")[8..];
        }

        return guid;
    }

    internal static T? Read<T>(IDataFolder files, IDebugLog log, Func<XmlDocument, T> read)
        where T : class
    {
        try
        {
            return read(XmlFile.Parse(files.ReadAllText(Global.SaveFileName)));
        }
        catch (Exception ex) when (SaveProblem.IsSaveFailure(ex))
        {
            log.Warning($"The matches could not be read from {Global.SaveFileName}: {ex.Message}");
            return null;
        }
    }

    internal static void Change(IDataFolder files, Action<XmlDocument> change, Func<bool>? saveWhen = null)
    {
        var document = XmlFile.Parse(files.ReadAllText(Global.SaveFileName));
        change(document);
        if (saveWhen?.Invoke() ?? true)
        {
            Global.Save(document);
        }
    }

    private static void Try(IDebugLog log, Action save)
    {
        try
        {
            save();
        }
        catch (Exception ex) when (SaveProblem.IsSaveFailure(ex))
        {
            log.Warning($"The selected match could not be kept in {Global.SaveFileName}: {ex.Message}");
        }
    }
}
