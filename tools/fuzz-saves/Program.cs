using System.Globalization;
using Trivalon.Engine.Testing;
using Trivalon.Game;
using Trivalon.Game.Quiz;
using Trivalon.Game.State;
using Trivalon.Tools.FuzzSaves;

// Mutates a save or a bank, starts the game on it headless and plays the first level of the map it
// lands on. Reported: errors the engine caught, files lost (neither in place nor kept aside), and
// levels that neither end on a card nor go back to a map.
var runs = ArgumentAfter("--runs") ?? 200;
var seed = ArgumentAfter("--seed") ?? Environment.TickCount;
var findings = Path.Combine(Directory.GetCurrentDirectory(), "fuzz-findings");
var resources = TrivalonGame.CreateResources();
string[] gameFiles = [Global.SaveFileName, "QuestionsEs.xml", "QuestionsEn.xml", "QuestionsFr.xml", "QuestionsIt.xml"];
var problems = 0;
var outcomes = new SortedDictionary<string, int>(StringComparer.Ordinal);
Console.WriteLine($"Fuzzing {runs} runs from seed {seed}");

for (var run = 0; run < runs; run++)
{
    var random = new Random(seed + run);
    // The hosts are left to go without disposing: that would delete the folder the run still reads.
    using var files = new TemporaryDataFolder();
    StartOnMap(files);

    var target = random.Next(2) == 0 ? Global.SaveFileName : "QuestionsEn.xml";
    var original = files.ReadAllText(target);
    // In a bank, the first level's questions; in the save, all of it.
    var focus = target == Global.SaveFileName ? original.Length : original.IndexOf("<question id=\"9\"", StringComparison.Ordinal);
    var (mutated, what) = Mutation.Apply(original, focus < 0 ? original.Length : focus, random);
    File.WriteAllText(files.PathOf(target), mutated);

    var found = new List<string>();
    try
    {
        var host = StartOnMap(files);
        var (outcome, stuck) = PlayFirstLevel(host);
        Count(outcome);
        found.AddRange(stuck);
        found.AddRange(host.Log.Warnings.Where(l => l.Contains(" failed in ", StringComparison.Ordinal) || l.StartsWith("Building screen", StringComparison.Ordinal))
            .Select(l => $"error caught: {FirstLine(l)}"));
    }
    catch (Exception ex)
    {
        found.Add($"exception: {ex.GetType().Name}: {FirstLine(ex.Message)}");
    }

    Count(Directory.EnumerateFiles(files.Root, "*.damaged-*.xml").Any() ? "a file kept aside" : "nothing kept aside");
    found.AddRange(gameFiles.Where(f => !files.Exists(f)).Select(f => $"lost: {f}"));
    if (!Kept(files, target, mutated))
    {
        found.Add($"lost: the changed {target} is neither in use nor kept aside");
    }

    if (found.Count > 0)
    {
        problems += found.Count;
        Directory.CreateDirectory(findings);
        var copy = Path.Combine(findings, $"run-{seed + run}-{target}");
        File.WriteAllText(copy, mutated);
        Console.WriteLine($"run {run} (seed {seed + run}), {target}, {what}; the file is in {copy}");
        found.ForEach(f => Console.WriteLine($"  {f}"));
    }
}

Console.WriteLine(string.Join(", ", outcomes.Select(o => $"{o.Key}: {o.Value}")));
Console.WriteLine(problems == 0 ? "No problems found" : $"{problems} problems found");
return problems == 0 ? 0 : 1;

void Count(string outcome) => outcomes[outcome] = outcomes.GetValueOrDefault(outcome) + 1;

// A start of the game on the folder, waited through the splash onto the map it opens.
TestHost StartOnMap(TemporaryDataFolder files)
{
    Global.ResetToStartValues();
    var host = new TestHost(resources, files: files);
    TrivalonGame.Install(host.Engine);
    host.Engine.LoadScreen(TrivalonGame.FirstScreen);
    host.Advance(3.1);
    return host;
}

// Presses the first level and answers every question right; the level must end on a card or go back to a map.
(string Outcome, List<string> Stuck) PlayFirstLevel(TestHost host)
{
    var map = host.ScreenName;
    if (!ScreenNames.MapNumber(map).HasValue || host.Screen.Root.Find("LevelContent1/Level1") is null)
    {
        return ($"landed on {map}", []);
    }

    host.Press("LevelContent1/Level1");
    if (host.ScreenName == map)
    {
        // No life left or a bank that cannot be read: the map says why and the level does not start.
        return ("level refused on the map", []);
    }

    var quiz = host.ScreenName;
    for (var step = 0; step < 6000 && host.ScreenName == quiz; step++)
    {
        foreach (var card in new[] { "WinScreen", "FailScreen", "TimeUpScreen" })
        {
            if (Shown(host, $"Round/{card}"))
            {
                return (card, []);
            }
        }

        if (host.Screen.Root.Find("Round")?.Get<Answers>() is { QuestionOnShow: true } answers)
        {
            var truth = answers.preguntas[answers.CurrentQuestionIndex].TrueAnswer;
            var index = Array.FindIndex(answers.AnswersBtnText, l => l.Node.Parent!.IsActive && l.Text == truth);
            if (index >= 0)
            {
                host.Press($"Round/Answers/Answer{index + 1}");
            }
        }

        if (Shown(host, "Round/Feedback/Card/Continue"))
        {
            host.Press("Round/Feedback/Card/Continue");
        }

        host.Frames(1);
    }

    return host.ScreenName == quiz
        ? ("stuck", [$"stuck: {quiz} shows no end card after {host.Engine.Time.ToString("0", CultureInfo.InvariantCulture)} s"])
        : ($"left for {host.ScreenName}", []);
}

static bool Shown(TestHost host, string path) => host.Screen.Root.Find(path)?.IsActive == true;

// The changed file is either still the one in use (readable as XML, perhaps rewritten since) or kept aside whole.
static bool Kept(TemporaryDataFolder files, string target, string mutated) =>
    Directory.EnumerateFiles(files.Root, $"{Path.GetFileNameWithoutExtension(target)}.damaged-*.xml").Any(f => File.ReadAllText(f) == mutated) ||
    (files.Exists(target) && XmlFile.IsWellFormed(files.ReadAllText(target)));

static string FirstLine(string text) => text.Split('\n')[0];

int? ArgumentAfter(string name)
{
    var at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], CultureInfo.InvariantCulture, out var value) ? value : null;
}
