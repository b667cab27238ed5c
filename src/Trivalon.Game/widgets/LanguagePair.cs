using Trivalon.Engine.Scene;
using Trivalon.Game.State;

namespace Trivalon.Game.Widgets;

/// <summary>
/// Bilingual texts come in pairs of nodes: the one of the selected language is shown and its twin
/// hidden. Only "Es" and "En" have menus; any other code leaves both as they are.
/// </summary>
public static class LanguagePair
{
    public static void Show(Node? spanish, Node? english)
    {
        if (Global.SelectedLang == "Es")
        {
            spanish?.Show();
            english?.Hide();
        }
        else if (Global.SelectedLang == "En")
        {
            english?.Show();
            spanish?.Hide();
        }
    }
}
