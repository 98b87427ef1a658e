/*
 * Sends a borrowed buffalo through a timed skill. BeginSkill borrows it and turns on the speed
 * effect, screen mask and shake; StepSkill then takes it through IN, up to its place ahead, STAY,
 * and OUT, off the far side. PutAway gives it back and clears mUseSkill. ClearSkill ends
 * everything at once, from any state, while a death lets the buffalo run off by itself.
 */
namespace Plumtrack.Game;

/// <summary>Cow Rider: a buffalo charges past, runs ahead for a while and clears the way.</summary>
public sealed class character_apache : SkillModelCharacter
{
    const string Buffalo = "character_apache_skill";
    const string GallopSound = "chskill_apa02";
    const float EntryX = -200;
    const float LeadX = 350;
    const float ExitX = 900;

    ParticleEffect mSkillFX = null!;

    public override void Awake()
    {
        base.Awake();
        SetWingOffset(-82, 0);
        Reserve(Buffalo, 1);
    }

    public override void SetWingColliderBounds() => SetShape(new(false, 27, 63));

    public override void StartGame()
    {
        // The free revive lends him at his best.
        var level = Character.MianfeiFuhuo ? SkillLevel : SysTable.SKILL.MaxLevel;
        // Set back once it has been read, so the top level counts for one start only.
        Character.MianfeiFuhuo = true;
        // Level 5 gives an interval of 21 and 4 of work.
        SetRhythm(interval: 31 - 2 * level, work: 1.5f + 0.5f * level);
        mCharacter.FlashSpeedUpFX();
    }

    public override void BeginFever()
    {
        base.BeginFever();
        CalmScreen();
    }

    public override void BeginDead()
    {
        // RunOff is otherwise reached only through StepSkill in OUT; the routine gets the buffalo
        // away from whatever state it is in.
        mCharacter.StartRoutine(RunOffAlone());
        mCharacter.CameraShaker.Stop();
    }

    public override void ClearSkill()
    {
        CalmScreen();
        PutAway();
        mCharacter.HideSpeedUpFX();
    }

    protected override void BeginSkill()
    {
        mSkillModel = mCharacter.Borrow<Animatable>(Buffalo, new Vector3(EntryX, 0, 1));
        mSkillFX = mSkillModel.Object.Require<ParticleEffect>(SkillTemplates.BuffaloDust);
        Gallop(onLand: true);
        mCharacter.ShowSpeedUpFX();
        // The shaker fades over its last second, so the shaking is at full strength until half a
        // second before mShotTime.
        mCharacter.CameraShaker.Shake(mShotTime + 0.5f, 0.3f);
        HUD.Self.Live()?.ShowUpDownMask(true);
        PTSound.Play("chskill_apa01");
    }

    protected override void StepSkill(Animatable model)
    {
        // This comes first and returns, because RunOff may have given the buffalo back and the
        // code below would still move it.
        if (mSkillState == SKILL_STATE.OUT)
        {
            if (RunOff())
            {
                mCharacter.StopSpeedUpFX();
            }

            return;
        }

        var buffalo = model.Object;
        // It keeps to the runner's height, also when he jumps or dives.
        buffalo.Y = mCharacter.Object.Y;
        if (mSkillState == SKILL_STATE.IN)
        {
            buffalo.X += ModelSpeed * Time.Delta;
            if (buffalo.X > LeadX)
            {
                Enter(SKILL_STATE.STAY);
                PTSound.Play(GallopSound);
                // Takes back what the last step overshot: 356 becomes 350.
                buffalo.X = LeadX;
            }
        }
        else if (mSkillTimer.ElapsedTime <= mShotTime - 1)
        {
            // Chosen anew on each step, so the buffalo changes between running and swimming as the
            // runner enters or leaves a dive.
            Gallop(onLand: Control != Character.CONTROL.DIVE);
        }
        else
        {
            model.PlayingAnimation("RUN", loop: true);
            PTSound.Stop(GallopSound);
            PTSound.Play("chskill_apa03");
            mSkillFX.Stop();
            Enter(SKILL_STATE.OUT);
        }
    }

    /// <summary>
    /// Needs mSkillModel and mSkillFX, so BeginSkill has to fetch both before calling it. There is
    /// dust only on land.
    /// </summary>
    void Gallop(bool onLand)
    {
        mSkillModel!.PlayingAnimation(onLand ? "RUN" : "SWIM", loop: true);
        if (onLand)
        {
            mSkillFX.Play();
        }
        else
        {
            mSkillFX.Stop();
        }
    }

    /// <summary>True once the buffalo is out of sight and put away.</summary>
    bool RunOff()
    {
        mSkillModel!.Object.X += ModelSpeed * Time.Delta;
        if (mSkillModel.Object.X <= ExitX)
        {
            return false;
        }

        PutAway();
        HUD.Self.Live()?.ShowUpDownMask(false);
        return true;
    }

    IEnumerator RunOffAlone()
    {
        // GiveBack takes the field by reference and leaves it null, which ends the loop; with no
        // buffalo out it ends at once.
        while (mSkillModel != null)
        {
            RunOff();
            yield return null;
        }
    }

    void PutAway()
    {
        mUseSkill = false;
        mCharacter.GiveBack(ref mSkillModel);
        PTSound.Stop(GallopSound);
    }

    /// <summary>
    /// Leaves the buffalo alone: when a fever begins only the mask and the shaking go.
    /// </summary>
    void CalmScreen()
    {
        HUD.Self.Live()?.ShowUpDownMask(false);
        mCharacter.CameraShaker.Stop();
    }
}
