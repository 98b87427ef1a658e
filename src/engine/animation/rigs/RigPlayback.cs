namespace Plumtrack.Engine;

/// <summary>How long the cross-fade between two animations of a rig takes.</summary>
public sealed class RigMixes(RigData data)
{
    public const string Any = "*";

    readonly Dictionary<(string From, string To), float> durations = [];

    public RigData Data => data;

    public void Set(string from, string to, float seconds) => durations[(from, to)] = seconds;

    /// <summary>The most exact entry wins; with none the change is a cut.</summary>
    public float Between(string from, string to) =>
        durations.TryGetValue((from, to), out var seconds) || durations.TryGetValue((Any, to), out seconds)
        || durations.TryGetValue((from, Any), out seconds) || durations.TryGetValue((Any, Any), out seconds) ? seconds : 0;
}

/// <summary>Plays one animation at a time on a skeleton, fading out of the pose the last one left.</summary>
public sealed class RigPlayback(RigMixes mixes)
{
    readonly BonePose[] lastPose = new BonePose[mixes.Data.Bones.Length];
    readonly BonePose[] fadeFrom = new BonePose[mixes.Data.Bones.Length];
    RigAnimation? lastPosed;
    float fadeSeconds;
    bool advanced;
    int starts;

    /// <summary>Raised for each event key that <see cref="Advance"/> passes.</summary>
    public event EventHandler<RigEvent>? Event;

    public RigAnimation? Current { get; private set; }
    public bool Loop { get; set; }

    /// <summary>Seconds since the animation began, counting every pass of a loop.</summary>
    public double Time { get; private set; }

    /// <summary>Nothing plays, or the first pass is over.</summary>
    public bool IsComplete => Current is null || Time >= Current.Duration;

    /// <summary>Starts an animation from its beginning. A name the rig lacks starts its first animation.</summary>
    public void Play(string name, bool loop)
    {
        Current = mixes.Data.FindAnimation(name) ?? mixes.Data.Animations[0];
        Loop = loop;
        Time = 0;
        advanced = false;
        starts++;
        fadeSeconds = lastPosed is null ? 0 : Math.Min(mixes.Between(lastPosed.Name, Current.Name), Current.Duration);
        lastPose.CopyTo(fadeFrom, 0);
    }

    /// <summary>Stops playing and forgets the pose, so the next animation starts with a cut.</summary>
    public void Clear()
    {
        Current = null;
        lastPosed = null;
        starts++;
    }

    public void Advance(float seconds)
    {
        if (Current is not { } animation || seconds <= 0)
        {
            return;
        }

        var from = advanced ? Time / animation.Duration : -1;
        advanced = true;
        Time += seconds;
        RaiseEvents(animation, from, Time / animation.Duration);
    }

    public void Apply(Skeleton skeleton)
    {
        if (Current is null)
        {
            return;
        }

        var passes = Time / Current.Duration;
        Current.Pose(skeleton, (float)(Loop ? passes % 1 : Math.Min(passes, 1)));
        for (var i = 0; i < lastPose.Length; i++)
        {
            ref var pose = ref skeleton.Bones[i].Pose;
            if (Time < fadeSeconds)
            {
                pose = BonePose.Blend(fadeFrom[i], pose, (float)Time / fadeSeconds);
            }

            lastPose[i] = pose;
        }

        // A pose that was only bound, never played, is not worth fading out of.
        if (advanced || fadeSeconds > 0)
        {
            lastPosed = Current;
        }
    }

    void RaiseEvents(RigAnimation animation, double from, double to)
    {
        var start = starts;
        var lastPass = Loop ? (int)to : 0;
        for (var pass = Math.Max(0, (int)from); pass <= lastPass; pass++)
        {
            foreach (var key in animation.Events)
            {
                // A handler may have started something else.
                if (starts == start && pass + key.At > from && pass + key.At <= to)
                {
                    Event?.Invoke(this, key);
                }
            }
        }
    }
}
