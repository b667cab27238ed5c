using Trivalon.Game.State;

namespace Trivalon.Tests.State;

/// <summary>
/// A save file as the game writes it, with the values a test cares about; <c>maps</c> is the number
/// of maps of the game that wrote it, null for a save of the first, four-map release.
/// </summary>
internal static class SaveText
{
    public static string Of(int map = 1, int level = 1, int lives = 4, int coins = 12, string lang = "Es", string liveDate = "", string extra = "",
        int? maps = LevelTable.Maps) =>
        $"<juego><partida map=\"{map}\" level=\"{level}\" lives=\"{lives}\" coins=\"{coins}\" inicios=\"3\" tiradas=\"0\" liveDate=\"{liveDate}\" " +
        (maps is { } count ? $"maps=\"{count}\" " : "") +
        $"lang=\"{lang}\" name=\"\" logged=\"false\" maillogged=\"false\" fblogged=\"false\"><partidas /></partida>{extra}</juego>";

    /// <summary>The state element of a save, for a second one or a copy inside another document.</summary>
    public static string StateElement(int map = 1, int level = 1, int lives = 4, int coins = 12) =>
        Of(map, level, lives, coins)["<juego>".Length..^"</juego>".Length];
}
