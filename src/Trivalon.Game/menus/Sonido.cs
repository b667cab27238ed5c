using Trivalon.Engine.Scene;
using Trivalon.Game.Widgets;

namespace Trivalon.Game.Menus;

/// <summary>
/// Writes the sound switch to storage when its screen opens, and notes it in the log. Its Spanish
/// name is the one the log reports it under, and its Spanish line is the one the window smoke test
/// waits for, so both stay.
/// </summary>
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
