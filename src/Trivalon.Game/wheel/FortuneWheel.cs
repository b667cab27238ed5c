using Trivalon.Engine;
using Trivalon.Game.State;

namespace Trivalon.Game.Wheel;

/// <summary>
/// The fortune wheel: a turn costs the player 2 saved coins and the drawn sector's award is saved
/// the moment the wheel stops.
/// </summary>
public sealed class FortuneWheel : WheelSpin
{
    /// <summary>What every turn takes from the save, whatever the layout's price says.</summary>
    private const int SavedTurnPrice = 2;

    /// <summary>
    /// The sector at −330 pays 1 (rather than 2): five sectors of 1 spread round the wheel, and a turn
    /// worth 31/12 coins on average for its 2.
    /// </summary>
    protected override int[] Awards { get; } = [2, 1, 3, 1, 2, 1, 5, 1, 2, 10, 2, 1];

    protected override bool CanTurn => Global.Coins >= TurnCost;

    protected override void OnCreate()
    {
        CurrentCoinsAmount = Global.Coins;
        PreviousCoinsAmount = Global.Coins;
        ShowCoins(CurrentCoinsAmount);
    }

    protected override void OnReady() => CurrentCoinsAmount = Global.Coins;

    /// <summary>
    /// Where the wheel's way back leads: the map or the menu the player came from, kept through a
    /// visit to the practice wheel; the menu when the player came from anywhere else.
    /// </summary>
    public static string WayBack(GameEngine engine)
    {
        var from = engine.PreviousScreenName;
        if (from == ScreenNames.Menu || ScreenNames.MapNumber(from) is not null)
        {
            Global.WheelCameFrom = from;
        }
        else if (from != ScreenNames.PracticeWheel)
        {
            Global.WheelCameFrom = ScreenNames.Menu;
        }

        return Global.WheelCameFrom;
    }

    /// <summary>The way back: to the map or the menu the player came to the wheel from.</summary>
    public void GoBack() => Engine.LoadScreen(Global.WheelCameFrom is "" ? ScreenNames.Menu : Global.WheelCameFrom);

    /// <summary>A turn and an award keep the count in step with the save; coins from elsewhere (the coin dialog's video) count up as an award does.</summary>
    protected override void RefreshCoins()
    {
        if (CurrentCoinsAmount != Global.Coins)
        {
            CountTo(Global.Coins);
        }
    }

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
