namespace Trivalon.Game.State;

/// <summary>The tuning of one level's quiz screen.</summary>
public sealed record LevelTuning(int Map, int Level, int FirstId, int LastId, int QuestionsAmount, int Target, int CoinsWin, int TimeLeft);

/// <summary>
/// Every level of the ten maps. Each of the first four maps asks one answer more a round than the one
/// before and wants one more of them right; from the fourth on a round asks nine and wants seven, and
/// the maps grow harder by their questions alone, a theme each, and pay more. Each level draws on its
/// own run of the bank's ids, its answers plus two to spare, so the levels one after another use every
/// question of the bank exactly once.
/// </summary>
public static class LevelTable
{
    public const int Maps = 10;
    public const int LevelsPerMap = 10;

    /// <summary>The map whose round rule (answers asked, answers wanted) every later map keeps.</summary>
    private const int HardestRule = 4;

    /// <summary>Questions a level holds beyond the answers a round counts, for skips.</summary>
    public const int Spares = 2;

    public static IReadOnlyList<LevelTuning> All { get; } = Build();

    /// <summary>The ladder's ten rungs of ten questions, in a run of ids of their own after every map's.</summary>
    public const int LadderRungs = 10, QuestionsPerRung = 10;

    public static int LadderFirstId { get; } = All[^1].LastId + 1;

    /// <summary>The last id a bank holds: the ladder's last question.</summary>
    public static int LastId { get; } = LadderFirstId + (LadderRungs * QuestionsPerRung) - 1;

    private static LevelTuning[] Build()
    {
        var levels = new List<LevelTuning>();
        var first = 1;
        for (var map = 1; map <= Maps; map++)
        {
            var amount = 5 + Math.Min(map, HardestRule);
            var target = 3 + Math.Min(map, HardestRule);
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
