using Trivalon.Engine.Audio;
using Trivalon.Engine.Resources;
using Trivalon.Engine.Scene;
using Trivalon.Engine.Services;

namespace Trivalon.Game.Widgets;

/// <summary>
/// Plays the game's sound effects, unless the player has switched sound off (the stored setting
/// "Sonidos" is 1; nothing stored, or any other value, means on). Its clip fields carry the packed
/// clips' names (BtnClick, PlayerRespond), BtnClickSnd is the name the quiz layout binds and the log
/// reports, and "Sonidos" is the key preferences.txt keeps the switch under, so they stay.
/// </summary>
public sealed class Sounds : Component
{
    public const string NodeName = "Sounds";
    public const string SwitchKey = "Sonidos";

    public AudioClip? BtnClick;
    public AudioClip? PlayerRespond;
    public AudioClip? WonRound;
    public AudioClip? LostRound;
    public AudioClip? BombSound;
    public AudioClip? LaserSound;
    public AudioClip? CoinSound;
    public AudioClip? MoreTimeSound;
    public AudioClip? Timer;
    public IAudioPlayer? aSource;

    /// <summary>Whether sound is on: the stored switch is anything but 1 ("off"), or was never set.</summary>
    public static bool IsOn(IPreferences preferences) => preferences.GetInt(SwitchKey) != 1;

    /// <summary>The sound player of the screen: the component on the shown node named "Sounds".</summary>
    public static Sounds On(Screen screen) =>
        (screen.FindActive(NodeName) ?? throw new InvalidOperationException("No shown \"Sounds\" node on this screen."))
        .Require<Sounds>();

    /// <summary>Fills the clip fields from the game's packed clips (what a layout sets).</summary>
    public Sounds WithGameClips(ResourceLibrary resources)
    {
        BtnClick = resources.Clip(nameof(BtnClick));
        PlayerRespond = resources.Clip(nameof(PlayerRespond));
        WonRound = resources.Clip(nameof(WonRound));
        LostRound = resources.Clip(nameof(LostRound));
        BombSound = resources.Clip(nameof(BombSound));
        LaserSound = resources.Clip(nameof(LaserSound));
        CoinSound = resources.Clip(nameof(CoinSound));
        MoreTimeSound = resources.Clip(nameof(MoreTimeSound));
        Timer = resources.Clip(nameof(Timer));
        return this;
    }

    protected override void OnReady() => aSource = Engine.Services.Audio;

    public void PlayMySound(AudioClip? sound)
    {
        if (!IsOn(Engine.Services.Preferences))
        {
            return;
        }

        if (sound is null)
        {
            Engine.Services.Log.Warning("Sounds: asked to play a clip the layout did not set");
            return;
        }

        (aSource ?? Engine.Services.Audio).Play(sound);
    }

    public void BtnClickSnd() => PlayMySound(BtnClick);
}
