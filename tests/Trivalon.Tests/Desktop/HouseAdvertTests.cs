using System.Numerics;
using Trivalon.Desktop.Platform;
using Trivalon.Engine.Input;
using Trivalon.Engine.Scene;
using Trivalon.Engine.Services;
using Trivalon.Engine.Testing;
using Trivalon.Game.State;

namespace Trivalon.Tests.Desktop;

public sealed class HouseAdvertTests
{
    private static readonly AdvertTiming Timing = new(TimeSpan.FromSeconds(0.5), TimeSpan.FromSeconds(1.5), TimeSpan.FromSeconds(1), VideoSeconds: 6,
        PromotionSeconds: 7);

    private readonly StepWorker _worker = new();
    private readonly int _loop = Environment.CurrentManagedThreadId;

    private (TestHost Host, HouseAdverts Adverts) Start()
    {
        var host = GameHost.Start();
        return (host, new HouseAdverts(() => host.Engine, _worker, Timing));
    }

    private IRewardedVideo LoadedVideo(HouseAdverts adverts, List<(string Event, int Thread)> events)
    {
        var video = adverts.CreateRewardedVideo("rewarded");
        video.Loaded += () => events.Add(("loaded", Environment.CurrentManagedThreadId));
        video.EarnedReward += () => events.Add(("earned", Environment.CurrentManagedThreadId));
        video.Closed += () => events.Add(("closed", Environment.CurrentManagedThreadId));
        video.Load();
        _worker.Pass(Timing.VideoLoad.TotalSeconds);
        return video;
    }

    [Fact]
    public void The_start_and_a_video_s_load_are_reported_after_their_delays_from_a_worker()
    {
        var (host, adverts) = Start();
        using var _ = host;
        int? initialisedOn = null;
        adverts.Initialise(() => initialisedOn = Environment.CurrentManagedThreadId);
        var events = new List<(string Event, int Thread)>();
        var video = adverts.CreateRewardedVideo("rewarded");
        video.Loaded += () => events.Add(("loaded", Environment.CurrentManagedThreadId));
        video.Load();

        _worker.Pass(0.4);
        Assert.Null(initialisedOn);
        _worker.Pass(1.0);
        Assert.NotNull(initialisedOn);
        Assert.NotEqual(_loop, initialisedOn);
        Assert.False(video.IsReady);
        Assert.Empty(events);

        _worker.Pass(0.1);
        Assert.True(video.IsReady);
        Assert.NotEqual(_loop, Assert.Single(events).Thread);
    }

    private const string Ask = HouseVideoPlayer.AskName;

    /// <summary>Shows a loaded video and lets it play for a while; the events so far are forgotten.</summary>
    private (IRewardedVideo Video, List<(string Event, int Thread)> Events) Playing(TestHost host, HouseAdverts adverts, double watched)
    {
        var events = new List<(string Event, int Thread)>();
        var video = LoadedVideo(adverts, events);
        events.Clear();
        video.Show();
        Assert.False(video.IsReady);
        host.Frames(1);
        Assert.True(host.OverlayNode(HouseVideoPlayer.NodeName).IsActive);
        Assert.Equal("Reward in 6 s", host.OverlayLabel($"{HouseVideoPlayer.NodeName}/CountdownEn"));
        host.Advance(watched);
        return (video, events);
    }

    private static void PressClose(TestHost host, bool byEsc)
    {
        if (byEsc)
        {
            host.Key(Key.Escape);
        }
        else
        {
            Assert.True(host.PressOverlay($"{HouseVideoPlayer.NodeName}/Close"));
        }
    }

    // The reward is reported as the countdown ends, not at the close, so a window closed after "Reward earned!" keeps it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_reward_is_reported_as_the_countdown_ends_and_a_close_after_it_only_closes(bool byEsc)
    {
        var (host, adverts) = Start();
        using var _ = host;
        var (_, events) = Playing(host, adverts, 5.9);
        _worker.Pass(0);
        Assert.Empty(events);

        host.Advance(0.2);
        _worker.Pass(0);
        Assert.Equal(["earned"], events.Select(e => e.Event));
        Assert.Equal("Reward earned! You can close it now", host.OverlayLabel($"{HouseVideoPlayer.NodeName}/CountdownEn"));
        host.Advance(3);
        _worker.Pass(0);
        Assert.Single(events);

        PressClose(host, byEsc);
        Assert.False(host.OverlayNode(HouseVideoPlayer.NodeName).IsActive);
        Assert.False(host.OverlayNode(Ask).IsActive);
        _worker.Pass(0);
        Assert.Equal(["earned", "closed"], events.Select(e => e.Event));
        Assert.DoesNotContain(events, e => e.Thread == _loop);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(true, false)]
    public void Closing_before_the_countdown_ends_pauses_the_video_and_asks_to_close_without_the_reward_or_watch_on(bool byEsc, bool closeNow)
    {
        var (host, adverts) = Start();
        using var _ = host;
        var (_, events) = Playing(host, adverts, 2);
        var player = host.OverlayNode(HouseVideoPlayer.NodeName).Require<HouseVideoPlayer>();
        PressClose(host, byEsc);
        Assert.True(host.OverlayNode(Ask).IsActive);
        Assert.True(player.Node.IsActive);
        Assert.Equal("Close now and lose the reward?", host.OverlayLabel($"{Ask}/Card/BodyEn"));
        var watched = player.Watched;
        host.Advance(10);
        _worker.Pass(0);
        Assert.Equal(watched, player.Watched);
        Assert.Empty(events);

        if (closeNow)
        {
            Assert.True(host.PressOverlay($"{Ask}/Card/CloseNow"));
            Assert.False(player.Node.IsActive);
            _worker.Pass(0);
            Assert.Equal(["closed"], events.Select(e => e.Event));
            return;
        }

        // Esc on the question is the way back to the video, like its own button.
        PressClose(host, byEsc: true);
        Assert.False(host.OverlayNode(Ask).IsActive);
        host.Advance(4.1);
        _worker.Pass(0);
        Assert.Equal(["earned"], events.Select(e => e.Event));
        Assert.True(player.Node.IsActive);
    }

