using Trivalon.Engine.Scene;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Menus;

/// <summary>How the menus open a dialog: shown, with its pairs and every other text in it in the player's language.</summary>
public static class MenuDialog
{
    public static void Open(Node? dialog, params ReadOnlySpan<(Node? Es, Node? En)> pairs)
    {
        dialog?.Show();
        foreach (var (es, en) in pairs)
        {
            LanguagePair.Show(es, en);
        }

        LanguageTexts.ShowIn(dialog);
    }
}
