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
        engine.RegisterScreen(ScreenNames.MatchTurn, MatchTurnLayout.Build);
        engine.RegisterScreen(ScreenNames.JoinChallenge, MatchJoinLayout.Build);
        engine.RegisterScreen(ScreenNames.DisplayName, MatchNameLayout.Build);
    }

    /// <summary>
    /// The match quiz: the selected match's own round (its questions and orders from its seed, its
    /// result card at the end); with no match to play, a round of the chosen level on the player's map.
    /// </summary>
    private static void BuildQuestions(Screen screen)
    {
        var services = screen.Engine.Services;
        if (MatchBook.Selected(services.Files, services.Log) is not { Entry.Finished: false } match)
        {
            MatchRound.SelectOpenLevel();
            QuizLayout.Build(screen, LevelTable.All.First(t => t.Map == Math.Clamp(Global.MapNum, 1, LevelTable.Maps) && t.Level == Global.SelectedLevel));
            return;
        }

        var tuning = MatchPlan.Tuning(match.Entry.Map ?? Global.MapNum);
        QuizLayout.Build(screen, tuning);
        var round = screen.Root.Add(new MatchRound { Match = match });
        screen.AllNodes().Select(n => n.Get<Answers>()).OfType<Answers>().First().Fixed = MatchPlan.Round(match.Seed, tuning, round.Decided);
        MatchResultLayout.Build(screen.Root, round);
    }
}
