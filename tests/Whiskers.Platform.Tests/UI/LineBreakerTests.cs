using System.Text;
using Whiskers.Platform.UI;

namespace Whiskers.Platform.Tests.UI;

public class LineBreakerTests
{
    // Every letter is one unit wide here, so a width is a count of letters (a combining accent counts too).
    [Theory]
    [InlineData("fits whole", 10, "fits whole")]
    [InlineData("aaa bbb ccc", 7, "aaa bbb\nccc")]
    [InlineData("one\ntwo three", 5, "one\ntwo\nthree")]
    // A path breaks after its separators, each line as full as a separator allows.
    [InlineData("kept as /data/whiskers/prefs.json", 10, "kept as\n/data/\nwhiskers/\nprefs.json")]
    [InlineData(@"C:\Users\player\prefs.json", 10, "C:\\Users\\\nplayer\\\nprefs.json")]
    // A leading separator is not left alone on its line.
    [InlineData("/averylongname", 5, "/aver\nylong\nname")]
    // No separator that fits: the word breaks between any two letters.
    [InlineData("prefs.json.broken-20261225", 10, "prefs.json\n.broken-20\n261225")]
    // A line too narrow for even one letter still moves on, a letter a line.
    [InlineData("ab", 0, "a\nb")]
    // A letter keeps its combining accent with it.
    [InlineData("e\u0301e\u0301e\u0301", 5, "e\u0301e\u0301\ne\u0301")]
    public void NoLineIsWiderThanTheWidth(string text, int width, string expected)
    {
        string wrapped = LineBreaker.Wrap(text, piece => piece.Length <= width, new StringBuilder("left over"));
        Assert.Equal(expected, wrapped);
    }
}
