/*
 * Checks how skeleton JSON becomes bones, slots, skins and animations, and how errors in it are
 * reported. The good-path tests read the tiny rig from TestRigs and compare names, defaults and
 * durations. The broken-rig theory changes one piece of that same text per row and expects a
 * SkeletonDataException naming file, entry and field. The library test works on a real temporary
 * folder to cover caching and asynchronous loading.
 */
using Whiskers.Platform.Skeletons;

namespace Whiskers.Platform.Tests.Skeletons;

public class SkeletonJsonTests
{
    [Fact]
    public void ATinyRigLoadsWithItsBonesSlotsSkinAndAnimations()
    {
        var data = TestRigs.Load();
        Assert.Equal(new[] { "root", "arm" }, data.Bones.Select(b => b.Name));
        Assert.Same(data.Bones[0], data.Bones[1].Parent);
        Assert.Equal(100f, data.Bones[1].X);
        Assert.Equal(new[] { "body", "hand", "hat" }, data.Slots.Select(s => s.Name));
        // The hat slot has no "attachment" in the rig, which reads as null rather than as an
        // error.
        Assert.Null(data.Slots[2].AttachmentName);
        var body = data.DefaultSkin.GetAttachment(0, "body")!;
        Assert.Equal(("tiny/body", 40f, 20f), (body.Sprite, body.Width, body.Height));
        // "open" gives no sprite in the rig, so the attachment's own name serves as the sprite;
        // "body" above names one explicitly.
        Assert.Equal("open", data.DefaultSkin.GetAttachment(1, "open")!.Sprite);
        Assert.Equal(1f, data.GetAnimation("wave").Duration);
        // "ease" states no duration, so it comes from the last key, at time 2.
        Assert.Equal(2f, data.GetAnimation("ease").Duration);
    }

    [Fact]
    public void DescribeListsNamesAndDurationsAndSerializes()
    {
        var d = TestRigs.Load().Describe();
        Assert.Equal(new[] { "fist", "open" }, d.Attachments["hand"]);
        Assert.Equal(new[] { "cap" }, d.Attachments["hat"]);
        // Matches a newly built description, so it relies on comparison by value; the 1 again
        // comes from the last key of "step".
        Assert.Contains(new AnimationDescription("step", 1f), d.Animations);
        string json = System.Text.Json.JsonSerializer.Serialize(d);
        Assert.Contains("\"wave\"", json);
    }

    /// <summary>
    /// Each row must quote the tiny rig exactly, spaces included, and its first match must lie in
    /// the entry the error names. The row ending in \n also needs the rig's text to have plain line
    /// feeds. Moving the key at 0.75 to 0.1 puts it before its neighbour at 0.25, which shows that
    /// key times may not run backwards.
    /// </summary>
    public static TheoryData<string, string, string, string> BrokenRigs => new()
    {
        // what replaces what in the tiny rig, then the entry and field the error must name
        { "\"name\": \"arm\", \"parent\": \"root\"", "\"name\": \"arm\", \"parent\": \"leg\"", "bone 'arm'", "parent" },
        { "\"x\": 100", "\"x\": \"far\"", "bone 'arm'", "x" },
        { "{ \"name\": \"root\" }", "{ \"name\": \"root\" }, { \"name\": \"root\", \"parent\": \"root\" }", "bone 'root'", "name" },
        { "\"bone\": \"arm\"", "\"bone\": \"leg\"", "slot 'hand'", "bone" },
        { "\"attachment\": \"open\" }", "\"attachment\": \"closed\" }", "slot 'hand'", "attachment" },
        { "\"color\": \"#FF000080\"", "\"color\": \"red\"", "animation 'grab' slot 'hand' color key 0", "color" },
        { "\"width\": 40", "\"width\": 0", "skin 'default' slot 'body' attachment 'body'", "width" },
        { "\"width\": 40, ", "", "skin 'default' slot 'body' attachment 'body'", "width" },
        { "\"curve\": \"inOutSine\"", "\"curve\": \"wobbly\"", "animation 'ease' bone 'arm' scale key 0", "curve" },
        { "\"time\": 1, \"value\": 90", "\"time\": -1, \"value\": 90", "animation 'wave' bone 'arm' rotate key 1", "time" },
        { "{ \"time\": 0.75, \"name\": null }", "{ \"time\": 0.1, \"name\": null }", "animation 'grab' slot 'hand' attachment key 1", "time" },
        { "\"name\": \"fist\"", "\"name\": \"glove\"", "animation 'grab' slot 'hand' attachment key 0", "name" },
        { "\"rotate\": [", "\"spin\": [", "animation 'wave' bone 'arm'", "spin" },
        { "\"duration\": 1,\n", "\"duration\": -1,\n", "animation 'wave'", "duration" },
    };

    [Theory]
    [MemberData(nameof(BrokenRigs))]
    public void ABrokenRigNamesTheFileTheEntryAndTheField(string find, string replace, string entry, string field)
    {
        // Fails plainly when the rig was edited and a row no longer matches; otherwise IndexOf
        // would give -1 and the slicing in ReplaceFirst would throw.
        Assert.Contains(find, TestRigs.Tiny);
        string json = ReplaceFirst(TestRigs.Tiny, find, replace);
        var e = Assert.Throws<SkeletonDataException>(() => SkeletonJson.Read(json, "cat.json"));
        Assert.Equal(("cat.json", entry, field), (e.File, e.Entry, e.Field));
        Assert.Contains("cat.json", e.Message);
        Assert.Contains(entry, e.Message);
    }

    /// <summary>
    /// In turn: JSON cut off early, a root that is not an object, and an object without bones. Only
    /// the file is checked, since there may be no entry to name.
    /// </summary>
    [Theory]
    [InlineData("{ \"bones\": [ ")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"slots\": [] }")]
    public void TextThatIsNoRigIsAClearErrorNamingTheFile(string json)
    {
        var e = Assert.Throws<SkeletonDataException>(() => SkeletonJson.Read(json, "cat.json"));
        Assert.Equal("cat.json", e.File);
    }

    [Fact]
    public async Task TheLibraryReadsAFolderOnceAndLoadsOffThread()
    {
        string folder = Directory.CreateTempSubdirectory("skeletons").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "tiny.json"), TestRigs.Tiny);
            var library = new SkeletonLibrary(folder);
            var first = library.Load("tiny");
            // The same instance, not just equal data, shows that the second load came from the
            // cache.
            Assert.Same(first, library.Load("tiny"));
            Assert.Same(first, await library.LoadAsync("tiny"));
            var missing = Assert.Throws<SkeletonDataException>(() => library.Load("nobody"));
            Assert.Equal("nobody.json", missing.File);
            // A new library has an empty cache, so LoadAsync has to read the file itself here, and
            // fail by itself on the next line.
            Assert.Equal("tiny", (await new SkeletonLibrary(folder).LoadAsync("tiny")).Name);
            await Assert.ThrowsAsync<SkeletonDataException>(() => new SkeletonLibrary(folder).LoadAsync("nobody"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Changes the first match only, where string.Replace would change them all: "duration": 1 with
    /// its line end occurs in both "wave" and "grab", and only "wave" may break. The text must
    /// contain the find string.
    /// </summary>
    private static string ReplaceFirst(string text, string find, string replace)
    {
        int i = text.IndexOf(find, StringComparison.Ordinal);
        return text[..i] + replace + text[(i + find.Length)..];
    }
}
