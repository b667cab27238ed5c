using Trivalon.Engine;

namespace Trivalon.Game.Screens;

/// <summary>Every screen of the game, by name.</summary>
public static class ScreenTable
{
    public static void Register(GameEngine engine)
    {
        engine.RegisterScreen(TrivalonGame.FirstScreen, SplashLayout.Build);
    }
}
