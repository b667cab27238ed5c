using Trivalon.Engine.Scene;

namespace Trivalon.Game.Menus;

/// <summary>
/// The menu buttons of a screen that needs only the sound switch, the coin dialog and the way back
/// to the menu. Its sound buttons keep the look their layout gives them; only the mark follows the switch.
/// MusicaDesactivada and MusicaActivada are the names the wheel layout binds and the log reports, so
/// they stay.
/// </summary>
public sealed class MenuEvents : Component
{
    public Node? SoundOffButton;
    public Node? SoundOnButton;
    public Node? Sound;
    public Node? CoinsDlg;
    public Node? TextCoinsEn, TextCoinsEs;
    public int VolumenNivel;

    protected override void OnReady() => Sound?.SetShown(!SoundSwitch.IsOff(Engine.Services.Preferences));

    public void OpenCoinsDlg() => MenuDialog.Open(CoinsDlg, (TextCoinsEs, TextCoinsEn));

    public void CloseCoins() => CoinsDlg?.Hide();

    public void MusicaDesactivada() => SoundSwitch.Press(Engine, on: false, SoundOnButton, SoundOffButton, Sound);

    public void MusicaActivada() => SoundSwitch.Press(Engine, on: true, SoundOnButton, SoundOffButton, Sound);

    public void Menu() => Engine.LoadScreen(ScreenNames.Menu);
}
