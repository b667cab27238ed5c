using System.Diagnostics.CodeAnalysis;
using Trivalon.Engine.Audio;
using Trivalon.Engine.Graphics;

namespace Trivalon.Engine.Resources;

/// <summary>
/// The texts, sprites and clips packed with the game, found by name. Each sprite and clip is made
/// the first time it is asked for and kept, so start-up pays only for what the first screen shows.
/// Texts are read afresh each time: they are asked for only when a file is first made or made
/// again, and keeping them would hold their hundreds of kilobytes for the whole run. A host
/// with time to spare (the window, while the splash shows) can have the ones soon needed made
/// ahead on a worker thread; making one is pure work on its own pixels or samples, and whoever asks
/// for one first, the worker or the frame loop, makes it while the other waits for it.
/// </summary>
public sealed class ResourceLibrary
{
    private readonly Dictionary<string, Func<string>> _texts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Lazy<Sprite>> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Lazy<AudioClip>> _clips = new(StringComparer.Ordinal);

    public ResourceLibrary AddText(string name, Func<string> load)
    {
        _texts[name] = load;
        return this;
    }

    /// <summary>Adds a sprite painted when first asked for; the same painting makes its bytes again if the window dropped them.</summary>
    public ResourceLibrary AddSprite(string name, Func<Sprite> draw) => Add(_sprites, name, () =>
    {
        var sprite = draw();
        sprite.RepaintWith(() => draw().Rgba);
        return sprite;
    });
    public ResourceLibrary AddClip(string name, Func<AudioClip> synthesize) => Add(_clips, name, synthesize);

    public string? Text(string name) => _texts.TryGetValue(name, out var read) ? read() : null;
    public Sprite? Sprite(string name) => _sprites.TryGetValue(name, out var s) ? s.Value : null;
    public AudioClip? Clip(string name) => _clips.TryGetValue(name, out var c) ? c.Value : null;

    /// <summary>Whether <see cref="PrepareAhead"/> does anything; off for hosts that make each resource when first shown.</summary>
    public bool PreparesAhead { get; set; }

    public bool HasSprite(string name) => _sprites.ContainsKey(name);
    public IEnumerable<string> SpriteNames => _sprites.Keys;
    public IEnumerable<string> ClipNames => _clips.Keys;

    /// <summary>
    /// Makes the sprites that <paramref name="sprites"/> picks, then every clip, on a worker thread,
    /// when <see cref="PreparesAhead"/> is on. A resource that fails to be made fails again, with the
    /// same error, when a screen asks for it.
    /// </summary>
    public void PrepareAhead(Func<string, bool> sprites)
    {
        if (!PreparesAhead)
        {
            return;
        }

        var work = _sprites.Where(s => sprites(s.Key)).Select(s => (Action)(() => _ = s.Value.Value))
            .Concat(_clips.Values.Select(c => (Action)(() => _ = c.Value)))
            .ToList();
        var worker = new Thread(() => work.ForEach(MakeQuietly)) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Resources" };
        worker.Start();
    }

    [SuppressMessage("Design", "CA1031", Justification = "The screen that asks for the resource meets the error and logs it.")]
    private static void MakeQuietly(Action make)
    {
        try
        {
            make();
        }
        catch (Exception)
        {
        }
    }

    private ResourceLibrary Add<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] T>(Dictionary<string, Lazy<T>> table, string name, Func<T> make)
    {
        table[name] = new Lazy<T>(make, LazyThreadSafetyMode.ExecutionAndPublication);
        return this;
    }
}
