using BenchmarkDotNet.Attributes;
using Trivalon.Engine.Testing;
using Trivalon.Game;
using Trivalon.Game.Map;
using Trivalon.Game.State;
using Trivalon.Game.Widgets;

namespace Trivalon.Benchmarks;

/// <summary>
/// Creating a level's quiz screen (read, parse, select, build) against a bare parse of its bank: once
/// more in a game that has shown it before, and for the first time in a game whose pictures are not
/// painted yet (the code already compiled; the first time in a fresh process is
/// <see cref="FirstScreenBenchmarks"/>). Then the game's own work in one frame of a running round,
/// the round created before the frames are timed, without the scene's recording and drawing, which
/// only the window benchmark sees.
/// </summary>
[MemoryDiagnoser]
public class QuizScreenBenchmarks
{
    private TestHost _host = null!;
    private string _bank = "";

    [GlobalSetup]
    public void Setup()
    {
        _host = GameAt("Map1");
        _bank = _host.Files.ReadAllText("QuestionsEn.xml");
        _host.Engine.LoadScreen("Level1-1");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>A fresh game on the first map, its resources not made yet.</summary>
    internal static TestHost GameAt(string screen)
    {
        Global.ResetToStartValues();
        var host = new TestHost(TrivalonGame.CreateResources());
        TrivalonGame.Install(host.Engine);
        host.Engine.LoadScreen(screen);
        return host;
    }

    [Benchmark(Baseline = true)]
    public int BareParseOfTheBank() => XmlFile.Root(XmlFile.Parse(_bank)).ChildNodes.Count;

    [Benchmark]
    public void CreateQuizScreenAgain()
    {
        // Each creation spends a life in the save file, as in the game.
        _host.Engine.LoadScreen("Level1-1");
    }

    [IterationSetup(Target = nameof(CreateFirstQuizScreenOfAGame))]
    public void FreshGame()
    {
        _host.Dispose();
        _host = GameAt("Map1");
    }

    [Benchmark]
    public void CreateFirstQuizScreenOfAGame() => _host.Engine.LoadScreen("Level1-1");

    /// <summary>A fresh round for every invocation of the frames, its creation outside the figure.</summary>
    [IterationSetup(Target = nameof(GameLogicPerFrameOfARound))]
    public void FreshRound() => _host.Engine.LoadScreen("Level1-1");

    /// <summary>Ten seconds of a round with no answer given, frame by frame; the figure is per frame.</summary>
    [Benchmark(OperationsPerInvoke = 600)]
    public void GameLogicPerFrameOfARound()
    {
        for (var i = 0; i < 600; i++)
        {
            _host.Engine.Frame(1.0 / 60.0);
        }
    }
}
