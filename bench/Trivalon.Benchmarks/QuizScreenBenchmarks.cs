using BenchmarkDotNet.Attributes;
using Trivalon.Engine.Testing;
using Trivalon.Game;
using Trivalon.Game.State;

namespace Trivalon.Benchmarks;

/// <summary>
/// Creating a level's quiz screen (read, parse, select, build) against a bare parse of its bank, and
/// one frame of a running round, to set against the 16.7 ms of a 60 Hz frame.
/// </summary>
[MemoryDiagnoser]
public class QuizScreenBenchmarks
{
    private TestHost _host = null!;
    private string _bank = "";

    [GlobalSetup]
    public void Setup()
    {
        Global.ResetToStartValues();
        _host = new TestHost(TrivalonGame.CreateResources());
        TrivalonGame.Install(_host.Engine);
        _host.Engine.LoadScreen("Map1");
        _bank = _host.Files.ReadAllText("QuestionsEn.xml");
        _host.Engine.LoadScreen("Level1-1");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public object BareParseOfTheBank() => XmlFile.Parse(_bank);

    [Benchmark]
    public void CreateQuizScreen()
    {
        // Each creation spends a life in the save file, as in the game.
        _host.Engine.LoadScreen("Level1-1");
    }

    /// <summary>Ten seconds of a round with no answer given, frame by frame; the figure is per frame.</summary>
    [Benchmark(OperationsPerInvoke = 600)]
    public void FramesOfARound()
    {
        _host.Engine.LoadScreen("Level1-1");
        for (var i = 0; i < 600; i++)
        {
            _host.Engine.Frame(1.0 / 60.0);
        }
    }
}
