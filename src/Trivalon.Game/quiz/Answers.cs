using System.Globalization;
using Trivalon.Engine.Graphics;
using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;
using Trivalon.Game.Menu;
using Trivalon.Game.Questions;
using Trivalon.Game.State;

namespace Trivalon.Game.Quiz;

/// <summary>
/// Runs a level's quiz screen: one question at a time with its answers in a fresh random order,
/// 10 seconds a question, the answers counted until <see cref="QuestionsAmount"/> of them decide the
/// round against <see cref="Target"/>. A won round records the next level, pays coins and goes back
/// to the map; a lost one ends on the fail screen.
/// </summary>
public sealed partial class Answers : Component
{
    public const int QuestionSeconds = 10;

    public int CoinsReward = 10;
    public Label[] options = [];
    public int timeLeft = QuestionSeconds;
    public int QuestionsAmount;
    public int TheFirstQuestion, TheLastQuestion;
    public int Target;
    public int CoinsWin = 3;
    public int Incorrect, Correct;
    public Label? countdownText;
    public Colour IncorrectColor = Colour.Hex("#e5484d");
    public Colour CorrectColor = Colour.Hex("#30a46c");
    public Node? PrincipalScreen;
    public Label? TargetText, CorrectText, IncorrectText;
    public Node? WinScreen, MsgWinEs, MsgWinEn;
    public Node? FailScreen, MsgLooseEn, MsgLooseEs;
    public Label? QuestionCaption, QuestionWithImage;
    public Label[] AnswersBtnText = [];
    public Image? Foto;
    public Label? FotoText;
    public Label? RemainingQuestions;
    public Node? Sounds;
    public Node? Clock, IsCorrect, IsIncorrect, ClockIcon;
    public Node? RoundDialog;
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
    public bool LastroundGameFinished;
    public bool EndRoundInvoked;
    public bool alreadyLoose;
    public bool ThirdPowerUpUsed;

    /// <summary>On the feedback overlay: the right answer, shown after a wrong answer or a time-out.</summary>
    public Label? CorrectAnswerText;
    public Node? CorrectAnswerReveal;

    /// <summary>A question of this round, as read from the bank.</summary>
    public sealed class Questions
    {
        public int id;
        public string? image;
        public string? titleimage;
        public string? title;
        public string? TrueAnswer;
        public List<string>? FalseAnswers;

        public static Questions From(BankQuestion q) => new()
        {
            id = q.Id,
            image = q.Image,
            titleimage = q.TitleImage,
            title = q.Title,
            TrueAnswer = q.TrueAnswer,
            FalseAnswers = q.FalseAnswers,
        };

        /// <summary>The right answer first, then the wrong ones in file order.</summary>
        public List<string> OptionList() => [TrueAnswer ?? "", .. FalseAnswers ?? []];
    }

    private int ButtonCount => AnswersBtnText.Length;
    private Timer RoundTimer => Node.Require<Timer>();
    private Sounds SoundPlayer => Menu.Sounds.On(Screen);
    private bool SoundOn => Menu.Sounds.IsOn(Engine.Services.Preferences);

    protected override void OnCreate() =>
        data = BankFile.Read(Engine.Services.Files, Global.SelectedLang, Engine.Services.Log);

    protected override void OnReady()
    {
        Foto = (Screen.FindActive("Image") ?? throw new InvalidOperationException("No shown \"Image\" node for the question picture."))
            .Require<Image>();
        StartRoutine(LoseTime);
        SetQuestionsForCurrentLevel(Global.SelectedLevel);
        LanguagePair.Show(MsgLooseEs, MsgLooseEn);
    }

