/*
 * Runs the quiz and ladder screens in simulated time and checks when the question's clock and the
 * round's clock tick, warn, hold and end. Times are taken as differences from the engine time read
 * just after opening. A tick can only be seen on the frame that reaches it, so the tests allow for
 * frame length, or stop well between two ticks.
 */
using Trivalon.Engine.Input;
using Trivalon.Game.Quiz;
using static Trivalon.Tests.Quiz.QuizPlay;

namespace Trivalon.Tests.Quiz;

/// <summary>The question's 10 seconds and the round's 50: their ticks, their warnings, their pause and their ends.</summary>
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
        // Keyed by the text on the round's clock. TryAdd keeps the first time a text was seen,
        // which is the frame its tick landed on.
        var overall = new Dictionary<string, double>();
        double? timedOut = null;
        var frame = 0;
        while (host.Engine.Time - opened < 46)
        {
            host.Engine.Frame(pattern[frame++ % pattern.Length]);
            // The layout shows 50 before the first tick, so the ticks are seen from 49 on.
            overall.TryAdd(host.Label("Round/Overall/Time"), host.Engine.Time - opened);
            // Nothing is answered in this test, so the first wrong answer can only be the
            // question's time running out.
            if (timedOut is null && answers.Incorrect == 1)
            {
                timedOut = host.Engine.Time - opened;
            }
        }

        // The display shows 49 at two seconds, 5 at forty-six.
        for (var second = 2; second <= 46; second++)
        {
            var at = overall[$"{51 - second}"];
            // A tick may be seen up to one longest frame late, 0.05 seconds, but not early; the
            // last term absorbs rounding in the summed times.
            Assert.InRange(at, second, second + longest + 1e-6);
        }

        Assert.NotNull(timedOut);
        // The time-out is seen on the frame after the last tick.
        Assert.InRange(timedOut.Value, Answers.QuestionSeconds, Answers.QuestionSeconds + (2 * longest) + 1e-6);
    }

    [Fact]
    public void The_overall_countdown_runs_out_on_its_own_fail_screen_with_six_warning_ticks()
    {
        using var host = Open();
        var opened = host.Engine.Time;
        Assert.True(host.RunUntil(() => host.IsShown("Round/TimeUpScreen"), 60));
        Assert.InRange(host.Engine.Time - opened, 51 + 1.2 - 0.05, 51 + 1.2 + 0.05);
        Assert.Contains("GoToRounds", host.Log.Lines);
        var ticks = host.Audio.Played.Where(p => p.Clip == "Timer").Select(p => p.Time - opened).ToList();
        // The clock shows 5 at second 46 and 0 at second 51, so one warning for each of 5, 4, 3,
        // 2, 1 and 0 makes six.
        Assert.Equal(6, ticks.Count);
        Assert.InRange(ticks[0], 45.9, 46.1);
        Assert.Equal("0", host.Label("Round/Overall/Time"));
        Assert.Contains("LostRound", host.Audio.Clips);
    }

    [Theory]
    [InlineData("Level1-1", "Round")]
    [InlineData("Ladder1", "Ladder")]
    public void The_leave_question_holds_both_clocks_and_hides_the_question_until_the_player_stays(string screen, string root)
    {
        using var host = GameHost.OnFirstMap();
        host.Engine.LoadScreen(screen);
        var round = host.Node(root).Require<QuizRound>();
        var timer = host.Node(root).Require<Timer>();
        Assert.True(host.RunUntil(() => round.QuestionAllocated, 2));
        // Stopping at two and a half seconds leaves about half a second to the ticks on either
        // side, so the few extra frames around the dialog do not change the count.
        host.Advance(2.5);
        host.Key(Key.Escape);
        host.Frames(1);
        Assert.True(host.IsShown($"{root}/LeaveDialog"));
        Assert.False(host.IsShown($"{root}/QuestionCard") || host.IsShown($"{root}/Answers"));
        // On a round that is not an Answers the cast gives null on both sides, and only tCount is
        // really compared.
        var held = (timer.tCount, (round as Answers)?.timeLeft);
        // Thirty seconds is three times a question's limit, so a clock that went on running could
        // not go unnoticed.
        host.Advance(30);
        Assert.Equal(held, (timer.tCount, (round as Answers)?.timeLeft));

        host.Key(Key.Escape);
        host.Frames(1);
        Assert.False(host.IsShown($"{root}/LeaveDialog"));
        Assert.True(host.IsShown($"{root}/QuestionCard") && host.IsShown($"{root}/Answers"));
        host.Advance(2);
        Assert.Equal(held.tCount - 2, timer.tCount);
    }

    [Fact]
    public void An_unanswered_question_times_out_as_a_wrong_answer_and_shows_the_right_one()
    {
        using var host = Open();
        var answers = Round(host);
        var seen = new List<string>();
        // The condition also records: it runs as time advances and adds the clock's text only when
        // it differs from the last one, so eleven entries mean no second was skipped or shown
        // twice.
        Assert.True(host.RunUntil(() =>
        {
            var shown = host.Label("Round/Clock/Seconds");
            if (seen.Count == 0 || seen[^1] != shown)
            {
                seen.Add(shown);
            }

            return answers.Incorrect == 1;
        }, 12));
        Assert.Equal(["10", "9", "8", "7", "6", "5", "4", "3", "2", "1", "0"], seen);
        // One more frame puts the clock's text back to 10 and brings up the feedback card.
        host.Frames(1);
        Assert.Equal("10", host.Label("Round/Clock/Seconds"));
        Assert.True(host.IsShown("Round/Feedback/Card/ClockIcon"));
        Assert.Equal(answers.preguntas[0].TrueAnswer, host.Label("Round/Feedback/Card/RightAnswer/Answer"));
        Assert.True(host.IsShown("Round/Feedback/Card/RightAnswer"));
    }
}
