/*
 * Covers the ordinary life of saved preferences: values set, saved, flushed and read back by a
 * second store on the same folder, which stands in for a restart. Setting changes memory, Save
 * asks for a write, and Flush waits for it, so tests call both before looking at the disk. The
 * remaining tests cover what counts as a change, refused numbers, and the files left by crashes or
 * unreadable contents.
 */
using Whiskers.Platform.Storage;

namespace Whiskers.Platform.Tests.Storage;

public class FilePreferenceStoreTests
{
    /// <summary>
    /// Passed as the clock, so the kept file's name ends in 20260304-050607.
    /// </summary>
    private static readonly DateTime BrokenAt = new(2026, 3, 4, 5, 6, 7);

    /// <summary>
    /// Values that a careless round trip would spoil: the ends of the int and float ranges, digits
    /// that must stay text, an empty string that must not read as missing, and quotes, a backslash,
    /// a line break and non-ASCII letters that need escaping or encoding.
    /// </summary>
    public static TheoryData<string, object> Values => new()
    {
        { "Coin", 500 },
        { "Negative", int.MinValue },
        { "Volume", 0.1f },
        { "Tiny", float.Epsilon },
        { "State_Feeling", "639012345678901234" },
        { "Empty", "" },
        { "Name", "Mèo \"Miu\" \\ 猫\n" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void EachKindComesBackAsStoredInAFreshStoreOnTheSameFolder(string key, object value)
    {
        using var folder = new TempFolder();
        var store = new FilePreferenceStore(folder.Path);
        // The boxed value's runtime type picks the setter, and so the kind it is stored as.
        switch (value)
        {
            case int i: store.SetInt(key, i); break;
            case float f: store.SetFloat(key, f); break;
            case string s: store.SetString(key, s); break;
        }
        store.Save();
        store.Flush();

        var reopened = new FilePreferenceStore(folder.Path);
        Assert.True(reopened.HasKey(key));
        Assert.Equal(value, reopened.GetValue(key));
        // The kind must survive as well as the value, since reading a key as another kind gives
        // the default.
        Assert.IsType(value.GetType(), reopened.GetValue(key));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void ANumberTheFileCannotHoldIsRefusedAndLaterSavesStillWrite(float value)
    {
        using var folder = new TempFolder();
        var store = new FilePreferenceStore(folder.Path);
        store.SetFloat("Volume", 0.5f);

        // JSON has no notation for NaN or infinity, so the store refuses them when set, before
        // they can spoil a later save.
        Assert.Throws<ArgumentOutOfRangeException>(() => store.SetFloat("Volume", value));
        // A refused value leaves the earlier one in place.
        Assert.Equal(0.5f, store.GetFloat("Volume"));

        store.SetInt("Coin", 7);
        store.Save();
        store.Flush();
        var reopened = new FilePreferenceStore(folder.Path);
        Assert.Equal(0.5f, reopened.GetFloat("Volume"));
        Assert.Equal(7, reopened.GetInt("Coin"));
    }

    [Fact]
    public void ReadingAKeyAsAnotherKindGivesTheDefault()
    {
        var store = new MemoryPreferenceStore();
        store.SetFloat("Volume", 0.5f);
        // The key exists, but as a float; it is neither converted to 0 nor reported as an error.
        Assert.Equal(7, store.GetInt("Volume", 7));
        Assert.Equal("x", store.GetString("Volume", "x"));
        Assert.Equal(3, store.GetInt("Missing", 3));
    }

    [Fact]
    public void SaveReplacesTheFileAndLeavesNoTemporaryFile()
    {
        using var folder = new TempFolder();
        var store = new FilePreferenceStore(folder.Path);
        store.SetInt("Coin", 1);
        store.Save();
        store.Flush();
        // The second round matters: now there is an existing file to replace.
        store.SetInt("Coin", 2);
        store.Save();
        store.Flush();

        Assert.Equal(new[] { "prefs.json" }, folder.Names());
        Assert.Equal(2, new FilePreferenceStore(folder.Path).GetInt("Coin"));
    }

    [Fact]
    public void SaveWithoutChangesWritesNothing()
    {
        using var folder = new TempFolder();
        var store = new FilePreferenceStore(folder.Path);
        store.Save();
        store.Flush();
        // With nothing set, not even an empty file is created.
        Assert.Empty(folder.Names());

        store.SetInt("Coin", 5);
        store.Save();
        store.Flush();
        // Deleting the file makes a write visible: it comes back only if the store writes again.
        File.Delete(folder.File("prefs.json"));
        store.SetInt("Coin", 5); // the same value is no change
        store.Save();
        store.Flush();
        Assert.Empty(folder.Names());
    }

    /// <summary>
    /// The kind counts even where numbers are equal, so 5 then 5f is a change. Negative and
    /// positive zero compare equal and are none. new string('a', 1) is a separate object with the
    /// same text, which shows that strings compare by content.
    /// </summary>
    public static TheoryData<object, object, bool> SecondSettings => new()
    {
        { 5, 5, false },
        { 5, 6, true },
        { 5, 5f, true },
        { 0, 0f, true },
        { -0f, 0f, false },
        { 0.5f, 0.25f, true },
        { "a", new string('a', 1), false },
        { "a", "b", true },
        { "", 0, true },
    };

    [Theory]
    [MemberData(nameof(SecondSettings))]
    public void OnlyADifferentValueOrKindIsAChange(object first, object second, bool changed)
    {
        using var folder = new TempFolder();
        var store = new FilePreferenceStore(folder.Path);
        Set(store, first);
        store.Save();
        store.Flush();
        // With the first file gone, its existence at the end tells whether the second setting was
        // written.
        File.Delete(folder.File("prefs.json"));

        Set(store, second);
        store.Save();
        store.Flush();

        Assert.Equal(changed, File.Exists(folder.File("prefs.json")));
    }

    /// <summary>
    /// Uses one fixed key, so that a second call replaces the first value, possibly with another
    /// kind. Anything but an int or float must be a string, or the cast throws.
    /// </summary>
    private static void Set(FilePreferenceStore store, object value)
    {
        switch (value)
        {
            case int i: store.SetInt("Key", i); break;
            case float f: store.SetFloat("Key", f); break;
            default: store.SetString("Key", (string)value); break;
        }
    }

    [Fact]
    public void ACrashLosesOnlyWhatWasNotSaved()
    {
        using var folder = new TempFolder();
        var store = new FilePreferenceStore(folder.Path);
        store.SetInt("Coin", 10);
        store.Save();
        store.Flush();
        // These two changes are never saved, so they exist only in the first store's memory.
        store.SetInt("Rate", 1);
        store.DeleteKey("Coin");

        // Opening a second store without closing the first shows what a restarted game would find.
        var afterCrash = new FilePreferenceStore(folder.Path);
        Assert.Equal(10, afterCrash.GetInt("Coin"));
        Assert.False(afterCrash.HasKey("Rate"));
    }

    [Fact]
    public void ATemporaryFileLeftByACrashedSaveIsIgnored()
    {
        using var folder = new TempFolder();
        var store = new FilePreferenceStore(folder.Path);
        store.SetInt("Coin", 10);
        store.Save();
        store.Flush();
        // Imitates a save that stopped halfway through writing its temporary file; prefs.json
        // itself is still whole.
        File.WriteAllText(folder.File("prefs.json.tmp"), "{\"ints\":{\"Co");

        Assert.Equal(10, new FilePreferenceStore(folder.Path).GetInt("Coin"));
        // The leftover is also removed, not just passed over.
        Assert.Equal(new[] { "prefs.json" }, folder.Names());
    }

    /// <summary>
    /// An empty file, an object missing its last brace, and a list. The second holds a readable
    /// Coin, yet nothing is taken from a file that does not parse as a whole.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"ints\":{\"Coin\":5}")]
    [InlineData("[1, 2]")]
    public void AnUnreadableFileIsKeptAsideAndTheGameStartsWithDefaults(string contents)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("prefs.json"), contents);
        var (log, sink) = ListSink.NewLog();

        var store = new FilePreferenceStore(folder.Path, log, () => BrokenAt);

        Assert.Empty(store.Keys);
        Assert.Equal(new[] { "prefs.json.broken-20260304-050607" }, folder.Names());
        Assert.Equal(contents, File.ReadAllText(folder.File("prefs.json.broken-20260304-050607")));
        // A single log line has to tell the player both where the old file went and that defaults
        // are in use.
        var line = Assert.Single(sink.Lines);
        Assert.Contains("prefs.json.broken-20260304-050607", line);
        Assert.Contains("default values", line);
    }

    [Fact]
    public void AFileKeptAsideIsNeverOverwrittenByAnother()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("prefs.json"), "first");
        // Both stores get the same clock, so the second kept file wants the name already taken and
        // must get the suffix -2.
        _ = new FilePreferenceStore(folder.Path, now: () => BrokenAt);
        File.WriteAllText(folder.File("prefs.json"), "second");
        _ = new FilePreferenceStore(folder.Path, now: () => BrokenAt);

        Assert.Equal("first", File.ReadAllText(folder.File("prefs.json.broken-20260304-050607")));
        Assert.Equal("second", File.ReadAllText(folder.File("prefs.json.broken-20260304-050607-2")));
    }

    [Fact]
    public void AfterAStartWithDefaultsTheFirstSaveWritesAGoodFile()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("prefs.json"), "garbage");
        var store = new FilePreferenceStore(folder.Path, now: () => BrokenAt);
        // The unreadable file has already been moved away, so this save creates prefs.json from
        // nothing.
        store.SetInt("Coin", 500);
        store.Save();
        store.Flush();

        Assert.Equal(500, new FilePreferenceStore(folder.Path).GetInt("Coin"));
    }
}
