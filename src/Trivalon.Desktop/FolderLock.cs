using Trivalon.Engine.Services;

namespace Trivalon.Desktop;

/// <summary>
/// Keeps a data folder to one copy of the game at a time: a lock file held open and shared with
/// nobody for as long as the game runs. It is taken before anything in the folder is touched, so a
/// second copy leaves the first one's log and save alone. The system lets go of it when the process
/// ends, however it ends, so a crash never leaves the folder locked; the file itself stays, as
/// deleting it could let two copies lock two different files.
/// </summary>
internal sealed class FolderLock : IDisposable
{
    public const string FileName = "trivalon.lock";

    /// <summary>The codes for a file another process holds: Linux, macOS, then Windows' sharing and lock violations.</summary>
    private static readonly int[] HeldElsewhere = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    private readonly FileStream _file;

    private FolderLock(FileStream file) => _file = file;

    /// <summary>Takes the folder's lock, or returns null with why it could not be taken.</summary>
    public static FolderLock? Take(DataFolder folder, out string? problem)
    {
        problem = null;
        try
        {
            return new FolderLock(new FileStream(folder.PathOf(FileName), PrivateFiles.Options(FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None)));
        }
        catch (IOException ex) when (HeldElsewhere.Contains(ex.HResult))
        {
            problem = $"The data folder \"{folder.Root}\" is in use by another copy of the game";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = $"Cannot lock the data folder \"{folder.Root}\": {ex.Message}";
        }

        return null;
    }

    public void Dispose() => _file.Dispose();
}
