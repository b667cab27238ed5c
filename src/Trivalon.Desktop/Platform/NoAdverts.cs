using Trivalon.Engine.Services;

namespace Trivalon.Desktop.Platform;

/// <summary>
/// The build without adverts: the service starts as any does (its completion comes from the worker),
/// no banner ever shows and no video ever becomes ready, so the game keeps its no-video button.
/// </summary>
internal sealed class NoAdverts(IAdvertWorker worker, IDebugLog log) : IAdverts
{
    private readonly OnceNotice _notice = new(log, "This build shows no adverts");

    public void Initialise(Action initialised)
    {
        _notice.Tell();
        worker.After(TimeSpan.Zero, initialised);
    }

    public IRewardedVideo CreateRewardedVideo(string unitId) => new UnservedVideo(onLoad: null);

    public IBanner CreateBottomBanner(string unitId) => new UnservedBanner();
}
