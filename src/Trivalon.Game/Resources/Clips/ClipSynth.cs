using Trivalon.Engine.Audio;

namespace Trivalon.Game.Resources.Clips;

/// <summary>
/// A small synthesizer for the game's sound effects: oscillators with pitch glides and
/// vibrato, filtered noise, and envelopes, mixed into one mono buffer.
/// </summary>
public sealed class ClipSynth
{
    public const int SampleRate = 22050;

    // Every clip fades in and out over these times, so it never clicks on or off.
    private const double FadeIn = 0.002;
    private const double FadeOut = 0.006;

    private readonly float[] _mix;

    public ClipSynth(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        _mix = new float[(int)Math.Round(seconds * SampleRate)];
    }

    /// <summary>
    /// Adds a tone starting at <paramref name="start"/> for <paramref name="length"/> seconds,
    /// gliding evenly in pitch (so in musical steps) from <paramref name="fromHz"/> to
    /// <paramref name="toHz"/>, with an optional vibrato of <paramref name="vibratoDepth"/>
    /// (a share of the pitch) at <paramref name="vibratoHz"/>.
    /// </summary>
    public ClipSynth Tone(double start, double length, double fromHz, double toHz, double volume, Envelope envelope,
        Wave wave = Wave.Sine, double vibratoHz = 0, double vibratoDepth = 0)
    {
        var phase = 0.0;
        var (first, count) = Span(start, length);
        var glide = Math.Pow(toHz / fromHz, 1.0 / Math.Max(1, count));
        var pitch = fromHz;

        // The vibrato's sine is turned a little each sample rather than worked out afresh.
        var (turnSin, turnCos) = Math.SinCos(2 * Math.PI * vibratoHz / SampleRate);
        double wobble = 0, wobbleCos = 1;
        for (var i = 0; i < count; i++, pitch *= glide)
        {
            var t = i / (double)SampleRate;
            var loudness = envelope.At(t, length);
            if (envelope.IsSilentFrom(t, loudness))
            {
                break;
            }

            var step = pitch * (1 + (vibratoDepth * wobble)) / SampleRate;
            (wobble, wobbleCos) = ((wobble * turnCos) + (wobbleCos * turnSin), (wobbleCos * turnCos) - (wobble * turnSin));
            _mix[first + i] += (float)(volume * loudness * Oscillator(wave, phase, step));
            phase += step;
            phase -= Math.Floor(phase);
        }

        return this;
    }

    /// <summary>A tone that keeps one pitch.</summary>
    public ClipSynth Note(double start, double length, double hz, double volume, Envelope envelope, Wave wave = Wave.Sine,
        double vibratoHz = 0, double vibratoDepth = 0) =>
        Tone(start, length, hz, hz, volume, envelope, wave, vibratoHz, vibratoDepth);

    /// <summary>
    /// Adds noise, softened by a low-pass filter whose cutoff glides from
    /// <paramref name="fromCutoffHz"/> to <paramref name="toCutoffHz"/>: low cutoffs rumble,
    /// high ones hiss. The same seed always gives the same noise.
    /// </summary>
    public ClipSynth Noise(double start, double length, double volume, Envelope envelope, double fromCutoffHz, double toCutoffHz, uint seed = 1)
    {
        var state = seed == 0 ? 1u : seed;
        double low = 0, lower = 0;
        var (first, count) = Span(start, length);
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)SampleRate;
            var loudness = envelope.At(t, length);
            if (envelope.IsSilentFrom(t, loudness))
            {
                break;
            }

            // xorshift: quick, and the same every run.
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var white = (state / (double)uint.MaxValue * 2) - 1;

            // Two gentle one-pole stages roll off the top more softly than one steep one.
            var cutoff = fromCutoffHz * Math.Pow(toCutoffHz / fromCutoffHz, t / length);
            var k = 1 - Math.Exp(-2 * Math.PI * cutoff / SampleRate);
            low += k * (white - low);
            lower += k * (low - lower);
            _mix[first + i] += (float)(volume * loudness * lower);
        }

        return this;
    }

    /// <summary>
    /// The finished clip: scaled so its loudest moment reaches <paramref name="peak"/>, with
    /// both ends faded so it starts and stops in silence.
    /// </summary>
    public AudioClip ToClip(string name, float peak)
    {
        var samples = (float[])_mix.Clone();
        var loudest = 0f;
        foreach (var sample in samples)
        {
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        }

        var gain = loudest > 0 ? peak / loudest : 0f;
        var fadeIn = (int)(FadeIn * SampleRate);
        var fadeOut = (int)(FadeOut * SampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            var edge = Math.Min(Math.Min(1.0, i / (double)fadeIn), Math.Min(1.0, (samples.Length - 1 - i) / (double)fadeOut));
            samples[i] *= gain * (float)edge;
        }

        return new AudioClip(name, SampleRate, samples);
    }

    private (int First, int Count) Span(double start, double length)
    {
        var first = Math.Clamp((int)Math.Round(start * SampleRate), 0, _mix.Length);
        var count = Math.Clamp((int)Math.Round(length * SampleRate), 0, _mix.Length - first);
        return (first, count);
    }

    /// <summary>One sample of a wave at a phase (0 to 1) advancing by <paramref name="step"/> a sample.</summary>
    private static double Oscillator(Wave wave, double phase, double step) => wave switch
    {
        Wave.Triangle => 1 - (4 * Math.Abs(phase - 0.5)),
        Wave.Square => (phase < 0.5 ? 1 : -1) + Blep(phase, step) - Blep(phase < 0.5 ? phase + 0.5 : phase - 0.5, step),
        Wave.Saw => (2 * phase) - 1 - Blep(phase, step),
        Wave.Reed => (0.8 * Oscillator(Wave.Triangle, phase, step)) + (0.2 * Oscillator(Wave.Square, phase, step)),
        _ => Math.Sin(2 * Math.PI * phase),
    };

    /// <summary>
    /// Rounds off a wave's sudden jump over the sample either side of it, which keeps square
    /// and saw waves from sounding gritty (the "polyBLEP" trick).
    /// </summary>
    private static double Blep(double phase, double step)
    {
        if (phase < step)
        {
            var x = phase / step;
            return x + x - (x * x) - 1;
        }

        if (phase > 1 - step)
        {
            var x = (phase - 1) / step;
            return (x * x) + x + x + 1;
        }

        return 0;
    }
}
