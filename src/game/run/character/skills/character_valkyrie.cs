/*
 * Alternates between waiting and flying, with mSkileTimer measuring both: TakeOff and Land each
 * reset it. A flight docks with a short climb, then rises or sinks with the touch, and ends in a
 * last climb whose arrival calls FlySkill, or at once in water. mUseSkill says whether she flies
 * at all, and mSkillState only has meaning while it is set. Fever, death and a jet bubble break
 * the flight off through ClearSkill. Resurrection is separate and draws on a count set in Awake.
 */
namespace Plumtrack.Game;

/// <summary>Vanilla: takes to the air at intervals and smashes what she meets; and she gets up again after a death.</summary>
public sealed class character_valkyrie : CharacterImm
{
    /// <summary>
    /// A full flight runs DOCKING, then DOWN and UP in turn, then END while she climbs for the last
    /// time, and EXIT once she lets go.
    /// </summary>
    public enum SKILL_STATE { DOCKING, UP, DOWN, EXIT, END }

    const string Trail = "fx/valkyrie_skill";
    const string TakeOffAnimation = "SKILL";
    const float ClimbRate = 480;
    const float Ceiling = 480;
    const float LetGoY = 350;

    /// <summary>Seconds between two flights.</summary>
    public float mSkillTime;

    /// <summary>Seconds that a flight lasts.</summary>
    public float mSkillElapsedTime;

    public int mResurrectionCount;
    public float mResurrectionCandyPower;
    public bool mUseSkill;
    public SKILL_STATE mSkillState = SKILL_STATE.EXIT;

    readonly Timer mSkileTimer = new();
    readonly TargetMoveControler mSkillMoveControler = new();
    ParticleEffect mSkillFx = null!;

    public override void Awake()
    {
        base.Awake();
        (mSkillTime, mSkillElapsedTime) = (SkillValue, 4.5f + 0.5f * SkillLevel);
        // Whole-number division gives one return for levels 1 to 5 and two from level 6.
        mResurrectionCount = (SkillLevel + 4) / 5;
        // The share of MaxCandyTime grows by 3 percent a level, from 20 percent at level 1 to 47
        // at level 10.
        mResurrectionCandyPower = Status.MaxCandyTime * (3 * SkillLevel + 17) / 100;
        Reserve(Trail, 1);
        // Borrowed once and carried along from then on; flights only play and stop it, and Retire
        // gives it back.
        mSkillFx = mCharacter.Borrow<ParticleEffect>(Trail);
        mSkillFx.Stop();
        mCharacter.Carry(mSkillFx, new Vector3(122, 54, -5));
    }

    public override void Start() => mSkileTimer.Reset();

    public override void Retire() => mCharacter.GiveBack(mSkillFx.Object);

    // While she flies the touch only steers her.
    public override void MouseDown()
    {
        if (!mUseSkill)
        {
            base.MouseDown();
        }
        else if (mSkillState == SKILL_STATE.DOWN)
        {
            mSkillState = SKILL_STATE.UP;
        }
    }

    public override void MouseUp()
    {
        if (!mUseSkill)
        {
            base.MouseUp();
        }
        else if (mSkillState == SKILL_STATE.UP)
        {
            mSkillState = SKILL_STATE.DOWN;
        }
    }

    public override void MouseClick()
    {
        if (!mUseSkill)
        {
            base.MouseClick();
        }
    }

    public override void Update()
    {
        if (Control is Character.CONTROL.JET or Character.CONTROL.FEVER or Character.CONTROL.JELLYBALL or Character.CONTROL.DEAD)
        {
            return;
        }

        mSkileTimer.Update();
        if (!mUseSkill && mSkileTimer.ElapsedTime > mSkillTime)
        {
            TakeOff();
        }

        if (mUseSkill)
        {
            // If the arrival calls FlySkill from inside this step, Fly still runs once more, but
            // it finds EXIT and a freshly reset timer and does nothing.
            mSkillMoveControler.Process();
            Fly();
        }
    }

