using Trivalon.Engine.Audio;
using Trivalon.Engine.Resources;

namespace Trivalon.Game.Resources.Clips;

/// <summary>Every sound the game plays, synthesized on first use: clicks, chimes, fanfares and effects.</summary>
public static class GameClips
{
    // Equal-tempered pitches of the notes the tunes use.
    private const double G3 = 196.00, C4 = 261.63, Eb4 = 311.13, G4 = 392.00;
    private const double C5 = 523.25, E5 = 659.25, G5 = 783.99, B5 = 987.77;
    private const double C6 = 1046.50, E6 = 1318.51, G6 = 1567.98;

    private static readonly Dictionary<string, Func<AudioClip>> Clips = new(StringComparer.Ordinal)
    {
        ["BtnClick"] = ButtonClick,
        ["PlayerRespond"] = PlayerRespond,
        ["WonRound"] = WonRound,
        ["LostRound"] = LostRound,
        ["BombSound"] = Bomb,
        ["LaserSound"] = Laser,
        ["CoinSound"] = Coin,
        ["MoreTimeSound"] = MoreTime,
        ["Timer"] = TimerTick,
    };

    public static IEnumerable<string> Names => Clips.Keys;

    public static void Register(ResourceLibrary library)
    {
        foreach (var (name, synthesize) in Clips)
        {
            library.AddClip(name, synthesize);
        }
    }

    /// <summary>A soft tick: a bright ping that is gone almost before it starts, over a breath of noise.</summary>
    private static AudioClip ButtonClick() =>
        new ClipSynth(0.05)
            .Tone(0, 0.05, 2200, 1500, 1.0, Envelope.Pluck(0.007))
            .Tone(0, 0.05, 700, 500, 0.6, Envelope.Pluck(0.01))
            .Noise(0, 0.03, 0.5, new Envelope(0.001, 0, 0.004, 0.005), 6000, 3000, seed: 3)
            .ToClip("BtnClick", 0.45f);

    /// <summary>A round little "blip" that lifts a fifth, to say the tap was heard.</summary>
    private static AudioClip PlayerRespond() =>
        new ClipSynth(0.16)
            .Tone(0, 0.16, 660, 990, 1.0, Envelope.Pluck(0.05))
            .Tone(0, 0.16, 1320, 1980, 0.2, Envelope.Pluck(0.03), Wave.Triangle)
            .ToClip("PlayerRespond", 0.6f);

    /// <summary>A bright major arpeggio climbing to a held chord, with a sparkle on top.</summary>
    private static AudioClip WonRound()
    {
        var synth = new ClipSynth(1.2);
        double[] climb = [C5, E5, G5, C6];
        for (var i = 0; i < climb.Length; i++)
        {
            synth.Note(i * 0.1, 0.3, climb[i], 0.8, Envelope.Pluck(0.12), Wave.Reed);
        }

        // The final chord rings with a little vibrato, like held horns.
        var chord = new Envelope(0.02, 0.25, 0.3, 0.2);
        foreach (var (hz, volume) in new[] { (C5, 0.45), (E5, 0.4), (G5, 0.4), (C6, 0.55) })
        {
            synth.Note(0.42, 0.78, hz, volume, chord, Wave.Reed, 5.5, 0.004);
        }

        synth.Note(0.46, 0.5, E6, 0.18, Envelope.Pluck(0.12));
        synth.Note(0.56, 0.5, G6, 0.16, Envelope.Pluck(0.12));
        synth.Note(0.66, 0.54, C6 * 2, 0.14, Envelope.Pluck(0.15));
        return synth.ToClip("WonRound", 0.75f);
    }

