using Trivalon.Engine.Services;

namespace Trivalon.Desktop.Platform;

/// <summary>
/// A video of a service with nothing to serve: it is never ready, and never earns or closes.
/// Loading it does what the service says: nothing at all, or a failed load.
/// </summary>
internal sealed class UnservedVideo(Action<UnservedVideo>? onLoad) : IRewardedVideo
{
    public event Action? FailedToLoad;

    public event Action? Loaded
    {
        add { }
        remove { }
    }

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

    public void Load() => onLoad?.Invoke(this);

    public void Show()
    {
    }

    public void Fail() => FailedToLoad?.Invoke();
}

/// <summary>A banner of a service with nothing to serve: it never shows, so hiding it changes nothing.</summary>
internal sealed class UnservedBanner : IBanner
{
    public void Load()
    {
    }

    public void Hide()
    {
    }
}
