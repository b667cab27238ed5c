using Trivalon.Engine.Audio;
using Trivalon.Engine.Graphics;

namespace Trivalon.Engine.Resources;

/// <summary>
/// The texts, sprites and clips packed with the game, found by name. Each one is made the first
/// time it is asked for and kept, so start-up pays only for what the first screen shows.
/// </summary>
public sealed class ResourceLibrary
{
    private readonly Dictionary<string, Lazy<string>> _texts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Lazy<Sprite>> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Lazy<AudioClip>> _clips = new(StringComparer.Ordinal);

    public ResourceLibrary AddText(string name, Func<string> load) => Add(_texts, name, load);
    public ResourceLibrary AddSprite(string name, Func<Sprite> draw) => Add(_sprites, name, draw);
    public ResourceLibrary AddClip(string name, Func<AudioClip> synthesize) => Add(_clips, name, synthesize);

    public string? Text(string name) => _texts.TryGetValue(name, out var t) ? t.Value : null;
    public Sprite? Sprite(string name) => _sprites.TryGetValue(name, out var s) ? s.Value : null;
    public AudioClip? Clip(string name) => _clips.TryGetValue(name, out var c) ? c.Value : null;

    public bool HasSprite(string name) => _sprites.ContainsKey(name);
    public IEnumerable<string> SpriteNames => _sprites.Keys;
    public IEnumerable<string> ClipNames => _clips.Keys;

    private ResourceLibrary Add<T>(Dictionary<string, Lazy<T>> table, string name, Func<T> make)
    {
        table[name] = new Lazy<T>(make, LazyThreadSafetyMode.ExecutionAndPublication);
        return this;
    }
}
