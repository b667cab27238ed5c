using Trivalon.Engine.Scene;
using Trivalon.Game.State;

namespace Trivalon.Game.Widgets;

/// <summary>
/// Shows the player's language of every Spanish/English text pair of a screen when it opens. When
/// the player picks another language on the screen, the texts lying on the screen itself follow on
/// the next frame; those in a dialog follow when the dialog is next opened, so an open dialog never
/// changes language under the player's eyes.
/// </summary>
public sealed class LanguageTexts : Component
{
    public List<(Node Es, Node En)> Pairs = [];

    private string _shownLanguage = "";

    /// <summary>The one list of the screen that <paramref name="node"/> belongs to, made on its root when first asked for.</summary>
    public static LanguageTexts Of(Node node)
    {
        var root = node.Screen?.Root ?? throw new InvalidOperationException($"{node.Name} is not on a screen yet");
        return root.Get<LanguageTexts>() ?? root.Add(new LanguageTexts());
    }

    /// <summary>Shows the player's language of every pair inside <paramref name="dialog"/>.</summary>
    public static void ShowIn(Node? dialog)
    {
        if (dialog?.Screen?.Root.Get<LanguageTexts>() is not { } texts)
        {
            return;
        }

        foreach (var (es, en) in texts.Pairs.Where(pair => IsWithin(pair.Es, dialog)))
        {
            LanguagePair.Show(es, en);
        }
    }

    protected override void OnReady()
    {
        _shownLanguage = Global.SelectedLang;
        foreach (var (es, en) in Pairs)
        {
            LanguagePair.Show(es, en);
        }
    }

    protected override void OnFrame()
    {
        if (_shownLanguage == Global.SelectedLang)
        {
            return;
        }

        _shownLanguage = Global.SelectedLang;
        foreach (var (es, en) in Pairs.Where(pair => !InLayer(pair.Es)))
        {
            LanguagePair.Show(es, en);
        }
    }

    private static bool IsWithin(Node node, Node ancestor)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    private static bool InLayer(Node node)
    {
        for (var n = node.Parent; n is not null; n = n.Parent)
        {
            if (n.IsLayer)
            {
                return true;
            }
        }

        return false;
    }
}
