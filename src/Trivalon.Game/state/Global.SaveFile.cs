using System.Xml;

namespace Trivalon.Game.State;

/// <summary>
/// The nine operations that change the save file. Each one reads the whole file, changes attributes
/// of the state element (the one the map screens load), saves the whole file atomically and, for most of
/// them, updates the record. A failure ends the operation where it happens: the file keeps its old
/// content because the save is always the last step that touches it.
/// </summary>
public static partial class Global
{
    public const string SaveFileName = "juego.xml";

    /// <summary>Records a won level: the next level, and after a map's last level the next map.</summary>
    public static void SaveXMLPartidaActual(int CurrentLevel, bool passMap)
    {
        Rewrite(state =>
        {
            LadderProgress.Keep(state);
            var (map, level) = SavedState.Progress(state);
            XmlFile.Set(state, "map", map);
            XmlFile.Set(state, "level", Math.Max(level, CurrentLevel + 1));
            SavedState.MarkMaps(state);
            if (passMap)
            {
                XmlFile.Set(state, "map", Within((long)map + 1, int.MinValue, int.MaxValue));
                XmlFile.Set(state, "level", 1);
                isLastLevelnMap = false;
            }
        });

        // Only once the file holds the new map may a map screen announce it.
        NewMapReached |= passMap;
    }

    /// <summary>Records the last map that has a screen, with all its levels open.</summary>
    public static void ReachedMap(int LastMap, int LevelCount) => Rewrite(state =>
    {
        LadderProgress.Keep(state);
        XmlFile.Set(state, "map", LastMap);
        SavedState.MarkMaps(state);
        XmlFile.Set(state, "level", LevelCount);
        isLastLevelnMap = false;
    });

    /// <summary>
    /// Sets the lives (add true, stamping the moment) or takes some away, never below 0. Spending
    /// from full lives starts the clock that gives them back (see <see cref="LifeClock"/>).
    /// </summary>
    public static void DecreaseAddLive(bool add, int value)
    {
        var state = Rewrite(state =>
        {
            var current = XmlFile.IntAttribute(state, "lives");
            if (add || current >= LifeClock.Full)
            {
                XmlFile.Set(state, "liveDate", DateTimeText.Format(Platform.Clock.Now));
            }

            XmlFile.Set(state, "lives", Within(add ? value : (long)current - value, 0, int.MaxValue));
        });
        Lives = XmlFile.IntAttribute(state, "lives");
        liveDate = DateTimeText.Read(XmlFile.Attribute(state, "liveDate"), Platform.Clock.Now, Platform.Log);
    }

    public static void DecreaseAddCoin(bool add, int value) => Coins = ReplaceOrSubtract("coins", add, value);

    public static void DecreaseAddTiradas(bool add, int value) => ReplaceOrSubtract("tiradas", add, value);

    public static void SaveLang() => Rewrite(state => XmlFile.Set(state, "lang", SelectedLang));

    public static void AddReduceCoins(bool Add, int Amount)
    {
        Platform.Log.Info("reward hello");
        Rewrite(state => Coins = AddWithin(state, "coins", Add, Amount, 999));
        Platform.Log.Info($"Reward earned global{XmlFile.Decimal(Amount)}");
    }

    public static void AddReduceTiradas(bool Add, int Amount) =>
        Rewrite(state => AddWithin(state, "tiradas", Add, Amount, 999));

    public static void AddReduceInicios(bool Add, int Amount) =>
        Rewrite(state => Inicios = AddWithin(state, "inicios", Add, Amount, 1000000000));

    /// <summary>
    /// Adds or subtracts and stores the count kept within 0 and the cap, whatever the amount; the
    /// record takes it before the save.
    /// </summary>
    private static int AddWithin(XmlElement state, string attribute, bool add, int amount, int cap)
    {
        var current = (long)XmlFile.IntAttribute(state, attribute);
        var next = Within(add ? current + amount : current - amount, 0, cap);
        XmlFile.Set(state, attribute, next);
        return next;
    }

    /// <summary>A sum worked out in 64 bits, brought within its bounds before it becomes a count again.</summary>
    private static int Within(long value, int floor, int cap) => (int)Math.Clamp(value, floor, cap);

    /// <summary>
    /// Replaces the count (add true) or subtracts from it with no bound but the 32-bit range; the
    /// record reads it back after the save.
    /// </summary>
    private static int ReplaceOrSubtract(string attribute, bool add, int value)
    {
        var state = Rewrite(state =>
            XmlFile.Set(state, attribute, add ? value : Within((long)XmlFile.IntAttribute(state, attribute) - value, int.MinValue, int.MaxValue)));
        return XmlFile.IntAttribute(state, attribute);
    }

    /// <summary>Writes the whole save document; a write that fails leaves the old file whole and is told once, on the map.</summary>
    public static void Save(XmlDocument document)
    {
        try
        {
            Platform.Files.WriteAllText(SaveFileName, XmlFile.Format(document));
        }
        catch (IOException ex)
        {
            SaveFailure ??= SaveProblem.Of(ex);
            throw;
        }
    }

    /// <summary>Read, change, save: the outline every save-file operation follows.</summary>
    private static XmlElement Rewrite(Action<XmlElement> change)
    {
        var document = XmlFile.Parse(Platform.Files.ReadAllText(SaveFileName));
        var state = SavedState.Of(document);
        change(state);
        Save(document);
        return state;
    }
}
