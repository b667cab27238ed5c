using System.Reflection;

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
    private static readonly BindingFlags OwnMethods =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;

    public Node Node { get; internal set; } = null!;

    /// <summary>True once both creation steps have run.</summary>
    public bool IsCreated { get; internal set; }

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

    /// <summary>Calls this component's own operation <paramref name="operation"/> after the delay.</summary>
    protected void CallLater(string operation, double seconds)
    {
        var method = FindOwn(operation, typeof(void));
        Screen.Scheduler.CallLater(this, operation, seconds, () => method.Invoke(this, null));
    }

    /// <summary>Starts this component's own routine <paramref name="routine"/> (a method yielding waits).</summary>
    protected void StartRoutine(string routine)
    {
        var method = FindOwn(routine, typeof(IEnumerable<Wait>));
        var steps = (IEnumerable<Wait>)method.Invoke(this, null)!;
        Screen.Scheduler.StartRoutine(this, routine, steps);
    }

    /// <summary>Ends every running instance of this component's routine of that name.</summary>
    protected void StopRoutine(string routine) => Node.Screen?.Scheduler.StopRoutine(this, routine);

    private MethodInfo FindOwn(string name, Type returns)
    {
        var method = GetType().GetMethod(name, OwnMethods, Type.EmptyTypes);
        return method is not null && method.ReturnType == returns
            ? method
            : throw new MissingMethodException(GetType().Name, name);
    }
}
