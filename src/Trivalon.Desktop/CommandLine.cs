using System.Globalization;

namespace Trivalon.Desktop;

/// <summary>
/// What the game was started with: where its files live, a fixed seed, a chatty log, and whether to
/// end once the first frame is drawn (so a whole-process timer measures start-up).
/// </summary>
internal sealed record CommandLine(string DataFolder, int? Seed, bool Verbose, bool ExitAfterFirstFrame = false, bool FolderChosen = false)
{
    public const string DataFolderVariable = "TRIVALON_DATA_DIR";

    public const string Usage = """
        Usage: Trivalon [--data-dir DIR] [--seed N] [--verbose] [--exit-after-first-frame] [--help]

          --data-dir DIR  keep the saved game, preferences and player.log in DIR
                          (default: $TRIVALON_DATA_DIR, else Trivalon2 in the user's
                          application data folder)
          --seed N        make the random choices repeat exactly from run to run
          --verbose       copy the debug log to the console, with how long each
                          screen change took to reach the window and how long
                          the frames took
          --exit-after-first-frame
                          end as soon as the first frame is drawn (for timing
                          start-up)
          --help          show this help and exit
        """;

    /// <summary>
    /// Reads the arguments. Returns the options, or null when the game should not start, with what
    /// to print and the exit code: the usage and 0 after --help; the problem, the usage and 2 for a
    /// mistake (printed to the error output). Nothing is printed here, so a normal start never
    /// touches the console.
    /// </summary>
    public static CommandLine? Parse(IReadOnlyList<string> args, Func<string, string?> environment, out string? message, out int exitCode)
    {
        message = null;
        exitCode = 0;
        string? folder = null;
        int? seed = null;
        var verbose = false;
        var exitAfterFirstFrame = false;
        for (var i = 0; i < args.Count; i++)
        {
            var (name, inline) = args[i].Split('=', 2) is [var n, var v] && n.StartsWith("--", StringComparison.Ordinal) ? (n, v) : (args[i], null);
            string? Value() => inline ?? (i + 1 < args.Count ? args[++i] : null);
            switch (name)
            {
                case "--help" or "-h" when inline is null:
                    message = Usage;
                    return null;
                case "--verbose" when inline is null:
                    verbose = true;
                    break;
                case "--exit-after-first-frame" when inline is null:
                    exitAfterFirstFrame = true;
                    break;
                case "--data-dir":
                    folder = Value();
                    if (string.IsNullOrWhiteSpace(folder))
                    {
                        return Fail("--data-dir needs a folder", out message, out exitCode);
                    }

                    break;
                case "--seed":
                    var text = Value();
                    if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
                    {
                        return Fail($"--seed needs a whole number, not \"{text}\"", out message, out exitCode);
                    }

                    seed = number;
                    break;
                default:
                    return Fail($"Unknown option \"{args[i]}\"", out message, out exitCode);
            }
        }

        // A folder the player named keeps the rights they gave it; the game's own default is made private.
        var chosen = folder is not null || environment(DataFolderVariable) is { Length: > 0 };
        folder ??= environment(DataFolderVariable) is { Length: > 0 } fromEnvironment
            ? fromEnvironment
            // Not verified: on a machine without ~/.config yet the folder is still the right place (the game makes it).
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Trivalon2");
        return new CommandLine(folder, seed, verbose, exitAfterFirstFrame, chosen);
    }

    private static CommandLine? Fail(string problem, out string message, out int exitCode)
    {
        message = $"{problem}\n{Usage}";
        exitCode = 2;
        return null;
    }
}
