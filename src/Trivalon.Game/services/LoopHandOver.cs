using Trivalon.Engine.Scene;

namespace Trivalon.Game.Services;

/// <summary>
/// How an advert event reaches a component: the service may raise it on a thread of its own, and
/// nothing in the game is locked. Made in the component's first creation step, it knows the frame
/// loop's thread from then on: an event on that thread does its work at once, any other has it
/// queued for the start of the next frame. Either way the work is dropped once the component's
/// screen has been left, so a video or banner of a screen gone changes nothing.
/// </summary>
public sealed class LoopHandOver
{
    private readonly Component _owner;
    private readonly Screen _screen;
    private readonly int _loopThread = Environment.CurrentManagedThreadId;

    /// <summary>Called on the frame loop, as a creation step is.</summary>
    public LoopHandOver(Component owner, Screen screen)
    {
        _owner = owner;
        _screen = screen;
    }

    /// <summary>Runs the work on the frame loop, as <paramref name="step"/> in the log if it fails.</summary>
    public void Run(string step, Action work)
    {
        if (Environment.CurrentManagedThreadId != _loopThread)
        {
            _screen.Engine.Services.FrameQueue.Post(_owner, step, () => RunIfStaying(work));
        }
        else if (!_screen.IsDiscarded)
        {
            // The event may come in the middle of another step: a screen load it asks for waits, as the engine's own would.
            _screen.Engine.Run(_owner, step, work, applyLoads: false);
        }
    }

    private void RunIfStaying(Action work)
    {
        if (!_screen.IsDiscarded)
        {
            work();
        }
    }
}
