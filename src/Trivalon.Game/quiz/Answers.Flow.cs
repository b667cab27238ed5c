using Trivalon.Engine.Scene;
using Trivalon.Game.Menu;
using Trivalon.Game.Questions;
using Trivalon.Game.State;

namespace Trivalon.Game.Quiz;

/// <summary>The quiz screen's countdown, question selection, round dialog and ways off the screen.</summary>
public sealed partial class Answers
{
    /// <summary>The question's countdown: a second off <see cref="timeLeft"/> every second until stopped.</summary>
    private IEnumerable<Wait> LoseTime()
    {
        yield return Wait.For(1);
        while (true)
        {
            timeLeft--;
            yield return Wait.For(1);
        }
    }

    /// <summary>Every question of the level's id window, in file order.</summary>
    public void SetQuestionsForCurrentLevel(int SelectedLevel) =>
        lastquestion = QuestionSelection.ForLevel(data, TheFirstQuestion, TheLastQuestion, preguntas, Questions.From, withPicture: true);

    /// <summary>A random choice of questions not answered before, marked answered in the bank file.</summary>
    public void getXMLdata() =>
        lastquestion = QuestionSelection.Unanswered(
            data, QuestionsAmount, preguntas, NoAnsweredQuestions, Questions.From, q => q.id,
            Engine.Services.Random, SaveBank, Engine.Services.Log, resetScene);

    /// <summary>The questions following the last answered one, in order.</summary>
    public void getXMLdataOldVersion() =>
        lastquestion = QuestionSelection.AfterLastAnswered(data, QuestionsAmount, preguntas, Questions.From, SaveBank, Engine.Services.Log);

    public void SaveXMLLastQuestion(int lastquestion) =>
        QuestionSelection.SaveLastAnswered(Engine.Services.Files, BankFile.NameFor(Global.SelectedLang, Engine.Services.Log), lastquestion);

    public void ShowRoundIndicatorDialog()
    {
        var dialog = RoundDialog ?? throw new InvalidOperationException("The round dialog is not set.");
        (dialog.Find("Image (1)/Image/Text") ?? throw new InvalidOperationException("The round dialog has no counter."))
            .Require<Counter>().counter = 4;
        dialog.Show();
        CallLater(HideRoundIndicatorDialog, 3);
    }

    public void HideRoundIndicatorDialog()
    {
        RoundDialog?.Hide();
        resetScene();
        Engine.Services.Log.Info("reset");
    }

    public void Restart() => resetScene();

    public void GotoMapScreenGlobalMap() => Engine.LoadScreen(ScreenNames.MapScreen(Global.MapNum));

    public void GoToMap() => GotoMapScreenGlobalMap();

    public void GotoMapScreen(int Map) => Engine.LoadScreen(ScreenNames.MapScreen(Map));

    public void GotoStartScreen() => Engine.LoadScreen(ScreenNames.StartGame);

    public void GotoRoundsScreen() => Engine.LoadScreen(ScreenNames.Rondas);

    public void SonidoBoton()
    {
        if (!SoundOn)
        {
            return;
        }

        Sounds?.Show();
        CallLater(SonidoBotonLlamada, 0.5);
    }

    public void SonidoBotonLlamada() => Sounds?.Show();

    private void resetScene() => Engine.LoadScreen(Engine.ActiveScreenName);

    private void SaveBank(System.Xml.XmlDocument document) =>
        Engine.Services.Files.WriteAllText(BankFile.NameFor(Global.SelectedLang, Engine.Services.Log), XmlFile.Format(document));
}
