using System.Threading;
using Trivalon.Engine.Scene;
using Trivalon.Engine.Services;
using Trivalon.Game.State;

namespace Trivalon.Game.Services;

// The layouts know this component by its lower-case name.
#pragma warning disable CS8981

/// <summary>
/// The adverts of a screen: starts the advert service, asks for a banner and a rewarded video, keeps
/// the see-video and no-video buttons in step with whether the video is ready, shows it on request,
/// asks for a new one each time one closes or fails to load, and pays <see cref="CoinsReward"/>
/// coins on the frame after a reward is earned. A reward whose save fails is neither shown nor
/// lost: it waits, and is saved again every <see cref="RetrySeconds"/> while the screen stays. The
/// service's events may come on a thread of its own: the earned reward only sets a flag, and
/// everything else waits for the frame loop.
/// Its lower-case names (admobscript, requestAD, requestRewarded) are the ones the menu layout binds
/// and the log reports, and its log lines ("Loaded", "VIDEO HERE", "Reward earned") are what the
/// window smoke test waits for, so they stay.
/// </summary>
public sealed class admobscript : Component
{
    public string bannerID = "";
    public string rewardedID = "";
    public IRewardedVideo? rewardedAd;
    public IBanner? bannerView;

    /// <summary>Shown while the video is ready.</summary>
    public Node? ButtonSeeVideo;

    /// <summary>Shown while a video is loading, or failed to.</summary>
    public Node? ButtonNoVideo;

    public int CoinsReward = 10;

    /// <summary>How long a reward whose save failed waits before it is saved again.</summary>
    public const double RetrySeconds = 5;

    // Set on the service's thread, taken on the frame loop: both sides go through Volatile or Interlocked.
    private bool reward;
    private LoopHandOver _loop = null!;

    // Only read and written on the frame loop.
    private bool _loadFailed;
    private bool _unsaved;
    private double _nextTry;

    private IAdverts Adverts => Engine.Services.Adverts;
    private IDebugLog Log => Engine.Services.Log;

    protected override void OnCreate() => _loop = new LoopHandOver(this, Screen);

    protected override void OnReady()
    {
        Adverts.Initialise(() => _loop.Run("Initialised", Initialised));
        Volatile.Write(ref reward, false);
    }

    protected override void OnFrame()
    {
        if (rewardedAd is { } video)
        {
            var ready = video.IsReady;
            ButtonSeeVideo?.SetShown(ready);
            ButtonNoVideo?.SetShown(!ready);
        }

        // Taken before the payment, so an event during it pays on the next frame; a save that fails puts it back.
        if (Engine.Time >= _nextTry && Interlocked.Exchange(ref reward, false))
        {
            PayReward();
        }
    }

    public void ShowVideo()
    {
        if (rewardedAd is null)
        {
            return;
        }

        Log.Info("VIDEO HERE");
        showRewardedVideo();
    }

    /// <summary>Hides the banner for good: nothing shows it again.</summary>
    public void DestroyBanner() => bannerView?.Hide();

    /// <summary>Asks again for a video that failed to load; one that is loading goes on loading, and a ready one stays.</summary>
    public void requestAD()
    {
        if (rewardedAd is { IsReady: false } && _loadFailed)
        {
            requestRewarded();
        }
    }

    private void Initialised()
    {
        initAdmob();
        Log.Info("Init");
    }

    private void initAdmob()
    {
        bannerID = BuildConfig.BannerUnitId;
        rewardedID = BuildConfig.RewardedUnitId;
        requestRewarded();
        requestBanner();
    }

    /// <summary>A new video replaces the last, which is dropped as it is.</summary>
    private void requestRewarded()
    {
        Log.Info("Request rewarded");
        var video = Adverts.CreateRewardedVideo(rewardedID);
        rewardedAd = video;
        _loadFailed = false;
        video.EarnedReward += OnRewardEarned;
        video.Closed += () => _loop.Run(nameof(requestRewarded), requestRewarded);
        video.FailedToLoad += () => _loop.Run("Failed", LoadFailed);
        video.Loaded += () => _loop.Run("Loaded", () => Log.Info("Loaded"));
        video.Load();
    }

    private void LoadFailed()
    {
        Log.Info("Failed");
        _loadFailed = true;
    }

    /// <summary>
    /// Saves the reward. The save is the last step that touches the file, so a failed one has
    /// written nothing: the count goes back to what it was and the reward waits to be paid, once,
    /// by the next save that works.
    /// </summary>
    private void PayReward()
    {
        var saved = Global.Coins;
        try
        {
            Global.AddReduceCoins(true, CoinsReward);
            _unsaved = false;
        }
        catch (IOException ex)
        {
            Global.Coins = saved;
            Volatile.Write(ref reward, true);
            _nextTry = Engine.Time + RetrySeconds;
            if (!_unsaved)
            {
                Log.Warning($"The video's {CoinsReward} coins could not be saved ({ex.Message}); tried again every {RetrySeconds} s");
            }

            _unsaved = true;
        }
    }

    private void requestBanner()
    {
        bannerView = Adverts.CreateBottomBanner(bannerID);
        bannerView.Load();
    }

    /// <summary>The video is shown whether or not it is ready: the service decides what an unready one does.</summary>
    private void showRewardedVideo()
    {
        Log.Info("show");
        rewardedAd?.Show();
    }

    /// <summary>The reward the service reports is ignored: a video always pays <see cref="CoinsReward"/>.</summary>
    private void OnRewardEarned()
    {
        Log.Info("Reward earned");
        Volatile.Write(ref reward, true);
    }
}
