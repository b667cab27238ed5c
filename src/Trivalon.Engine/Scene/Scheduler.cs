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
        var routine = new Routine(this, owner, name, steps.GetEnumerator());
        _routines.Add(routine);
        Step(routine);
    }

    internal void StopRoutine(Component owner, string name)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner && routine.Name == name)
            {
                routine.Stopped = true;
            }
        }
    }

    /// <summary>
    /// Runs the calls and routine steps that were due when it began, the calls by due time; what they
    /// schedule waits for the next frame. Stops early if the screen is replaced.
    /// </summary>
    internal void RunDue()
    {
        var now = _screen.Engine.Time;
        var scheduledBefore = _sequence;
        while (NextDueCall(now, scheduledBefore) is { } index)
        {
            var call = _calls[index];
            _calls.RemoveAt(index);
            _screen.Engine.Run(call.Owner, call.Name, call.Call);
            if (_screen.IsDiscarded)
            {
                return;
            }
        }

        // Routines started meanwhile are appended, so the count taken first leaves them for the next frame.
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            var routine = _routines[i];
            if (!routine.Stopped && !routine.AtEndOfFrame && routine.Due <= now + Slack && !Step(routine))
            {
                return;
            }
        }

        _routines.RemoveAll(r => r.Stopped);
    }

    internal void RunEndOfFrame()
    {
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            var routine = _routines[i];
            if (!routine.Stopped && routine.AtEndOfFrame && !Step(routine))
            {
                return;
            }
        }

        _routines.RemoveAll(r => r.Stopped);
    }

    /// <summary>The earliest due call scheduled before the run began (the first scheduled among equals), if any.</summary>
    private int? NextDueCall(double now, long scheduledBefore)
    {
        int? next = null;
        for (var i = 0; i < _calls.Count; i++)
        {
            var call = _calls[i];
            if (call.Sequence >= scheduledBefore || call.Due > now + Slack)
            {
                continue;
            }

            if (next is null || (call.Due, call.Sequence).CompareTo((_calls[next.Value].Due, _calls[next.Value].Sequence)) < 0)
            {
                next = i;
            }
        }

        return next;
    }

    /// <summary>Runs one step of a routine; false when that step replaced the screen.</summary>
    private bool Step(Routine routine)
    {
        _screen.Engine.Run(routine.Owner, routine.Name, routine.Advance);
        return !_screen.IsDiscarded;
    }

    private readonly record struct DelayedCall(Component Owner, string Name, double Due, long Sequence, Action Call);

    private sealed class Routine
    {
        private readonly Scheduler _scheduler;
        private readonly IEnumerator<Wait> _steps;

        public Routine(Scheduler scheduler, Component owner, string name, IEnumerator<Wait> steps)
        {
            _scheduler = scheduler;
            Owner = owner;
            Name = name;
            _steps = steps;
            Advance = Next;
        }

        public Component Owner { get; }
        public string Name { get; }
        public double Due { get; private set; }
        public bool AtEndOfFrame { get; private set; }
        public bool Stopped { get; set; }

        /// <summary>Runs the routine up to its next wait; made once, so stepping allocates nothing.</summary>
        public Action Advance { get; }

        private void Next()
        {
            try
            {
                if (!_steps.MoveNext())
                {
                    Stopped = true;
                    return;
                }
            }
            catch
            {
                Stopped = true;
                throw;
            }

            var wait = _steps.Current;
            AtEndOfFrame = wait.IsEndOfFrame;
            Due = _scheduler._screen.Engine.Time + wait.Seconds;
        }
    }
}
