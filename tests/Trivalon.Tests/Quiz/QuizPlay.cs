using System.Globalization;
using System.Text;
using Trivalon.Engine.Testing;
using Trivalon.Game.Quiz;
using Trivalon.Game.State;

namespace Trivalon.Tests.Quiz;

/// <summary>Plays a level's quiz screen on the headless host the way a player would.</summary>
internal static class QuizPlay
{
    /// <summary>A bank of <paramref name="count"/> questions, ids 1 up, each with one right and three wrong answers.</summary>
    public static string Bank(int count)
    {
        var text = new StringBuilder("<bank lastAnswered=\"0\">");
        for (var id = 1; id <= count; id++)
        {
            var n = id.ToString(CultureInfo.InvariantCulture);
            text.Append(CultureInfo.InvariantCulture,
                $"<q id=\"{n}\" answered=\"false\"><Title>Question {n}</Title><answer correct=\"true\">Right {n}</answer>" +
                $"<answer correct=\"false\">Wrong {n}a</answer><answer correct=\"false\">Wrong {n}b</answer><answer correct=\"false\">Wrong {n}c</answer></q>");
        }

        return text.Append("</bank>").ToString();
    }

    /// <summary>Opens a level's quiz screen straight from the first map, with the given bank for the language.</summary>
    public static TestHost Open(int map = 1, int level = 1, int seed = 1234, string? bank = null, string language = "En")
    {
        var host = GameHost.OnFirstMap(seed);
        Global.SelectedLang = language;
        if (bank is not null)
        {
            host.Files.WriteAllText($"Questions{language}.xml", bank);
        }

        Global.MapNum = map;
        Global.SelectedLevel = level;
        Global.isLastLevelnMap = level == 10;
        host.Engine.LoadScreen($"Level{map}-{level}");
        Assert.Equal($"Level{map}-{level}", host.ScreenName);
        return host;
    }

    public static Answers Round(TestHost host) => host.Node("Round").Require<Answers>();

    public static Timer Clock(TestHost host) => host.Node("Round").Require<Timer>();

    public static void WaitForQuestion(TestHost host) => Assert.True(host.RunUntil(() => Round(host).QuestionAllocated, 2));

    /// <summary>The answer button holding the right answer, or a wrong one.</summary>
    public static string ButtonFor(TestHost host, bool right)
    {
        var answers = Round(host);
        var truth = answers.preguntas[answers.CurrentQuestionIndex].TrueAnswer;
        var index = Array.FindIndex(answers.AnswersBtnText, l => l.Node.Parent!.IsActive && (l.Text == truth) == right);
        return $"Round/Answers/Answer{index + 1}";
    }

    /// <summary>Waits for the question, then taps the right (or a wrong) answer.</summary>
    public static void Answer(TestHost host, bool right)
    {
        WaitForQuestion(host);
        Assert.True(host.Press(ButtonFor(host, right)));
    }

    /// <summary>The answer texts on the buttons, in button order.</summary>
    public static string Order(TestHost host) => string.Join(" | ", Round(host).AnswersBtnText.Select(l => l.Text));
}
