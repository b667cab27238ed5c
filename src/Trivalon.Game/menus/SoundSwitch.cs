using Trivalon.Engine.Scene;
using Trivalon.Engine.Services;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Menus;

/// <summary>
/// The menus' sound switch: the stored setting "Sonidos" (1 off; anything else on) and the
/// nodes that show it, a button for each state and a mark shown while the sound is on.
/// </summary>
public static class SoundSwitch
{
    public static bool IsOff(IPreferences preferences) => !Sounds.IsOn(preferences);

    public static void ShowState(IPreferences preferences, Node? onButton, Node? offButton, Node? sound)
    {
        var off = IsOff(preferences);
        onButton?.SetShown(!off);
        offButton?.SetShown(off);
        sound?.SetShown(!off);
    }

    /// <summary>Stores "off" when the sound is on; pressed again it changes nothing.</summary>
    public static void TurnOff(IPreferences preferences, Node? onButton, Node? offButton, Node? sound)
    {
        if (!IsOff(preferences))
        {
            preferences.SetInt(Sounds.SwitchKey, 1);
            ShowState(preferences, onButton, offButton, sound);
        }
    }

    /// <summary>Stores "on" when the sound is off; pressed again it changes nothing.</summary>
    public static void TurnOn(IPreferences preferences, Node? onButton, Node? offButton, Node? sound)
    {
        if (IsOff(preferences))
        {
            preferences.SetInt(Sounds.SwitchKey, 0);
            ShowState(preferences, onButton, offButton, sound);
        }
    }
}
