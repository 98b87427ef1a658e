namespace Plumtrack.Game;

/// <summary>A box that deals with the hurdles it meets, one in each step.</summary>
public abstract class HurdleSweeper(Vector3 centerOffset = default, Vector3 size = default) : Component
{
    public Vector3 CenterOffset = centerOffset;

    /// <summary>Half the size of the box.</summary>
    public Vector3 Size = size;

    public SceneObject Transform => Object;

    protected virtual Vector3 BoxCenter => Object.Position + CenterOffset;

    public void Active(bool active) => Object.Active = active;

    protected abstract void Sweep(Hurdle hurdle);

    protected override void OnStep()
    {
        if (HurdleManager.Self?.Hit(BoxCenter, Size) is { } hurdle)
        {
            Sweep(hurdle);
        }
    }
}

/// <summary>Knocks away whatever enters its object's collider.</summary>
public sealed class HurdleDestroyer : HurdleSweeper
{
    protected override void OnCreate() => (CenterOffset, Size) = Track.TakeBox(Object);

    protected override void Sweep(Hurdle hurdle) => hurdle.Hit(noScore: false);
}

/// <summary>Turns the hurdles ahead of it into coins or candies.</summary>
public sealed class HurdleUpgrader() : HurdleSweeper(AheadOffset, AheadSize)
{
    // A strip just ahead, from above the object down past the floor.
    internal static readonly Vector3 AheadOffset = new(100, -300, 0);
    internal static readonly Vector3 AheadSize = new(100, 600, 0);

    public bool UseCoin = true;

    /// <summary>The hurdle bursts into thrown pickups instead of becoming a shape.</summary>
    public bool Drop;

    protected override void Sweep(Hurdle hurdle)
    {
        if (Drop)
        {
            Shatter(hurdle);
        }
        else if (UseCoin)
        {
            hurdle.ChangeToCoinShape();
        }
        else
        {
            hurdle.ChangeToCandyShape();
        }
    }

    void Shatter(Hurdle hurdle)
    {
        var row = hurdle.mData;
        var (item, count) = UseCoin
            ? (row.hurdle_dropcoinid, row.hurdle_dropcoin)
            : (row.hurdle_dropcandyid, row.hurdle_dropcandy);
        for (var i = 0; i < count; i++)
        {
            DropItem.Spawn(item, hurdle.Center with { Z = -10 }).Throw(Rng.Range(-0.5f, 0.2f), Track.Floor);
        }

        hurdle.BoomNoItem();
    }
}

/// <summary>The beam under a flying saucer.</summary>
public sealed class UFOBox() : HurdleSweeper(new Vector3(-64, -110, 0), new Vector3(32, 240, 0))
{
    public int mHurdleLayer;
    public SceneObject mTargetTransform = null!;

    protected override void Sweep(Hurdle hurdle) => hurdle.UFO(mTargetTransform);
}

/// <summary>A wave that rolls across the screen and washes the hurdles away.</summary>
public sealed class Tsunami() : HurdleSweeper(new Vector3(0, 300, 0), new Vector3(10, 600, 0))
{
    const string Roar = "tail_tsunami";
    const float WaveSpeed = 400;
    const float DISTANCE = 1600;

    public int mHurdleLayer;

    FX mFX = null!;
    Vector3 mPosition;

    protected override Vector3 BoxCenter => mPosition + CenterOffset;

    protected override void OnCreate()
    {
        Object.Position = Vector3.Zero;
        mHurdleLayer = Layers.Hurdle;
        mFX = Object.Require<FX>();
        mPosition.Z = -1;
    }

    protected override void OnStep()
    {
        mPosition.X += WaveSpeed * Time.Delta;
        mFX.Position = mPosition;
        if (!PTSound.IsPlaying(Roar))
        {
            PTSound.Play(Roar);
        }

        if (mPosition.X > DISTANCE)
        {
            PTSound.Stop(Roar);
            mPosition.X = 0;
            mFX.Stop(true);
        }

        base.OnStep();
    }

    protected override void Sweep(Hurdle hurdle) => hurdle.Tsunami();
}

/// <summary>A zone that grows from the runner's place until it has cleared the screen.</summary>
public sealed class MonsterClear : HurdleSweeper
{
    const float Growth = 640;

    public Vector3 Center = new(200, 200, 0);
    public bool mIsBoom;

    // Half the seconds since it went off.
    float mTime;
    int mScoreMul = 1;

    protected override Vector3 BoxCenter => Center;

    public void Boom(int scoreMul) => (mScoreMul, mIsBoom, mTime, Size) = (scoreMul, true, 0, Vector3.Zero);

    protected override void OnStep()
    {
        mTime += 0.5f * Time.Delta;
        Size = Size with { X = Growth * mTime, Y = Growth * mTime };
        base.OnStep();
        if (mTime >= 1)
        {
            PTSys.Unspawn(Object);
        }
    }

    protected override void Sweep(Hurdle hurdle)
    {
        var isMultiplied = mScoreMul > 1;
        if (isMultiplied)
        {
            Track.Award(mScoreMul * hurdle.mData.PointBroken, hurdle.Transform.Position);
        }

        hurdle.Hit(noScore: isMultiplied);
    }
}
