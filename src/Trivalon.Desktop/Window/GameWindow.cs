using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Trivalon.Engine.Services;

namespace Trivalon.Desktop.Window;

/// <summary>
/// The game's native window: resizable, 60 frames a second, running on when it loses focus or is
/// minimised, F11 for fullscreen. Esc belongs to the game, so it never closes the window; the
/// window's close button, SIGTERM and SIGINT all end the frame loop the same orderly way.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    public const string Title = "Trivalon 2";

    private readonly Vector2 _canvas;
    private readonly IDebugLog _log;
    private readonly PosixSignalRegistration[] _signals;
    private volatile string? _stopSignal;
    private Task<nint?>? _buttonSetter;
    private bool _buttonsHooked;

    public GameWindow(Vector2 canvas, IDebugLog log)
    {
        _canvas = canvas;
        _log = log;
        WindowSetup.Open(Title, canvas);

        // The frame loop keeps its own time (KeepTime), drawn frames as well as skipped ones, so it
        // knows how long each frame's own work took and reads the input while it waits.
        Raylib.SetTargetFPS(0);
        Raylib.SetExitKey(KeyboardKey.Null);
        _signals = [.. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT }.Select(signal => PosixSignalRegistration.Create(signal, OnSignal))];
    }

    /// <summary>True once the player closed the window or the process was asked to stop.</summary>
    public bool ShouldClose
    {
        get
        {
            if (_stopSignal is { } signal)
            {
                _log.Info($"Stopping on {signal}");
                return true;
            }

            if (Input.CloseAsked)
            {
                _log.Info("Window closed");
                return true;
            }

            return false;
        }
    }

    /// <summary>What the window's event polls saw, for the game's input router.</summary>
    public InputFeed Input { get; } = new();

    /// <summary>Where the canvas lies in the window this frame.</summary>
    public Letterbox Letterbox => Letterbox.Fit(_canvas, new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));

    public static bool IsMinimised => Raylib.IsWindowMinimized();

    /// <summary>
    /// Once a frame after the first: starts looking for the mouse-button hook (its read of the
    /// window library's file would otherwise run beside the window's own loading) and installs it
    /// once found. Until then the buttons are read from raylib's state after each poll.
    /// </summary>
    public void HookButtonsOnceFound()
    {
        _buttonSetter ??= MouseButtonHook.FindSetter();
        if (!_buttonsHooked && _buttonSetter.IsCompleted)
        {
            _buttonsHooked = true;
            Input.HearButtons(_buttonSetter, _log);
        }
    }

    /// <summary>The window's own keys among this frame's presses: F11 fills the monitor or gives it back.</summary>
    public static void HandleShortcuts(IReadOnlyList<KeyboardKey> pressed)
    {
        if (pressed.Contains(KeyboardKey.F11))
        {
            Raylib.ToggleBorderlessWindowed();
        }
    }

    /// <summary>
    /// The end of every frame: the loop sleeps out the rest of the frame's time, reading the
    /// window's events every few milliseconds meanwhile so that even a quick click is seen going
    /// down and coming up.
    /// </summary>
    public void KeepTime(double frameStart, Stopwatch clock)
    {
        const double PollEvery = 0.004;
        while (true)
        {
            Raylib.PollInputEvents();
            Input.Collect();
            var rest = frameStart + (1.0 / WindowSetup.FramesPerSecond) - clock.Elapsed.TotalSeconds;
            if (rest <= 0)
            {
                return;
            }

            Thread.Sleep(TimeSpan.FromSeconds(Math.Min(rest, PollEvery)));
        }
    }

    public void Dispose()
    {
        foreach (var signal in _signals)
        {
            signal.Dispose();
        }

        Raylib.CloseWindow();
    }

    private void OnSignal(PosixSignalContext context)
    {
        // The first signal lets the frame loop finish its frame and shut down in order instead of
        // dying mid-write; a second one, should the loop be stuck, ends the process as usual.
        context.Cancel = _stopSignal is null;
        _stopSignal = context.Signal.ToString();
    }
}
