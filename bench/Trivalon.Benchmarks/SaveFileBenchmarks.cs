using BenchmarkDotNet.Attributes;
using Trivalon.Engine.Services;
using Trivalon.Engine.Testing;
using Trivalon.Game;
using Trivalon.Game.Map;
using Trivalon.Game.State;
using Trivalon.Game.Widgets;

namespace Trivalon.Benchmarks;

/// <summary>
/// One save-file operation against a bare read, parse and atomic save of the same file. Both run in
/// a data folder on a memory-backed file system where the machine has one (/dev/shm): the flush to
/// disk is the same wait on both sides and would hide the work around it. What that flush costs on
/// the disk is its own figure.
/// </summary>
[MemoryDiagnoser]
public class SaveFileBenchmarks
{
    private const string MemoryBacked = "/dev/shm";

    private TestHost _host = null!;
    private DataFolder _disk = null!;
    private string _save = "";

    [GlobalSetup]
    public void Setup()
    {
        Global.ResetToStartValues();
        var folder = Directory.Exists(MemoryBacked) ? new TemporaryDataFolder(MemoryBacked) : new TemporaryDataFolder();
        _host = new TestHost(TrivalonGame.CreateResources(), files: folder);
        TrivalonGame.Install(_host.Engine);
        _host.Engine.LoadScreen("Map1");
        _save = _host.Files.ReadAllText("juego.xml");
        _disk = new DataFolder(Path.Combine(AppContext.BaseDirectory, "save-on-disk"));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Directory.Delete(_disk.Root, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void BareReadParseSave()
    {
        var document = XmlFile.Parse(_host.Files.ReadAllText("juego.xml"));
        _host.Files.WriteAllText("juego.xml", XmlFile.Format(document));
    }

    [Benchmark]
    public void AddReduceCoins() => Global.AddReduceCoins(true, 0);

    /// <summary>The same save written where the game keeps it, on the disk, flush and rename included.</summary>
    [Benchmark]
    public void SaveFlushedToTheDisk() => _disk.WriteAllText("juego.xml", _save);
}
