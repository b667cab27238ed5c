using System.Numerics;
using Raylib_cs;

namespace Trivalon.Desktop.Refusal;

/// <summary>Draws a <see cref="RefusalNotice"/> in a small window until the player dismisses it.</summary>
internal static class RefusalWindow
{
    public static void Show(RefusalNotice notice)
    {
        Raylib.SetConfigFlags(ConfigFlags.HighDpiWindow);
        Raylib.InitWindow((int)RefusalNotice.Width, 200, Window.GameWindow.Title);
        if (!Raylib.IsWindowReady())
        {
            return;
        }

        // Esc is read as a dismissal below, like Enter and the button.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        var (font, owned) = LoadFont(notice.Message + RefusalNotice.ButtonCaption);
        float Measure(string text) => Raylib.MeasureTextEx(font, text, RefusalNotice.TextSize, 0).X;
        var lines = notice.Lines(Measure);
        Raylib.SetWindowSize((int)RefusalNotice.Width, (int)RefusalNotice.Height(lines.Count));
        var (buttonAt, buttonSize) = RefusalNotice.Button(lines.Count);
        while (true)
        {
            var keys = KeysPressed().Any(key => key is KeyboardKey.Enter or KeyboardKey.KpEnter or KeyboardKey.Escape);
            Vector2? click = Raylib.IsMouseButtonReleased(MouseButton.Left) ? Raylib.GetMousePosition() : null;
            if (RefusalNotice.Dismissed(keys, Raylib.WindowShouldClose(), click, lines.Count))
            {
                break;
            }

            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(32, 36, 48, 255));
            for (var i = 0; i < lines.Count; i++)
            {
                var y = RefusalNotice.Padding + (i * (RefusalNotice.TextSize + RefusalNotice.LineGap));
                Raylib.DrawTextEx(font, lines[i], new Vector2(RefusalNotice.Padding, y), RefusalNotice.TextSize, 0, Color.RayWhite);
            }

            Raylib.DrawRectangleRounded(new Rectangle(buttonAt, buttonSize), 0.4f, 8, new Color(229, 72, 77, 255));
            var caption = Raylib.MeasureTextEx(font, RefusalNotice.ButtonCaption, RefusalNotice.TextSize, 0);
            Raylib.DrawTextEx(font, RefusalNotice.ButtonCaption, buttonAt + ((buttonSize - caption) / 2), RefusalNotice.TextSize, 0, Color.RayWhite);
            Raylib.EndDrawing();
        }

        if (owned)
        {
            Raylib.UnloadFont(font);
        }

        Raylib.CloseWindow();
    }

    /// <summary>The keys pressed since the last frame, read from the queue so a tap shorter than a frame still counts.</summary>
    private static List<KeyboardKey> KeysPressed()
    {
        var keys = new List<KeyboardKey>();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            keys.Add((KeyboardKey)key);
        }

        return keys;
    }

    /// <summary>The game's own font with every letter of the message, or the window library's when the font file is missing.</summary>
    private static (Font Font, bool Owned) LoadFont(string text)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Fonts", "DejaVuSans.ttf");
        if (!File.Exists(path))
        {
            return (Raylib.GetFontDefault(), false);
        }

        var codepoints = text.EnumerateRunes().Select(r => r.Value).Concat(Enumerable.Range(32, 95)).Distinct().ToArray();
        return (Raylib.LoadFontEx(path, (int)RefusalNotice.TextSize * 2, codepoints, codepoints.Length), true);
    }
}
