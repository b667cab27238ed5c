using System.Buffers.Binary;
using System.Text;

namespace Trivalon.Desktop.Window;

/// <summary>
/// The function addresses in a Linux shared library's full symbol table, which also lists the
/// functions the library keeps to itself. raylib builds its window library in without exporting
/// it, yet its file still names every function; one exported function that the loader did
/// resolve tells where the file sits in memory, and so where the others are.
/// </summary>
internal static class ElfSymbols
{
    private const int SymbolTableSection = 2;
    private const int FunctionSymbol = 2;
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;

    /// <summary>
    /// Where the functions named in <paramref name="wanted"/> lie in memory, given the library
    /// file and the addresses the loader gave some of its exports. Null when the file has no full
    /// symbol table, lacks a name, or does not agree with the library in memory (the exports
    /// would not all lie where the file says).
    /// </summary>
    public static IReadOnlyDictionary<string, nint>? Locate(string file, IReadOnlyDictionary<string, nint> exports, IReadOnlyCollection<string> wanted)
    {
        var offsets = Read(File.ReadAllBytes(file), [.. exports.Keys, .. wanted]);
        if (offsets is null || exports.Count == 0 || exports.Keys.Concat(wanted).Any(name => !offsets.ContainsKey(name)))
        {
            return null;
        }

        var loadedAt = exports.Select(export => export.Value - (nint)offsets[export.Key]).Distinct().ToList();
        return loadedAt.Count == 1 ? wanted.ToDictionary(name => name, name => loadedAt[0] + (nint)offsets[name]) : null;
    }

    /// <summary>The offsets of the named functions in a 64-bit little-endian ELF file (those it has), or null when it is none.</summary>
    public static Dictionary<string, ulong>? Read(ReadOnlySpan<byte> elf, IReadOnlyCollection<string> names)
    {
        // "\x7fELF", 64-bit, little-endian.
        if (elf.Length < 64 || !elf[..4].SequenceEqual("\u007fELF"u8) || elf[4] != 2 || elf[5] != 1)
        {
            return null;
        }

        var sections = (long)BinaryPrimitives.ReadUInt64LittleEndian(elf[0x28..]);
        var count = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3C..]);
        for (var i = 0; i < count; i++)
        {
            var header = Slice(elf, sections + ((long)i * SectionHeaderSize), SectionHeaderSize);
            if (header.IsEmpty || BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTableSection)
            {
                continue;
            }

            var link = BinaryPrimitives.ReadUInt32LittleEndian(header[40..]);
            var strings = Slice(elf, sections + (link * SectionHeaderSize), SectionHeaderSize);
            if (strings.IsEmpty)
            {
                return null;
            }

            return Find(
                Slice(elf, (long)BinaryPrimitives.ReadUInt64LittleEndian(header[24..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(header[32..])),
                Slice(elf, (long)BinaryPrimitives.ReadUInt64LittleEndian(strings[24..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(strings[32..])),
                names);
        }

        return null;
    }

    private static Dictionary<string, ulong> Find(ReadOnlySpan<byte> symbols, ReadOnlySpan<byte> strings, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        for (var at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
        {
            var symbol = symbols.Slice(at, SymbolSize);
            var nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
            var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            if (value == 0 || (symbol[4] & 0xF) != FunctionSymbol || nameAt >= strings.Length)
            {
                continue;
            }

            var rest = strings[nameAt..];
            var end = rest.IndexOf((byte)0);
            var name = Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
            if (names.Contains(name))
            {
                found[name] = value;
            }
        }

        return found;
    }

    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> bytes, long start, long length) =>
        start < 0 || length < 0 || start + length > bytes.Length ? [] : bytes.Slice((int)start, (int)length);
}
