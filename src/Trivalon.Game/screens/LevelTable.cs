namespace Trivalon.Game.Screens;

/// <summary>The tuning of one level's quiz screen.</summary>
public sealed record LevelTuning(int Map, int Level, int FirstId, int LastId, int QuestionsAmount, int Target, int CoinsWin, int TimeLeft);

/// <summary>
/// Every level of the three maps. Each level draws on its own twelve questions of the bank (ten to
/// count at most, two to spare); later maps ask more answers, want more of them right, and pay more.
/// </summary>
public static class LevelTable
{
    public const int Maps = 4;
    public const int LevelsPerMap = 10;
    public const int QuestionsPerLevel = 12;

    public static IReadOnlyList<LevelTuning> All { get; } =
        [.. Enumerable.Range(1, Maps).SelectMany(map => Enumerable.Range(1, LevelsPerMap).Select(level => Tune(map, level)))];

    private static LevelTuning Tune(int map, int level)
    {
        var first = ((((map - 1) * LevelsPerMap) + (level - 1)) * QuestionsPerLevel) + 1;
        var (amount, target) = map switch
        {
            1 => (6, level <= 5 ? 4 : 5),
            2 => (8, level <= 5 ? 5 : 6),
            _ => (10, level <= 5 ? 7 : 8),
        };
        return new LevelTuning(map, level, first, first + QuestionsPerLevel - 1, amount, target, CoinsWin: 1 + (2 * map), TimeLeft: 10);
    }
}
