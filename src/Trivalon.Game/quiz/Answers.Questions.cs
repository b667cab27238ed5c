using Trivalon.Engine.Graphics;
using Trivalon.Engine.Services;
using Trivalon.Engine.UI;
using Trivalon.Game.Banks;
using Trivalon.Game.State;

namespace Trivalon.Game.Quiz;

/// <summary>The quiz screen's questions: read from the bank, shuffled one draw a frame, put on the card and the buttons.</summary>
public sealed partial class Answers : IClockedRound
{
    // Each question of each round the game starts draws from a stream of its own (a round holds far
    // fewer than 64 questions): a seed repeats a whole session, whatever its frame timing, and no
    // two rounds share their answer orders.
    private const int QuestionStreams = 64;

    private IRandom? _order;
    private int _round;

    /// <summary>A question of this round, as read from the bank, with its picture.</summary>
    public sealed class Questions(BankQuestion q) : QuizQuestion(q)
    {
        public static Questions From(BankQuestion q) => new(q);
    }

    private int ButtonCount => AnswersBtnText.Length;

    /// <summary>Every question of the level's id window, in file order.</summary>
    public void SetQuestionsForCurrentLevel(int SelectedLevel) =>
        lastquestion = QuestionSelection.ForLevel(data, TheFirstQuestion, TheLastQuestion, preguntas, Questions.From, withPicture: true);

    /// <summary>A random choice of questions not answered before, marked answered in the bank file.</summary>
    public void getXMLdata() =>
        lastquestion = QuestionSelection.Unanswered(
            data, QuestionsAmount, preguntas, NoAnsweredQuestions, Questions.From,
            Engine.Services.Random, SaveBank, Engine.Services.Log, resetScene);

    /// <summary>The questions following the last answered one, in order.</summary>
    public void getXMLdataOldVersion() =>
        lastquestion = QuestionSelection.AfterLastAnswered(data, QuestionsAmount, preguntas, Questions.From, SaveBank, Engine.Services.Log);

    public void SaveXMLLastQuestion(int lastquestion) =>
        QuestionSelection.SaveLastAnswered(Engine.Services.Files, BankFile.NameFor(Global.SelectedLang, Engine.Services.Log), lastquestion);

    /// <summary>Puts the question on show and its answers on the buttons in the drawn order.</summary>
    public void setQuestionWithAnswers()
    {
        if (CurrentQuestionIndex >= preguntas.Count)
        {
            RunOutOfQuestions();
            return;
        }

        QuestionAllocated = true;
        ShowLockers();
        var q = preguntas[CurrentQuestionIndex];
        SetText(QuestionCaption, q.title);
        QuestionPicture.Show(Engine, q, Foto, QuestionWithImage, FotoText);

        var optionList = q.OptionList();
        for (var k = 0; k < ButtonCount; k++)
        {
            var position = randomAswersList[k];
            var label = AnswersBtnText[k];
            label.Text = position < optionList.Count ? optionList[position] : "";

            // Only the buttons the question fills are shown, and none that a power-up took away.
            if (label.Node.Parent is { } button)
            {
                button.SetShown(position < optionList.Count && !_hiddenByPowerUp.Contains(button));
            }
        }
    }

    public void RestoreBtnColor()
    {
        foreach (var label in AnswersBtnText)
        {
            if (label.Node.Parent?.Get<Image>() is { } background)
            {
                background.Colour = Colour.White;
            }
        }
    }

    private void ReadBank() => data = BankFile.Read(Engine.Services.Files, Global.SelectedLang, Engine.Services.Log);

    /// <summary>
    /// Starts drawing the answer order of the question on show. Its draws come from a stream of their
    /// own for the question's place in the run, so a seed repeats every order whatever the frame rate.
    /// Until the order is complete the card and the buttons stay clear.
    /// </summary>
    private void StartShuffle()
    {
        QuestionAllocated = false;
        randomAswersList.Clear();
        _order = Engine.Services.Random.Stream(unchecked((_round * QuestionStreams) + CurrentQuestionIndex));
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

    private void SaveBank(System.Xml.XmlDocument document) =>
        BankFile.Write(Engine.Services.Files, Global.SelectedLang, document, Engine.Services.Log);

    private static void SetText(Label? label, string? text)
    {
        if (label is not null)
        {
            label.Text = text ?? "";
        }
    }
}
