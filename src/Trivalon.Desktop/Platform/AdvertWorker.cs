using System.Diagnostics.CodeAnalysis;
using Trivalon.Engine.Services;

namespace Trivalon.Desktop.Platform;

/// <summary>
/// Where the advert services do what a real advertising service does on its own threads (fetching,
/// its timers) and raise their events: never on the frame loop, so the game's handlers meet the
/// advert events the way they would on a phone.
/// </summary>
internal interface IAdvertWorker
{
    /// <summary>Runs <paramref name="work"/> on a thread of the worker's own once the delay has passed.</summary>
    void After(TimeSpan delay, Action work);
}

/// <summary>The thread pool's timers. A handler that throws is logged, never left to end the process.</summary>
internal sealed class PoolAdvertWorker(IDebugLog log) : IAdvertWorker
{
    public void After(TimeSpan delay, Action work) =>
        _ = Task.Delay(delay).ContinueWith(_ => Guarded(work), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);

    [SuppressMessage("Design", "CA1031", Justification = "A game handler's error on an advert thread is logged; the game goes on.")]
    private void Guarded(Action work)
    {
        try
        {
            work();
        }
        catch (Exception ex)
        {
            log.Warning($"An advert event handler failed: {ex}");
        }
    }
}
