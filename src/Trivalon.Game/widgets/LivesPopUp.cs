using System.Globalization;
using Trivalon.Engine.UI;
using Trivalon.Game.State;

namespace Trivalon.Game.Widgets;

/// <summary>
/// The lives count, and while below full the wait for the next life, as in "4 · 7:32". Its name is
/// the one the layouts and the log know it by, so it stays.
/// </summary>
public sealed class LivesPopUp : CountDisplay
{
    public Label? Lives;

    protected override Label? Target => Lives;
    protected override int Count => Global.Lives;

    // The wait is at most ten minutes, so count and seconds never mix.
    protected override long Shown => (Count * 1_000_000L) + (Wait is { } wait ? (long)Math.Ceiling(wait.TotalSeconds) : -1);

    protected override string Text =>
        Wait is { } wait ? string.Create(CultureInfo.InvariantCulture, $"{Count} · {LifeClock.Format(wait)}") : base.Text;

    private TimeSpan? Wait => new LifeClock(Global.liveDate, Engine.Services.Clock.Now, Count).UntilNext;
}
