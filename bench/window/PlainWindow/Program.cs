using System.Globalization;
using Raylib_cs;

// The first floor of the window benchmark: an empty window that only clears, opened with the
// window library's defaults at the size the game's window ends at. It writes the same "First frame
// drawn" line as the game's log to the file named by its first argument, and with
// --exit-after-first-frame it ends right after that frame, as the game does.
var exitAfterFirstFrame = args.Contains("--exit-after-first-frame");
var rest = args.Where(a => a != "--exit-after-first-frame").ToArray();
if (rest is not [var marker, var width, var height])
{
    throw new ArgumentException("usage: PlainWindow MARKER_FILE WIDTH HEIGHT [--exit-after-first-frame]");
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(int.Parse(width, CultureInfo.InvariantCulture), int.Parse(height, CultureInfo.InvariantCulture), "Plain window");
Raylib.SetTargetFPS(60);
var first = true;
while (!Raylib.WindowShouldClose())
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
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

Raylib.CloseWindow();
