using System.Xml;
using Trivalon.Engine.Scene;
using Trivalon.Game.Map;

namespace Trivalon.Game.State;

/// <summary>
/// What both map loaders do when a map screen is created: make sure the save file and the four
/// question banks exist (copying them from the packed texts on a first run), read the save file into
/// the game state, collect the level buttons and unlock those up to the saved level.
/// </summary>
public abstract class MapLoader : Component
{
    public const string DamagedNoticeNode = "DamagedSaveNotice";

    public string data = "";
    public string GameFile = "";
    public string QuestionsEsFile = "", QuestionsEnFile = "", QuestionsFrFile = "", QuestionsItFile = "";
    public Node? LevelContent1;
    public List<Node> Levels = [];
    public string? GameXml;
    public string? QustionsEsXml, QustionsEnXml, QustionsItXml, QustionsFrXml;

    /// <summary>Shown on the map when the old save could not be read and a fresh one was started.</summary>
    public Node? DamagedSaveNotice;

    private static readonly string[] BankLanguages = ["Es", "En", "Fr", "It"];

    protected override void OnCreate()
    {
        var resources = Engine.Resources;
        GameXml = resources.Text("Game");
        QustionsEsXml = resources.Text("QuestionsEs");
        QustionsEnXml = resources.Text("QuestionsEn");
        QustionsItXml = resources.Text("QuestionsIt");
        QustionsFrXml = resources.Text("QuestionsFr");
        GameFile = Global.SaveFileName;
        QuestionsEsFile = "QuestionsEs.xml";
        QuestionsEnFile = "QuestionsEn.xml";
        QuestionsFrFile = "QuestionsFr.xml";
        QuestionsItFile = "QuestionsIt.xml";

        CheckGameFile();
        CheckQuestionsFile();
        CollectLevels();
        if (!TryLoadState())
        {
            // The save could not be read: keep it aside, start afresh, and tell the player on the map.
            SetAside(GameFile);
            CheckGameFile();
            if (!TryLoadState())
            {
                return;
            }

            DamagedSaveNotice?.Show();
        }

        AfterStateLoad();
        LevelUnlockCheck();
    }

    /// <summary>Collects the level buttons of this loader's containers into <see cref="Levels"/>.</summary>
    protected abstract void CollectLevels();

    /// <summary>What the loader does once the state is loaded, before the levels are unlocked.</summary>
    protected virtual void AfterStateLoad()
    {
    }

    protected void FillLevels1() => FillFrom(LevelContent1);

    protected void FillFrom(Node? container)
    {
        if (container is null || container.Screen != Node.Screen)
        {
            return;
        }

        Levels.AddRange(container.Children.Where(child => child.Tag == Level.Tag));
    }

    private void CheckGameFile()
    {
        var files = Engine.Services.Files;
        if (!files.Exists(GameFile))
        {
            var document = XmlFile.Parse(GameXml ?? throw new InvalidDataException("The packed save file \"Game\" is missing."));
            XmlFile.Set(XmlFile.FirstChildOfRoot(document), "liveDate", DateTimeText.Format(Engine.Services.Clock.Now));
            files.WriteAllText(GameFile, XmlFile.Format(document));
        }

        LoadGameFile();
    }

    private void LoadGameFile() => data = Engine.Services.Files.ReadAllText(GameFile);

    private void CheckQuestionsFile()
    {
        foreach (var code in BankLanguages)
        {
            var file = $"Questions{code}.xml";
            var files = Engine.Services.Files;
            if (files.Exists(file))
            {
                if (XmlFile.IsWellFormed(files.ReadAllText(file)))
                {
                    continue;
                }

                SetAside(file);
            }

            var packed = Engine.Resources.Text($"Questions{code}")
                ?? throw new InvalidDataException($"The packed question bank \"Questions{code}\" is missing.");
            files.WriteAllText(file, XmlFile.Format(XmlFile.Parse(packed)));
        }
    }

    /// <summary>The state load; false when the save file cannot be read (not XML, an attribute missing or unreadable).</summary>
    private bool TryLoadState()
    {
        try
        {
            ReloadLoadGameData();
            return true;
        }
        catch (Exception ex) when (ex is XmlException or InvalidDataException or FormatException or OverflowException)
        {
            Engine.Services.Log.Warning($"The save file could not be read: {ex.Message}");
            return false;
        }
    }

    private void ReloadLoadGameData()
    {
        var document = XmlFile.Parse(data);
        var root = document.FirstChild ?? throw new InvalidDataException("The save file is empty.");
        foreach (XmlNode state in root.ChildNodes)
        {
            Global.MapNum = XmlFile.IntAttribute(state, "map");
            Global.XMLStoredLevelNum = XmlFile.IntAttribute(state, "level");
            Global.Lives = XmlFile.IntAttribute(state, "lives");
            Global.Coins = XmlFile.IntAttribute(state, "coins");
            Global.Inicios = XmlFile.IntAttribute(state, "inicios");
            Global.liveDate = DateTimeText.Read(XmlFile.Attribute(state, "liveDate"), Engine.Services.Log);
            Global.SelectedLang = XmlFile.Attribute(state, "lang");
        }
    }

    private void LevelUnlockCheck()
    {
        foreach (var node in Levels)
        {
            var level = node.Require<Level>();
            if (level.LevelIndex <= Global.XMLStoredLevelNum)
            {
                level.Locked = false;
            }
        }
    }

    /// <summary>Keeps a damaged file beside the others under a new name; nothing is thrown away.</summary>
    private void SetAside(string file)
    {
        var files = Engine.Services.Files;
        var stamp = Engine.Services.Clock.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{Path.GetFileNameWithoutExtension(file)}.damaged-{stamp}.xml";
        for (var n = 2; files.Exists(aside); n++)
        {
            aside = $"{Path.GetFileNameWithoutExtension(file)}.damaged-{stamp}-{n}.xml";
        }

        files.Move(file, aside);
        Engine.Services.Log.Warning($"{file} could not be read; kept it as {aside} and made a fresh one");
    }
}
