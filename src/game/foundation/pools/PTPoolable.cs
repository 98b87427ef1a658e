namespace Plumtrack.Game;

/// <summary>What every pooled object carries: the hooks by which it sets itself up, starts and stops.</summary>
public class PTPoolable : Component
{
    public PTPool? pool;

    /// <summary>Runs once, when the object is next returned.</summary>
    public Action<SceneObject>? privateUnspawnFunc;

    public PTResourceRecord? resource;

    /// <summary>The object is waiting in its pool.</summary>
    public bool IsAvailable { get; internal set; }

    /// <summary>Once, right after the object is made.</summary>
    public virtual void Init() { }

    /// <summary>Each time it is handed out.</summary>
    public virtual void Spawn() { }

    /// <summary>Each time it is returned.</summary>
    public virtual void Unspawn() { }
}
