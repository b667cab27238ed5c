using Trivalon.Engine.Scene;
using Trivalon.Game.Menu;

namespace Trivalon.Game.Screens;

/// <summary>Shows the player's language of every Spanish/English text pair of a screen when it opens.</summary>
public sealed class LanguageTexts : Component
{
    public List<(Node Es, Node En)> Pairs = [];

    protected override void OnReady()
    {
        foreach (var (es, en) in Pairs)
        {
            LanguagePair.Show(es, en);
        }
    }
}
