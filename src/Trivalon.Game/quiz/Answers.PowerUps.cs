using Trivalon.Engine.Scene;

namespace Trivalon.Game.Quiz;

/// <summary>The quiz screen's power-ups that act on the question on show.</summary>
public sealed partial class Answers
{
    /// <summary>Answer buttons a power-up took away; they stay away through a skip, until the next question.</summary>
    private readonly HashSet<Node> _hiddenByPowerUp = [];

    /// <summary>Takes away two wrong answers, the first two in button order; free and silent.</summary>
    public void DeleteWrongAnswers()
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
            }
        }
    }

    /// <summary>Skips to the next question, its answers in the order already drawn; nothing is counted.</summary>
    public void SetSecondPowerUpConfig()
    {
        CurrentQuestionIndex++;
        CurrentLockerIndex = CurrentQuestionIndex;
        setQuestionWithAnswers();
    }
}
