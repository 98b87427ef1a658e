/*
 * Runs the battery's skill as a timed state machine: OnUpdate waits in NONE, fades the model out,
 * moves it from the pet to the runner, starts the magnet, and later brings the model back the same
 * way. Vanish and Appear are the two halves of either move, and both end in Enter, which sets the
 * state and restarts the shared timer. Meanwhile the pet's own object goes on replaying the
 * runner's heights through the base class. SetData must have made the model before OnStart fastens
 * the effects to it.
 */
namespace Plumtrack.Game;

/// <summary>The battery: at a fixed interval it vanishes, reappears on the runner's head and works as a strong magnet.</summary>
public sealed class partner_franken_2 : Ravarave
{
    const float Interval = 30;
    const int Magnets = 4;
    const float FadeOutSeconds = 0.5f;
    const float FadeInSeconds = 0.3f;

    static readonly Vector3 EffectOffset = new(0, 30, -1);
    static readonly Vector3 OnRunner = new(0, 116, 1);
    static readonly Vector3 OutOfSight = new(-10000, 0, 0);

    public SkillState mSkillState;

    readonly Timer mSkillTimer = new();
    Animatable mInOutFX = null!;
    Animatable mSkillFX = null!;
    bool mIsFeverIn;

    public enum SkillState
    {
        NONE,
        IN_START,
        IN_END,
        ING,
        OUT_START,
        OUT_END,
    }

    SceneObject Body => Model!.Object;

    /// <summary>
    /// In a fever the idle model is shifted 10000 units to the left, because the pet's object stays
    /// active and would otherwise show it.
    /// </summary>
    Vector3 RestingPlace => mIsFeverIn ? OutOfSight : Vector3.Zero;

    // It stays active through a fever, so that its skill can run there too.
    public override void FeverIn() => SetFever(true);

    public override void FeverOut()
    {
        ActionClear();
        SetFever(false);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        // While the runner is dead the timer is not updated and no state moves on, though the base
        // step above has already run.
        if (Runner.Control == Character.CONTROL.DEAD)
        {
            return;
        }

        mSkillTimer.Update();
        Body.LocalAngle = 0;
        switch (mSkillState)
        {
            // Enter restarts the timer at each change of state, so the 30 seconds count from the
            // model's return to rest, not from the last time it vanished.
            case SkillState.NONE when mSkillTimer.ElapsedTime >= Interval:
                Vanish(SkillState.IN_START);
                break;
            case SkillState.IN_START when !mInOutFX.IsPlay():
                Appear(Runner.Transform, OnRunner, "Skill", SkillState.IN_END);
                break;
            case SkillState.IN_END:
                Charge();
                break;
            case SkillState.ING when mSkillTimer.ElapsedTime >= SkillValue:
                Enter(SkillState.OUT_START);
                break;
            case SkillState.OUT_START:
                mSkillFX.Object.Active = false;
                Vanish(SkillState.OUT_END);
                break;
            case SkillState.OUT_END when !mInOutFX.IsPlay():
                Appear(Object, RestingPlace, "RUN", SkillState.NONE);
                break;
        }
    }

    /// <summary>A routine that fades the model in or out.</summary>
    public IEnumerator SetAlpha(float duration, bool fadeIn)
    {
        var (time, alpha) = (0f, fadeIn ? 0f : 1f);
        while (fadeIn ? alpha < 1 : alpha > 0)
        {
            if (fadeIn)
            {
                time += Time.Delta;
                alpha = Math.Min(1, time / duration);
            }
            else
            {
                // Fading out sets alpha before it adds time, so the first pass still shows the
                // full model: a duration of 0.5 with steps of 0.25 gives 1, 0.5, 0. Fading in adds
                // time first and gives 0.5, 1.
                alpha = Math.Max(0, 1 - time / duration);
                time += Time.Delta;
            }

            Model!.SetAlpha(alpha);
            yield return null;
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        mSkillTimer.Reset();
        mInOutFX = Track.Fasten("fx/ravarave_battery_skill", Body, EffectOffset).Inactive().Require<Animatable>();
        mSkillFX = Track.Fasten("fx/ravarave_battery_skill_electricity", Body, EffectOffset).Inactive().Require<Animatable>();
    }

    void SetFever(bool isIn)
    {
        mIsFeverIn = isIn;
        // In the other states the model is left where the skill has put it. Appear reads
        // RestingPlace on the way back, and so respects a fever that began or ended meanwhile.
        if (mSkillState == SkillState.NONE)
        {
            Body.LocalPosition = RestingPlace;
        }
    }

    void Vanish(SkillState next)
    {
        mInOutFX.Object.Active = true;
        mInOutFX.PlayAnimation("out");
        Fade(FadeOutSeconds, fadeIn: false);
        Enter(next);
    }

    void Appear(SceneObject carrier, Vector3 place, string animation, SkillState next)
    {
        Body.SetParent(carrier, keepWorld: false);
        Body.LocalPosition = place;
        Model!.PlayAnimation(animation, loop: true);
        mInOutFX.PlayAnimation("in");
        Fade(FadeInSeconds, fadeIn: true);
        Enter(next);
    }

    // The magnet reaches further for every period that is running.
    void Charge()
    {
        mSkillFX.Object.Active = true;
        mSkillFX.PlayAnimation("1");
        mSkillFX.PlayQueuedAnimation("2", loop: true);
        for (var i = 0; i < Magnets; i++)
        {
            Runner.SetMagnet(SkillValue);
        }

        Enter(SkillState.ING);
    }

    // The fades are the runner's routines, as the model spends its skill on the runner.
    void Fade(float seconds, bool fadeIn) => Runner.StartRoutine(SetAlpha(seconds, fadeIn));

    void Enter(SkillState state)
    {
        mSkillState = state;
        mSkillTimer.Reset();
    }
}
