/*
 * Checks the bundled fonts on disk: each named file must load, hold accented Vietnamese letters
 * and share its folder with the licence, and the folder search must fail readably when it finds
 * nothing.
 */
using SkiaSharp;
using Whiskers.Content.Painting;

namespace Whiskers.Content.Tests.Painting;

public class FontFilesTests
{
    [Theory]
    [InlineData(FontFiles.BoldFileName)]
    [InlineData(FontFiles.RegularFileName)]
    public void TheFontsCoverVietnameseAndTheLicenceSitsBesideThem(string fileName)
    {
        string path = Path.Combine(FontFiles.Directory, fileName);
        using SKTypeface? typeface = SKTypeface.FromFile(path);
        // FromFile gives null instead of throwing for a file it cannot open, so this comes before
        // the glyph check.
        Assert.NotNull(typeface);
        const string vietnamese = "Tiếng Việt: ạ ế ữ đ Ư ờ ỹ ă â ê ô ơ";
        Assert.True(typeface.ContainsGlyphs(vietnamese), $"{fileName} lacks glyphs of \"{vietnamese}\"");
        Assert.Contains("SIL Open Font License", File.ReadAllText(Path.Combine(FontFiles.Directory, FontFiles.LicenceFileName)));
    }

    [Fact]
    public void AMissingFontFolderIsAClearError()
    {
        string empty = Directory.CreateTempSubdirectory("whiskers-nofont").FullName;
        try
        {
            var e = Assert.Throws<FileNotFoundException>(() => FontFiles.FindDirectory(empty));
            Assert.Contains("content/fonts", e.Message);
        }
        finally
        {
            // This delete is not recursive, so it also needs the search to have left the folder
            // empty.
            Directory.Delete(empty);
        }
    }
}
