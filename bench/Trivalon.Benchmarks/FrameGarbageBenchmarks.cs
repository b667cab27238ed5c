using BenchmarkDotNet.Attributes;
using Trivalon.Engine.Testing;
using Trivalon.Game;
using Trivalon.Game.Map;
using Trivalon.Game.Quiz;
using Trivalon.Game.State;
using Trivalon.Game.Widgets;

namespace Trivalon.Benchmarks;

/// <summary>
/// The bytes one frame of the game allocates (the "Allocated" column, per frame) where nothing
/// happens: a map at rest, and a question running, its two clocks ticking. Each iteration starts
/// from a question just put up, so every measured frame lies inside one question's ten seconds.
/// <code>dotnet run -c Release --project bench/Trivalon.Benchmarks -- --filter '*FrameGarbage*'</code>
/// </summary>
[MemoryDiagnoser]
public class FrameGarbageBenchmarks
{
    private const int MapFrames = 600;
    private const int QuestionFrames = 300;
    private TestHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        Global.ResetToStartValues();
        _host = new TestHost(TrivalonGame.CreateResources());
        TrivalonGame.Install(_host.Engine);
        _host.Engine.LoadScreen(TrivalonGame.FirstScreen);
        _host.Advance(5);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(OperationsPerInvoke = MapFrames)]
    [InvocationCount(1)]
    public void FrameOnARestingMap() => _host.Frames(MapFrames);

    /// <summary>A fresh question for each iteration, left to run a second before the measured frames.</summary>
    [IterationSetup(Target = nameof(FrameDuringAQuestion))]
    public void PutUpAQuestion()
    {
        // Every try spends a life; the benchmark must never run out.
        Global.Lives = LifeClock.Full;
        _host.Engine.LoadScreen("Level1-1");
        var answers = _host.Screen.Find("Round")!.Get<Answers>()!;
        _host.RunUntil(() => answers.QuestionAllocated, 2);
        _host.Frames(60);
    }

    [Benchmark(OperationsPerInvoke = QuestionFrames)]
    [InvocationCount(1)]
    public void FrameDuringAQuestion() => _host.Frames(QuestionFrames);
}
