using System.Numerics;
using Raylib_cs;

namespace Trivalon.Desktop.Window;

/// <summary>
/// Opens the native window at a size that fits the monitor. The start-up benchmark's empty window
/// opens through this same code, so both compare with the same flags, frame cap and size.
/// </summary>
internal static class WindowSetup
{
    /// <summary>How much of the monitor's height (or width) the first window takes.</summary>
    public const float MonitorShare = 0.9f;

    public const int FramesPerSecond = 60;

    /// <summary>The height in window pixels below which text stops being comfortable to read.</summary>
    public const float ReadablePixels = 10f;

    /// <summary>
    /// Opens the window hidden, sizes and centres it on its monitor, then shows it, so the player
    /// never sees a window of the wrong size.
    /// </summary>
    public static void Open(string title, Vector2 canvas)
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow | ConfigFlags.HiddenWindow);
        Raylib.InitWindow((int)canvas.X, (int)canvas.Y, title);
        var monitor = Raylib.GetCurrentMonitor();
        var area = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (area.X > 0 && area.Y > 0)
        {
            var size = FitToMonitor(canvas, area);
            var corner = Raylib.GetMonitorPosition(monitor) + ((area - size) / 2f);
            Raylib.SetWindowSize((int)size.X, (int)size.Y);
            Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
        }

        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.SetTargetFPS(FramesPerSecond);
    }

    /// <summary>Keeps the window from shrinking past <see cref="SmallestWindow"/>; the letterbox fills whatever is larger.</summary>
    public static void KeepTextReadable(Vector2 canvas, float smallestText)
    {
        var smallest = SmallestWindow(canvas, smallestText);
        Raylib.SetWindowMinSize((int)smallest.X, (int)smallest.Y);
    }

    /// <summary>
    /// The smallest window that still shows the canvas's smallest text (in canvas units) at least
    /// <see cref="ReadablePixels"/> high: every window at least this wide and this tall scales the
    /// canvas at least that much.
    /// </summary>
    public static Vector2 SmallestWindow(Vector2 canvas, float smallestText)
    {
        var scale = ReadablePixels / smallestText;
        return new Vector2(MathF.Ceiling(canvas.X * scale), MathF.Ceiling(canvas.Y * scale));
    }

    /// <summary>The canvas scaled to take <see cref="MonitorShare"/> of the monitor in its tighter direction.</summary>
    public static Vector2 FitToMonitor(Vector2 canvas, Vector2 monitor)
    {
        var scale = MonitorShare * MathF.Min(monitor.X / canvas.X, monitor.Y / canvas.Y);
        return new Vector2(MathF.Round(canvas.X * scale), MathF.Round(canvas.Y * scale));
    }
}
