using System.Xml;
using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;
using Trivalon.Game.State;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Match;

/// <summary>
/// The match screens' controller: the account entered by e-mail address, the game type, a new
/// match with a fresh identifier, and the ways between the match screens. The account and the new
/// matches go into the save file; when that fails, the file keeps its content, nothing is loaded and
/// the screen's notice says why. Its Spanish and oddly cased names (emailInput, IngresarBtn,
/// Aleatorio, FBFriends, FromCreateAccountGoToStartGame) are the ones the match layouts set and bind
/// and the log reports, so they stay.
/// </summary>
public sealed class NewGame : Component
{
    public TextField? emailInput;

    /// <summary>The enter button: dead until the field holds text.</summary>
    public Button? IngresarBtn;

    public string filepath = "";
    public string data = "";
    public XmlDocument? xmlDoc;

    /// <summary>Opened instead of a round when no life is left.</summary>
    public Dialog? NoLivesDialog;

    /// <summary>The notice that the account or a match could not be saved, and its text.</summary>
    public Node? SaveNotice;
    public (Node Es, Node En)? SaveNoticeText;

    /// <summary>Shown when the save already has an account: on to the match screens in one press, as that account.</summary>
    public Node? ContinueAs;
    public Label? ContinueAsEs, ContinueAsEn;

    protected override void OnReady()
    {
        if (IngresarBtn is not null)
        {
            IngresarBtn.Interactable = false;
        }

        // Only the address screen shows the account; the others read the save when they change it.
        if (ContinueAs is not null)
        {
            Load();
            ShowAccount();
        }

        if (emailInput is not null)
        {
            // The screen is there to type an address: a keyboard player starts typing at once.
            Engine.Input.Focus(emailInput);
        }
    }

    /// <summary>
    /// Runs on every change of the field: any text but spaces opens the enter button. The log says
    /// that the address changed, never what it is.
    /// </summary>
    public void ValidateEmail()
    {
        var text = emailInput?.Text ?? "";
        Engine.Services.Log.Info("The address changed");
        if (IngresarBtn is not null)
        {
            IngresarBtn.Interactable = text.Trim() != "";
        }
    }

    /// <summary>
    /// Records the address as the account, exactly as typed, and goes on to the match screens (by
    /// the display name screen, the first time): the player came to play matches, not the map.
    /// </summary>
    public void FromCreateAccountGoToStartGame()
    {
        if ((emailInput?.Text ?? "").Trim() == "")
        {
            return;
        }

        Save(document =>
        {
            var state = SavedState.Of(document);
            XmlFile.Set(state, "name", emailInput?.Text ?? "");
            XmlFile.Set(state, "logged", "true");
            XmlFile.Set(state, "maillogged", "true");
            XmlFile.Set(state, "fblogged", "false");
            Global.Logged = true;
            Global.MailLogged = true;
            Global.FBLogged = false;
        });
        Engine.LoadScreen(MatchPlayers.DisplayName(xmlDoc!) == "" ? ScreenNames.DisplayName : ScreenNames.StartGame);
    }

    public void SelectGameType() => Engine.LoadScreen(ScreenNames.GameType);

    /// <summary>A random match: made at once, then the rounds list shows it.</summary>
    public void Aleatorio()
    {
        Global.GameType = "Aleatorio";
        CreateNewMatch();
        Engine.LoadScreen(ScreenNames.Rondas);
    }

    public void FBFriends()
    {
        Global.GameType = "Amigos";
        Engine.LoadScreen(ScreenNames.FBFriendsList);
    }

    /// <summary>Appends a new match on the player's map to the match list; once it is saved, it is the selected match.</summary>
    public void CreateNewMatch()
    {
        var guid = "";
        var position = -1;
        Save(document =>
        {
            var list = MatchFile.List(document);
            // A game started again with the same --seed draws the same identifiers: one already saved is drawn again.
            do
            {
                guid = Engine.Services.Random.NewId().ToString("D");
            }
            while (MatchFile.Has(list, guid));

            var entry = document.CreateElement(MatchFile.EntryName);
            entry.SetAttribute("GUID", guid);
            entry.SetAttribute("Finished", "false");
            entry.SetAttribute("LevelNum", XmlFile.Decimal(Global.MapNum));
            entry.SetAttribute("mypoints", "0");
            entry.SetAttribute("IFinishedAt", DateTimeText.Format(Engine.Services.Clock.Now));
            list.AppendChild(entry);
            MatchBook.Remember(document, guid);
            position = XmlFile.Elements(list).Count() - 1;
        });
        (Global.SelectedGameGUID, Global.SelectedGameEntry) = (guid, position);
    }

    public void GoToStartGame() => Engine.LoadScreen(ScreenNames.StartGame);

    /// <summary>
    /// Plays the selected match, unless no life is left: a match round costs a life like any level,
    /// so with none the wait for the next one is shown instead.
    /// </summary>
    public void GoToQuestions()
    {
        if (!LivesDialog.OpenIfNoLives(NoLivesDialog) && LifeClock.CanPlay)
        {
            Engine.LoadScreen(ScreenNames.Questions);
        }
    }

    public void GotoMapScreen(int Map) => Engine.LoadScreen(ScreenNames.MapScreen(Map));

    private void Load()
    {
        data = Engine.Services.Files.ReadAllText(Global.SaveFileName);
        SetXMLDoc();
    }

    private void SetXMLDoc()
    {
        filepath = Engine.Services.Files.PathOf(Global.SaveFileName);
        xmlDoc = XmlFile.Parse(data);
    }

    /// <summary>
    /// Changes the save file as it is now and writes it whole. The file is read afresh first, so a
    /// change that failed half-way, or a save made since the screen opened, never comes back with it.
    /// </summary>
    private void Save(Action<XmlDocument> change)
    {
        try
        {
            Load();
            change(xmlDoc!);
            Global.Save(xmlDoc!);
        }
        catch (Exception ex) when (SaveProblem.IsSaveFailure(ex))
        {
            TellSaveProblem(ex);
            throw;
        }
    }

    private void TellSaveProblem(Exception ex)
    {
        if (SaveNoticeText is { } text)
        {
            LanguagePair.Write(text, ex switch
            {
                FileNotFoundException or DirectoryNotFoundException or XmlException or InvalidDataException =>
                    ("No se pudo guardar: el archivo guardado falta o está dañado.", "This could not be saved: the save file is missing or damaged."),
                _ => Global.ProblemOf(ex).Text,
            });
        }

        SaveNotice?.Show();
    }

    private void ShowAccount()
    {
        var state = SavedState.Of(xmlDoc!);
        if (ContinueAs is null || state.GetAttribute("logged") != "true")
        {
            return;
        }

        if (ContinueAsEs is not null && ContinueAsEn is not null)
        {
            LanguagePair.Write((ContinueAsEs.Node, ContinueAsEn.Node), ("Seguir como {0}", "Continue as {0}"), state.GetAttribute("name"));
        }

        ContinueAs.Show();
    }
}
