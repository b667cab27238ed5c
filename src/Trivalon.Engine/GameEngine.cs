using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Trivalon.Engine.Graphics;
using Trivalon.Engine.Input;
using Trivalon.Engine.Resources;
using Trivalon.Engine.Scene;
using Trivalon.Engine.Services;

namespace Trivalon.Engine;

/// <summary>
/// The frame loop. Each frame: the work other threads queued (<see cref="FrameQueue"/>) runs first;
/// then, for the active screen and after it for the <see cref="Overlay"/>, the components that became
/// active are created, every per-frame step runs in tree order and the delayed calls and routine
/// steps that are due run; last, the routines of both waiting for the end of the frame. A screen
/// load asked for during any of these takes effect as soon as the asking operation returns (the rest
/// of that operation still runs); whatever the old screen still had to do that frame is dropped with
/// it, while the overlay goes on as if nothing happened.
/// </summary>
public sealed class GameEngine
{
    public static readonly Vector2 DefaultCanvas = new(540, 960);

    private readonly Dictionary<string, Action<Screen>> _screens = new(StringComparer.Ordinal);
    private string? _pendingLoad;
    private int _frameThread = Environment.CurrentManagedThreadId;
    private int _operationDepth;

    public GameEngine(EngineServices services, ResourceLibrary resources, Vector2? canvasSize = null)
    {
        Services = services;
        Resources = resources;
        CanvasSize = canvasSize ?? DefaultCanvas;
        Input = new InputRouter(this);
        Overlay = new Screen(this, "Overlay");
    }

    public EngineServices Services { get; }
    public ResourceLibrary Resources { get; }
    public Vector2 CanvasSize { get; }
    public InputRouter Input { get; }

    /// <summary>Game time in seconds since the engine started.</summary>
    public double Time { get; private set; }

    /// <summary>The length of the frame being run, in seconds.</summary>
    public double DeltaTime { get; private set; }

    public long FrameCount { get; private set; }
    public Screen? Active { get; private set; }

    /// <summary>
    /// The layer over every screen: a node tree of its own for what the platform shows above the game
    /// (a banner, a playing video, a share sheet, a short notice). Its life:
    /// <list type="number">
    /// <item>It is made with the engine and never discarded: a screen load leaves its nodes, its
    /// components and everything they scheduled in place.</item>
    /// <item>Its components live as a screen's do (both creation steps when their node is first active,
    /// then a per-frame step, delayed calls and routines on game time), run each frame after the active
    /// screen's own steps.</item>
    /// <item>It is drawn over the active screen and takes the pointer first; while one of its nodes
    /// marked as a layer is shown, the topmost such layer also takes the keys, and the screen beneath
    /// hears no key at all.</item>
    /// </list>
    /// Nodes are hidden rather than removed when done, and shown again the next time they serve;
    /// <see cref="Screen.BringToFront"/> puts one over its siblings.
    /// </summary>
    public Screen Overlay { get; }
    public string ActiveScreenName => Active?.Name ?? "";

    /// <summary>The name of the screen the active one replaced; empty for the first.</summary>
    public string PreviousScreenName { get; private set; } = "";

    /// <summary>How the window dresses the game around its screens; the game sets it at start-up.</summary>
    public HostLook Look { get; set; } = HostLook.Plain;

    /// <summary>Asked for by screens that must keep counting while the window is in the background.</summary>
    public bool KeepRunningInBackground { get; set; }

    /// <summary>True once the game asked to end; the host closes its window after the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end the game cleanly once the current frame is done.</summary>
    public void RequestQuit()
    {
        if (!QuitRequested)
        {
            Services.Log.Info("The player asked to quit");
            QuitRequested = true;
        }
    }

    public void RegisterScreen(string name, Action<Screen> build) => _screens[name] = build;

    public bool ScreenExists(string name) => _screens.ContainsKey(name);

    public IEnumerable<string> ScreenNames => _screens.Keys;

    /// <summary>
    /// Asks for a screen by name; an unknown name leaves the current screen in place. Asked from
    /// inside an operation, the load waits for that operation to return; from outside (the host
    /// opening the first screen) it happens at once.
    /// </summary>
    public void LoadScreen(string name)
    {
        if (!ScreenExists(name))
        {
            Services.Log.Warning($"No screen named \"{name}\"; staying on \"{ActiveScreenName}\"");
            return;
        }

        _pendingLoad = name;
        if (_operationDepth == 0)
        {
            ApplyPendingLoad();
        }
    }

    /// <summary>
    /// Whether the caller runs on the frame loop: the thread that runs the frames (the host may build
    /// the first screen on one thread and loop on another), as opposed to a service's own worker.
    /// </summary>
    public bool OnFrameLoop => Environment.CurrentManagedThreadId == Volatile.Read(ref _frameThread);

    /// <summary>Runs one frame of game time.</summary>
    public void Frame(double deltaSeconds)
    {
        Volatile.Write(ref _frameThread, Environment.CurrentManagedThreadId);
        DeltaTime = deltaSeconds;
        Time += deltaSeconds;
        FrameCount++;
        Services.FrameQueue.RunPosted(this);
        var screen = Active;
        if (screen is not null)
        {
            RunSteps(screen);
        }

        RunSteps(Overlay);
        if (screen is { IsDiscarded: false })
        {
            screen.Scheduler.RunEndOfFrame();
        }

        Overlay.Scheduler.RunEndOfFrame();
    }

    /// <summary>
    /// Runs one operation of the game. An exception is logged with its owner and step and goes no
    /// further. Returns false when the operation replaced the active screen.
    /// </summary>
    [SuppressMessage("Design", "CA1031", Justification = "The engine's one guard: a game error ends its step only, whatever it is.")]
    public bool Run(object owner, string step, Action operation, bool applyLoads = true)
    {
        var screen = Active;
        _operationDepth++;
        try
        {
            operation();
        }
        catch (Exception ex)
        {
            var where = owner is Component { Node: { } node } ? $" on \"{node.Name}\"" : "";
            Services.Log.Warning($"{owner.GetType().Name}{where} failed in {step}: {ex}");
        }
        finally
        {
            _operationDepth--;
        }

        if (applyLoads)
        {
            ApplyPendingLoad();
        }

        return Active == screen;
    }

    /// <summary>Creation, per-frame steps and due calls of one screen; stops where the screen is replaced.</summary>
    private void RunSteps(Screen screen)
    {
        screen.CreatePending(FrameCount);
        ApplyPendingLoad();
        if (screen.IsDiscarded)
        {
            return;
        }

        screen.RunFrame(FrameCount);
        if (!screen.IsDiscarded)
        {
            screen.Scheduler.RunDue();
        }
    }

    [SuppressMessage("Design", "CA1031", Justification = "A screen that fails to build leaves what was built, logged; the game goes on.")]
    private void ApplyPendingLoad()
    {
        while (_pendingLoad is { } name)
        {
            _pendingLoad = null;
            if (Active is not null)
            {
                Active.IsDiscarded = true;
                PreviousScreenName = Active.Name;
            }

            var screen = new Screen(this, name);
            Active = screen;
            Services.Log.Info($"Screen loaded: {name}");
            try
            {
                _screens[name](screen);
            }
            catch (Exception ex)
            {
                Services.Log.Warning($"Building screen \"{name}\" failed: {ex}");
            }

            screen.CreatePending(FrameCount);
        }
    }
}
