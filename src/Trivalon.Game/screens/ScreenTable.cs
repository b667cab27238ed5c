/*
 * Binds screen names to the layout methods that fill them, so Register has to run before the
 * engine is asked for one of these names. Fixed screens come first, then the ladder and match
 * groups, then one screen per map and one per entry of LevelTable.All.
 */
using Trivalon.Engine;
using Trivalon.Game.State;

namespace Trivalon.Game.Screens;

/// <summary>Every screen of the game, by name.</summary>
public static class ScreenTable
{
    public static void Register(GameEngine engine)
    {
        engine.RegisterScreen(TrivalonGame.FirstScreen, SplashLayout.Build);
        engine.RegisterScreen(ScreenNames.Menu, MenuLayout.Build);
        engine.RegisterScreen(ScreenNames.Ending, EndingLayout.Build);
        engine.RegisterScreen(ScreenNames.Wheel, WheelLayout.BuildFortune);
        engine.RegisterScreen(ScreenNames.PracticeWheel, WheelLayout.BuildPractice);
        LadderScreens.Register(engine);
        MatchScreens.Register(engine);
        for (var map = 1; map <= LevelTable.Maps; map++)
        {
            // A for loop has one variable for all its passes, so a lambda holding map itself would
            // later read Maps + 1; foreach gives tuning afresh each pass.
            var number = map;
            engine.RegisterScreen(ScreenNames.MapScreen(map), screen => MapLayout.Build(screen, number));
        }

        foreach (var tuning in LevelTable.All)
        {
            engine.RegisterScreen(ScreenNames.LevelScreen(tuning.Map, tuning.Level), screen => QuizLayout.Build(screen, tuning));
        }
    }
}
