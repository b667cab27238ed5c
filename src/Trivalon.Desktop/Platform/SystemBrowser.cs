using System.ComponentModel;
using System.Diagnostics;
using Trivalon.Engine.Services;

namespace Trivalon.Desktop.Platform;

/// <summary>
/// Opens addresses with the machine's own opener (xdg-open, or open on a Mac). Only https and mailto
/// addresses are opened, and the address goes to the opener as one argument of its own, never into
/// a command line that a shell would read. <paramref name="opener"/> names another opener program
/// (for tests); on Windows the shell's own "open" of the address serves.
/// </summary>
internal sealed class SystemBrowser(IDebugLog log, string? opener = null) : IBrowser
{
    public bool Open(string address)
    {
        if (WebAddress.Parse(address) is not { } uri)
        {
            log.Warning($"Not opening \"{address}\": only https and mailto addresses are opened");
            return false;
        }

        try
        {
            using var started = Process.Start(StartInfo(uri));
            return true;
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Warning($"Could not open \"{uri.AbsoluteUri}\": {ex.Message}");
            return false;
        }
    }

    private ProcessStartInfo StartInfo(Uri uri)
    {
        if (opener is null && OperatingSystem.IsWindows())
        {
            // The shell's "open" of the address itself: no command interpreter is involved.
            return new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true };
        }

        var info = new ProcessStartInfo(opener ?? (OperatingSystem.IsMacOS() ? "open" : "xdg-open")) { UseShellExecute = false };
        info.ArgumentList.Add(uri.AbsoluteUri);
        return info;
    }
}
