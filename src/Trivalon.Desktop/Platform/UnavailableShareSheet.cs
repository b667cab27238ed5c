using Trivalon.Engine.Services;

namespace Trivalon.Desktop.Platform;

/// <summary>No share sheet on the desktop yet: sharing does nothing, and the first try says so in the log.</summary>
internal sealed class UnavailableShareSheet(IDebugLog log) : IShareSheet
{
    private readonly OnceNotice _notice = new(log, "Sharing is not available on this computer");

    public void Share(string headline, string subject, string text) => _notice.Tell();
}
