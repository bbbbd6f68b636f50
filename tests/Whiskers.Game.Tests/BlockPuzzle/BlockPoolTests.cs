/*
 * Tests the object pools on a bare engine with one empty scene. The constructor boots that scene,
 * Pool builds a single BlockPool in it, and the last test goes through BlockPoolManager instead. A
 * pool hands out an inactive object and the caller activates it; the active flag alone tells the
 * pool what is in use.
 */
using System.Numerics;
using BlockPuzzle;
using Whiskers.Platform;
using Whiskers.Platform.Storage;

namespace Whiskers.Game.Tests.BlockPuzzle;

/// <summary>The puzzle's pools and effects: how pools fill and grow, and that effects free themselves for reuse.</summary>
public sealed class BlockPoolTests
{
    private readonly Engine _engine;
    /// <summary>
    /// Filled in by the scene builder that Boot runs in the constructor, so it is set before a test
    /// body uses it.
    /// </summary>
    private Scene _scene = null!;

    public BlockPoolTests()
    {
        // Exceptions are rethrown so that a failure inside a component fails the test, and
        // preferences stay in memory so that nothing is kept between runs.
        _engine = new Engine(new EngineOptions { RethrowExceptions = true, Prefs = new MemoryPreferenceStore() });
        _engine.MakeCurrent();
        _engine.Scenes.Register("Test", s => _scene = s);
        _engine.Boot("Test");
    }

    private BlockPool Pool(int lenght, PoolState state, GameObject? template = null)
    {
        var pool = _scene.CreateObject("Pool").AddComponent<BlockPool>();
        pool.Initialize(new ObjectSource { id = BlockId.Effect, template = template, lenght = lenght, state = state });
        return pool;
    }

    /// <summary>
    /// A length of 0 still gives one object. Without a template, objects are named after the pool's
    /// own object, here "Pool".
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(4, 4)]
    public void A_pool_makes_at_least_one_object_when_filled(int lenght, int made)
    {
        var pool = Pool(lenght, PoolState.Instance);
        Assert.Equal(made, pool.PooledObjects.Count);
        Assert.All(pool.PooledObjects, go => Assert.False(go.ActiveSelf));
        Assert.Equal("Pool PooledObject", pool.PooledObjects[0].Name);
    }

    /// <summary>
    /// The first request makes all three objects, not just the one it returns.
    /// </summary>
    [Fact]
    public void A_waiting_pool_fills_on_its_first_request()
    {
        var pool = Pool(3, PoolState.Waiting);
        Assert.Empty(pool.PooledObjects);
        var first = pool.GetPooledObject();
        Assert.Equal(3, pool.PooledObjects.Count);
        Assert.Same(pool.PooledObjects[0], first);
    }

    [Fact]
    public void A_pool_in_full_use_grows_by_one_object_per_request_and_reuses_freed_ones()
    {
        var template = _scene.CreateObject("Template");
        var pool = Pool(2, PoolState.Instance, template);
        var handed = new List<GameObject>();
        for (int k = 0; k < 4; k++)
        {
            var go = pool.GetPooledObject();
            Assert.DoesNotContain(go, handed);
            // Without this activation the pool would see the object as free and hand it out again
            // on the next request.
            go.SetActive(true);
            handed.Add(go);
            // Two objects cover the first two requests; the third and fourth add one each, so the
            // counts run 2, 2, 3, 4.
            Assert.Equal(Math.Max(2, k + 1), pool.PooledObjects.Count);
        }
        Assert.True(pool.CheckPoolObjectActive());
        handed[2].SetActive(false);
        Assert.Same(handed[2], pool.GetPooledObject());
        pool.DisableAllObject();
        Assert.False(pool.CheckPoolObjectActive());
    }

    [Fact]
    public void A_manager_keeps_the_first_source_of_an_id_and_finds_no_pool_for_a_missing_id()
    {
        var manager = _scene.CreateObject("BlockPoolManager").AddComponent<BlockPoolManager>();
        manager.objectSources.Add(new ObjectSource { id = BlockId.Plus, lenght = 2 });
        manager.objectSources.Add(new ObjectSource { id = BlockId.Plus, lenght = 5 });
        // The manager builds its pools during the first frame, so the sources have to be added
        // before it. The second Plus source, with length 5, is ignored rather than merged or
        // swapped in.
        _engine.Frame(1 / 60f);
        Assert.Equal(2, manager.Pool(BlockId.Plus)!.PooledObjects.Count);
        Assert.Equal("Plus Pools", manager.Pool(BlockId.Plus)!.GameObject.Name);
        Assert.Null(manager.GetPooledObject(BlockId.TextCool));
    }
}
