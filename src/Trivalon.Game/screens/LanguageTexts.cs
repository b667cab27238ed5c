using Trivalon.Engine.Scene;
using Trivalon.Game.Menu;

namespace Trivalon.Game.Screens;

/// <summary>Shows the player's language of every Spanish/English text pair of a screen when it opens.</summary>
public sealed class LanguageTexts : Component
{
    public List<(Node Es, Node En)> Pairs = [];

    /// <summary>The one list of the screen that <paramref name="node"/> belongs to, made on its root when first asked for.</summary>
    public static LanguageTexts Of(Node node)
    {
        var root = node.Screen?.Root ?? throw new InvalidOperationException($"{node.Name} is not on a screen yet");
        return root.Get<LanguageTexts>() ?? root.Add(new LanguageTexts());
    }

    protected override void OnReady()
    {
        foreach (var (es, en) in Pairs)
        {
            LanguagePair.Show(es, en);
        }
    }
}
