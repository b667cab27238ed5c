using Raylib_cs;
using Trivalon.Engine.Audio;
using Trivalon.Engine.Services;

namespace Trivalon.Desktop.Audio;

/// <summary>
/// Plays the game's clips on the sound card. The device opens on a worker thread once the first
/// frame is shown (<see cref="Open"/>): its probe loads the sound libraries and their configuration,
/// which would hold up the window's own loading beside it. A sound asked for before opens it and
/// waits. With no device the game runs silent. Each clip becomes a raylib sound once, with a few
/// voices sharing its samples, so a clip played again while it still sounds starts on a free voice
/// instead of cutting the first one off.
/// </summary>
internal sealed unsafe class DeviceAudio : IAudioPlayer, IDisposable
{
    /// <summary>At most this many copies of one clip sound at once; past that the oldest restarts.</summary>
    private const int VoicesPerClip = 6;

    private readonly Lazy<Task<bool>> _opening;
    private readonly Dictionary<AudioClip, Voices> _sounds = [];

    public DeviceAudio(IDebugLog log) =>
        _opening = new(() => Task.Run(() =>
        {
            AlsaMessages.Silence();
            Raylib.InitAudioDevice();
            bool ready = Raylib.IsAudioDeviceReady();
            if (!ready)
            {
                log.Warning("No audio device: the game runs silent");
            }

            return ready;
        }), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Starts opening the device, unless a sound already did.</summary>
    public void Open() => _ = _opening.Value;

    public void Play(AudioClip clip)
    {
        if (!Ready || clip.Samples.Length == 0)
        {
            return;
        }

        if (!_sounds.TryGetValue(clip, out var voices))
        {
            voices = new Voices(Load(clip));
            _sounds[clip] = voices;
        }

        voices.Play();
    }

    public void Dispose()
    {
        foreach (var voices in _sounds.Values)
        {
            voices.Unload();
        }

        _sounds.Clear();
        if (_opening.IsValueCreated && Ready)
        {
            Raylib.CloseAudioDevice();
        }
    }

    /// <summary>Whether the device opened (the first caller waits for it).</summary>
    private bool Ready => _opening.Value.GetAwaiter().GetResult();

    /// <summary>Converts the clip's float samples to a sound on the device (raylib copies them).</summary>
    private static Sound Load(AudioClip clip)
    {
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    /// <summary>One clip's sound and the aliases that play it over itself.</summary>
    private sealed class Voices(Sound sound)
    {
        private readonly List<Sound> _voices = [sound];
        private readonly List<long> _startedAt = [0];
        private long _plays;

        public void Play()
        {
            var voice = _voices.FindIndex(v => !Raylib.IsSoundPlaying(v));
            if (voice < 0 && _voices.Count < VoicesPerClip)
            {
                _voices.Add(Raylib.LoadSoundAlias(_voices[0]));
                _startedAt.Add(0);
                voice = _voices.Count - 1;
            }

            if (voice < 0)
            {
                // Every voice is busy: the one that has played longest is nearest its end.
                voice = _startedAt.IndexOf(_startedAt.Min());
            }

            _startedAt[voice] = ++_plays;
            Raylib.PlaySound(_voices[voice]);
        }

        public void Unload()
        {
            foreach (var alias in _voices.Skip(1))
            {
                Raylib.UnloadSoundAlias(alias);
            }

            Raylib.UnloadSound(_voices[0]);
        }
    }
}
