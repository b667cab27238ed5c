using System.Text;
using Raylib_cs;
using Trivalon.Engine.Input;
using Trivalon.Engine.Services;

namespace Trivalon.Desktop.Window;

/// <summary>
/// Hands the window's mouse, keys and typed characters to the engine's input router once a frame.
/// raylib keeps only what the latest poll of the window's events saw, and a frame may poll several
/// times while it waits, so each poll's keys are collected here and handed over together. Mouse
/// buttons come from the window library's own events (see <see cref="MouseButtonHook"/>), so even
/// a press and release within one poll count, each where it happened. The router decides what
/// they do; this only translates.
/// </summary>
internal sealed class InputFeed
{
    private static readonly (KeyboardKey From, Key To, bool Repeats)[] Keys =
    [
        (KeyboardKey.Tab, Key.Tab, true),
        (KeyboardKey.Enter, Key.Enter, false),
        (KeyboardKey.KpEnter, Key.Enter, false),
        (KeyboardKey.Space, Key.Space, false),
        (KeyboardKey.Escape, Key.Escape, false),
        (KeyboardKey.Backspace, Key.Backspace, true),
        (KeyboardKey.One, Key.Digit1, false),
        (KeyboardKey.Two, Key.Digit2, false),
        (KeyboardKey.Three, Key.Digit3, false),
        (KeyboardKey.Four, Key.Digit4, false),
        (KeyboardKey.Kp1, Key.Digit1, false),
        (KeyboardKey.Kp2, Key.Digit2, false),
        (KeyboardKey.Kp3, Key.Digit3, false),
        (KeyboardKey.Kp4, Key.Digit4, false),
        (KeyboardKey.Q, Key.Q, false),
        (KeyboardKey.W, Key.W, false),
        (KeyboardKey.E, Key.E, false),
        (KeyboardKey.R, Key.R, false),
        (KeyboardKey.T, Key.T, false),
        (KeyboardKey.Y, Key.Y, false),
        (KeyboardKey.Left, Key.Left, true),
        (KeyboardKey.Right, Key.Right, true),
        (KeyboardKey.Home, Key.Home, false),
        (KeyboardKey.End, Key.End, false),
        (KeyboardKey.Delete, Key.Delete, true),
    ];

    private readonly PointerQueue _buttons = new();
    private readonly List<(KeyboardKey Key, bool Shift, bool Control)> _keys = [];
    private List<KeyboardKey> _pressed = [];
    private List<KeyboardKey> _fedPressed = [];
    private readonly List<int> _characters = [];
    private bool _hearsButtons;

    /// <summary>
    /// True once a poll saw the window's close button pressed. raylib forgets it at the next poll,
    /// so it is kept here.
    /// </summary>
    public bool CloseAsked { get; private set; }

    /// <summary>
    /// Starts hearing the mouse buttons from the window library, once the window is open (see
    /// <see cref="MouseButtonHook.FindSetter"/>). Where that cannot be done, each poll's button
    /// state is read instead, and a click quicker than a poll is lost.
    /// </summary>
    public void HearButtons(Task<nint?> setter, IDebugLog log)
    {
        var problem = MouseButtonHook.Install(setter, _buttons);
        _hearsButtons = problem is null;
        if (problem is not null)
        {
            log.Warning($"Quick clicks may be missed: {problem}");
        }
    }

    /// <summary>Takes what the poll just made saw; called once after every poll.</summary>
    public void Collect()
    {
        CloseAsked |= Raylib.WindowShouldClose();
        if (!_hearsButtons)
        {
            if (Raylib.IsMouseButtonPressed(MouseButton.Left))
            {
                _buttons.Add(true, Raylib.GetMousePosition());
            }

            if (Raylib.IsMouseButtonReleased(MouseButton.Left))
            {
                _buttons.Add(false, Raylib.GetMousePosition());
            }
        }

        var shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        var control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl) ||
            Raylib.IsKeyDown(KeyboardKey.LeftSuper) || Raylib.IsKeyDown(KeyboardKey.RightSuper);

        // Presses come from raylib's queue rather than from the key's state: a quick tap can go
        // down and up within one poll, and only the queue still has it then.
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            // A modifier pressed earlier in the same poll holds for the keys after it, even if it is up again by now.
            shift |= key is KeyboardKey.LeftShift or KeyboardKey.RightShift;
            control |= key is KeyboardKey.LeftControl or KeyboardKey.RightControl or KeyboardKey.LeftSuper or KeyboardKey.RightSuper;
            _keys.Add((key, shift, control));
            _pressed.Add(key);
        }

        foreach (var (from, _, repeats) in Keys)
        {
            if (repeats && Raylib.IsKeyPressedRepeat(from))
            {
                _keys.Add((from, shift, control));
            }
        }

        for (var codepoint = Raylib.GetCharPressed(); codepoint > 0; codepoint = Raylib.GetCharPressed())
        {
            _characters.Add(codepoint);
        }
    }

    /// <summary>
    /// Hands everything collected since the last frame to the router, leaving the pointer where it
    /// is now. Returns the keys pressed (not repeats), the game's or not, for the window's own keys.
    /// </summary>
    public IReadOnlyList<KeyboardKey> Feed(InputRouter input, Letterbox box)
    {
        _buttons.HandTo(input, box);

        // Off the window the pointer is nowhere, so nothing stays lit under where it left.
        input.PointerMoved(Raylib.IsCursorOnScreen() ? box.ToCanvas(Raylib.GetMousePosition()) : new(-1, -1));

        // The window keeps typed characters and keys apart, so their order within one frame is lost:
        // characters go first, so a last letter and the Enter after it in the same frame both count.
        foreach (var codepoint in _characters)
        {
            if (!Rune.IsValid(codepoint))
            {
                continue;
            }

            foreach (var character in char.ConvertFromUtf32(codepoint))
            {
                input.TextTyped(character);
            }
        }

        foreach (var (key, shift, control) in _keys)
        {
            if (Edit(key, shift, control) is { } edit)
            {
                input.KeyPressed(edit);
                continue;
            }

            foreach (var (from, to, _) in Keys)
            {
                if (from == key)
                {
                    input.KeyPressed(to, shift);
                }
            }
        }

        _keys.Clear();
        _characters.Clear();
        (_fedPressed, _pressed) = (_pressed, _fedPressed);
        _pressed.Clear();
        return _fedPressed;
    }

    /// <summary>The editing shortcuts: paste with Ctrl+V (Cmd+V on a Mac) or Shift+Insert, select all with Ctrl+A.</summary>
    private static Key? Edit(KeyboardKey key, bool shift, bool control) => (key, shift, control) switch
    {
        (KeyboardKey.V, _, true) or (KeyboardKey.Insert, true, _) => Key.Paste,
        (KeyboardKey.A, _, true) => Key.SelectAll,
        _ => null,
    };
}
