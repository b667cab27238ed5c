/*
 * Drives the coin dialog through a scripted advert service, where the test decides when the
 * service starts and when a video loads, fails, pays or closes. The usual path is to complete the
 * initialisation, which asks for a video and a banner, then finish the load, run a frame so that
 * the buttons swap, press the see-video button and earn the reward. Events sent with
 * AdThread.Worker take effect only on a later frame, so the tests look both before and after
 * running one. Coins are compared with the total read beforehand, in memory and in the saved game.
 */
using System.Globalization;
using System.Xml.Linq;
using Trivalon.Engine.Input;
using Trivalon.Engine.Testing;
using Trivalon.Game.Services;
using Trivalon.Game.State;

namespace Trivalon.Tests.Ads;

/// <summary>
/// The menu's adverts: the service started, the video and its buttons in the coin dialog, and the
/// coins a video pays; the wheel's coin dialog offers the same video.
/// </summary>
public sealed class MenuAdvertTests
{
    private const string SeeVideo = "CoinsDlg/Card/ButtonSeeVideo", NoVideo = "CoinsDlg/Card/ButtonNoVideo";

    /// <summary>The menu with the advert service started and its first video asked for.</summary>
    private static TestHost OnMenu()
    {
        // The initialisation is completed only after the dialog is open, so the first video is
        // still loading when the host is handed over. The caller owns the host and disposes of it.
        var host = GameHost.OnFirstMap();
        host.Engine.LoadScreen("Menu");
        host.Frames(1);
        host.Press("Coins");
        host.Adverts.CompleteInitialisation();
        return host;
    }

    /// <summary>Closes the coin dialog and opens it again from the settings, the other way to it.</summary>
    private static void Reopen(TestHost host)
    {
        // Escape has to come first, as the way back in goes through the menu's own settings
        // button. Callers rely on the reopening to ask for a new video after a failure.
        host.Key(Key.Escape);
        host.Press("Ajustes");
        host.Press("Settings/Card/BtnCoins");
    }

    /// <summary>
    /// The calls go through Engine.Run, and the log is then searched for warnings naming the
    /// component, so a call that failed and was only logged would still be noticed. Once the
    /// service has started, the same DestroyBanner call does act: the one banner ends up hidden.
    /// </summary>
    [Fact]
    public void Before_the_service_has_started_showing_asking_and_hiding_do_nothing()
    {
        using var host = GameHost.OnFirstMap();
        host.Engine.LoadScreen("Menu");
        host.Frames(1);
        var ads = Ads(host);
        foreach (var (name, operation) in new (string, Action)[] { ("ShowVideo", ads.ShowVideo), ("requestAD", ads.requestAD), ("DestroyBanner", ads.DestroyBanner) })
        {
            host.Engine.Run(ads, name, operation);
        }

        Assert.Equal((0, 0), (host.Adverts.Videos.Count, host.Adverts.Banners.Count));
        Assert.DoesNotContain(host.Log.Warnings, l => l.Contains("admobscript", StringComparison.Ordinal));

        host.Adverts.CompleteInitialisation();
        host.Engine.Run(ads, "DestroyBanner", ads.DestroyBanner);
        Assert.True(Assert.Single(host.Adverts.Banners).IsHidden);
    }

    /// <summary>
    /// Looks on the root of the screen shown at the moment of the call, so a component fetched
    /// before another screen is loaded belongs to the old one.
    /// </summary>
    private static admobscript Ads(TestHost host) => host.Screen.Root.Require<admobscript>();

    /// <summary>
    /// Reads the coins from the save file and not from Global, so a test can tell a reward that was
    /// stored from one that only changed the total in memory.
    /// </summary>
    private static int SavedCoins(TestHost host) =>
        int.Parse(XDocument.Parse(host.Files.ReadAllText("juego.xml")).Root!.Element("partida")!.Attribute("coins")!.Value, CultureInfo.InvariantCulture);

    /// <summary>
    /// The two are read together because they should be opposites: (false, true) while no video is
    /// ready and (true, false) once one is.
    /// </summary>
    private static (bool See, bool None) Buttons(TestHost host) => (host.IsShown(SeeVideo), host.IsShown(NoVideo));

    /// <summary>Loads the video asked for last and shows it with the see-video button, as the player would.</summary>
    private static ScriptedRewardedVideo Watch(TestHost host)
    {
        // Needs a video already asked for and the coin dialog open. The frame between loading and
        // pressing lets the see-video button take the other's place, and the assertion stops a
        // test whose press reached nothing.
        var video = host.Adverts.LatestVideo;
        video.FinishLoading();
        host.Frames(1);
        Assert.True(host.Press(SeeVideo));
        return video;
    }

