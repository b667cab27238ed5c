using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Trivalon.Engine.Testing;
using Trivalon.Game.Banks;

namespace Trivalon.Benchmarks;

/// <summary>
/// Opening level 1's quiz screen with the shipped bank (1,040 questions) and with one eleven times
/// as large (11,400: the shipped questions and copies of them under new ids), the bank read once
/// before, as the splash's check does; and what the compact form of each bank holds on the heap.
/// </summary>
[MemoryDiagnoser]
public class BankSizeBenchmarks
{
    private TestHost _host = null!;

    [Params(1_040, 11_400)]
    public int Questions { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = QuizScreenBenchmarks.GameAt("Map1");
        _host.Files.WriteAllText("QuestionsEn.xml", Grown(_host.Files.ReadAllText("QuestionsEn.xml"), Questions));
        _host.Engine.LoadScreen("Level1-1");
        var before = GC.GetTotalMemory(forceFullCollection: true);
        var kept = QuestionBank.Read(_host.Files.ReadAllText("QuestionsEn.xml"));
        Console.WriteLine($"// {Questions} questions: {kept.Entries.Count} in the compact form, {(GC.GetTotalMemory(forceFullCollection: true) - before) / 1024} KiB on the heap");
        GC.KeepAlive(kept);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void OpenQuizScreen() => _host.Engine.LoadScreen("Level1-1");

    /// <summary>The bank with copies of its questions under ids past its last until it holds <paramref name="questions"/>.</summary>
    private static string Grown(string bank, int questions)
    {
        var start = bank.IndexOf("<question ", StringComparison.Ordinal);
        var end = bank.LastIndexOf("</questions>", StringComparison.Ordinal);
        var shipped = bank[start..end].Split("<question ", StringSplitOptions.RemoveEmptyEntries);
        var text = new StringBuilder(bank, 0, end, bank.Length * (questions / shipped.Length + 1));
        for (var id = shipped.Length + 1; id <= questions; id++)
        {
            var copy = shipped[(id - 1) % shipped.Length];
            var idEnd = copy.IndexOf('"', copy.IndexOf('"') + 1);
            text.Append("<question id=\"").Append(id.ToString(CultureInfo.InvariantCulture)).Append(copy[idEnd..]);
        }

        return text.Append("</questions>").ToString();
    }
}