    protected override void OnFrame()
    {
        Show(countdownText, timeLeft);
        if (timeLeft < 1)
        {
            StopRoutine(LoseTime);
            timeLeft = QuestionSeconds;
            Incorrect++;
            PrincipalScreen?.Show();
            Clock?.Show();
            ClockIcon?.Show();
            RevealRightAnswer();
            if (EndOfRoundCheck())
            {
                StopRoutine(LoseTime);
                timeLeft = QuestionSeconds;
                Clock?.Hide();
            }
        }

        if (RemainingQuestions is not null)
        {
            RemainingQuestions.Text = $"{Correct + Incorrect} / {QuestionsAmount}";
        }

        Show(CorrectText, Correct);
        Show(IncorrectText, Incorrect);
        Show(TargetText, Target);
        if (LastroundGameFinished)
        {
            return;
        }

        randomAnswers = Engine.Services.Random.Range(0, ButtonCount);
        if (QuestionAllocated)
        {
            return;
        }

        if (randomAswersList.Count < ButtonCount)
        {
            if (!randomAswersList.Contains(randomAnswers))
            {
                randomAswersList.Add(randomAnswers);
            }
        }
        else if (randomAswersList.Count == ButtonCount)
        {
            setQuestionWithAnswers();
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
        var q = preguntas[CurrentQuestionIndex];
        SetText(QuestionCaption, q.title);
        SetText(FotoText, q.image);
        SetText(QuestionWithImage, q.titleimage);
        if (Foto is not null)
        {
            var name = FotoText?.Text ?? q.image ?? "";
            Foto.Sprite = name.Length == 0 ? null : Engine.Resources.Sprite(name);
            if (name.Length > 0 && Foto.Sprite is null)
            {
                Engine.Services.Log.Warning($"Question {q.id}: no picture named \"{name}\"");
            }
        }

        var optionList = q.OptionList();
        for (var k = 0; k < ButtonCount; k++)
        {
            var position = randomAswersList[k];
            var label = AnswersBtnText[k];

            // A question with fewer answers than buttons leaves the spare buttons hidden.
            label.Node.Parent?.SetShown(position < optionList.Count);
            label.Text = position < optionList.Count ? optionList[position] : "";
        }
    }

    /// <summary>Judges the tapped answer button by its label.</summary>
    public void getAnswerApproval(Label label)
    {
        // A tap counts only while a question is really on show and the round is still open; the
        // buttons keep the last texts during the shuffle and after the deciding answer.
        if (!QuestionAllocated || CurrentQuestionIndex >= preguntas.Count || Correct + Incorrect >= QuestionsAmount || LastroundGameFinished)
        {
            return;
        }

        var q = preguntas[CurrentQuestionIndex];
        var background = label.Node.Parent?.Get<Image>();
        if (label.Text != q.TrueAnswer)
        {
            if (ThirdPowerUpUsed)
            {
                return;
            }

            if (background is not null)
            {
                background.Colour = IncorrectColor;
            }

            StopRoutine(LoseTime);
            timeLeft = QuestionSeconds;
            Incorrect++;
            IsIncorrect?.Show();
            PrincipalScreen?.Show();
            RevealRightAnswer();
            EndOfRoundCheck();
            return;
        }

        if (background is not null)
        {
            background.Colour = CorrectColor;
        }

        StopRoutine(LoseTime);
        timeLeft = QuestionSeconds;
        Correct++;
        IsCorrect?.Show();
        PrincipalScreen?.Show();
        CorrectAnswerReveal?.Hide();
        EndOfRoundCheck();
    }

    /// <summary>The feedback overlay's continue control: on to the next question.</summary>
    public void PANTALLAFUNCION()
    {
        IsIncorrect?.Hide();
        IsCorrect?.Hide();
        PrincipalScreen?.Hide();
        QuestionAllocated = false;
        CurrentQuestionIndex++;
        randomAswersList.Clear();
        StartRoutine(LoseTime);
        RestoreBtnColor();
        Clock?.Show();
        ClockIcon?.Hide();
        foreach (var option in options)
        {
            option.Node.Parent?.Show();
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

    /// <summary>After every counted answer: true when this answer ended the round.</summary>
    private bool EndOfRoundCheck()
    {
        if (Correct + Incorrect != QuestionsAmount)
        {
            return false;
        }

        DecideRound();
        return true;
    }

    /// <summary>Won with enough right answers, lost otherwise; either way the countdowns stop.</summary>
    private void DecideRound()
    {
        if (Correct >= Target)
        {
            LastroundGameFinished = true;
            RoundTimer.StopWatch = true;
            CallLater(WonLastSet, 1.2);
            PrincipalScreen?.Hide();
        }
        else
        {
            CallLater(TimerCount, 1);
            PrincipalScreen?.Hide();
            RoundTimer.StopWatch = true;
        }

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
        DecideRound();
    }

    private void WonLastSet()
    {
        WonLastSetInvoked = true;
        Global.SaveXMLPartidaActual(Global.SelectedLevel, Global.isLastLevelnMap);
        Global.AddReduceCoins(true, CoinsWin);
        Global.RondaIndicator++;
        Global.PatidaIndicator = 1;
        Global.MyTurn = false;
        var sounds = SoundPlayer;
        sounds.PlayMySound(sounds.WonRound);
        sounds.PlayMySound(sounds.CoinSound);
        Global.CurrentPoints++;
        CurrentQuestionIndex = 0;
        WinScreen?.Show();
        LanguagePair.Show(MsgWinEs, MsgWinEn);
        CallLater(GotoMapScreenGlobalMap, 2);
    }

    private void TimerCount()
    {
        PrincipalScreen?.Hide();
        Engine.Services.Log.Info(Global.PatidaIndicator.ToString(CultureInfo.InvariantCulture));
        if (Global.PatidaIndicator == Global.RoundCount)
        {
            if (EndRoundInvoked)
            {
                return;
            }

            EndRoundInvoked = true;
            PlayLostRound();
            CallLater(EndRound, 1.2);
            return;
        }

        ShowRoundIndicatorDialog();
        Global.PatidaIndicator++;
        PlayLostRound();
    }

    private void EndRound()
    {
        alreadyLoose = true;
        Engine.Services.Log.Info("GoToRounds");
        FailScreen?.Show();
        Global.PatidaIndicator = 1;
    }

    private void PlayLostRound()
    {
        if (!SoundOn)
        {
            return;
        }

        Sounds?.Show();
        var sounds = SoundPlayer;
        sounds.PlayMySound(sounds.LostRound);
    }

    private void RevealRightAnswer()
    {
        if (CurrentQuestionIndex < preguntas.Count)
        {
            SetText(CorrectAnswerText, preguntas[CurrentQuestionIndex].TrueAnswer);
        }

        CorrectAnswerReveal?.Show();
    }

    private static void Show(Label? label, int value)
    {
        if (label is not null)
        {
            label.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static void SetText(Label? label, string? text)
    {
        if (label is not null)
        {
            label.Text = text ?? "";
        }
    }
}
