namespace Plumtrack.Game;

// Entering and leaving the control states.
public sealed partial class Character
{
    const int FeverHint = 411;

    /// <summary>Sets the control state and ends whatever belongs to the others.</summary>
    public void ChangeControl(CONTROL control)
    {
        (LastControl, Control) = (Control, control);
        if (LastControl == CONTROL.DIVE && control != CONTROL.DIVE)
        {
            SetUnderwaterSound(false);
        }

        if (control != CONTROL.RUN)
        {
            ClearRun();
        }

        if (control != CONTROL.JUMP)
        {
            ClearJump();
        }

        if (control != CONTROL.SWIM)
        {
            ClearSwim();
        }

        if (control != CONTROL.WING)
        {
            ClearWing();
        }

        if (control != CONTROL.JET)
        {
            ClearJetBubble();
        }

        if (control != CONTROL.JELLYBALL)
        {
            ClearJellyBall();
        }

        if (control != CONTROL.DIVE)
        {
            ClearDive();
        }

        // A jelly ball that has just been ended made the runner jump.
        if (control == CONTROL.JET)
        {
            Control = CONTROL.JET;
        }
    }

    public void SetRun()
    {
        ChangeControl(CONTROL.RUN);
        foreach (var spark in mRunFXs)
        {
            spark.PlayAnimation(EffectAnimation, loop: true);
            spark.Object.Active = true;
        }
    }

    public void SetJump() => ChangeControl(CONTROL.JUMP);

    public void SetWire() => ChangeControl(CONTROL.WIRE);

    public void SetJetBubble() => ChangeControl(CONTROL.JET);

    public void SetSwim()
    {
        ChangeControl(CONTROL.SWIM);
        PlayAnimation(CharacterModel.TYPE.SWIM);
    }

    public void SetDive()
    {
        if (Control != CONTROL.SKILL)
        {
            ChangeControl(CONTROL.DIVE);
            PlayAnimation(CharacterModel.TYPE.SWIM);
            mDiveControler.Begin();
        }
    }

    /// <summary>Takes off; in fever the flight is kept for afterwards.</summary>
    public void SetWing()
    {
        if (Control == CONTROL.FEVER)
        {
            LastControl = CONTROL.WING;
            mWingControler.StartWingPosition = LevelViewer.Self.viewerPosition;
            return;
        }

        ChangeControl(CONTROL.WING);
        mWingControler.BeginWing();
        PlayAnimation(CharacterModel.TYPE.FEVER);
        mWing ??= Borrow<Wing>("fx/wing");
    }

    public void SetFever()
    {
        ChangeControl(CONTROL.FEVER);
        FeverWindow.Self.Live()?.Show();
    }

    public void ClearRun()
    {
        foreach (var spark in mRunFXs)
        {
            spark.Object.Active = false;
        }
    }

    public void ClearJump() => mJumpControler.Clear();

    public void ClearSwim() => GiveBack(ref mWaterSwim);

    public void ClearWing() => GiveBack(ref mWing);

    public void ClearJetBubble()
    {
        if (mJetBubbleControler.IsIng)
        {
            mJetBubbleControler.End();
        }
    }

    public void ClearJellyBall()
    {
        mJellyBallControler.SetEnd();
        SetRunColliderBounds();
    }

    public void ClearDive()
    {
        Object.LocalAngle = 0;
        mDiveControler.End();
    }

    // Neither of these two leaves anything to clear away.
    public void ClearWire() { }

    public void ClearFever() { }

    /// <summary>The fever sky has come up: everything that belongs to the track steps aside.</summary>
    public void FeverEntered()
    {
        PTSound.Stop(UnderwaterSound);
        mSpeedControler.StartFever();
        Gate.Self.Live()?.FeverOut();
        mRavarave.FeverIn();
        mTailers.ForEach(static tailer => tailer.FeverIn());
        SkillTailer?.FeverIn();
        WireRail?.Object.Active = false;
        if (PartnerPerks.Has(PartnerPerks.FeverSpeed))
        {
            ShowSpeedUpFX();
        }

        mCharacterImm.FeverEntered();
        ShowHint("FeverTabAni", FeverHint);
    }

    /// <summary>The track is back: the runner and its followers drop onto it.</summary>
    public void FerverExited()
    {
        mSpeedControler.EndFever();
        Object.Y = DropInY;
        mRavarave.Object.Position = Object.Position;
        mRavarave.FeverOut();
        foreach (var tailer in mTailers)
        {
            tailer.Object.Position = Object.Position;
            tailer.FeverOut();
        }

        SkillTailer?.FeverOut();
        if (LastControl == CONTROL.WING)
        {
            // Still in FEVER, the flight would only be put off again.
            Control = CONTROL.JUMP;
        }

        FlyOrJump();
        Gate.Self.Live()?.FeverIn();
        WireRail?.Object.Active = true;
        GiveGrace(RideGrace);
        if (Data.Data.ID != InGameManager.FreeReviveCharacter)
        {
            HideSpeedUpFX();
        }

        mCharacterImm.FerverExited();
        InGameManager.Self.FeverCount = LevelViewer.Self.flag;
        LevelViewer.Self.flag = 0;
    }

    /// <summary>Takes up the flight that the current state interrupted, or else jumps out of that state.</summary>
    internal void FlyOrJump()
    {
        if (LastControl == CONTROL.WING)
        {
            SetWing();
        }
        else
        {
            mJumpControler.BeginJump();
        }
    }
}
