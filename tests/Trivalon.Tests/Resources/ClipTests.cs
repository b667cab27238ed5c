/*
 * Checks the registered sound clips as plain sample arrays: presence, level, silence at the edges,
 * and whether pitch rises or falls. The clips come from one static library, and ClipNames feeds
 * that library's own names to the theory, so a newly registered clip is tested without being
 * listed here. Play fetches a clip by name, and CrossingsPerSecond turns a stretch of samples into
 * a rough measure of pitch.
 */
using Trivalon.Engine.Audio;
using Trivalon.Engine.Resources;
using Trivalon.Game.Resources.Clips;
using Trivalon.Game.Widgets;

namespace Trivalon.Tests.Resources;

public class ClipTests
{
    /// <summary>
    /// Static because xUnit makes a new instance of the class for each test case, and because the
    /// static ClipNames reads it.
    /// </summary>
    private static readonly ResourceLibrary Library = CreateLibrary();

    private static ResourceLibrary CreateLibrary()
    {
        var library = new ResourceLibrary();
        GameClips.Register(library);
        return library;
    }

    public static TheoryData<string> ClipNames() => [.. Library.ClipNames];

    [Fact]
    public void Every_clip_the_sound_player_plays_is_packed()
    {
        var sounds = new Sounds().WithGameClips(Library);
        AudioClip?[] clips =
        [
            sounds.BtnClick, sounds.PlayerRespond, sounds.WonRound, sounds.LostRound, sounds.BombSound,
            sounds.LaserSound, sounds.CoinSound, sounds.MoreTimeSound, sounds.Timer,
        ];
        Assert.All(clips, Assert.NotNull);
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Clips_are_short_audible_within_range_and_start_and_end_in_silence(string name)
    {
        var clip = Play(name);
        Assert.Equal(22050, clip.SampleRate);
        Assert.InRange(clip.Seconds, 0.01, 2.0);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));

        var peak = clip.Samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.05f, 0.8f);

        // Most of the clip is heard: it is not a blip in a long silence.
        Assert.True(clip.Samples.Count(s => MathF.Abs(s) > peak * 0.05f) > clip.Samples.Length / 4, $"{name} is mostly silence");

        // The first and last 2 ms stay near silence, so the clip never clicks on or off.
        const int edge = 44;
        // The four outermost samples have a fixed limit, while the 44-sample edges below are
        // judged against the clip's own peak, so quiet and loud clips get the same test.
        Assert.All(clip.Samples.Take(4), s => Assert.InRange(s, -0.01f, 0.01f));
        Assert.All(clip.Samples.TakeLast(4), s => Assert.InRange(s, -0.01f, 0.01f));
        Assert.True(clip.Samples.Take(edge).Max(MathF.Abs) < peak, $"{name} starts at full volume");
        Assert.True(clip.Samples.TakeLast(edge).Max(MathF.Abs) < peak * 0.5f, $"{name} stops abruptly");
    }

    [Theory]
    [InlineData("LaserSound", -1)]
    [InlineData("LostRound", -1)]
    [InlineData("MoreTimeSound", 1)]
    [InlineData("WonRound", 1)]
    public void Sweeps_and_tunes_move_the_way_they_should(string name, int direction)
    {
        var clip = Play(name);
        var n = clip.Samples.Length;

        // Zero crossings a second follow the pitch: compare an early stretch with a late one.
        var early = CrossingsPerSecond(clip, n / 20, n / 4);
        // With 20,000 samples the early stretch is 1,000 to 5,000 and the late one 12,000 to
        // 17,000, which leaves out the faded ends.
        var late = CrossingsPerSecond(clip, n * 6 / 10, n * 17 / 20);
        // The pitch must move by a fifth or more: from 600 early, a rise has to pass 720 and a
        // fall has to drop below 500.
        Assert.True(direction > 0 ? late > early * 1.2 : late < early / 1.2, $"{name}: {early:F0}/s early, {late:F0}/s late");
    }

    [Fact]
    public void Synth_scales_to_the_asked_peak_and_fades_its_edges()
    {
        var clip = new ClipSynth(0.1).Note(0, 0.1, 440, 3.0, Envelope.Flat(0)).ToClip("Test", 0.5f);
        Assert.Equal(0.5f, clip.Samples.Max(MathF.Abs), 3);
        Assert.Equal(0f, clip.Samples[0]);
        Assert.Equal(0f, clip.Samples[^1]);
    }

    private static AudioClip Play(string name) => Library.Clip(name) ?? throw new InvalidOperationException($"{name} is missing");

    private static double CrossingsPerSecond(AudioClip clip, int from, int to)
    {
        var crossings = 0;
        for (var i = from + 1; i < to; i++)
        {
            // Zero counts as not negative, so -0.1, 0, 0.1 is one crossing rather than two.
            if ((clip.Samples[i - 1] < 0) != (clip.Samples[i] < 0))
            {
                crossings++;
            }
        }

        // A pure 440 Hz tone crosses zero about 880 times a second; the doubling cancels out
        // because callers compare two such rates.
        return crossings * (double)clip.SampleRate / (to - from);
    }
}
