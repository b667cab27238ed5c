using Trivalon.Engine.Scene;
using Trivalon.Engine.Services;

namespace Trivalon.Game.Quiz;

/// <summary>The quiz screen's questions: read from the bank, their answers shuffled, put on the card and the buttons.</summary>
public sealed partial class Answers
{
    // Each question of each round the game starts draws from a stream of its own (a round holds far
    // fewer than 64 questions): a seed repeats a whole session, whatever its frame timing, and no
    // two rounds share their answer orders.
    private const int QuestionStreams = 64;

    private IRandom? _order;
    private int _orderIndex;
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
    /// Draws the whole answer order of the question at <paramref name="index"/> of the level. Its draws
    /// come from a stream of their own for the question's place in the run, so a seed repeats every
    /// order whatever the frame timing; an order drawn again for the same question draws on along its
    /// stream. The next question's order is drawn as the answer is counted, while the feedback card is
    /// up, so Continue puts the next question on show at once.
    /// </summary>
    private void DrawOrder(int index)
    {
        if (_order is null || index != _orderIndex)
        {
            _order = Fixed?.Order(index) ?? Engine.Services.Random.Stream(unchecked((_round * QuestionStreams) + index));
            _orderIndex = index;
        }

        randomAnswers = AnswerOrder.Draw(randomAswersList, ButtonCount, _order);
    }

    /// <summary>Puts the first question on show as soon as the bank is read, drawing its order first; a question whose order was cleared draws a new one.</summary>
    private void ShowPendingQuestion()
    {
        if (QuestionAllocated)
        {
            return;
        }

        if (randomAswersList.Count == 0)
        {
            DrawOrder(CurrentQuestionIndex);
        }

        setQuestionWithAnswers();
    }

    /// <summary>No answer buttons until the first question is on show.</summary>
    private void HideAnswerButtons()
    {
        foreach (var label in AnswersBtnText)
        {
            label.Node.Parent?.Hide();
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
