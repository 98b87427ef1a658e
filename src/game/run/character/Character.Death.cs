namespace Plumtrack.Game;

// Hits, death, and the ways back into the run.
public sealed partial class Character
{
    const float HitGrace = 2;
    const float HitFlashTime = 0.2f;
    const float ComebackGrace = 4;
    const float ComebackRush = 2;
    const float PartnerCatchUpTime = 2;
    const float ReviveInAirY = 340;

    /// <summary>A continue has been granted or offered in this run.</summary>
    public bool mIsLastRun;

    /// <summary>The character has been switched, in whichever way.</summary>
    public bool UseWalktag;

    /// <summary>The run's totals when the relief character took over.</summary>
    public int FirstScore, FirstCoin;

    public float FirstTime;

    /// <summary>One hit that costs a life.</summary>
    public void SetDamage()
    {
        Status.Damage();
        Falling = true;
        Redden(0.5f);
        SetInvincible(HitGrace, Color.White, HitFlashTime);
        InGameManager.Self.SetCharacterStatus();
        if (Control == CONTROL.DEAD)
        {
            PTSound.Play("chdead");
            PlayAnimation(CharacterModel.TYPE.DEAD);
        }
        else
        {
            Flinch();
        }

        mSpeedControler.SetDamage();
        HUD.Self.Live()?.Damage();
        CameraShaker.Shake(0.4f, 1);
        PlayAudio(AUDIOTYPE.DAMAGE);
        DropTailers();
    }

    public void SetDead(DeadControler.TYPE type)
    {
        if (mShieldControler.IsIng)
        {
            mShieldControler.Hit();
        }

        ChangeControl(CONTROL.DEAD);
        DropTailers();
        mDeadControler.SetDead(type);
        mCandyTimeControler.SetDead();
        mMagnetControler.Stop();
        mRushControler.mState = TimeControler.STATE.END;
        EndRush();
        WireRail?.Dead();
    }

    /// <summary>Stops the world. A fatal hit does without this and lets the track carry the runner off.</summary>
    public void BeginDead()
    {
        PTSound.StopInGroup(LoopedSounds);
        PTSound.Play("chdead");
        SetWorldPace(0);
        mCharacterImm.BeginDead();
    }

    /// <summary>The death has played: the character's own revival comes first, then the booster's, then the offers.</summary>
    public void EndDead()
    {
        mCharacterImm.EndDead();
        if (!mCharacterImm.Resurrection() && !ReviveByBooster())
        {
            InGameManager.Self.ShowResultWindow(false);
        }
    }

    /// <summary>Revives the runner where it is, or in the air when it did not die over the floor.</summary>
    public void Resurrection(float candyTime)
    {
        var inAir = Object.Y <= FloorY - 2 || HitLayer != GroundLayer;
        Object.Position = new Vector3(HomeX, inAir ? ReviveInAirY : Object.Y, Object.Z);
        var halo = Borrow<Animatable>("fx/partner_skull-fx", Center - Vector3.UnitZ);
        halo.PlayAnimation(EffectAnimation);
        GiveBackAfter(halo, ResurrectionControler.Duration);
        if (LastControl != CONTROL.WING)
        {
            PlayAnimation(CharacterModel.TYPE.RUN);
        }

        mResurrectionControler.Begin(candyTime, EndResurrection, inAir);
    }

    public void EndResurrection(float candyTime)
    {
        SetWorldPace(1);
        mDeadControler.Reset();
        AddCandyTime(candyTime);
        GiveGrace(ComebackGrace);

        // On the floor the state stays DEAD until the run controller has landed the runner.
        if (LastControl == CONTROL.WING || HitLayer != GroundLayer)
        {
            FlyOrJump();
        }

        GoOn(rush: mIsLastRun);
    }

    /// <summary>Continues with the same character, full candy time and one life.</summary>
    public void LastRun()
    {
        ReviveWithPartner(Status.MaxCandyTime);
        Status.Shield = 1;
        InGameManager.Self.SetLifeUI(1);
        mIsLastRun = true;
    }

    /// <summary>Hands the run over to the relief character.</summary>
    public void SetWalktag(CharacterData data)
    {
        var run = InGameManager.Self;
        (FirstScore, FirstCoin, FirstTime) = (run.Score, run.Coin, run.PlayTime);
        SwitchTo(data, rush: false);
    }

    /// <summary>The continue, which lends a character of its own.</summary>
    public void SetWalktag1()
    {
        (mIsLastRun, IsPaylastrun) = (true, false);
        SwitchTo(Lend(InGameManager.ContinueCharacter), rush: true);
    }

    /// <summary>The free revive, which lends a character of its own.</summary>
    public void Mianfeifuhuo()
    {
        (mIsLastRun, MianfeiFuhuo) = (false, false);
        SwitchTo(Lend(InGameManager.FreeReviveCharacter), rush: true);
    }

    static CharacterData Lend(int sid)
    {
        var data = new CharacterData();
        data.SetCharacter(sid);
        return data;
    }

    /// <summary>Leaves a model that has been switched out lying on the track.</summary>
    static IEnumerator DestroyMode(SceneObject model)
    {
        model.SetParent(null);
        while (model.X >= -300)
        {
            yield return null;
            model.X -= RunSpeed * Time.Delta;
        }

        model.Destroy();
    }

    void Redden(float share)
    {
        foreach (var model in mModels)
        {
            model.UserShaderColor(FlatRigSkeleton.UserShader.OneColor, new Color(1, 0, 0), share);
        }
    }

    void Flinch()
    {
        InGameManager.Self.Damage();
        Burst("fx/fx_hit_character", Center - Vector3.UnitZ);
        mDamageFx.Object.Active = true;
        mDamageFx.PlayAnimation(EffectAnimation);
        if (Control == CONTROL.RUN)
        {
            PlayAnimation(CharacterModel.TYPE.RUN_DAMAGE);
            PlayQueuedAnimation(CharacterModel.TYPE.RUN);
        }
    }

    bool ReviveByBooster()
    {
        var account = Account.Instance;
        var booster = account.RandomBoosterSid > 0 ? SysTable.Get<SysTable.RANDOMBOOSTER>(account.RandomBoosterSid) : null;
        if (booster?.PartnerSkill is not { ID: PartnerPerks.Revive } skill)
        {
            return false;
        }

        account.RandomBoosterSid = 0;
        ReviveWithPartner(Status.MaxCandyTime * skill.GetValue(booster.SkillLv));
        return true;
    }

    void ReviveWithPartner(float candyTime)
    {
        Resurrection(candyTime);
        var partner = mRavarave.Object;
        mRavarave.mMoveControler.Begin(partner, partner.LocalPosition with { Y = Object.Y }, PartnerCatchUpTime, null, null);
        mRavarave.ActionClear();
    }

    void SwitchTo(CharacterData data, bool rush)
    {
        UseWalktag = true;
        foreach (var model in mModels)
        {
            StartRoutine(DestroyMode(model.Object));
        }

        mModels.Clear();
        SetData(data);
        Object.Position = new Vector3(HomeX, DropInY, Object.Z);
        SetWorldPace(1);
        mDeadControler.Reset();
        FlyOrJump();
        GiveGrace(ComebackGrace);
        GoOn(rush);
        mCharacterImm.Start();
        mCharacterImm.StartGame();
        UpdateTailerUI();
    }

    // The screen is cleared for a runner that is back.
    void GoOn(bool rush)
    {
        ClearMonster(1);
        WireRail?.Resurrection();
        if (rush)
        {
            SetRush(ComebackRush);
        }
    }
}
