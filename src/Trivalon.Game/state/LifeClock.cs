using System.Globalization;

namespace Trivalon.Game.State;

/// <summary>
/// How lives come back: one for every ten minutes since the lives were last set (the save's
/// <c>liveDate</c>), up to five. Worked out from that moment, the time now and the lives held, so it
/// gives the same answer after a restart as before it.
/// </summary>
public readonly record struct LifeClock(DateTime Since, DateTime Now, int Lives)
{
    public const int Full = 5;

    public static readonly TimeSpan Interval = TimeSpan.FromMinutes(10);

    /// <summary>The clock of the game state as it stands now.</summary>
    public static LifeClock OfGame => new(Global.liveDate, Global.Platform.Clock.Now, Global.Lives);

    /// <summary>Whether a level can start: a life is left to spend.</summary>
    public static bool CanPlay => Global.Lives > 0;

    /// <summary>The lives once those due are given back: never above <see cref="Full"/>, a count below 0 comes up to 0.</summary>
    public int LivesNow => Lives >= Full ? Lives : (int)Math.Min(Full, Math.Max(0, Lives) + (Unusable ? 0 : Elapsed.Ticks / Interval.Ticks));

    /// <summary>
    /// Whether the save must be told: lives came due, the count was below 0, or the moment cannot be
    /// counted from and the clock starts again from now.
    /// </summary>
    public bool MustSave => LivesNow != Lives || (Lives < Full && Unusable);

    /// <summary>The wait for the next life; none at full lives.</summary>
    public TimeSpan? UntilNext =>
        LivesNow >= Full ? null : Unusable ? Interval : Interval - TimeSpan.FromTicks(Elapsed.Ticks % Interval.Ticks);

    /// <summary>
    /// The moment the wait counts from once the due lives are given back: the waiting already done
    /// towards the next life is kept, so only whole intervals are spent. At full lives, or from a
    /// moment that cannot be counted from, the wait starts again now.
    /// </summary>
    public DateTime NextSince => LivesNow >= Full || Unusable ? Now : Since + (Interval * (LivesNow - Math.Max(0, Lives)));

    private TimeSpan Elapsed => Now - Since;

    /// <summary>
    /// A moment in the future (the machine's clock was put back) would hold the next life back for
    /// good; no moment at all (a date the regional settings could not read) would give every life
    /// back at once. Neither is counted from.
    /// </summary>
    private bool Unusable => Since > Now || Since == default;

    /// <summary>Gives back the lives that came due, through the save file, which also moves the moment on.</summary>
    public static void GiveBack()
    {
        var clock = OfGame;
        if (clock.MustSave)
        {
            Global.DecreaseAddLive(true, clock.LivesNow, clock.NextSince);
        }
    }

    /// <summary>A wait as minutes and seconds, such as "7:32", rounded up so it never shows 0:00 before the life comes.</summary>
    public static string Format(TimeSpan wait)
    {
        var seconds = (long)Math.Ceiling(wait.TotalSeconds);
        return string.Create(CultureInfo.InvariantCulture, $"{seconds / 60}:{seconds % 60:00}");
    }
}
