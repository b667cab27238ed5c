using Trivalon.Desktop.Platform;
using Trivalon.Desktop.Rendering;
using Trivalon.Desktop.Window;
using Trivalon.Engine.Input;
using Trivalon.Engine.Testing;
using Trivalon.Engine.UI;
using Trivalon.Game.State;
using Trivalon.Game.Widgets;
using static Trivalon.Tests.Quiz.QuizPlay;

namespace Trivalon.Tests.Desktop;

/// <summary>
/// A frame where nothing happens allocates nothing: the game's steps, the input the window asks
/// about and the recording of the picture, as the window's loop runs them. Measured in bytes on the
/// test's own thread, after a warm-up, so the figure does not depend on the machine's speed.
/// </summary>
public sealed class FrameGarbageTests
{
    private const int WarmUpFrames = 120;

    private static readonly Lazy<GameFont> Regular = new(() => Font("DejaVuSans.ttf"));
    private static readonly Lazy<GameFont> Bold = new(() => Font("DejaVuSans-Bold.ttf"));

    private readonly StepWorker _worker = new();

    public static TheoryData<string> RestingScreens => ["map", "map with a focus ring and the pointer on a level", "map out of lives", "map with the house banner", "menu"];

    [Theory]
    [MemberData(nameof(RestingScreens))]
    public void A_resting_screen_allocates_nothing_a_frame(string screen)
    {
        using var host = Resting(screen);
        var window = new WindowLoop(host);
        window.Run(WarmUpFrames);

        Assert.Equal(0, window.Run(300));
    }

    [Fact]
    public void During_a_question_only_a_frame_that_changes_a_text_allocates()
    {
        using var host = Open();
        WaitForQuestion(host);
        var window = new WindowLoop(host);
        window.Run(WarmUpFrames);

        // The question's own ten seconds: its clock and the round's clock tick, nothing else changes.
        var texts = Texts(host);
        var quiet = 0;
        for (var frame = 0; frame < 6 * 60; frame++)
        {
            var allocated = window.Run(1);
            var now = Texts(host);
            var changed = now.Any(pair => !ReferenceEquals(texts.GetValueOrDefault(pair.Key), pair.Value));
            texts = now;
            Assert.True(changed || allocated == 0, $"Frame {frame} allocated {allocated} bytes and changed no text");
            quiet += changed ? 0 : 1;
        }

        Assert.InRange(quiet, (6 * 60) - 20, 6 * 60);
    }

    private TestHost Resting(string screen)
    {
        var host = GameHost.OnFirstMap();
        switch (screen)
        {
            case "map with a focus ring and the pointer on a level":
                host.Key(Key.Tab);
                var level = host.Node("LevelContent1/Level1");
                host.Engine.Input.PointerMoved(level.CanvasPosition + (level.Size / 2));
                Assert.NotNull(host.Engine.Input.Focused);
                Assert.NotNull(host.Engine.Input.Hovered);
                break;
            case "map out of lives":
                Global.Lives = 0;
                Global.liveDate = host.Clock.Now;
                Assert.True(host.Press("LevelContent1/Level1"));
                Assert.True(host.IsShown(LivesDialog.NodeName));
                break;
            case "map with the house banner":
                var adverts = new HouseAdverts(() => host.Engine, _worker, AdvertTiming.Default);
                adverts.CreateBottomBanner("banner").Load();
                _worker.Pass(AdvertTiming.Default.BannerLoad.TotalSeconds);
                host.Frames(1);
                Assert.True(host.OverlayNode(HouseBannerStrip.NodeName).IsActive);
                break;
            case "menu":
                host.Engine.LoadScreen("Menu");
                break;
        }

        return host;
    }

    private static Dictionary<Label, string> Texts(TestHost host) =>
        host.Screen.AllNodes().Concat(host.Engine.Overlay.AllNodes())
            .Select(n => n.Get<Label>())
            .OfType<Label>()
            .ToDictionary(l => l, l => l.Text);

    private static GameFont Font(string file) => GameFont.Load(Path.Combine(AppContext.BaseDirectory, "Fonts", file));

    /// <summary>The window's loop without the window: a frame of game time, then the picture recorded and compared with the last.</summary>
    private sealed class WindowLoop(TestHost host)
    {
        private readonly SceneRecorder _recorder = new(new TextRecorder(Regular.Value, Bold.Value, new TextLayout(), host.Engine.Look.TextShadow));
        private readonly DisplayList _list = new();
        private readonly Letterbox _box = Letterbox.Fit(host.Engine.CanvasSize, host.Engine.CanvasSize * 1.25f);

        /// <summary>Runs the frames; returns the bytes they allocated.</summary>
        public long Run(int frames)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < frames; i++)
            {
                host.Engine.Frame(TestHost.FrameSeconds);
                _list.Start(_box);
                _recorder.Record(host.Engine, _list, host.Engine.Time);
                if (_list.Changed)
                {
                    _list.Shown();
                }
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }
}
