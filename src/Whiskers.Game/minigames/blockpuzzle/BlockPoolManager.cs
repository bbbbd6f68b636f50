/*
 * Builds one child object with a BlockPool for each entry of objectSources, and from then on
 * answers requests for objects by id. The list has to be filled before Start runs, because Start
 * reads it once and a source added later gets no pool. Objects come back inactive, and the caller
 * activates them.
 */
using Do;
using Whiskers.Platform;

namespace BlockPuzzle;

/// <summary>One pool per <see cref="BlockId"/>: the pieces and the effects of the puzzle, made on its first frame.</summary>
public sealed class BlockPoolManager : SingletonLate<BlockPoolManager>
{
    public List<ObjectSource> objectSources = new();

    private readonly Dictionary<BlockId, BlockPool> _dictionary = new();

    protected override void Start()
    {
        base.Start();
        foreach (var source in objectSources)
        {
            // The first source of an id wins; a repeated one is logged and skipped, where Add
            // would throw and leave the later sources without pools.
            if (_dictionary.ContainsKey(source.id))
            {
                Engine.Log.Error("Error : Contains Key " + source.id);
                continue;
            }
            var pool = GameObject.CreateChild(source.id + " Pools").AddComponent<BlockPool>();
            pool.Initialize(source);
            _dictionary.Add(source.id, pool);
        }
    }

    public BlockPool? Pool(BlockId id) => _dictionary.GetValueOrDefault(id);

    public GameObject? GetPooledObject(BlockId id)
    {
        if (_dictionary.TryGetValue(id, out var pool)) return pool.GetPooledObject();
        Engine.Log.Error("Cannot Find Pool " + id);
        return null;
    }

    /// <summary>A piece of a random shape; the last shape is never drawn.</summary>
    public GameObject GetRandomBlockItem()
    {
        var id = (BlockId)Engine.Random.Range(0, BlockShapes.OfferedCount);
        return GetPooledObject(id) ?? throw new InvalidOperationException($"The puzzle has no pool of pieces {id}.");
    }

    public void DisableAllObject()
    {
        foreach (var pool in _dictionary.Values)
        {
            // A pool's object may be destroyed while the dictionary still holds it, so such pools
            // are passed over.
            if (pool != null && !pool.IsDestroyed) pool.DisableAllObject();
        }
    }

    public void DestroyPool() => Engine.Destroy(GameObject);
}
