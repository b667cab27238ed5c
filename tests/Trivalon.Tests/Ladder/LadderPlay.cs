using System.Globalization;
using System.Text;
using Trivalon.Engine.Testing;
using Trivalon.Game;
using Trivalon.Game.Quiz;
using Trivalon.Tests.State;

namespace Trivalon.Tests.Ladder;

/// <summary>Plays the ladder on the headless host the way a player would: from its map, rung by rung.</summary>
internal static class LadderPlay
{
    /// <summary>A bank holding the given ids in the given order, each with one right and three wrong answers.</summary>
    public static string Bank(IEnumerable<int> ids)
    {
        var text = new StringBuilder("<bank lastAnswered=\"0\">");
        foreach (var id in ids)
        {
            var n = id.ToString(CultureInfo.InvariantCulture);
            text.Append(CultureInfo.InvariantCulture,
                $"<q id=\"{n}\" answered=\"false\"><Title>Question {n}</Title><answer correct=\"true\">Right {n}</answer>" +
                $"<answer correct=\"false\">Wrong {n}a</answer><answer correct=\"false\">Wrong {n}b</answer><answer correct=\"false\">Wrong {n}c</answer></q>");
        }

        return text.Append("</bank>").ToString();
    }

    /// <summary>The ladder map with the given save; the banks are made by its loader.</summary>
    public static TestHost OnLadder(int savedLevel, int coins = 12, string language = "En", int seed = 1234) =>
        OnLadder(SaveText.Of(1, savedLevel, lives: 5, coins: coins, lang: language), seed);

    /// <summary>The ladder map over a save file of the test's own.</summary>
    public static TestHost OnLadder(string save, int seed = 1234)
    {
        var host = GameHost.Start(seed, openSplash: false);
        host.Files.WriteAllText("juego.xml", save);
        host.Engine.LoadScreen(ScreenNames.Ladder);
        host.Frames(1);
        return host;
    }

    /// <summary>A save of this game with the ladder's own attributes on its state element.</summary>
    public static string SaveWithLadder(int map, int level, string ladder, int coins = 12) =>
        SaveText.Of(map, level, lives: 5, coins: coins, lang: "En").Replace("<partida ", $"<partida {ladder} ", StringComparison.Ordinal);

    /// <summary>Which of the ten rungs the ladder map has open.</summary>
    public static bool[] OpenRungs(TestHost host) =>
        [.. Enumerable.Range(1, 10).Select(i => !host.Node(RungPath(i)).Require<Trivalon.Game.Map.Level>().Locked)];

    public static string RungPath(int level) => $"{(level <= 5 ? "LevelContent" : "LevelContent1")}/Level{level}";

    /// <summary>Opens a rung from the ladder map, its bank holding ids 1 to 100 unless one is given.</summary>
    public static TestHost Open(int level = 3, int coins = 12, string language = "En", string? bank = null, int savedLevel = 10, int seed = 1234)
    {
        var host = OnLadder(savedLevel, coins, language, seed);
        host.Files.WriteAllText($"Questions{language}.xml", bank ?? Bank(Enumerable.Range(1, 100)));
        Assert.True(host.Press(RungPath(level)));
        Assert.Equal(ScreenNames.LadderScreen(level), host.ScreenName);
        return host;
    }

    public static Answer Controller(TestHost host) => host.Node("Ladder").Require<Answer>();

    public static Timer Clock(TestHost host) => host.Node("Ladder").Require<Timer>();

    public static void WaitForQuestion(TestHost host) => Assert.True(host.RunUntil(() => Controller(host).QuestionOpen, 2));

    /// <summary>The path of the answer button holding the right (or a wrong) answer.</summary>
    public static string ButtonFor(TestHost host, bool right)
    {
        var answer = Controller(host);
        var truth = answer.preguntas[answer.CurrentQuestionIndex].TrueAnswer;
        var index = Array.FindIndex(answer.AnswersBtnText, l => (l.Text == truth) == right);
        return $"Ladder/Answers/Answer{index + 1}";
    }

    /// <summary>Waits for the question, then taps the right (or a wrong) answer.</summary>
    public static void Tap(TestHost host, bool right)
    {
        WaitForQuestion(host);
        Assert.True(host.Press(ButtonFor(host, right)));
    }

    public static string Caption(TestHost host) => host.Label("Ladder/QuestionCard/Caption");

    public static string? Bar(TestHost host) => host.Node("Ladder/LockersBar").Require<Trivalon.Engine.UI.Image>().Sprite?.Name;
}
