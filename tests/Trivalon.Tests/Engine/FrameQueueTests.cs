/*
 * Checks the engine's frame queue, which takes work from other threads and runs it on the thread
 * that drives the frames. Each test builds a headless host with one Watcher component, posts work
 * from a short-lived worker thread, then steps frames by hand and compares the journal. The
 * journal mixes the queued notes with the Watcher's own "frame" entries, so its order shows when
 * the queue is drained. Host, Watcher and queue are made anew for each test.
 */
using System.Threading;
using Trivalon.Engine.Resources;
using Trivalon.Engine.Scene;
using Trivalon.Engine.Testing;

namespace Trivalon.Tests.Engine;

public sealed class FrameQueueTests
{
    /// <summary>Notes its per-frame steps and the queued work it is handed, with the thread each ran on.</summary>
    private sealed class Watcher : Component
    {
        public List<string> Journal { get; } = [];
        /// <summary>
        /// Filled by Note only, so it holds the threads of queued items and not those of OnFrame.
        /// </summary>
        public List<int> Threads { get; } = [];

        protected override void OnFrame() => Journal.Add("frame");

        public void Note(string entry)
        {
            Journal.Add(entry);
            Threads.Add(Environment.CurrentManagedThreadId);
        }
    }

    private static (TestHost Host, Watcher Watcher) HostWithWatcher()
    {
        var host = new TestHost(new ResourceLibrary());
        Watcher watcher = null!;
        host.Engine.RegisterScreen("A", screen => watcher = screen.Root.AddChild("watcher").Add(new Watcher()));
        host.Engine.LoadScreen("A");
        host.Frames(1);
        // The first frame has already noted "frame"; clearing it here lets the tests compare the
        // whole journal.
        watcher.Journal.Clear();
        return (host, watcher);
    }

    private static void OnWorker(Action work)
    {
        var worker = new Thread(() => work());
        worker.Start();
        // Joining ends all the posting before the test goes on, so the order of the items is fixed
        // and the journal is not read while the worker could still touch it.
        worker.Join();
    }

    [Fact]
    public void Work_posted_from_another_thread_runs_in_order_on_the_frame_loop_at_the_start_of_the_next_frame()
    {
        var (host, watcher) = HostWithWatcher();
        using var _ = host;
        var queue = host.Services.FrameQueue;
        OnWorker(() =>
        {
            queue.Post(watcher, "first", () => watcher.Note("first"));
            queue.Post(watcher, "second", () =>
            {
                watcher.Note("second");
                // Posted while the queue is being drained, so it must wait: it runs at the start
                // of the second frame, not behind "third" in the first.
                queue.Post(watcher, "posted while draining", () => watcher.Note("posted while draining"));
            });
            queue.Post(watcher, "third", () => watcher.Note("third"));
        });
        // The worker has finished by now, so an empty journal shows that Post only stores the
        // work.
        Assert.Empty(watcher.Journal);

        host.Frames(1);
        Assert.Equal(["first", "second", "third", "frame"], watcher.Journal);
        host.Frames(1);
        Assert.Equal(["first", "second", "third", "frame", "posted while draining", "frame"], watcher.Journal);
        Assert.All(watcher.Threads, thread => Assert.Equal(Environment.CurrentManagedThreadId, thread));
    }

    [Fact]
    public void A_failing_item_is_logged_with_its_owner_and_step_and_the_rest_still_run()
    {
        var (host, watcher) = HostWithWatcher();
        using var _ = host;
        var queue = host.Services.FrameQueue;
        OnWorker(() =>
        {
            queue.Post(watcher, "before", () => watcher.Note("before"));
            queue.Post(watcher, "PayReward", () => throw new InvalidOperationException("save file locked"));
            queue.Post(watcher, "after", () => watcher.Note("after"));
        });

        host.Frames(1);
        Assert.Equal(["before", "after", "frame"], watcher.Journal);
        var warning = Assert.Single(host.Log.Warnings);
        Assert.Contains("Watcher on \"watcher\" failed in PayReward", warning, StringComparison.Ordinal);
        Assert.Contains("save file locked", warning, StringComparison.Ordinal);
    }
}
