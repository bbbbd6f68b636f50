using BenchmarkDotNet.Attributes;
using Manager;
using Whiskers.Platform;
using Whiskers.Platform.Storage;

namespace Whiskers.Benchmarks.Storage;

/// <summary>
/// The save path as the game walks it: <see cref="GameManager.Addition"/> (what every mini-game calls once a
/// second) moves a need's stamp through <c>MyPref</c>, and the frame's end hands one snapshot of the store to
/// its writer thread. The store is a real <c>prefs.json</c> in a temporary folder, holding what a first start
/// writes. "Frame" measures what the main thread pays; "to disk" also waits for the write, fsync and rename,
/// which is what every save cost the main thread when saves were written where they were asked for.
/// BenchmarkDotNet counts the allocations of every thread (the writer's too); the main thread's own are
/// counted here and printed at the end.
/// </summary>
[MemoryDiagnoser]
public class SaveBenchmark
{
    private const string SceneName = "Pet";

    private string _folder = null!;
    private Engine _engine = null!;
    private GameManager _pet = null!;
    private FilePreferenceStore _store = null!;
    private float _sign = 1f;
    private long _mainBytes;
    private long _operations;

    [GlobalSetup]
    public void SetUp()
    {
        _folder = Directory.CreateTempSubdirectory("whiskers-bench-save-").FullName;
        _engine = new Engine(new EngineOptions { RethrowExceptions = true, DataFolder = _folder });
        _engine.Scenes.Register(SceneName, scene => scene.CreateObject(nameof(GameManager)).AddComponent<GameManager>());
        _engine.Boot(SceneName);
        _pet = GameManager.Instance ?? throw new InvalidOperationException("The scene made no GameManager.");
        _store = (FilePreferenceStore)_engine.Prefs;
        _pet.Addition(StateType.Feeling, 50f);
        _engine.EndFrame();
        _store.Flush();
    }

    [Benchmark(Description = "Save: Addition and the frame's end (main thread)")]
    public void Frame()
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        Step();
        _engine.EndFrame();
        _mainBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        _operations++;
    }

    [Benchmark(Description = "Save: Addition written to disk (write, fsync, rename)")]
    public void ToDisk()
    {
        Step();
        _engine.EndFrame();
        _store.Flush();
    }

    // One point up, then one down, so every call changes the stamp and the need stays in the middle.
    private void Step()
    {
        _engine.MakeCurrent();
        _pet.Addition(StateType.Feeling, _sign);
        _sign = -_sign;
    }

    [GlobalCleanup]
    public void TearDown()
    {
        // Every run of the frame benchmark counted, warm-up included: a one-off shows as a fraction of a byte.
        if (_operations > 0)
            Console.WriteLine($"// Save: main thread allocated {_mainBytes / (double)_operations:0.##} B per frame of saves over {_operations:N0} frames; {_store.Writes:N0} files written, {_store.SnapshotsReplaced:N0} snapshots replaced by newer ones.");
        _engine.Quit();
        Directory.Delete(_folder, recursive: true);
    }
}
