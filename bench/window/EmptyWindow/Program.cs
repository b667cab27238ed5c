using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Trivalon.Desktop.Window;

// The floor of the window benchmark: the game's window showing what any first frame of the game
// must, one picture and one line of text in the game's font, and nothing else. It writes the same
// "First frame drawn" line as the game's log, to the file named by its argument, and with
// --exit-after-first-frame it ends right after that frame, as the game does.
var exitAfterFirstFrame = args.Contains("--exit-after-first-frame");
var marker = args.Where(a => a != "--exit-after-first-frame").ToArray() is [var file]
    ? file
    : throw new ArgumentException("usage: EmptyWindow MARKER_FILE [--exit-after-first-frame]");
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
var canvas = new Vector2(540, 960);
WindowSetup.Open("Empty window", canvas);
var picture = Raylib.GenImageGradientLinear((int)canvas.X, (int)canvas.Y, 0, new Color(40, 60, 140, 255), new Color(8, 9, 15, 255));
var texture = Raylib.LoadTextureFromImage(picture);
Raylib.UnloadImage(picture);
var font = Raylib.LoadFontEx(Path.Combine(AppContext.BaseDirectory, "DejaVuSans-Bold.ttf"), 96, null, 0);
var first = true;
while (!Raylib.WindowShouldClose())
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    Raylib.DrawTexture(texture, 0, 0, Color.White);
    Raylib.DrawTextEx(font, "Trivalon", new Vector2(60, 388), 96, 0, Color.White);
    Raylib.EndDrawing();
    if (first)
    {
        first = false;
        File.WriteAllText(marker, $"{DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)} INFO First frame drawn\n");
        if (exitAfterFirstFrame)
        {
            break;
        }
    }
}

Raylib.UnloadFont(font);
Raylib.UnloadTexture(texture);
Raylib.CloseWindow();
