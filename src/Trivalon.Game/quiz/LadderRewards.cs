namespace Trivalon.Game.Quiz;

/// <summary>What a won rung pays: more for its first climb than for a replay, more the higher it stands.</summary>
public sealed record RungReward(int Rung, int FirstWin, int Replay);

/// <summary>
/// The ladder's figures in one table: what each rung pays and what its two jumps cost. A rung asks
/// ten answers in a row with no mistake on one clock, harder than a level of the first maps, so its
/// first climb pays above such a level (<see cref="State.LevelTable"/> pays 3 on the first map) and
/// rises by two a rung; a replay, of ten questions the player has met before, pays a little over a
/// first map's level and rises by one. Each jump costs less than the lowest replay, and both
/// together less than the lowest first climb: a player who buys help and wins still comes out ahead.
/// </summary>
public static class LadderRewards
{
    public static IReadOnlyList<RungReward> All { get; } =
    [
        new(1, 6, 4),
        new(2, 8, 5),
        new(3, 10, 6),
        new(4, 12, 7),
        new(5, 14, 8),
        new(6, 16, 9),
        new(7, 18, 10),
        new(8, 20, 11),
        new(9, 22, 12),
        new(10, 24, 13),
    ];

    /// <summary>Three questions ahead: the skip of the ladder.</summary>
    public static PowerUpOffer Ahead { get; } = PowerUpTable.Of(PowerUp.Skip) with { Price = 2 };

    /// <summary>Straight to the sixth: the ladder's net, with a picture of its own.</summary>
    public static PowerUpOffer Sixth { get; } = PowerUpTable.Of(PowerUp.Shield) with { Price = 3, Icon = "IconSixth" };

    /// <summary>What a win of the rung pays now: its first climb while it is the ladder's highest open rung, else a replay.</summary>
    public static int PayNow(int rung) => Pay(rung, firstWin: rung >= State.Global.LadderRung);

    /// <summary>The coins a win of the rung pays, its first climb or a replay.</summary>
    public static int Pay(int rung, bool firstWin)
    {
        var reward = All[Math.Clamp(rung, 1, All.Count) - 1];
        return firstWin ? reward.FirstWin : reward.Replay;
    }
}
