using Trivalon.Engine.Input;
using Trivalon.Engine.Scene;
using Trivalon.Engine.Services;
using Trivalon.Engine.UI;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Menus;

/// <summary>
/// The menus' sound switch: the stored setting "Sonidos" (1 off; 0 or nothing stored on) and the
/// nodes that show it, a button for each state and a mark shown while the sound is on.
/// </summary>
public static class SoundSwitch
{
    public static bool IsOff(IPreferences preferences) => preferences.GetInt(Sounds.SwitchKey) == 1;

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
        if (preferences.GetInt(Sounds.SwitchKey) == 0)
        {
            preferences.SetInt(Sounds.SwitchKey, 1);
            ShowState(preferences, onButton, offButton, sound);
        }
    }

    /// <summary>Stores "on" when the sound is off; pressed again it changes nothing.</summary>
    public static void TurnOn(IPreferences preferences, Node? onButton, Node? offButton, Node? sound)
    {
        if (preferences.GetInt(Sounds.SwitchKey) == 1)
        {
            preferences.SetInt(Sounds.SwitchKey, 0);
            ShowState(preferences, onButton, offButton, sound);
        }
    }

    /// <summary>
    /// The switch's two buttons stand in one place: when the one pressed had the focus ring, the
    /// ring moves to the one that took its place, so a keyboard player can press it back.
    /// </summary>
    public static void HandFocus(InputRouter input, Button? ring, Node? pressed, Node? other)
    {
        if (ring is not null && ring.Node == pressed && other?.Get<Button>() is { } next)
        {
            input.Focus(next);
        }
    }
}