    /// <summary>Three soft notes stepping down a minor triad, the last one sagging and wavering.</summary>
    private static AudioClip LostRound()
    {
        var synth = new ClipSynth(1.0);
        var note = new Envelope(0.03, 0.1, 0.25, 0.08);
        synth.Note(0, 0.3, G4, 0.8, note, Wave.Triangle, 5, 0.003);
        synth.Note(0.26, 0.32, Eb4, 0.8, note, Wave.Triangle, 5, 0.003);
        synth.Tone(0.54, 0.46, C4, C4 * 0.94, 0.85, new Envelope(0.03, 0.15, 0.25, 0.15), Wave.Triangle, 4.5, 0.008);

        // A quiet low octave underneath keeps it warm rather than thin.
        synth.Note(0, 0.58, G3, 0.25, new Envelope(0.05, 0.2, 0.3, 0.1));
        synth.Tone(0.54, 0.46, C4 / 2, C4 / 2 * 0.94, 0.3, new Envelope(0.03, 0.15, 0.25, 0.15));
        return synth.ToClip("LostRound", 0.6f);
    }

    /// <summary>A low thump that drops in pitch, under a burst of rumbling noise.</summary>
    private static AudioClip Bomb() =>
        new ClipSynth(0.6)
            .Tone(0, 0.6, 120, 38, 1.0, new Envelope(0.002, 0.02, 0.14, 0.05))
            .Noise(0, 0.6, 1.6, new Envelope(0.002, 0.02, 0.12, 0.05), 1600, 150, seed: 7)
            .Noise(0, 0.08, 0.5, new Envelope(0.001, 0, 0.015, 0.02), 7000, 3000, seed: 11)
            .ToClip("BombSound", 0.78f);

    /// <summary>A quick zap: two slightly parted square waves diving from high to low.</summary>
    private static AudioClip Laser() =>
        new ClipSynth(0.4)
            .Tone(0, 0.4, 1700, 170, 0.6, new Envelope(0.002, 0.03, 0.12, 0.05), Wave.Square)
            .Tone(0, 0.4, 1720, 165, 0.5, new Envelope(0.002, 0.03, 0.12, 0.05), Wave.Triangle)
            .ToClip("LaserSound", 0.5f);

    /// <summary>The classic coin chime: a short B, then a ringing E a fourth above.</summary>
    private static AudioClip Coin() =>
        new ClipSynth(0.35)
            .Note(0, 0.075, B5, 0.7, Envelope.Flat(0.003), Wave.Square)
            .Note(0, 0.075, B5, 0.5, Envelope.Flat(0.003))
            .Note(0.07, 0.28, E6, 0.7, new Envelope(0.003, 0.04, 0.09, 0.03), Wave.Square)
            .Note(0.07, 0.28, E6, 0.5, new Envelope(0.003, 0.04, 0.09, 0.03))
            .ToClip("CoinSound", 0.5f);

    /// <summary>A rising whoosh: a gliding tone and its major third sweeping up through brightening air.</summary>
    private static AudioClip MoreTime() =>
        new ClipSynth(0.5)
            .Tone(0, 0.5, 300, 1250, 0.7, Envelope.Swell(0.3, 0.15), Wave.Triangle)
            .Tone(0, 0.5, 375, 1560, 0.35, Envelope.Swell(0.3, 0.15))
            .Noise(0, 0.5, 0.7, Envelope.Swell(0.32, 0.1), 500, 5000, seed: 5)
            .ToClip("MoreTimeSound", 0.6f);

    /// <summary>A clock's tick, then a short beep, for the last seconds on the clock.</summary>
    private static AudioClip TimerTick() =>
        new ClipSynth(0.12)
            .Noise(0, 0.02, 0.6, new Envelope(0.0005, 0, 0.003, 0.005), 5000, 2500, seed: 9)
            .Tone(0, 0.03, 1800, 1400, 0.5, Envelope.Pluck(0.005))
            .Note(0.012, 0.108, 880, 0.7, new Envelope(0.004, 0.02, 0.03, 0.02))
            .Note(0.012, 0.108, 1760, 0.15, new Envelope(0.004, 0.01, 0.02, 0.02), Wave.Triangle)
            .ToClip("Timer", 0.55f);
}
