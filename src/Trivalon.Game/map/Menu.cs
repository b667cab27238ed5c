using Trivalon.Engine.Scene;

namespace Trivalon.Game.Map;

/// <summary>
/// The menu screen's way back to the levels. Niveles is the name the ending layout binds and the
/// log reports, so it stays.
/// </summary>
public sealed class Menu : Component
{
    public void Niveles() => Engine.LoadScreen(ScreenNames.FirstMap);
}
