using Trivalon.Engine.UI;
using Trivalon.Game.State;

namespace Trivalon.Game.Widgets;

/// <summary>
/// The coin count in the header of a quiz screen, a ladder screen and the ladder's map.
/// CoinsTxtNivel is the field those layouts set, so it stays.
/// </summary>
public sealed class CoinsLevel : CountDisplay
{
    public Label? CoinsTxtNivel;

    protected override Label? Target => CoinsTxtNivel;
    protected override int Count => Global.Coins;
}
