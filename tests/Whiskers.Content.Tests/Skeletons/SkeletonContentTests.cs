/*
 * Guards the skeleton files from two sides. Some tests load the committed JSON through the
 * platform's own reader and look up animations, bones, slots and attachments by the names the game
 * uses; others build the skeletons in code and check their sprites, loops and error messages. The
 * first test ties the two together by requiring each file to equal what the code writes, so a rig
 * change needs the files regenerated before the tests that read them can see it.
 */
using Whiskers.Content.Skeletons;
using SkeletonData = Whiskers.Platform.Skeletons.SkeletonData;
using SlotData = Whiskers.Platform.Skeletons.SlotData;
using RuntimeJson = Whiskers.Platform.Skeletons.SkeletonJson;

namespace Whiskers.Content.Tests.Skeletons;

/// <summary>
/// The committed skeleton files hold every name the game plays, shows or looks up, and match the code
/// that makes them. To regenerate content/skeletons after changing a rig: WHISKERS_WRITE_SKELETONS=1 dotnet test --filter SkeletonContent
/// </summary>
public class SkeletonContentTests
{
    private static readonly HashSet<string> SpriteNames = SkeletonArt.Definitions().Select(d => d.Name).ToHashSet();

    public static TheoryData<string> CatFiles() => new(CatSkins.All.Select(s => s.AssetName));

    private static SkeletonData Load(string asset) =>
        RuntimeJson.ReadFile(Path.Combine(RepositoryPaths.Skeletons, asset + ".json"));

    [Fact]
    public void TheCommittedFilesAreWhatTheCodeMakes()
    {
        // Writing comes before reading, so a run with the variable set compares the files it has
        // just made.
        if (Environment.GetEnvironmentVariable("WHISKERS_WRITE_SKELETONS") == "1")
            SkeletonFiles.WriteAll(RepositoryPaths.Skeletons);
        string[] expected = SkeletonFiles.All().Select(SkeletonFiles.FileName).Order().ToArray();
        string[] present = Directory.GetFiles(RepositoryPaths.Skeletons, "*.json").Select(Path.GetFileName).Order().ToArray()!;
        // Both lists are sorted because GetFiles promises no order. Comparing whole lists makes a
        // leftover file fail as well as a missing one.
        Assert.Equal(expected, present);
        foreach (SkeletonAsset asset in SkeletonFiles.All())
        {
            string committed = File.ReadAllText(Path.Combine(RepositoryPaths.Skeletons, SkeletonFiles.FileName(asset)));
            // The text is compared exactly, so a change in number format, spacing or line endings
            // counts as a difference too.
            Assert.True(committed == asset.ToJson(), $"{SkeletonFiles.FileName(asset)} differs from its code; regenerate with WHISKERS_WRITE_SKELETONS=1");
        }
    }

    [Theory]
    [MemberData(nameof(CatFiles))]
    public void EveryCatHasEveryNameTheGameUses(string asset)
    {
        SkeletonData cat = Load(asset);
        // The pattern fails both for a missing animation, which is null, and for one that has no
        // length.
        foreach (string name in CatSkeleton.AnimationNames)
            Assert.True(cat.FindAnimation(name) is { Duration: > 0 }, $"{asset} lacks the animation '{name}'");
        Assert.NotNull(cat.FindBone("teeth_1"));
        Assert.NotNull(cat.FindBone("teeth_2"));

        // Each pair is a slot and the attachment it must be able to show. Hat kinds are lowercased
        // to make the key, so Cap becomes cat_hat/cap; dirt spot 3 is cat_dirty/b3 on
        // TURNON-cat-dirty/b3.
        var expected = new List<(string Slot, string Attachment)> { ("TURNON-mouth-ban", "mouth_ban") };
        expected.AddRange(HatArt.Kinds.Select(kind => ("TURNON-hat", "cat_hat/" + kind.ToLowerInvariant())));
        expected.AddRange(Enumerable.Range(1, 10).Select(k => ($"TURNON-cat-dirty/b{k}", $"cat_dirty/b{k}")));
        foreach ((string slotName, string attachment) in expected)
        {
            SlotData? slot = cat.FindSlot(slotName);
            Assert.True(slot is not null, $"{asset} lacks the slot '{slotName}'");
            // The lookup takes the slot's index as well as the name, so an attachment placed on
            // the wrong slot is reported as missing.
            Assert.True(cat.DefaultSkin.GetAttachment(slot.Index, attachment) is not null, $"{asset} lacks '{attachment}' on '{slotName}'");
        }
        // Each dirt spot has a bone of its own, so the bathroom can tell the spots apart by position.
        Assert.Equal(10, Enumerable.Range(1, 10).Select(k => cat.FindSlot($"TURNON-cat-dirty/b{k}")!.Bone.Name).Distinct().Count());
    }

