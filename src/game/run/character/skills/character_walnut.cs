/*
 * Waits until the skill is due, plays the aiming animation that fits his present control, and
 * fires when that animation raises its event. StartGame hooks ShotEvent to the first model, so it
 * must run before an aim can end in a shot. mUseSkill marks an aim in progress; a shot, a rest, a
 * fever or too long an aim clears it. The wait for the next volley starts at the shot and not at
 * the aim.
 */
namespace Plumtrack.Game;

/// <summary>Major Walnut: fires a volley of gumballs, at the moment that his shooting animation marks with an event.</summary>
public sealed class character_walnut : TimedSkillCharacter
{
    const string MuzzleFlash = "fx/fx_character_walnut_gun_fire";
    const float LongestAim = 1;

    /// <summary>
    /// Half the level is rounded down, so level 5 fires 12 gumballs.
    /// </summary>
    public int mShotCount;

    readonly Timer mSkillResetTimer = new();
    Bone? mShotPoint;

    public override void Awake()
    {
        base.Awake();
        Reserve(MuzzleFlash, 2);
        Reserve(SkillBullet.Template, 60);
        (mShotLimitTime, mShotCount) = (SkillValue, 10 + SkillLevel / 2);
        SetWingOffset(-5, 40);
        mSkillTimer.Reset();
    }

    public override void StartGame()
    {
        mCharacter.mModels[0].mAnimation.state!.Event += ShotEvent;
        mShotPoint = mCharacter.FindBone("Gun");
    }

    public override void Update()
    {
        if (IsResting)
        {
            mUseSkill = false;
            return;
        }

        // The animation may have been cut off before its event; then he takes aim again.
        mSkillResetTimer.Update();
        // The flag can only be lowered here, never raised. Once it falls, IsSkillDue is asked
        // again in the same update.
        mUseSkill &= mSkillResetTimer.ElapsedTime <= LongestAim;
        if (IsSkillDue())
        {
            TakeAim();
        }
    }

    public override void FeverEntered() => Reload();

    public override void FerverExited()
    {
        base.FerverExited();
        Reload();
    }

    /// <summary>
    /// Does not look at which event came, so each event that the first model's animation raises
    /// fires a volley.
    /// </summary>
    public void ShotEvent(object? sender, RigEvent e) => ShotEvent();

    public void ShotEvent()
    {
        Reload();
        PTSound.Play("walnut_shot");
        var position = mCharacter.Object.Position;
        // Without a Gun bone the flash appears at his own position.
        var flash = mCharacter.Borrow<Animatable>(MuzzleFlash, position + new Vector3(mShotPoint?.WorldPosition ?? default, 0));
        flash.PlayAnimation(Character.EffectAnimation);
        mCharacter.GiveBackAfter(flash, 1);
        for (var i = 0; i < mShotCount; i++)
        {
            Shot(position);
        }
    }

    public void Shot(Vector3 position)
    {
        var bullet = PTSys.Spawn<SkillBullet>(SkillBullet.Template, position)!;
        (bullet.mDropItem.mDirection, bullet.mDropItem.mLimitY, bullet.mDropItem.mUseBounce) = (1, Character.FloorY - 1, true);
        bullet.Reset();
    }

    void Reload()
    {
        mUseSkill = false;
        mSkillTimer.Reset();
    }

    void TakeAim()
    {
        switch (Control)
        {
            // In a jump he fires at once, with no aim to wait for. A control that is not listed
            // changes nothing, so the question comes up again at the next update.
            case Character.CONTROL.JUMP:
                ShotEvent();
                break;
            case Character.CONTROL.RUN:
                Aim("RUN-SKILL", CharacterModel.TYPE.RUN);
                break;
            case Character.CONTROL.WIRE:
                Aim("RAIL-SKILL", CharacterModel.TYPE.WIRE_MOVEMENT);
                break;
            case Character.CONTROL.SWIM or Character.CONTROL.DIVE:
                Aim("SWIM-SKILL", CharacterModel.TYPE.SWIM);
                break;
            case Character.CONTROL.WING:
                Aim("FEVER-SKILL", CharacterModel.TYPE.FEVER);
                break;
        }
    }

    void Aim(string animation, CharacterModel.TYPE afterwards)
    {
        mUseSkill = true;
        mSkillResetTimer.Reset();
        mCharacter.PlayAnimation(animation, loop: false);
        mCharacter.PlayQueuedAnimation(afterwards);
    }
}
