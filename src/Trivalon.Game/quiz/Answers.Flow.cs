namespace Trivalon.Game.Quiz;

/// <summary>The level's own ways off the screen and its button sounds.</summary>
public sealed partial class Answers
{
    public void GoToMap() => GotoMapScreenGlobalMap();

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
