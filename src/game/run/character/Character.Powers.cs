namespace Plumtrack.Game;

// How items, skills and partners give the runner its timed powers.
public sealed partial class Character
{
    /// <summary>Seconds of invincibility after a jet or a fever.</summary>
    internal const float RideGrace = 2;

    const float RushGrace = 1;
    const float SuperShieldTime = 5;
    const int DoubleShieldCharacter = 9;
    const string JetSound = "i_jetbubble";

    /// <summary>The fire around a rushing runner.</summary>
    public Animatable? mRush;

    readonly Blinker[] mInvincibleBlinkers = [new(), new()];

    public void SetMagnet(float time) => mMagnetControler.Begin(time, EndMagnet);

    /// <param name="time">0 or less: until the next hit.</param>
    public void SetShield(float time) =>
        mShieldControler.Begin(time * (Data.Data.ID == DoubleShieldCharacter ? 2 : 1) * (1 + Status.AddShieldTime));

    public void SetSuperShield() => SetSuperShield(SuperShieldTime, 1);

    public void SetSuperShield(float second, int scoreMul) => mSuperShieldControler.Begin(second, scoreMul);

    public void SetRush(float time)
    {
        mSpeedControler.StartRush();
        mRushControler.Begin(time * (1 + SkillBonus(CharacterPerks.RushTime)), IngRush, EndRush, 0);
        mRush ??= Borrow<Animatable>("fx/fire_rush");
        IngRush(time, 0);
    }

    public void IngRush(float time, float elapsedTime) => mRush?.Object.Position = Object.Position with { Z = 1 };

    public void EndRush()
    {
        mSpeedControler.EndRush();
        GiveGrace(RushGrace);
        GiveBack(ref mRush);
    }

    public void SetJellyBall(float time)
    {
        if (mJetBubbleControler.IsIng || mFeverControler.IsIng)
        {
            return;
        }

        ChangeControl(CONTROL.JELLYBALL);
        mJellyBallControler.Begin(time * (1 + PartnerPerks.Bonus(PartnerPerks.JellyBallTime)));
        PlayAnimation(CharacterModel.TYPE.RUN);
        mRavarave.JellyBallIn();
        mTailers.ForEach(static tailer => tailer.JellyBallIn());
        SetJellyballColliderBounds();
    }

    public void EndJellyBall()
    {
        mRavarave.JellyBallOut();
        mTailers.ForEach(static tailer => tailer.JellyBallOut());

        // A ball ended by one of these states must not take the runner out of it again.
        if (Control is not (CONTROL.FEVER or CONTROL.DEAD or CONTROL.WING))
        {
            mJumpControler.BeginJump();
        }

        PushTailerAction();
    }

    public void BeginJetBubble(JetBubbleControler.TYPE type)
    {
        if (Control != CONTROL.FEVER)
        {
            mCharacterImm.BeginJetBubble(type);
            mRavarave.JetBubbleOut();
            PTSound.Play(JetSound);
        }
    }

    public void EndJetBubble()
    {
        mRavarave.JetBubbleIn();
        mTailers.ForEach(static tailer => tailer.JetBubbleIn());
        mCharacterImm.EndJetBubble();
        PushTailerAction();
        PTSound.Stop(JetSound);
        if (mJetBubbleControler.mType == JetBubbleControler.TYPE.Jet)
        {
            OfferJet();
        }
    }

    /// <param name="deley">Seconds before the models start to blink.</param>
    public void SetInvincible(float time, Color color, float deley = 0)
    {
        mInvincibleControler.Begin(time, IngInvincible, EndInvincible, 0);
        for (var i = 0; i < mModels.Count; i++)
        {
            mInvincibleBlinkers[i].BeginBlend(mModels[i], time - deley, color, 0.8f, 0.2f, null, deley);
        }
    }

    /// <summary>Clears the hurdles on screen for points.</summary>
    public void ClearMonster(int scoreMul)
    {
        var wave = Burst("fx/fx-clear", new Vector3(Object.X, Screen.Height / 2, Object.Z - 1));
        wave.Require<MonsterClear>().Boom(scoreMul);
        wave.Require<Animatable>().PlayAnimation(EffectAnimation);
        PTSound.Play("clear_hurdles");
    }

    // The runner has nothing of its own to do at these moments.
    public void EndMagnet() { }

    public void EndShield() { }

    public void IngInvincible(float time, float elapsedTime) { }

    public void EndInvincible() { }

    /// <summary>Has a can, bottle or rocket fly in from behind and stay with the runner.</summary>
    internal Animatable CallRide(string template, float seconds, Easing easing, Action? arrived)
    {
        var path = NamedPath.Get("FeverCanIn");
        var ride = Carry(Borrow<Animatable>(template), path[0]);
        new PathTween(ride.Object, path, seconds) { Local = true, Easing = easing, Completed = arrived }.Play();
        return ride;
    }

    /// <summary>Carries the runner from where it is along a path of the scene.</summary>
    internal PathTween FollowPath(string name, float seconds, Easing easing, Action arrived)
    {
        var path = NamedPath.Get(name);
        path[0] = Object.LocalPosition;
        return new PathTween(Object, path, seconds) { Easing = easing, Completed = arrived }.Play();
    }

    /// <summary>An invincibility that also bridges holes.</summary>
    internal void GiveGrace(float seconds)
    {
        Falling = false;
        SetInvincible(seconds, Color.White);
    }
}
