namespace Trivalon.Engine.Services;

/// <summary>
/// The debug log as a text file ("player.log"), started afresh each run, optionally echoed. The last
/// run's log is kept beside it (as "player-prev.log"), so what went wrong can still be read after a
/// restart.
/// </summary>
public sealed class FileDebugLog : IDebugLog, IDisposable
{
    private readonly StreamWriter _writer;
    private readonly bool _echo;

    public FileDebugLog(string path, bool echoToConsole)
    {
        if (File.Exists(path))
        {
            File.Move(path, PreviousPath(path), overwrite: true);
        }

        _writer = new StreamWriter(path, append: false) { AutoFlush = true };
        _echo = echoToConsole;
    }

    /// <summary>Where the last run's log is kept: "player.log" becomes "player-prev.log".</summary>
    public static string PreviousPath(string path) =>
        Path.Combine(Path.GetDirectoryName(path) ?? "", $"{Path.GetFileNameWithoutExtension(path)}-prev{Path.GetExtension(path)}");

    public void Info(string line) => Write("INFO", line);
    public void Warning(string line) => Write("WARN", line);

    public void Dispose() => _writer.Dispose();

    private void Write(string level, string line)
    {
        var text = $"{DateTime.Now:HH:mm:ss.fff} {level} {line}";
        lock (_writer)
        {
            _writer.WriteLine(text);
        }

        if (_echo)
        {
            Console.WriteLine(text);
        }
    }
}
