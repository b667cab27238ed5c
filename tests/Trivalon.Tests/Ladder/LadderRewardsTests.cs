/*
 * Checks the ladder's price table by itself and then by playing. The first test compares the pay
 * of each rung with its neighbours and with the two jumps; the second buys the jump to the sixth
 * question, answers the rest and counts the coins. Expected values come from LadderRewards, so
 * prices may change as long as these relations hold.
 */
using Trivalon.Game.Quiz;
using Trivalon.Game.State;
using static Trivalon.Tests.Ladder.LadderPlay;

namespace Trivalon.Tests.Ladder;

/// <summary>The ladder's table: a climb pays, and pays more than the help it can buy.</summary>
public sealed class LadderRewardsTests
{
    [Fact]
    public void Higher_rungs_pay_more_a_first_climb_more_than_a_replay_and_every_win_more_than_its_jumps_cost()
    {
        var rewards = LadderRewards.All;
        Assert.Equal(Enumerable.Range(1, LadderProgress.Rungs), rewards.Select(r => r.Rung));
        var dearest = Math.Max(LadderRewards.Ahead.Price, LadderRewards.Sixth.Price);
        Assert.All(rewards, r => Assert.True(r.FirstWin > r.Replay && r.Replay > dearest, $"rung {r.Rung}"));
        // Both jumps can be bought in one try, so even the lowest first win must exceed their sum.
        Assert.True(rewards.Min(r => r.FirstWin) > LadderRewards.Ahead.Price + LadderRewards.Sixth.Price);
        for (var i = 1; i < rewards.Count; i++)
        {
            Assert.True(rewards[i].FirstWin > rewards[i - 1].FirstWin && rewards[i].Replay > rewards[i - 1].Replay, $"rung {i + 1}");
        }
    }

    /// <summary>Played as a player would: the jump to the sixth bought, the rest answered, more coins than before.</summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(1, false)]
    [InlineData(10, true)]
    public void A_climb_with_a_jump_bought_ends_with_more_coins_than_it_began(int rung, bool firstClimb)
    {
        // A saved level equal to the rung makes this its first climb; level 10 makes rung 1 a
        // replay.
        using var host = Open(level: rung, coins: 10, savedLevel: firstClimb ? rung : 10, bank: Bank(Enumerable.Range(1, 100)));
        WaitForQuestion(host);
        host.Frames(1);
        Assert.True(host.Press("Ladder/PowerUps/Sixth"));
        // The jump leaves the index at SixthStep, so the loop answers only the questions from
        // there to the last.
        for (var i = Answer.SixthStep; i < Answer.Steps; i++)
        {
            Tap(host, right: true);
        }

        host.Advance(1.3);
        Assert.Equal(10 - LadderRewards.Sixth.Price + LadderRewards.Pay(rung, firstClimb), Global.Coins);
        Assert.True(Global.Coins > 10);
    }
}
