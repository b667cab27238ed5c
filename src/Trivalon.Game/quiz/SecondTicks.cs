namespace Trivalon.Game.Quiz;

/// <summary>
/// Whole-second ticks of a countdown, counted from the game time at which it started: a late frame
/// delays one tick, never the ones after it, so ten ticks take ten seconds at any frame rate. With
/// more time set, each tick lasts <paramref name="secondLength"/> seconds, so the whole clock lasts
/// that much longer while it counts the same seconds.
/// </summary>
public sealed class SecondTicks(double startedAt, double secondLength = 1)
{
    private int _ticks;

    /// <summary>The wait from <paramref name="now"/> until the next tick is due.</summary>
    public double Next(double now) => startedAt + (++_ticks * secondLength) - now;
}
