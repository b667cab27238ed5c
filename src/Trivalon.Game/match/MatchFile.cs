using System.Xml;
using Trivalon.Engine.Services;
using Trivalon.Game.State;

namespace Trivalon.Game.Match;

/// <summary>
/// The match flow's part of the save file: the account on the state element and the match list,
/// the state element's first child, with one entry per match appended at its end. Every write is
/// the data folder's atomic whole-file write, on the frame loop like every other save.
/// </summary>
public static class MatchFile
{
    public const string EntryName = "level";

    public static XmlElement List(XmlDocument document) =>
        XmlFile.Elements(SavedState.Of(document)).FirstOrDefault() ?? throw new InvalidDataException("The save file has no match list.");

    /// <summary>Whether an entry of the match list carries the identifier.</summary>
    public static bool Has(XmlElement list, string guid) => XmlFile.Elements(list).Any(e => e.GetAttribute("GUID") == guid);

    /// <summary>The matches of the save file with how each stands, newest first; null, with a warning, when the file cannot be read.</summary>
    public static IReadOnlyList<MatchStanding>? NewestFirst(IDataFolder files, IDebugLog log)
    {
        try
        {
            return [.. XmlFile.Elements(List(Read(files))).Select(MatchStanding.Of).Reverse()];
        }
        catch (Exception ex) when (SaveProblem.IsSaveFailure(ex))
        {
            log.Warning($"The matches could not be read from {Global.SaveFileName}: {ex.Message}");
            return null;
        }
    }

    /// <summary>The selected match's entry; none when no match is selected or the file does not hold it.</summary>
    public static MatchStanding? Selected(IDataFolder files, IDebugLog log) =>
        Global.SelectedGameGUID == "" || NewestFirst(files, log) is not { } matches ? null : SelectedIn(matches);

    /// <summary>The selected match among the list's entries, newest first; none when no entry carries its identifier.</summary>
    public static MatchStanding? SelectedIn(IReadOnlyList<MatchStanding> newestFirst)
    {
        var position = PositionOf([.. newestFirst.Reverse().Select(m => m.GUID)]);
        return newestFirst.FirstOrDefault(m => m.Entry.Position == position);
    }

    /// <summary>
    /// Records how a round of the selected match ended: finished, its right answers and the moment,
    /// on the entry that was played. False when no entry of the list carries its identifier.
    /// <paramref name="alsoChange"/> adds to the same save.
    /// </summary>
    public static bool RecordResult(IDataFolder files, int points, DateTime at, Action<XmlElement>? alsoChange = null)
    {
        var document = Read(files);
        if (SelectedEntry(document) is not { } entry)
        {
            return false;
        }

        // An entry edited by hand may lack an attribute: the result adds it rather than being lost.
        entry.SetAttribute("Finished", "true");
        entry.SetAttribute("mypoints", XmlFile.Decimal(points));
        entry.SetAttribute("IFinishedAt", DateTimeText.Format(at));
        alsoChange?.Invoke(entry);
        Global.Save(document);
        return true;
    }

    /// <summary>The selected match's entry in a document of the save file; none when no entry carries its identifier.</summary>
    public static XmlElement? SelectedEntry(XmlDocument document)
    {
        var entries = XmlFile.Elements(List(document)).ToList();
        var position = PositionOf([.. entries.Select(e => e.GetAttribute("GUID"))]);
        return position < 0 ? null : entries[position];
    }

    /// <summary>
    /// Where the selected match stands in the list: the entry it was picked at while that entry still
    /// carries its identifier (an edited file may give two entries one identifier), else the newest
    /// entry that does; -1 when none does.
    /// </summary>
    private static int PositionOf(IReadOnlyList<string> guidsOldestFirst)
    {
        var (guid, picked) = (Global.SelectedGameGUID, Global.SelectedGameEntry);
        if (guid == "")
        {
            return -1;
        }

        return picked >= 0 && picked < guidsOldestFirst.Count && guidsOldestFirst[picked] == guid
            ? picked
            : guidsOldestFirst.ToList().LastIndexOf(guid);
    }

    private static XmlDocument Read(IDataFolder files) => XmlFile.Parse(files.ReadAllText(Global.SaveFileName));
}