    [Fact]
    public void The_no_video_button_stands_until_the_video_is_ready_and_a_closed_video_is_followed_by_a_new_one()
    {
        using var host = GameHost.OnFirstMap();
        host.Engine.LoadScreen("Menu");
        host.Frames(1);
        host.Press("Coins");
        Assert.Equal((1, 0, 0), (host.Adverts.Initialisations, host.Adverts.Videos.Count, host.Adverts.Banners.Count));
        Assert.Equal((false, true), Buttons(host));
        // The no-video button is visible but takes no press, hence false.
        Assert.False(host.Press(NoVideo));

        host.Adverts.CompleteInitialisation();
        var first = host.Adverts.LatestVideo;
        var banner = Assert.Single(host.Adverts.Banners);
        Assert.Equal((BuildConfig.RewardedUnitId, 1, BuildConfig.BannerUnitId, 1), (first.UnitId, first.Loads, banner.UnitId, banner.Loads));
        Assert.Equal(["Request rewarded", "Init"], host.Log.Lines.TakeLast(2));

        first.FinishLoading();
        host.Frames(1);
        Assert.Equal((true, false), Buttons(host));
        Assert.True(host.Press(SeeVideo));
        Assert.Equal(1, first.Shows);
        Assert.Equal(["Loaded", "VIDEO HERE", "show"], host.Log.Lines.TakeLast(3));

        // The replacement is asked for during the close itself, before any frame runs, while the
        // buttons are checked after the next frame. No reward was earned here, so a new video
        // follows a close whether or not the last one paid.
        first.Close();
        var second = host.Adverts.LatestVideo;
        Assert.NotSame(first, second);
        host.Frames(1);
        Assert.Equal((false, true, 1), (host.IsShown(SeeVideo), host.IsShown(NoVideo), second.Loads));
        second.FinishLoading();
        host.Frames(1);
        Assert.Equal((true, false), Buttons(host));
    }

    /// <summary>
    /// Three frames after the failure there is still one video, so frames alone don't ask again;
    /// reopening brings the count to two. The second reopening finds a loaded video that was not
    /// shown yet and must keep that same object.
    /// </summary>
    [Fact]
    public void A_failed_load_leaves_the_no_video_button_until_the_dialog_is_opened_again_which_keeps_a_ready_video()
    {
        using var host = OnMenu();
        var failed = host.Adverts.LatestVideo;
        failed.FailLoading();
        host.Frames(3);
        Assert.Equal((false, true, 1), (host.IsShown(SeeVideo), host.IsShown(NoVideo), host.Adverts.Videos.Count));
        Assert.Equal("Failed", host.Log.Lines[^1]);

        Reopen(host);
        var fresh = host.Adverts.LatestVideo;
        Assert.Equal((2, 1), (host.Adverts.Videos.Count, fresh.Loads));
        fresh.FinishLoading();
        Reopen(host);
        Assert.Same(fresh, host.Adverts.LatestVideo);
        host.Frames(1);
        Assert.Equal((true, false), Buttons(host));
    }

    [Theory]
    [InlineData("Menu")]
    [InlineData("Wheel")]
    public void The_coin_dialog_of_the_menu_and_of_the_wheel_offers_the_video_and_shows_what_it_pays(string screen)
    {
        using var host = GameHost.OnFirstMap();
        host.Engine.LoadScreen(screen);
        host.Frames(1);
        host.Press("Coins");
        Assert.Contains("Watch a video for 10 more.", host.Label("CoinsDlg/Card/BodyEn"), StringComparison.Ordinal);
        Assert.Equal((false, true), Buttons(host));
        host.Adverts.CompleteInitialisation();
        Assert.Single(host.Adverts.Banners);

        // The new total is checked in three places: the save file, the dialog's count and the
        // count on the screen behind it. With 50 coins at the start, each would have to read 60.
        var coins = Global.Coins;
        Watch(host).EarnReward(AdThread.Worker);
        host.Advance(1);
        var now = (coins + 10).ToString(CultureInfo.InvariantCulture);
        Assert.Equal((coins + 10, now, now), (SavedCoins(host), host.Label("CoinsDlg/Card/Count/Count"), host.Label("Coins/Count")));
    }

    /// <summary>
    /// Reopening is harmless here, unlike after a failed load: one video with one load shows that a
    /// request still under way is neither repeated nor replaced.
    /// </summary>
    [Fact]
    public void Opening_the_dialog_while_the_video_loads_keeps_that_load_going()
    {
        using var host = OnMenu();
        var loading = host.Adverts.LatestVideo;
        Reopen(host);
        Reopen(host);
        Assert.Same(loading, host.Adverts.LatestVideo);
        Assert.Equal((1, 1), (host.Adverts.Videos.Count, loading.Loads));

        loading.FinishLoading();
        host.Frames(1);
        Assert.Equal((true, false), Buttons(host));
    }

