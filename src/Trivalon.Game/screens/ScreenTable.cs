using Trivalon.Engine;

namespace Trivalon.Game.Screens;

/// <summary>
/// Every screen of the game, by name. The match screens ("Questions", "Rondas", "StartGame",
/// "EnterEmail", "GameType", "FBFriendsList") are not built yet, so asking for them leaves the
/// current screen in place.
/// </summary>
public static class ScreenTable
{
    public static void Register(GameEngine engine)
    {
        engine.RegisterScreen(TrivalonGame.FirstScreen, SplashLayout.Build);
        engine.RegisterScreen(ScreenNames.Menu, MenuLayout.Build);
        engine.RegisterScreen(ScreenNames.Ending, EndingLayout.Build);
        engine.RegisterScreen(ScreenNames.Wheel, WheelLayout.BuildFortune);
        engine.RegisterScreen(ScreenNames.PracticeWheel, WheelLayout.BuildPractice);
        for (var map = 1; map <= LevelTable.Maps; map++)
        {
            var number = map;
            engine.RegisterScreen(ScreenNames.MapScreen(map), screen => MapLayout.Build(screen, number));
        }

        foreach (var tuning in LevelTable.All)
        {
            engine.RegisterScreen(ScreenNames.LevelScreen(tuning.Map, tuning.Level), screen => QuizLayout.Build(screen, tuning));
        }
    }
}