    public override void FeverEntered() => ClearSkill();

    public override void BeginDead() => ClearSkill();

    public override void BeginJetBubble(JetBubbleControler.TYPE type)
    {
        ClearSkill();
        base.BeginJetBubble(type);
    }

    public override void SetDamage(Hurdle other)
    {
        if (mUseSkill)
        {
            other.Hit(false);
        }
        else
        {
            base.SetDamage(other);
        }
    }

    /// <summary>
    /// Spends one return and answers true; with none left it answers false and leaves the character
    /// untouched.
    /// </summary>
    public override bool Resurrection()
    {
        var revives = mResurrectionCount > 0;
        if (revives)
        {
            mResurrectionCount--;
            mCharacter.Resurrection(mResurrectionCandyPower);
        }

        return revives;
    }

    /// <summary>
    /// Leaves mSkillState and the timer alone. With mUseSkill off the climb is no longer processed,
    /// so a last climb that was under way does not go on to FlySkill, and its landing protection is
    /// not given.
    /// </summary>
    public void ClearSkill()
    {
        mUseSkill = false;
        mSkillFx.Stop();
    }

    public void Moving()
    {
        var climb = Time.Delta * (mSkillState == SKILL_STATE.UP ? ClimbRate : -ClimbRate);
        // Half a second of touch lifts her 240 units, and the clamp keeps her between the floor
        // and the ceiling.
        mCharacter.Object.Y = Math.Clamp(mCharacter.Object.Y + climb, Character.FloorY, Ceiling);
    }

    /// <summary>The last climb is over.</summary>
    public void FlySkill(object? param)
    {
        mSkillState = SKILL_STATE.EXIT;
        mCharacter.FlyOrJump();
        Land();
    }

    void TakeOff()
    {
        mSkileTimer.Reset();
        mUseSkill = true;
        mCharacter.PlayAnimation(TakeOffAnimation, loop: false);
        mCharacter.ChangeControl(Character.CONTROL.SKILL);
        mSkillState = SKILL_STATE.DOCKING;
        SetShape(BodyShape.Run with { Radius = 117 });
        ClimbTo(mCharacter.Object.Y + 150, 0.266f, null);
    }

    void Fly()
    {
        // The timer is still past its limit during the last climb, so without this return
        // EndFlight would start that climb afresh each frame.
        if (mSkillState == SKILL_STATE.END)
        {
            return;
        }

        if (mSkileTimer.ElapsedTime > mSkillElapsedTime)
        {
            EndFlight();
        }
        else if (mSkillState == SKILL_STATE.DOCKING && !mCharacter.IsPlay(TakeOffAnimation))
        {
            mCharacter.PlayAnimation("SKILL-MOVEMENT", loop: true);
            mSkillState = SKILL_STATE.DOWN;
            mSkillFx.Play();
        }

        if (mSkillState is SKILL_STATE.UP or SKILL_STATE.DOWN)
        {
            Moving();
        }
    }

    void EndFlight()
    {
        mSkillState = SKILL_STATE.END;
        mSkillFx.Stop();
        // In water there is no last climb: she lands on the spot, goes back to her former control
        // and dives.
        if (mCharacter.HitLayer == Layers.InWater)
        {
            mSkillState = SKILL_STATE.EXIT;
            Land();
            mCharacter.ChangeControl(mCharacter.LastControl);
            mCharacter.SetDive();
        }
        else
        {
            ClimbTo(LetGoY, 0.5f, FlySkill);
        }
    }

    void Land()
    {
        mSkileTimer.Reset();
        mUseSkill = false;
        mCharacter.ClearMonster(1);
        mCharacter.SetInvincible(2, Color.White, 0.2f);
    }

    void ClimbTo(float y, float seconds, TargetMoveControler.EventDelegate? arrived) =>
        mSkillMoveControler.Begin(mCharacter.Object, mCharacter.Object.LocalPosition with { Y = y }, seconds, arrived, null);
}
