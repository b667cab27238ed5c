namespace Trivalon.Engine.Services;

/// <summary>
/// The debug log as a text file ("player.log"), started afresh each run, optionally echoed. The last
/// run's log is kept beside it (as "player-prev.log"), so what went wrong can still be read after a
/// restart. A log that cannot be written (a full disk) never ends the game: its lines are dropped,
/// with one line on the console to say so, and closing it at the end never throws.
/// </summary>
public sealed class FileDebugLog : IDebugLog, IDisposable
{
    private readonly TextWriter _writer;
    private readonly bool _echo;
    private bool _dropping;

    public FileDebugLog(string path, bool echoToConsole)
        : this(Open(path), echoToConsole)
    {
    }

    /// <summary>A log on a writer of the caller's, such as one that fails, for the tests.</summary>
    public FileDebugLog(TextWriter writer, bool echoToConsole)
    {
        _writer = writer;
        _echo = echoToConsole;
    }

    private static StreamWriter Open(string path)
    {
        if (File.Exists(path))
        {
            File.Move(path, PreviousPath(path), overwrite: true);
        }

        // Unbuffered below the writer: a line the disk refused is gone, never tried again at the close.
        var file = new FileStream(path, PrivateFiles.Options(FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0));
        return new StreamWriter(file) { AutoFlush = true };
    }

    /// <summary>Where the last run's log is kept: "player.log" becomes "player-prev.log".</summary>
    public static string PreviousPath(string path) =>
        Path.Combine(Path.GetDirectoryName(path) ?? "", $"{Path.GetFileNameWithoutExtension(path)}-prev{Path.GetExtension(path)}");

    public void Info(string line) => Write("INFO", line);
    public void Warning(string line) => Write("WARN", line);

    /// <summary>Closes the file; what the disk will not take by then is dropped, as the lines before it were.</summary>
    public void Dispose()
    {
        lock (_writer)
        {
            try
            {
                _writer.Dispose();
            }
            catch (IOException ex)
            {
                Drop(ex);
            }
        }
    }

    private void Write(string level, string line)
    {
        var text = $"{DateTime.Now:HH:mm:ss.fff} {level} {line}";
        lock (_writer)
        {
            if (!_dropping)
            {
                try
                {
                    _writer.WriteLine(text);
                }
                catch (IOException ex)
                {
                    Drop(ex);
                }
            }
        }

        if (_echo)
        {
            Console.WriteLine(text);
        }
    }

    private void Drop(IOException ex)
    {
        if (!_dropping)
        {
            _dropping = true;
            Console.Error.WriteLine($"The debug log cannot be written ({ex.Message}); its lines are dropped from now on.");
        }
    }
}
