using Trivalon.Engine.Scene;

namespace Trivalon.Game.Map;

/// <summary>
/// The account entry point of the match screens. Its name and EnterEmail are the ones the menu
/// layout binds and the log reports, so they stay.
/// </summary>
public sealed class Main : Component
{
    public void EnterEmail() => Engine.LoadScreen(ScreenNames.EnterEmail);
}
