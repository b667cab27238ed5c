using System.Globalization;

namespace Trivalon.Desktop;

/// <summary>What the game was started with: where its files live, a fixed seed, a chatty log.</summary>
internal sealed record CommandLine(string DataFolder, int? Seed, bool Verbose)
{
    public const string DataFolderVariable = "TRIVALON_DATA_DIR";

    public const string Usage = """
        Usage: Trivalon [--data-dir DIR] [--seed N] [--verbose] [--help]

          --data-dir DIR  keep the saved game, preferences and player.log in DIR
                          (default: $TRIVALON_DATA_DIR, else Trivalon2 in the user's
                          application data folder)
          --seed N        make the random choices repeat exactly from run to run
          --verbose       copy the debug log to the console
          --help          show this help and exit
        """;

    /// <summary>
    /// Reads the arguments. Returns null when the game should not start, with the exit code: 0
    /// after --help, 2 for a mistake (the usage goes to the error output then).
    /// </summary>
    public static CommandLine? Parse(IReadOnlyList<string> args, Func<string, string?> environment, TextWriter output, TextWriter errors, out int exitCode)
    {
        exitCode = 0;
        string? folder = null;
        int? seed = null;
        var verbose = false;
        for (var i = 0; i < args.Count; i++)
        {
            var (name, inline) = args[i].Split('=', 2) is [var n, var v] && n.StartsWith("--", StringComparison.Ordinal) ? (n, v) : (args[i], null);
            string? Value() => inline ?? (i + 1 < args.Count ? args[++i] : null);
            switch (name)
            {
                case "--help" or "-h" when inline is null:
                    output.WriteLine(Usage);
                    return null;
                case "--verbose" when inline is null:
                    verbose = true;
                    break;
                case "--data-dir":
                    folder = Value();
                    if (string.IsNullOrWhiteSpace(folder))
                    {
                        return Fail(errors, "--data-dir needs a folder", out exitCode);
                    }

                    break;
                case "--seed":
                    var text = Value();
                    if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
                    {
                        return Fail(errors, $"--seed needs a whole number, not \"{text}\"", out exitCode);
                    }

                    seed = number;
                    break;
                default:
                    return Fail(errors, $"Unknown option \"{args[i]}\"", out exitCode);
            }
        }

        folder ??= environment(DataFolderVariable) is { Length: > 0 } fromEnvironment
            ? fromEnvironment
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Trivalon2");
        return new CommandLine(folder, seed, verbose);
    }

    private static CommandLine? Fail(TextWriter errors, string problem, out int exitCode)
    {
        errors.WriteLine(problem);
        errors.WriteLine(Usage);
        exitCode = 2;
        return null;
    }
}
