using Whiskers.Platform;

namespace BlockPuzzle;

/// <summary>
/// One pool of objects of one id. A free object is an inactive one; the pool never activates what it
/// hands out, and grows by one object whenever all of its objects are in use.
/// </summary>
public sealed class BlockPool : Component
{
    private ObjectSource _objectSource = new();

    public List<GameObject> PooledObjects { get; private set; } = new();

    public BlockId Id => _objectSource.id;

    public void Initialize(ObjectSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        _objectSource = source;
        PooledObjects = new List<GameObject>();
        if (source.state != PoolState.Waiting) Fill();
    }

    public GameObject GetPooledObject()
    {
        if (_objectSource.state == PoolState.Waiting)
        {
            _objectSource.state = PoolState.Instance;
            Fill();
            Engine.Log.Debug("Create Waiting Pool " + _objectSource.id);
            return PooledObjects[0];
        }
        foreach (var go in PooledObjects)
        {
            if (!go.ActiveSelf) return go;
        }
        return Make();
    }

    public void DisableAllObject()
    {
        foreach (var go in PooledObjects)
        {
            if (go.ActiveSelf) go.SetActive(false);
        }
    }

    public bool CheckPoolObjectActive() => PooledObjects.Exists(go => go.ActiveSelf);

    private void Fill()
    {
        int count = Math.Max(1, _objectSource.lenght);
        for (int i = 0; i < count; i++) Make();
    }

    private GameObject Make()
    {
        var go = _objectSource.template != null
            ? Engine.Instantiate(_objectSource.template, GameObject)
            : GameObject.CreateChild(GameObject.Name + " PooledObject");
        go.SetActive(false);
        go.SetParent(GameObject, false);
        PooledObjects.Add(go);
        return go;
    }
}
