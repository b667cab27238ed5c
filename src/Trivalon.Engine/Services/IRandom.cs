namespace Trivalon.Engine.Services;

public interface IRandom
{
    /// <summary>A uniform integer in [min, max); min itself when the range is empty.</summary>
    int Range(int min, int max);

    /// <summary>
    /// A source of its own for one numbered piece of play (a question's answer order), so what it
    /// draws depends only on the seed and <paramref name="stream"/>, never on how many values other
    /// pieces drew before it. Without a seed it is as unpredictable as this source.
    /// </summary>
    IRandom Stream(int stream);

    /// <summary>A fresh 128-bit identifier; repeats with the seed like every other draw.</summary>
    Guid NewId();
}

/// <summary>The random source; a seed makes the sequence repeat exactly.</summary>
public sealed class SeededRandom : IRandom
{
    private readonly int? _seed;
    private readonly Random _random;

    public SeededRandom(int? seed = null)
    {
        _seed = seed;
        _random = seed is { } s ? new Random(s) : new Random();
    }

    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    public IRandom Stream(int stream) =>
        new SeededRandom(_seed is { } s ? Mix(s, stream) : null);

    public Guid NewId()
    {
        Span<byte> bytes = stackalloc byte[16];
        _random.NextBytes(bytes);
        // Version 4, variant 1: the layout every reader of a random identifier expects.
        bytes[7] = (byte)((bytes[7] & 0x0F) | 0x40);
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80);
        return new Guid(bytes);
    }

    // HashCode is salted per process, so a stream's seed is mixed by hand to repeat across runs.
    private static int Mix(int seed, int stream) =>
        unchecked((int)((uint)seed * 2654435761u ^ (uint)stream * 40503u + 0x9E3779B9u));
}
