namespace Trivalon.Engine.Scene;

/// <summary>What a timed routine waits for before its next step (a value, so a step allocates nothing).</summary>
public readonly struct Wait
{
    private Wait(double seconds, bool endOfFrame)
    {
        Seconds = seconds;
        IsEndOfFrame = endOfFrame;
    }

    /// <summary>Resume at the end of the current frame, after every other step has run.</summary>
    public static Wait EndOfFrame { get; } = new(0, true);

    public double Seconds { get; }
    public bool IsEndOfFrame { get; }

    /// <summary>Resume once this much game time has passed.</summary>
    public static Wait For(double seconds) => new(seconds, false);
}
