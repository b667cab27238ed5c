using Trivalon.Engine.Scene;
using Trivalon.Engine.Services;

namespace Trivalon.Game.Quiz;

/// <summary>The quiz screen's questions: read from the bank, shuffled one draw a frame, put on the card and the buttons.</summary>
public sealed partial class Answers
{
    // Each question of each round the game starts draws from a stream of its own (a round holds far
    // fewer than 64 questions): a seed repeats a whole session, whatever its frame timing, and no
    // two rounds share their answer orders.
    private const int QuestionStreams = 64;

    private IRandom? _order;
    private int _round;

    /// <summary>Every question of the level's id window, in file order.</summary>
    public void SetQuestionsForCurrentLevel(int SelectedLevel)
    {
        ReadLevelQuestions(TheFirstQuestion, TheLastQuestion);
        if (Fixed is { } round)
        {
            var byId = preguntas.ToDictionary(q => q.id);
            preguntas = [.. round.QuestionIds.Where(byId.ContainsKey).Select(id => byId[id])];
        }
    }

    /// <summary>Puts the question on show and its answers on the buttons in the drawn order.</summary>
    public void setQuestionWithAnswers()
    {
        if (CurrentQuestionIndex >= preguntas.Count)
        {
            RunOutOfQuestions();
            return;
        }

        QuestionAllocated = true;

        // One lit segment for each question of the level used so far, a skipped one too, so the bar never falls behind.
        ShowLockers(CurrentQuestionIndex);
        ShowQuestion(preguntas[CurrentQuestionIndex], FotoText);
    }

    protected override bool KeepsAway(Node button) => _hiddenByPowerUp.Contains(button);

    /// <summary>
    /// Starts drawing the answer order of the question on show. Its draws come from a stream of their
    /// own for the question's place in the run, so a seed repeats every order whatever the frame rate.
    /// Until the order is complete the card and the buttons stay clear.
    /// </summary>
    private void StartShuffle()
    {
        QuestionAllocated = false;
        randomAswersList.Clear();
        _order = Fixed?.Order(CurrentQuestionIndex) ?? Engine.Services.Random.Stream(unchecked((_round * QuestionStreams) + CurrentQuestionIndex));
        SetText(QuestionCaption, "");
        SetText(QuestionWithImage, "");
        SetText(FotoText, "");
        if (Foto is not null)
        {
            Foto.Sprite = null;
        }

        foreach (var label in AnswersBtnText)
        {
            label.Text = "";
            label.Node.Parent?.Hide();
        }
    }

    /// <summary>One draw a frame towards the answer order; the question shows on the frame after it is complete.</summary>
    private void ShuffleStep()
    {
        if (QuestionAllocated || _order is null)
        {
            return;
        }

        if (AnswerOrder.Step(randomAswersList, ButtonCount, _order, out randomAnswers))
        {
            setQuestionWithAnswers();
        }
    }

    private void RevealRightAnswer()
    {
        if (CurrentQuestionIndex < preguntas.Count)
        {
            SetText(CorrectAnswerText, preguntas[CurrentQuestionIndex].TrueAnswer);
        }

        CorrectAnswerReveal?.Show();
    }
}