    /// <summary>
    /// While the save fails, the total in memory stays unchanged too, so memory and file agree. The
    /// disk is freed half a retry interval after the failure; a retry before that would add a
    /// second warning and break the last assertion. "reward hello" is logged twice, matching one
    /// failed and one successful attempt, and three more intervals add nothing.
    /// </summary>
    [Fact]
    public void A_reward_whose_save_fails_is_not_shown_and_waits_for_a_save_that_works_then_pays_once()
    {
        using var host = OnMenu();
        var coins = Global.Coins;
        var video = Watch(host);
        host.Files.DiskFull = true;
        video.EarnReward(AdThread.Worker);
        host.Frames(1);
        Assert.Equal((coins, coins), (Global.Coins, SavedCoins(host)));
        Assert.Single(host.Log.Warnings, l => l.Contains("could not be saved", StringComparison.Ordinal));

        // Not tried again every frame while the disk is full.
        host.Advance(admobscript.RetrySeconds / 2);
        host.Files.DiskFull = false;
        host.Advance(admobscript.RetrySeconds);
        Assert.Equal((coins + 10, coins + 10), (Global.Coins, SavedCoins(host)));
        host.Advance(admobscript.RetrySeconds * 3);
        Assert.Equal((coins + 10, coins + 10), (Global.Coins, SavedCoins(host)));
        Assert.Equal(2, host.Log.Lines.Count(l => l == "reward hello"));
        Assert.Single(host.Log.Warnings, l => l.Contains("could not be saved", StringComparison.Ordinal));
    }

    /// <summary>
    /// Two rewards in the same frame are both logged as earned but pay 10 coins, not 20, and
    /// nothing is paid until the frame runs.
    /// </summary>
    [Fact]
    public void Rewards_earned_before_a_frame_pay_the_component_s_reward_once_on_that_frame_and_never_past_the_cap()
    {
        using var host = OnMenu();
        var video = Watch(host);
        var coins = Global.Coins;
        video.EarnReward(AdThread.Worker);
        video.EarnReward(AdThread.Worker);
        Assert.Equal((coins, coins), (Global.Coins, SavedCoins(host)));

        host.Frames(1);
        Assert.Equal((coins + 10, coins + 10), (Global.Coins, SavedCoins(host)));
        Assert.Equal(["Reward earned", "Reward earned"], host.Log.Lines.Where(l => l == "Reward earned"));
        host.Frames(2);
        Assert.Equal(coins + 10, Global.Coins);

        // The service says nothing of an amount that counts: the layout's reward is paid, within the coin cap.
        Ads(host).CoinsReward = 25;
        // With the total held to 999, adding 999 fills it and taking 10 leaves 989. The reward of
        // 25 would then reach 1014, so the cap cuts it to 999, while the log still reports the
        // full 25.
        Global.AddReduceCoins(true, 999);
        Global.AddReduceCoins(false, 10);
        video.EarnReward();
        host.Frames(1);
        Assert.Equal((999, 999), (Global.Coins, SavedCoins(host)));
        Assert.Equal("Reward earned global25", host.Log.Lines[^1]);
    }

    /// <summary>
    /// Both events are still waiting for a frame when the map replaces the menu. The reward is
    /// dropped, and the close asks for no further video, so the count stays at one.
    /// </summary>
    [Fact]
    public void A_reward_earned_just_before_the_menu_is_left_pays_nothing()
    {
        using var host = OnMenu();
        var coins = Global.Coins;
        var video = Watch(host);
        video.EarnReward(AdThread.Worker);
        video.Close(AdThread.Worker);
        host.Engine.LoadScreen("Map1");
        host.Frames(3);
        Assert.Equal((coins, coins), (Global.Coins, SavedCoins(host)));
        Assert.Single(host.Adverts.Videos);
    }

    /// <summary>
    /// The load and the close are both sent before a single frame, and that one frame must handle
    /// the two: "Loaded" appears in the log and a second video is asked for.
    /// </summary>
    [Fact]
    public void Events_on_the_service_s_thread_reach_the_menu_only_on_the_next_frame()
    {
        using var host = GameHost.OnFirstMap();
        host.Engine.LoadScreen("Menu");
        host.Frames(1);
        host.Adverts.CompleteInitialisation(AdThread.Worker);
        Assert.Empty(host.Adverts.Videos);
        host.Frames(1);
        var video = host.Adverts.LatestVideo;

        video.FinishLoading(AdThread.Worker);
        Assert.DoesNotContain("Loaded", host.Log.Lines);
        video.Close(AdThread.Worker);
        Assert.Single(host.Adverts.Videos);
        host.Frames(1);
        Assert.Equal(2, host.Adverts.Videos.Count);
        Assert.Contains("Loaded", host.Log.Lines);
    }
}
