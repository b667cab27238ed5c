using Trivalon.Engine.Services;

namespace Trivalon.Desktop.Platform;

/// <summary>
/// No advertising service on the desktop yet. It answers the way a service with nothing to serve
/// does: the initialisation completes, every video fails to load (so the game shows its no-video
/// state), banners stay empty. The first use says so in the log.
/// </summary>
internal sealed class UnavailableAdverts(IDebugLog log) : IAdverts
{
    private readonly OnceNotice _notice = new(log, "Adverts are not available on this computer");

    public void Initialise(Action initialised)
    {
        _notice.Tell();
        initialised();
    }

    public IRewardedVideo CreateRewardedVideo(string unitId) => new NoVideo(_notice);

    public IBanner CreateBottomBanner(string unitId) => new NoBanner(_notice);

    /// <summary>A video that only ever fails to load; its other events never come.</summary>
    private sealed class NoVideo(OnceNotice notice) : IRewardedVideo
    {
        public event Action? Loaded
        {
            add { }
            remove { }
        }

        public event Action? FailedToLoad;

        public event Action? EarnedReward
        {
            add { }
            remove { }
        }

        public event Action? Closed
        {
            add { }
            remove { }
        }

        public bool IsReady => false;

        public void Load()
        {
            notice.Tell();
            FailedToLoad?.Invoke();
        }

        public void Show() => notice.Tell();
    }

    private sealed class NoBanner(OnceNotice notice) : IBanner
    {
        public void Load() => notice.Tell();

        public void Hide()
        {
        }
    }
}
