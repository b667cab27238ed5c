using Trivalon.Engine.Scene;
using Trivalon.Game.State;

namespace Trivalon.Game.Widgets;

/// <summary>
/// Shows the player's language of every text pair of a screen when it opens. When the player picks
/// another language, every text of the screen follows on the next frame, those in its dialogs too:
/// the language dialog closes as the choice is made, so no open dialog changes under the player's eyes.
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
        foreach (var (es, en) in Pairs)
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
}
