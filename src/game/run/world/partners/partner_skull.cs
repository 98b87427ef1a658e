/*
 * Carries out a revival in stages once UseSkill is called: a flight to the runner, the revival
 * itself in EndSkillMove, and two timed steps until EndSkill. While mSkillState is not NONE, the
 * overrides keep the base class from moving the pet but still let it track distance and use up
 * recorded heights. It can therefore fall in behind the runner again as soon as the state returns
 * to NONE.
 */
namespace Plumtrack.Game;

/// <summary>A partner that can fly to the dying runner and revive it, once in a run. It does so only when asked.</summary>
public sealed class partner_skull : Ravarave
{
    const float SpotX = 120;
    const float HoverHeight = 20;
    const float OverHoleY = 360;
    const float FlightSeconds = 0.5f;
    const float CastSeconds = 1;
    const float RevivalSeconds = 2.2f;

    public SkillState mSkillState;
    public int ResurrectionCount = 1;

    readonly Timer mSkillTimer = new();
    readonly TargetMoveControler mSkillMoveControler = new();

    public enum SkillState
    {
        NONE,
        BEGIN,
        STEP_1,
        STEP_2,
    }

    public void UseSkill()
    {
        if (!Runner.mDeadControler.IsIng || ResurrectionCount <= 0)
        {
            return;
        }

        // The charge is spent at take-off, so a second call during the flight does nothing.
        ResurrectionCount--;
        mSkillState = SkillState.BEGIN;
        Model?.PlayAnimation("upward", loop: true);
        // Above ground the pet hovers 20 over the runner, so a runner at 100 gives 120; elsewhere
        // it goes to the fixed height of 360.
        var y = Runner.HitLayer == Character.GroundLayer ? Runner.Transform.Y + HoverHeight : OverHoleY;
        mSkillMoveControler.Begin(Object, new Vector3(SpotX, y, Object.Z), FlightSeconds, EndSkillMove);
    }

    public void EndSkillMove(object? param)
    {
        mSkillState = SkillState.STEP_1;
        PTSound.Play("p_pororong");
        Model?.PlayAnimation("Skill");
        // SkillValue is a share of the full candy time: 0.5 of a maximum of 100 revives with 50.
        Runner.Resurrection(Runner.Status.MaxCandyTime * SkillValue);
        mSkillTimer.Reset();
    }

    public void EndSkill()
    {
        mSkillState = SkillState.NONE;
        mSkillTimer.Reset();
        Model?.PlayAnimation("RUN", loop: true);
    }

    public override void SetOffset(Vector3 offset)
    {
        // Distance must keep up during the skill too, because PopAction uses it to pick the
        // heights that have been passed.
        KeepPace(offset);
        if (mSkillState == SkillState.NONE)
        {
            base.SetOffset(offset);
        }
    }

    public override void ActionProcess(CTAction action)
    {
        if (mSkillState == SkillState.NONE)
        {
            base.ActionProcess(action);
        }
    }

    public override void OnUpdate()
    {
        if (mSkillState == SkillState.NONE)
        {
            base.OnUpdate();
        }
        else
        {
            // Takes passed heights off the queue, while ActionProcess ignores them, so that the
            // pet does not replay old jumps after the skill.
            PopAction();
        }

        if (mSkillMoveControler.IsIng())
        {
            mSkillMoveControler.Process();
            return;
        }

        if (mSkillState == SkillState.NONE)
        {
            return;
        }

        mSkillTimer.Update();
        if (mSkillState == SkillState.STEP_1 && mSkillTimer.ElapsedTime >= CastSeconds)
        {
            // The timer is not reset here. Both limits count from the revival, so STEP_2 lasts 2.2
            // - 1 = 1.2 seconds.
            mSkillState = SkillState.STEP_2;
        }
        else if (mSkillState == SkillState.STEP_2 && mSkillTimer.ElapsedTime >= RevivalSeconds)
        {
            EndSkill();
        }
    }

    protected override void OnCreate() => PTSys.ReservePool("fx/partner_skull-fx", 1, noTraceNewAlloc: true);

    protected override void OnStart()
    {
        base.OnStart();
        mSkillTimer.Reset();
    }
}
