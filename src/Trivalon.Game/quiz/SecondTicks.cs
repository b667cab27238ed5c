namespace Trivalon.Game.Quiz;

/// <summary>
/// Whole-second ticks of a countdown, counted from the game time at which it started: a late frame
/// delays one tick, never the ones after it, so ten ticks take ten seconds at any frame rate.
/// </summary>
public sealed class SecondTicks(double startedAt)
{
    private int _ticks;

    /// <summary>The wait from <paramref name="now"/> until the next tick is due.</summary>
    public double Next(double now) => startedAt + ++_ticks - now;
}
