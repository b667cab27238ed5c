using System.Runtime.InteropServices;

namespace Trivalon.Desktop.Window;

/// <summary>
/// Whether a window can be opened at all. On Linux the window library does not survive a missing
/// X display (the process dies inside it), so the display is tried first and a clear message
/// given instead.
/// </summary>
internal static partial class DisplayCheck
{
    /// <summary>Why no window can open here, or null when one can.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            return "no display (DISPLAY is not set)";
        }

        try
        {
            var display = XOpenDisplay(null);
            if (display == 0)
            {
                return $"the display \"{name}\" cannot be reached";
            }

            _ = XCloseDisplay(display);
        }
        catch (DllNotFoundException)
        {
            // Without the X library to ask, the window library gets to try for itself.
        }

        return null;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
