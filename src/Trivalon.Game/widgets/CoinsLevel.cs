using Trivalon.Engine.UI;
using Trivalon.Game.State;

namespace Trivalon.Game.Widgets;

public sealed class CoinsLevel : CountDisplay
{
    public Label? CoinsTxtNivel;

    protected override Label? Target => CoinsTxtNivel;
    protected override int Count => Global.Coins;
}
