using System.Text;
using System.Text.RegularExpressions;

namespace Trivalon.Engine.Services;

/// <summary>
/// The data folder on disk. A write goes to a temporary file beside the target, is flushed to the
/// disk, and is then renamed over the old file, so a crash or a full disk mid-write leaves the
/// previous file whole.
/// </summary>
public partial class DataFolder : IDataFolder
{
    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    public DataFolder(string root)
    {
        Root = Path.GetFullPath(root);
        PrivateFiles.CreateFolder(Root);
    }

    public string Root { get; }

    public string PathOf(string fileName)
    {
        // Only plain file names live here: anything that could climb out of the folder is refused.
        if (fileName.Length == 0 || fileName != Path.GetFileName(fileName) || fileName is "." or "..")
        {
            throw new ArgumentException($"Not a plain file name: \"{fileName}\"", nameof(fileName));
        }

        return Path.Combine(Root, fileName);
    }

    public bool Exists(string fileName) => File.Exists(PathOf(fileName));

    public string ReadAllText(string fileName) => File.ReadAllText(PathOf(fileName), Encoding.UTF8);

    public void WriteAllText(string fileName, string text)
    {
        var target = PathOf(fileName);
        var temporary = Path.Combine(Root, $".{fileName}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temporary, PrivateFiles.Options(FileMode.CreateNew, FileAccess.Write, FileShare.None)))
            {
                WriteContent(stream, Utf8NoBom.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, target, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary))
            {
                File.Delete(temporary);
            }
        }
    }

    public void Move(string fileName, string newFileName) => File.Move(PathOf(fileName), PathOf(newFileName));

    /// <summary>
    /// Removes the temporary files of writes that never reached their rename (the game was stopped
    /// in between) and returns their names. Only for a folder this copy of the game holds: another
    /// copy's write could be under way.
    /// </summary>
    public IReadOnlyList<string> RemoveUnfinishedWrites()
    {
        var removed = new List<string>();
        foreach (var path in Directory.EnumerateFiles(Root, ".*.tmp"))
        {
            var name = Path.GetFileName(path);
            if (UnfinishedWrite().IsMatch(name))
            {
                File.Delete(path);
                removed.Add(name);
            }
        }

        return removed;
    }

    /// <summary>Writes the bytes of a save into the temporary file (a test can break it half way).</summary>
    protected virtual void WriteContent(Stream stream, byte[] bytes) => stream.Write(bytes);

    /// <summary>A temporary file as <see cref="WriteAllText"/> names it: a dot, the file's name, 32 hex digits, ".tmp".</summary>
    [GeneratedRegex("^\\..+\\.[0-9a-f]{32}\\.tmp$")]
    private static partial Regex UnfinishedWrite();
}
