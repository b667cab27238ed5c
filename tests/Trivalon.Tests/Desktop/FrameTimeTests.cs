using Trivalon.Desktop;

namespace Trivalon.Tests.Desktop;

public class FrameTimeTests
{
    [Theory]
    [InlineData(0.016, false, 1, 0.016)] // an ordinary frame
    [InlineData(0.016, true, 1, 0.016)]
    [InlineData(2.0, false, 1, 0.1)] // a stall is not game time
    [InlineData(2.0, true, 20, 0.1)] // unless the screen keeps counting: made up in short steps
    [InlineData(0.25, true, 3, 0.25 / 3)]
    [InlineData(3600.0, true, 600, 0.1)] // at most a minute is made up
    [InlineData(-0.5, true, 1, 0.0)] // a clock that steps back runs no time
    public void A_frame_runs_at_most_a_short_step_of_game_time(double elapsed, bool keepCounting, int frames, double step)
    {
        var (actualFrames, actualStep) = FrameTime.For(elapsed, keepCounting);

        Assert.Equal(frames, actualFrames);
        Assert.Equal(step, actualStep, 9);
    }
}
