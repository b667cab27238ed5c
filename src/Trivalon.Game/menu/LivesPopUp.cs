using Trivalon.Engine.UI;
using Trivalon.Game.State;

namespace Trivalon.Game.Menu;

public sealed class LivesPopUp : CountDisplay
{
    public Label? Lives;

    protected override Label? Target => Lives;
    protected override int Count => Global.Lives;
}
