namespace Trivalon.Desktop.Platform;

/// <summary>
/// How long the desktop's adverts take: the service's start, a video's and a banner's load (on the
/// worker's clock), a video's length before its reward is earned and how long a banner shows one
/// promotion (in game time).
/// </summary>
internal sealed record AdvertTiming(TimeSpan Initialise, TimeSpan VideoLoad, TimeSpan BannerLoad, double VideoSeconds, double PromotionSeconds)
{
    public static AdvertTiming Default { get; } =
        new(TimeSpan.FromSeconds(0.4), TimeSpan.FromSeconds(1.5), TimeSpan.FromSeconds(0.8), VideoSeconds: 8, PromotionSeconds: 7);
}
