using System.Globalization;
using Trivalon.Engine.Audio;
using Trivalon.Engine.Graphics;
using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;
using Trivalon.Game.State;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Quiz;

/// <summary>
/// Runs a level's quiz screen: one question at a time with its answers in a fresh random order,
/// 10 seconds a question, the answers counted until <see cref="QuizRound.QuestionsAmount"/> of them decide the
/// round against <see cref="Target"/>. A won round records the next level, pays coins and goes back
/// to the map; a lost one, or one whose 50 seconds ran out first, ends on a fail card.
/// <para>
/// The class is split by concern, one partial file each: this one is the round's flow (counting an
/// answer, deciding the round, the end cards); <c>Answers.Questions.cs</c> reads the bank and puts a
/// question and its shuffled answers on the buttons; <c>Answers.PowerUps.cs</c> holds the power-ups;
/// <c>Answers.Flow.cs</c> the round dialog and the ways off the screen; the adverts get a file of
/// their own.
/// </para>
/// </summary>
public sealed partial class Answers : QuizRound
{
    public const int QuestionSeconds = 10;

    public Label[] options = [];
    public int timeLeft = QuestionSeconds;
    public int TheFirstQuestion, TheLastQuestion;
    public int Target;
    public int CoinsWin = 3;
    public int Incorrect, Correct;
    public Label? countdownText;
    public Colour IncorrectColor = Colour.Hex("#e5484d");
    public Colour CorrectColor = Colour.Hex("#30a46c");
    public Node? PrincipalScreen;

    /// <summary>The feedback card's way on, taken away once the round is decided: the card stays up until the end card.</summary>
    public Node? FeedbackContinue;
    public Label? TargetText, CorrectText, IncorrectText;
    public Node? FailScreen;
    public Label? FotoText;
    public Label? RemainingQuestions;
    public Node? Sounds;
    public Node? Clock, IsCorrect, IsIncorrect, ClockIcon;

    /// <summary>On the feedback overlay: the right answer, shown after a wrong answer or a time-out.</summary>
    public Label? CorrectAnswerText;
    public Node? CorrectAnswerReveal;

    /// <summary>
    /// The ways back to the map, the top bar's and its copy over the feedback card (Esc presses the one
    /// on top); shut once the round is decided, until its card shows.
    /// </summary>
    public Button[] WaysOut = [];

    /// <summary>One node a segment of the question bar, holding the tick and the cross its answered question shows.</summary>
    public Node[] BarMarks = [];

    /// <summary>The score line of each end card, in Spanish and English.</summary>
    public List<(Label Es, Label En)> ScoreLines = [];

    /// <summary>Set by a match's screen: the round's questions and orders, and where its result goes.</summary>
    public FixedRound? Fixed;

    private bool _wonOnTheClock;
    private double _startedAt;
    private int? _shownTimeLeft;
    private (int, int, int, int)? _shownCounts;

    private Timer RoundTimer => Node.Require<Timer>();
    private bool SoundOn => Widgets.Sounds.IsOn(Engine.Services.Preferences);

    protected override void OnCreate()
    {
        _round = ++Global.RoundsStarted;
        ReadBank();
        initAdmob();
    }

    protected override void OnReady()
    {
        // The buttons hide first: a bank that fails below still ends in a decided round, with no empty buttons under its card.
        _startedAt = Engine.Time;
        HideAnswerButtons();
        Foto = (Screen.FindActive("Image") ?? throw new InvalidOperationException("No shown \"Image\" node for the question picture."))
            .Require<Image>();
        StartRoutine(LoseTime);
        SetQuestionsForCurrentLevel(Global.SelectedLevel);
        LanguagePair.Show(MsgLooseEs, MsgLooseEn);
    }

