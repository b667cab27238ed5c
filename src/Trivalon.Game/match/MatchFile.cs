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
            return [.. XmlFile.Elements(List(Read(files))).Reverse().Select(MatchStanding.Of)];
        }
        catch (Exception ex) when (IsSaveProblem(ex))
        {
            log.Warning($"The matches could not be read from {Global.SaveFileName}: {ex.Message}");
            return null;
        }
    }

    /// <summary>The selected match's entry; none when no match is selected or the file does not hold it.</summary>
    public static MatchStanding? Selected(IDataFolder files, IDebugLog log) =>
        Global.SelectedGameGUID == "" ? null : NewestFirst(files, log)?.FirstOrDefault(m => m.GUID == Global.SelectedGameGUID);

    /// <summary>
    /// Records how a round of a match ended: finished, its right answers and the moment. False when
    /// no entry of the list carries the identifier. <paramref name="alsoChange"/> adds to the same save.
    /// </summary>
    public static bool RecordResult(IDataFolder files, string guid, int points, DateTime at, Action<XmlElement>? alsoChange = null)
    {
        var document = Read(files);
        // The newest entry of the identifier, the one the list shows selected.
        var entry = XmlFile.Elements(List(document)).LastOrDefault(e => e.GetAttribute("GUID") == guid);
        if (entry is null)
        {
            return false;
        }

        XmlFile.Set(entry, "Finished", "true");
        XmlFile.Set(entry, "mypoints", points);
        XmlFile.Set(entry, "IFinishedAt", DateTimeText.Format(at));
        alsoChange?.Invoke(entry);
        Global.Save(document);
        return true;
    }

    /// <summary>The failures of reading, changing or writing the save file, as opposed to faults of the game.</summary>
    public static bool IsSaveProblem(Exception ex) =>
        ex is IOException or UnauthorizedAccessException or XmlException or InvalidDataException;

    private static XmlDocument Read(IDataFolder files) => XmlFile.Parse(files.ReadAllText(Global.SaveFileName));
}
