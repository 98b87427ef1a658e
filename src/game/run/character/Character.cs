namespace Plumtrack.Game;

/// <summary>
/// The runner. It keeps its x while the world scrolls past, and is moved up and down by the controller of its control state.
/// What one playable character does differently from another lives in its <see cref="CharacterImm"/>.
/// </summary>
public sealed partial class Character : PTPoolable
{
    public enum CONTROL { RUN, WIRE, JUMP, SWIM, DIVE, WING, JET, FEVER, JELLYBALL, SKILL, DEAD }

    /// <summary>Units a second.</summary>
    public const float RunSpeed = 320;

    public const float HomeX = 200;

    /// <summary>The height of the floor, the water's surface and bridged holes.</summary>
    public const float FloorY = 96;

    public const float FatalDepth = -150;

    /// <summary>The height from which the runner drops back into the run.</summary>
    public const float DropInY = 500;

    const float EntryTime = 1.2f;
    const int MagnetBooster = 11;
    const float WholeRun = 1_000_000;
    const int TimesToShowHint = 5;
    const int JumpHint = 408;

    /// <summary>False from a paid continue until the character it brings in has noticed.</summary>
    public static bool IsPaylastrun = true;

    /// <summary>False from a free revive until the character it brings in has noticed.</summary>
    public static bool MianfeiFuhuo = true;

    public CONTROL Control;
    public CONTROL LastControl;
    public CapsuleCollider Collider = null!;
    public float Distance;
    public CharacterData Data = null!;
    public readonly CharacterStatus Status = new();

    /// <summary>Candy time lost each second.</summary>
    public float PerDecreaseCandyTime = 1.6f;

    public InputManager mInputManager = null!;
    public RunControler mRunControler = null!;
    public WireControler mWireControler = null!;
    public JumpControler mJumpControler = null!;
    public SwimControler mSwimControler = null!;
    public DiveControler mDiveControler = null!;
    public WingControler mWingControler = null!;
    public JetBubbleControler mJetBubbleControler = null!;
    public FeverControler mFeverControler = null!;
    public MagnetControler mMagnetControler = null!;
    public readonly TimeControler mRushControler = new();
    public readonly TimeControler mInvincibleControler = new();
    public SpeedControler mSpeedControler = null!;
    public DeadControler mDeadControler = null!;
    public CandyTimeControler mCandyTimeControler = null!;
    public ShieldControler mShieldControler = null!;
    public SuperShieldControler mSuperShieldControler = null!;
    public JellyBallControler mJellyBallControler = null!;
    public readonly ResurrectionControler mResurrectionControler = new();

    public CharacterImm mCharacterImm = null!;
    public CameraShaker CameraShaker = null!;
    public Ravarave mRavarave = null!;

    /// <summary>The cart under the runner on a wire; the cart itself sets and clears this.</summary>
    public WireRail? WireRail;

    /// <summary>The corners of the hit box as of the last step.</summary>
    public Vector3 mMin, mMax;

    /// <summary>The runner of the current run. Outside a run, test it with <c>Live()</c>.</summary>
    public static Character Self { get; private set; } = null!;

    public SceneObject Transform => Object;

    /// <summary>The middle of the hit box.</summary>
    public Vector3 Center => new(Collider.Bounds.Center, Object.Z);

    /// <summary>From the moment of death until a revive or a switch has put the runner back.</summary>
    public bool IsDying => mDeadControler.IsIng;

    /// <summary>Shows a hint the first few times its occasion comes up on this device.</summary>
    public static void ShowHint(string counterKey, int textId)
    {
        var shown = PrefsStore.GetInt(counterKey, 0);
        if (shown < TimesToShowHint)
        {
            PrefsStore.SetInt(counterKey, shown + 1);
            TutoAniIcon.Self.Live()?.Show(textId);
        }
    }

