using System.Collections.Concurrent;

namespace Trivalon.Engine.Services;

/// <summary>
/// Work handed to the frame loop by other threads (the advert service's events). Nothing in the
/// game is locked, so a worker never touches game state itself: it posts here, and at the start of
/// the next frame the engine runs what was posted, in order, each item under the same guard as
/// every other step (an exception is logged with its owner and step, and the next item runs).
/// Queued work belongs to the engine, not to a screen: it runs whichever screen is showing by then.
/// </summary>
public sealed class FrameQueue
{
    private readonly ConcurrentQueue<(object Owner, string Step, Action Work)> _posted = new();

    /// <summary>Safe from any thread. <paramref name="step"/> names the work in the log if it fails.</summary>
    public void Post(object owner, string step, Action work) => _posted.Enqueue((owner, step, work));

    /// <summary>
    /// Runs what had been posted when the drain began; whatever is posted meanwhile (even by the
    /// work itself) waits for the next frame, so a frame always ends.
    /// </summary>
    internal void RunPosted(GameEngine engine)
    {
        for (var left = _posted.Count; left > 0 && _posted.TryDequeue(out var item); left--)
        {
            engine.Run(item.Owner, item.Step, item.Work);
        }
    }
}