    [Fact]
    public void TheVisitorHasAnIdleAndAGreetingForEveryRoom()
    {
        SkeletonData visitor = Load(VisitorSkeleton.AssetName);
        foreach (string name in (string[])["grimace_phongkhach_idle", "grimace_phongkhach_hello", "grimace_nhabep_idle", "grimace_nhabep_hello",
                     "grimace_nhatam_idle", "grimace_nhatam_move1", "grimace_nhatam_hello", "grimace_nhatam_move2", "grimace_phongngu_idle", "grimace_phongngu_hello"])
            Assert.True(visitor.FindAnimation(name) is { Duration: > 0 }, $"the visitor lacks '{name}'");
    }

    [Fact]
    public void EveryAttachmentShowsAPaintedSprite()
    {
        // An attachment's own name and the sprite it shows are separate values; only the sprite
        // has to be among the painted names.
        foreach (SkeletonAsset asset in SkeletonFiles.All())
            foreach (AttachmentSetup a in asset.Attachments)
                Assert.True(SpriteNames.Contains(a.Sprite), $"{asset.Name}: '{a.Name}' on '{a.Slot}' shows '{a.Sprite}', which is not painted");
    }

    [Fact]
    public void LoopsEndWhereTheyBegin()
    {
        string[] loops = ["idle", "idle-normal", "idle_cry1", "idle-holdheart", "sleep", "nghe-loop", "speak", "idle-ballon", "hamieng",
            "drink_grimace_timnguoi_cry", "teeth-open-idle", "teeth-open-dirty1-idle", "teeth-open-dirty2-idle", "teeth-open-dirty3-idle", "minigame_star_idle"];
        SkeletonAsset cat = CatSkeleton.Build(CatSkins.Stall);
        foreach (string name in loops)
            foreach (BoneTimeline track in cat.Animation(name).Bones)
            {
                BoneKey first = track.Keys[0], last = track.Keys[^1];
                // In a loop of 2 seconds, a track keyed from 0 to 2 is compared, while one keyed
                // from 0 to 1.5 or from 0.5 to 2 is skipped.
                if (first.Time > 0 || last.Time < cat.Animation(name).Duration - 1e-3f) continue; // a track that does not span the loop holds its ends
                // Raw key values are compared, and a rotation's angle is held in X. A full turn
                // from 0 to 360 would therefore fail, although it looks the same at both ends.
                Assert.True(MathF.Abs(first.X - last.X) < 0.01f && MathF.Abs(first.Y - last.Y) < 0.01f,
                    $"the loop '{name}' jumps on {track.Bone} {track.Channel}: {first} to {last}");
            }
    }

    [Fact]
    public void ABuilderMistakeIsReportedWithItsName()
    {
        // The body bone and slot are valid, so each call below has one mistake: an unknown bone,
        // an attachment that was never added, a key at 2 in an animation of length 1, and a length
        // of zero.
        var b = new SkeletonBuilder("test", 10, 10).Bone("body", "root", 0, 0).Slot("body", "body");
        Assert.Contains("'nose'", Assert.Throws<ArgumentException>(() => b.Slot("face", "nose")).Message);
        Assert.Contains("'wave'", Assert.Throws<ArgumentException>(() => b.Animation("wave", 1, a => a.Show("body", 0, "paw"))).Message);
        Assert.Contains("outside", Assert.Throws<ArgumentOutOfRangeException>(() => b.Animation("late", 1, a => a.Rotate("body", 2, 5))).Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => b.Animation("empty", 0, _ => { }));
    }
}
