/*
 * Changes a setting through PlaySettings, then rebuilds the captions from what the preferences now
 * hold. No copy of a setting is kept here, so ShowState has to run after each change, as well as
 * once when the component is ready. Both languages' labels are written on each pass, whichever is
 * being played.
 */
using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Menus;

/// <summary>
/// The rows of the pace-and-reading dialog: more time steps through its three paces, larger text and
/// less motion switch on and off, each stored at once, and every row's caption says what is set now.
/// </summary>
public sealed class PlaySettingsSwitches : Component
{
    public (Label Es, Label En) MoreTimeCaption, LargerTextCaption, LessMotionCaption;

    protected override void OnReady() => ShowState();

    public void MoreTime()
    {
        PlaySettings.NextMoreTime(Engine.Services.Preferences);
        ShowState();
    }

    public void LargerText() => Toggle(PlaySettings.LargerTextKey);

    public void LessMotion() => Toggle(PlaySettings.LessMotionKey);

    private void Toggle(string key)
    {
        PlaySettings.Toggle(Engine.Services.Preferences, key);
        ShowState();
    }

    private void ShowState()
    {
        var preferences = Engine.Services.Preferences;
        var step = PlaySettings.MoreTimeStep(preferences);
        // The step indexes the three paces below, so it must be 0, 1 or 2; a stored number that
        // differs from it is logged here, not rewritten.
        if (step != preferences.GetInt(PlaySettings.MoreTimeKey))
        {
            Engine.Services.Log.Warning($"Preferences: {PlaySettings.MoreTimeKey}={preferences.GetInt(PlaySettings.MoreTimeKey)} is no pace; the clocks run as normal");
        }

        (string Es, string En)[] paces = [("normal", "normal"), ("×1,5", "×1.5"), ("×2", "×2")];
        Say(MoreTimeCaption, ("Más tiempo: ", "More time: "), paces[step]);
        Say(LargerTextCaption, ("Texto grande: ", "Larger text: "), OnOff(PlaySettings.LargerText(preferences)));
        Say(LessMotionCaption, ("Menos movimiento: ", "Less motion: "), OnOff(PlaySettings.LessMotion(preferences)));
    }

    private static (string Es, string En) OnOff(bool on) => on ? ("sí", "on") : ("no", "off");

    /// <summary>
    /// An unset caption is a pair of nulls despite its non-nullable types, so each label is checked
    /// by itself. At step 1 the Spanish one reads "Más tiempo: ×1,5".
    /// </summary>
    private static void Say((Label Es, Label En) caption, (string Es, string En) name, (string Es, string En) state)
    {
        if (caption.Es is not null)
        {
            caption.Es.Text = name.Es + state.Es;
        }

        if (caption.En is not null)
        {
            caption.En.Text = name.En + state.En;
        }
    }
}
