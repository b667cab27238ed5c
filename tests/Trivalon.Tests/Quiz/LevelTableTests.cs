using System.Globalization;
using Trivalon.Game.State;
using Xunit.Abstractions;
using static Trivalon.Tests.Quiz.QuizPlay;

namespace Trivalon.Tests.Quiz;

/// <summary>The level table: every question of the bank in play, and rounds a quick player wins in time.</summary>
public sealed class LevelTableTests(ITestOutputHelper output)
{
    private const int BankSize = 1040;

    [Fact]
    public void Ten_maps_of_ten_levels_cover_every_question_once_with_two_spares_a_level()
    {
        Assert.Equal(10 * 10, LevelTable.All.Count);
        var next = 1;
        foreach (var level in LevelTable.All)
        {
            // The first four maps ask one answer more each; the later ones keep the fourth's nine, seven to win.
            var rule = Math.Min(level.Map, 4);
            Assert.Equal((next, 5 + rule, 3 + rule, 1 + (2 * level.Map)), (level.FirstId, level.QuestionsAmount, level.Target, level.CoinsWin));
            Assert.Equal(5 + rule + 2, level.LastId - level.FirstId + 1);
            next = level.LastId + 1;
        }

        Assert.Equal(BankSize + 1, next);
        Assert.Equal([80, 170, 270, 380, 490, 600, 710, 820, 930, 1040],
            Enumerable.Range(1, LevelTable.Maps).Select(m => LevelTable.All.Last(l => l.Map == m).LastId));
    }

    /// <summary>
    /// A player who answers every question right after <paramref name="seconds"/> and presses Continue a
    /// second later, on a map's last level.
    /// </summary>
    [Theory]
    [InlineData(1, 4, true)]
    [InlineData(2, 4, true)]
    [InlineData(3, 4, true)]
    [InlineData(4, 4, true)]
    [InlineData(1, 7, true)]
    // A slow player who has reached the goal when the clock runs out wins with it; on map four the
    // clock runs out one right answer short.
    [InlineData(2, 7, true)]
    [InlineData(3, 7, true)]
    [InlineData(4, 7, false)]
    [InlineData(10, 4, true)]
    [InlineData(10, 7, false)]
    public void A_quick_player_wins_every_map_in_time_and_a_slow_one_only_with_the_goal_reached_before_the_clock(int map, double seconds, bool wins)
    {
        using var host = Open(map, 10, bank: QuizPlay.Bank(BankSize));
        var answers = Round(host);
        var opened = host.Engine.Time;
        while (!answers.LastroundGameFinished)
        {
            Assert.True(host.RunUntil(() => answers.QuestionAllocated || answers.LastroundGameFinished, 2));
            if (answers.LastroundGameFinished)
            {
                break;
            }

            host.RunUntil(() => answers.LastroundGameFinished, seconds);
            if (!answers.LastroundGameFinished)
            {
                Assert.True(host.Press(ButtonFor(host, right: true)));
                if (!answers.LastroundGameFinished)
                {
                    host.Advance(1);
                    Assert.True(host.Press("Round/Feedback/Card/Continue"));
                }
            }
        }

        // The overall clock runs out 51 seconds after the screen opens.
        var left = opened + 51 - host.Engine.Time;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"map {map}, {seconds} s a question: {answers.Correct} of {answers.QuestionsAmount} right, {left:F2} s left, clock showing {host.Label("Round/Overall/Time")}"));
        Assert.True(host.RunUntil(() => host.IsShown(wins ? "Round/WinScreen" : "Round/TimeUpScreen"), 5));
        Assert.False(host.IsShown(wins ? "Round/TimeUpScreen" : "Round/WinScreen"));
        if (wins && seconds == 4)
        {
            Assert.True(left >= 5, $"{left:F2} s left");
        }
    }

}
