/*
 * Checks how the desktop program reads its arguments: options in both spellings, where the data
 * folder comes from, mistakes and help. The tests call Parse, which hands CommandLine.Parse a
 * made-up environment, so the machine's own variables cannot change a result, and gathers the
 * return value and both out values into one tuple. Null options mean the game must not start; the
 * exit code then tells help (0) from a mistake (2).
 */
using Trivalon.Desktop;

namespace Trivalon.Tests.Desktop;

public class CommandLineTests
{
    private static (CommandLine? Options, int ExitCode, string? Message) Parse(string[] args, string? environmentFolder = null)
    {
        // A lookup of another variable name gets null, as if it were not set.
        var options = CommandLine.Parse(args, name => name == CommandLine.DataFolderVariable ? environmentFolder : null, out var message, out var exitCode);
        return (options, exitCode, message);
    }

    [Theory]
    [InlineData(new[] { "--data-dir", "/saves", "--seed", "5", "--verbose", "--exit-after-first-frame" }, "/saves", 5, true, true)]
    [InlineData(new[] { "--seed=-3", "--data-dir=/saves" }, "/saves", -3, false, false)]
    public void Reads_every_option_in_both_spellings(string[] args, string folder, int seed, bool verbose, bool exitAfterFirstFrame)
    {
        var (options, exitCode, message) = Parse(args);

        Assert.Equal(0, exitCode);
        Assert.Null(message);
        Assert.Equal(new CommandLine(folder, seed, verbose, exitAfterFirstFrame, FolderChosen: true), options);
    }

    private static (string Folder, bool Chosen) Folder(CommandLine options) => (options.DataFolder, options.FolderChosen);

    [Fact]
    public void The_data_folder_comes_from_the_option_then_the_environment_then_the_user_folder()
    {
        Assert.Equal(("/from-option", true), Folder(Parse(["--data-dir", "/from-option"], "/from-env").Options!));
        Assert.Equal(("/from-env", true), Folder(Parse([], "/from-env").Options!));
        // An empty variable counts as unset, so the folder falls back to one named Trivalon2 and
        // FolderChosen is false.
        var fallback = Parse([], "").Options!;
        Assert.Equal(("Trivalon2", false), (Path.GetFileName(fallback.DataFolder), fallback.FolderChosen));
        Assert.Null(fallback.Seed);
    }

    [Theory]
    [InlineData("--seed", "many")]
    [InlineData("--seed")]
    [InlineData("--data-dir")]
    [InlineData("--data-dir", " ")]
    [InlineData("--verbose=yes")]
    [InlineData("--exit-after-first-frame=1")]
    [InlineData("--fast")]
    public void A_mistake_names_the_problem_shows_the_usage_and_exits_with_2(params string[] args)
    {
        var (options, exitCode, message) = Parse(args);

        Assert.Null(options);
        Assert.Equal(2, exitCode);
        // In each row the first argument is the faulty one, so the message must name it.
        Assert.Contains(args[0], message, StringComparison.Ordinal);
        Assert.Contains("Usage:", message, StringComparison.Ordinal);
    }

    [Fact]
    public void Help_prints_the_usage_and_does_not_start()
    {
        // A valid option before --help does not start the game.
        var (options, exitCode, message) = Parse(["--seed", "1", "--help"]);

        Assert.Null(options);
        Assert.Equal(0, exitCode);
        Assert.Contains("--data-dir DIR", message, StringComparison.Ordinal);
        Assert.Contains("--exit-after-first-frame", message, StringComparison.Ordinal);
    }
}
