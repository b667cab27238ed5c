/*
 * Builds the dialog's layer with three button rows and ties them to one PlaySettingsSwitches in
 * both directions: a press calls its method, and the row's Spanish and English labels are handed
 * back to it as that switch's caption.
 */
using Trivalon.Engine.Graphics;
using Trivalon.Engine.Resources;
using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;
using Trivalon.Game.Menus;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Screens;

/// <summary>The settings' pace-and-reading dialog: more time on the clocks, larger text and less motion, one row each.</summary>
public static class PlaySettingsDialog
{
    public const string Name = "PlaySettings";

    public static Node Build(Node parent, ResourceLibrary resources)
    {
        // Title only: the body pair is empty with no height, as the rows are the content.
        var dialog = Dialog.Build(parent, Name, ("Ritmo y lectura", "Pace and reading"), ("", ""), height: 380, bodyHeight: 0);
        var switches = new PlaySettingsSwitches();
        switches.MoreTimeCaption = Row(dialog, "MoreTime", ("Más tiempo", "More time"), resources.Sprite("IconHourglass"),
            nameof(PlaySettingsSwitches.MoreTime), switches.MoreTime);
        switches.LargerTextCaption = Row(dialog, "LargerText", ("Texto grande", "Larger text"), resources.Sprite("IconBook"),
            nameof(PlaySettingsSwitches.LargerText), switches.LargerText);
        switches.LessMotionCaption = Row(dialog, "LessMotion", ("Menos movimiento", "Less motion"), resources.Sprite("IconPlay"),
            nameof(PlaySettingsSwitches.LessMotion), switches.LessMotion);
        // Joins the layer after all three caption pairs are set, so it enters the scene with its
        // labels in place.
        dialog.Layer.Add(switches);
        return dialog.Layer;
    }

    /// <summary>
    /// Nothing here checks that operation names the method in press; callers keep the two in step
    /// through nameof.
    /// </summary>
    private static (Label Es, Label En) Row(Dialog dialog, string name, (string Es, string En) caption, Sprite? icon, string operation, Action press)
    {
        var (button, (es, en)) = dialog.AddListButton(name, caption, icon, Colour.White, Theme.Ink);
        button.Bind(operation, press);
        return (es.Require<Label>(), en.Require<Label>());
    }
}
