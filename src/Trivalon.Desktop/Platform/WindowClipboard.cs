using Raylib_cs;
using Trivalon.Engine.Services;

namespace Trivalon.Desktop.Platform;

/// <summary>
/// The machine's clipboard, reached through the window: until the window is open there is none,
/// so it reads as empty and a text set then is dropped with a log line.
/// </summary>
internal sealed class WindowClipboard(IDebugLog log) : IClipboard
{
    public string GetText() => Raylib.IsWindowReady() ? Raylib.GetClipboardText_() ?? "" : "";

    public void SetText(string text)
    {
        if (!Raylib.IsWindowReady())
        {
            log.Warning("No window yet: the text was not put on the clipboard");
            return;
        }

        Raylib.SetClipboardText(text);
    }
}
