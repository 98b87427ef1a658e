namespace Plumtrack.Game;

/// <summary>The cart on a wire. It waits for the runner, rolls along with it, and stops where the wire ends.</summary>
public sealed class WireRail : Animatable
{
    public const string Template = "common/rail";

    const float ProbeWidth = 16;
    const float RevivalDelay = 0.1f;

    static readonly Vector3 ProbeOffset = new(32, 200, 0);

    /// <summary>The column of the marker that brought it.</summary>
    public int Column;

    bool mIsRunStart;
    bool mIsRunEnded;
    bool mIsDead;
    int firstProbeFrame;

    public SceneObject Transform => Object;

    public override void Spawn()
    {
        mIsRunStart = mIsRunEnded = mIsDead = false;
        PlayAnimation("stay", loop: true);
        resource ??= new PTResourceRecord { imageSizeX = 1 };
        Track.Carry(Object);
    }

    public void Jump() => PlayThen("jump", "roll");

    public void EndJump() => PlayThen("landing", "roll");

    public void Dead()
    {
        PlayQueuedAnimation("stay", loop: true);
        mIsDead = true;
    }

    public void Resurrection() => StartRoutine(Revive());

    /// <summary>Ends the ride and leaves the cart to scroll away.</summary>
    public void MakeManaged()
    {
        if (mIsDead)
        {
            return;
        }

        mIsRunEnded = true;
        PlayThen("stop", "stay");
        if (Track.Runner.WireRail == this)
        {
            Track.Runner.WireRail = null;
        }

        Track.Carry(Object);
    }

    // When a fever ends the cart is shown a step before the track is laid again, and must not take that for the wire's end.
    protected override void OnEnable() => firstProbeFrame = Time.Frame + 2;

    protected override void OnStep()
    {
        base.OnStep();
        if (!Track.HasRunner || Time.Frame < firstProbeFrame)
        {
            return;
        }

        var runner = Track.Runner;
        var isOnWire = IsWireUnder(Object.Position + ProbeOffset);
        if (isOnWire && mIsRunStart)
        {
            Object.X = runner.Transform.X;
        }
        else if (isOnWire && Object.X <= runner.Transform.X)
        {
            BeginRide(runner);
        }
        else if (!isOnWire && mIsRunStart && !mIsRunEnded)
        {
            MakeManaged();
        }
    }

    static bool IsWireUnder(Vector3 position)
    {
        GroundManager.Self!.GetGroundPosition(position, ProbeWidth, out var layer, out _);
        return layer == Character.WireLayer;
    }

    void BeginRide(Character runner)
    {
        runner.WireRail = this;
        if (runner.Control == Character.CONTROL.WIRE)
        {
            PlayAnimation("roll", loop: true);
        }

        mIsRunStart = true;
        Track.Release(Object);
    }

    IEnumerator Revive()
    {
        yield return Wait.Seconds(RevivalDelay);
        mIsDead = false;
        if (IsWireUnder(Track.Runner.Transform.Position with { Z = 0 }))
        {
            Object.X = Track.Runner.Transform.X;
        }
    }

    void PlayThen(string once, string looped)
    {
        PlayAnimation(once);
        PlayQueuedAnimation(looped, loop: true);
    }
}

/// <summary>The unseen marker at the left end of a wire, which brings its cart.</summary>
public sealed class WireLeft : PTPoolable
{
    const float CartOffset = 48.5f;

    public override void Spawn()
    {
        if (!Track.HasRunner)
        {
            return;
        }

        // A view that is rebuilt lays the marker again, while its cart may be under way.
        var column = Track.Viewer.nextFillColumn;
        if (Track.Runner.WireRail?.Column != column)
        {
            var cart = PTSys.Spawn<WireRail>(WireRail.Template)!;
            cart.Column = column;
            cart.Object.Position = new Vector3(Object.X + CartOffset, Object.Y, 1);
        }
    }
}
