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
        var answers = screen.AllNodes().Select(n => n.Get<Answers>()).OfType<Answers>().First();
        answers.Fixed = MatchPlan.Round(match.Seed, tuning, round.Decided);
        MatchResultLayout.Build(screen.Root, round);
        MatchWording(screen.Root.Find("Round/TopBar")!, answers.LeaveDialog, tuning.Map);
    }

    /// <summary>
    /// A match's top bar says it is a match on its map (a level's goal means nothing in it), and its
    /// leave question says that leaving ends the match on the answers given.
    /// </summary>
    private static void MatchWording(Node bar, Node? leave, int map)
    {
        foreach (var (path, text) in new[]
        {
            ("Card/TitleEs", "¿Terminar la partida?"), ("Card/TitleEn", "End the match?"),
            ("Card/BodyEs", "Si sales ahora, la partida termina con las respuestas dadas."),
            ("Card/BodyEn", "If you leave now, the match ends on the answers given so far."),
        })
        {
            if (leave?.Find(path)?.Get<Label>() is { } label)
            {
                label.Text = text;
            }
        }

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
