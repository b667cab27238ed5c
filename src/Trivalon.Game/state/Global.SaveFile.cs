using System.Xml;

namespace Trivalon.Game.State;

/// <summary>
/// The operations that change the save file. Each one reads the whole file, changes attributes
/// of the state element (the one the map screens load), saves the whole file atomically and, for most of
/// them, updates the record. A failure ends the operation where it happens: the file keeps its old
/// content because the save is always the last step that touches it.
/// </summary>
public static partial class Global
{
    public const string SaveFileName = "juego.xml";

    /// <summary>
    /// Records a won level: the next level, and after a map's last level the next map. The file never
    /// goes back: a replay of an earlier level or map (the whole game won included) leaves it as it is.
    /// The win counts for the run even when the file cannot take it.
    /// </summary>
    public static void SaveXMLPartidaActual(int CurrentLevel, bool passMap)
    {
        var won = passMap ? new Progress(MapNum + 1, 1) : new Progress(MapNum, CurrentLevel + 1);
        WonThisRun = Progress.Furthest(WonThisRun, won);
        var mapRaised = false;
        Rewrite(state =>
        {
            LadderProgress.Keep(state);
            var saved = SavedState.ProgressOf(state);

            // A map below the first is read as the first (see MapLoader), so its saved level still counts.
            var next = Progress.Furthest(saved with { Map = Math.Max(saved.Map, 1) }, won);
            XmlFile.Set(state, "map", next.Map);
            XmlFile.Set(state, "level", next.Level);
            SavedState.MarkMaps(state);
            mapRaised = next.Map > saved.Map;
            if (passMap)
            {
                isLastLevelnMap = false;
            }
        });

        // Only once the file holds the new map may a map screen announce it.
        NewMapReached |= mapRaised;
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
    /// Sets the lives (add true, stamping the moment the wait for the next one counts from, now unless
    /// given) or takes some away, never below 0. Spending from full lives starts the clock that gives
    /// them back (see <see cref="LifeClock"/>).
    /// </summary>
    public static void DecreaseAddLive(bool add, int value, DateTime? since = null)
    {
        var state = Rewrite(state =>
        {
            var current = XmlFile.IntAttribute(state, "lives");
            if (add || current >= LifeClock.Full)
            {
                XmlFile.Set(state, "liveDate", DateTimeText.Format(add && since is { } given ? given : Platform.Clock.Now));
            }

            XmlFile.Set(state, "lives", Within(add ? value : (long)current - value, 0, int.MaxValue));
        });
        Lives = XmlFile.IntAttribute(state, "lives");
        liveDate = DateTimeText.Read(XmlFile.Attribute(state, "liveDate"), Platform.Clock.Now, Platform.Log);
    }

    public static void DecreaseAddCoin(bool add, int value) => Coins = ReplaceOrSubtract("coins", add, value);

    public static void DecreaseAddTiradas(bool add, int value) => ReplaceOrSubtract("tiradas", add, value);

    public static void SaveLang() => Rewrite(state => XmlFile.Set(state, "lang", SelectedLang));

    /// <summary>Writes the lives' moment again as this machine writes it, so the next reading needs no other form.</summary>
    public static void SaveLiveDate() => Rewrite(state => XmlFile.Set(state, "liveDate", DateTimeText.Format(liveDate)));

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

    /// <summary>
    /// Writes the whole save document, kept within the size the game reads back; a write that fails
    /// leaves the old file whole and is told once, on the map.
    /// </summary>
    public static void Save(XmlDocument document)
    {
        var text = SaveBound.Fit(document, Platform.Log);
        try
        {
            Platform.Files.WriteAllText(SaveFileName, text);
        }
        catch (Exception ex) when (SaveProblem.IsFileFailure(ex))
        {
            TellSaveFailure(ex);
            throw;
        }
    }

    /// <summary>Keeps why the save file could not be read or written, for the next map to tell; only the first reason is told.</summary>
    public static void TellSaveFailure(Exception ex) => SaveFailure ??= ProblemOf(ex);

    /// <summary>The problem behind a failure of the save file's read or write.</summary>
    public static SaveProblem ProblemOf(Exception ex) => SaveProblem.Of(ex, Directory.Exists(Platform.Files.PathOf(SaveFileName)));

    /// <summary>Read, change, save: the outline every save-file operation follows.</summary>
    private static XmlElement Rewrite(Action<XmlElement> change)
    {
        string text;
        try
        {
            text = Platform.Files.ReadAllText(SaveFileName);
        }
        catch (Exception ex) when (SaveProblem.IsFileFailure(ex))
        {
            TellSaveFailure(ex);
            throw;
        }

        var document = XmlFile.Parse(text);
        var state = SavedState.Of(document);
        change(state);
        Save(document);
        return state;
    }
}
