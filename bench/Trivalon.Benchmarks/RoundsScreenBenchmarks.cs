using System.Globalization;
using BenchmarkDotNet.Attributes;
using Trivalon.Engine.Testing;

namespace Trivalon.Benchmarks;

/// <summary>
/// The rounds list of a save holding ten thousand matches: showing the screen (the save read and
/// every row of the window built), and a second of frames at rest on it.
/// </summary>
[MemoryDiagnoser]
public class RoundsScreenBenchmarks
{
    private TestHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = QuizScreenBenchmarks.GameAt("Map1");
        var entries = string.Concat(Enumerable.Range(1, 10_000).Select(i => string.Create(CultureInfo.InvariantCulture,
            $"<level GUID=\"m{i}\" Finished=\"{(i % 2 == 0 ? "true" : "false")}\" LevelNum=\"1\" mypoints=\"3\" IFinishedAt=\"03/01/2026 10:00:00\" />")));
        var save = _host.Files.ReadAllText("juego.xml");
        _host.Files.WriteAllText("juego.xml", save.Replace("<partidas />", $"<partidas>{entries}</partidas>", StringComparison.Ordinal));
        _host.Engine.LoadScreen("Rondas");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void ShowTheRoundsScreen()
    {
        _host.Engine.LoadScreen("Rondas");
        _host.Engine.Frame(1.0 / 60.0);
    }

    /// <summary>A second of frames with nothing pressed; the figure is per frame.</summary>
    [Benchmark(OperationsPerInvoke = 60)]
    public void FramesAtRest()
    {
        for (var i = 0; i < 60; i++)
        {
            _host.Engine.Frame(1.0 / 60.0);
        }
    }
}
