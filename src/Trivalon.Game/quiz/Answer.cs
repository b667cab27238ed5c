using Trivalon.Engine.Graphics;
using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;
using Trivalon.Game.Resources.Sprites;
using Trivalon.Game.State;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Quiz;

/// <summary>
/// Runs a ladder screen: the level's block of ten questions in file order, to be answered right one
/// after another. Each right answer fills one more segment of the locker bar; a wrong one sends the
/// player back to the first question (to the sixth while <see cref="QuizRound.ThirdPowerUpUsed"/> is held);
/// the tenth right answer wins the level: one coin, the next level saved, back to the ladder. Each
/// question's answers go on the buttons in a fresh random order, one draw a frame.
/// </summary>
public sealed class Answer : QuizRound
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

    public Answer() => QuestionsAmount = Steps;

    /// <summary>True while a question is on show and waits for its answer: when an answer or a power-up acts.</summary>
    public bool QuestionOpen => QuestionOnShow;

    protected override void OnCreate() => ReadBank();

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
        HideWhilePaused();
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
        ReadLevelQuestions(last - Steps + 1, last);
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

        ShowQuestion(preguntas[CurrentQuestionIndex]);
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
                MarkAnswer(pressed, Correct, right: false);
            }
        }
        else
        {
            QuestionAllocated = false;
            CurrentQuestionIndex++;
            randomAswersList.Clear();
            CurrentLockerIndex++;
            MarkAnswer(pressed, Incorrect, right: true);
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

    private void WonLastSet()
    {
        RecordWin(WinCoins);
        CurrentLockerIndex = 0;
        lastquestion += QuestionsAmount;
        ShowEndCard(WinScreen);
        LanguagePair.Show(MsgWinEs, MsgWinEn);
        CallLater(GotoLadderMap, 2);
    }

    /// <summary>
    /// The way out: asks first while the level is being played, leaves at once once the clock has
    /// run out, and waits while a won level is being recorded (it goes back to the ladder by itself).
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

    /// <summary>Back to the ladder's own map, where the player came from; also where a won level returns.</summary>
    public void GotoLadderMap() => Engine.LoadScreen(ScreenNames.Ladder);
}
