using Trivalon.Engine.Services;

namespace Trivalon.Game.Widgets;

/// <summary>
/// The settings that let a player take the game at their own pace, kept in preferences.txt beside the
/// sound switch ("Sonidos"): "MasTiempo" (0 the clocks as they are, 1 half as long again, 2 twice as
/// long), "TextoGrande" and "MenosMovimiento" (1 on; 0 or nothing stored off), so a file written
/// before they existed reads as the game always played. They sit with the sound switch's key here
/// because the clocks, the maps, the wheel and the window all read them.
/// </summary>
public static class PlaySettings
{
    public const string MoreTimeKey = "MasTiempo";
    public const string LargerTextKey = "TextoGrande";
    public const string LessMotionKey = "MenosMovimiento";

    /// <summary>How much larger every text is drawn with the larger text on.</summary>
    public const float LargerTextScale = 1.25f;

    /// <summary>How many real seconds each second of the clocks lasts, step by step.</summary>
    public static readonly float[] Paces = [1f, 1.5f, 2f];

    /// <summary>The stored step of more time; a value out of range reads as the normal clocks.</summary>
    public static int MoreTimeStep(IPreferences preferences) =>
        preferences.GetInt(MoreTimeKey) is var step && step >= 0 && step < Paces.Length ? step : 0;

    /// <summary>How long a second of the question's and the level's clocks lasts, in seconds of play.</summary>
    public static float SecondLength(IPreferences preferences) => Paces[MoreTimeStep(preferences)];

    public static bool LargerText(IPreferences preferences) => preferences.GetInt(LargerTextKey) == 1;

    public static float TextScale(IPreferences preferences) => LargerText(preferences) ? LargerTextScale : 1f;

    public static bool LessMotion(IPreferences preferences) => preferences.GetInt(LessMotionKey) == 1;

    /// <summary>On to the next step of more time, from twice as long back to the normal clocks.</summary>
    public static void NextMoreTime(IPreferences preferences) => preferences.SetInt(MoreTimeKey, (MoreTimeStep(preferences) + 1) % Paces.Length);

    /// <summary>Turns a switch setting (larger text, less motion) the other way.</summary>
    public static void Toggle(IPreferences preferences, string key) => preferences.SetInt(key, preferences.GetInt(key) == 1 ? 0 : 1);
}
