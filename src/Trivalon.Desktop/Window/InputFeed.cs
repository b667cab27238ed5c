using System.Text;
using Raylib_cs;
using Trivalon.Engine.Input;
using Trivalon.Engine.UI;

namespace Trivalon.Desktop.Window;

/// <summary>
/// Hands the window's mouse, keys and typed characters to the engine's input router once a frame.
/// The router decides what they do; this only translates.
/// </summary>
internal static class InputFeed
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
    ];

    private static readonly List<KeyboardKey> Pressed = [];

    /// <summary>Feeds this frame's input to the router; returns every key pressed this frame, the game's or not.</summary>
    public static IReadOnlyList<KeyboardKey> Feed(InputRouter input, Letterbox box)
    {
        // Off the window the pointer is nowhere, so nothing stays lit under where it left.
        input.PointerMoved(Raylib.IsCursorOnScreen() ? box.ToCanvas(Raylib.GetMousePosition()) : new(-1, -1));
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            input.PointerDown();
        }

        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            input.PointerUp();
        }

        var shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        // Presses come from raylib's queue rather than from the key's state: a quick tap can go
        // down and up between two frames, and only the queue still has it then.
        Pressed.Clear();
        for (var pressed = (KeyboardKey)Raylib.GetKeyPressed(); pressed != KeyboardKey.Null; pressed = (KeyboardKey)Raylib.GetKeyPressed())
        {
            Pressed.Add(pressed);
            foreach (var (from, to, _) in Keys)
            {
                if (from == pressed)
                {
                    input.KeyPressed(to, shift);
                }
            }
        }

        foreach (var (from, to, repeats) in Keys)
        {
            if (repeats && Raylib.IsKeyPressedRepeat(from))
            {
                input.KeyPressed(to, shift);
            }
        }

        for (var codepoint = Raylib.GetCharPressed(); codepoint > 0; codepoint = Raylib.GetCharPressed())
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

        return Pressed;
    }
}
