namespace Plumtrack.Game;

/// <summary>The run, as the things on its track see it.</summary>
static class Track
{
    /// <summary>The speed at which things that move by themselves are measured, in units a second.</summary>
    public const float BaseSpeed = 320;

    /// <summary>The height of the main floor.</summary>
    public const float Floor = 96;

    /// <summary>There is a runner to meet. Pooled objects are also shown outside a run, to warm them up.</summary>
    public static bool HasRunner => Character.Self.Live() != null && !PTSys.warmingUp;

    /// <summary>There is a runner, and the game is not paused.</summary>
    public static bool IsMoving => Time.Scale != 0 && HasRunner;

    public static Character Runner => Character.Self!;

    public static InGameManager Run => InGameManager.Self!;

    public static LevelViewer Viewer => LevelViewer.Self!;

    public static float Speed => LevelViewer.Self.Live()?.Speed ?? 0;

    /// <summary>How far the track moves in this step, for what lies on it without being laid by the level.</summary>
    public static float ScrollStep => LevelViewer.Self.Live()?.ScrollStep ?? 0;

    /// <summary>Lets the level scroll the object and take it back once it has passed.</summary>
    public static void Carry(SceneObject go) => LevelViewer.Self.Live()?.MakeManaged(go);

    /// <summary>Takes the object off the level, to move by itself.</summary>
    public static void Release(SceneObject go) => LevelViewer.Self.Live()?.MakeUnmanaged(go);

    public static bool Touches(Vector3 center, Vector3 size) => HasRunner && Runner.Hit(center, size);

    /// <summary>Tests two boxes, each a centre and a half size.</summary>
    public static bool Overlap(Vector3 center, Vector3 size, Vector3 otherCenter, Vector3 otherSize) =>
        HasRunner && Helper.Contains(center - size, center + size, otherCenter, otherSize);

    public static float GroundUnder(Vector3 position, float width) =>
        GroundManager.Self?.GetGroundPosition(position, width, out _, out _) ?? GroundManager.NoGround;

    /// <summary>Adds to the score and shows the number where it was earned.</summary>
    public static void Award(int points, Vector3 position)
    {
        Run.Score += points;
        ShowPoints(points, position);
    }

    public static void ShowPoints(int points, Vector3 position) => PointText.Self!.ShowPointText(points, position);

    public static FX PlayEffect(string name, Vector3 position, bool loop = false) =>
        FXManager.Instance!.Play(name, position, loop)!;

    /// <summary>Measures the object's collider and removes it: on the track, boxes are tested by arithmetic alone.</summary>
    public static (Vector3 CenterOffset, Vector3 HalfSize) TakeBox(SceneObject go)
    {
        var collider = go.Require<Collider>();
        var bounds = collider.Bounds;
        collider.Remove();
        return (new Vector3(bounds.Center - go.Position.XY, 0), new Vector3(bounds.Size / 2, 0));
    }

    /// <summary>Takes an effect from its pool and fastens it to an object.</summary>
    public static SceneObject Fasten(string effect, SceneObject parent, Vector3 localPosition)
    {
        var go = PTSys.Spawn(effect)!;
        go.SetParent(parent, keepWorld: false);
        go.LocalPosition = localPosition;
        return go;
    }

    /// <summary>Loosens an effect, if there is one, returns it to its pool and forgets it.</summary>
    public static void PutAway(ref SceneObject? effect)
    {
        effect.Live()?.SetParent(null, keepWorld: false);
        PTSys.Unspawn(effect.Live());
        effect = null;
    }
}
