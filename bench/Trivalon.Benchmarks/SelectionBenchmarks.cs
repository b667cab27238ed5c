using System.Text;
using BenchmarkDotNet.Attributes;
using Trivalon.Game.Banks;
using Trivalon.Game.Map;
using Trivalon.Game.Quiz;
using Trivalon.Game.State;
using Trivalon.Game.Widgets;

namespace Trivalon.Benchmarks;

/// <summary>
/// The level selection over a bank of 10,000 questions against a bare parse of the same text. The
/// selection parses the text and then walks it, so its figure is at least 1.00. Both drop their
/// document before they return: a parse that handed its document back would keep it alive through
/// the next parse, and every collection meanwhile would trace it, which made the bare parse the
/// slower of the two.
/// </summary>
[MemoryDiagnoser]
public class SelectionBenchmarks
{
    private string _bank = "";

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
    }

    [Benchmark(Baseline = true)]
    public int BareParse() => XmlFile.Root(XmlFile.Parse(_bank)).ChildNodes.Count;

    [Benchmark]
    public int LevelSelection()
    {
        var into = new List<Answers.Questions>();
        QuestionSelection.ForLevel(_bank, 4_990, 5_001, into, Answers.Questions.From, withPicture: true);
        return into.Count;
    }
}
