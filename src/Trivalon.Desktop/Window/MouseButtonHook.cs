using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Trivalon.Desktop.Window;

/// <summary>
/// Hears every press and release of the left mouse button from the window library itself, as it
/// reads the window's events. raylib keeps only the button's state at the end of each read, so a
/// press and its release in the same read (a touchpad tap) leave no trace there. raylib's own
/// handler is passed every event first, so raylib's view of the mouse stays whole.
/// </summary>
/// <remarks>
/// raylib builds its window library (GLFW) in without exporting it, so the function that sets the
/// handler is found through the library file's symbol table (see <see cref="ElfSymbols"/>). That
/// works on Linux; elsewhere, or with a stripped library, the hook is not installed and the caller
/// reads raylib's per-read state instead.
/// </remarks>
internal static unsafe class MouseButtonHook
{
    /// <summary>Two exported functions whose known places pin down where the library lies in memory.</summary>
    private static readonly string[] PlacedBy = ["InitWindow", "PollInputEvents"];

    private const int LeftButton = 0;
    private const int Release = 0;
    private const int Press = 1;

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _raylibHandler;
    private static PointerQueue? _queue;

    private const string SetHandler = "glfwSetMouseButtonCallback";

    /// <summary>
    /// Starts looking for the window library's function that sets the button handler. It reads
    /// raylib's library file, which takes a while, so it runs while the window opens.
    /// </summary>
    public static Task<nint?> FindSetter() =>
        OperatingSystem.IsLinux() && RuntimeInformation.ProcessArchitecture == Architecture.X64
            ? Task.Run(() => FindInRaylib(SetHandler))
            : Task.FromResult<nint?>(null);

    /// <summary>
    /// Starts handing the window's button events to <paramref name="queue"/>, once the window is
    /// open, through the function <see cref="FindSetter"/> found. Returns why it could not, or
    /// null once it listens.
    /// </summary>
    public static string? Install(Task<nint?> setter, PointerQueue queue)
    {
        if (!OperatingSystem.IsLinux() || RuntimeInformation.ProcessArchitecture != Architecture.X64)
        {
            return "the window library can be reached only on 64-bit Linux";
        }

        var window = Raylib.GetWindowHandle();
        if (window is null)
        {
            return "no window is open";
        }

        if (setter.GetAwaiter().GetResult() is not { } setHandler)
        {
            return $"raylib's library does not list {SetHandler}";
        }

        _queue = queue;
        var set = (delegate* unmanaged[Cdecl]<void*, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)setHandler;
        _raylibHandler = set(window, &OnButton);
        return null;
    }

    /// <summary>Where one of raylib's own functions lies, from its library file, or null when it cannot be told.</summary>
    private static nint? FindInRaylib(string function)
    {
        var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        var exports = PlacedBy.ToDictionary(name => name, name => NativeLibrary.GetExport(library, name));
        try
        {
            return LibraryFileAt(exports["InitWindow"]) is { } file && ElfSymbols.Locate(file, exports, [function]) is { } found
                ? found[function]
                : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Called by the window library, on the frame loop's thread, while it reads the window's events.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int modifiers)
    {
        if (_raylibHandler is not null)
        {
            _raylibHandler(window, button, action, modifiers);
        }

        // raylib's pointer position has followed every movement read before this event.
        if (button == LeftButton && action is Press or Release)
        {
            _queue?.Add(action == Press, Raylib.GetMousePosition());
        }
    }

    /// <summary>The file mapped at an address of this process, from the kernel's list of mappings.</summary>
    private static string? LibraryFileAt(nint address)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            // "start-end permissions offset device inode path"
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            var range = fields[0].Split('-');
            if (fields.Length == 6 && range.Length == 2 &&
                ulong.TryParse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start) &&
                ulong.TryParse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end) &&
                (ulong)address >= start && (ulong)address < end)
            {
                return fields[5].Trim();
            }
        }

        return null;
    }
}
