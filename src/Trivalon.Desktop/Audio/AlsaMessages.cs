using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Trivalon.Desktop.Audio;

/// <summary>
/// Keeps the Linux sound library's complaints off the console: with no sound card, ALSA prints a
/// few dozen lines while the device is looked for, and the debug log already says the game runs
/// silent. Where the library is missing there is nothing to quiet.
/// </summary>
internal static unsafe class AlsaMessages
{
    /// <summary>Hands ALSA an error handler that drops its messages; called before the device opens.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() ||
            !NativeLibrary.TryLoad("libasound.so.2", out var alsa) ||
            !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            return;
        }

        // The library stays loaded: the sound device opens through this same copy.
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Drop);
    }

    /// <summary>ALSA's handler takes a printf format and its arguments; none of them is read.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(nint file, int line, nint function, int error, nint format)
    {
    }
}
