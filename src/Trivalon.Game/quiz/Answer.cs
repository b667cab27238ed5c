using Trivalon.Engine.Graphics;
using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;
using Trivalon.Game.Banks;
using Trivalon.Game.Resources.Sprites;
using Trivalon.Game.State;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Quiz;

/// <summary>
/// Runs a ladder screen: the level's block of ten questions in file order, to be answered right one
/// after another. Each right answer fills one more segment of the locker bar; a wrong one sends the
/// player back to the first question (to the sixth while <see cref="ThirdPowerUpUsed"/> is held);
/// the tenth right answer wins the level: one coin, the next level saved, back to the ladder. Each
/// question's answers go on the buttons in a fresh random order, one draw a frame.
/// <para>
/// This file is the play; <c>Answer.Flow.cs</c> holds the round dialog, the lost clock, the bank
/// operations and the ways off the screen.
/// </para>
/// </summary>
public sealed partial class Answer : Component
{
    /// <summary>Questions in a ladder level, one segment of the bar each.</summary>
    public const int Steps = LadderSprites.Segments;

    /// <summary>Where the jump of the third power-up lands: the sixth question, five segments filled.</summary>
    public const int SixthStep = 5;

    /// <summary>How far the second power-up jumps.</summary>
    public const int JumpSteps = 3;

    /// <summary>Coins a won ladder level pays.</summary>
    public const int WinCoins = 1;

    /// <summary>Read for a wrong answer's tint.</summary>
    public Colour Correct;

    /// <summary>Read for a right answer's tint.</summary>
    public Colour Incorrect;

    public Node? WinScreen, MsgWinEs, MsgWinEn;
    public Node? MsgLooseEs, MsgLooseEn;
    public Label? QuestionCaption;

    /// <summary>The picture of a question that asks about one, and its hint.</summary>
    public Image? Foto;
    public Label? QuestionWithImage;

    /// <summary>One label per answer button; the label's parent is the button, whose image is its background.</summary>
    public Label[] AnswersBtnText = [];

    /// <summary>The locker bar with 0 to 9 segments filled.</summary>
    public Sprite?[] Lockers = [];
    public Image? LockersBar;
    public int QuestionsAmount = Steps;
    public Node? RoundDialog;
    public bool ThirdPowerUpUsed;
    public List<Questions> preguntas = [];
    public List<Questions> NoAnsweredQuestions = [];
    public string data = "";
    public int CurrentQuestionIndex;
    public int CurrentLockerIndex;
    public int randomAnswers;
    public int lastquestion;
    public List<int> randomAswersList = [];
    public bool QuestionAllocated;
    public bool WonLastSetInvoked;

    /// <summary>Set once the level is decided, by its last answer or by the clock: nothing is drawn or counted after it.</summary>
    public bool LastroundGameFinished;

    /// <summary>A question of the ladder, as read from the bank: its text, its answers and its picture if it asks about one.</summary>
    public sealed class Questions(BankQuestion q) : QuizQuestion(q)
    {
        public static Questions From(BankQuestion q) => new(q);
    }

    /// <summary>True while a question is on show and waits for its answer: when an answer or a power-up acts.</summary>
    public bool QuestionOpen => QuestionAllocated && !LastroundGameFinished && CurrentQuestionIndex < preguntas.Count;

    private int ButtonCount => AnswersBtnText.Length;

    protected override void OnCreate() => data = BankFile.Read(Engine.Services.Files, Global.SelectedLang, Engine.Services.Log);

    protected override void OnReady()
    {
        randomAnswers = Engine.Services.Random.Range(0, ButtonCount);
        SetQuestionsForCurrentLevel(Global.SelectedLevel);
        LanguagePair.Show(MsgLooseEs, MsgLooseEn);
    }

    /// <summary>
    /// One draw a frame, also while a question is on show; until the question shows, each draw goes
    /// towards its answer order, and the question shows on the frame after the order is complete.
    /// </summary>
    protected override void OnFrame()
    {
        if (LastroundGameFinished)
        {
            return;
        }

        if (QuestionAllocated)
        {
            randomAnswers = Engine.Services.Random.Range(0, ButtonCount);
            return;
        }

        if (AnswerOrder.Step(randomAswersList, ButtonCount, Engine.Services.Random, out randomAnswers))
        {
            setQuestionWithAnswers();
        }
    }

    /// <summary>The level's block of ten ids, 10 × level − 9 to 10 × level, in file order.</summary>
    public void SetQuestionsForCurrentLevel(int SelectedLevel)
    {
        var last = Steps * SelectedLevel;
        lastquestion = QuestionSelection.ForLevel(data, last - Steps + 1, last, preguntas, Questions.From, withPicture: true);
    }

