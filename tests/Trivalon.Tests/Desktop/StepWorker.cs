using System.Diagnostics.CodeAnalysis;
using System.Runtime.ExceptionServices;
using Trivalon.Desktop.Platform;

namespace Trivalon.Tests.Desktop;

/// <summary>
/// An advert worker on a clock of the test's: work runs only when the test lets time pass, then on
/// a thread of its own that the test waits for, so the events come from a worker as they would on
/// the desktop, at a moment the test chooses.
/// </summary>
internal sealed class StepWorker : IAdvertWorker
{
    private readonly List<(TimeSpan Due, long Order, Action Work)> _waiting = [];
    private TimeSpan _now;
    private long _order;

    public void After(TimeSpan delay, Action work)
    {
        lock (_waiting)
        {
            _waiting.Add((_now + delay, _order++, work));
        }
    }

    public void Pass(double seconds)
    {
        _now += TimeSpan.FromSeconds(seconds);
        while (TakeDue() is { } work)
        {
            RunOnWorker(work);
        }
    }

    private Action? TakeDue()
    {
        lock (_waiting)
        {
            var due = _waiting.Where(w => w.Due <= _now).OrderBy(w => w.Due).ThenBy(w => w.Order).ToList();
            if (due.Count == 0)
            {
                return null;
            }

            _waiting.Remove(due[0]);
            return due[0].Work;
        }
    }

    [SuppressMessage("Design", "CA1031", Justification = "Whatever the worker threw is thrown again on the test's thread.")]
    private static void RunOnWorker(Action work)
    {
        ExceptionDispatchInfo? failure = null;
        var worker = new System.Threading.Thread(() =>
        {
            try
            {
                work();
            }
            catch (Exception ex)
            {
                failure = ExceptionDispatchInfo.Capture(ex);
            }
        })
        { IsBackground = true, Name = "Advert worker" };
        worker.Start();
        worker.Join();
        failure?.Throw();
    }
}
