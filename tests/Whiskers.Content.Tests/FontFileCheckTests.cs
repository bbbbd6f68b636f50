/*
 * Checks that FontFileCheck accepts the game's own fonts and refuses damaged ones with a printable
 * message that names the fault. Each damage starts from a fresh copy of the bold font and is made
 * by a small function that edits or replaces its bytes. Some damages leave the checksum wrong on
 * purpose, while those made by Patched correct it, so that the check has to find the bad value
 * itself.
 */
using System.Buffers.Binary;
using Whiskers.Content.Painting;

namespace Whiskers.Content.Tests;

public class FontFileCheckTests
{
    /// <summary>
    /// Read anew on each call, because Flip, SetDirectoryLength and Patched write into the array
    /// they are given.
    /// </summary>
    private static byte[] Bold() => File.ReadAllBytes(FontFiles.Bold);

    [Theory]
    [InlineData(FontFiles.BoldFileName)]
    [InlineData(FontFiles.RegularFileName)]
    public void TheGamesFontsAreWhole(string fileName)
    {
        Assert.Null(FontFileCheck.Problem(File.ReadAllBytes(Path.Combine(FontFiles.Directory, fileName))));
    }

    // Each damage, and a word of the problem the check must name for it.
    public static TheoryData<string, Func<byte[], byte[]>, string> Damages => new()
    {
        { "empty", _ => [], "too short" },
        { "text", _ => "not a font at all, just words"u8.ToArray(), "TrueType" },
        { "random bytes", f => Random(f.Length), "TrueType" },
        { "random after a good header", f => [.. f[..12], .. Random(f.Length - 12)], "table" },
        { "a table name of control bytes", f => [.. f[..12], 0x01, 0x00, 0x00, 0x04, .. f[16..]], "table 1 has no name" },
        { "cut in half", f => f[..(f.Length / 2)], "outside the file" },
        { "a byte changed in the glyphs", f => Flip(f, Table(f, "glyf").Offset + 1000), "checksum" },
        { "a byte changed in the header", f => Flip(f, Table(f, "head").Offset + 20), "checksum" },
        { "a table said to be longer than the file", f => SetDirectoryLength(f, "cmap", f.Length), "outside the file" },
        { "a glyph offset beyond the glyphs, checksum fixed", f => Patched(f, "loca", 4, 0xFF, 0xFF), "glyph" },
        { "no glyphs, checksum fixed", f => Patched(f, "maxp", 4, 0, 0), "no glyphs" },
        { "more metrics than glyphs, checksum fixed", f => Patched(f, "hhea", 34, 0xFF, 0xFF), "metrics" },
        { "a character map beyond its table, checksum fixed", f => Patched(f, "cmap", 8, 0x7F, 0xFF, 0xFF, 0x00), "cmap" },
        { "an unknown glyph index format, checksum fixed", f => Patched(f, "head", 50, 0, 7), "format" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFontIsRefusedWithWhatIsWrong(string damage, Func<byte[], byte[]> damageIt, string named)
    {
        string? problem = FontFileCheck.Problem(damageIt(Bold()));
        // Assert.True is used for its message, which tells which damage got through.
        Assert.True(problem != null, $"{damage}: accepted");
        Assert.Contains(named, problem, StringComparison.Ordinal);
        // The problem is printed on the player's terminal: no byte of the damaged file may reach it raw.
        Assert.True(problem.All(c => c >= ' ' && c < 0x7F), $"{damage}: the problem holds unprintable characters: {problem}");
    }

    [Fact]
    public void ReadingADamagedFontNamesTheFile()
    {
        string folder = Directory.CreateTempSubdirectory("whiskers-font-").FullName;
        try
        {
            string path = Path.Combine(folder, FontFiles.BoldFileName);
            File.WriteAllBytes(path, Random(4000));
            var e = Assert.Throws<InvalidDataException>(() => FontFileCheck.ReadChecked(path));
            Assert.Contains(path, e.Message, StringComparison.Ordinal);
            // The message has to stay on one line even though the file is random bytes.
            Assert.DoesNotContain('\n', e.Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static byte[] Random(int length)
    {
        var bytes = new byte[length];
        // The fixed seed gives the same bytes on every run, so a failure can be repeated.
        new Random(7).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Finds a table through the font's directory: the table count is at byte 4, and records of 16
    /// bytes start at byte 12, each with tag, checksum, offset and length of four bytes,
    /// big-endian. The third record thus starts at 12 + 16 * 2 = 44 and holds its offset at 52 and
    /// its length at 56.
    /// </summary>
    private static (int Record, int Offset, int Length) Table(byte[] font, string tag)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int i = 0; i < count; i++)
        {
            int record = 12 + 16 * i;
            if (System.Text.Encoding.ASCII.GetString(font, record, 4) == tag)
                return (record, (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8)), (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 12)));
        }
        throw new ArgumentException($"no table {tag}");
    }

    /// <summary>
    /// Here the position counts from the start of the file, while in Patched it counts from the
    /// start of the table. XOR with a value other than zero is sure to change the byte.
    /// </summary>
    private static byte[] Flip(byte[] font, int at)
    {
        font[at] ^= 0x5A;
        return font;
    }

    private static byte[] SetDirectoryLength(byte[] font, string tag, int length)
    {
        // Only the length in the directory changes. Given the whole file's length, a table that
        // starts after the directory must end past the end of the file.
        BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(Table(font, tag).Record + 12), (uint)length);
        return font;
    }

    // Writes bytes into a table and corrects its checksum, as a careless font tool would leave it.
    private static byte[] Patched(byte[] font, string tag, int at, params byte[] bytes)
    {
        var (record, offset, length) = Table(font, tag);
        // The bytes go in before the sum is taken, so the new checksum covers them.
        bytes.CopyTo(font, offset + at);
        uint sum = 0;
        for (int i = 0; i < length; i += 4)
        {
            uint word = 0;
            // Builds a big-endian word and pads the last one with zeros: a table of 6 bytes ends
            // with the word made of bytes 4, 5, 0, 0.
            for (int b = 0; b < 4; b++) word = (word << 8) | (i + b < length ? font[offset + i + b] : 0u);
            // The word at byte 8 of head is the adjustment for the whole file's checksum, and the
            // format counts it as zero in the table's own sum.
            if (tag == "head" && i == 8) word = 0;
            sum += word;
        }
        BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(record + 4), sum);
        return font;
    }
}
