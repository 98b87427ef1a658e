namespace Plumtrack.Game;

/// <summary>Lays shapes and single objects into the scrolling track, where they play their "appear" clip.</summary>
public sealed class ShapeSpawner : Component
{
    public static ShapeSpawner? instance;

    readonly List<Pawn> pawns = [];

    /// <summary>An order for the cells of a shape. Whichever is asked for, they all appear at once.</summary>
    public enum Pattern
    {
        OneCue,
        BottomToTop,
        TopToBottom,
        LeftToRight,
        RightToLeft,
        ScrewUp,
        ScrewDown,
        ScrewLeft,
        ScrewRight,
        Random,
    }

    /// <summary>Spawns a shape, centred over <paramref name="maxSizeX"/> columns.</summary>
    public static void SpawnShape(PTShape shape, float x, float y, int maxSizeX, Pattern pattern) =>
        shape.LayOut(x, y, maxSizeX, static (sid, place) =>
        {
            if (PTResourceDB.GetRecord(sid) is { } resource)
            {
                instance?.Spawn(resource, place.X, place.Y, 0);
            }
        });

    /// <summary>Spawns now, or after a delay at the place to which the track has carried (x, y) by then.</summary>
    public void Spawn(PTResourceRecord resource, float x, float y, float spawnDelay)
    {
        if (spawnDelay > 0)
        {
            pawns.Add(new Pawn { resource = resource, x = x, y = y, spawnDelay = spawnDelay, delay = spawnDelay });
        }
        else
        {
            SpawnOnTrack(resource, new Vector2(x, y))?.Get<SpriteAnimatable>()?.PlayAnimation("appear", false);
        }
    }

    internal static SceneObject? SpawnOnTrack(PTResourceRecord resource, Vector2 place)
    {
        var spawned = PTSys.Spawn(resource.modelName, new Vector3(place, 0));
        if (spawned != null)
        {
            LevelViewer.Self.Live()?.MakeManaged(spawned);
        }

        return spawned;
    }

    protected override void OnCreate() => instance = this;

    protected override void OnStep()
    {
        for (var i = pawns.Count - 1; i >= 0; i--)
        {
            var pawn = pawns[i];
            pawn.x -= LevelViewer.Self.Live()?.lastMoveStep ?? 0;
            pawn.delay -= Time.Delta;
            if (pawn.delay <= 0)
            {
                Spawn(pawn.resource, pawn.x, pawn.y, 0);
                pawns.RemoveAt(i);
            }
        }
    }

    protected override void OnDestroy() => instance = null;

    /// <summary>A spawn that waits for its delay.</summary>
    public sealed class Pawn
    {
        public required PTResourceRecord resource;
        public float x;
        public float y;
        public float spawnDelay;
        public float delay;
    }
}
