/*
 * Runs FilePreferenceStore against damaged files and checks both the surviving values and the
 * evidence left behind. Each Case holds the raw bytes and the expected outcome, and one theory
 * writes them to a temporary folder, opens a store and compares its keys, the folder, the load
 * report and the log. Damage to single values costs those values and leaves a copy aside; a file
 * unreadable as a whole is renamed and the store starts empty. Two further tests cover saving
 * after such a loss and a data folder path blocked by a file.
 */
using System.Text;
using Whiskers.Platform.Storage;

namespace Whiskers.Platform.Tests.Storage;

/// <summary>
/// Saved files as a player's disk, a text editor or a half-finished copy leave them: for each, what the store
/// keeps, what it keeps aside, and what its report and log say.
/// </summary>
public class BrokenPreferenceFileTests
{
    /// <summary>
    /// A fixed clock makes the name of the kept file predictable: this moment gives the suffix
    /// 20260304-050607 in Aside.
    /// </summary>
    private static readonly DateTime At = new(2026, 3, 4, 5, 6, 7);
    private const string Aside = "prefs.json.broken-20260304-050607";

    /// <summary>
    /// Copied leaves prefs.json in place beside the copy, while Renamed leaves only the file set
    /// aside.
    /// </summary>
    public enum KeptAside { Nothing, Copied, Renamed }

    /// <summary>
    /// Named has two uses: for Copied it lists exactly the dropped keys, in order; for Renamed it
    /// holds words the log must contain.
    /// </summary>
    public sealed record Case(string Name, byte[] File, Dictionary<string, object> Survives, KeptAside Kept, string[] Named)
    {
        /// <summary>
        /// Gives the test runner a readable case name instead of the record's full contents.
        /// </summary>
        public override string ToString() => Name;
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Depth 2 gives [[]], which is valid JSON at any depth, so only the nesting limit can reject
    /// it.
    /// </summary>
    private static string Nested(int depth) => new string('[', depth) + new string(']', depth);

    /// <summary>
    /// The 7 is a boxed int, so the store must return an int and not a float to match.
    /// </summary>
    private static readonly Dictionary<string, object> Eggs = new() { ["Food_Egg"] = 7 };

