using System.Xml;
using Trivalon.Engine.Services;

namespace Trivalon.Game.State;

/// <summary>What a map screen loads from one state element of the save file, read whole or not at all.</summary>
public sealed record SavedState(int Map, int Level, int Lives, int Coins, int Inicios, DateTime LiveDate, string Lang)
{
    /// <summary>The element's values; null, with the reason in the log, when one is missing or unreadable.</summary>
    public static SavedState? Read(XmlElement state, IDebugLog log)
    {
        try
        {
            return new SavedState(
                XmlFile.IntAttribute(state, "map"),
                XmlFile.IntAttribute(state, "level"),
                XmlFile.IntAttribute(state, "lives"),
                XmlFile.IntAttribute(state, "coins"),
                XmlFile.IntAttribute(state, "inicios"),
                DateTimeText.Read(XmlFile.Attribute(state, "liveDate"), log),
                XmlFile.Attribute(state, "lang"));
        }
        catch (Exception ex) when (ex is InvalidDataException or FormatException)
        {
            log.Warning($"Skipped a state element <{state.Name}> of the save file: {ex.Message}");
            return null;
        }
    }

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
}
