using Trivalon.Engine.Testing;
using static Trivalon.Tests.Ladder.LadderPlay;

namespace Trivalon.Tests.Ladder;

/// <summary>The answers' order on a rung's buttons, from one question to the next.</summary>
public sealed class LadderOrderTests
{
    /// <summary>Climbs a rung with a mistake on the way, with its own frame lengths and wait before each tap; returns the orders seen.</summary>
    private static List<string> PlayOrders(int seed, Func<long, double> frameSeconds, double wait)
    {
        using var host = Open(level: 2, seed: seed);
        var answer = Controller(host);
        var orders = new List<string>();
        long frame = 0;
        void RunFor(Func<bool> until)
        {
            while (!until())
            {
                host.Engine.Frame(frameSeconds(frame++));
            }
        }

        void Answer(bool right)
        {
            RunFor(() => answer.QuestionOpen);
            orders.Add(string.Join("|", answer.AnswersBtnText.Select(l => l.Text)));
            var tapAt = host.Engine.Time + wait;
            RunFor(() => host.Engine.Time >= tapAt);
            Assert.True(host.Press(ButtonFor(host, right)));
        }

        for (var i = 0; i < 4; i++)
        {
            Answer(right: true);
        }

        Answer(right: false);
        Assert.True(host.Press("Ladder/Feedback/Card/Continue"));
        for (var i = 0; i < 3; i++)
        {
            Answer(right: true);
        }

        return orders;
    }

    [Fact]
    public void A_seed_repeats_every_answer_order_of_a_rung_whatever_the_frame_timing()
    {
        var steady = PlayOrders(99, _ => TestHost.FrameSeconds, wait: 0.5);
        var jittery = PlayOrders(99, n => n % 3 == 0 ? 0.04 : 0.011, wait: 1.3);
        Assert.Equal(steady, jittery);
        Assert.NotEqual(steady, PlayOrders(100, _ => TestHost.FrameSeconds, wait: 0.5));
    }
}
