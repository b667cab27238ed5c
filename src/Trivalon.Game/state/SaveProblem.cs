namespace Trivalon.Game.State;

/// <summary>Why a save could not be written, in words for the player; <see cref="Told"/> once they have seen it.</summary>
public sealed class SaveProblem(bool diskFull)
{
    // What the systems report for a full disk: Linux and macOS ENOSPC, Windows' disk-full and handle-disk-full.
    private static readonly int[] DiskFullCodes = [28, unchecked((int)0x80070070), unchecked((int)0x80070027)];

    public bool DiskFull { get; } = diskFull;

    public bool Told { get; set; }

    /// <summary>What the player reads, in Spanish and English.</summary>
    public (string Es, string En) Text => DiskFull
        ? ("No se pudo guardar tu progreso: el disco está lleno.", "Progress could not be saved: the disk is full.")
        : ("No se pudo guardar tu progreso: la carpeta de datos no admite escritura.", "Progress could not be saved: the data folder cannot be written.");

    /// <summary>A full disk, told apart by the system's error code; any other failure (no right to write, a folder in the way) is the folder's.</summary>
    public static SaveProblem Of(Exception ex) =>
        new(ex is IOException && (DiskFullCodes.Contains(ex.HResult) || DiskFullCodes.Contains(ex.HResult & 0xFFFF)));
}
