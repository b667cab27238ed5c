using System.Globalization;

namespace Trivalon.Game;

/// <summary>
/// The names screens are loaded by; read by the map loaders and every screen that leaves. The names,
/// Spanish ones such as Rondas included, are what the log writes at each load and the window smoke
/// test waits for, so they stay.
/// </summary>
public static class ScreenNames
{
    public const string FirstMap = "Map1";
    public const string Menu = "Menu";
    public const string Questions = "Questions";
    public const string Rondas = "Rondas";
    public const string StartGame = "StartGame";
    public const string EnterEmail = "EnterEmail";
    public const string GameType = "GameType";
    public const string FBFriendsList = "FBFriendsList";
    public const string MatchTurn = "MatchTurn";
    public const string JoinChallenge = "JoinChallenge";
    public const string DisplayName = "DisplayName";
    public const string Ending = "Ending";
    public const string Wheel = "Wheel";
    public const string PracticeWheel = "PracticeWheel";
    public const string Ladder = "Ladder";

    /// <summary>"Map" and the map number in plain decimal: "Map1", "Map10".</summary>
    public static string MapScreen(int map) => "Map" + map.ToString(CultureInfo.InvariantCulture);

    /// <summary>The map number a map screen's name carries ("Map3" is 3); none for any other screen.</summary>
    public static int? MapNumber(string screenName) =>
        screenName.StartsWith("Map", StringComparison.Ordinal) &&
        int.TryParse(screenName.AsSpan(3), NumberStyles.None, CultureInfo.InvariantCulture, out var map) &&
        MapScreen(map) == screenName
            ? map
            : null;

    /// <summary>The ladder screen of a ladder level: "Ladder1" to "Ladder10".</summary>
    public static string LadderScreen(int level) => "Ladder" + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>The quiz screen of a level: "Level" + map + "-" + level, such as "Level1-1".</summary>
    public static string LevelScreen(int map, int level) => string.Create(CultureInfo.InvariantCulture, $"Level{map}-{level}");
}
