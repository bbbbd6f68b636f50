/*
 * Compares text set through SetText, which takes characters, with what GetString returns and with
 * what a second store loads from the same folder. The rewrite cases mix SetText with SetString on
 * one key, and the other two tests watch the cost: no save for equal text, no garbage for a new
 * stamp in each frame.
 */
using Whiskers.Platform.Storage;
using Whiskers.Tests.Shared;

namespace Whiskers.Platform.Tests.Storage;

/// <summary>Text set from characters is rewritten where it lies: what was read before keeps its value, what is
/// saved is the latest, and rewriting a stamp every frame makes no garbage.</summary>
public class TextInPlaceTests
{
    // Each step rewrites the same key: longer, shorter, the same, over a string set the usual way.
    public static TheoryData<string[]> Rewrites => new()
    {
        { new[] { "639012345678901234", "639012345678901299" } },
        { new[] { "1", "639012345678901234567890123456789" } },
        { new[] { "639012345678901234", "7", "" } },
        { new[] { "set:639012345678901234", "639012345678909999" } },
        { new[] { "639012345678901234", "set:abc", "de" } },
    };

    [Theory]
    [MemberData(nameof(Rewrites))]
    public void EachRewriteReadsAndSavesAsWrittenAndLeavesEarlierReadsAlone(string[] steps)
    {
        using var folder = new TempFolder();
        var store = new FilePreferenceStore(folder.Path);
        var reads = new List<(string Read, string Written)>();
        foreach (string step in steps)
        {
            // The prefix picks the setter and is cut off: "set:abc" stores "abc" through
            // SetString, while "de" goes through SetText.
            string text = step.StartsWith("set:", StringComparison.Ordinal) ? step[4..] : step;
            if (text != step) store.SetString("Stamp", text);
            else store.SetText("Stamp", text.AsSpan());
            Assert.Equal(PreferenceKind.Text, store.KindOf("Stamp"));
            reads.Add((store.GetString("Stamp"), text));
            store.Save();
            store.Flush();
            Assert.Equal(text, new FilePreferenceStore(folder.Path).GetValue("Stamp"));
        }
        // The comparison waits until all steps are done, because a string handed out earlier would
        // only show damage after a later rewrite.
        Assert.All(reads, r => Assert.Equal(r.Written, r.Read));
    }

    [Fact]
    public void TheSameTextAgainIsNoChangeToSave()
    {
        var store = new MemoryPreferenceStore();
        store.SetText("Stamp", "639012345678901234");
        store.Save();
        store.Commit();
        store.SetText("Stamp", "639012345678901234");
        store.Save();
        store.Commit();
        // The second round changes nothing, so its Save and Commit add no save to the count.
        Assert.Equal(1, store.SaveCount);
    }

    [Fact]
    public void AStampRewrittenAndSavedEveryFrameAllocatesNothingOnceWarm()
    {
        using var folder = new TempFolder();
        var store = new FilePreferenceStore(folder.Path);
        // Twenty characters hold any long, sign included, so TryFormat has room in each frame.
        var text = new char[20];
        long ticks = 639012345678901234;
        // The number differs in each frame (639012345688901234 in frame 1), so there is a real
        // change to save each time.
        var report = FrameAllocations.Measure(frames: 600, warmUpFrames: 60, i =>
        {
            (ticks + i * 10_000_000L).TryFormat(text, out int length);
            store.SetText("State_Feeling", text.AsSpan(0, length));
            store.Save();
            store.Commit();
        });
        store.Flush();
        Assert.True(report.NothingPerFrame, report.ToString());
    }
}
