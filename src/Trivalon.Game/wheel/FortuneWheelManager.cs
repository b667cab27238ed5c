namespace Trivalon.Game.Wheel;

/// <summary>
/// The practice wheel: the same wheel on a pile of practice coins that lives only as long as its
/// screen. Nothing is saved, and the game's coins are never touched. Its name is the one the log
/// reports the practice wheel under, so it stays.
/// </summary>
public sealed class FortuneWheelManager : WheelSpin
{
    public FortuneWheelManager()
    {
        TurnCost = 300;
        CurrentCoinsAmount = 1000;
    }

    protected override int[] Awards { get; } = [1000, 100, 300, 700, 100, 200, 900, 100, 300, 500, 100, 200];

    protected override bool CanTurn => CurrentCoinsAmount >= TurnCost;

    protected override int BigAward => 500;

    protected override void OnReady()
    {
        PreviousCoinsAmount = CurrentCoinsAmount;
        ShowCoins(CurrentCoinsAmount);
    }

    public override void TurnWheel()
    {
        if (CurrentCoinsAmount < TurnCost)
        {
            return;
        }

        StartSpin();
    }

    protected override void PayAward(int award) => RewardCoins(award);
}
