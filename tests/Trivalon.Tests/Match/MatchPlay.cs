using Trivalon.Engine.Testing;
using Trivalon.Tests.Quiz;

namespace Trivalon.Tests.Match;

/// <summary>Plays the selected match's round on the headless host, as a player would.</summary>
internal static class MatchPlay
{
    /// <summary>
    /// Answers every question of the round, right where <paramref name="right"/> says, and waits for
    /// the result card; returns each question asked with its answers in button order.
    /// </summary>
    public static List<string> Play(TestHost host, Func<int, bool> right)
    {
        var round = QuizPlay.Round(host);
        var asked = new List<string>();
        for (var i = 0; i < round.QuestionsAmount; i++)
        {
            QuizPlay.WaitForQuestion(host);
            asked.Add($"{round.preguntas[round.CurrentQuestionIndex].title}: {QuizPlay.Order(host)}");
            QuizPlay.Answer(host, right(i));
            if (i + 1 < round.QuestionsAmount)
            {
                Assert.True(host.Press("Round/Feedback/Card/Continue"));
            }
        }

        host.Advance(1.5);
        Assert.True(host.IsShown("MatchCard/Card"));
        return asked;
    }
}