    /// <summary>Puts the current question on show, its answers on the buttons in the order drawn.</summary>
    public void setQuestionWithAnswers()
    {
        QuestionAllocated = true;
        if (CurrentQuestionIndex >= preguntas.Count)
        {
            Engine.Services.Log.Warning($"Ladder level {Global.SelectedLevel}: the bank has no question {CurrentQuestionIndex + 1} for it");
            return;
        }

        var question = preguntas[CurrentQuestionIndex];
        if (QuestionCaption is not null)
        {
            QuestionCaption.Text = question.title ?? "";
        }

        QuestionPicture.Show(Engine, question, Foto, QuestionWithImage);

        var options = question.OptionList();
        for (var k = 0; k < ButtonCount; k++)
        {
            var position = randomAswersList[k];
            var label = AnswersBtnText[k];
            label.Text = position < options.Count ? options[position] : "";

            // A question with fewer answers than buttons leaves the spare buttons away.
            label.Node.Parent?.SetShown(position < options.Count);
        }
    }

    /// <summary>
    /// Judges the pressed answer by its label. Right: one more segment and on to the next question,
    /// or the win after the tenth. Wrong: back to the first question (the sixth with the third
    /// power-up held). A press while no question waits for its answer does nothing.
    /// </summary>
    public void getAnswerApproval(Label label)
    {
        if (!QuestionOpen)
        {
            return;
        }

        var pressed = label.Node.Parent?.Get<Image>();
        if (label.Text != preguntas[CurrentQuestionIndex].TrueAnswer)
        {
            if (ThirdPowerUpUsed)
            {
                SetThirdPowerUpConfig();
            }
            else
            {
                GoToStep(0);
                Tint(pressed, Correct);
            }
        }
        else
        {
            QuestionAllocated = false;
            CurrentQuestionIndex++;
            randomAswersList.Clear();
            CurrentLockerIndex++;
            Tint(pressed, Incorrect);
            if (CurrentLockerIndex < Steps)
            {
                ShowLockers(CurrentLockerIndex);
            }
            else if (Global.PatidaIndicator == Global.RoundCount)
            {
                FinishSet();
            }
            else
            {
                Global.PatidaIndicator++;
            }
        }

        CallLater(RestoreBtnColor, 0.2);
    }

    /// <summary>Three questions ahead, with the answers in the order already drawn; from the eighth on, the tenth and the win.</summary>
    public void SetSecondPowerUpConfig()
    {
        if (!QuestionOpen)
        {
            return;
        }

        var step = CurrentQuestionIndex + JumpSteps;
        if (step < Steps)
        {
            GoToStep(step);
            return;
        }

        GoToStep(Steps - 1);
        FinishSet();
    }

    /// <summary>Straight to the sixth question, with five segments filled and the answers in the order already drawn.</summary>
    public void SetThirdPowerUpConfig()
    {
        if (QuestionOpen)
        {
            GoToStep(SixthStep);
        }
    }

    public void RestoreBtnColor()
    {
        foreach (var label in AnswersBtnText)
        {
            Tint(label.Node.Parent?.Get<Image>(), Colour.White);
        }
    }

    /// <summary>Shows the question of a step with the bar filled up to it.</summary>
    private void GoToStep(int step)
    {
        ShowLockers(step);
        CurrentQuestionIndex = step;
        CurrentLockerIndex = step;
        setQuestionWithAnswers();
    }

    /// <summary>
    /// The set is complete: the drawing and the clock stop, the win sound plays, the bar fills and
    /// the win follows 1.2 seconds later; scheduled once only.
    /// </summary>
    private void FinishSet()
    {
        if (WonLastSetInvoked)
        {
            return;
        }

        LastroundGameFinished = true;
        Node.Require<Timer>().StopWatch = true;
        WonLastSetInvoked = true;
        var sounds = Sounds.On(Screen);
        sounds.PlayMySound(sounds.WonRound);
        CallLater(WonLastSet, 1.2);
        if (LockersBar is not null)
        {
            LockersBar.Sprite = Engine.Resources.Sprite(LadderSprites.FullBar) ?? LockersBar.Sprite;
        }
    }

    private void WonLastSet()
    {
        Global.SaveXMLPartidaActual(Global.SelectedLevel, Global.isLastLevelnMap);
        Global.AddReduceCoins(true, WinCoins);
        Global.RondaIndicator++;
        Global.PatidaIndicator = 1;
        Global.MyTurn = false;
        Global.CurrentPoints++;
        CurrentQuestionIndex = 0;
        CurrentLockerIndex = 0;
        lastquestion += QuestionsAmount;
        WinScreen?.Show();
        LanguagePair.Show(MsgWinEs, MsgWinEn);
        CallLater(GotoLadderMap, 2);
    }

    private void ShowLockers(int filled)
    {
        if (LockersBar is not null && filled < Lockers.Length)
        {
            LockersBar.Sprite = Lockers[filled] ?? LockersBar.Sprite;
        }
    }

    private static void Tint(Image? background, Colour colour)
    {
        if (background is not null)
        {
            background.Colour = colour;
        }
    }
}
