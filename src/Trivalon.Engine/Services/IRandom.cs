namespace Trivalon.Engine.Services;

public interface IRandom
{
    /// <summary>A uniform integer in [min, max); min itself when the range is empty.</summary>
    int Range(int min, int max);
}

/// <summary>The random source; a seed makes the sequence repeat exactly.</summary>
public sealed class SeededRandom(int? seed = null) : IRandom
{
    private readonly Random _random = seed is { } s ? new Random(s) : new Random();

    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);
}
