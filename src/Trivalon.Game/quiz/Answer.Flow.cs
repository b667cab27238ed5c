using System.Globalization;
using System.Xml;
using Trivalon.Engine.Scene;
using Trivalon.Game.Banks;
using Trivalon.Game.State;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Quiz;

/// <summary>The ladder screen's lost clock, its round dialog, its bank operations and the ways off the screen.</summary>
public sealed partial class Answer : IClockedRound
{
    /// <summary>Opened instead of playing again when no life is left.</summary>
    public Dialog? NoLivesDialog;

    /// <summary>Asks before leaving a level on its way, since leaving loses the try.</summary>
    public Node? LeaveDialog;

    private Node? _loseScreen;

    /// <summary>
    /// The overall clock ran out before the level was won: nothing counts from now on, the lose
    /// sound plays and the clock's lose screen shows 1.2 seconds later (or the round dialog while
    /// rounds are left).
    /// </summary>
    public void TimeIsUp(Node? card)
    {
        if (LastroundGameFinished)
        {
            return;
        }

        LastroundGameFinished = true;
        LeaveDialog?.Hide();
        Engine.Services.Log.Info(Global.PatidaIndicator.ToString(CultureInfo.InvariantCulture));
        if (Global.PatidaIndicator == Global.RoundCount)
        {
            _loseScreen = card;
            PlayLostRound();
            CallLater(EndRound, 1.2);
            return;
        }

        ShowRoundIndicatorDialog();
        Global.PatidaIndicator++;
        PlayLostRound();
    }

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

    /// <summary>The lose screen's way to play the level again, unless no life is left: then the wait for the next one is shown.</summary>
    public void Restart()
    {
        if (!LivesDialog.OpenIfNoLives(NoLivesDialog))
        {
            resetScene();
        }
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

    public void GotoMapScreenGlobalMap() => Engine.LoadScreen(ScreenNames.MapScreen(Global.MapNum));

    public void GotoMapScreen(int Map) => Engine.LoadScreen(ScreenNames.MapScreen(Map));

    public void GotoStartScreen() => Engine.LoadScreen(ScreenNames.StartGame);

    public void GotoRoundsScreen() => Engine.LoadScreen(ScreenNames.Rondas);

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

    private void EndRound()
    {
        Engine.Services.Log.Info("GoToRounds");
        _loseScreen?.Show();
        Global.PatidaIndicator = 1;
    }

    private void PlayLostRound()
    {
        var sounds = Sounds.On(Screen);
        sounds.PlayMySound(sounds.LostRound);
    }

    private void SaveBank(XmlDocument document) => BankFile.Write(Engine.Services.Files, Global.SelectedLang, document, Engine.Services.Log);

    private void resetScene() => Engine.LoadScreen(Engine.ActiveScreenName);
}
