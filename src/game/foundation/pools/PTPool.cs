namespace Plumtrack.Game;

/// <summary>The instances of one template. The one returned last is handed out first.</summary>
public sealed class PTPool(PTResourceRecord? resource, Template prefab, int initialCapacity)
{
    readonly Template usedPrefab = prefab;
    readonly List<PTPoolable> available = new(Math.Max(initialCapacity, 0));
    readonly List<PTPoolable> all = new(Math.Max(initialCapacity, 0));
    readonly PTResourceRecord? usedResource = resource;
    bool inPreallocating;

    public Template prefab => usedPrefab;

    public PTResourceRecord? resource => usedResource;

    public int numAllocateds => all.Count;

    public int numAvailables => available.Count;

    public int numActives => numAllocateds - numAvailables;

    public static void SetObjectActive(SceneObject go, bool active) => go.Active = active;

    /// <param name="rotation">Degrees, anticlockwise.</param>
    public SceneObject Spawn(Vector3 position, float rotation, Action<SceneObject>? privateUnspawnFunc, bool prealloc = false)
    {
        var isNew = available.Count == 0;
        var poolable = isNew ? Allocate(position, rotation) : TakeAvailable();
        var go = poolable.Object;
        (poolable.pool, poolable.resource) = (this, usedResource);
        go.Active = true;
        if (isNew)
        {
            poolable.Init();
        }

        (go.Position, go.Angle) = (position, rotation);
        if (!inPreallocating)
        {
            poolable.Spawn();
            poolable.privateUnspawnFunc = privateUnspawnFunc;
        }

        return go;
    }

    /// <summary>Takes the object back; false when it is back already.</summary>
    public bool Unspawn(SceneObject go)
    {
        if (go.Live()?.Get<PTPoolable>() is not { IsAvailable: false } poolable)
        {
            return false;
        }

        // Marked first, so that a hook which returns the object again cannot put it into the pool twice.
        poolable.IsAvailable = true;
        if (!inPreallocating)
        {
            poolable.privateUnspawnFunc?.Invoke(go);
            poolable.privateUnspawnFunc = null;
            poolable.Unspawn();
        }

        available.Add(poolable);
        go.Active = false;
        return true;
    }

    /// <summary>Makes sure that this many instances are available. Only <see cref="PTPoolable.Init"/> runs.</summary>
    public void PreAllocate(int count)
    {
        inPreallocating = true;
        try
        {
            var taken = Enumerable.Range(0, Math.Max(count, 0)).Select(_ => Spawn(Vector3.Zero, 0, null)).ToList();
            taken.ForEach(go => Unspawn(go));
        }
        finally
        {
            inPreallocating = false;
        }
    }

    public void UnspawnAll()
    {
        for (int i = 0, count = all.Count; i < count; i++)
        {
            if (all[i].Object.Active)
            {
                Unspawn(all[i].Object);
            }
        }
    }

    /// <summary>Destroys every instance, handed out or not, without running its hooks.</summary>
    public void DestroyAll()
    {
        all.ForEach(poolable => poolable.Object.DestroyNow());
        Forget();
    }

    /// <summary>Takes every instance back and forgets them all.</summary>
    public void Clear()
    {
        UnspawnAll();
        Forget();
    }

    /// <summary>Visits the instances from the newest to the oldest.</summary>
    public void ForEach(Action<SceneObject> action, bool activeOnly)
    {
        for (var i = all.Count - 1; i >= 0; i--)
        {
            if (!activeOnly || all[i].Object.Active)
            {
                action(all[i].Object);
            }
        }
    }

    /// <summary>Shows the waiting instances without letting them act, or puts them away again.</summary>
    internal void SetWarmingUp(bool warmingUp)
    {
        foreach (var poolable in available)
        {
            poolable.Object.Active = warmingUp;
            poolable.Enabled = !warmingUp;
            poolable.Object.Get<Collider>()?.Enabled = !warmingUp;
        }
    }

    PTPoolable TakeAvailable()
    {
        var poolable = available[^1];
        available.RemoveAt(available.Count - 1);
        poolable.IsAvailable = false;
        return poolable;
    }

    PTPoolable Allocate(Vector3 position, float rotation)
    {
        var poolable = Templates.Build(() =>
        {
            var go = usedPrefab.Layout();
            (go.Name, go.KeepAcrossScenes) = (PTUtil.StripPath(usedPrefab.Path), true);
            (go.Position, go.Angle) = (position, rotation);
            return go.Get<PTPoolable>() ?? go.Add<PTPoolable>();
        });
        all.Add(poolable);
        if (PTSys.traceNewAllocations)
        {
            Log.Warning($"warning: allocate new object '{poolable.Object.Name}' (count:{all.Count})");
        }

        return poolable;
    }

    void Forget()
    {
        all.Clear();
        available.Clear();
    }
}
