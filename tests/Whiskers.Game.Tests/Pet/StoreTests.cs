/*
 * Checks the saved-value layer: how MyPref names, writes and reads keys, and how GameUtils,
 * RootManager and TimeStamp build on it. NewEngine comes first in a test because it makes a fresh
 * engine on a memory store current, and the static calls then reach that store. Tests compare what
 * the static side returns with what the store holds under the full key. Saving happens at the end
 * of a frame, so tests that count saves call EndFrame themselves.
 */
using Do;
using Plugins;
using Whiskers.Platform;
using Whiskers.Platform.Application;
using Whiskers.Platform.Storage;

namespace Whiskers.Game.Tests.Pet;

public sealed class StoreTests
{
    /// <summary>
    /// Returns the store next to the engine so that a test can plant or inspect raw values without
    /// going through MyPref. The version matters only to the analytics prefix test.
    /// </summary>
    private static (Engine engine, MemoryPreferenceStore store) NewEngine(string version = "1.0.0")
    {
        var store = new MemoryPreferenceStore();
        var engine = new Engine(new EngineOptions
        {
            RethrowExceptions = true,
            Prefs = store,
            App = new DesktopApplicationInfo { PackageIdentifier = "com.example.cat", Version = version },
        });
        return (engine, store);
    }

    [Fact]
    public void Keys_are_stored_behind_the_package_identifier_with_no_separator()
    {
        var (_, store) = NewEngine();
        MyPref.SetInt("Coin", 42);

        Assert.Equal(42, store.GetValue("com.example.catCoin"));
        Assert.True(MyPref.HasKey("Coin"));
        Assert.False(store.HasKey("Coin"));
    }

    /// <summary>
    /// The writes are kept as delegates because they need a current engine, which exists only once
    /// the test body has called NewEngine.
    /// </summary>
    public static TheoryData<string, Action> EveryWrite => new()
    {
        { "int", () => MyPref.SetInt("A", 1) },
        { "float", () => MyPref.SetFloat("A", 1.5f) },
        { "text", () => MyPref.SetString("A", "x") },
        { "bool", () => MyPref.SetBool("A", true) },
        { "delete", () => MyPref.Delete("Old") },
    };

    // Nothing may wait for a later save: every write is handed to the writer by the end of its frame.
    [Theory]
    [MemberData(nameof(EveryWrite))]
    public void Every_write_is_saved_at_once(string kind, Action write)
    {
        var (engine, store) = NewEngine();
        // Gives the delete case something to remove. Saving and committing it leaves the store
        // clean, so the checks below see only the write under test.
        store.SetInt("com.example.catOld", 1);
        store.Save();
        store.Commit();
        int saves = store.SaveCount;

        write();
        engine.EndFrame();

        // The kind is passed as the failure message to name the write that was left unsaved.
        Assert.False(store.IsDirty, kind);
        Assert.False(store.IsSavePending, kind);
        Assert.Equal(saves + 1, store.SaveCount);
    }

    [Fact]
    public void Writes_in_one_frame_are_saved_together_once()
    {
        var (engine, store) = NewEngine();
        int saves = store.SaveCount;

        // Mixes the GameUtils properties with a direct MyPref call, because both must end up in
        // the same single save.
        GameUtils.Coin = 10;
        GameUtils.ToothLength = 2;
        MyPref.SetString("Note", "x");
        engine.EndFrame();

        Assert.Equal(saves + 1, store.SaveCount);
    }

