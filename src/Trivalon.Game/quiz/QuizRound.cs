using System.Globalization;
using System.Xml;
using Trivalon.Engine.Graphics;
using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;
using Trivalon.Game.Banks;
using Trivalon.Game.State;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Quiz;

/// <summary>
/// What both quiz screens do alike: a level's questions read from the player's bank and put on the
/// card and the answer buttons, the question bar, the round's record when it is won, its end when the
/// overall clock runs out, the end cards, the round dialog and the ways off the screen.
/// <see cref="Answers"/> runs a level of a map and <see cref="Answer"/> a rung of the ladder; each
/// holds only what its own round does differently.
/// <para>
/// The Spanish and oddly cased names (<c>preguntas</c>, <c>getXMLdata</c>, <c>PatidaIndicator</c>'s
/// partners) are the ones the layouts bind and the log and the tests read, so they stay as they are.
/// </para>
/// </summary>
public abstract class QuizRound : Component
{
    /// <summary>How long an end card ignores presses, so a tap meant for the card it replaced is lost.</summary>
    public const double CardSettleSeconds = 0.5;

    public Node? WinScreen, MsgWinEs, MsgWinEn;
    public Node? MsgLooseEs, MsgLooseEn;
    public Label? QuestionCaption;

    /// <summary>The picture of a question that asks about one, and its hint.</summary>
    public Image? Foto;
    public Label? QuestionWithImage;

    /// <summary>One label per answer button; the label's parent is the button, whose image is its background.</summary>
    public Label[] AnswersBtnText = [];

    /// <summary>The question bar, one picture for each number of segments lit.</summary>
    public Sprite?[] Lockers = [];
    public Image? LockersBar;

    public int QuestionsAmount;
    public Node? RoundDialog;

    /// <summary>Opened instead of playing again when no life is left.</summary>
    public Dialog? NoLivesDialog;

    /// <summary>Asks before leaving a round on its way, since leaving loses the try.</summary>
    public Node? LeaveDialog;

    /// <summary>The question card and the answers, hidden while the round stands paused: a pause gives no free thinking time.</summary>
    public Node[] HiddenWhilePaused = [];

    public bool ThirdPowerUpUsed;
    public List<Questions> preguntas = [];
    public List<Questions> NoAnsweredQuestions = [];
    public QuestionBank? data;
    public int CurrentQuestionIndex;
    public int CurrentLockerIndex;
    public int randomAnswers;
    public int lastquestion;
    public List<int> randomAswersList = [];
    public bool QuestionAllocated;
    public bool WonLastSetInvoked;

    /// <summary>Set once the round is decided, by its last answer or by the overall clock: nothing counts after it.</summary>
    public bool LastroundGameFinished;
    public bool EndRoundInvoked;

    private bool _hiddenForPause;
    private Node? _failCard;
    private Node? _shownCard;

    /// <summary>A question of the round, as read from the bank: its text, its answers and its picture if it asks about one.</summary>
    public sealed class Questions(BankQuestion q) : QuizQuestion(q)
    {
        public static Questions From(BankQuestion q) => new(q);
    }

    /// <summary>True while a question is on show and the round still open: when an answer counts.</summary>
    public bool QuestionOnShow => QuestionAllocated && !LastroundGameFinished && CurrentQuestionIndex < preguntas.Count;

    /// <summary>True while the leave question covers the round: both clocks stand still and the question is hidden.</summary>
    public bool IsPaused => LeaveDialog is { IsActive: true };

    protected int ButtonCount => AnswersBtnText.Length;

    protected Sounds SoundPlayer => Widgets.Sounds.On(Screen);

    /// <summary>The overall clock ran out. Unless an answer decided the round first, it is lost on the clock's card.</summary>
    public virtual void TimeIsUp(Node? card)
    {
        if (LastroundGameFinished)
        {
            return;
        }

        CloseRound();
        LoseRound(card);
    }

    /// <summary>A random choice of questions not answered before, marked answered in the bank file.</summary>
    public void getXMLdata() =>
        lastquestion = QuestionSelection.Unanswered(
            Bank, QuestionsAmount, preguntas, NoAnsweredQuestions, Questions.From,
            Engine.Services.Random, ChangeBank, Engine.Services.Log, resetScene);

