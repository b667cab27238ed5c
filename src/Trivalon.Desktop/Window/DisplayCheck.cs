using System.Globalization;
using System.Text.RegularExpressions;

namespace Trivalon.Desktop.Window;

/// <summary>
/// Whether a window can be opened at all. On Linux the window library does not survive a missing
/// X display (the process dies inside it), so the display is looked for first and a clear message
/// given instead. The check does not talk to the display: Xlib must be set up by the window
/// library before anything else uses it.
/// </summary>
internal static partial class DisplayCheck
{
    /// <summary>Why no window can open on the display named (the DISPLAY variable), or null when one can.</summary>
    public static string? Problem(string? name)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        if (string.IsNullOrEmpty(name))
        {
            return "no display (DISPLAY is not set)";
        }

        // A display on this machine (":0", ":1.0") listens on a socket named after its number;
        // a display elsewhere ("host:10.0") is left to the window library to reach.
        if (LocalDisplay().Match(name) is { Success: true } local &&
            !File.Exists(string.Create(CultureInfo.InvariantCulture, $"/tmp/.X11-unix/X{local.Groups["number"].Value}")))
        {
            return $"the display \"{name}\" is not running";
        }

        return null;
    }

    [GeneratedRegex(@"^(unix)?:(?<number>\d+)(\.\d+)?$")]
    private static partial Regex LocalDisplay();
}
