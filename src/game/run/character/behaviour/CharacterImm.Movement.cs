/*
 * Gives the ordinary character's answer to the button and to each kind of move. The button methods
 * look at the current Control and hand the press or release to the controller in charge of that
 * state. The move methods, such as Run, BeginJump, Swim and BeginWing, then switch the character's
 * state and start the animation, sound and effect that belong to it. Nearly all of them are
 * virtual, so a subclass that replaces one without calling the base also drops the state change
 * made there.
 */
namespace Plumtrack.Game;

// The button, the body's shapes, and what each move looks and sounds like.
public partial class CharacterImm
{
    public virtual void SetRunColliderBounds() => SetShape(BodyShape.Run);

    public virtual void SetSwimColliderBounds() => SetShape(BodyShape.Swim);

    /// <summary>
    /// Diving shares the swimming shape. DiveControler asks for it again on every step of a dive.
    /// </summary>
    public virtual void SetDiveColliderBounds() => SetShape(BodyShape.Swim);

    public virtual void SetWingColliderBounds() => SetShape(BodyShape.Wing);

    public virtual void SetFeverColliderBounds() => SetShape(BodyShape.Fever);

    public virtual void SetJellyballColliderBounds() => SetShape(BodyShape.JellyBall);

    /// <summary>
    /// Handles the states in which holding the button matters. The directions differ: a press sinks
    /// a diver but lifts a jet or a fever flight. JELLYBALL gets a push and has no counterpart in
    /// MouseUp.
    /// </summary>
    public virtual void MouseDown()
    {
        switch (Control)
        {
            case Character.CONTROL.DIVE:
                mCharacter.mDiveControler.Down();
                break;
            case Character.CONTROL.JET:
                mCharacter.mJetBubbleControler.Up();
                break;
            case Character.CONTROL.FEVER:
                mCharacter.mFeverControler.Up();
                break;
            case Character.CONTROL.JELLYBALL:
                mCharacter.mJellyBallControler.Push();
                break;
        }
    }

    /// <summary>Follows <see cref="MouseDown"/> at once.</summary>
    public virtual void MouseClick()
    {
        // These states react to the press alone. None of them appears in MouseDown, so a press in
        // an unchanged state reaches one controller at most.
        if (Control == Character.CONTROL.WING)
        {
            mCharacter.mWingControler.BeginWing();
        }
        else if (Control is Character.CONTROL.RUN or Character.CONTROL.WIRE or Character.CONTROL.JUMP or Character.CONTROL.SWIM)
        {
            mCharacter.mJumpControler.BeginJump();
        }
    }

    /// <summary>
    /// Undoes what MouseDown began, so each case calls the opposite method of the same controller.
    /// Control is read afresh: if the state changed while the button was held, the release goes to
    /// the new state's controller.
    /// </summary>
    public virtual void MouseUp()
    {
        switch (Control)
        {
            case Character.CONTROL.DIVE:
                mCharacter.mDiveControler.Up();
                break;
            case Character.CONTROL.JET:
                mCharacter.mJetBubbleControler.Down();
                break;
            case Character.CONTROL.FEVER:
                mCharacter.mFeverControler.Down();
                break;
        }
    }

    public virtual void Run()
    {
        // The previous layer counts too, so a runner whose ground has only just stopped being a
        // wire still boards it. The movement animation is queued to follow the boarding one.
        if (mCharacter.HitLayer == Layers.Wire || mCharacter.OldHitLayer == Layers.Wire)
        {
            mCharacter.SetWire();
            mCharacter.PlayAnimation(CharacterModel.TYPE.WIRE_BOARDING);
            mCharacter.PlayQueuedAnimation(CharacterModel.TYPE.WIRE_MOVEMENT);
            mCharacter.PlayAudio(Character.AUDIOTYPE.WIRE_BOARDING);
            mCharacter.PlayAudio(Character.AUDIOTYPE.WIRE_MOVE);
        }
        else
        {
            mCharacter.SetRun();
            mCharacter.PlayAnimation(CharacterModel.TYPE.RUN);
        }
    }

    public virtual void Fall() => mCharacter.PlayAnimation(CharacterModel.TYPE.DOWN_JUMP);

