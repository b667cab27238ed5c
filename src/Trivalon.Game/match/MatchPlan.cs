using Trivalon.Engine.Services;
using Trivalon.Game.Quiz;
using Trivalon.Game.State;

namespace Trivalon.Game.Match;

/// <summary>
/// What a match plays, drawn from its seed alone: a map's round rule (answers asked, answers
/// wanted), its questions out of the whole map's share of the bank (with the level's spares for a
/// skip) and the answer order of each. Two computers with the same seed play the same round.
/// </summary>
public static class MatchPlan
{
    /// <summary>A round over the whole map: every question of its levels to choose from, its first level's rule.</summary>
    public static LevelTuning Tuning(int map)
    {
        var levels = LevelTable.All.Where(t => t.Map == Math.Clamp(map, 1, LevelTable.Maps)).ToList();
        return levels[0] with { FirstId = levels[0].FirstId, LastId = levels[^1].LastId };
    }

    /// <summary>The ids the match asks, in order: a shuffle of the map's ids drawn from the seed.</summary>
    public static IReadOnlyList<int> QuestionIds(uint seed, LevelTuning tuning)
    {
        var ids = Enumerable.Range(tuning.FirstId, tuning.LastId - tuning.FirstId + 1).ToArray();
        var draw = new SeededRandom(unchecked((int)seed)).Stream(-1);
        for (var i = ids.Length - 1; i > 0; i--)
        {
            var j = draw.Range(0, i + 1);
            (ids[i], ids[j]) = (ids[j], ids[i]);
        }

        return ids[..Math.Min(ids.Length, tuning.QuestionsAmount + LevelTable.Spares)];
    }

    public static FixedRound Round(uint seed, LevelTuning tuning, Action<int, int> decided) =>
        new(QuestionIds(seed, tuning), unchecked((int)seed), decided);
}
