using Trivalon.Engine.Graphics;
using Trivalon.Engine.Scene;
using Trivalon.Engine.Services;
using Trivalon.Engine.UI;
using Trivalon.Game.Resources.Sprites;
using Trivalon.Game.State;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Quiz;

/// <summary>
/// Runs a rung of the ladder: the rung's block of ten questions in file order, to be answered right
/// one after another. Each right answer fills one more segment of the bar and is seen green a moment
/// before the next question; a wrong one shows the right answer and waits for Continue before the
/// first question comes back (the sixth while <see cref="QuizRound.ThirdPowerUpUsed"/> is held,
/// at once). The tenth right answer wins the rung: its coins from <see cref="LadderRewards"/>, the
/// ladder's own next rung saved, back to the ladder. The rung's best run of right answers in a row is
/// kept. Each question's answers go on the buttons in a fresh random order, one draw a frame.
/// </summary>
public sealed class Answer : QuizRound
{
    /// <summary>Questions in a rung, one segment of the bar each.</summary>
    public const int Steps = LadderSprites.Segments;

    /// <summary>Where the jump of the third power-up lands: the sixth question, five segments filled.</summary>
    public const int SixthStep = 5;

    /// <summary>How far the second power-up jumps.</summary>
    public const int JumpSteps = 3;

    /// <summary>How long a right answer stays in sight, green, before the next question is drawn.</summary>
    public const double RightAnswerSeconds = 0.6;

    /// <summary>Read for a wrong answer's tint.</summary>
    public Colour Correct;

    /// <summary>Read for a right answer's tint.</summary>
    public Colour Incorrect;

    /// <summary>The card over the question after an answer, its right and wrong marks, the right answer and the way on after a mistake.</summary>
    public Node? Feedback, IsCorrect, IsIncorrect, FeedbackContinue;
    public Label? CorrectAnswerText;

    /// <summary>"Question 4 of 10" in both languages.</summary>
    public Label? ProgressEs, ProgressEn;

    // All the answer orders of one try come from one stream of their own, numbered below zero so no
    // level's stream is one of them: a seed repeats every order whatever the frame timing.
    private IRandom? _order;
    private bool _waitingForContinue;
    private int _run;

    public Answer() => QuestionsAmount = Steps;

    /// <summary>True while a question is on show and waits for its answer: when an answer or a power-up acts.</summary>
    public bool QuestionOpen => QuestionOnShow;

    protected override void OnCreate() => ReadBank();

    protected override void OnReady()
    {
        _order = Engine.Services.Random.Stream(-++Global.RoundsStarted);
        SetQuestionsForCurrentLevel(Global.SelectedLevel);
        LanguagePair.Show(MsgLooseEs, MsgLooseEn);
        StartOrder();
    }

    /// <summary>One draw a frame towards the next question's answer order; the question shows on the frame after it is complete.</summary>
    protected override void OnFrame()
    {
        HideWhilePaused();
        if (LastroundGameFinished || QuestionAllocated || _order is null || Feedback is { Shown: true })
        {
            return;
        }

        if (AnswerOrder.Step(randomAswersList, ButtonCount, _order, out randomAnswers))
        {
            setQuestionWithAnswers();
        }
    }

    /// <summary>The rung's block of ten ids in the ladder's own part of the bank, in file order: questions no map asks.</summary>
    public void SetQuestionsForCurrentLevel(int SelectedLevel)
    {
        var first = LevelTable.LadderFirstId + (Steps * (SelectedLevel - 1));
        ReadLevelQuestions(first, first + Steps - 1);
    }

    /// <summary>Puts the current question on show, its answers on the buttons in the order drawn, and its number beside the bar.</summary>
    public void setQuestionWithAnswers()
    {
        QuestionAllocated = true;
        if (CurrentQuestionIndex >= preguntas.Count)
        {
            Engine.Services.Log.Warning($"Ladder level {Global.SelectedLevel}: the bank has no question {CurrentQuestionIndex + 1} for it");
            return;
        }

        if (ProgressEs is not null && ProgressEn is not null)
        {
            LanguagePair.Write((ProgressEs.Node, ProgressEn.Node), ("Pregunta {0} de {1}", "Question {0} of {1}"), CurrentQuestionIndex + 1, Steps);
        }
        ShowQuestion(preguntas[CurrentQuestionIndex]);
    }

