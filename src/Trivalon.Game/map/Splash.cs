using Trivalon.Engine.Scene;
using Trivalon.Game.State;

namespace Trivalon.Game.Map;

/// <summary>The first screen: after three seconds it opens the map the game state points at.</summary>
public sealed class Splash : Component
{
    protected override void OnReady() => CallLater(GotoMapScreenGlobalMap, 3);

    public void GotoMapScreenGlobalMap() => Engine.LoadScreen(ScreenNames.MapScreen(Global.MapNum));
}
