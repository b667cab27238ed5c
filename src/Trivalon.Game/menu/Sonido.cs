using Trivalon.Engine.Scene;

namespace Trivalon.Game.Menu;

/// <summary>Writes the sound switch to storage when its screen opens, and notes it in the log.</summary>
public sealed class Sonido : Component
{
    public int Volumen;

    protected override void OnReady()
    {
        var preferences = Engine.Services.Preferences;
        if (preferences.HasKey(Sounds.SwitchKey))
        {
            preferences.Save();
        }

        Engine.Services.Log.Info($"El jugador tiene estos coins: {preferences.GetInt(Sounds.SwitchKey)}");
    }
}
