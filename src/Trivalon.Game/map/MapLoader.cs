using System.Globalization;
using System.Xml;
using Trivalon.Engine.Resources;
using Trivalon.Engine.Scene;
using Trivalon.Game.Banks;
using Trivalon.Game.State;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Map;

/// <summary>
/// What both map loaders do when a map screen is created: make sure the save file and the four
/// question banks exist (copying them from the packed texts on a first run), read the save file into
/// the game state, collect the level buttons and unlock those up to the saved level. A saved map past
/// the last one means the whole game is won: every level of every map is open from then on.
/// LevelContent1 is named after the node of level buttons the layouts hand it, so it stays.
/// </summary>
public abstract class MapLoader : Component
{
    public const string DamagedNoticeNode = "DamagedSaveNotice";

    public string data = "";
    public Node? LevelContent1;
    public List<Node> Levels = [];

    /// <summary>Shown on the map when the old save could not be read and a fresh one was started.</summary>
    public Node? DamagedSaveNotice;

    /// <summary>Shown on the map when a bank could not be played and was made afresh; its text names the languages.</summary>
    public Node? BankResetNotice;

    /// <summary>Shown on the map when the saved language named no bank and the game fell back to the default one.</summary>
    public Node? LanguageNotice;

    /// <summary>Shown on a map reached by winning the last level of the map before it.</summary>
    public Node? NewMapBanner;

    /// <summary>The ways to the other maps, shown once the whole game is won.</summary>
    public Node? OtherMaps;

    protected override void OnCreate()
    {
        CheckGameFile();
        CheckQuestionsFile();
        CollectLevels();
        var previousMap = Global.MapNum;
        if (!ReloadLoadGameData())
        {
            // The save could not be read: keep it aside, start afresh, and tell the player on the map.
            SetAside(Global.SaveFileName);
            CheckGameFile();
            if (!ReloadLoadGameData())
            {
                return;
            }

            Global.SaveSetAside = true;
        }

        if (Global.MapNum < 1)
        {
            // No map comes before the first: the saved level counts on map 1, so its last level leads on to map 2.
            Engine.Services.Log.Warning($"The saved map {Global.MapNum} is below the first; reading it as map 1");
            Global.MapNum = 1;
        }

        KeepWinsOfTheRun();
        ReadLanguage();
        if (Global.XMLStoredLevelNum < 1)
        {
            // No screen shows a level below the first: the player plays on from level 1, and the file keeps what it holds.
            Engine.Services.Log.Warning($"The saved level {Global.XMLStoredLevelNum} is below the first; level 1 is open");
            Global.XMLStoredLevelNum = 1;
        }

        var lastMap = LastMap();
        var won = lastMap > 0 && Global.MapNum > lastMap;
        if (won)
        {
            Global.XMLStoredLevelNum = int.MaxValue;
            OtherMaps?.Show();
        }

        if (AfterStateLoad(won, previousMap, lastMap))
        {
            ShowNotices();
        }

        LevelUnlockCheck();
    }

    /// <summary>
    /// The saved language code read regardless of case and spaces; one that names no bank falls back
    /// to the default language, with a notice. The save file takes the bank's own spelling.
    /// </summary>
    private void ReadLanguage()
    {
        var saved = Global.SelectedLang;
        var known = BankFile.Known(saved);
        if (known == saved)
        {
            return;
        }

        var log = Engine.Services.Log;
        if (known is null)
        {
            log.Warning($"The saved language code \"{saved}\" names no question bank; playing in {BankFile.DefaultLanguage}");
            Global.LanguageFellBack = true;
        }

        Global.SelectedLang = known ?? BankFile.DefaultLanguage;
        try
        {
            Global.SaveLang();
        }
        catch (Exception ex) when (SaveProblem.IsSaveFailure(ex))
        {
            log.Warning($"The language code could not be saved as \"{Global.SelectedLang}\": {ex.Message}");
        }
    }

