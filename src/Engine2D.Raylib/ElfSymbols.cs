/*
 * Finds where named functions sit in an ELF file by walking its section headers to the first
 * symbol table and matching its function entries against the wanted names. ReadFunctions checks
 * the file header, loads the section headers and follows the table's link to the strings that hold
 * its names; Functions then scans both byte arrays in memory. GlfwFunctions adds the offsets to
 * the library's load address, and gives up on a null result or a missing name.
 */
using System.Buffers.Binary;
using System.Text;

namespace Engine2D.RaylibBackend;

/// <summary>
/// Reads the full symbol table of a 64-bit little-endian ELF library: the offsets of functions it
/// keeps for itself as well as those it exports. Null for any other file, or one stripped of the table.
/// </summary>
internal static class ElfSymbols
{
    private const int SymbolTableType = 2;
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;
    private const int FunctionType = 2;

    /// <summary>The offsets, from the library's load address, of the wanted functions that the file names.</summary>
    public static Dictionary<string, ulong>? ReadFunctions(string path, IReadOnlySet<string> wanted)
    {
        using var file = File.OpenHandle(path);
        var header = Read(file, 0, 64);
        // Byte 4 being 2 means 64-bit and byte 5 being 1 means little-endian; the fixed field
        // offsets and entry sizes below hold only for that layout.
        if (header is null || !header.AsSpan(0, 4).SequenceEqual("\u007fELF"u8) || header[4] != 2 || header[5] != 1) return null;
        var sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(header.AsSpan(0x28));
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3C));
        var sections = Read(file, sectionsAt, sectionCount * SectionHeaderSize);
        if (sections is null) return null;

        for (var i = 0; i < sectionCount; i++)
        {
            var section = sections.AsSpan(i * SectionHeaderSize, SectionHeaderSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTableType) continue;
            // For a symbol table, the link field is the index of the section holding its names.
            var link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[40..]);
            if (link >= sectionCount) return null;
            var names = sections.AsSpan(link * SectionHeaderSize, SectionHeaderSize);
            var symbols = Read(file, Offset(section), Size(section));
            var text = Read(file, Offset(names), Size(names));
            return symbols is null || text is null ? null : Functions(symbols, text, wanted);
        }
        return null;
    }

    private static Dictionary<string, ulong> Functions(byte[] symbols, byte[] names, IReadOnlySet<string> wanted)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        for (var at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
        {
            var symbol = symbols.AsSpan(at, SymbolSize);
            // The low four bits are the type and the high four the binding, so a local function
            // (0x02) and a global one (0x12) both pass.
            if ((symbol[4] & 0xF) != FunctionType) continue;
            var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            var nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
            // A value of 0 marks a symbol with no place in this file, such as an import.
            if (value == 0 || nameAt >= names.Length) continue;
            var length = names.AsSpan(nameAt).IndexOf((byte)0);
            if (length < 0) continue;
            var name = Encoding.ASCII.GetString(names, nameAt, length);
            // If a name occurs twice, the later entry wins.
            if (wanted.Contains(name)) found[name] = value;
        }
        return found;
    }

    private static long Offset(ReadOnlySpan<byte> section) => (long)BinaryPrimitives.ReadUInt64LittleEndian(section[24..]);

    private static int Size(ReadOnlySpan<byte> section) => (int)Math.Min(BinaryPrimitives.ReadUInt64LittleEndian(section[32..]), int.MaxValue);

    private static byte[]? Read(Microsoft.Win32.SafeHandles.SafeFileHandle file, long offset, int count)
    {
        var bytes = new byte[count];
        // A short read, as at the end of the file, gives null, so no half-filled buffer is parsed.
        return RandomAccess.Read(file, bytes, offset) == count ? bytes : null;
    }
}
