using System.Text;
using BenchmarkDotNet.Attributes;
using Trivalon.Game.Banks;
using Trivalon.Game.Map;
using Trivalon.Game.Quiz;
using Trivalon.Game.State;
using Trivalon.Game.Widgets;

namespace Trivalon.Benchmarks;

/// <summary>
/// A bank of 10,000 questions: its reading into the compact form, once a run, and the level
/// selection over that form, which parses nothing, against a bare parse of the same text. The
/// parse and the reading drop what they made before they return: a parse that handed its document
/// back would keep it alive through the next one, and every collection meanwhile would trace it.
/// </summary>
[MemoryDiagnoser]
public class SelectionBenchmarks
{
    private string _bank = "";
    private QuestionBank _read = null!;

    [GlobalSetup]
    public void Setup()
    {
        var text = new StringBuilder("<questions lastAnswered=\"0\">");
        for (var id = 1; id <= 10_000; id++)
        {
            text.Append($"<question id=\"{id}\" answered=\"false\"><Title>Question number {id}?</Title>")
                .Append($"<answer correct=\"true\">Right {id}</answer><answer correct=\"false\">Wrong A</answer>")
                .Append("<answer correct=\"false\">Wrong B</answer><answer correct=\"false\">Wrong C</answer></question>");
        }

        _bank = text.Append("</questions>").ToString();
        _read = QuestionBank.Read(_bank);
    }

    [Benchmark(Baseline = true)]
    public int BareParse() => XmlFile.Root(XmlFile.Parse(_bank)).ChildNodes.Count;

    [Benchmark]
    public int ReadIntoCompactForm() => QuestionBank.Read(_bank).Entries.Count;

    [Benchmark]
    public int LevelSelection()
    {
        var into = new List<Answers.Questions>();
        QuestionSelection.ForLevel(_read, 4_990, 5_001, into, Answers.Questions.From, withPicture: true);
        return into.Count;
    }
}
