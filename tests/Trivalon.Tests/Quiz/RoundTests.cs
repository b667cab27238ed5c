using Trivalon.Engine.Testing;
using Trivalon.Game.Quiz;
using Trivalon.Game.State;

namespace Trivalon.Tests.Quiz;

public sealed class RoundTests
{
    private static Answers Round(TestHost host) => host.Node("Round").Require<Answers>();

    /// <summary>Waits for the question to be on the buttons and taps the right (or a wrong) answer.</summary>
    private static void Answer(TestHost host, bool right)
    {
        var answers = Round(host);
        Assert.True(host.RunUntil(() => answers.QuestionAllocated, 2));
        var truth = answers.preguntas[answers.CurrentQuestionIndex].TrueAnswer;
        var index = Array.FindIndex(answers.AnswersBtnText, l => (l.Text == truth) == right);
        Assert.True(host.Press($"Round/Answers/Answer{index + 1}"));
    }

    [Fact]
    public void A_new_player_wins_level_one_and_comes_back_to_the_map_with_level_two_open()
    {
        using var host = GameHost.OnFirstMap();
        var coins = Global.Coins;
        var lives = Global.Lives;
        Assert.True(host.Press("LevelContent1/Level1"));
        Assert.Equal("Level1-1", host.ScreenName);
        var answers = Round(host);
        for (var i = 0; i < answers.QuestionsAmount; i++)
        {
            Answer(host, right: true);
            if (i + 1 < answers.QuestionsAmount)
            {
                Assert.True(host.Press("Round/Feedback/Card/Continue"));
            }
        }

        var decided = host.Engine.Time;
        Assert.True(host.RunUntil(() => host.ScreenName == "Map1", 5));
        Assert.InRange(host.Engine.Time - decided, 3.2 - 0.02, 3.2 + 0.02);
        Assert.False(host.Node("LevelContent1/Level2").Require<Trivalon.Game.Map.Level>().Locked);
        Assert.True(host.Node("LevelContent1/Level3").Require<Trivalon.Game.Map.Level>().Locked);
        Assert.Equal(coins + 3, Global.Coins);
        Assert.Equal(lives - 1, Global.Lives);
        var saved = host.Files.ReadAllText("juego.xml");
        Assert.Contains("level=\"2\"", saved);
        Assert.Contains($"coins=\"{coins + 3}\"", saved);
        Assert.Contains($"lives=\"{lives - 1}\"", saved);
        Assert.Contains("Screen loaded: Level1-1", host.Log.Lines);
    }
}
