/*
 * Checks the synthesized library against a table of the sounds the game expects: groups and names,
 * level, edges, length, brightness, uniqueness and repeatability. The theory-data methods filter
 * that table by kind, so a new row also enters the checks for its kind. Theories receive only
 * names and groups and fetch the clip from the fixture's library; the repeatability test
 * synthesizes a second library to compare.
 */
using Whiskers.Content.Sounds;
using Whiskers.Platform.Audio;

namespace Whiskers.Content.Tests.Sounds;

/// <summary>
/// xUnit creates one fixture for the class and passes it to a new instance for each test case. The
/// library is therefore shared, and a test that changed a clip would affect the others.
/// </summary>
public sealed class SoundLibraryTests(SoundLibraryFixture fixture) : IClassFixture<SoundLibraryFixture>
{
    /// <summary>
    /// The kind decides which checks a sound gets: Effect goes to the one-shot theories, the other
    /// two to the loop theories, and Music also to the tune theories.
    /// </summary>
    private enum Kind { Effect, LoopingEffect, Music }

    /// <summary>
    /// In units of full scale: about 164 steps of a 16-bit sample, close enough to zero to start or
    /// stop without a click.
    /// </summary>
    private const float ZeroTolerance = 0.005f;

    // The game's own names for its sounds, spelled as its enumerations spell them.
    private static readonly (SoundGroup Group, string Name, Kind Kind)[] Expected =
    [
        .. Names(SoundGroup.Effects, Kind.Effect,
            "LampSwitch", "Eat", "Bonk", "MouseHit", "CartoonLaugh", "Lose", "DrinkHeal", "Slap", "RecoverAllStats",
            "BallTouch", "EatChilli", "Slap4Times", "Fail", "Win", "Soap", "Coin", "CollectCoin", "Crying", "CompleteStar",
            "WinStar", "GrimaceHello", "Click", "Happy", "Yawn", "BrushDone", "Text", "Ice"),
        .. Names(SoundGroup.Effects, Kind.LoopingEffect, "Shower", "ToothBrush", "Sleep"),
        .. Names(SoundGroup.BlockPuzzle, Kind.Effect, "PickUp", "PutDown", "Block", "Streak1", "Streak2", "Streak3", "Streak4", "Streak5"),
        .. Names(SoundGroup.CandyStall, Kind.Effect, "MissionComplete", "Pick", "UseWater", "Skewing", "StoveBoiling", "Bounding", "BoundingComplete"),
        .. Names(SoundGroup.CandyStall, Kind.LoopingEffect, "UseSugar"),
        .. Names(SoundGroup.Music, Kind.Music, "Whack", "Hit", "Hungry", "Bgm", "CandyStall"),
    ];

    /// <summary>
    /// xUnit calls these static methods to list the cases without a fixture, so they read the table
    /// and not the library.
    /// </summary>
    public static TheoryData<SoundGroup, string> AllSounds() => Data(_ => true);
    public static TheoryData<SoundGroup, string> OneShots() => Data(kind => kind == Kind.Effect);
    public static TheoryData<SoundGroup, string> Loops() => Data(kind => kind != Kind.Effect);

    public static TheoryData<string> Tunes()
    {
        var data = new TheoryData<string>();
        // The name alone is enough here because the tune tests look clips up in Library.Music.
        foreach (var (_, name, kind) in Expected) if (kind == Kind.Music) data.Add(name);
        return data;
    }

    [Fact]
    public void EachGroupHoldsExactlyTheGamesSounds()
    {
        // Walks the enumeration rather than the table, so a group with no rows must be empty in
        // the library. Sorting both sides makes the order of keys irrelevant, while a missing or
        // an extra name still fails.
        foreach (SoundGroup group in Enum.GetValues<SoundGroup>())
        {
            var expected = Expected.Where(e => e.Group == group).Select(e => e.Name).Order();
            Assert.Equal(expected, fixture.Library.Group(group).Keys.Order());
        }
    }

