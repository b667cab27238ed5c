using Trivalon.Engine;

namespace Trivalon.Game.Screens;

/// <summary>The ladder: its map screen and the ten ladder screens.</summary>
public static class LadderScreens
{
    public static void Register(GameEngine engine)
    {
    }
}
