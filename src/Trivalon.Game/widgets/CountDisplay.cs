using System.Globalization;
using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;

namespace Trivalon.Game.Widgets;

/// <summary>
/// A label that shows a count of the game state, re-read on every frame so any change shows at once.
/// The coin and lives displays differ only in which label and which count. The text is made again
/// only when what it shows has changed.
/// </summary>
public abstract class CountDisplay : Component
{
    private ShownNumber _shown;

    protected abstract Label? Target { get; }
    protected abstract int Count { get; }

    /// <summary>A number that changes whenever the text must: the count, unless a display shows more.</summary>
    protected virtual long Shown => Count;

    /// <summary>What the label says: the count in decimal, unless a display adds to it.</summary>
    protected virtual string Text => Count.ToString(CultureInfo.InvariantCulture);

    protected override void OnFrame()
    {
        var label = Target ?? throw new InvalidOperationException($"{GetType().Name} has no label.");
        if (_shown.Changed(Shown))
        {
            label.Text = Text;
        }
    }
}