    // A value stored as another kind than the game reads it (a hand-edited file) is read where it can be, with a warning.
    [Theory]
    [InlineData("text", "750", 750, true)]
    [InlineData("text", " 12 ", 12, true)]
    [InlineData("text", "many", 500, false)]
    [InlineData("float", "750", 750, true)]
    [InlineData("float", "7.5", 500, false)]
    public void A_coin_count_stored_as_another_kind_is_read_or_warned(string kind, string stored, int coins, bool read)
    {
        var (engine, store) = NewEngine();
        if (kind == "text") store.SetString("com.example.catCoin", stored);
        else store.SetFloat("com.example.catCoin", float.Parse(stored, System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(coins, GameUtils.Coin);
        // The second read must give the same value without a second warning, which Assert.Single
        // checks below.
        Assert.Equal(coins, GameUtils.Coin);

        var warnings = engine.Log.Recent(50).Where(l => l.Contains("Saved value Coin", StringComparison.Ordinal)).ToList();
        var warning = Assert.Single(warnings);
        // Text that holds a whole number, even with spaces around it, is used; "many" and 7.5
        // cannot become a whole number, so the coin default of 500 is given.
        Assert.Contains(read ? "read as" : "default", warning, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void A_bool_is_true_only_when_the_stored_number_is_1(int stored, bool expected)
    {
        var (_, store) = NewEngine();
        store.SetInt("com.example.catFlag", stored);

        // The default passed is true, so a false result can only come from the stored number and
        // not from the fallback.
        Assert.Equal(expected, MyPref.GetBool("Flag", true));
    }

    [Fact]
    public void Absent_keys_give_the_callers_default()
    {
        NewEngine();
        Assert.Equal(7, MyPref.GetInt("Never", 7));
        Assert.True(MyPref.GetBool("Never", true));
        Assert.Equal(3, GameUtils.ToothLength);
        Assert.Equal(500, GameUtils.Coin);
    }

    [Fact]
    public void The_test_purse_starts_fuller_only_while_never_saved()
    {
        var (engine, _) = NewEngine();
        // The flag is set inside the Build callback, together with the creation of the component,
        // and then changes only the default for an absent Coin key.
        engine.Build(() => engine.Scenes.ActiveScene.CreateObject("Root").AddComponent<RootManager>().isTestCoin = true);
        Assert.Equal(GameUtils.TestCoins, GameUtils.Coin);

        // Once a value is saved it wins over the test purse, even a much smaller one.
        GameUtils.Coin = 12;

        Assert.Equal(12, GameUtils.Coin);
    }

    [Fact]
    public void The_log_switch_silences_the_log_when_the_root_manager_is_made()
    {
        var (engine, _) = NewEngine();
        engine.Build(() => engine.Scenes.ActiveScene.CreateObject("Root").AddComponent<RootManager>().isDisableLog = true);

        Assert.False(engine.Log.Enabled);
    }

    [Theory]
    [InlineData("1.2.5", "VER125_")]
    [InlineData("2.0.10", "VER2010_")]
    [InlineData("1.0.0b", "VER100B_")]
    public void The_analytics_prefix_is_the_version_without_dots(string version, string expected)
    {
        NewEngine(version);
        // Only the dots go, and letters stay: 2.0.10 becomes 2010. Different versions can
        // therefore share a prefix, as 2.0.10 and 20.1.0 would.
        Assert.Equal(expected, GameUtils.Version);
    }

    [Theory]
    [InlineData("639000000000000000", true)]
    [InlineData("", false)]
    [InlineData("12:30", false)]
    [InlineData("-5", false)]
    [InlineData("99999999999999999999", false)]
    public void A_stored_time_that_is_not_a_tick_count_reads_as_absent_with_an_error(string text, bool readable)
    {
        var (engine, store) = NewEngine();
        store.SetString("com.example.catWhen", text);
        // Counted before the read, so that only errors from the read itself are compared.
        int errors = engine.Log.ErrorCount;

        bool read = TimeStamp.TryRead("When", out var when);

        Assert.Equal(readable, read);
        Assert.Equal(readable ? 0 : 1, engine.Log.ErrorCount - errors);
        // A readable stamp must format back to the same digits. The failing rows include a
        // negative number and one too large for a 64-bit integer, so being numeric is not enough.
        if (readable) Assert.Equal(text, TimeStamp.Format(when));
    }
}