    /// <summary>
    /// The healthy Food_Egg beside most faults proves that one bad value does not take its
    /// neighbours along. Sizes are picked to pass a limit: 1e20 exceeds int, 1e40 exceeds float,
    /// and 1,100,000 characters of padding make the file too large. The bytes 0xFF and 0xFE never
    /// occur in valid UTF-8. A byte-order mark, comments and a trailing comma count as no damage at
    /// all.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new("a fraction as a coin count", Utf8("{\"ints\":{\"Coin\":1.5,\"Food_Egg\":7}}"), Eggs, KeptAside.Copied, ["Coin"]),
        new("text as a coin count", Utf8("{\"ints\":{\"Coin\":\"ten\",\"Food_Egg\":7}}"), Eggs, KeptAside.Copied, ["Coin"]),
        new("a coin count beyond any whole number", Utf8("{\"ints\":{\"Coin\":1e20,\"Food_Egg\":7}}"), Eggs, KeptAside.Copied, ["Coin"]),
        new("null as a coin count", Utf8("{\"ints\":{\"Coin\":null,\"Food_Egg\":7}}"), Eggs, KeptAside.Copied, ["Coin"]),
        new("a value nested deeper than 64 levels", Utf8("{\"ints\":{\"Coin\":" + Nested(200) + ",\"Food_Egg\":7}}"), Eggs, KeptAside.Copied, ["Coin"]),
        new("a volume beyond any number", Utf8("{\"floats\":{\"Volume\":1e40},\"ints\":{\"Food_Egg\":7}}"), Eggs, KeptAside.Copied, ["Volume"]),
        new("a number where text belongs", Utf8("{\"strings\":{\"State_Feeling\":5},\"ints\":{\"Food_Egg\":7}}"), Eggs, KeptAside.Copied, ["State_Feeling"]),
        new("a kind of value the game never saves", Utf8("{\"colours\":{\"Wall\":1},\"ints\":{\"Food_Egg\":7}}"), Eggs, KeptAside.Copied, ["colours"]),
        new("a kind that is not a group", Utf8("{\"ints\":{\"Food_Egg\":7},\"floats\":3}"), Eggs, KeptAside.Copied, ["floats"]),
        new("a byte-order mark before a whole file", [0xEF, 0xBB, 0xBF, .. Utf8("{\"ints\":{\"Food_Egg\":7}}")], Eggs, KeptAside.Nothing, []),
        new("comments and a trailing comma from an editor", Utf8("{\"ints\":{\"Food_Egg\":7, /* eggs */},}"), Eggs, KeptAside.Nothing, []),
        new("cut off in the middle", Utf8("{\"ints\":{\"Food_Egg\":7,\"Co"), new(), KeptAside.Renamed, ["could not be read"]),
        new("empty", [], new(), KeptAside.Renamed, ["empty"]),
        new("a list, not an object", Utf8("[1, 2]"), new(), KeptAside.Renamed, ["not a JSON object"]),
        new("nested deeper than 64 levels as a whole", Utf8(Nested(100)), new(), KeptAside.Renamed, ["not a JSON object"]),
        new("two objects one after another", Utf8("{\"ints\":{}} {\"ints\":{}}"), new(), KeptAside.Renamed, ["could not be read"]),
        new("text that is not UTF-8", [.. Utf8("{\"ints\":{\"Food_Egg\":7},\"strings\":{\"Name\":\""), 0xFF, 0xFE, .. Utf8("\"}}")], Eggs, KeptAside.Copied, ["Name"]),
        new("larger than a saved game can be", Utf8("{\"ints\":{\"Food_Egg\":7},\"strings\":{\"Pad\":\"" + new string('x', 1_100_000) + "\"}}"), new(), KeptAside.Renamed, ["bytes"]),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ABrokenFileCostsOnlyWhatIsBrokenAndIsKeptAside(Case c)
    {
        using var folder = new TempFolder();
        // Written as bytes, because some cases are not valid text and must reach the disk
        // unaltered.
        File.WriteAllBytes(folder.File("prefs.json"), c.File);
        var (log, sink) = ListSink.NewLog();

        var store = new FilePreferenceStore(folder.Path, log, () => At);

        // Compares the complete contents, so a broken value that slipped through as a default
        // would fail too.
        Assert.Equal(c.Survives, store.Keys.ToDictionary(k => k, k => store.GetValue(k)!));
        string[] expectedFiles = c.Kept switch
        {
            KeptAside.Nothing => ["prefs.json"],
            KeptAside.Copied => ["prefs.json", Aside],
            _ => [Aside],
        };
        Assert.Equal(expectedFiles, folder.Names());
        var report = store.LoadReport;
        if (c.Kept == KeptAside.Nothing)
        {
            Assert.True(report.IsClean);
            Assert.Empty(sink.Lines);
            // Nothing was set aside, so there is no kept file or log line to check below.
            return;
        }
        // The kept file must match byte for byte, so that lost values can still be recovered by
        // hand.
        Assert.Equal(c.File, File.ReadAllBytes(folder.File(Aside)));
        Assert.Equal(folder.File(Aside), report.KeptAs);
        Assert.Equal(c.Kept == KeptAside.Renamed, report.StartedAfresh);
        string said = string.Join("\n", sink.Lines);
        Assert.Contains(Aside, said, StringComparison.Ordinal);
        foreach (string word in c.Named) Assert.Contains(word, said, StringComparison.Ordinal);
        if (c.Kept == KeptAside.Copied)
        {
            // For a whole group that was refused, such as "colours", the reported key is the
            // group's name.
            Assert.Equal(c.Named, report.Dropped.Select(d => d.Key));
            foreach (string key in c.Named) Assert.Contains(sink.Lines, line => line.StartsWith("[warning]", StringComparison.Ordinal) && line.Contains($"'{key}'", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void AfterValuesWereLeftOutTheNextSaveWritesAWholeFileAndTheCopyStays()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("prefs.json"), "{\"ints\":{\"Coin\":1.5,\"Food_Egg\":7}}");
        var store = new FilePreferenceStore(folder.Path, now: () => At);
        // Gives the dropped key a good value again; Food_Egg is left alone, to show that the save
        // also carries over what was loaded.
        store.SetInt("Coin", 20);
        store.Save();
        store.Flush();

        // The later clock would give a second kept file another name, so the copy read below is
        // the one from the first start.
        var reopened = new FilePreferenceStore(folder.Path, now: () => At.AddDays(1));
        Assert.True(reopened.LoadReport.IsClean);
        Assert.Equal(20, reopened.GetInt("Coin"));
        Assert.Equal(7, reopened.GetInt("Food_Egg"));
        Assert.Equal("{\"ints\":{\"Coin\":1.5,\"Food_Egg\":7}}", File.ReadAllText(folder.File(Aside)));
    }

    /// <summary>
    /// "file" makes the data folder itself a file; "parent" puts a file further up the path.
    /// </summary>
    [Theory]
    [InlineData("file")]
    [InlineData("parent")]
    public void ADataFolderThatIsAFileIsSaidToBeOne(string where)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("whiskers"), "my notes");
        string data = where == "file" ? folder.File("whiskers") : Path.Combine(folder.File("whiskers"), "inner");

        var e = Assert.Throws<DataFolderException>(() => new FilePreferenceStore(data));

        // In both cases the message must name the file in the way, even when the requested folder
        // was "inner" beneath it.
        Assert.Contains(folder.File("whiskers") + " is a file", e.Message, StringComparison.Ordinal);
        Assert.Equal("my notes", File.ReadAllText(folder.File("whiskers")));
    }
}
