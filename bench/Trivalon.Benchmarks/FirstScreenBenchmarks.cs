using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Trivalon.Engine.Testing;

namespace Trivalon.Benchmarks;

/// <summary>
/// The first map and the first quiz screen as a player meets them: each measured once per fresh
/// process, its code not compiled and its pictures and sounds not made yet, with the screen before
/// it already shown.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 15, warmupCount: 0, iterationCount: 1)]
public class FirstScreenBenchmarks
{
    private TestHost _host = null!;

    [GlobalSetup(Target = nameof(FirstMap))]
    public void AtSplash() => _host = QuizScreenBenchmarks.GameAt("Splash");

    [GlobalSetup(Target = nameof(FirstQuizScreen))]
    public void AtMap() => _host = QuizScreenBenchmarks.GameAt("Map1");

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void FirstMap() => _host.Engine.LoadScreen("Map1");

    [Benchmark]
    public void FirstQuizScreen() => _host.Engine.LoadScreen("Level1-1");
}