    /// <summary>Wins the save file could not take still count while the game runs: the map shows at least what was won.</summary>
    private void KeepWinsOfTheRun()
    {
        var saved = new Progress(Global.MapNum, Global.XMLStoredLevelNum);
        if (Global.WonThisRun.IsPast(saved))
        {
            Engine.Services.Log.Warning($"The save file holds map {saved.Map} level {saved.Level}; this run won up to map {Global.WonThisRun.Map} level {Global.WonThisRun.Level}");
            (Global.MapNum, Global.XMLStoredLevelNum) = Global.WonThisRun;
        }
    }

    /// <summary>Collects the level buttons of this loader's containers into <see cref="Levels"/>.</summary>
    protected abstract void CollectLevels();

    /// <summary>
    /// What the loader does once the state is loaded, before the levels are unlocked; true when the
    /// player stays on this screen. When the game is won it leaves <see cref="Global.MapNum"/> on a map
    /// that exists.
    /// </summary>
    protected abstract bool AfterStateLoad(bool won, int previousMap, int lastMap);

    /// <summary>The highest level this loader's buttons open: the map's saved level.</summary>
    protected virtual int OpenUpTo => Global.XMLStoredLevelNum;

    protected void FillLevels1() => FillFrom(LevelContent1);

    protected void FillFrom(Node? container)
    {
        if (container is null || container.Screen != Node.Screen)
        {
            return;
        }

        Levels.AddRange(container.Children.Where(child => child.Tag == Level.Tag));
    }

    /// <summary>The highest map number with a screen; maps are numbered from 1 without gaps.</summary>
    private int LastMap()
    {
        var last = 0;
        while (Engine.ScreenExists(ScreenNames.MapScreen(last + 1)))
        {
            last++;
        }

        return last;
    }

    private void ShowNotices()
    {
        if (Global.SaveSetAside && DamagedSaveNotice is not null)
        {
            DamagedSaveNotice.Show();
            Global.SaveSetAside = false;
        }

        if (Global.LanguageFellBack && LanguageNotice is not null)
        {
            LanguageNotice.Show();
            Global.LanguageFellBack = false;
        }

        if (Global.NewMapReached)
        {
            NewMapBanner?.Show();
            Global.NewMapReached = false;
        }

        if (Global.BankFailure is { Told: false } unmade && BankResetNotice is not null)
        {
            unmade.Told = true;
            LanguagePair.Write(Ui.NoticeText(BankResetNotice), unmade.QuestionsText);

            BankResetNotice.Show();
        }

        if (Global.BanksMadeAfresh.Count > 0 && BankResetNotice is not null)
        {
            LanguagePair.Write(Ui.NoticeText(BankResetNotice),
                ("Las preguntas ({0}) no se podían usar: se guardaron aparte y se han vuelto a crear.",
                 "The questions ({0}) could not be used: they were kept aside and made afresh."),
                string.Join(", ", Global.BanksMadeAfresh));

            BankResetNotice.Show();
            Global.BanksMadeAfresh.Clear();
        }
    }

    /// <summary>
    /// Makes the save file on a first run and reads it. One that can be neither read nor made (a
    /// folder in its place, a file the game may not read) leaves the game on a fresh state for this
    /// run: the player plays on, and the map says the progress cannot be kept.
    /// </summary>
    private void CheckGameFile()
    {
        var files = Engine.Services.Files;
        var packed = Engine.Resources.Text("Game") ?? throw new InvalidDataException("The packed save file \"Game\" is missing.");
        var fresh = XmlFile.Parse(packed);
        XmlFile.Set(XmlFile.FirstChildOfRoot(fresh), "liveDate", DateTimeText.Format(Engine.Services.Clock.Now));
        try
        {
            if (!files.Exists(Global.SaveFileName))
            {
                files.WriteAllText(Global.SaveFileName, XmlFile.Format(fresh));
            }

            LoadGameFile();
        }
        catch (Exception ex) when (SaveProblem.IsFileFailure(ex))
        {
            Engine.Services.Log.Warning($"The save file {Global.SaveFileName} cannot be read or made: {ex.Message}; playing on a fresh state");
            Global.TellSaveFailure(ex);
            data = XmlFile.Format(fresh);
        }
    }

    private void LoadGameFile() => data = Engine.Services.Files.ReadAllText(Global.SaveFileName);

