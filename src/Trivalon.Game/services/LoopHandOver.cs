using Trivalon.Engine.Scene;

namespace Trivalon.Game.Services;

/// <summary>
/// How an advert event reaches a component: the service may raise it on a thread of its own, and
/// nothing in the game is locked. An event on the frame loop does its work at once, any other has
/// it queued for the start of the next frame. Work for the screen (a new video, its log lines) is
/// dropped once the component's screen has been left, so a video of a screen gone changes nothing;
/// work for the game state (a payment) is done all the same.
/// </summary>
public sealed class LoopHandOver
{
    private readonly Component _owner;
    private readonly Screen _screen;

    public LoopHandOver(Component owner, Screen screen)
    {
        _owner = owner;
        _screen = screen;
    }

    /// <summary>
    /// Runs the work on the frame loop, as <paramref name="step"/> in the log if it fails; unless
    /// <paramref name="afterLeaving"/>, only while the component's screen is shown.
    /// </summary>
    public void Run(string step, Action work, bool afterLeaving = false)
    {
        if (!_screen.Engine.OnFrameLoop)
        {
            _screen.Engine.Services.FrameQueue.Post(_owner, step, afterLeaving ? work : () => RunIfStaying(work));
        }
        else if (afterLeaving || !_screen.IsDiscarded)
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
