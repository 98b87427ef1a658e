namespace Plumtrack.Game;

// The objects that move with the track. They belong to their pools; the viewer only lists them.
public sealed partial class LevelViewer
{
    // The width, in columns, taken for an adopted object that no level can place.
    const int UnlistedWidth = 4;

    readonly List<ObjectEntry> managedObjects = [];

    public IReadOnlyList<ObjectEntry> ManagedObjects => managedObjects;

    // Made once, as every spawn hands it on.
    Action<SceneObject> ReturnHook => field ??= go => Forget(go);

    /// <summary>Adopts an object that someone else has spawned: from now on it moves with the track and is taken back.</summary>
    public void MakeManaged(SceneObject go)
    {
        if (IndexOf(go) >= 0)
        {
            return;
        }

        var poolable = go.Require<PTPoolable>();
        poolable.privateUnspawnFunc = ReturnHook;
        managedObjects.Add(new ObjectEntry(go, poolable.resource, poolable.resource?.imageSizeX ?? UnlistedWidth));
    }

    public void MakeUnmanaged(SceneObject go)
    {
        if (go.Get<PTPoolable>() is { } poolable && Forget(go))
        {
            poolable.privateUnspawnFunc = null;
        }
    }

    public void UnspawnManagedOjects()
    {
        while (managedObjects.Count > 0)
        {
            Reclaim(0);
        }
    }

    void SpawnObject(PTResourceRecord resource, float x, float y)
    {
        if (PTSys.Spawn(resource.modelName, new Vector3(x, y, 0), 0, ReturnHook) is { } go)
        {
            managedObjects.Add(new ObjectEntry(go, resource, resource.imageSizeX));
        }
    }

    void MoveManagedObjects(float step)
    {
        foreach (var entry in managedObjects)
        {
            entry.go.Live()?.X -= step;
        }
    }

    void ReclaimOutsides()
    {
        // An object may take others with it as it goes, so the list can shrink by more than one.
        for (var i = managedObjects.Count - 1; i >= 0; i = Math.Min(i, managedObjects.Count) - 1)
        {
            var entry = managedObjects[i];
            if (entry.go.IsDestroyed || entry.go.X < -PTLevelSymbols.CellSize * entry.sizeX)
            {
                Reclaim(i);
            }
        }
    }

    void Reclaim(int index)
    {
        var go = managedObjects[index].go;
        managedObjects.RemoveAt(index);
        PTSys.Unspawn(go.Live());
    }

    bool Forget(SceneObject go)
    {
        var index = IndexOf(go);
        if (index >= 0)
        {
            managedObjects.RemoveAt(index);
        }

        return index >= 0;
    }

    int IndexOf(SceneObject go)
    {
        var index = managedObjects.Count - 1;
        while (index >= 0 && managedObjects[index].go != go)
        {
            index--;
        }

        return index;
    }

    /// <param name="sizeX">Its width in columns.</param>
    public readonly record struct ObjectEntry(SceneObject go, PTResourceRecord? resource, int sizeX);
}
