using System.Xml;

namespace Trivalon.Game.State;

/// <summary>What kept a save from being written.</summary>
public enum SaveProblemKind
{
    DiskFull,
    NotAllowed,
    FolderInTheWay,
    FolderUnwritable,
}

/// <summary>Why a save could not be written, in words for the player; <see cref="Told"/> once they have seen it.</summary>
public sealed class SaveProblem(SaveProblemKind kind)
{
    // What the systems report for a full disk: Linux and macOS ENOSPC, Windows' disk-full and handle-disk-full.
    private static readonly int[] DiskFullCodes = [28, unchecked((int)0x80070070), unchecked((int)0x80070027)];

    public SaveProblemKind Kind { get; } = kind;

    public bool Told { get; set; }

    public string Text => Kind switch
    {
        SaveProblemKind.DiskFull =>
            "No se pudo guardar tu progreso: el disco está lleno.\nProgress could not be saved: the disk is full.",
        SaveProblemKind.NotAllowed =>
            "No se pudo guardar tu progreso: el sistema no deja cambiar el archivo guardado.\nProgress could not be saved: the system does not let the game change its save file.",
        SaveProblemKind.FolderInTheWay =>
            "No se pudo guardar tu progreso: hay una carpeta donde va el archivo guardado.\nProgress could not be saved: a folder stands where the save file goes.",
        _ =>
            "No se pudo guardar tu progreso: la carpeta de datos no admite escritura.\nProgress could not be saved: the data folder cannot be written.",
    };

    /// <summary>The failures of reading or writing a file of the game, as opposed to faults of the game.</summary>
    public static bool IsFileFailure(Exception ex) => ex is IOException or UnauthorizedAccessException;

    /// <summary>The failures of reading, changing or writing the save file: those of the disk, and a file that cannot be read as a save.</summary>
    public static bool IsSaveFailure(Exception ex) => IsFileFailure(ex) || ex is XmlException or InvalidDataException;

    /// <summary>
    /// The problem behind a failed file operation: a full disk told apart by the system's error code,
    /// a refusal by the system (no right to write, an unchangeable file), a folder standing where the
    /// file goes, and anything else as the folder's.
    /// </summary>
    public static SaveProblem Of(Exception ex, bool folderInTheWay) => new(
        folderInTheWay ? SaveProblemKind.FolderInTheWay
        : ex is IOException && (DiskFullCodes.Contains(ex.HResult) || DiskFullCodes.Contains(ex.HResult & 0xFFFF)) ? SaveProblemKind.DiskFull
        : ex is UnauthorizedAccessException ? SaveProblemKind.NotAllowed
        : SaveProblemKind.FolderUnwritable);
}