    [Theory]
    [MemberData(nameof(AllSounds))]
    public void ClipIsMonoAtTheCommonLevelWithoutClippingOrOffset(SoundGroup group, string name)
    {
        AudioClip clip = fixture.Library.Get(group, name);
        float[] samples = clip.ToFloats();
        Assert.Equal((name, 1, 44100), (clip.Name, clip.Channels, clip.Frequency));
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        Assert.InRange(Loudness.GatedRms(samples), Loudness.TargetRms * 0.89f, Loudness.TargetRms * 1.12f); // within 1 dB
        // The lower bound catches a clip that meets the loudness target with hardly any peak; the
        // upper one is the mastering ceiling.
        Assert.InRange(Loudness.Peak(samples), 0.2f, Loudness.PeakCeiling);
        // A mean away from zero is a constant offset, which wastes headroom and can click when
        // playback starts or stops.
        Assert.InRange(samples.Average(), -0.002, 0.002);
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void EffectIsShortAndStartsAndEndsInSilence(SoundGroup group, string name)
    {
        AudioClip clip = fixture.Library.Get(group, name);
        Assert.InRange(clip.Length, 0.05f, 2.5f);
        // Exact zero is required at both ends, unlike the tolerance that loops get.
        Assert.Equal(0f, clip.SampleAt(0));
        Assert.Equal(0f, clip.SampleAt(clip.Pcm.Length - 1));
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void LoopRepeatsWithoutAJumpAtTheSeam(SoundGroup group, string name)
    {
        var samples = fixture.Library.Get(group, name).ToFloats();
        float largestStep = 0f;
        for (int i = 1; i < samples.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(samples[i] - samples[i - 1]));
        // The step from the last sample back to the first is the one a repeat adds. It is judged
        // against the clip's own largest step, so a noisy loop may have a larger seam than a
        // smooth one.
        float seam = MathF.Abs(samples[0] - samples[^1]);
        Assert.True(seam <= largestStep, $"{name}: the seam jumps {seam:F4}, more than any step inside the loop ({largestStep:F4}).");
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void LoopStartsAndEndsAtAZeroCrossing(SoundGroup group, string name)
    {
        // A loop is heard from its first sample when it starts and up to its last when it is cut.
        var samples = fixture.Library.Get(group, name).ToFloats();
        Assert.True(MathF.Abs(samples[0]) <= ZeroTolerance && MathF.Abs(samples[^1]) <= ZeroTolerance,
            $"{name} starts at {samples[0]:F4} and ends at {samples[^1]:F4}; both clicks when the loop starts or stops.");
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void EffectEndsWhereItsSoundEnds(SoundGroup group, string name)
    {
        var samples = fixture.Library.Get(group, name).ToFloats();
        float audible = Loudness.Peak(samples) * 0.001f; // -60 dB under the peak
        // Walks back from the end to the last audible sample. With the peak at 0.5 the threshold
        // is 0.0005, and the 0.03 s limit lets at most 1323 samples follow that one.
        int last = samples.Length - 1;
        while (last > 0 && MathF.Abs(samples[last]) < audible) last--;
        float tail = (samples.Length - 1 - last) / 44100f;
        Assert.True(tail <= 0.03f, $"{name} ends in {tail * 1000:F0} ms of silence.");
    }

    /// <summary>
    /// The cases are listed by hand because they cut across the kinds: UseWater is a one-shot in
    /// the table, yet is held to the same limit as the three looping effects.
    /// </summary>
    [Theory]
    [InlineData(SoundGroup.Effects, "Shower")]
    [InlineData(SoundGroup.Effects, "ToothBrush")]
    [InlineData(SoundGroup.CandyStall, "UseSugar")]
    [InlineData(SoundGroup.CandyStall, "UseWater")]
    public void HeldSoundKeepsMostOfItsEnergyBelowSixKilohertz(SoundGroup group, string name)
    {
        // These play for seconds at a time; a bright hiss tires the ear long before a soft rush does.
        double share = SpectrumShare.Above(fixture.Library.Get(group, name).ToFloats(), 6000f);
        Assert.True(share < 0.15, $"{name} has {share:P0} of its energy above 6 kHz.");
    }

    [Theory]
    [MemberData(nameof(Tunes))]
    public void TuneNeverFallsSilentNotEvenAtItsSeam(string name)
    {
        // Read across the seam, as the loop is heard: a silent stretch there is a gap at every repeat.
        var loop = fixture.Library.Music[name].ToFloats();
        const int Window = 2205; // 50 ms
        // One extra window copied from the start lets windows near the end read on into the
        // beginning, as a repeating loop does.
        var across = new float[loop.Length + Window];
        loop.CopyTo(across);
        loop[..Window].CopyTo(across.AsSpan(loop.Length));
        float quietest = float.MaxValue, at = 0f;
        // Moves on by 551 samples, a quarter window, so a silent gap cannot hide by straddling two
        // windows that each hold some sound.
        for (int start = 0; start + Window <= across.Length; start += Window / 4)
        {
            float rms = Loudness.GatedRms(across.AsSpan(start, Window));
            if (rms < quietest) (quietest, at) = (rms, start / 44100f);
        }
        // Three hundredths of the target is about 30 dB below it: quiet passages may pass, a real
        // gap may not.
        Assert.True(quietest >= Loudness.TargetRms * 0.03f, $"{name} falls to {quietest:F4} RMS for 50 ms at {at:F2} s of {loop.Length / 44100f:F2} s.");
    }

    [Theory]
    [MemberData(nameof(Tunes))]
    public void MusicLoopLastsEightToSixteenSeconds(string name)
    {
        // The extra 0.01 s lets a 16-second loop run over by up to 441 samples.
        Assert.InRange(fixture.Library.Music[name].Length, 8f, 16.01f);
    }

    [Fact]
    public void NoTwoSoundsAreTheSame()
    {
        var clips = Expected.Select(e => fixture.Library.Get(e.Group, e.Name)).ToArray();
        // Starting j after i compares each pair once and no clip with itself: the table's 51
        // sounds give 1275 pairs.
        for (int i = 0; i < clips.Length; i++)
        {
            for (int j = i + 1; j < clips.Length; j++)
            {
                // Comparing the counts first skips the sample comparison for clips of different
                // length.
                bool same = clips[i].SampleCount == clips[j].SampleCount && clips[i].Pcm.SequenceEqual(clips[j].Pcm);
                Assert.False(same, $"{clips[i].Name} and {clips[j].Name} are the same sound.");
            }
        }
    }

    [Fact]
    public void SynthesizingAgainGivesTheSameSamples()
    {
        // A full second synthesis in the same process: unseeded noise, or state left over from the
        // fixture's run, would show up as differing samples.
        SoundLibrary again = SoundLibrary.Synthesize();
        foreach (var (group, name, _) in Expected)
        {
            Assert.True(fixture.Library.Get(group, name).Pcm.SequenceEqual(again.Get(group, name).Pcm), $"{name} changed between runs.");
        }
    }

    [Fact]
    public void AskingForAnUnknownSoundNamesTheGroupAndWhatItHolds()
    {
        // Click exists in the Effects group, so this also proves that a lookup does not fall
        // through to another group.
        var error = Assert.Throws<KeyNotFoundException>(() => fixture.Library.Get(SoundGroup.BlockPuzzle, "Click"));
        Assert.Contains("BlockPuzzle", error.Message);
        Assert.Contains("PickUp", error.Message);
    }

    private static IEnumerable<(SoundGroup, string, Kind)> Names(SoundGroup group, Kind kind, params string[] names) =>
        names.Select(n => (group, n, kind));

    private static TheoryData<SoundGroup, string> Data(Func<Kind, bool> which)
    {
        var data = new TheoryData<SoundGroup, string>();
        foreach (var (group, name, kind) in Expected.Where(e => which(e.Kind))) data.Add(group, name);
        return data;
    }
}
