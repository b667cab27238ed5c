namespace Trivalon.Engine.Services;

/// <summary>
/// The game's own writable folder, kept across restarts. Files are read and written whole; a write
/// either replaces the file completely or leaves the old one as it was.
/// </summary>
public interface IDataFolder
{
    string Root { get; }

    /// <summary>The full path of a file in the folder.</summary>
    string PathOf(string fileName);
    bool Exists(string fileName);
    string ReadAllText(string fileName);
    void WriteAllText(string fileName, string text);

    /// <summary>Renames a file in the folder (used to keep a damaged file aside).</summary>
    void Move(string fileName, string newFileName);
}
