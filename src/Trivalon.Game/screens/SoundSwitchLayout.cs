using Trivalon.Engine.Resources;
using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Screens;

/// <summary>
/// The sound switch at a screen's top right: a button for each state in one place, the one of the
/// stored state shown from the start, and a small green lamp on its corner, lit while the sound plays.
/// </summary>
public static class SoundSwitchLayout
{
    public static (Node On, Node Off, Node Lamp) Build(Node root, ResourceLibrary resources, (string Name, Action Press) turnOff,
        (string Name, Action Press) turnOn)
    {
        var off = Menus.SoundSwitch.IsOff(root.Screen!.Engine.Services.Preferences);
        var onButton = Ui.IconButton(root, "SoundOnButton", resources.Sprite("IconSoundOn"), 452, 24, 64, Theme.PrimaryDark);
        onButton.Bind(turnOff.Name, turnOff.Press);
        var offButton = Ui.IconButton(root, "SoundOffButton", resources.Sprite("IconSoundOff"), 452, 24, 64, Theme.Locked);
        offButton.Bind(turnOn.Name, turnOn.Press);
        onButton.Node.SetShown(!off);
        offButton.Node.SetShown(off);
        var lamp = Ui.Panel(root, "Sound", 500, 20, 20, 20, Theme.Right, radius: 10);
        lamp.Require<Image>().BorderColour = Theme.Paper;
        lamp.Require<Image>().BorderWidth = 3;
        lamp.SetShown(!off);
        return (onButton.Node, offButton.Node, lamp);
    }
}
