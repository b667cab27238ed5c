using Trivalon.Desktop;
using Trivalon.Engine.Testing;

namespace Trivalon.Tests.Desktop;

public sealed class FrameStatisticsTests
{
    [Fact]
    public void A_period_of_a_screen_is_written_as_percentiles_without_the_screens_first_frame()
    {
        var log = new RecordingLog();
        var statistics = new FrameStatistics(log);

        // The screen's first frame (500 ms) is the screen change's; then 1 ms to 100 ms, one a frame.
        statistics.Drawn("Level1-1", 0, 0.5);
        for (var i = 1; i <= 100; i++)
        {
            statistics.Drawn("Level1-1", i * 0.05, i / 1000.0);
        }

        Assert.Empty(log.Lines);
        statistics.Drawn("Level1-1", FrameStatistics.Period, 0.001);

        Assert.Equal(["Frame times on Level1-1: 100 frames in 10.0 s, p50 50.0 ms, p95 95.0 ms, p99 99.0 ms, max 100.0 ms"], log.Lines);
    }

    [Fact]
    public void A_screen_change_writes_what_the_screen_before_drew_and_starts_afresh()
    {
        var log = new RecordingLog();
        var statistics = new FrameStatistics(log);

        statistics.Drawn("Map1", 0, 0.2);
        statistics.Drawn("Map1", 1, 0.004);
        statistics.Drawn("Level1-1", 2, 0.3);
        statistics.Drawn("Map1", 3, 0.2);

        Assert.Equal(
            [
                "Frame times on Map1: 1 frames in 2.0 s, p50 4.0 ms, p95 4.0 ms, p99 4.0 ms, max 4.0 ms",
            ],
            log.Lines);
    }
}
