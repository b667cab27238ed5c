using Trivalon.Engine.Scene;
using Trivalon.Game.State;

namespace Trivalon.Game.Map;

/// <summary>
/// The closing screen of a won game; its way on leads back to the map the game state points at.
/// GotoMapScreenGlobalMap is the name the ending layout binds and the log reports, so it stays.
/// </summary>
public sealed class Ending : Component
{
    public void GotoMapScreenGlobalMap() => Engine.LoadScreen(ScreenNames.MapScreen(Global.MapNum));
}
