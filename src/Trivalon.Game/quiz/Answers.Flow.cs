namespace Trivalon.Game.Quiz;

/// <summary>The level's own ways off the screen and its button sounds.</summary>
public sealed partial class Answers
{
    /// <summary>Leaves for the map; a match's round is decided on the answers given so far instead, since a match is played once.</summary>
    public void GoToMap()
    {
        if (Fixed is null)
        {
            GotoMapScreenGlobalMap();
        }
        else if (!LastroundGameFinished)
        {
            PrincipalScreen?.Hide();
            DecideRound();
        }
    }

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
}
