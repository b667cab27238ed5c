using System.Xml;
using Trivalon.Engine.Services;

namespace Trivalon.Game.State;

/// <summary>
/// The ladder's own progress on the save's state element, apart from the map's: the highest open
/// rung (one past the top once all are climbed) and each rung's best run of right answers in a row.
/// A save from before the ladder kept its own has neither attribute: its rungs stay open as far as
/// its level opened them then, and <see cref="Keep"/> writes that down before the map moves on.
/// </summary>
public static class LadderProgress
{
    public const int Rungs = 10;

    public const string RungAttribute = "ladder";
    public const string BestAttribute = "ladderBest";

    /// <summary>The highest open rung, from 1 to one past the top.</summary>
    public static int OpenRung(XmlElement state, IDebugLog log)
    {
        if (!state.HasAttribute(RungAttribute))
        {
            return FromMapProgress(state);
        }

        if (XmlFile.IsInt(state.GetAttribute(RungAttribute), out var rung))
        {
            return Math.Clamp(rung, 1, Rungs + 1);
        }

        log.Warning($"The save's ladder rung \"{state.GetAttribute(RungAttribute)}\" is not a number; the rungs its level opened stay open");
        return FromMapProgress(state);
    }

    /// <summary>Each rung's best run, the first rung's first; a count that cannot be read is taken as none and told.</summary>
    public static int[] Best(XmlElement state, IDebugLog log)
    {
        var best = new int[Rungs];
        var counts = state.GetAttribute(BestAttribute).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < Math.Min(counts.Length, Rungs); i++)
        {
            if (XmlFile.IsInt(counts[i], out var run))
            {
                best[i] = Math.Clamp(run, 0, Rungs);
            }
            else
            {
                log.Warning($"The save's best run \"{counts[i]}\" on rung {i + 1} is not a number; taken as none");
            }
        }

        return best;
    }

    /// <summary>Adds the open rung to a save that lacks it, as its map progress stands before a change.</summary>
    public static void Keep(XmlElement state)
    {
        if (!state.HasAttribute(RungAttribute))
        {
            state.SetAttribute(RungAttribute, XmlFile.Decimal(FromMapProgress(state)));
        }
    }

    public static void SetOpenRung(XmlElement state, int rung) => state.SetAttribute(RungAttribute, XmlFile.Decimal(rung));

    public static void SetBest(XmlElement state, int[] best) => state.SetAttribute(BestAttribute, string.Join(' ', best.Select(XmlFile.Decimal)));

    /// <summary>Before the ladder kept its own progress, a rung was open up to the map's saved level, every rung once the game was won.</summary>
    private static int FromMapProgress(XmlElement state)
    {
        var (map, level) = SavedState.ProgressOf(state);
        return map > LevelTable.Maps ? Rungs : Math.Clamp(level, 1, Rungs);
    }
}
