namespace Trivalon.Engine.Scene;

/// <summary>
/// Base class of every screen component. Its life, in order:
/// <list type="number">
/// <item>When its screen is created, every component on an active node runs <see cref="OnCreate"/>
/// (the first creation step); only when all of them have, each runs <see cref="OnReady"/> (the second
/// creation step). A component on a node that starts hidden runs both at the start of the first frame
/// in which its node is active.</item>
/// <item>From the next frame on, while its node is active, <see cref="OnFrame"/> runs once a frame, in
/// tree order.</item>
/// <item>Delayed calls (<see cref="CallLater"/>) and timed routines (<see cref="StartRoutine"/>) run
/// between frames on game time. A delayed call is never cancelled; both die with the screen.</item>
/// <item>When another screen is loaded the component is dropped with everything it scheduled.</item>
/// </list>
/// An exception in any step is written to the debug log with the component and the step; it ends that
/// step only, and the game goes on.
/// </summary>
public abstract class Component
{
    private Action? _frameStep;

    public Node Node { get; internal set; } = null!;

    /// <summary>True once both creation steps have run.</summary>
    public bool IsCreated { get; internal set; }

    /// <summary>The frame its creation steps began on, or -1 before they have.</summary>
    internal long CreationFrame { get; set; } = -1;

    /// <summary>The per-frame step as one delegate for the component's life, not a new one every frame.</summary>
    internal Action FrameStep => _frameStep ??= OnFrame;

    protected Screen Screen => Node.Screen ?? throw new InvalidOperationException("Component is not on a screen.");
    protected GameEngine Engine => Screen.Engine;

    /// <summary>
    /// Keeps the per-frame step running while the component's own node is hidden (its parent still
    /// shown): for a component whose job is to show and hide its own node.
    /// </summary>
    protected internal virtual bool RunsWhileOwnNodeHidden => false;

    /// <summary>The first creation step.</summary>
    protected internal virtual void OnCreate()
    {
    }

    /// <summary>The second creation step.</summary>
    protected internal virtual void OnReady()
    {
    }

    /// <summary>The per-frame step.</summary>
    protected internal virtual void OnFrame()
    {
    }

    /// <summary>
    /// Calls this component's own operation after the delay. The call is known by the operation's
    /// name (a method group keeps the name and the signature checked by the compiler).
    /// </summary>
    protected void CallLater(Action operation, double seconds)
    {
        var name = OwnName(operation);
        Screen.Scheduler.CallLater(this, name, seconds, operation);
    }

    /// <summary>Starts this component's own routine, a method yielding waits, known by its name.</summary>
    protected void StartRoutine(Func<IEnumerable<Wait>> routine) =>
        Screen.Scheduler.StartRoutine(this, OwnName(routine), routine());

    /// <summary>Starts this component's own routine that takes an argument, known by its name.</summary>
    protected void StartRoutine<T>(Func<T, IEnumerable<Wait>> routine, T argument) =>
        Screen.Scheduler.StartRoutine(this, OwnName(routine), routine(argument));

    /// <summary>Ends every running instance of this component's routine of that name.</summary>
    protected void StopRoutine(Func<IEnumerable<Wait>> routine) => Node.Screen?.Scheduler.StopRoutine(this, OwnName(routine));

    private string OwnName(Delegate operation) =>
        ReferenceEquals(operation.Target, this) && operation.Method.DeclaringType!.IsAssignableFrom(GetType())
            ? operation.Method.Name
            : throw new ArgumentException("Only this component's own operations are called by name.", nameof(operation));
}
