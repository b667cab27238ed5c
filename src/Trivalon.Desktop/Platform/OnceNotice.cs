using Trivalon.Engine.Services;

namespace Trivalon.Desktop.Platform;

/// <summary>A log line written the first time it is told and never again: one notice per run is enough.</summary>
internal sealed class OnceNotice(IDebugLog log, string line)
{
    private int _told;

    public void Tell()
    {
        if (Interlocked.Exchange(ref _told, 1) == 0)
        {
            log.Info(line);
        }
    }
}
