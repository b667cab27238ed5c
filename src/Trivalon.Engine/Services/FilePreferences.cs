using System.Globalization;

namespace Trivalon.Engine.Services;

/// <summary>
/// Integer settings kept in a small "key=value" file in the data folder. Damaged lines are skipped
/// with one warning for the file; a file that cannot be read (no right to it, a folder in its place)
/// leaves the defaults, and one that cannot be written keeps the settings for this run, each with a
/// warning. <see cref="Save"/> writes the file atomically.
/// </summary>
public sealed class FilePreferences : IPreferences
{
    private readonly IDataFolder _folder;
    private readonly string _fileName;
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly IDebugLog _log;

    public FilePreferences(IDataFolder folder, IDebugLog log, string fileName = "preferences.txt")
    {
        _folder = folder;
        _fileName = fileName;
        _log = log;
        string text;
        try
        {
            if (!folder.Exists(fileName))
            {
                return;
            }

            text = folder.ReadAllText(fileName);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Preferences: {fileName} cannot be read ({ex.Message}); the defaults are used");
            return;
        }

        // One warning for the whole file, however many lines are bad: junk must not flood the log.
        var skipped = 0;
        string? first = null;
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = line.Trim().Split('=', 2);
            if (parts.Length == 2 && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            {
                _values[parts[0]] = value;
            }
            else
            {
                skipped++;
                first ??= line.Trim();
            }
        }

        if (first is not null)
        {
            var shown = first.Length > 80 ? first[..80] + "…" : first;
            log.Warning($"Preferences: skipped {skipped} unreadable line{(skipped == 1 ? "" : "s")}, the first \"{shown}\"");
        }
    }

    public int GetInt(string key) => _values.GetValueOrDefault(key);
    public bool HasKey(string key) => _values.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        _values[key] = value;
        Save();
    }

    public void Save()
    {
        try
        {
            _folder.WriteAllText(_fileName, string.Concat(_values.Select(p => $"{p.Key}={p.Value.ToString(CultureInfo.InvariantCulture)}\n")));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Preferences: {_fileName} cannot be written ({ex.Message}); the settings hold for this run");
        }
    }
}
