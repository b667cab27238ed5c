namespace Trivalon.Desktop;

/// <summary>
/// How much game time one pass of the frame loop runs. A stall (the window dragged on systems that
/// stop the loop meanwhile, a slow disk) is normally not game time: the frame takes at most a short
/// step. A screen that asks to keep counting in the background, as the quiz countdown does, gets
/// the lost time back, in steps a frame can take, up to a minute of it.
/// </summary>
internal static class FrameTime
{
    public const double LongestStep = 0.1;
    public const double LongestCatchUp = 60;

    public static (int Frames, double Step) For(double elapsed, bool keepCounting)
    {
        var time = Math.Max(elapsed, 0);
        if (!keepCounting || time <= LongestStep)
        {
            return (1, Math.Min(time, LongestStep));
        }

        time = Math.Min(time, LongestCatchUp);
        var frames = (int)Math.Ceiling(time / LongestStep);
        return (frames, time / frames);
    }
}
