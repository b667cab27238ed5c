using Trivalon.Engine;

namespace Trivalon.Game.Screens;

/// <summary>The ladder: its map screen and the ten ladder screens, one a rung.</summary>
public static class LadderScreens
{
    public static void Register(GameEngine engine)
    {
        engine.RegisterScreen(ScreenNames.Ladder, LadderMapLayout.Build);
        for (var level = 1; level <= LadderMapLayout.Rungs; level++)
        {
            var rung = level;
            engine.RegisterScreen(ScreenNames.LadderScreen(rung), screen => LadderLayout.Build(screen, rung));
        }
    }
}
