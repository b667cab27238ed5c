using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Trivalon.Engine.Audio;
using Trivalon.Engine.Scene;
using Trivalon.Engine.Services;
using Trivalon.Engine.UI;
using Trivalon.Game.Services;
using Trivalon.Game.State;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Menus;

/// <summary>
/// The buttons of the menu and its dialogs: settings, languages, tutorial, power-ups, coins, the
/// sound switch and the ways to the other screens. It keeps its screen's bilingual labels in step
/// with the player's language, shows the coins, and counts every creation of its screen as a launch.
/// Any node a screen has no use for is left unset and its steps skip it. Its Spanish and oddly
/// cased names (AjustesAbrir, MusicaActivada, CerrarTuto, LINK, BotonIdiomaEs) are the ones the menu,
/// map and quiz layouts bind and set and the log reports, so they stay.
/// </summary>
public sealed partial class GameEvents : Component
{
    public Node? WinScreen;
    public Node? FailScreen;
    public Node? LanguageDlg;
    public Node? FailRestartBtn;
    public Node? CoinsDlg;
    public Node? Music;
    public Node? VerVideoBtn;
    public Node? TextCoinsEn, TextCoinsEs;
    public Node? TutorialTtlEs, TutorialTtlEn;
    public Node? TextTutorialEs, TextTutorialEn;
    public Node? BotonTutorialEs, BotonTutorialEn;
    public Node? Tutorial;
    public Node? PowerUps;
    public Node? PowerText1Es, PowerText2Es, PowerText3Es;
    public Node? PowerText1En, PowerText2En, PowerText3En;
    public Node? LanguageTextEs, LanguageTextEn;
    public Node? PlayTextEs, PlayTextEn;
    public Node? BtnRateUsEs, BtnRateUsEn;
    public Node? BtnShareEs, BtnShareEn;
    public Node? BtnMoreGamesEs, BtnMoreGamesEn;
    public Node? Settings;
    public Node? Languages;
    public Node? BotonIdiomaEs, BotonIdiomaEn;
    public Node? BotonTutorialEsp, BotonTutorialEng;
    public Node? BtnPowerUpEs, BtnPowerUpEn;
    public Node? BtnCoinsEs, BtnCoinsEn;
    public Node? BtnRateUsEsp, BtnRateUsEng;
    public Node? SoundOffButton;
    public Node? SoundOnButton;
    public Node? Sound;
    public Node? Click;
    public Label? CoinsTxt;
    public int Coins;
    public int Inicios;
    public int VolumenNivel;
    public AudioClip? BtnClick;
    public IAudioPlayer? aSource;

    private ShownNumber _coinsShown;

    protected override void OnCreate() => Coins = Global.Coins;

    protected override void OnReady()
    {
        Coins = Global.Coins;
        Global.AddReduceInicios(true, 1);
        SoundSwitch.ShowState(Engine.Services.Preferences, SoundOnButton, SoundOffButton, Sound);
    }

    protected override void OnFrame()
    {
        Coins = Global.Coins;
        Inicios = Global.Inicios;
        LanguagePair.Show(PlayTextEs, PlayTextEn);
        LanguagePair.Show(BtnRateUsEsp, BtnRateUsEng);
        LanguagePair.Show(BtnShareEs, BtnShareEn);
        LanguagePair.Show(BtnMoreGamesEs, BtnMoreGamesEn);
        if (CoinsTxt is not null && _coinsShown.Changed(Global.Coins))
        {
            CoinsTxt.Text = Global.Coins.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void AjustesAbrir() => MenuDialog.Open(Settings,
        (BotonIdiomaEs, BotonIdiomaEn), (BotonTutorialEsp, BotonTutorialEng), (BtnPowerUpEs, BtnPowerUpEn),
        (BtnCoinsEs, BtnCoinsEn), (BtnRateUsEs, BtnRateUsEn));

    public void AjustesCerrar() => Settings?.Hide();

    public void IdiomasAbrir()
    {
        Settings?.Hide();
        MenuDialog.Open(Languages, (LanguageTextEs, LanguageTextEn));
    }

    public void IdiomasCerrar() => Languages?.Hide();

    public void OpenTutorial()
    {
        Settings?.Hide();
        MenuDialog.Open(Tutorial, (TextTutorialEs, TextTutorialEn), (TutorialTtlEs, TutorialTtlEn));
    }

    public void CloseTutorial() => Tutorial?.Hide();

    public void CerrarTuto() => Tutorial?.Hide();

    public void OpenPowerUps()
    {
        Settings?.Hide();
        MenuDialog.Open(PowerUps, (PowerText1Es, PowerText1En), (PowerText2Es, PowerText2En), (PowerText3Es, PowerText3En));
    }

    public void ClosePowerUp() => PowerUps?.Hide();

    public void OpenCoinsDlg() => MenuDialog.Open(CoinsDlg, (TextCoinsEs, TextCoinsEn));

    public void CloseCoins() => CoinsDlg?.Hide();

    /// <summary>Shows the language dialog, or hides it when it is on screen; the other dialogs it would cover close.</summary>
    public void OpenLangDlg()
    {
        LanguageDlg?.SetShown(!LanguageDlg.IsActive);
        Tutorial?.Hide();
        CoinsDlg?.Hide();
        PowerUps?.Hide();
        LanguagePair.Show(BotonTutorialEs, BotonTutorialEn);
        LanguageTexts.ShowIn(LanguageDlg);
    }

    public void CloseLangDlg() => LanguageDlg?.Hide();

    /// <summary>Selects and saves the language; every text of the screen follows on the next frame.</summary>
    public void SetLang(string Lang)
    {
        Global.SelectedLang = Lang;
        Global.SaveLang();
        LanguageDlg?.Hide();
    }

    public void CloseMusic() => Music?.Hide();

    public void MusicaDesactivada() => SoundSwitch.Press(Engine, on: false, SoundOnButton, SoundOffButton, Sound);

    public void MusicaActivada() => SoundSwitch.Press(Engine, on: true, SoundOnButton, SoundOffButton, Sound);

    public void GoToMap() => Engine.LoadScreen(ScreenNames.MapScreen(Global.MapNum));

    public void OpenWNormal() => GoToMap();

    public void Niveles() => Engine.LoadScreen(ScreenNames.FirstMap);

    public void Menu() => Engine.LoadScreen(ScreenNames.Menu);

    public void Restart() => Engine.LoadScreen(Engine.ActiveScreenName);

    /// <summary>Opens the studio's page, fixed in the build.</summary>
    public void LINK() => AddressOpener.Open(Engine, Global.MoreGamesPage);

    public void SonidoBoton()
    {
        if (!SoundSwitch.IsOff(Engine.Services.Preferences))
        {
            CallLater(SonidoBotonLlamada, 0.5);
        }
    }

    /// <summary>The end of the button sound's wait; the click itself is played by <see cref="Sounds"/>.</summary>
    [SuppressMessage("Performance", "CA1822", Justification = "A delayed call of this component, known by its name on it.")]
    public void SonidoBotonLlamada()
    {
    }

    public void BtnClickSnd() => _ = SoundSwitch.IsOff(Engine.Services.Preferences);
}
