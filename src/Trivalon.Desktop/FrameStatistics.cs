using System.Globalization;
using Trivalon.Engine.Services;

namespace Trivalon.Desktop;

/// <summary>
/// How long the drawn frames of a screen took, from the start of the frame to its picture handed to
/// the window, written to the verbose log as percentiles: one line per <see cref="Period"/> of a
/// screen, and one for what is left when the screen changes. A screen's first frame is left out:
/// it is the screen change's, which the log times on its own. The window benchmark reads them.
/// </summary>
internal sealed class FrameStatistics(IDebugLog log)
{
    public const double Period = 10;

    private readonly List<double> _seconds = [];
    private string _screen = "";
    private double _began;

    /// <summary>One drawn frame of <paramref name="screen"/>, begun at <paramref name="now"/>, that took <paramref name="seconds"/>.</summary>
    public void Drawn(string screen, double now, double seconds)
    {
        if (screen != _screen)
        {
            Write(now);
            (_screen, _began) = (screen, now);
            return;
        }

        if (now - _began >= Period)
        {
            Write(now);
            _began = now;
        }

        _seconds.Add(seconds);
    }

    private void Write(double now)
    {
        if (_seconds.Count == 0)
        {
            return;
        }

        _seconds.Sort();
        log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Frame times on {_screen}: {_seconds.Count} frames in {now - _began:0.0} s, p50 {Rank(0.5):0.0} ms, p95 {Rank(0.95):0.0} ms, p99 {Rank(0.99):0.0} ms, max {_seconds[^1] * 1000:0.0} ms"));
        _seconds.Clear();
    }

    /// <summary>The nearest-rank percentile, in milliseconds.</summary>
    private double Rank(double share) => _seconds[Math.Max((int)Math.Ceiling(share * _seconds.Count) - 1, 0)] * 1000;
}
