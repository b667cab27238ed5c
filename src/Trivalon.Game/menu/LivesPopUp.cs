using System.Globalization;
using Trivalon.Engine.UI;
using Trivalon.Game.State;

namespace Trivalon.Game.Menu;

/// <summary>The lives count, and while below full the wait for the next life, as in "4 · 7:32".</summary>
public sealed class LivesPopUp : CountDisplay
{
    public Label? Lives;

    protected override Label? Target => Lives;
    protected override int Count => Global.Lives;

    protected override string Text =>
        new LifeClock(Global.liveDate, Engine.Services.Clock.Now, Count).UntilNext is { } wait
            ? string.Create(CultureInfo.InvariantCulture, $"{Count} · {LifeClock.Format(wait)}")
            : base.Text;
}
