/*
 * Adds candy time by way of a light that travels on after the pet has turned back. AwaitSkill
 * starts the take-off effects and the flight, EndSkillMove launches the light and at once sends
 * the pet home, and MissileHit, handed to the light's mover, pays out the time. StepSkill drives
 * the light whatever state the pet is in, so the two flights don't depend on each other.
 */
namespace Plumtrack.Game;

/// <summary>Flies up at a fixed interval and fires a light at the candy-time gauge, which refills when it is hit.</summary>
public sealed class partner_owl : FlyingRavarave
{
    const float Interval = 50;
    const float FlightSeconds = 2;
    /// <summary>
    /// Covers the flight out and the flight back, at 2 seconds each.
    /// </summary>
    const float TakeOffEffectSeconds = 4;

    static readonly Vector2 Spot = new(210, 260);

    // From the world to the interface, whose origin is the middle of the screen, and on to the beak.
    static readonly Vector2 Muzzle = new(-400 - 30, -240 + 40);

    // In the interface, whose origin is the middle of the screen.
    static readonly Vector3 mTimeIconPosition = new(-367, 208, -30);

    readonly UITargetMoveControler mMissileMoveControler = new();
    readonly SceneObject?[] mStartFXs = new SceneObject?[2];
    ParticleEffect? mMissileFx;
    ParticleEffect? mHitFx;

    protected override bool AimsHomeDuringSlide => false;

    public override void EndSkillMove(object? param)
    {
        Perform(loop: false);
        // From the spot at (210, 260) the light starts at (210 - 430, 260 - 200) = (-220, 60) in
        // the interface.
        var start = Object.Position.XY + Muzzle;
        mMissileFx!.Object.At(start.X, start.Y, -40);
        // Only stopped here: StepSkill plays the effect while the mover is running and the effect
        // is no longer alive.
        mMissileFx.Stop();
        mMissileMoveControler.Begin(mMissileFx.Object, mTimeIconPosition, FlightSeconds, MissileHit);
        mMissileMoveControler.Straighten();
        EndSkill();
    }

    public void EndSkill()
    {
        Model?.PlayAnimation("Skill");
        Model?.PlayQueuedAnimation("In position", loop: true);
        FlyBack(FlightSeconds);
    }

    public void MissileHit()
    {
        // The cast drops the fraction, so a SkillValue of 7.9 adds 7.
        Runner.AddCandyTime((int)SkillValue);
        mHitFx!.Play();
        mMissileFx!.Stop();
    }

    // The routines that would return the take-off effects end when the pet is hidden.
    public override void FeverIn()
    {
        base.FeverIn();
        Track.PutAway(ref mStartFXs[0]);
        Track.PutAway(ref mStartFXs[1]);
        mMissileFx?.Stop();
        mSkillTimer.Reset();
        // The mover has to stop along with the effect, or StepSkill would play the effect again.
        mMissileMoveControler.Stop();
    }

    protected override void OnStart()
    {
        base.OnStart();
        mMissileFx = Templates.Instantiate("FXs/UI_FX_time_light").Require<ParticleEffect>();
        mHitFx = Templates.Instantiate("FXs/UI_FX_time").Require<ParticleEffect>();
        Scenes.Require("UI Root/Camera/CenterAnchor").With(mMissileFx.Object, mHitFx.Object);
        mHitFx.Object.LocalPosition = mTimeIconPosition;
    }

    protected override void StepSkill()
    {
        if (Runner.Control == Character.CONTROL.DEAD)
        {
            return;
        }

        // This comes before the check for NONE, so that the light still arrives if the pet is home
        // first.
        if (mMissileMoveControler.IsIng())
        {
            mMissileMoveControler.Process();
            if (!mMissileFx!.IsAlive)
            {
                mMissileFx.Play();
            }
        }

        base.StepSkill();
        if (mSkillState == SkillState.NONE)
        {
            return;
        }

        foreach (ref var effect in mStartFXs.AsSpan())
        {
            // An effect that has become inactive is finished, so its slot is emptied and it is no
            // longer moved. The others keep one unit of depth away from the pet.
            effect = effect is { Active: true } ? effect : null;
            effect?.Position = Object.Position - Vector3.UnitZ;
        }
    }

    protected override void AwaitSkill()
    {
        if (!IsRunnerDying && HasWaited(Interval) && !IsInFever)
        {
            mStartFXs[0] = TakeOffEffect("fx/partner_owl_fx_power_01");
            mStartFXs[1] = TakeOffEffect("fx/partner_owl_fx_power_02");
            FlyOut(Spot, FlightSeconds);
        }
    }

    SceneObject TakeOffEffect(string name)
    {
        var effect = PTSys.Spawn<Animatable>(name)!;
        effect.PlayAnimation("animation");
        StartRoutine(Helper.AutoUnspawnObject(effect.Object, TakeOffEffectSeconds));
        return effect.Object;
    }
}
