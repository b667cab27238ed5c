using System.Reflection;

namespace Trivalon.Game.State;

/// <summary>
/// What each release of the game is built with: its advert units, its place in the store, the
/// studio's page and the share class. Unit identifiers are public identifiers, not secrets. A page
/// the build names no address for has no button: the game never opens an address that is not there.
/// </summary>
public static class BuildConfig
{
    /// <summary>The game's version as the build stamps it, "1.0.0" or the like: shown on the splash and written in the log at start.</summary>
    public static string Version { get; } =
        typeof(BuildConfig).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>The banner unit, for every screen that asks for a banner.</summary>
    public const string BannerUnitId = "trivalon-two-banner";

    /// <summary>The rewarded-video unit, for every screen that asks for a video.</summary>
    public const string RewardedUnitId = "trivalon-two-rewarded";

    /// <summary>
    /// The game's page in a store, where "Rate us" leads and the invitation points: the build's
    /// "StorePage" property (an https address), empty when the build names none.
    /// </summary>
    public static string StorePage { get; } = Metadata("StorePage");

    /// <summary>The studio's page of its other games, opened by "More games": the build's "MoreGamesPage" property, or empty.</summary>
    public static string MoreGamesPage { get; } = Metadata("MoreGamesPage");

    private static string Metadata(string key) =>
        typeof(BuildConfig).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == key)?.Value?.Trim() ?? "";

    /// <summary>The share class the share cards hand their texts to; on the desktop the engine's share sheet answers to it.</summary>
    public const string ShareClassName = "com.trivalon.two.share.ShareText";
}