    /// <summary>The value of the runner's skill if it is that skill, else 0. A borrowed character has no skill level.</summary>
    public float SkillBonus(int skillId) =>
        Data.Skill.ID == skillId && Data.SkillLevel > 0 ? Data.Skill.GetValue(Data.SkillLevel) : 0;

    /// <summary>Binds the played character, at the start of the run and at each switch.</summary>
    public void SetData(CharacterData data)
    {
        mCharacterImm?.Retire();
        Data = data;
        Status.SetData(data);
        mCharacterImm = InGameManager.Self.IsTutorial ? new TutorialCharacter() : CharacterImm.For(data.Data.ModelName);
        mCharacterImm.Awake();
        SetModel(data.Data.ModelName, data.Data.AnimationSpeed);
        InGameManager.Self.SetCharacterStatus();
        mGroundJumpAudioName = $"ch{data.Data.ID:00}_gjump";
    }

    public void SetRavarave(Ravarave ravarave)
    {
        mRavarave = ravarave;
        if (InGameManager.Self.IsTutorial)
        {
            ravarave.Object.Active = false;
            return;
        }

        ravarave.Object.Position = new Vector3(Object.X - 32, FloorY, Object.Z + 1);
        ravarave.SetOffset(new Vector3(PartnerGap, 0, 1));
    }

    /// <summary>The runner and its partner leap in while the track stands still.</summary>
    public void BeginStart()
    {
        var isTutorial = InGameManager.Self.IsTutorial;
        if (PTBackgroundSet.Self.Live() is { } backgrounds)
        {
            backgrounds.overrideSpeed = !isTutorial;
            if (!isTutorial)
            {
                backgrounds.overrideSpeed_DelayIn = EntryTime;
            }
        }

        PlayAnimation(CharacterModel.TYPE.END_JUMP);
        if (isTutorial)
        {
            return;
        }

        Enter(Object, "PlayerIn", StartGame);
        Enter(mRavarave.Object, "RavaraveIn", null);
        Enabled = false;
    }

    public void StartGame()
    {
        Enabled = true;
        SetRunColliderBounds();
        Run();
        mCharacterImm.StartGame();
        if (!InGameManager.Self.IsTutorial)
        {
            if (Account.Instance.RandomBoosterSid == MagnetBooster)
            {
                SetMagnet(WholeRun);
                Account.Instance.RandomBoosterSid = 0;
            }

            OfferJet();
        }

        if (PartnerPerks.Has(PartnerPerks.Speed) || Status.AddSpeed > 0)
        {
            FlashSpeedUpFX();
        }

        ShowHint("StartTabAni", JumpHint);
    }

    protected override void OnCreate()
    {
        Collider = Object.Require<CapsuleCollider>();
        mInputManager = new InputManager(this);
        mRunControler = new RunControler(this);
        mWireControler = new WireControler(this);
        mJumpControler = new JumpControler(this);
        mSwimControler = new SwimControler(this);
        mDiveControler = new DiveControler(this);
        mWingControler = new WingControler(this);
        mJetBubbleControler = new JetBubbleControler(this);
        mFeverControler = new FeverControler(this);
        mMagnetControler = new MagnetControler(this);
        mSpeedControler = new SpeedControler(this);
        mDeadControler = new DeadControler(this);
        mCandyTimeControler = new CandyTimeControler(this);
        mShieldControler = new ShieldControler(this);
        mSuperShieldControler = new SuperShieldControler(this);
        mJellyBallControler = new JellyBallControler(this);
        Self = this;

        // The last run may have been left in the middle of a fever.
        CharacterImm.ShowCandy = 0;
        MakeDamageFX();
    }

    protected override void OnStart()
    {
        LevelViewer.Self.feverStateChangedAction = mFeverControler.FeverStateChanged;
        LevelViewer.Self.levelChangedCallback = mSpeedControler.LevelChangedCallback;
        SetWorldPace(1);
        CameraShaker = InGameManager.Self.Camera.Object.Require<CameraShaker>();
        MakeShadowAndSparks();
        UpdateTailerUI();
        mCharacterImm.Start();
        BeginStart();
    }

