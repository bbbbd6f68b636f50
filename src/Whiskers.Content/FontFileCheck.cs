using System.Buffers.Binary;

namespace Whiskers.Content;

/// <summary>
/// Checks a TrueType file before it reaches the glyph rasterizer, which trusts every offset it reads and
/// takes the whole process down on a damaged file. The check walks what the rasterizer walks: the table
/// directory, each table's bounds and checksum, and the tables it indexes by glyph (maxp, hhea, hmtx,
/// loca, glyf) and by character (cmap). A file that passes is whole as it was made; one byte changed in
/// any table fails its checksum.
/// </summary>
public static class FontFileCheck
{
    private const uint TrueTypeVersion = 0x00010000, AppleTrueType = 0x74727565 /* true */;
    private const uint HeadMagic = 0x5F0F3CF5;

    /// <summary>The file's bytes, or an <see cref="InvalidDataException"/> that names the file and what is wrong.</summary>
    public static byte[] ReadChecked(string path)
    {
        byte[] bytes = File.ReadAllBytes(path);
        string? problem = Problem(bytes);
        if (problem != null)
            throw new InvalidDataException($"The font file {path} is damaged ({problem}). Reinstall the game so that its content folder is whole.");
        return bytes;
    }

    /// <summary>What makes <paramref name="font"/> unusable, or null when it is a whole TrueType font.</summary>
    public static string? Problem(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12) return $"{font.Length} bytes is too short for a font";
        uint version = U32(font, 0);
        if (version is not (TrueTypeVersion or AppleTrueType)) return "it does not start as a TrueType font";
        int tableCount = U16(font, 4);
        if (tableCount == 0 || 12 + 16 * tableCount > font.Length) return "its table directory does not fit in the file";

        var tables = new Dictionary<string, (int Offset, int Length)>(tableCount, StringComparer.Ordinal);
        for (int i = 0; i < tableCount; i++)
        {
            int record = 12 + 16 * i;
            // A table's name is four printable letters; anything else is damage, and never shown as it is.
            if (!IsTableName(font.Slice(record, 4))) return $"its table directory is damaged (table {i + 1} has no name)";
            string tag = System.Text.Encoding.ASCII.GetString(font.Slice(record, 4));
            uint checksum = U32(font, record + 4);
            long offset = U32(font, record + 8), length = U32(font, record + 12);
            if (offset + length > font.Length) return $"table '{tag}' lies outside the file";
            var table = font.Slice((int)offset, (int)length);
            if (Checksum(table, tag == "head") != checksum) return $"table '{tag}' does not match its checksum";
            tables[tag] = ((int)offset, (int)length);
        }
        foreach (string required in new[] { "cmap", "head", "hhea", "hmtx", "maxp", "loca", "glyf" })
        {
            if (!tables.ContainsKey(required)) return $"table '{required}' is missing";
        }

        var head = Table(font, tables["head"]);
        if (head.Length < 54 || U32(head, 12) != HeadMagic) return "table 'head' is not a font header";
        int locaFormat = (short)U16(head, 50);
        if (locaFormat is not (0 or 1)) return $"table 'head' names an unknown glyph index format {locaFormat}";

        var maxp = Table(font, tables["maxp"]);
        if (maxp.Length < 6) return "table 'maxp' is too short";
        int glyphs = U16(maxp, 4);
        if (glyphs == 0) return "the font has no glyphs";

        var hhea = Table(font, tables["hhea"]);
        if (hhea.Length < 36) return "table 'hhea' is too short";
        int metrics = U16(hhea, 34);
        if (metrics == 0 || metrics > glyphs) return $"table 'hhea' counts {metrics} metrics for {glyphs} glyphs";
        if (tables["hmtx"].Length < 4 * metrics + 2 * (glyphs - metrics)) return "table 'hmtx' is shorter than its glyphs need";

        string? glyphProblem = GlyphIndexProblem(Table(font, tables["loca"]), tables["glyf"].Length, glyphs, locaFormat == 1);
        return glyphProblem ?? CharacterMapProblem(Table(font, tables["cmap"]));
    }

    // loca holds glyphs + 1 offsets into glyf, each no smaller than the one before and the last within glyf.
    private static string? GlyphIndexProblem(ReadOnlySpan<byte> loca, int glyfLength, int glyphs, bool longOffsets)
    {
        int size = longOffsets ? 4 : 2;
        if (loca.Length < (glyphs + 1) * size) return "table 'loca' is shorter than its glyphs need";
        long previous = 0;
        for (int i = 0; i <= glyphs; i++)
        {
            long offset = longOffsets ? U32(loca, i * 4) : 2L * U16(loca, i * 2);
            if (offset < previous || offset > glyfLength) return $"glyph {i} lies outside table 'glyf'";
            previous = offset;
        }
        return null;
    }

    // The rasterizer maps characters through a Unicode subtable of cmap: one must exist and fit.
    private static string? CharacterMapProblem(ReadOnlySpan<byte> cmap)
    {
        if (cmap.Length < 4) return "table 'cmap' is too short";
        int count = U16(cmap, 2);
        if (4 + 8 * count > cmap.Length) return "table 'cmap' lists more subtables than it holds";
        bool unicode = false;
        for (int i = 0; i < count; i++)
        {
            int record = 4 + 8 * i;
            int platform = U16(cmap, record), encoding = U16(cmap, record + 2);
            long offset = U32(cmap, record + 4);
            if (offset + 4 > cmap.Length) return $"cmap subtable {i} lies outside table 'cmap'";
            int format = U16(cmap, (int)offset);
            long length = format >= 8 ? (offset + 8 <= cmap.Length ? U32(cmap, (int)offset + 4) : long.MaxValue) : U16(cmap, (int)offset + 2);
            if (offset + length > cmap.Length) return $"cmap subtable {i} runs past table 'cmap'";
            if (platform == 0 || (platform == 3 && encoding is 1 or 10)) unicode |= format is 4 or 6 or 12 or 13 or 0;
        }
        return unicode ? null : "table 'cmap' has no Unicode character map";
    }

    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> font, (int Offset, int Length) table) => font.Slice(table.Offset, table.Length);

    // The sum of the table's big-endian 32-bit words, the last one padded with zeros; the header's own
    // checksum adjustment (bytes 8 to 11) counts as zero.
    private static uint Checksum(ReadOnlySpan<byte> table, bool isHead)
    {
        uint sum = 0;
        for (int i = 0; i < table.Length; i += 4)
        {
            uint word = 0;
            for (int b = 0; b < 4; b++) word = (word << 8) | (i + b < table.Length ? table[i + b] : 0u);
            if (isHead && i == 8) word = 0;
            sum += word;
        }
        return sum;
    }

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.Slice(at, 4));

    private static int U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.Slice(at, 2));

    private static bool IsTableName(ReadOnlySpan<byte> tag)
    {
        foreach (byte b in tag)
        {
            if (b is < 0x20 or > 0x7E) return false;
        }
        return true;
    }
}
