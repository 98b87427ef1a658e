namespace Plumtrack.Game;

/// <summary>The runner's height at one point of the track, for those who follow it. Records are pooled.</summary>
public sealed class CTAction
{
    const int PoolSize = 200;

    static readonly Queue<CTAction> mActions = new(Enumerable.Range(0, PoolSize).Select(_ => new CTAction()));

    public TYPE ACTION;
    public float DISTANCE;
    public float HEIGHT;

    public enum TYPE
    {
        NONE,
        WIRE,
        JUMP_UP,
        JUMP_DOWN,
        JUMP_END,
        RUN,
        SWIM,
    }

    /// <summary>A free record, with whatever it last held.</summary>
    public static CTAction GetAction() => mActions.TryDequeue(out var action) ? action : new CTAction();

    public void Release() => mActions.Enqueue(this);
}

/// <summary>The stretch of the runner's trail that one follower has still to walk.</summary>
public sealed class ReplayQueue
{
    readonly Queue<CTAction> actions = new(64);

    public int Count => actions.Count;

    public void Push(CTAction action) => actions.Enqueue(action);

    public void Clear() => PassTo(float.PositiveInfinity);

    /// <summary>Releases the records up to a distance and gives the newest of them, which must be read at once.</summary>
    public CTAction? PassTo(float distance)
    {
        CTAction? reached = null;
        while (actions.TryPeek(out var next) && next.DISTANCE <= distance)
        {
            reached = actions.Dequeue();
            reached.Release();
        }

        return reached;
    }
}
