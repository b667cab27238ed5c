/*
 * Plays rounds in the test host and compares the caption and button texts seen from one question
 * to the next. PlayOrders plays a level under a given seed and frame timing and returns the answer
 * orders, which the seed test compares; the other tests drive a round themselves. They share one
 * signal, QuestionAllocated, which is true once a question stands on the card with its answers, so
 * texts are read only after it.
 */
using Trivalon.Engine.Testing;
using static Trivalon.Tests.Quiz.QuizPlay;

namespace Trivalon.Tests.Quiz;

/// <summary>What stands on the card and the buttons, from one question to the next.</summary>
public sealed class AnswerOrderTests
{
    /// <summary>Plays a whole level, all right, with its own frame lengths and wait before each tap; returns the orders seen.</summary>
    private static List<string> PlayOrders(int seed, Func<long, double> frameSeconds, double wait)
    {
        using var host = Open(seed: seed);
        var answers = Round(host);
        var orders = new List<string>();
        // Counts on through every wait of the level, so an uneven frame pattern does not start
        // over with each question.
        long frame = 0;
        void RunFor(Func<bool> until)
        {
            // There is no frame limit here: a condition that never comes true hangs the test
            // instead of failing it.
            while (!until())
            {
                host.Engine.Frame(frameSeconds(frame++));
            }
        }

        for (var i = 0; i < answers.QuestionsAmount; i++)
        {
            RunFor(() => answers.QuestionAllocated);
            orders.Add(Order(host));
            var tapAt = host.Engine.Time + wait;
            RunFor(() => host.Engine.Time >= tapAt);
            Assert.True(host.Press(ButtonFor(host, right: true)));
            // The last answer ends the loop, so no Continue is pressed after it.
            if (i + 1 < answers.QuestionsAmount)
            {
                Assert.True(host.Press("Round/Feedback/Card/Continue"));
            }
        }

        return orders;
    }

    [Fact]
    public void A_seed_repeats_every_answer_order_whatever_the_frame_timing()
    {
        var steady = PlayOrders(99, _ => TestHost.FrameSeconds, wait: 1);
        // Frames of 0.04, 0.011 and 0.011 seconds in turn, and a longer wait. The wait has to stay
        // under the question's ten seconds, or it would time out before the tap.
        var jittery = PlayOrders(99, n => n % 3 == 0 ? 0.04 : 0.011, wait: 2.3);
        Assert.Equal(steady, jittery);
        Assert.NotEqual(steady, PlayOrders(100, _ => TestHost.FrameSeconds, wait: 1));
    }

    [Fact]
    public void Each_try_of_a_level_draws_orders_of_its_own()
    {
        using var host = Open(seed: 5);
        var rightButtons = new List<string>();
        // The host is seeded once and the level loaded eight times, so the draws must go on from
        // try to try. Two tries may well share a button, so only more than one distinct button is
        // asked for.
        for (var attempt = 0; attempt < 8; attempt++)
        {
            host.Engine.LoadScreen("Level1-1");
            WaitForQuestion(host);
            rightButtons.Add(ButtonFor(host, right: true));
        }

        Assert.True(rightButtons.Distinct().Count() > 1, string.Join(", ", rightButtons));
    }

    [Fact]
    public void After_Continue_the_old_question_and_its_answers_never_show_again()
    {
        using var host = Open();
        var answers = Round(host);
        Answer(host, right: false);
        var oldCaption = host.Label("Round/QuestionCard/Caption");
        // Copied into a set before Continue, because the labels themselves are about to change.
        var oldAnswers = answers.AnswersBtnText.Select(l => l.Text).ToHashSet();
        Assert.True(host.Press("Round/Feedback/Card/Continue"));
        Assert.False(host.Node("Round/Feedback/Card/RightAnswer").Shown);

        var frames = 0;
        // If the next question is already up when Continue returns, this loop is skipped and the
        // checks after it do the work. Otherwise each frame in between is checked, for fewer than
        // 120 frames.
        while (!answers.QuestionAllocated)
        {
            Assert.NotEqual(oldCaption, host.Label("Round/QuestionCard/Caption"));
            Assert.DoesNotContain(answers.AnswersBtnText, l => l.Node.Parent!.IsActive && oldAnswers.Contains(l.Text));
            host.Frames(1);
            Assert.True(++frames < 120);
        }

        Assert.Equal(answers.preguntas[1].title, host.Label("Round/QuestionCard/Caption"));
        Assert.Equal(4, answers.AnswersBtnText.Count(l => l.Node.Parent!.IsActive));
    }

    [Fact]
    public void Continue_shows_the_next_question_with_its_answers_at_once_after_a_skip_too()
    {
        using var host = Open();
        var answers = Round(host);
        host.Frames(1);
        Assert.True(answers.QuestionAllocated);
        foreach (var skip in new[] { false, true })
        {
            if (skip)
            {
                answers.SetSecondPowerUpConfig();
            }

            Assert.True(host.Press(ButtonFor(host, right: false)));
            host.Frames(3);
            // Read after the skip, so that "next" counts from the question the skip brought up and
            // not from the one it replaced.
            var next = answers.preguntas[answers.CurrentQuestionIndex + 1];
            Assert.True(host.Press("Round/Feedback/Card/Continue"));
            Assert.True(answers.QuestionAllocated);
            Assert.Equal(next.title, host.Label("Round/QuestionCard/Caption"));
            // Both sides are sorted, since the order on the buttons is drawn at random.
            Assert.Equal(next.OptionList().Order(), answers.AnswersBtnText.Where(l => l.Node.Parent!.IsActive).Select(l => l.Text).Order());
        }
    }

    [Fact]
    public void Buttons_a_power_up_took_away_stay_away_through_a_skip_and_come_back_with_the_next_question()
    {
        using var host = Open();
        var answers = Round(host);
        WaitForQuestion(host);
        answers.DeleteWrongAnswers();
        // ToList fixes the two hidden buttons now; a lazy query would look again after the skip
        // and prove nothing.
        var away = answers.AnswersBtnText.Select(l => l.Node.Parent!).Where(b => !b.Shown).ToList();
        Assert.Equal(2, away.Count);

        answers.SetSecondPowerUpConfig();
        Assert.Equal(answers.preguntas[1].title, host.Label("Round/QuestionCard/Caption"));
        Assert.All(away, b => Assert.False(b.Shown));
        Assert.Equal(2, answers.AnswersBtnText.Count(l => l.Node.Parent!.Shown));

        // Pressing the right answer also shows that the skipped-to question put it on one of the
        // two buttons still showing.
        Assert.True(host.Press(ButtonFor(host, right: true)));
        Assert.True(host.Press("Round/Feedback/Card/Continue"));
        WaitForQuestion(host);
        Assert.Equal(4, answers.AnswersBtnText.Count(l => l.Node.Parent!.IsActive));
    }
}
