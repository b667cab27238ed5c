using Trivalon.Game.State;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Quiz;

/// <summary>The quiz screen's round dialog, its button sounds and the ways off the screen.</summary>
public sealed partial class Answers
{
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

    /// <summary>Plays the level again, unless no life is left: then the wait for the next one is shown instead.</summary>
    public void Restart()
    {
        if (!LivesDialog.OpenIfNoLives(NoLivesDialog))
        {
            resetScene();
        }
    }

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
}
