using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Trivalon.Desktop.Window;

// The baseline of the start-up benchmark: the game's window with nothing in it. It writes the
// same "First frame drawn" line as the game's log, to the file named by its only argument.
var marker = args.Length == 1 ? args[0] : throw new ArgumentException("usage: EmptyWindow MARKER_FILE");
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
WindowSetup.Open("Empty window", new Vector2(540, 960));
var background = new Color(8, 9, 15, 255);
var first = true;
while (!Raylib.WindowShouldClose())
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(background);
    Raylib.EndDrawing();
    if (first)
    {
        first = false;
        File.WriteAllText(marker, $"{DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)} INFO First frame drawn\n");
    }
}

Raylib.CloseWindow();
