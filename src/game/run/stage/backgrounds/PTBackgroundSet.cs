namespace Plumtrack.Game;

/// <summary>All the backgrounds of a run. It shows one of them, fades between them, tints them and flashes for fever.</summary>
public sealed partial class PTBackgroundSet : PTPoolable
{
    public const string FeverName = "fever";

    const string BackCoverName = "$back_cover$";
    const string ForeCoverName = "$fore_cover$";
    const float StandStill = -1;

    public static float speedMultiplier = 1;

    static PTBackgroundSet? instance;
    static float backMoveSpeed = 1;

    public readonly List<SceneObject> backgrounds = [];
    public string defaultBackgroundName = "candy";
    public SceneObject? feverBackground;
    public SceneObject? currentBackground;
    public PTBackground? currentBackgroundComponent;
    public string currentBackgroundName = "";
    public string nextBackgroundName = "";

    /// <summary>At first the layers stand still, then keep pace with the track, then ease to their own speeds.</summary>
    public bool overrideSpeed = true;

    /// <summary>-1 while everything stands still; then from 1 (the track's speed) down to 0 (the layers' own).</summary>
    public float overrideSpeed_Weight;
    public float overrideSpeed_DelayIn = 0.8f;
    public float overrideSpeed_SyncTime = 1;
    public float overrideSpeed_DelayOut = 4;
    Moment overrideSpeed_Time;

    public static PTBackgroundSet? Self => instance;

    /// <summary>A factor on the speed of all layers: 0 stops them.</summary>
    public static float speed
    {
        get => backMoveSpeed;
        set => backMoveSpeed = value;
    }

    /// <summary>The run has not set off yet, so neither the track nor the layers move.</summary>
    public bool IsHoldingStill => overrideSpeed && overrideSpeed_Weight == StandStill;

    public SceneObject? GetBackground(string name) => backgrounds.Find(background => background.Name == name);

    /// <summary>Switches at once. A name that matches nothing hides every background.</summary>
    public void SetBackground(string newBackgroundName)
    {
        Show(newBackgroundName);
    }

    void Show(string newBackgroundName)
    {
        if (newBackgroundName == currentBackgroundName)
        {
            return;
        }

        foreach (var background in backgrounds)
        {
            background.Active = background.Name == newBackgroundName;
            if (background.Active)
            {
                currentBackground = background;
                currentBackgroundComponent = background.Get<PTBackground>();
                currentBackgroundName = newBackgroundName;
                PushColorModulation();
            }
        }
    }

    public override void Spawn() => ClearColorModulation();

    protected override void OnCreate()
    {
        instance = this;
        foreach (var child in Object.Children.Where(child => !child.Name.StartsWith('_')))
        {
            switch (child.Name)
            {
                case BackCoverName:
                    BackCover.Use(child);
                    break;
                case ForeCoverName:
                    ForeCover.Use(child);
                    break;
                case FeverName:
                    feverBackground = child;
                    break;
                default:
                    backgrounds.Add(child);
                    child.Get<PTBackground>()?.Reset();
                    break;
            }
        }

        ClearColorModulation();
    }

    protected override void OnStart()
    {
        currentBackgroundName = "";
        BackCover.cover?.Active = false;
        ForeCover.cover?.Active = false;
        feverBackground?.Active = false;
        backgrounds.ForEach(background => background.Active = false);
        // Whatever world the loading screen has shown may be the first of the run.
        Show(defaultBackgroundName);
        overrideSpeed_Time = Time.Now;
    }

    protected override void OnStep()
    {
        StepTint();
        StepCovers();
        if (overrideSpeed)
        {
            StepSpeedOverride();
        }
    }

    void StepSpeedOverride()
    {
        var sinceSettingOff = (float)(Time.Now - overrideSpeed_Time) - overrideSpeed_DelayIn;
        var easing = sinceSettingOff - overrideSpeed_SyncTime;
        overrideSpeed = easing < overrideSpeed_DelayOut;
        overrideSpeed_Weight = sinceSettingOff < 0 ? StandStill
            : easing < 0 ? 1
            : overrideSpeed ? 1 - easing / overrideSpeed_DelayOut
            : 0;
    }
}
