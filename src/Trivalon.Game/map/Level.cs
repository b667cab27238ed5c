using System.Xml;
using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;
using Trivalon.Game.Banks;
using Trivalon.Game.State;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Map;

/// <summary>
/// A level button on a map: usable only while unlocked. Pressing it opens the level's quiz screen,
/// unless the questions of the player's language cannot be read or no life is left: then the level
/// does not start and the map says why. Its Spanish and oddly cased names (NombreDelNivel,
/// isLastLevelinMap, EnterLevel) are the ones the layouts set and bind and the log reports, so they stay.
/// </summary>
public sealed class Level : Component
{
    public const string Tag = "Level";

    public int LevelIndex = 1;
    public string? NombreDelNivel;
    public bool Locked = true;
    public bool isLastLevelinMap;

    /// <summary>Opened instead of the level when no life is left.</summary>
    public Dialog? NoLivesDialog;

    /// <summary>Shown instead of the level when the question bank of the player's language cannot be read.</summary>
    public Node? BankNotice;

    /// <summary>Ready once the map loader has unlocked it, so a key that comes before the first frame already finds it open.</summary>
    protected override void OnReady() => ShowLock();

    protected override void OnFrame() => ShowLock();

    private void ShowLock() => Node.Require<Button>().Interactable = !Locked;

    public void EnterLevel(Node Btn)
    {
        if (!BankReadable())
        {
            // A bank the disk had no room for says so, not just that it cannot be read.
            if (Global.BankFailure is { } unmade && BankNotice is not null)
            {
                LanguagePair.Write(Ui.NoticeText(BankNotice), unmade.QuestionsText);
            }

            BankNotice?.Show();
            return;
        }

        if (LivesDialog.OpenIfNoLives(NoLivesDialog))
        {
            return;
        }

        var chosen = Btn.Require<Level>();
        Global.isLastLevelnMap = chosen.isLastLevelinMap;
        Global.SelectedLevel = chosen.LevelIndex;
        Engine.LoadScreen(NombreDelNivel ?? "");
    }

    /// <summary>
    /// Whether the quiz screen will find a question bank document for the player's language. It asks
    /// the bank's compact form, which the quiz screen then takes as it is: the file is read only when
    /// it changed since it was last read.
    /// </summary>
    private bool BankReadable()
    {
        var log = Engine.Services.Log;
        var file = $"the language code \"{Global.SelectedLang}\"";
        try
        {
            file = BankFile.NameFor(Global.SelectedLang, log);
            BankFile.Read(Engine.Services.Files, Global.SelectedLang, log).ThrowIfUnreadable();
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or XmlException or InvalidDataException or FormatException)
        {
            log.Warning($"Level {LevelIndex} not started: the question bank {file} could not be read ({ex.Message})");
            return false;
        }
    }
}
