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

    /// <summary>What the player reads on the map when progress could not be saved, in Spanish and English.</summary>
    public (string Es, string En) Text
    {
        get
        {
            var (es, en) = Reason(("el archivo guardado", "its save file"), ("va el archivo guardado", "the save file goes"));
            return ($"No se pudo guardar tu progreso: {es}.", $"Progress could not be saved: {en}.");
        }
    }

    /// <summary>What the player reads when the question banks could not be made, in Spanish and English.</summary>
    public (string Es, string En) QuestionsText
    {
        get
        {
            var (es, en) = Reason(("los archivos de preguntas", "its question files"), ("van las preguntas", "the questions go"));
            return ($"No se pudieron crear las preguntas: {es}.", $"The questions could not be made: {en}.");
        }
    }

    private (string Es, string En) Reason((string Es, string En) file, (string Es, string En) place) => Kind switch
    {
        SaveProblemKind.DiskFull => ("el disco está lleno", "the disk is full"),
        SaveProblemKind.NotAllowed => ($"el sistema no deja cambiar {file.Es}", $"the system does not let the game change {file.En}"),
        SaveProblemKind.FolderInTheWay => ($"hay una carpeta donde {place.Es}", $"a folder stands where {place.En}"),
        _ => ("la carpeta de datos no admite escritura", "the data folder cannot be written"),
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
