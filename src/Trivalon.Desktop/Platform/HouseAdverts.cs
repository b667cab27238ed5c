using Trivalon.Engine;
using Trivalon.Engine.Services;

namespace Trivalon.Desktop.Platform;

/// <summary>
/// The desktop's advertising service: the game advertises itself. Banners and videos are the game's
/// own promotions, drawn on the engine's overlay. The service starts, and its videos and banners
/// load, on the worker's clock, and every event (initialised, loaded, earned, closed) comes from the
/// worker's thread, as a real service's would; the overlay is only touched on the frame loop, where
/// the work is handed through the <see cref="FrameQueue"/>. Asked for before or without an
/// initialisation, videos and banners load all the same.
/// </summary>
internal sealed class HouseAdverts(Func<GameEngine> engine, IAdvertWorker worker, AdvertTiming timing) : IAdverts
{
    private HouseBannerStrip? _strip;
    private HouseVideoPlayer? _player;

    public AdvertTiming Timing => timing;
    public IAdvertWorker Worker => worker;

    public void Initialise(Action initialised) => worker.After(timing.Initialise, initialised);

    public IRewardedVideo CreateRewardedVideo(string unitId) => new HouseVideo(this);

    public IBanner CreateBottomBanner(string unitId) => new HouseBanner(this);

    /// <summary>Puts a loaded banner in the strip on the next frame, in place of the one there; the strip is built the first time.</summary>
    public void ShowBanner(HouseBanner banner) =>
        OnLoop(nameof(ShowBanner), () => (_strip ??= HouseBannerStrip.Build(engine().Overlay.Root, timing.PromotionSeconds)).Show(banner));

    /// <summary>Takes the banner away on the next frame, or keeps it from showing once it has loaded.</summary>
    public void HideBanner(HouseBanner banner) => OnLoop(nameof(HideBanner), () =>
    {
        banner.IsHidden = true;
        _strip?.Hide(banner);
    });

    /// <summary>Plays the video on the overlay from the next frame; the player is built the first time.</summary>
    public void Play(HouseVideo video) =>
        OnLoop(nameof(Play), () => (_player ??= HouseVideoPlayer.Build(engine().Overlay.Root, timing.VideoSeconds)).Play(video));

    private void OnLoop(string step, Action work) => engine().Services.FrameQueue.Post(this, step, work);
}

/// <summary>A house video: ready once loaded, spent once shown; its events come from the worker.</summary>
internal sealed class HouseVideo(HouseAdverts service) : IRewardedVideo
{
    private volatile bool _ready;

    public event Action? Loaded;
    public event Action? EarnedReward;
    public event Action? Closed;

    /// <summary>A house video always loads: this event never comes.</summary>
    public event Action? FailedToLoad
    {
        add { }
        remove { }
    }

    public bool IsReady => _ready;

    public void Load() => service.Worker.After(service.Timing.VideoLoad, () =>
    {
        _ready = true;
        Loaded?.Invoke();
    });

    /// <summary>Plays the video on the overlay from the next frame; a video that is not ready is not shown.</summary>
    public void Show()
    {
        if (!_ready)
        {
            return;
        }

        _ready = false;
        service.Play(this);
    }

    /// <summary>The countdown is over: the reward is reported while the video still shows.</summary>
    public void Earn() => service.Worker.After(TimeSpan.Zero, () => EarnedReward?.Invoke());

    /// <summary>The player left the video.</summary>
    public void Finish() => service.Worker.After(TimeSpan.Zero, () => Closed?.Invoke());
}

/// <summary>A house banner: in the strip once loaded, unless it was hidden first.</summary>
internal sealed class HouseBanner(HouseAdverts service) : IBanner
{
    /// <summary>Only read and written on the frame loop.</summary>
    public bool IsHidden { get; set; }

    public void Load() => service.Worker.After(service.Timing.BannerLoad, () => service.ShowBanner(this));

    public void Hide() => service.HideBanner(this);
}
