namespace Plumtrack.Game;

/// <summary>A character whose skill comes at intervals of real time. One clock times both the wait and the work.</summary>
public abstract class TimedSkillCharacter : CharacterImm
{
    /// <summary>The skill is under way.</summary>
    public bool mUseSkill;

    /// <summary>Seconds between two uses.</summary>
    public float mShotLimitTime = 100;

    /// <summary>Seconds that one use lasts.</summary>
    public float mShotTime = 1;

    protected readonly Timer mSkillTimer = new();

    protected bool IsResting => Control is Character.CONTROL.FEVER or Character.CONTROL.DEAD;

    /// <summary>Brings the clock up to date, and answers whether the wait is over.</summary>
    protected bool IsSkillDue()
    {
        mSkillTimer.Update();
        return !mUseSkill && mSkillTimer.ElapsedTime > mShotLimitTime;
    }

    protected void SetRhythm(float interval, float work)
    {
        (mShotLimitTime, mShotTime) = (interval, work);
        mSkillTimer.Reset();
    }
}

/// <summary>A character whose skill calls a model onto the track, which a fever or a switch puts away again.</summary>
public abstract class SkillModelCharacter : TimedSkillCharacter
{
    public enum SKILL_STATE { IN, OUT, STAY }

    /// <summary>Units a second, for a model that comes and goes.</summary>
    protected const float ModelSpeed = 640;

    public Animatable? mSkillModel;
    public SKILL_STATE mSkillState;

    /// <summary>Puts the model away at once.</summary>
    public abstract void ClearSkill();

    public override void Update()
    {
        if (IsResting)
        {
            return;
        }

        if (IsSkillDue())
        {
            mUseSkill = true;
            Enter(SKILL_STATE.IN);
            BeginSkill();
        }

        if (mUseSkill)
        {
            StepSkill(mSkillModel!);
        }
    }

    public override void FeverEntered() => ClearSkill();

    public override void FerverExited()
    {
        base.FerverExited();
        mSkillTimer.Reset();
    }

    public override void Retire() => ClearSkill();

    protected abstract void BeginSkill();

    protected abstract void StepSkill(Animatable model);

    protected void Enter(SKILL_STATE state)
    {
        mSkillState = state;
        mSkillTimer.Reset();
    }
}
