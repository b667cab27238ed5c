using Trivalon.Engine;
using Trivalon.Engine.Scene;
using Trivalon.Game.Match;
using Trivalon.Game.Quiz;
using Trivalon.Game.State;

namespace Trivalon.Game.Screens;

/// <summary>The match screens: account, game type, friends, rounds and the match quiz.</summary>
public static class MatchScreens
{
    public static void Register(GameEngine engine)
    {
        engine.RegisterScreen(ScreenNames.EnterEmail, MatchLayout.BuildEnterEmail);
        engine.RegisterScreen(ScreenNames.StartGame, MatchStartLayout.Build);
        engine.RegisterScreen(ScreenNames.GameType, MatchLayout.BuildGameType);
        engine.RegisterScreen(ScreenNames.FBFriendsList, MatchLayout.BuildFriendsList);
        engine.RegisterScreen(ScreenNames.Rondas, MatchRoundsLayout.Build);
        engine.RegisterScreen(ScreenNames.Questions, BuildQuestions);
    }

    /// <summary>
    /// The match quiz: a round of the chosen level with the questions of the selected match's map
    /// (the player's map when no match is selected), and the match recording how the round ended.
    /// </summary>
    private static void BuildQuestions(Screen screen)
    {
        MatchRound.SelectOpenLevel();
        var services = screen.Engine.Services;
        var match = MatchFile.Selected(services.Files, services.Log);
        var map = Math.Clamp(match?.Map ?? Global.MapNum, 1, LevelTable.Maps);
        QuizLayout.Build(screen, LevelTable.All.First(t => t.Map == map && t.Level == Global.SelectedLevel));
        var round = screen.AllNodes().Select(n => n.Get<Answers>()).OfType<Answers>().FirstOrDefault();
        screen.Root.Add(new MatchRound { Round = round });
    }
}
