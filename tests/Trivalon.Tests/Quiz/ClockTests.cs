using Trivalon.Game.Quiz;
using static Trivalon.Tests.Quiz.QuizPlay;

namespace Trivalon.Tests.Quiz;

/// <summary>Both countdowns keep game time however unevenly the frames come.</summary>
public sealed class ClockTests
{
    [Fact]
    public void With_jittery_frames_every_tick_of_both_clocks_lands_on_its_second()
    {
        using var host = Open();
        var answers = Round(host);
        var opened = host.Engine.Time;
        double[] pattern = [0.004, 0.05, 0.017, 0.033, 0.009, 0.041];
        var longest = pattern.Max();
        var overall = new Dictionary<string, double>();
        double? timedOut = null;
        var frame = 0;
        while (host.Engine.Time - opened < 46)
        {
            host.Engine.Frame(pattern[frame++ % pattern.Length]);
            // The layout shows 50 before the first tick, so the ticks are seen from 49 on.
            overall.TryAdd(host.Label("Round/Overall/Time"), host.Engine.Time - opened);
            if (timedOut is null && answers.Incorrect == 1)
            {
                timedOut = host.Engine.Time - opened;
            }
        }

        // The display shows 49 at two seconds, 5 at forty-six.
        for (var second = 2; second <= 46; second++)
        {
            var at = overall[$"{51 - second}"];
            Assert.InRange(at, second, second + longest + 1e-6);
        }

        Assert.NotNull(timedOut);
        // The time-out is seen on the frame after the last tick.
        Assert.InRange(timedOut.Value, Answers.QuestionSeconds, Answers.QuestionSeconds + (2 * longest) + 1e-6);
    }
}
