using Trivalon.Engine.Input;
using Trivalon.Engine.Resources;
using Trivalon.Engine.Scene;
using Trivalon.Engine.Services;
using Trivalon.Engine.UI;

namespace Trivalon.Engine.Testing;

/// <summary>
/// Runs the real screens with no window: a temporary data folder, in-memory preferences, a recording
/// audio player and log, a fixed frame time, a seeded random (so identifiers repeat with the seed),
/// scripted adverts and a recording browser, share sheet and clipboard. A test presses buttons by
/// node path, advances game time and reads labels, files and log lines.
/// </summary>
public sealed class TestHost : IDisposable
{
    public const double FrameSeconds = 1.0 / 60.0;

    public TestHost(ResourceLibrary resources, int seed = 1234, DateTime? now = null, TemporaryDataFolder? files = null)
    {
        Files = files ?? new TemporaryDataFolder();
        Log = new RecordingLog();
        Preferences = new MemoryPreferences();
        Clock = new FixedClock(now ?? new DateTime(2026, 3, 14, 15, 9, 26, DateTimeKind.Local));
        GameEngine? engine = null;
        Audio = new RecordingAudio(() => engine?.Time ?? 0);
        Services = new EngineServices(Files, Preferences, Audio, new SeededRandom(seed), Clock, Log,
            Adverts, Browser, ShareSheet, Clipboard);
        engine = new GameEngine(Services, resources);
        Engine = engine;
    }

    public GameEngine Engine { get; }
    public EngineServices Services { get; }
    public TemporaryDataFolder Files { get; }
    public RecordingLog Log { get; }
    public RecordingAudio Audio { get; }
    public MemoryPreferences Preferences { get; }
    public FixedClock Clock { get; }
    public ScriptedAdverts Adverts { get; } = new();
    public RecordingBrowser Browser { get; } = new();
    public RecordingShareSheet ShareSheet { get; } = new();
    public MemoryClipboard Clipboard { get; } = new();

    public string ScreenName => Engine.ActiveScreenName;
    public Screen Screen => Engine.Active ?? throw new InvalidOperationException("No screen is loaded.");

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Frame(FrameSeconds);
        }
    }

    /// <summary>Runs frames until at least this much game time has passed.</summary>
    public void Advance(double seconds)
    {
        var end = Engine.Time + seconds - 1e-9;
        while (Engine.Time < end)
        {
            Engine.Frame(FrameSeconds);
        }
    }

    /// <summary>Runs frames until the condition holds; false if it never did within the time limit.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds = 120)
    {
        var end = Engine.Time + maxSeconds;
        while (!condition())
        {
            if (Engine.Time >= end)
            {
                return false;
            }

            Engine.Frame(FrameSeconds);
        }

        return true;
    }

    /// <summary>The node at a path below the screen's root, such as "Quiz/Answers/Answer1".</summary>
    public Node Node(string path) =>
        Screen.Root.Find(path) ?? throw new InvalidOperationException($"No node \"{path}\" on \"{ScreenName}\".");

    public bool IsShown(string path) => Node(path).IsActive;

    public string Label(string path) => Node(path).Require<Label>().Text;

    /// <summary>
    /// Clicks the middle of a node with the pointer, as the player would: true when a button took the
    /// click. A panel lying over it, or a button that cannot be pressed, swallows the click.
    /// </summary>
    public bool Press(string path)
    {
        var node = Node(path);
        var middle = node.CanvasPosition + (node.Size / 2f);
        var takesIt = Engine.Input.HitTest(middle) is Button { CanPress: true } target && target.Node == node;
        Engine.Input.PointerMoved(middle);
        Engine.Input.PointerDown();
        Engine.Input.PointerUp();
        return takesIt;
    }

    public void Key(Key key, bool shift = false) => Engine.Input.KeyPressed(key, shift);

    public void Type(string path, string text)
    {
        Press(path);
        foreach (var character in text)
        {
            Engine.Input.TextTyped(character);
        }
    }

    public void Dispose() => Files.Dispose();
}
