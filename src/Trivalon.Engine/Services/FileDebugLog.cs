namespace Trivalon.Engine.Services;

/// <summary>The debug log as a text file ("player.log"), started afresh each run, optionally echoed.</summary>
public sealed class FileDebugLog : IDebugLog, IDisposable
{
    private readonly StreamWriter _writer;
    private readonly bool _echo;

    public FileDebugLog(string path, bool echoToConsole)
    {
        _writer = new StreamWriter(path, append: false) { AutoFlush = true };
        _echo = echoToConsole;
    }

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
