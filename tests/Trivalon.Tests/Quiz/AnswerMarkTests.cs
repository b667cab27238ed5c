using Trivalon.Engine.UI;
using Trivalon.Game.Widgets;
using static Trivalon.Tests.Quiz.QuizPlay;
using LadderPlay = Trivalon.Tests.Ladder.LadderPlay;

namespace Trivalon.Tests.Quiz;

/// <summary>Right and wrong told by shape as well as colour: a tick or a cross on the tapped button, and on the level's question bar.</summary>
public sealed class AnswerMarkTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void A_tapped_answer_wears_a_tick_or_a_cross_until_the_next_question(bool ladder, bool right)
    {
        using var host = ladder ? LadderPlay.Open() : Open();
        if (ladder)
        {
            LadderPlay.WaitForQuestion(host);
        }
        else
        {
            WaitForQuestion(host);
        }

        var path = ladder ? LadderPlay.ButtonFor(host, right) : ButtonFor(host, right);
        Assert.True(host.Press(path));
        Assert.Equal((true, right, !right), (host.IsShown($"{path}/Mark"), host.IsShown($"{path}/Mark/Tick"), host.IsShown($"{path}/Mark/Cross")));
        Assert.Equal(right ? Theme.Right : Theme.Wrong, host.Node(path).Require<Image>().Colour);
        Assert.Equal(Theme.Paper, host.Node($"{path}/Text").Require<Label>().Colour);
        if (!ladder)
        {
            Assert.Equal((right, !right), (host.IsShown("Round/LockersBar/Mark1/Tick"), host.IsShown("Round/LockersBar/Mark1/Cross")));
            Assert.True(host.Press("Round/Feedback/Card/Continue"));
        }
        else if (!right)
        {
            // A rung's mistake waits for Continue; a right answer is seen a moment before the next question.
            Assert.True(host.Press("Ladder/Feedback/Card/Continue"));
        }
        else
        {
            host.Advance(Trivalon.Game.Quiz.Answer.RightAnswerSeconds);
        }

        host.Advance(0.3);
        Assert.False(host.IsShown($"{path}/Mark"));
        Assert.Equal(Theme.Ink, host.Node($"{path}/Text").Require<Label>().Colour);
        if (!ladder)
        {
            // The bar keeps the first question's mark while the next is asked.
            Assert.Equal(right, host.IsShown("Round/LockersBar/Mark1/Tick"));
            Assert.False(host.IsShown("Round/LockersBar/Mark2/Tick") || host.IsShown("Round/LockersBar/Mark2/Cross"));
        }
    }
}