    /// <summary>The first jump of a series.</summary>
    public virtual void BeginJump(int jumpCount)
    {
        mCharacter.SetJump();
        mCharacter.WireRail?.Jump();
    }

    /// <summary>
    /// jumpCount is 1 for the jump off the ground and higher for those made in the air. The wire
    /// and water sounds need both that layer and a jump in the air: count 1 over water plays JUMP,
    /// count 2 plays WATER_JUMP.
    /// </summary>
    public virtual void UpJump(int jumpCount)
    {
        var inAir = jumpCount > 1;
        mCharacter.PlayAnimation(inAir ? CharacterModel.TYPE.BEGIN_DOUBLEJUMP : CharacterModel.TYPE.BEGIN_JUMP);
        mCharacter.PlayAudio(mCharacter.HitLayer switch
        {
            Layers.Wire when inAir => Character.AUDIOTYPE.WIRE_JUMP,
            Layers.Water when inAir => Character.AUDIOTYPE.WATER_JUMP,
            _ => Character.AUDIOTYPE.JUMP,
        });
        mCharacter.KickUp(inAir ? "fx/doublejump_fx" : "fx/jump_fx");
    }

    public virtual void DownJump(int jumpCount) =>
        mCharacter.PlayAnimation(jumpCount > 1 ? CharacterModel.TYPE.DOWN_DOUBLEJUMP : CharacterModel.TYPE.DOWN_JUMP);

    /// <summary>
    /// Landing on water enters the swim state, and landing on anything else goes back to running.
    /// </summary>
    public virtual void EndJump(int jumpCount)
    {
        mCharacter.WireRail?.EndJump();
        mCharacter.KickUp("fx/character-run-fx");
        if (mCharacter.HitLayer == Layers.Water)
        {
            // Control is set directly here, so a Swim call that follows finds SWIM already in
            // place and skips both SetSwim and the SWIM_MOVE sound.
            mCharacter.Control = Character.CONTROL.SWIM;
            mCharacter.mSwimControler.SetDive();
        }
        else
        {
            mCharacter.mRunControler.SetRun();
        }
    }

    public virtual void Swim()
    {
        if (Control != Character.CONTROL.SWIM)
        {
            mCharacter.PlayAudio(Character.AUDIOTYPE.SWIM_MOVE);
            mCharacter.SetSwim();
        }

        // The water effect is borrowed only while none is held, so repeated calls keep the one
        // that is already looping.
        if (mCharacter.mWaterSwim == null)
        {
            var template = Character.IsWaterOrange ? "common/waterswim_orange" : "common/waterswim";
            mCharacter.mWaterSwim = mCharacter.Borrow<Animatable>(template);
            mCharacter.mWaterSwim.PlayAnimation(Character.EffectAnimation, loop: true);
        }
    }

    public virtual void SwimDown()
    {
        mCharacter.PlayAnimation(CharacterModel.TYPE.SWIM);
        PTSound.Play("chwater_dive");
        mCharacter.SplashSurface();
    }

    /// <summary>
    /// Empty hooks for subclasses. DiveControler reports a turn only when the direction really
    /// changes, so holding the button causes no repeats.
    /// </summary>
    public virtual void DiveUp() { }

    public virtual void DiveDown() { }

    /// <summary>Wings have been picked up. During a jet or a skill's flight they wait for its end.</summary>
    public virtual void BeginWing()
    {
        if (mCharacter.mJetBubbleControler.IsIng || Control == Character.CONTROL.SKILL)
        {
            mCharacter.LastControl = Character.CONTROL.WING;
        }
        else
        {
            mCharacter.SetWing();
            mCharacter.mWingControler.BeginWing();
        }

        // Recorded on both paths, so wings that have to wait still know where they were picked up.
        mCharacter.mWingControler.StartWingPosition = LevelViewer.Self.viewerPosition;
    }

    public virtual void UpWing() => mCharacter.mWing?.Jump();

    public virtual void DownWing() { }

    public virtual void EndWing() => mCharacter.mJumpControler.BeginJump();

    /// <summary>
    /// The shape methods above all pass through here, so one override can change or block every
    /// shape of a character.
    /// </summary>
    protected virtual void SetShape(BodyShape shape) => shape.ApplyTo(mCharacter.Collider);
}
