using Trivalon.Game.State;

namespace Trivalon.Game.Wheel;

/// <summary>
/// The fortune wheel: a turn costs the player 2 saved coins and the drawn sector's award is saved
/// the moment the wheel stops.
/// </summary>
public sealed class FortuneWheel : WheelSpin
{
    /// <summary>The award of each rest angle k = 0, −30, …, −330. The sector at −330 pays 1, like every other odd sector.</summary>
    private static readonly int[] Awards = [2, 1, 3, 1, 2, 1, 5, 1, 2, 10, 2, 1];

    /// <summary>What every turn takes from the save, whatever the layout's price says.</summary>
    public const int SavedTurnPrice = 2;

    public override int AwardFor(int k) => Awards[-k / 30];

    protected override bool CanTurn => Global.Coins >= TurnCost;

    protected override void OnCreate()
    {
        CurrentCoinsAmount = Global.Coins;
        PreviousCoinsAmount = Global.Coins;
        ShowCoins(CurrentCoinsAmount);
    }

    protected override void OnReady() => CurrentCoinsAmount = Global.Coins;

    protected override void RefreshCoins() => CurrentCoinsAmount = Global.Coins;

    public override void TurnWheel()
    {
        Global.AddReduceCoins(false, SavedTurnPrice);
        if (CurrentCoinsAmount < TurnCost)
        {
            return;
        }

        StartSpin();
    }

    protected override void PayAward(int award)
    {
        Global.AddReduceCoins(true, award);
        RewardCoins(award);
    }
}
