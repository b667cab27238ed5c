using Trivalon.Engine.UI;
using Trivalon.Game.State;

namespace Trivalon.Game.Widgets;

public sealed class CoinsMenu : CountDisplay
{
    public Label? CoinsTxtNivelMenu;

    protected override Label? Target => CoinsTxtNivelMenu;
    protected override int Count => Global.Coins;
}
