namespace Trivalon.Game.Wheel;

/// <summary>
/// The practice wheel: the same wheel on a pile of practice coins that lives only as long as its
/// screen. Nothing is saved, and the game's coins are never touched.
/// </summary>
public sealed class FortuneWheelManager : WheelSpin
{
    private static readonly int[] Awards = [1000, 100, 300, 700, 100, 200, 900, 100, 300, 500, 100, 200];

    public FortuneWheelManager()
    {
        TurnCost = 300;
        CurrentCoinsAmount = 1000;
    }

    public override int AwardFor(int k) => Awards[-k / 30];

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