    /// <summary>The questions following the last answered one, in order.</summary>
    public void getXMLdataOldVersion() =>
        lastquestion = QuestionSelection.AfterLastAnswered(Bank, QuestionsAmount, preguntas, Questions.From, ChangeBank, Engine.Services.Log);

    public void SaveXMLLastQuestion(int lastquestion) =>
        QuestionSelection.SaveLastAnswered(Engine.Services.Files, BankFile.NameFor(Global.SelectedLang, Engine.Services.Log), lastquestion);

    public void ShowRoundIndicatorDialog()
    {
        RoundIndicator.Open(RoundDialog);
        CallLater(HideRoundIndicatorDialog, 3);
    }

    public void HideRoundIndicatorDialog()
    {
        RoundDialog?.Hide();
        resetScene();
        Engine.Services.Log.Info("reset");
    }

    /// <summary>Plays the round again, unless no life is left: then the wait for the next one is shown instead.</summary>
    public void Restart()
    {
        if (!LivesDialog.OpenIfNoLives(NoLivesDialog))
        {
            resetScene();
        }
    }

    public void GotoMapScreenGlobalMap() => Engine.LoadScreen(ScreenNames.MapScreen(Global.MapNum));

    public void GotoMapScreen(int Map) => Engine.LoadScreen(ScreenNames.MapScreen(Map));

    public void GotoStartScreen() => Engine.LoadScreen(ScreenNames.StartGame);

    public void GotoRoundsScreen() => Engine.LoadScreen(ScreenNames.Rondas);

    /// <summary>The node on each answer button with its tick and its cross, over the button's key badge.</summary>
    public const string MarkName = "Mark";

    /// <summary>Every answer button back to its own colour, its mark away.</summary>
    public void RestoreBtnColor()
    {
        foreach (var label in AnswersBtnText)
        {
            if (label.Node.Parent?.Get<Image>() is { } face)
            {
                Paint(face, Colour.White);
                face.Node.Find(MarkName)?.Hide();
            }
        }
    }

    /// <summary>
    /// Marks a tapped answer button right or wrong: its face in <paramref name="colour"/>, its caption
    /// in the tone that reads on it, and a tick or a cross over its key, so the colour is never the
    /// only sign. Both quiz screens mark their answers through it.
    /// </summary>
    protected static void MarkAnswer(Image? face, Colour colour, bool right)
    {
        if (face is null)
        {
            return;
        }

        Paint(face, colour);
        if (face.Node.Find(MarkName) is { } mark)
        {
            mark.Show();
            mark.Find("Tick")?.SetShown(right);
            mark.Find("Cross")?.SetShown(!right);
        }
    }

    /// <summary>Hides the question and the answers while the round is paused and brings them back after; once a frame.</summary>
    protected void HideWhilePaused()
    {
        if (IsPaused == _hiddenForPause)
        {
            return;
        }

        _hiddenForPause = IsPaused;
        foreach (var node in HiddenWhilePaused)
        {
            node.SetShown(!_hiddenForPause);
        }
    }

    /// <summary>Every question of an id window of the bank, in file order.</summary>
    protected void ReadLevelQuestions(int first, int last) =>
        lastquestion = QuestionSelection.ForLevel(Bank, first, last, preguntas, Questions.From, withPicture: true);

    protected void ReadBank() => data = BankFile.Read(Engine.Services.Files, Global.SelectedLang, Engine.Services.Log);

    /// <summary>
    /// Puts a question on the card, with its picture, hint and name if it asks about one, and its answers
    /// on the buttons in the order drawn; a question with fewer answers than buttons leaves the spare
    /// buttons away, and so does <see cref="KeepsAway"/>.
    /// </summary>
    protected void ShowQuestion(Questions question, Label? pictureName = null)
    {
        SetText(QuestionCaption, question.title);
        QuestionPicture.Show(Engine, question, Foto, QuestionWithImage, pictureName);
        var options = question.OptionList();
        for (var k = 0; k < ButtonCount; k++)
        {
            var position = randomAswersList[k];
            var label = AnswersBtnText[k];
            label.Text = position < options.Count ? options[position] : "";
            if (label.Node.Parent is { } button)
            {
                button.SetShown(position < options.Count && !KeepsAway(button));
            }
        }
    }

    /// <summary>Whether an answer button stays away from the question on show (a power-up took it).</summary>
    protected virtual bool KeepsAway(Node button) => false;

