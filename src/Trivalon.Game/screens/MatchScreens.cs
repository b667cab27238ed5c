using Trivalon.Engine;

namespace Trivalon.Game.Screens;

/// <summary>The match screens: account, game type, friends, rounds and the match quiz.</summary>
public static class MatchScreens
{
    public static void Register(GameEngine engine)
    {
    }
}