    /// <summary>
    /// Judges the pressed answer by its label. Right: green, one more segment, and the next question
    /// a moment later, or the win after the tenth. Wrong: the pressed answer red, the right one green
    /// and named, until Continue brings back the first question (the sixth at once with the third
    /// power-up held). A press while no question waits for its answer does nothing.
    /// </summary>
    public void getAnswerApproval(Label label)
    {
        if (!QuestionOpen)
        {
            return;
        }

        var question = preguntas[CurrentQuestionIndex];
        var pressed = label.Node.Parent?.Get<Image>();
        if (label.Text != question.TrueAnswer)
        {
            _run = 0;
            if (ThirdPowerUpUsed)
            {
                SetThirdPowerUpConfig();
                return;
            }

            QuestionAllocated = false;
            _waitingForContinue = true;
            MarkAnswer(pressed, Correct, right: false);
            MarkAnswer(Array.Find(AnswersBtnText, l => l.Text == question.TrueAnswer)?.Node.Parent?.Get<Image>(), Incorrect, right: true);
            SetText(CorrectAnswerText, question.TrueAnswer);
            ShowFeedback(IsIncorrect);
            return;
        }

        QuestionAllocated = false;
        CurrentQuestionIndex++;
        CurrentLockerIndex++;
        MarkAnswer(pressed, Incorrect, right: true);
        SoundPlayer.PlayMySound(SoundPlayer.PlayerRespond);
        ShowFeedback(IsCorrect);
        if (CurrentLockerIndex < Steps)
        {
            ShowLockers(CurrentLockerIndex);
            CallLater(NextQuestion, RightAnswerSeconds);
        }
        else if (Global.PatidaIndicator == Global.RoundCount)
        {
            FinishSet();
        }
        else
        {
            Global.PatidaIndicator++;
        }

        // Last, so a save the disk refuses cannot hold the round up.
        Global.SaveLadderBest(Global.SelectedLevel, ++_run);
    }

    /// <summary>The feedback card's Continue after a mistake (Enter): the first question comes back, its answers drawn afresh.</summary>
    public void ContinueAfterMistake()
    {
        if (!_waitingForContinue || LastroundGameFinished)
        {
            return;
        }

        _waitingForContinue = false;
        ShowLockers(0);
        CurrentQuestionIndex = 0;
        CurrentLockerIndex = 0;
        StartOrder();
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

    /// <summary>
    /// The way out: asks first while the rung is being played, leaves at once once the clock has
    /// run out, and waits while a won rung is being recorded (it goes back to the ladder by itself).
    /// </summary>
    public void AskToLeave()
    {
        if (WonLastSetInvoked)
        {
            return;
        }

        if (LastroundGameFinished)
        {
            GotoLadderMap();
            return;
        }

        LeaveDialog?.Show();
    }

    /// <summary>Back to the ladder's own map, where the player came from; also where a won rung returns.</summary>
    public void GotoLadderMap() => Engine.LoadScreen(ScreenNames.Ladder);

    /// <summary>A rung climbed opens the ladder's next one; the map's level and map stay as they are.</summary>
    protected override void SaveProgress() => Global.SaveLadderRung(Global.SelectedLevel);

    protected override void CloseRound()
    {
        base.CloseRound();
        FeedbackContinue?.Hide();
    }

    /// <summary>The answered question leaves at once and the next order's drawing begins, the buttons back to their colour.</summary>
    private void StartOrder()
    {
        Feedback?.Hide();
        QuestionAllocated = false;
        randomAswersList.Clear();
        RestoreBtnColor();
        ClearQuestion();
    }

    private void NextQuestion()
    {
        if (!LastroundGameFinished)
        {
            StartOrder();
        }
    }

    /// <summary>The feedback card with one mark; the right answer and Continue only after a mistake.</summary>
    private void ShowFeedback(Node? mark)
    {
        IsCorrect?.SetShown(mark == IsCorrect);
        IsIncorrect?.SetShown(mark == IsIncorrect);
        FeedbackContinue?.SetShown(mark == IsIncorrect);
        Feedback?.Show();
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
        var sounds = SoundPlayer;
        sounds.PlayMySound(sounds.WonRound);
        CallLater(WonLastSet, 1.2);
        if (LockersBar is not null)
        {
            LockersBar.Sprite = Engine.Resources.Sprite(LadderSprites.FullBar) ?? LockersBar.Sprite;
        }
    }

    /// <summary>The card and the way back come first, so a save the disk refuses cannot keep the player on the rung.</summary>
    private void WonLastSet()
    {
        var coins = LadderRewards.PayNow(Global.SelectedLevel);
        ShowEndCard(WinScreen);
        LanguagePair.Show(MsgWinEs, MsgWinEn);
        CallLater(GotoLadderMap, 2);
        CurrentLockerIndex = 0;
        lastquestion += QuestionsAmount;
        RecordWin(coins);
    }
}
