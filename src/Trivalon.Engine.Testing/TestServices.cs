using Trivalon.Engine.Audio;
using Trivalon.Engine.Services;

namespace Trivalon.Engine.Testing;

/// <summary>
/// A debug log that keeps its lines for tests to read. Advert events may log from a worker thread,
/// so the lines are guarded.
/// </summary>
public sealed class RecordingLog : IDebugLog
{
    private readonly List<(bool Warning, string Text)> _lines = [];

    public IReadOnlyList<string> Lines => Select(_ => true);
    public IReadOnlyList<string> Warnings => Select(l => l.Warning);

    public void Info(string line) => Add(false, line);
    public void Warning(string line) => Add(true, line);

    public void Clear()
    {
        lock (_lines)
        {
            _lines.Clear();
        }
    }

    private void Add(bool warning, string line)
    {
        lock (_lines)
        {
            _lines.Add((warning, line));
        }
    }

    private List<string> Select(Func<(bool Warning, string Text), bool> keep)
    {
        lock (_lines)
        {
            return _lines.Where(keep).Select(l => l.Text).ToList();
        }
    }
}

/// <summary>An audio player that remembers what it was asked to play, and when.</summary>
public sealed class RecordingAudio(Func<double> now) : IAudioPlayer
{
    private readonly List<(string Clip, double Time)> _played = [];

    public IReadOnlyList<(string Clip, double Time)> Played => _played;
    public IReadOnlyList<string> Clips => _played.Select(p => p.Clip).ToList();

    public void Play(AudioClip clip) => _played.Add((clip.Name, now()));
    public void Clear() => _played.Clear();
}

/// <summary>Preferences that live only as long as the test.</summary>
public sealed class MemoryPreferences : IPreferences
{
    public Dictionary<string, int> Values { get; } = new(StringComparer.Ordinal);
    public int Saves { get; private set; }

    /// <summary>How many values were written, the same one again included.</summary>
    public int Writes { get; private set; }

    public int GetInt(string key) => Values.GetValueOrDefault(key);
    public bool HasKey(string key) => Values.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        Values[key] = value;
        Writes++;
    }
    public void Save() => Saves++;
}

/// <summary>A clock that stands still unless a test moves it.</summary>
public sealed class FixedClock(DateTime now) : IClock
{
    public DateTime Now { get; set; } = now;
}

/// <summary>A data folder in a fresh temporary directory, removed when the test ends.</summary>
public sealed class TemporaryDataFolder : DataFolder, IDisposable
{
    public TemporaryDataFolder()
        : this(Path.GetTempPath())
    {
    }

    /// <summary>A fresh folder under <paramref name="parent"/> (a benchmark names a memory-backed one).</summary>
    public TemporaryDataFolder(string parent)
        : base(Path.Combine(parent, "trivalon-tests", Guid.NewGuid().ToString("N")))
    {
    }

    /// <summary>While set, every write fails half way as on a full disk (the system's ENOSPC).</summary>
    public bool DiskFull { get; set; }

    /// <summary>While set, the system refuses every write, as for a file the player may not change.</summary>
    public bool WritesRefused { get; set; }

    protected override void WriteContent(Stream stream, byte[] bytes)
    {
        if (DiskFull)
        {
            throw new IOException("No space left on device", 28);
        }

        if (WritesRefused)
        {
            throw new UnauthorizedAccessException("Operation not permitted");
        }

        base.WriteContent(stream, bytes);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // A file still open on a slow machine: the temporary folder goes with the next clean-up.
        }
    }
}
