using System.Diagnostics.CodeAnalysis;
using Trivalon.Engine.Scene;
using Trivalon.Game.State;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Quiz;

/// <summary>
/// The quiz screen's power-ups that act on the question on show: more time for it, the bomb and
/// two wrong answers taken away, each bought for the price its button carries; and the skip and
/// the shield that the menu component's handlers call. A price the player cannot pay does nothing at all.
/// </summary>
public sealed partial class Answers
{
    public Node? Bomb;

    /// <summary>Answer buttons a power-up took away; they stay away through a skip, until the next question.</summary>
    private readonly HashSet<Node> _hiddenByPowerUp = [];

    /// <summary>True while a question is on show and waits for its answer, no feedback over it: what every power-up acts on.</summary>
    public bool QuestionOpen => QuestionOnShow && PrincipalScreen is not { IsActive: true };

    /// <summary>
    /// Whether a skip has a question to go to that still leaves enough for the answers the round
    /// needs (a level holds two to spare), and the question bar a picture for it.
    /// </summary>
    public bool CanSkip =>
        preguntas.Count - (CurrentQuestionIndex + 1) >= QuestionsAmount - (Correct + Incorrect)
        && (Lockers.Length == 0 || CurrentQuestionIndex + 1 < Lockers.Length);

    /// <summary>Whether taking two wrong answers away would take any: it has not been used on this question.</summary>
    public bool CanRemoveTwo => _hiddenByPowerUp.Count == 0;

    /// <summary>Ten more seconds for the question on show.</summary>
    public void PowerUpFirst(int CoinPrice)
    {
        if (Global.Coins < CoinPrice)
        {
            return;
        }

        timeLeft += 10;
        Global.AddReduceCoins(false, CoinPrice);
        SoundPlayer.PlayMySound(SoundPlayer.MoreTimeSound);
    }

    /// <summary>The bomb: the question on show counts as right, without a tap.</summary>
    public void PowerUpSecond(int CoinPrice)
    {
        if (Global.Coins < CoinPrice)
        {
            return;
        }

        Global.AddReduceCoins(false, CoinPrice);

        // With less motion the burst over the card is left out: the card's mark says the question counted.
        if (!PlaySettings.LessMotion(Engine.Services.Preferences))
        {
            Bomb?.Show();
            StartRoutine(RemoveAfterSeconds, 1);
        }

        CountAnswer(right: true, IsCorrect, sound: sounds => sounds.BombSound);
    }

    /// <summary>Takes two wrong answers away, with a laser for each, and charges whether or not any were left to take.</summary>
    public void PowerUpThird(int CoinPrice)
    {
        if (Global.Coins < CoinPrice)
        {
            return;
        }

        HideTwoWrong(() => SoundPlayer.PlayMySound(SoundPlayer.LaserSound));
        Global.AddReduceCoins(false, CoinPrice);
    }

    /// <summary>Takes away two wrong answers, the first two in button order; free and silent.</summary>
    public void DeleteWrongAnswers() => HideTwoWrong(null);

    /// <summary>
    /// Skips to the next question, its answers in the order already drawn; nothing is counted and
    /// the question's clock runs on. Without a question to spare it does nothing.
    /// </summary>
    public void SetSecondPowerUpConfig()
    {
        if (!CanSkip)
        {
            return;
        }

        CurrentQuestionIndex++;
        CurrentLockerIndex = CurrentQuestionIndex;
        setQuestionWithAnswers();
    }

    /// <summary>The shield's own step; <see cref="QuizRound.ThirdPowerUpUsed"/> does the work in the answer check.</summary>
    [SuppressMessage("Performance", "CA1822", Justification = "An operation of the quiz component, called on it like its siblings.")]
    public void SetThirdPowerUpConfig()
    {
    }

    private IEnumerable<Wait> RemoveAfterSeconds(int seconds)
    {
        yield return Wait.For(seconds);
        Bomb?.Hide();
    }

    private void HideTwoWrong(Action? each)
    {
        var truth = CurrentQuestionIndex < preguntas.Count ? preguntas[CurrentQuestionIndex].TrueAnswer : null;
        var hidden = 0;
        foreach (var option in options)
        {
            if (hidden == 2)
            {
                break;
            }

            if (option.Text != truth && option.Node.Parent is { } button)
            {
                button.Hide();
                _hiddenByPowerUp.Add(button);
                hidden++;
                each?.Invoke();
            }
        }
    }
}
