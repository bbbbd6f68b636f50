using BenchmarkDotNet.Attributes;
using Whiskers.Platform.World;

namespace Whiskers.Benchmarks.Game;

/// <summary>
/// One window frame of the food shop, the busiest panel of the house: the engine's frame plus the draw
/// list the renderer walks (no graphics card involved), warm, with the pointer resting over the shop.
/// Target: a small share of the 16.7 ms frame and nothing allocated.
/// </summary>
[MemoryDiagnoser]
public class ShopPanelBenchmark
{
    private const string Script = """
        waitload
        press HomeManager.ButtonShop
        wait 2
        move 540 1100
        wait 1
        """;

    private ScriptedGame _game = null!;
    private readonly DrawList _list = new();
    private Action _draw = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _game = ScriptedGame.Start(Script);
        _draw = () => _list.Build(_game.Engine);
        for (int i = 0; i < 600; i++) _game.Frame(_draw);
    }

    [Benchmark(Description = "Food shop: one frame with its draw list")]
    public int Frame()
    {
        _game.Frame(_draw);
        return _list.Count;
    }

    [Benchmark(Description = "Food shop: one engine frame, pointer at rest")]
    public int EngineFrame()
    {
        _game.Frame(null);
        return _game.Engine.Time.FrameCount;
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        Console.WriteLine($"// Food shop: {_list.Count} items in the draw list; {_game.Run("dump")}.");
        _game.Dispose();
    }
}
