/*
 * Each test drives a FilePreferenceStore on its own temporary folder, then opens a second store on
 * that folder to see what really reached the disk. A save passes through four steps: setting a
 * value changes memory, Save asks for a write, Commit hands over a snapshot at the end of a frame,
 * and Flush waits until everything asked for is written. Counters and files are checked after a
 * Flush, since before it the writing may still be going on.
 */
using Whiskers.Platform.Storage;
using Whiskers.Tests.Shared;

namespace Whiskers.Platform.Tests.Storage;

/// <summary>Saves go to disk off the main thread: one snapshot per commit at most, the latest one, and nothing lost on the way.</summary>
public class SaveWriterTests
{
    [Fact]
    public void ManySavesAskedBeforeACommitWriteOneFile()
    {
        using var folder = new TempFolder();
        var store = new FilePreferenceStore(folder.Path);
        for (int i = 0; i < 50; i++)
        {
            store.SetInt("Coin", i);
            store.Save();
        }
        // Save only notes the request. No Commit follows here, so the Flush below both takes the
        // snapshot and waits for it.
        Assert.Equal(0, store.Writes);
        Assert.False(File.Exists(folder.File("prefs.json")), "nothing is written before the frame ends");

        store.Flush();

        Assert.Equal(1, store.Writes);
        Assert.Equal(49, new FilePreferenceStore(folder.Path).GetInt("Coin"));
    }

    [Fact]
    public void CommitsFasterThanTheDiskEndWithTheLatestValueAndNoFileOverAnother()
    {
        using var folder = new TempFolder();
        var store = new FilePreferenceStore(folder.Path);
        const int commits = 2000;
        for (int i = 1; i <= commits; i++)
        {
            store.SetInt("Coin", i);
            // The text's length runs from 0 to 299 and starts over, so successive snapshots differ
            // in size; the last one holds 200 characters (2000 % 300).
            store.SetString("Note", new string('x', i % 300));
            store.Save();
            store.Commit();
        }
        store.Flush();

        // How many snapshots are written depends on the disk's speed, but each commit is either
        // written or replaced by a later one, so the two counts add up to 2000.
        Assert.Equal(commits, store.Writes + store.SnapshotsReplaced);
        Assert.Equal(commits, new FilePreferenceStore(folder.Path).GetInt("Coin"));
        Assert.Equal(new[] { "prefs.json" }, folder.Names());
    }

    [Fact]
    public void AChangeWithNoSaveAskedIsNotWrittenByACommit()
    {
        using var folder = new TempFolder();
        var store = new FilePreferenceStore(folder.Path);
        store.SetInt("Coin", 5);
        store.Commit();
        store.Flush();

        Assert.True(store.IsDirty);
        Assert.Equal(0, store.Writes);
    }

    [Fact]
    public void AFailedWriteIsReportedKeepsTheOldFileAndTheNextSaveWritesTheChanges()
    {
        using var folder = new TempFolder();
        var (log, sink) = ListSink.NewLog();
        var store = new FilePreferenceStore(folder.Path, log);
        store.SetInt("Coin", 1);
        store.Save();
        store.Flush();
        // A folder where the temporary file must go makes the next write fail.
        Directory.CreateDirectory(folder.File("prefs.json.tmp"));
        store.SetInt("Coin", 2);
        store.Save();
        store.Flush();

        Assert.Contains(sink.Lines, l => l.StartsWith("[error] Preferences could not be saved", StringComparison.Ordinal));
        // The new content goes to the temporary file first, so a failure there leaves prefs.json
        // holding 1.
        Assert.Equal(1, new FilePreferenceStore(folder.Path).GetInt("Coin"));

        Directory.Delete(folder.File("prefs.json.tmp"));
        // Nothing is set or asked again here: the failed save is still pending, and Flush alone
        // writes the 2.
        store.Flush();
        Assert.Equal(2, new FilePreferenceStore(folder.Path).GetInt("Coin"));
    }

    [Fact]
    public void ClosingWritesWhatWasHandedAndAStoreSavesAgainAfterwards()
    {
        using var folder = new TempFolder();
        var store = new FilePreferenceStore(folder.Path);
        store.SetInt("Coin", 3);
        store.Save();
        store.Commit();
        // No Flush comes before this, so Close itself has to wait for the snapshot that was handed
        // over.
        store.Close();
        Assert.Equal(3, new FilePreferenceStore(folder.Path).GetInt("Coin"));

        store.SetInt("Coin", 4);
        store.Save();
        store.Flush();
        Assert.Equal(4, new FilePreferenceStore(folder.Path).GetInt("Coin"));
        store.Close();
    }

    // The main thread's part of a save (setting values, asking, the frame's snapshot) reuses its buffers.
    [Fact]
    public void AFrameOfSavesAllocatesNothingOnTheMainThreadOnceWarm()
    {
        using var folder = new TempFolder();
        var store = new FilePreferenceStore(folder.Path);
        for (int k = 0; k < 150; k++) store.SetInt("Key" + k, k);
        store.SetString("TcString", new string('0', 1000));
        // The stamps are made ahead, so that building strings does not count as garbage of the
        // measured frames.
        string[] stamps = Enumerable.Range(0, 8).Select(i => (639_000_000_000_000_000L + i).ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        int lastCoin = -1;
        void Frame(int i)
        {
            lastCoin = i;
            store.SetInt("Coin", i);
            store.SetFloat("Volume", i % 10 / 10f);
            store.SetString("State_Feeling", stamps[i % stamps.Length]);
            store.Save();
            store.Commit();
        }
        for (int i = 0; i < 200; i++) Frame(i);
        store.Flush();

        // The writer keeps three snapshot buffers (one written, one waiting, one being filled), made with it, so
        // however far the disk falls behind, no commit makes one.
        var allocations = FrameAllocations.Measure(frames: 1000, warmUpFrames: 200, Frame);
        store.Flush();

        Assert.True(allocations.NothingPerFrame, allocations.ToString());
        // Frame notes the last index it was given, so this check does not depend on how Measure
        // numbers its frames.
        Assert.Equal(lastCoin, new FilePreferenceStore(folder.Path).GetInt("Coin"));
        store.Close();
    }
}
