namespace Trivalon.Engine.Services;

/// <summary>
/// The advertising service: banners along the bottom edge and rewarded videos that pay coins. The
/// service may report its events, and the end of its initialisation, on a thread of its own, before
/// or after the call that caused them returns: a handler that touches the game hands its work to
/// the <see cref="FrameQueue"/>. Videos and banners may be asked for before the initialisation has
/// finished, or even started; the service takes them all the same.
/// </summary>
public interface IAdverts
{
    /// <summary>Starts the service; <paramref name="initialised"/> is called once it is ready.</summary>
    void Initialise(Action initialised);

    /// <summary>A new rewarded video for the unit; nothing is fetched until it is loaded.</summary>
    IRewardedVideo CreateRewardedVideo(string unitId);

    /// <summary>A banner of the standard size at the bottom edge, the only place the game puts one.</summary>
    IBanner CreateBottomBanner(string unitId);
}

/// <summary>
/// One rewarded video. Load it, wait for <see cref="IsReady"/>, show it; the player earns the reward
/// by watching it, in whatever order the earned and closed events come, and a video left early only
/// closes. A shown video is spent: a new one is created for the next showing.
/// </summary>
public interface IRewardedVideo
{
    event Action? Loaded;
    event Action? FailedToLoad;
    event Action? EarnedReward;
    event Action? Closed;

    /// <summary>Fetches the video with a plain request (the game never targets its adverts).</summary>
    void Load();

    bool IsReady { get; }

    /// <summary>Plays the video to the player; what a video that is not ready does is the service's affair.</summary>
    void Show();
}

/// <summary>
/// A banner advert: shown as soon as it has loaded, over every screen in the <see cref="BannerStrip"/>,
/// until it is hidden. A newer banner takes the place of the one showing; hiding a banner that is
/// not the one showing changes nothing on screen.
/// </summary>
public interface IBanner
{
    void Load();
    void Hide();
}