    [Fact]
    public void While_a_video_plays_nothing_of_the_screen_beneath_takes_a_press()
    {
        var (host, adverts) = Start();
        using var _ = host;
        LoadedVideo(adverts, []).Show();
        host.Frames(1);

        var everyPoint = Enumerable.Range(0, 12).SelectMany(x => Enumerable.Range(0, 20).Select(y => new Vector2(x * 45 + 5, y * 48 + 5)));
        Assert.All(everyPoint, point => Assert.Equal(HouseVideoPlayer.NodeName, Owner(host.Engine.Input.HitTest(point))));
    }

    private static string Owner(Component? target)
    {
        for (var node = target?.Node; node is not null; node = node.Parent)
        {
            if (node.Parent == node.Screen?.Root)
            {
                return node.Name;
            }
        }

        return "";
    }

    [Fact]
    public void A_newer_banner_takes_the_older_one_s_place_stays_over_a_screen_load_and_goes_when_hidden()
    {
        var (host, adverts) = Start();
        using var _ = host;
        var first = adverts.CreateBottomBanner("banner");
        var never = adverts.CreateBottomBanner("banner");
        first.Load();
        never.Load();
        never.Hide();
        _worker.Pass(1);
        host.Frames(1);
        var strip = host.OverlayNode(HouseBannerStrip.NodeName).Require<HouseBannerStrip>();
        Assert.True(strip.Node.IsActive);
        Assert.Same(first, strip.Current);

        var second = adverts.CreateBottomBanner("banner");
        second.Load();
        _worker.Pass(1);
        first.Hide();
        host.Frames(1);
        Assert.Same(second, strip.Current);
        Assert.Single(host.Engine.Overlay.Root.Children, n => n.Name == HouseBannerStrip.NodeName);

        host.Advance(7.1);
        Assert.Equal("Map1", host.ScreenName);
        Assert.True(strip.Node.IsActive);
        Assert.Equal(1, strip.Promotion);
        Global.SelectedLang = "Es";
        host.Frames(1);
        Assert.True(host.OverlayNode($"{HouseBannerStrip.NodeName}/Banner/Promotion1/LineEs").IsActive);
        Assert.False(host.OverlayNode($"{HouseBannerStrip.NodeName}/Banner/Promotion1/LineEn").IsActive);
        Global.SelectedLang = "Fr";
        host.Frames(1);
        Assert.Equal(("Mode échelle\u00A0: jusqu’où monteras-tu\u00A0?", "Pub"),
            (host.OverlayLabel($"{HouseBannerStrip.NodeName}/Banner/Promotion1/LineEn"), host.OverlayLabel($"{HouseBannerStrip.NodeName}/Banner/MarkEn")));

        second.Hide();
        host.Frames(1);
        Assert.False(strip.Node.IsActive);
        Assert.Null(strip.Current);
    }

    [Fact]
    public void The_failing_service_reports_every_load_as_failed_from_a_worker_and_the_one_without_adverts_never_readies_one()
    {
        var log = new RecordingLog();
        var failing = new FailingAdverts(_worker, Timing, log);
        var none = new NoAdverts(_worker, log);
        var started = new List<int>();
        failing.Initialise(() => started.Add(Environment.CurrentManagedThreadId));
        none.Initialise(() => started.Add(Environment.CurrentManagedThreadId));
        var failedOn = new List<int>();
        var noneEvents = 0;
        var failingVideo = failing.CreateRewardedVideo("rewarded");
        failingVideo.FailedToLoad += () => failedOn.Add(Environment.CurrentManagedThreadId);
        var noneVideo = none.CreateRewardedVideo("rewarded");
        noneVideo.FailedToLoad += () => noneEvents++;
        noneVideo.Loaded += () => noneEvents++;
        failingVideo.Load();
        noneVideo.Load();
        none.CreateBottomBanner("banner").Load();

        _worker.Pass(60);

        Assert.Equal(2, started.Count);
        Assert.DoesNotContain(_loop, started);
        Assert.NotEqual(_loop, Assert.Single(failedOn));
        Assert.False(failingVideo.IsReady);
        Assert.False(noneVideo.IsReady);
        Assert.Equal(0, noneEvents);
    }

    [Theory]
    [InlineData(null, typeof(HouseAdverts), false)]
    [InlineData("house", typeof(HouseAdverts), false)]
    [InlineData(" None ", typeof(NoAdverts), false)]
    [InlineData("FAILING", typeof(FailingAdverts), false)]
    [InlineData("another", typeof(HouseAdverts), true)]
    public void The_build_s_setting_picks_the_service_and_an_unknown_one_falls_back_to_the_house_adverts(string? setting, Type expected, bool warned)
    {
        var log = new RecordingLog();
        var adverts = AdvertChoice.Create(setting, () => throw new InvalidOperationException("not needed"), _worker, Timing, log);
        Assert.IsType(expected, adverts);
        Assert.Equal(warned, log.Warnings.Count == 1);
    }

    private static readonly string[] KnownServices = ["house", "none", "failing"];

    [Fact]
    public void The_program_carries_the_build_s_setting()
    {
        Assert.Contains(AdvertChoice.Configured(typeof(AdvertChoice).Assembly), KnownServices);
    }
}
