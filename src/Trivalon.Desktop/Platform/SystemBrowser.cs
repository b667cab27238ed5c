using System.ComponentModel;
using System.Diagnostics;
using Trivalon.Engine.Services;

namespace Trivalon.Desktop.Platform;

/// <summary>
/// Opens web addresses with the machine's default browser. Only http and https addresses are
/// opened, and the address goes to the opener as one argument of its own, never into a command
/// line that a shell would read.
/// </summary>
internal sealed class SystemBrowser(IDebugLog log) : IBrowser
{
    public void Open(string address)
    {
        if (WebAddress.Parse(address) is not { } uri)
        {
            log.Warning($"Not opening \"{address}\": only http and https addresses are opened");
            return;
        }

        try
        {
            using var opener = Process.Start(StartInfo(uri));
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Warning($"Could not open \"{uri.AbsoluteUri}\": {ex.Message}");
        }
    }

    private static ProcessStartInfo StartInfo(Uri uri)
    {
        if (OperatingSystem.IsWindows())
        {
            // The shell's "open" of the address itself: no command interpreter is involved.
            return new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true };
        }

        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(uri.AbsoluteUri);
        return info;
    }
}
