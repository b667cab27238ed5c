namespace Trivalon.Engine.Scene;

/// <summary>
/// The delayed calls and timed routines of one screen, run on game time between frames. Everything
/// here is dropped with the screen.
/// </summary>
public sealed class Scheduler
{
    private const double Slack = 1e-6;
    private readonly Screen _screen;
    private readonly List<DelayedCall> _calls = [];
    private readonly List<Routine> _routines = [];
    private long _sequence;

    internal Scheduler(Screen screen) => _screen = screen;

    public int PendingCalls => _calls.Count;
    internal void CallLater(Component owner, string name, double seconds, Action call) =>
        _calls.Add(new DelayedCall(owner, name, _screen.Engine.Time + seconds, _sequence++, call));

    internal void StartRoutine(Component owner, string name, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, name, steps.GetEnumerator());
        _routines.Add(routine);
        Step(routine);
    }

    internal void StopRoutine(Component owner, string name)
    {
        foreach (var routine in _routines.Where(r => r.Owner == owner && r.Name == name))
        {
            routine.Stopped = true;
        }
    }

    /// <summary>Runs the calls and routine steps that are due; stops early if the screen is replaced.</summary>
    internal void RunDue()
    {
        var now = _screen.Engine.Time;
        var due = _calls.Where(c => c.Due <= now + Slack).OrderBy(c => c.Due).ThenBy(c => c.Sequence).ToList();
        foreach (var call in due)
        {
            _calls.Remove(call);
            _screen.Engine.Run(call.Owner, call.Name, call.Call);
            if (_screen.IsDiscarded)
            {
                return;
            }
        }

        foreach (var routine in _routines.Where(r => !r.Stopped && !r.AtEndOfFrame && r.Due <= now + Slack).ToList())
        {
            if (!routine.Stopped && !Step(routine))
            {
                return;
            }
        }

        _routines.RemoveAll(r => r.Stopped);
    }

    internal void RunEndOfFrame()
    {
        foreach (var routine in _routines.Where(r => !r.Stopped && r.AtEndOfFrame).ToList())
        {
            if (!routine.Stopped && !Step(routine))
            {
                return;
            }
        }

        _routines.RemoveAll(r => r.Stopped);
    }

    /// <summary>Runs one step of a routine; false when that step replaced the screen.</summary>
    private bool Step(Routine routine)
    {
        _screen.Engine.Run(routine.Owner, routine.Name, () => Advance(routine));
        return !_screen.IsDiscarded;
    }

    private void Advance(Routine routine)
    {
        try
        {
            if (!routine.Steps.MoveNext())
            {
                routine.Stopped = true;
                return;
            }
        }
        catch
        {
            routine.Stopped = true;
            throw;
        }

        var wait = routine.Steps.Current;
        routine.AtEndOfFrame = wait.IsEndOfFrame;
        routine.Due = _screen.Engine.Time + wait.Seconds;
    }

    private sealed record DelayedCall(Component Owner, string Name, double Due, long Sequence, Action Call);

    private sealed class Routine(Component owner, string name, IEnumerator<Wait> steps)
    {
        public Component Owner { get; } = owner;
        public string Name { get; } = name;
        public IEnumerator<Wait> Steps { get; } = steps;
        public double Due { get; set; }
        public bool AtEndOfFrame { get; set; }
        public bool Stopped { get; set; }
    }
}
