namespace Trivalon.Game.State;

/// <summary>The tuning of one level's quiz screen.</summary>
public sealed record LevelTuning(int Map, int Level, int FirstId, int LastId, int QuestionsAmount, int Target, int CoinsWin, int TimeLeft);

/// <summary>
/// Every level of the four maps. Each map asks one answer more a round than the one before and wants
/// one more of them right; each level draws on its own run of the bank's ids, its answers plus two to
/// spare, so the levels one after another use every question of the bank exactly once.
/// </summary>
public static class LevelTable
{
    public const int Maps = 4;
    public const int LevelsPerMap = 10;

    /// <summary>Questions a level holds beyond the answers a round counts, for skips.</summary>
    public const int Spares = 2;

    public static IReadOnlyList<LevelTuning> All { get; } = Build();

    private static LevelTuning[] Build()
    {
        var levels = new List<LevelTuning>();
        var first = 1;
        for (var map = 1; map <= Maps; map++)
        {
            var amount = 5 + map;
            var target = 3 + map;
            for (var level = 1; level <= LevelsPerMap; level++)
            {
                var last = first + amount + Spares - 1;
                levels.Add(new LevelTuning(map, level, first, last, amount, target, CoinsWin: 1 + (2 * map), TimeLeft: 10));
                first = last + 1;
            }
        }

        return [.. levels];
    }
}
