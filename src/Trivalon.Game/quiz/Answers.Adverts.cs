using System.Diagnostics.CodeAnalysis;
using Trivalon.Engine.Scene;
using Trivalon.Engine.Services;
using Trivalon.Game.Services;
using Trivalon.Game.State;

namespace Trivalon.Game.Quiz;

/// <summary>
/// The quiz screen's own adverts: a banner and a rewarded video asked for as the screen is created,
/// whether or not the advert service has started. Nothing on this screen shows the video; should
/// the service report its reward all the same, the coins are paid once per report, on the frame loop.
/// </summary>
public sealed partial class Answers
{
    public string bannerID = "";
    public string rewardedID = "";
    public IRewardedVideo? rewardedAd;
    public IBanner? bannerView;
    public int CoinsReward = 10;

    /// <summary>Carried for the layout; only <see cref="admobscript"/> switches such buttons.</summary>
    public Node? ButtonSeeVideo, ButtonNoVideo;

    /// <summary>Carried for the layout; the game shows no interstitial advert.</summary>
    public int AdsIn;
    public string InterstitialAndroidID = "";
    public string InterstitialIosID = "";

    private LoopHandOver _adverts = null!;

    private IAdverts Adverts => Engine.Services.Adverts;

    /// <summary>No interstitial advert is ever shown.</summary>
    [SuppressMessage("Performance", "CA1822", Justification = "An operation of this component, bound by its layout.")]
    public void showInterstitialAd()
    {
    }

    /// <summary>Only the first video gets the handlers: the ones asked for after a close have none.</summary>
    private void initAdmob()
    {
        _adverts = new LoopHandOver(this, Screen);
        bannerID = BuildConfig.BannerUnitId;
        rewardedID = BuildConfig.RewardedUnitId;
        var video = requestRewarded();
        requestBanner();
        video.EarnedReward += OnRewardEarned;
        video.Closed += () => _adverts.Run(nameof(requestRewarded), () => requestRewarded());
    }

    private IRewardedVideo requestRewarded()
    {
        var video = Adverts.CreateRewardedVideo(rewardedID);
        rewardedAd = video;
        video.Load();
        return video;
    }

    private void requestBanner()
    {
        bannerView = Adverts.CreateBottomBanner(bannerID);
        bannerView.Load();
    }

    /// <summary>
    /// Pays at once on the frame loop, otherwise on the next frame, so no save runs beside another;
    /// once for each event, even when the screen was left before that frame.
    /// </summary>
    private void OnRewardEarned()
    {
        Engine.Services.Log.Info("Reward earned");
        _adverts.Run(nameof(PayReward), PayReward, afterLeaving: true);
    }

    private void PayReward() => Global.AddReduceCoins(true, CoinsReward);
}
