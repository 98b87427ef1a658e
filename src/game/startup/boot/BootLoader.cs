namespace Plumtrack.Game;

/// <summary>The first scene: sets up what the whole process shares, then hands over to "Init".</summary>
public sealed class BootLoader : Component
{
    public const string Scene = "Boot";

    const float StaySeconds = 0.5f;
    const string MarkFile = "mark.txt";

    float secondsLoaded;

    /// <summary>Records the channel that this copy was first started from. An existing mark is never rewritten.</summary>
    public static void ToText(string? marks)
    {
        if (string.IsNullOrEmpty(marks) || DataFolder.Root.Length <= 1)
        {
            return;
        }

        var path = DataFolder.PathOf(MarkFile);
        Log.Info("access path:" + path);
        try
        {
            if (!File.Exists(path))
            {
                File.WriteAllLines(path, [marks]);
            }
        }
        catch (Exception error)
        {
            // The mark is only a record: whatever stops it, the game starts all the same.
            Log.Info("ToText Exception:" + error);
        }
    }

    protected override void OnCreate()
    {
        GameSystem.ShopShowFlag = 1;
        Rng.Seed(unchecked((int)Clock.Now.Ticks));
        if (Time.Scale <= 0)
        {
            Log.Warning("Time.timeScale value is 0, fixed it to 1.0");
            Time.Scale = 1;
        }

        ToText(BuiltInfo.Channel);
    }

    protected override void OnStep()
    {
        secondsLoaded += Time.Delta;
        if (secondsLoaded > StaySeconds)
        {
            Scenes.Load("Init");
        }
    }

    // The very first picture, up while the rest starts: the game's own plum, rather than a black window. It shows no object, so
    // that what is drawn ahead beneath it stays out of sight.
    [Scene(Scene, First = true)]
    static void BootScene()
    {
        new SceneObject("BootLoader").With(new Camera { Background = Palette.Plum, LayerMask = 0, TakesInput = false }).Add<BootLoader>();
        new SceneObject("StartupWarmup").Add<StartupWarmup>();
    }

    // Entered once, which makes it the home of the objects that live as long as the process.
    [Scene("Init")]
    static void InitScene()
    {
        new SceneObject("GameSystem").Add<GameSystem>();
        new SceneObject("PTSound").Add<PTSound>();
        new SceneObject("PTSceneManager").Add<PTSceneManager>();
        new SceneObject("NetConn").Add<NetConn>();
        new SceneObject("TRUserData").Add<TRUserData>();
        Kit.Root().With(new SceneObject("Splash").With(new Image(), new Splash()));
    }
}
