using System.Reflection;

namespace Trivalon.Game.State;

/// <summary>
/// What each release of the game is built with: its advert units, its place in the store, the
/// studio's page and the share class. Unit identifiers are public identifiers, not secrets.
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

    /// <summary>The store's web host (a host, no scheme), where the game's details page lives.</summary>
    public const string StoreHost = "store.trivalon.example";

    /// <summary>The game's package identifier, as the store knows it.</summary>
    public const string PackageId = "com.trivalon.two";

    /// <summary>The studio's page of its other games, opened from the menu.</summary>
    public const string Link = "https://trivalon.example/games";

    /// <summary>The share class the share cards hand their texts to; on the desktop the engine's share sheet answers to it.</summary>
    public const string ShareClassName = "com.trivalon.two.share.ShareText";
}
