using Trivalon.Engine.Testing;
using Trivalon.Game.State;
using static Trivalon.Tests.Quiz.QuizPlay;

namespace Trivalon.Tests.Ads;

/// <summary>The quiz screen's own adverts: asked for before the service has started, and a reward paid on the frame loop.</summary>
public sealed class QuizAdvertTests
{
    [Fact]
    public void The_quiz_asks_for_its_video_and_banner_without_starting_the_service_and_shows_the_game_s_banner_node()
    {
        using var host = Open();
        Assert.Equal(0, host.Adverts.Initialisations);
        var video = Assert.Single(host.Adverts.Videos);
        var banner = Assert.Single(host.Adverts.Banners);
        Assert.Equal((BuildConfig.RewardedUnitId, 1, BuildConfig.BannerUnitId, 1), (video.UnitId, video.Loads, banner.UnitId, banner.Loads));
        Assert.Equal((0, false), (video.Shows, banner.IsHidden));
        Assert.Equal((true, false), (host.IsShown("Round/Main Camera/ADS-BANNER-BOTTOM"), host.IsShown("Round/Main Camera/ADS-BANNER-TOP")));

        Round(host).showInterstitialAd();
        Assert.Equal((1, 1), (host.Adverts.Videos.Count, host.Adverts.Banners.Count));
    }

    [Fact]
    public void A_reward_on_the_frame_loop_pays_at_once_one_from_another_thread_on_the_next_frame_even_after_leaving()
    {
        using var host = Open();
        var video = host.Adverts.LatestVideo;
        var coins = Global.Coins;
        video.EarnReward();
        Assert.Equal(coins + 10, Global.Coins);

        // From the service's thread nothing is saved there: the payment waits for the loop, each report paying once.
        var saved = host.Files.ReadAllText("juego.xml");
        video.EarnReward(AdThread.Worker);
        video.EarnReward(AdThread.Worker);
        Assert.Equal((coins + 10, saved), (Global.Coins, host.Files.ReadAllText("juego.xml")));
        host.Frames(1);
        Assert.Equal(coins + 30, Global.Coins);

        // Each report pays once, on the loop, whatever screen shows by then.
        video.EarnReward(AdThread.Worker);
        host.Engine.LoadScreen("Map1");
        host.Frames(2);
        Assert.Equal(coins + 40, Global.Coins);
    }

    [Fact]
    public void A_closed_video_is_replaced_by_one_with_no_handlers()
    {
        using var host = Open();
        var first = host.Adverts.LatestVideo;
        first.Close(AdThread.Worker);
        Assert.Single(host.Adverts.Videos);
        host.Frames(1);
        var second = host.Adverts.LatestVideo;
        Assert.Equal((2, 1), (host.Adverts.Videos.Count, second.Loads));

        var coins = Global.Coins;
        second.FinishLoading();
        second.EarnReward();
        second.Close();
        host.Frames(1);
        Assert.Equal((coins, 2), (Global.Coins, host.Adverts.Videos.Count));
    }
}
