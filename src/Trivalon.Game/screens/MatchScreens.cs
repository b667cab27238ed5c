using Trivalon.Engine;
using Trivalon.Engine.Scene;
using Trivalon.Engine.UI;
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
        MatchTitle(screen.Root.Find("Round/TopBar")!, tuning.Map);
    }

    /// <summary>A match's top bar says it is a match on its map; a level's goal means nothing in it.</summary>
    private static void MatchTitle(Node bar, int map)
    {
        var name = XmlFile.Decimal(map);
        bar.Find("LevelTitleEs")!.Require<Label>().Text = $"Partida, mapa {name}";
        bar.Find("LevelTitleEn")!.Require<Label>().Text = $"Match, map {name}";
        bar.Find("Back/CaptionEs")!.Require<Label>().Text = "‹ Salir";
        bar.Find("Back/CaptionEn")!.Require<Label>().Text = "‹ Leave";
        bar.Find("TargetBadge")!.Hide();
        bar.Find("TargetCaptionEs")!.Require<Label>().Text = "";
        bar.Find("TargetCaptionEn")!.Require<Label>().Text = "";
    }
}
