using Trivalon.Game.Quiz;
using Trivalon.Game.State;

namespace Trivalon.Game.Menus;

/// <summary>
/// The power-ups of the quiz screen that the menu component handles, on the quiz node it shares
/// with <see cref="Answers"/> and <see cref="Timer"/>: more time on the level's clock, the skip and
/// the shield. A price the player cannot pay does nothing at all.
/// </summary>
public sealed partial class GameEvents
{
    /// <summary>Ten more seconds on the level's clock, which never holds more than its 50.</summary>
    public void PowerUpFirst(int CoinPrice)
    {
        if (Global.Coins < CoinPrice)
        {
            return;
        }

        var timer = Node.Require<Timer>();
        timer.tCount = Math.Min(timer.tCount + 10, Timer.StartSeconds);
        Global.AddReduceCoins(false, CoinPrice);
    }

    /// <summary>On to the next question without counting this one; without a question to spare, nothing happens and nothing is charged.</summary>
    public void PowerUpSecond(int CoinPrice)
    {
        var answers = Node.Require<Answers>();
        if (Global.Coins < CoinPrice)
        {
            return;
        }

        var question = answers.CurrentQuestionIndex;
        answers.SetSecondPowerUpConfig();
        if (answers.CurrentQuestionIndex != question)
        {
            Global.AddReduceCoins(false, CoinPrice);
        }
    }

    /// <summary>The shield: from now on to the end of the round, a wrong answer is not counted.</summary>
    public void PowerUpThird(int CoinPrice)
    {
        if (Global.Coins < CoinPrice)
        {
            return;
        }

        var answers = Node.Require<Answers>();
        answers.ThirdPowerUpUsed = true;
        answers.SetThirdPowerUpConfig();
        Global.AddReduceCoins(false, CoinPrice);
    }
}
