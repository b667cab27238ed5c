using System.Globalization;
using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;

namespace Trivalon.Game.Menu;

/// <summary>
/// A label that shows a count of the game state, re-read on every frame so any change shows at once.
/// The coin and lives displays differ only in which label and which count.
/// </summary>
public abstract class CountDisplay : Component
{
    protected abstract Label? Target { get; }
    protected abstract int Count { get; }

    /// <summary>What the label says: the count in decimal, unless a display adds to it.</summary>
    protected virtual string Text => Count.ToString(CultureInfo.InvariantCulture);

    protected override void OnFrame() =>
        (Target ?? throw new InvalidOperationException($"{GetType().Name} has no label.")).Text = Text;
}
