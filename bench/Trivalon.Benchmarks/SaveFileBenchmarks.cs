using BenchmarkDotNet.Attributes;
using Trivalon.Engine.Testing;
using Trivalon.Game;
using Trivalon.Game.State;

namespace Trivalon.Benchmarks;

/// <summary>One save-file operation against a bare read, parse and atomic save of the same file.</summary>
[MemoryDiagnoser]
public class SaveFileBenchmarks
{
    private TestHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        Global.ResetToStartValues();
        _host = new TestHost(TrivalonGame.CreateResources());
        TrivalonGame.Install(_host.Engine);
        _host.Engine.LoadScreen("Map1");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public void BareReadParseSave()
    {
        var document = XmlFile.Parse(_host.Files.ReadAllText("juego.xml"));
        _host.Files.WriteAllText("juego.xml", XmlFile.Format(document));
    }

    [Benchmark]
    public void AddReduceCoins() => Global.AddReduceCoins(true, 0);
}
