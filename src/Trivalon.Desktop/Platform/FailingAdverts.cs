using Trivalon.Engine.Services;

namespace Trivalon.Desktop.Platform;

/// <summary>
/// The build whose adverts always fail: the service starts, and every video load ends, after the
/// usual wait, in a failed load reported from the worker; banners never show. For tests, and for a
/// player who prefers a game without adverts but with the game's own answer to a missing one.
/// </summary>
internal sealed class FailingAdverts(IAdvertWorker worker, AdvertTiming timing, IDebugLog log) : IAdverts
{
    private readonly OnceNotice _notice = new(log, "This build fails every advert load");

    public void Initialise(Action initialised)
    {
        _notice.Tell();
        worker.After(timing.Initialise, initialised);
    }

    public IRewardedVideo CreateRewardedVideo(string unitId) =>
        new UnservedVideo(video => worker.After(timing.VideoLoad, video.Fail));

    public IBanner CreateBottomBanner(string unitId) => new UnservedBanner();
}
