namespace Trivalon.Engine.Services;

/// <summary>
/// The data folder holds the player's e-mail address, so on Linux and macOS the folder is theirs
/// alone (0700) and so is every file the game makes in it (0600). Windows keeps a user's
/// application data private already.
/// </summary>
public static class PrivateFiles
{
    public const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    public const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>How to open a file of the data folder: one it makes is readable by the user alone.</summary>
    public static FileStreamOptions Options(System.IO.FileMode mode, FileAccess access, FileShare share, int bufferSize = 4096)
    {
        var options = new FileStreamOptions { Mode = mode, Access = access, Share = share, BufferSize = bufferSize };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = FileMode;
        }

        return options;
    }

    /// <summary>Makes a folder, and every folder it needs, readable by the user alone.</summary>
    public static void CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
        }
        else
        {
            Directory.CreateDirectory(path, FolderMode);
        }
    }

    /// <summary>
    /// Takes the group's and others' rights from the folder (unless the player chose it, when it is
    /// theirs to set) and from each file in it; returns what could not be changed and why.
    /// </summary>
    public static IReadOnlyList<string> Restrict(string folder, bool folderChosenByPlayer)
    {
        var problems = new List<string>();
        if (OperatingSystem.IsWindows())
        {
            return problems;
        }

        if (!folderChosenByPlayer)
        {
            Restrict(folder, FolderMode, problems);
        }

        foreach (var file in Directory.EnumerateFiles(folder))
        {
            Restrict(file, FolderMode, problems);
        }

        return problems;
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void Restrict(string path, UnixFileMode userBits, List<string> problems)
    {
        try
        {
            var mode = File.GetUnixFileMode(path);
            if ((mode & ~userBits) != 0)
            {
                File.SetUnixFileMode(path, mode & userBits);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problems.Add($"{path}: {ex.Message}");
        }
    }
}
