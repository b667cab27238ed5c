using System.Runtime.InteropServices;

namespace Trivalon.Desktop.Window;

/// <summary>
/// Whether a window can be opened at all. On Linux the window library does not survive a missing
/// X display (the process dies inside it), so the display is tried first and a clear message
/// given instead.
/// </summary>
internal static partial class DisplayCheck
{
    public static bool HasDisplay(out string problem)
    {
        problem = "";
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            problem = "no display (DISPLAY is not set)";
            return false;
        }

        try
        {
            var display = XOpenDisplay(null);
            if (display == 0)
            {
                problem = $"the display \"{name}\" cannot be reached";
                return false;
            }

            _ = XCloseDisplay(display);
        }
        catch (DllNotFoundException)
        {
            // Without the X library to ask, the window library gets to try for itself.
        }

        return true;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