    /// <summary>The question bar with this many segments lit.</summary>
    protected void ShowLockers(int lit)
    {
        if (LockersBar is not null && lit < Lockers.Length)
        {
            LockersBar.Sprite = Lockers[lit] ?? LockersBar.Sprite;
        }
    }

    /// <summary>From the moment the round is decided until its card shows, nothing counts and nothing leaves by the dialog.</summary>
    protected virtual void CloseRound()
    {
        LastroundGameFinished = true;
        LeaveDialog?.Hide();
    }

    /// <summary>
    /// The won round's record, the same for a level and a rung: the progress saved, the coins paid, the
    /// match's round and the run's wins counted. A save file that cannot take it never stops the round:
    /// the win counts for the run, the card and the way back follow, and the map tells why.
    /// </summary>
    protected void RecordWin(int coins)
    {
        try
        {
            SaveProgress();
            Global.AddReduceCoins(true, coins);
        }
        catch (Exception ex) when (SaveProblem.IsSaveFailure(ex))
        {
            Engine.Services.Log.Warning($"The won round could not be saved ({ex.Message}); it counts for this run");
        }

        Global.PatidaIndicator = 1;
        Global.CurrentPoints++;
        CurrentQuestionIndex = 0;
    }

    /// <summary>A won level is saved as passed, and after a map's last level the next map opens.</summary>
    protected virtual void SaveProgress() => Global.SaveXMLPartidaActual(Global.SelectedLevel, Global.isLastLevelnMap);

    /// <summary>Takes the question off the card and the buttons, so nothing of it stays in sight while the next one is drawn.</summary>
    protected void ClearQuestion()
    {
        SetText(QuestionCaption, "");
        SetText(QuestionWithImage, "");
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

    /// <summary>
    /// The one ending of a lost round, by too few right answers or by the clock: the lose sound, and
    /// the round's fail card 1.2 seconds later (or the round dialog while rounds are left).
    /// </summary>
    protected void LoseRound(Node? card)
    {
        Engine.Services.Log.Info(Global.PatidaIndicator.ToString(CultureInfo.InvariantCulture));
        if (Global.PatidaIndicator == Global.RoundCount)
        {
            if (EndRoundInvoked)
            {
                return;
            }

            EndRoundInvoked = true;
            _failCard = card;
            PlayLostRound();
            CallLater(EndRound, 1.2);
            return;
        }

        ShowRoundIndicatorDialog();
        Global.PatidaIndicator++;
        PlayLostRound();
    }

    /// <summary>Shows an end card; its buttons wait a moment before taking presses, so a tap meant for what stood there is lost.</summary>
    protected virtual void ShowEndCard(Node? card)
    {
        _shownCard = card;
        SetCardButtons(false);
        card?.Show();
        CallLater(SettleCard, CardSettleSeconds);
    }

    protected void resetScene() => Engine.LoadScreen(Engine.ActiveScreenName);

    private static void Paint(Image face, Colour colour)
    {
        face.Colour = colour;
        if (face.Node.Find("Text")?.Get<Label>() is { } caption)
        {
            caption.Colour = Theme.On(colour);
        }
    }

    protected static void SetText(Label? label, string? text)
    {
        if (label is not null)
        {
            label.Text = text ?? "";
        }
    }

    private void EndRound()
    {
        Engine.Services.Log.Info("GoToRounds");
        ShowEndCard(_failCard);
        Global.PatidaIndicator = 1;
    }

    private void PlayLostRound()
    {
        var sounds = SoundPlayer;
        sounds.PlayMySound(sounds.LostRound);
    }

    private void SettleCard() => SetCardButtons(true);

    private void SetCardButtons(bool interactable)
    {
        foreach (var node in _shownCard?.Descendants() ?? [])
        {
            if (node.Get<Button>() is { } button)
            {
                button.Interactable = interactable;
            }
        }
    }

    /// <summary>The bank as the file holds it now, from its compact form: a round played again sees the marks of the one before.</summary>
    private QuestionBank Bank => data = BankFile.Read(Engine.Services.Files, Global.SelectedLang, Engine.Services.Log);

    private void ChangeBank(Action<XmlDocument> change) => BankFile.Change(Engine.Services.Files, Global.SelectedLang, change, Engine.Services.Log);
}