    /// <summary>
    /// Each bank on its own: one that cannot be read or made (a folder in its place, a file the game
    /// may not write) is reported and left, and the map loads with the others and the save.
    /// </summary>
    private void CheckQuestionsFile()
    {
        var ahead = BankCheckAhead.Take(Engine.Services.Files);
        Global.BanksChecked.UnionWith(ahead.Playable);
        foreach (var code in BankFile.Languages)
        {
            var file = BankFileName(code);
            try
            {
                CheckBank(code, file);
            }
            catch (Exception ex) when (SaveProblem.IsFileFailure(ex))
            {
                Engine.Services.Log.Warning($"The question bank {file} cannot be checked or made: {ex.Message}");
                var files = Engine.Services.Files;
                if (!files.Exists(file))
                {
                    Global.BankFailure ??= SaveProblem.Of(ex, Directory.Exists(files.PathOf(file)));
                }
            }
        }
    }

    private static string BankFileName(string code) => $"Questions{code}.xml";

    /// <summary>The packed bank of a language code, from the game's resources.</summary>
    public static Func<string, string?> PackedBank(ResourceLibrary resources) => code => resources.Text($"Questions{code}");

    private void CheckBank(string code, string file)
    {
        var files = Engine.Services.Files;
        if (files.Exists(file))
        {
            if (Global.BanksChecked.Contains(code) || BankCheck.Problem(files.ReadAllText(file)) is not { } problem)
            {
                Global.BanksChecked.Add(code);
                return;
            }

            Engine.Services.Log.Warning($"The question bank {file} cannot be played: {problem}; it is kept aside and made afresh");
            SetAside(file);
            Global.BanksMadeAfresh.Add(code);
        }

        // Packed banks are laid out as the game saves its files, so they are written as they are.
        var text = PackedBank(Engine.Resources)(code)
            ?? throw new InvalidDataException($"The packed question bank \"Questions{code}\" is missing.");
        files.WriteAllText(file, text);

        Global.BanksChecked.Add(code);
    }

    /// <summary>
    /// The state load from the state element, the root's first child element that can be read; false
    /// when the text is not XML or no child element of the root can be read.
    /// </summary>
    private bool ReloadLoadGameData()
    {
        var log = Engine.Services.Log;
        try
        {
            var document = XmlFile.Parse(data);
            if (SavedState.Find(document) is not { } state)
            {
                log.Warning("The save file could not be read: no state element with every value");
                return false;
            }

            if (state != XmlFile.FirstChildOfRoot(document))
            {
                log.Warning($"The save file's first state element could not be read; loaded <{state.Name}> after it");
            }

            SavedState.Read(state, Engine.Services.Clock.Now, log).Apply();
            WriteDateInOwnForm(XmlFile.Attribute(state, "liveDate"));
            Global.LoadLadder(state);
            return true;
        }
        catch (Exception ex) when (ex is XmlException or InvalidDataException)
        {
            log.Warning($"The save file could not be read: {ex.Message}");
            return false;
        }
    }

    private void WriteDateInOwnForm(string stored)
    {
        if (Global.liveDate == default || DateTimeText.IsOwnForm(stored, Global.liveDate))
        {
            return;
        }

        try
        {
            Global.SaveLiveDate();
        }
        catch (Exception ex) when (SaveProblem.IsSaveFailure(ex))
        {
            Engine.Services.Log.Warning($"The lives' moment could not be written again in this machine's form: {ex.Message}");
        }
    }

    private void LevelUnlockCheck()
    {
        foreach (var node in Levels)
        {
            var level = node.Require<Level>();
            if (level.LevelIndex <= OpenUpTo)
            {
                level.Locked = false;
            }
        }
    }

    /// <summary>Keeps a damaged file beside the others under a new name; nothing is thrown away.</summary>
    private void SetAside(string file)
    {
        var files = Engine.Services.Files;
        var stamp = Engine.Services.Clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{Path.GetFileNameWithoutExtension(file)}.damaged-{stamp}.xml";
        for (var n = 2; files.Exists(aside); n++)
        {
            aside = $"{Path.GetFileNameWithoutExtension(file)}.damaged-{stamp}-{n}.xml";
        }

        files.Move(file, aside);
        Engine.Services.Log.Warning($"{file} could not be read; kept it as {aside} and made a fresh one");
    }
}
