using System.Diagnostics.CodeAnalysis;
using System.Runtime.ExceptionServices;
using Trivalon.Engine.Services;

namespace Trivalon.Engine.Testing;

/// <summary>Where a scripted advert event is raised: on the caller's thread (the frame loop) or a worker.</summary>
public enum AdThread
{
    Caller,
    Worker,
}

/// <summary>
/// An advert service that does nothing by itself: a test finishes the initialisation and makes each
/// video load, fail, pay and close when it wants, on the thread it chooses. A worker raises its
/// event and is waited for, so when the scripted call returns the game's handlers have run and
/// anything they handed to the frame loop waits in its queue.
/// </summary>
public sealed class ScriptedAdverts : IAdverts
{
    private readonly List<Action> _initialised = [];
    private readonly List<ScriptedRewardedVideo> _videos = [];
    private readonly List<ScriptedBanner> _banners = [];

    public int Initialisations => _initialised.Count;
    public IReadOnlyList<ScriptedRewardedVideo> Videos => _videos;
    public IReadOnlyList<ScriptedBanner> Banners => _banners;

    /// <summary>The video created last: the one the game holds, since each request replaces the last.</summary>
    public ScriptedRewardedVideo LatestVideo => _videos.Count > 0 ? _videos[^1] : throw new InvalidOperationException("No rewarded video was created.");

    public void Initialise(Action initialised) => _initialised.Add(initialised);

    public IRewardedVideo CreateRewardedVideo(string unitId)
    {
        var video = new ScriptedRewardedVideo(unitId);
        _videos.Add(video);
        return video;
    }

    public IBanner CreateBottomBanner(string unitId)
    {
        var banner = new ScriptedBanner(unitId);
        _banners.Add(banner);
        return banner;
    }

    /// <summary>Calls every completion callback the game has handed over so far, once.</summary>
    public void CompleteInitialisation(AdThread thread = AdThread.Caller)
    {
        var waiting = _initialised.ToList();
        _initialised.Clear();
        Raise(thread, () => waiting.ForEach(callback => callback()));
    }

    [SuppressMessage("Design", "CA1031", Justification = "Whatever the worker threw is thrown again on the test's thread.")]
    internal static void Raise(AdThread thread, Action? handlers)
    {
        if (handlers is null)
        {
            return;
        }

        if (thread == AdThread.Caller)
        {
            handlers();
            return;
        }

        ExceptionDispatchInfo? failure = null;
        var worker = new Thread(() =>
        {
            try
            {
                handlers();
            }
            catch (Exception ex)
            {
                failure = ExceptionDispatchInfo.Capture(ex);
            }
        })
        { IsBackground = true, Name = "Advert events" };
        worker.Start();
        worker.Join();
        failure?.Throw();
    }
}

/// <summary>
/// A rewarded video that loads, fails, pays and closes when the test says. Scripting what the game
/// never asked for (finishing a load that was never started) throws, so a test cannot fake a flow
/// the game does not follow.
/// </summary>
public sealed class ScriptedRewardedVideo(string unitId) : IRewardedVideo
{
    private bool _loading;

    public event Action? Loaded;
    public event Action? FailedToLoad;
    public event Action? EarnedReward;
    public event Action? Closed;

    public string UnitId { get; } = unitId;
    public int Loads { get; private set; }
    public int Shows { get; private set; }
    public bool IsReady { get; private set; }

    public void Load()
    {
        Loads++;
        _loading = true;
    }

    /// <summary>Showing spends the video, as the service does: it is no longer ready.</summary>
    public void Show()
    {
        Shows++;
        IsReady = false;
    }

    public void FinishLoading(AdThread thread = AdThread.Caller)
    {
        EndLoad();
        IsReady = true;
        ScriptedAdverts.Raise(thread, Loaded);
    }

    public void FailLoading(AdThread thread = AdThread.Caller)
    {
        EndLoad();
        ScriptedAdverts.Raise(thread, FailedToLoad);
    }

    public void EarnReward(AdThread thread = AdThread.Caller) => ScriptedAdverts.Raise(thread, EarnedReward);

    public void Close(AdThread thread = AdThread.Caller) => ScriptedAdverts.Raise(thread, Closed);

    private void EndLoad()
    {
        if (!_loading)
        {
            throw new InvalidOperationException($"The video for \"{UnitId}\" was not loading.");
        }

        _loading = false;
    }
}

/// <summary>A banner that remembers being loaded and hidden.</summary>
public sealed class ScriptedBanner(string unitId) : IBanner
{
    public string UnitId { get; } = unitId;
    public int Loads { get; private set; }
    public bool IsHidden { get; private set; }

    public void Load() => Loads++;
    public void Hide() => IsHidden = true;
}
