using System.Xml;
using Trivalon.Engine.Services;

namespace Trivalon.Game.State;

/// <summary>
/// What a map screen loads from the state element of the save file. Inicios keeps the save file's
/// Spanish name for the count of launches, so it stays.
/// </summary>
public sealed record SavedState(int Map, int Level, int Lives, int Coins, int Inicios, DateTime LiveDate, string Lang)
{
    private static readonly string[] Counts = ["map", "level", "lives", "coins", "inicios"];

    /// <summary>
    /// The state element of a save document: the root's first child element that carries every value
    /// a map screen loads, so a broken copy before it does not hide it; null when there is none.
    /// </summary>
    public static XmlElement? Find(XmlDocument document) => XmlFile.Elements(XmlFile.Root(document)).FirstOrDefault(IsReadable);

    /// <summary>The state element every save operation changes: the one <see cref="Find"/> finds, else the root's first child.</summary>
    public static XmlElement Of(XmlDocument document) => Find(document) ?? XmlFile.FirstChildOfRoot(document);

    /// <summary>The saved "liveDate" text, read straight from the save file; null when there is no save or none can be read.</summary>
    public static string? StoredLiveDate(IDataFolder files)
    {
        try
        {
            return Find(XmlFile.Parse(files.ReadAllText(Global.SaveFileName)))?.GetAttribute("liveDate");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or XmlException or InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>The values of a state element that <see cref="Find"/> found.</summary>
    public static SavedState Read(XmlElement state, DateTime now, IDebugLog log) => new(
        ProgressOf(state).Map,
        ProgressOf(state).Level,
        XmlFile.IntAttribute(state, "lives"),
        XmlFile.IntAttribute(state, "coins"),
        XmlFile.IntAttribute(state, "inicios"),
        DateTimeText.Read(XmlFile.Attribute(state, "liveDate"), now, log),
        XmlFile.Attribute(state, "lang"));

    /// <summary>Copies the values into the game state record.</summary>
    public void Apply()
    {
        Global.MapNum = Map;
        Global.XMLStoredLevelNum = Level;
        Global.Lives = Lives;
        Global.Coins = Coins;
        Global.Inicios = Inicios;
        Global.liveDate = LiveDate;
        Global.SelectedLang = Lang;
    }

    /// <summary>
    /// The saved map and level. The game's first release had four maps and wrote "map 5" (or more,
    /// after replays) once all four were won; such a save goes on at the start of map 5 with the
    /// first four open. Every save since carries <see cref="MapsAttribute"/>, so its map means what it says.
    /// </summary>
    public static Progress ProgressOf(XmlElement state)
    {
        var map = XmlFile.IntAttribute(state, "map");
        return !state.HasAttribute(MapsAttribute) && map > FirstReleaseMaps
            ? new(FirstReleaseMaps + 1, 1)
            : new(map, XmlFile.IntAttribute(state, "level"));
    }

    /// <summary>Marks a state element as written by a game of <see cref="LevelTable.Maps"/> maps, adding the mark to an older save.</summary>
    public static void MarkMaps(XmlElement state) => state.SetAttribute(MapsAttribute, XmlFile.Decimal(LevelTable.Maps));

    /// <summary>The number of maps of the game that last wrote the saved map.</summary>
    public const string MapsAttribute = "maps";

    private const int FirstReleaseMaps = 4;

    private static bool IsReadable(XmlElement state) =>
        Counts.All(name => state.GetAttributeNode(name) is { } count && XmlFile.IsInt(count.Value, out _)) &&
        state.HasAttribute("liveDate") && state.HasAttribute("lang");
}
