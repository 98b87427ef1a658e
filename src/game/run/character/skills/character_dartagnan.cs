/*
 * Swings a knife in a steady rhythm of rest and work. The knife is borrowed once in Awake, hidden
 * and shown during the run, and given back in Retire. Update counts on one timer, which is reset
 * at each change between rest and work, and mUseSkill tells which of the two is being timed.
 */
namespace Plumtrack.Game;

/// <summary>Sir Eclair: a cake knife goes ahead of him and slices hurdles into pickups.</summary>
public sealed class character_dartagnan : SkillModelCharacter
{
    const string KnifeTemplate = "fx/character_dartagnan_knife";
    const string Lunge = "SKILL";
    const string Sheathe = "OUT";

    /// <summary>
    /// Holds from Awake until Retire; outside that the field is null.
    /// </summary>
    Animatable Knife => mSkillModel!;

    public override void Awake()
    {
        base.Awake();
        SetWingOffset(-18, 35);
        Reserve(KnifeTemplate, 1);
        mSkillModel = mCharacter.Borrow<Animatable>(KnifeTemplate);
        Knife.Object.Active = false;
        var blade = Knife.Object.Require<HurdleUpgrader>();
        (blade.CenterOffset, blade.Size) = (new Vector3(70, 10, 0), new Vector3(90, 110, 0));
    }

    /// <summary>
    /// Level 4 gives 5 of work; the rest between comes from SkillValue.
    /// </summary>
    public override void StartGame() => SetRhythm(interval: SkillValue, work: 3 + 0.5f * SkillLevel);

    public override void Update()
    {
        if (IsResting)
        {
            PutAwayUnlessSheathing();
            return;
        }

        mSkillTimer.Update();
        if (mUseSkill)
        {
            StepSkill(Knife);
            return;
        }

        PutAwayUnlessSheathing();
        // The lunge loops and would not end by itself, so once the work is over he is put back to
        // running.
        if (Control == Character.CONTROL.RUN && mCharacter.IsPlay(Lunge))
        {
            mCharacter.PlayAnimation(CharacterModel.TYPE.RUN);
        }

        if (mSkillTimer.ElapsedTime > mShotLimitTime)
        {
            mSkillTimer.Reset();
            mUseSkill = true;
            BeginSkill();
        }
    }

    /// <summary>
    /// Only starts the knife's way out; Update hides it later.
    /// </summary>
    public override void BeginDead() => Knife.PlayAnimation(Sheathe);

    public override void ClearSkill() => (mUseSkill, Knife.Object.Active) = (false, false);

    public override void Retire() => mCharacter.GiveBack(ref mSkillModel);

    protected override void BeginSkill()
    {
        Knife.Object.Active = true;
        Knife.PlayAnimation("IN");
        Knife.PlayQueuedAnimation("ATTACK", loop: true);
        mCharacter.Carry(Knife, new Vector3(150, 70, 0));
        PTSound.Play("chskill_apa01");
    }

    protected override void StepSkill(Animatable knife)
    {
        // Tested on each step, so the lunge comes back after a jump or another move has replaced
        // it.
        if (Control == Character.CONTROL.RUN && !mCharacter.IsPlay(Lunge))
        {
            mCharacter.PlayAnimation(Lunge, loop: true);
        }

        if (mSkillTimer.ElapsedTime > mShotTime)
        {
            mSkillTimer.Reset();
            mUseSkill = false;
            knife.PlayAnimation(Sheathe);
        }
    }

    void PutAwayUnlessSheathing()
    {
        // OUT is still playing when mUseSkill is already false. Hiding the knife then would cut it
        // short, so this waits for a later update.
        if (!Knife.IsPlay(Sheathe))
        {
            ClearSkill();
        }
    }
}