    protected override void OnFrame()
    {
        HideWhilePaused();

        // The countdown shows before the time-out check, so its 0 stands for a frame.
        if (timeLeft != _shownTimeLeft)
        {
            _shownTimeLeft = timeLeft;
            ShowNumber(countdownText, timeLeft);
        }

        if (timeLeft < 1 && !LastroundGameFinished)
        {
            CountAnswer(right: false, ClockIcon);
            if (LastroundGameFinished)
            {
                Clock?.Hide();
            }
        }

        ShowCounters();
        if (!LastroundGameFinished)
        {
            ShowPendingQuestion();
        }
    }

    /// <summary>Judges the tapped answer button by its label.</summary>
    public void getAnswerApproval(Label label)
    {
        // A tap counts only while a question is really on show and the round is still open.
        if (!QuestionOnShow)
        {
            return;
        }

        var right = label.Text == preguntas[CurrentQuestionIndex].TrueAnswer;
        if (!right && ThirdPowerUpUsed)
        {
            return;
        }

        CountAnswer(right, right ? IsCorrect : IsIncorrect, label.Node.Parent?.Get<Image>());
    }

    /// <summary>The feedback overlay's continue control: on to the next question.</summary>
    public void PANTALLAFUNCION()
    {
        if (LastroundGameFinished)
        {
            return;
        }

        IsIncorrect?.Hide();
        IsCorrect?.Hide();
        PrincipalScreen?.Hide();
        CorrectAnswerReveal?.Hide();
        Clock?.Show();
        ClockIcon?.Hide();
        RestoreBtnColor();
        _hiddenByPowerUp.Clear();
        CurrentQuestionIndex++;
        if (_orderIndex != CurrentQuestionIndex)
        {
            DrawOrder(CurrentQuestionIndex);
        }

        // The clock starts before the question shows: a level out of questions is decided there and stops it again.
        StartRoutine(LoseTime);
        setQuestionWithAnswers();
    }

    /// <summary>
    /// A level's clock running out decides the round by its goal: with enough right answers already
    /// given it is won, coins and the next level with it, as by its last answer; otherwise it is lost.
    /// A match's round is decided on the answers given, whatever they are.
    /// </summary>
    public override void TimeIsUp(Node? card)
    {
        PrincipalScreen?.Hide();
        if (LastroundGameFinished || (Fixed is null && Correct < Target))
        {
            base.TimeIsUp(card);
            return;
        }

        _wonOnTheClock = true;
        DecideRound();
    }

    /// <summary>The way out: asks first, since leaving loses the try.</summary>
    public void AskToLeave() => LeaveDialog?.Show();

    /// <summary>
    /// Counts the question on show as answered, the one way every answer is counted (a tap, a
    /// time-out, a power-up): the tapped button's colour, the question's clock stopped, the counter,
    /// the mark on the feedback overlay with the right answer after a wrong one, the sound, and the
    /// end-of-round check.
    /// </summary>
    private void CountAnswer(bool right, Node? mark, Image? tapped = null, Func<Sounds, AudioClip?>? sound = null)
    {
        MarkAnswer(tapped, right ? CorrectColor : IncorrectColor, right);
        if (CurrentQuestionIndex < BarMarks.Length)
        {
            BarMarks[CurrentQuestionIndex].Find(right ? "Tick" : "Cross")?.Show();
        }
        StopQuestionClock();
        if (right)
        {
            Correct++;
            CorrectAnswerReveal?.Hide();
        }
        else
        {
            Incorrect++;
            RevealRightAnswer();
        }

        mark?.Show();
        PrincipalScreen?.Show();
        if (sound is not null)
        {
            SoundPlayer.PlayMySound(sound(SoundPlayer));
        }

        if (Correct + Incorrect == QuestionsAmount)
        {
            DecideRound();
            return;
        }

        DrawOrder(CurrentQuestionIndex + 1);
    }

