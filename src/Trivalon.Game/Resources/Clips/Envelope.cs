namespace Trivalon.Game.Resources.Clips;

/// <summary>
/// How loud a sound is over its life: it rises over <see cref="Attack"/> seconds, holds for
/// <see cref="Hold"/>, then dies away, losing about two thirds every <see cref="Decay"/>
/// seconds, and fades to nothing over the last <see cref="Release"/> seconds.
/// </summary>
public readonly record struct Envelope(double Attack, double Hold, double Decay, double Release)
{
    /// <summary>Struck, like a bell or a plucked string: an instant start that dies away.</summary>
    public static Envelope Pluck(double decay) => new(0.003, 0, decay, 0.01);

    /// <summary>Held at full strength, with short soft edges.</summary>
    public static Envelope Flat(double edge = 0.005) => new(edge, double.PositiveInfinity, 1, edge);

    /// <summary>Grows for <paramref name="rise"/> seconds, then dies away.</summary>
    public static Envelope Swell(double rise, double decay) => new(rise, 0, decay, 0.02);

    /// <summary>The loudness, 0 to 1, at <paramref name="time"/> seconds into a sound lasting <paramref name="length"/>.</summary>
    public double At(double time, double length)
    {
        if (time < 0 || time > length)
        {
            return 0;
        }

        // A raised-cosine rise sounds smoother than a straight ramp.
        var rise = Attack > 0 && time < Attack ? 0.5 - (0.5 * Math.Cos(Math.PI * time / Attack)) : 1;
        var dying = time - Attack - Hold;
        var body = dying > 0 ? Math.Exp(-dying / Decay) : 1;
        var end = Release > 0 ? Math.Min(1, (length - time) / Release) : 1;
        return rise * body * end;
    }

    /// <summary>
    /// Whether the sound has died away for good by <paramref name="time"/>, where it is as
    /// loud as <paramref name="loudness"/>: once past the hold it only gets quieter.
    /// </summary>
    public bool IsSilentFrom(double time, double loudness) => time > Attack + Hold && loudness < 1e-4;
}
