/*
 * Checks that advert events raised on a worker thread reach game code through the frame queue, and
 * that the scripted video accepts events only in an order a real one could send. In the first test
 * RewardWatcher starts the service, and each callback posts its work: initialisation leads to
 * RequestVideo, an earned reward to Pay. The test raises the events on a worker, sees that nothing
 * has happened yet, then runs a frame and compares thread ids.
 */
using Trivalon.Engine.Resources;
using Trivalon.Engine.Scene;
using Trivalon.Engine.Services;
using Trivalon.Engine.Testing;

namespace Trivalon.Tests.Engine;

public sealed class AdvertTests
{
    /// <summary>
    /// Starts the advert service and pays for earned rewards the way the game must: the service's
    /// callbacks only hand their work to the frame loop.
    /// </summary>
    private sealed class RewardWatcher : Component
    {
        /// <summary>
        /// Fetched in OnReady, so a callback on a worker needs only this field to hand over its
        /// work.
        /// </summary>
        private FrameQueue _queue = null!;

        /// <summary>
        /// The thread of the latest callback; each hand-over overwrites it.
        /// </summary>
        public int? CallbackThread { get; private set; }
        /// <summary>
        /// One entry per payment, holding the id of the thread Pay ran on.
        /// </summary>
        public List<int> PaidOn { get; } = [];

        protected override void OnReady()
        {
            _queue = Engine.Services.FrameQueue;
            Engine.Services.Adverts.Initialise(() => HandOver(nameof(RequestVideo), RequestVideo));
        }

        private void RequestVideo()
        {
            var video = Engine.Services.Adverts.CreateRewardedVideo("rewarded-unit");
            // Subscribed before Load, so no event of this video can come ahead of its handler.
            video.EarnedReward += () => HandOver(nameof(Pay), Pay);
            video.Load();
        }

        private void Pay() => PaidOn.Add(Environment.CurrentManagedThreadId);

        /// <summary>
        /// Runs on whichever thread raised the event, so it only notes that thread and posts the
        /// work.
        /// </summary>
        private void HandOver(string step, Action work)
        {
            CallbackThread = Environment.CurrentManagedThreadId;
            _queue.Post(this, step, work);
        }
    }

    [Fact]
    public void Events_raised_on_a_worker_reach_the_component_only_on_the_next_frame_on_the_frame_loop()
    {
        using var host = new TestHost(new ResourceLibrary());
        RewardWatcher watcher = null!;
        host.Engine.RegisterScreen("Quiz", screen => watcher = screen.Root.AddChild("Ads").Add(new RewardWatcher()));
        host.Engine.LoadScreen("Quiz");
        var loop = Environment.CurrentManagedThreadId;

        host.Adverts.CompleteInitialisation(AdThread.Worker);
        Assert.NotEqual(loop, watcher.CallbackThread);
        Assert.Empty(host.Adverts.Videos);
        host.Frames(1);
        var video = host.Adverts.LatestVideo;
        Assert.Equal(("rewarded-unit", 1), (video.UnitId, video.Loads));

        video.FinishLoading();
        // Two rewards before a single frame must give two payments, not one merged.
        video.EarnReward(AdThread.Worker);
        video.EarnReward(AdThread.Worker);
        Assert.Empty(watcher.PaidOn);
        host.Frames(1);
        Assert.Equal([loop, loop], watcher.PaidOn);
    }

    [Fact]
    public void A_scripted_video_follows_the_service_and_refuses_events_it_could_not_send()
    {
        var video = new ScriptedRewardedVideo("unit");
        var events = new List<string>();
        video.Loaded += () => events.Add("loaded");
        video.FailedToLoad += () => events.Add("failed");
        // No load has been asked for yet, so there is nothing to finish.
        Assert.Throws<InvalidOperationException>(() => video.FinishLoading());

        video.Load();
        video.FinishLoading();
        Assert.True(video.IsReady);
        video.Show();
        // Showing uses the video up; it takes another Load to make one ready.
        Assert.False(video.IsReady);

        video.Load();
        video.FailLoading(AdThread.Worker);
        Assert.False(video.IsReady);
        // The failed load is over, so a second failure is refused. The list below shows that
        // refused calls raised no event.
        Assert.Throws<InvalidOperationException>(() => video.FailLoading());
        Assert.Equal(["loaded", "failed"], events);

        video.Closed += () => throw new InvalidOperationException("handler broke");
        Assert.Throws<InvalidOperationException>(() => video.Close(AdThread.Worker));
    }
}
