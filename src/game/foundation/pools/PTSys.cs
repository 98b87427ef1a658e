namespace Plumtrack.Game;

/// <summary>One pool for each template under "Poolables/", made the first time its name is asked for.</summary>
public static class PTSys
{
    const int DefaultCapacity = 16;
    const int DepthSteps = 100;
    const float DepthStep = 0.01f;
    const float CellSize = 32;

    /// <summary>Warns of every instance that is made, so that a run which outgrows its pools shows in the log.</summary>
    public static bool traceNewAllocations;

    public const string prefabBasePath = "Poolables/";

    static readonly Dictionary<string, PTPool> pools = [];
    static int depthIter;

    public static bool warmingUp { get; private set; }

    public static IReadOnlyDictionary<string, PTPool> Pools => pools;

    /// <summary>Hands out an instance, placed as its resource row says. Null when there is no such template.</summary>
    public static SceneObject? Spawn(
        string prefabName, Vector3 position = default, float rotation = 0, Action<SceneObject>? privateUnspawnFunc = null)
    {
        if ((FindPool(prefabName) ?? AddPool(prefabName, DefaultCapacity, 1)) is not { } pool)
        {
            return null;
        }

        if (pool.resource is { } row)
        {
            // Neighbours of one kind get depths of their own, so that they overlap the same way in every frame.
            position.Z = row.z + depthIter * DepthStep;
            depthIter = (depthIter + 1) % DepthSteps;
            position.X += row.centerPivot ? row.imageSizeX * CellSize / 2 : 0;
        }

        var go = pool.Spawn(position, rotation, privateUnspawnFunc);
        if (go.Get<FlatRigSkeleton>() is { flipY: true } flipped)
        {
            go.LocalY += flipped.yAdjustForFlipY;
        }

        return go;
    }

    public static T? Spawn<T>(
        string prefabName, Vector3 position = default, float rotation = 0, Action<SceneObject>? privateUnspawnFunc = null)
        where T : class => Spawn(prefabName, position, rotation, privateUnspawnFunc)?.Get<T>();

    /// <summary>Returns an object to its pool. Anything that is not out of a pool is left alone.</summary>
    public static void Unspawn(SceneObject? go) => go?.Get<PTPoolable>()?.pool?.Unspawn(go);

    /// <summary>Makes the pool, or prepares as many instances as it lacks of that count.</summary>
    public static void ReservePool(string prefabName, int preallocationCount, bool noTraceNewAlloc)
    {
        var trace = traceNewAllocations;
        traceNewAllocations &= !noTraceNewAlloc;
        if (FindPool(prefabName) is not { } pool)
        {
            AddPool(prefabName, preallocationCount, preallocationCount);
        }
        else if (pool.numAllocateds < preallocationCount)
        {
            // Idle instances are handed out first, so a pool with some waiting grows by less than the difference.
            pool.PreAllocate(preallocationCount - pool.numAllocateds);
        }

        traceNewAllocations = trace;
    }

    public static PTPool? AddPool(string prefabName, int initialCapacity, int preallocationCount)
    {
        var name = prefabName.ToLowerInvariant();
        if (FindPool(name) is { } existing)
        {
            return existing;
        }

        if (Templates.Find(prefabBasePath + name) is not { } template)
        {
            PTDebug.LogError($"Cannot add an object pool(prefab '{name}' is missing)");
            return null;
        }

        var pool = new PTPool(PTResourceDB.GetRecordByModelName(name), template, Math.Max(initialCapacity, preallocationCount));
        pool.PreAllocate(preallocationCount);
        return pools[name] = pool;
    }

    public static PTPool? FindPool(string prefabName) => pools.GetValueOrDefault(prefabName);

    public static bool IsPoolRegistered(string prefabName) => pools.ContainsKey(prefabName);

    public static bool IsPoolable(SceneObject? go) => go.Live()?.Get<PTPoolable>() != null;

    public static void DestroyPool(string prefabName)
    {
        if (pools.Remove(prefabName.ToLowerInvariant(), out var pool))
        {
            pool.DestroyAll();
        }
    }

    public static void DestroyPools()
    {
        foreach (var name in pools.Keys.ToArray())
        {
            DestroyPool(name);
        }
    }

    public static void WarmUpBegin() => SetWarmingUp(true);

    public static void WarmUpEnd() => SetWarmingUp(false);

    static void SetWarmingUp(bool value)
    {
        warmingUp = value;
        foreach (var pool in pools.Values)
        {
            pool.SetWarmingUp(value);
        }
    }
}