    protected override void OnStep()
    {
        if (Time.Scale == 0)
        {
            return;
        }

        if (!IsDying)
        {
            mInputManager.Update();
        }

        mCharacterImm.Update();
        Process();

        var box = Collider.Bounds;
        (mMin, mMax) = (new Vector3(box.Min, Object.Z), new Vector3(box.Max, Object.Z));
        if (HurdleManager.Self?.Hit(Center, new Vector3(box.Size / 2, 0)) is { } hurdle)
        {
            mCharacterImm.SetDamage(hurdle);
        }
    }

    protected override void OnDestroy()
    {
        PTSound.StopInGroup(LoopedSounds);
        while (borrowed.Count > 0)
        {
            GiveBack(borrowed[^1]);
        }
    }

    /// <summary>Sets how fast the track and the backgrounds scroll: 1 is running, 0 standing still.</summary>
    internal static void SetWorldPace(float pace)
    {
        LevelViewer.Self.Speed = RunSpeed * pace;
        PTBackgroundSet.speed = pace;
    }

    static void Enter(SceneObject actor, string pathName, Action? arrived)
    {
        var path = NamedPath.Get(pathName);
        actor.Position = path[0];
        new PathTween(actor, path, EntryTime) { Easing = Easing.SineIn, Completed = arrived }.Play();
    }

    static void OfferJet()
    {
        if (Account.Instance.GetBoosterItemCount(SysTable.BOOSTER.TYPE.ZETGLIDER) > 0)
        {
            AskZetGliderWindow.Instance.Live()?.Show();
        }
    }

    void Process()
    {
        mResurrectionControler.Process();
        if (IsDying)
        {
            InGameManager.Self.SetLowHealth(false);
            mDeadControler.Process();
            return;
        }

        CheckGround();
        ProcessTimedEffects();
        ProcessMovement();
        UpdateFX();
        if (Control != CONTROL.FEVER)
        {
            Distance += Time.Delta * RunSpeed;
            SortTailerDistance();
            PushTailerAction();
        }

        if (Object.Y <= FatalDepth && Control is not (CONTROL.DIVE or CONTROL.FEVER))
        {
            HUD.Self.Live()?.FallDown();
            SetDead(DeadControler.TYPE.NORMAL);
        }

        mCandyTimeControler.Process();
    }

    void ProcessTimedEffects()
    {
        mRushControler.Process();
        mMagnetControler.Process();
        mSpeedControler.Process();
        mInvincibleControler.Process();
        foreach (var blinker in mInvincibleBlinkers)
        {
            blinker.Process();
        }

        if (mShieldControler.IsIng)
        {
            mShieldControler.Process();
        }

        if (mSuperShieldControler.IsIng)
        {
            mSuperShieldControler.Process();
        }
    }

    void ProcessMovement()
    {
        switch (Control)
        {
            case CONTROL.DIVE:
                mDiveControler.Process();
                break;
            case CONTROL.WING:
                mWingControler.Process();
                break;
            case CONTROL.JET:
                mJetBubbleControler.Process();
                break;
            case CONTROL.FEVER:
                InGameManager.Self.SetLowHealth(false);
                mFeverControler.Process();
                break;
            case CONTROL.JELLYBALL:
                mJellyBallControler.Process();
                break;
            case CONTROL.SKILL:
                break;
            default:
                if (!mJumpControler.Process())
                {
                    ProcessFooting();
                }

                break;
        }
    }

    void ProcessFooting()
    {
        switch (Control)
        {
            case CONTROL.SWIM:
                mSwimControler.Process();
                break;
            case CONTROL.WIRE:
                mWireControler.Process();
                break;
            default:
                mRunControler.Process();
                break;
        }
    }
}
