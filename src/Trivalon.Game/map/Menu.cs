using Trivalon.Engine.Scene;

namespace Trivalon.Game.Map;

/// <summary>The menu screen's way back to the levels.</summary>
public sealed class Menu : Component
{
    public void Niveles() => Engine.LoadScreen(ScreenNames.FirstMap);
}
