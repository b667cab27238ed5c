using Trivalon.Engine.Scene;

namespace Trivalon.Game.Map;

/// <summary>The account entry point of the match screens.</summary>
public sealed class Main : Component
{
    public void EnterEmail() => Engine.LoadScreen(ScreenNames.EnterEmail);
}
