namespace Trivalon.Game.State;

/// <summary>How far the player has come: the map, and the highest level open on it.</summary>
public readonly record struct Progress(int Map, int Level)
{
    /// <summary>Whether this lies past the other: a later map, or the same map with a later level.</summary>
    public bool IsPast(Progress other) => Map != other.Map ? Map > other.Map : Level > other.Level;

    public static Progress Furthest(Progress a, Progress b) => b.IsPast(a) ? b : a;
}
