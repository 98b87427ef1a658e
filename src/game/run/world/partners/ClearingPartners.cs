namespace Plumtrack.Game;

/// <summary>A partner that flies up at a fixed interval and switches on a box that works on the track below it.</summary>
/// <param name="flightSeconds">Each way.</param>
/// <param name="beyond">The interval is over only once more than it has passed.</param>
public abstract class ClearingRavarave(float interval, Vector2 spot, float flightSeconds, bool beyond = false) : FlyingRavarave
{
    protected ParticleEffect mSkillFx = null!;
    protected SceneObject clearer = null!;

    protected virtual (string Name, Vector3 Place) Effect => ("FXs/FX_Ravarave_Skill", new Vector3(15, 45, -1));

    protected virtual float ClearerX => 100;

    /// <summary>The box stays on after the skill for as long as the dust it has thrown is seen.</summary>
    protected virtual bool WorksWhileSeen => true;

    public override void EndSkillMove(object? param)
    {
        Perform(loop: true);
        mSkillFx.Play();
        SwitchOn();
    }

    public virtual void EndSkill()
    {
        mSkillFx.Stop();
        Model?.PlayAnimation("In position", loop: true);
        FlyBack(flightSeconds);
    }

    public override void FeverIn()
    {
        base.FeverIn();
        StopRoutines();
        mSkillFx.Stop();
        clearer.Active = false;
        mSkillTimer.Reset();
    }

    public override void FeverOut()
    {
        base.FeverOut();
        mSkillFx.Stop();
    }

    // What is seen to sparkle still works.
    public override void OnUpdate()
    {
        base.OnUpdate();
        if (WorksWhileSeen && clearer.Active && !mSkillFx.IsAlive)
        {
            clearer.Active = false;
        }
    }

    protected abstract Component MakeClearer();

    protected virtual void SwitchOn() => clearer.Active = true;

    protected override void OnCreate()
    {
        var effect = Templates.Instantiate(Effect.Name).Out(out mSkillFx);
        mSkillFx.Stop();
        effect.LocalPosition = Effect.Place;
        Object.With(effect);
    }

    protected override void OnStart()
    {
        var box = MakeClearer();
        clearer = new SceneObject(box.GetType().Name).At(ClearerX, 0).Inactive().With(box);
        Object.With(clearer);
        base.OnStart();
    }

    protected override void AwaitSkill()
    {
        if (!IsRunnerDying && HasWaited(interval, beyond) && !IsInFever)
        {
            FlyOut(spot, flightSeconds);
        }
    }

    protected override void HoldSkill()
    {
        if (HasWaited(SkillValue))
        {
            EndSkill();
        }
    }
}

/// <summary>A partner whose dust turns hurdles into pickups, once it has had time to fall.</summary>
public abstract class HurdleChangingRavarave(bool useCoin)
    : ClearingRavarave(interval: 30, new Vector2(210, 320), flightSeconds: 1)
{
    const float FallSeconds = 0.8f;

    public IEnumerator ActiveHurdleUpgrader()
    {
        yield return Wait.Seconds(FallSeconds);
        clearer.Active = true;
        OnDustFallen();
    }

    protected virtual void OnDustFallen() { }

    protected override Component MakeClearer() => new HurdleUpgrader { UseCoin = useCoin };

    protected override void SwitchOn() => StartRoutine(ActiveHurdleUpgrader());
}

/// <summary>Turns hurdles into coins for some seconds.</summary>
public sealed class partner_eley() : HurdleChangingRavarave(useCoin: true);

/// <summary>Turns hurdles into candy for some columns of track.</summary>
public sealed class partner_angel() : HurdleChangingRavarave(useCoin: false)
{
    const float ColumnWidth = 32;

    float mSkillStartPosition;

    public override void EndSkillMove(object? param)
    {
        base.EndSkillMove(param);
        mSkillStartPosition = Track.Viewer.viewerPosition;
    }

    protected override void OnDustFallen() => mSkillStartPosition = Track.Viewer.viewerPosition;

    protected override void HoldSkill()
    {
        if (Track.Viewer.viewerPosition - mSkillStartPosition >= SkillValue * ColumnWidth)
        {
            EndSkill();
        }
    }
}

/// <summary>Makes plain candies better for some seconds.</summary>
public sealed class partner_butterfly() : ClearingRavarave(interval: 20, new Vector2(210, 380), flightSeconds: 1, beyond: true)
{
    protected override Component MakeClearer() => new PointUpgrader();
}

/// <summary>Draws hurdles up into its saucer for some seconds.</summary>
public sealed class partner_et() : ClearingRavarave(interval: 25, new Vector2(550, 320), flightSeconds: 2)
{
    Drawable[] mSkillFxRenderers = [];

    protected override (string, Vector3) Effect => ("FXs/FX_Ravarave_ET_Skill", new Vector3(0, -263, -50));

    protected override float ClearerX => 0;

    protected override bool WorksWhileSeen => false;

    // After a fever its saucer light is drawn again only from its next arrival at the spot.
    public override void EndSkillMove(object? param)
    {
        ShowSkillFx(true);
        base.EndSkillMove(param);
    }

    public override void EndSkill()
    {
        base.EndSkill();
        clearer.Active = false;
    }

    public override void FeverIn()
    {
        base.FeverIn();
        Model?.PlayAnimation("RUN", loop: true);
    }

    public override void FeverOut()
    {
        base.FeverOut();
        ShowSkillFx(false);
    }

    protected override Component MakeClearer() => new UFOBox { mTargetTransform = Object };

    protected override void OnCreate()
    {
        base.OnCreate();
        mSkillFxRenderers = mSkillFx.Object.GetAllInChildren<Drawable>();
    }

    void ShowSkillFx(bool shown)
    {
        foreach (var renderer in mSkillFxRenderers)
        {
            renderer.Enabled = shown;
        }
    }
}
