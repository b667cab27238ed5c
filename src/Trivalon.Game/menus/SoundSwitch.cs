using Trivalon.Engine;
using Trivalon.Engine.Scene;
using Trivalon.Engine.Services;
using Trivalon.Engine.UI;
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

    /// <summary>
    /// A press on one of the switch's buttons: the sound turned on or off, and, since the two buttons
    /// stand in one place, the focus ring moved to the one that took the pressed one's place, so a
    /// keyboard player can press it back.
    /// </summary>
    public static void Press(GameEngine engine, bool on, Node? onButton, Node? offButton, Node? sound)
    {
        var ring = engine.Input.Focused;
        var (pressed, other) = on ? (offButton, onButton) : (onButton, offButton);
        if (on)
        {
            TurnOn(engine.Services.Preferences, onButton, offButton, sound);
        }
        else
        {
            TurnOff(engine.Services.Preferences, onButton, offButton, sound);
        }

        if (ring is not null && ring.Node == pressed && other?.Get<Button>() is { } next)
        {
            engine.Input.Focus(next);
        }
    }
}
