namespace Trivalon.Game;

/// <summary>The web pages the game opens, set here for each release.</summary>
public static class GameLinks
{
    /// <summary>The studio's page of its other games, opened by "more games".</summary>
    public const string MoreGames = "https://trivalon.example/games";
}
