using System.Numerics;
using Raylib_cs;

namespace Trivalon.Desktop.Window;

/// <summary>
/// Opens the native window at a size that fits the monitor. The start-up benchmark's empty window
/// opens through this same code, so both compare with the same flags, frame cap and size.
/// </summary>
public static class WindowSetup
{
    /// <summary>How much of the monitor's height (or width) the first window takes.</summary>
    public const float MonitorShare = 0.9f;

    public const int FramesPerSecond = 60;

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

        Raylib.SetWindowMinSize((int)(canvas.X / 4), (int)(canvas.Y / 4));
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.SetTargetFPS(FramesPerSecond);
    }

    /// <summary>The canvas scaled to take <see cref="MonitorShare"/> of the monitor in its tighter direction.</summary>
    public static Vector2 FitToMonitor(Vector2 canvas, Vector2 monitor)
    {
        var scale = MonitorShare * MathF.Min(monitor.X / canvas.X, monitor.Y / canvas.Y);
        return new Vector2(MathF.Round(canvas.X * scale), MathF.Round(canvas.Y * scale));
    }
}
