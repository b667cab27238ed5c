using Trivalon.Engine.UI;
using Trivalon.Game.State;

namespace Trivalon.Game.Widgets;

/// <summary>
/// The coin count of the menu, the fortune wheel's coin dialog and the closing screen.
/// CoinsTxtNivelMenu is the field those layouts set, so it stays.
/// </summary>
public sealed class CoinsMenu : CountDisplay
{
    public Label? CoinsTxtNivelMenu;

    protected override Label? Target => CoinsTxtNivelMenu;
    protected override int Count => Global.Coins;
}
