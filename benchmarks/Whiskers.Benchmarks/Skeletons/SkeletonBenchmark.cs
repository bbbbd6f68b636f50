/*
 * Times one engine frame of 1/60 s over a scene of ten animated cats. SetUp boots an engine on a
 * scene whose builder, BuildCats, fills _cats, then plays frames to warm it up and checks that the
 * cats draw and move. CatsFrame repeats that same frame call, with CollectDrawItems as the draw
 * step that refills _items.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Whiskers.Content;
using Whiskers.Platform;
using Whiskers.Platform.Skeletons;

namespace Whiskers.Benchmarks.Skeletons;

/// <summary>
/// Ten cats from the shipped rigs, each playing a looping animation: one engine frame (the animation
/// components' update and pose) plus gathering every cat's draw items, as the renderer does
/// (target: under 0.5 ms, nothing allocated once warm).
/// </summary>
[MemoryDiagnoser]
public class SkeletonBenchmark
{
    private const float FrameSeconds = 1f / 60f;
    private const int CatCount = 10;
    private const string SceneName = "Cats";

    // Loops the home scene plays; each cat takes the next one its rig has.
    private static readonly string[] LoopingAnimations =
        ["idle", "idle-normal", "happy", "sleep", "eat", "speak", "nghe-loop", "idle-happy", "teeth-brush-clean-idle", "minigame_star_idle"];

    private readonly List<SkeletonAnimation> _cats = new();
    private readonly List<SkeletonDrawItem> _items = new();
    private Engine _engine = null!;
    /// <summary>
    /// Held as one delegate because converting the method group at every Frame call would allocate
    /// and show up in the memory figures.
    /// </summary>
    private Action _draw = null!;

    [GlobalSetup]
    public void SetUp()
    {
        string folder = ContentFolder.Find("skeletons");
        string[] assets = Directory.GetFiles(folder, "cat_*.json")
            .Select(Path.GetFileNameWithoutExtension).OfType<string>()
            .Order(StringComparer.Ordinal).Take(CatCount).ToArray();
        if (assets.Length < CatCount) throw new InvalidOperationException($"Only {assets.Length} cat rigs in '{folder}'; {CatCount} are needed.");

        _engine = new Engine(new EngineOptions { RethrowExceptions = true });
        // Must be set before the scene is built, since BuildCats loads its rigs through this
        // library.
        SkeletonLibrary.Current.Folder = folder;
        _engine.Scenes.Register(SceneName, scene => BuildCats(scene, assets));
        _engine.Boot(SceneName);
        _draw = CollectDrawItems;
        // 600 frames of 1/60 s play about ten seconds: _items reaches its working capacity before
        // measuring, and a running track is well past the 5 s checked below.
        for (int i = 0; i < 600; i++) _engine.Frame(FrameSeconds, _draw);
        if (_items.Count == 0) throw new InvalidOperationException("The cats drew nothing.");
        if (_cats[0].AnimationState.GetCurrent(0) is not { TrackTime: > 5f }) throw new InvalidOperationException("The cats' animations do not play.");
    }

    private void BuildCats(Scene scene, string[] assets)
    {
        for (int i = 0; i < assets.Length; i++)
        {
            var go = scene.CreateObject("Cat" + i);
            // Five to a row: x runs from -4 to 4 in steps of 2, y is -2 for cats 0 to 4 and 2 for
            // cats 5 to 9.
            go.Transform.LocalPosition = new Vector3(i % 5 * 2f - 4f, i / 5 * 4f - 2f, 0f);
            var cat = go.AddComponent<SkeletonAnimation>();
            cat.SkeletonDataAsset = assets[i];
            cat.AnimationName = PickAnimation(SkeletonLibrary.Current.Load(assets[i]), i);
            cat.Loop = true;
            _cats.Add(cat);
        }
    }

    private static string PickAnimation(SkeletonData data, int index)
    {
        for (int k = 0; k < LoopingAnimations.Length; k++)
        {
            // Wraps past the end: cat 8 tries entries 8, 9, 0, 1 and so on.
            string name = LoopingAnimations[(index + k) % LoopingAnimations.Length];
            if (data.FindAnimation(name) != null) return name;
        }
        return data.Animations.Count > 0 ? data.Animations[0].Name
            : throw new InvalidOperationException($"Rig '{data.Name}' has no animation.");
    }

    private void CollectDrawItems()
    {
        // Clearing keeps the list's capacity, so a refill of the same size allocates nothing here.
        _items.Clear();
        foreach (var cat in _cats) cat.CollectDrawItems(_items);
    }

    [Benchmark(Description = "10 cats: update, pose and draw items")]
    public int CatsFrame()
    {
        _engine.MakeCurrent();
        _engine.Frame(FrameSeconds, _draw);
        return _items.Count;
    }
}