    /// <summary>Won with enough right answers, lost otherwise; the overall clock stops either way.</summary>
    private void DecideRound()
    {
        CloseRound();
        RoundTimer.StopWatch = true;
        if (Fixed is { } round)
        {
            round.Decide(Correct, (int)(Engine.Time - _startedAt));
        }
        else if (Correct >= Target)
        {
            CallLater(WonLastSet, 1.2);
        }
        else
        {
            CallLater(TimerCount, 1);
        }
    }

    /// <summary>
    /// A level also stops the question's clock and shuts the way back; the feedback card of the last
    /// answer stays up, the right answer on it, until the end card comes.
    /// </summary>
    protected override void CloseRound()
    {
        base.CloseRound();
        StopQuestionClock();
        FeedbackContinue?.Hide();
        OpenWaysOut(false);
    }

    private void OpenWaysOut(bool open)
    {
        foreach (var way in WaysOut)
        {
            way.Interactable = open;
        }
    }

    private void StopQuestionClock()
    {
        StopRoutine(LoseTime);
        timeLeft = QuestionSeconds;
    }

    /// <summary>
    /// The level's questions ran out before the round was decided (a short or broken bank): the round
    /// is decided on the answers counted so far instead of waiting for a question that never comes.
    /// </summary>
    private void RunOutOfQuestions()
    {
        Engine.Services.Log.Warning($"Out of questions after {preguntas.Count}; deciding the round on {Correct} right of {Correct + Incorrect}");
        QuestionAllocated = true;
        PrincipalScreen?.Hide();
        DecideRound();
    }

    private void WonLastSet()
    {
        WonLastSetInvoked = true;
        RecordWin(CoinsWin);
        var sounds = SoundPlayer;
        sounds.PlayMySound(sounds.WonRound);
        sounds.PlayMySound(sounds.CoinSound);
        if (_wonOnTheClock)
        {
            SetText(MsgWinEs?.Get<Label>(), "¡Tiempo! Objetivo cumplido");
            SetText(MsgWinEn?.Get<Label>(), "Time's up: goal reached!");
        }

        ShowEndCard(WinScreen);
        LanguagePair.Show(MsgWinEs, MsgWinEn);
        CallLater(GotoMapScreenGlobalMap, 2);
    }

    private void TimerCount() => LoseRound(FailScreen);

    /// <summary>A level's end cards also carry the round's score, and the way back opens again.</summary>
    protected override void ShowEndCard(Node? card)
    {
        foreach (var (es, en) in ScoreLines)
        {
            LanguagePair.Write((es.Node, en.Node), ("{0} de {1} correctas, {2} necesarias", "{0} of {1} right, {2} needed"), Correct, QuestionsAmount, Target);
        }

        OpenWaysOut(true);
        PrincipalScreen?.Hide();
        base.ShowEndCard(card);
    }

    /// <summary>The question's countdown: a second off <see cref="timeLeft"/> every second until stopped, none while paused.</summary>
    private IEnumerable<Wait> LoseTime()
    {
        var ticks = new SecondTicks(Engine.Time, PlaySettings.SecondLength(Engine.Services.Preferences));
        yield return Wait.For(ticks.Next(Engine.Time));
        while (true)
        {
            if (!IsPaused)
            {
                timeLeft--;
            }

            yield return Wait.For(ticks.Next(Engine.Time));
        }
    }

    /// <summary>The counters, written only when one of them changed, so a quiet frame makes no text.</summary>
    private void ShowCounters()
    {
        var counts = (Correct, Incorrect, QuestionsAmount, Target);
        if (counts == _shownCounts)
        {
            return;
        }

        _shownCounts = counts;
        if (RemainingQuestions is not null)
        {
            RemainingQuestions.Text = $"{Correct + Incorrect} / {QuestionsAmount}";
        }

        ShowNumber(CorrectText, Correct);
        ShowNumber(IncorrectText, Incorrect);
        ShowNumber(TargetText, Target);
    }

    private static void ShowNumber(Label? label, int value)
    {
        if (label is not null)
        {
            label.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
