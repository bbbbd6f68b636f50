using BenchmarkDotNet.Attributes;
using Manager;
using Whiskers.Platform;
using Whiskers.Platform.Storage;

namespace Whiskers.Benchmarks.Pet;

/// <summary>
/// The pet's per-frame step with the game's own scene data and the home scene's listeners
/// registered: all four needs draining, anger cooling and the balloon counting down (target: nothing
/// allocated and nothing written to the store per frame). Between frames the bench tops the timers up
/// through the pet's public fields and <see cref="GameManager.Balloon"/>, none of which writes, so the
/// step never settles into doing nothing. Store writes made by the frames are counted and printed.
/// </summary>
[MemoryDiagnoser]
public class GameManagerBenchmark
{
    private const float FrameSeconds = 1f / 60f;
    private const int FramesPerMinute = 3600;
    private const string SceneName = "Pet";

    private Engine _engine = null!;
    private GameManager _pet = null!;
    private CountingPreferenceStore _store = null!;
    private long _framesRun;
    private long _writesBefore;
    private long _savesBefore;
    private bool _balloonDone;

    // What the home scene's bars would show; the listeners write here and allocate nothing.
    private readonly float[] _needShown = new float[4];
    private float _angerShown;
    private float _balloonShown;

    [GlobalSetup]
    public void SetUp()
    {
        _store = new CountingPreferenceStore(new MemoryPreferenceStore());
        _engine = new Engine(new EngineOptions { RethrowExceptions = true, Prefs = _store });
        _engine.Scenes.Register(SceneName, scene => scene.CreateObject(nameof(GameManager)).AddComponent<GameManager>());
        _engine.Boot(SceneName);
        _pet = GameManager.Instance ?? throw new InvalidOperationException("The scene made no GameManager.");
        RegisterListeners();
        for (int i = 0; i < 2 * FramesPerMinute; i++) OneFrame();
        _writesBefore = _store.Writes;
        _savesBefore = _store.Saves;
        _framesRun = 0;
    }

    private void RegisterListeners()
    {
        for (int i = 0; i < 4; i++)
        {
            int need = i;
            _pet.SetHomeEvent((StateType)need, v => _needShown[need] = v);
        }
        _pet.SetAngryEvent(v => _angerShown = v);
        _pet.SetAngryStateEvent(v => _angerShown = v);
        _pet.SetAngryTimeEvent(v => _angerShown = v);
        _pet.BalloonEvent(v => _balloonShown = v, () => _balloonDone = true);
    }

    [Benchmark(Description = "GameManager: one frame (4 needs, anger, balloon)")]
    public float Frame()
    {
        OneFrame();
        return _balloonShown;
    }

    [Benchmark(Description = "GameManager: one minute of frames (3,600)")]
    public float Minute()
    {
        for (int i = 0; i < FramesPerMinute; i++) OneFrame();
        return _needShown[0] + _angerShown;
    }

    private void OneFrame()
    {
        TopUp();
        _engine.MakeCurrent();
        _engine.Frame(FrameSeconds);
        _framesRun++;
    }

    // Keeps every timer of the step running; writes fields only, never the store.
    private void TopUp()
    {
        foreach (var need in _pet.states)
        {
            if (need.current > 20f && need.time > 0f) continue;
            need.current = GameManager.MaxValue;
            need.time = GameManager.StepSeconds;
        }
        if (_pet.angryCurrent < 5f || _pet.angryTime <= 0f)
        {
            _pet.angryCurrent = GameManager.FullAngry - 1f;
            _pet.angryTime = 1f;
        }
        if (_balloonDone || _balloonShown <= 0f)
        {
            _balloonDone = false;
            _pet.Balloon();
        }
    }

    [GlobalCleanup]
    public void Report()
    {
        long writes = _store.Writes - _writesBefore;
        long saves = _store.Saves - _savesBefore;
        Console.WriteLine($"// GameManager store use: {writes} writes and {saves} saves in {_framesRun} measured frames.");
        Console.WriteLine($"// GameManager listeners at the end: needs {string.Join(", ", _needShown)}, anger {_angerShown}, balloon {_balloonShown}.");
    }
}
