using System.Collections.Concurrent;
using Whiskers.Platform.Audio;

namespace Whiskers.Content.Sounds;

/// <summary>
/// Every sound and tune of the game, synthesized at start-up. Clips are found by group and by the name of
/// the sound in the game ("Click", "Streak3", "Bgm"...). The candy stall's tune is in the music group as
/// <see cref="CandyStallMusic"/>.
/// </summary>
public sealed class SoundLibrary
{
    public const string CandyStallMusic = "CandyStall";

    private readonly IReadOnlyDictionary<SoundGroup, IReadOnlyDictionary<string, AudioClip>> _groups;

    private SoundLibrary(IReadOnlyDictionary<SoundGroup, IReadOnlyDictionary<string, AudioClip>> groups) => _groups = groups;

    /// <summary>Everything the library makes, in the order of the game's own lists.</summary>
    public static IReadOnlyList<SoundRecipe> Recipes { get; } = BuildRecipes();

    public IReadOnlyDictionary<string, AudioClip> Effects => _groups[SoundGroup.Effects];
    public IReadOnlyDictionary<string, AudioClip> BlockPuzzle => _groups[SoundGroup.BlockPuzzle];
    public IReadOnlyDictionary<string, AudioClip> CandyStall => _groups[SoundGroup.CandyStall];
    public IReadOnlyDictionary<string, AudioClip> Music => _groups[SoundGroup.Music];

    public IReadOnlyDictionary<string, AudioClip> Group(SoundGroup group) => _groups[group];

    /// <summary>The clip of that name; a missing one is a content error, reported with the names there are.</summary>
    public AudioClip Get(SoundGroup group, string name)
    {
        if (_groups[group].TryGetValue(name, out var clip)) return clip;
        throw new KeyNotFoundException($"There is no sound '{name}' among the {group} sounds ({string.Join(", ", _groups[group].Keys)}).");
    }

    /// <summary>Synthesizes every clip, spread over the machine's cores.</summary>
    public static SoundLibrary Synthesize()
    {
        var clips = new ConcurrentDictionary<SoundRecipe, AudioClip>();
        // Longest first, so the long music loops do not start last and hold everything up.
        var ordered = Recipes.OrderByDescending(r => r.Group == SoundGroup.Music).ToArray();
        // One recipe at a time per worker (no chunking), so every loop starts at once.
        var oneByOne = Partitioner.Create(ordered, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneByOne, recipe =>
        {
            clips[recipe] = Make(recipe);
        });
        var groups = new Dictionary<SoundGroup, IReadOnlyDictionary<string, AudioClip>>();
        foreach (SoundGroup group in Enum.GetValues<SoundGroup>())
        {
            groups[group] = Recipes.Where(r => r.Group == group).ToDictionary(r => r.Name, r => clips[r], StringComparer.Ordinal);
        }
        return new SoundLibrary(groups);
    }

    /// <summary>Makes one finished clip.</summary>
    public static AudioClip Make(SoundRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        float[] rendered = recipe.Render();
        float[] samples = recipe.Loops ? Mastering.FinishLoop(rendered) : Mastering.FinishEffect(rendered);
        return new AudioClip(recipe.Name, samples, SoundCanvas.SampleRate);
    }

    private static List<SoundRecipe> BuildRecipes()
    {
        var recipes = new List<SoundRecipe>();
        void Effect(string name, Func<float[]> render, bool loops = false) => recipes.Add(new(SoundGroup.Effects, name, loops, render));
        void Puzzle(string name, Func<float[]> render) => recipes.Add(new(SoundGroup.BlockPuzzle, name, false, render));
        void Stall(string name, Func<float[]> render, bool loops = false) => recipes.Add(new(SoundGroup.CandyStall, name, loops, render));
        void Tune(string name, Func<float[]> render) => recipes.Add(new(SoundGroup.Music, name, true, render));

        Effect("Shower", CareSounds.Shower, loops: true);
        Effect("LampSwitch", CareSounds.LampSwitch);
        Effect("Eat", CatSounds.Eat);
        Effect("Bonk", GameSounds.Bonk);
        Effect("MouseHit", GameSounds.MouseHit);
        Effect("CartoonLaugh", GameSounds.CartoonLaugh);
        Effect("Lose", GameSounds.Lose);
        Effect("DrinkHeal", CatSounds.DrinkHeal);
        Effect("Slap", CatSounds.Slap);
        Effect("RecoverAllStats", CareSounds.RecoverAllStats);
        Effect("BallTouch", CareSounds.BallTouch);
        Effect("EatChilli", CatSounds.EatChilli);
        Effect("Slap4Times", CatSounds.Slap4Times);
        Effect("Fail", GameSounds.Fail);
        Effect("Win", GameSounds.Win);
        Effect("Soap", CareSounds.Soap);
        Effect("Coin", GameSounds.Coin);
        Effect("CollectCoin", GameSounds.CollectCoin);
        Effect("Crying", CatSounds.Crying);
        Effect("CompleteStar", GameSounds.CompleteStar);
        Effect("WinStar", GameSounds.WinStar);
        Effect("GrimaceHello", CatSounds.GrimaceHello);
        Effect("ToothBrush", CareSounds.ToothBrush, loops: true);
        Effect("Click", CareSounds.Click);
        Effect("Happy", CatSounds.Happy);
        Effect("Yawn", CatSounds.Yawn);
        Effect("BrushDone", CareSounds.BrushDone);
        Effect("Text", CareSounds.Text);
        Effect("Sleep", CatSounds.Sleep, loops: true);
        Effect("Ice", CatSounds.Ice);

        Puzzle("PickUp", BlockPuzzleSounds.PickUp);
        Puzzle("PutDown", BlockPuzzleSounds.PutDown);
        Puzzle("Block", BlockPuzzleSounds.Block);
        for (int level = 1; level <= 5; level++)
        {
            int streak = level;
            Puzzle("Streak" + streak, () => BlockPuzzleSounds.Streak(streak));
        }

        Stall("MissionComplete", CandyStallSounds.MissionComplete);
        Stall("Pick", CandyStallSounds.Pick);
        Stall("UseSugar", CandyStallSounds.UseSugar, loops: true);
        Stall("UseWater", CandyStallSounds.UseWater);
        Stall("Skewing", CandyStallSounds.Skewing);
        Stall("StoveBoiling", CandyStallSounds.StoveBoiling);
        Stall("Bounding", CandyStallSounds.Bounding);
        Stall("BoundingComplete", CandyStallSounds.BoundingComplete);

        Tune("Whack", MusicLoops.Whack);
        Tune("Hit", MusicLoops.Hit);
        Tune("Hungry", MusicLoops.Hungry);
        Tune("Bgm", MusicLoops.Bgm);
        Tune(CandyStallMusic, MusicLoops.CandyStall);
        return recipes;
    }
}
