namespace Plumtrack.Game;

/// <summary>
/// How a character reacts to what happens in a run. This is the ordinary character; each one with a skill of its own is a
/// subclass named after its model.
/// </summary>
public partial class CharacterImm
{
    const float FeverTime = 9;
    const float BoughtFeverTime = 20;
    const float JetTime = 6;
    const float RocketTime = 4;

    /// <summary>1 during an earned fever, when the candy-time offer must not open.</summary>
    public static int ShowCandy;

    public Character mCharacter = null!;

    /// <summary>A boss is darkening the scene.</summary>
    protected static bool IsStormy => Obstructor.Self.Live() is { Data.ActionType: not 1 };

    protected Character.CONTROL Control => mCharacter.Control;

    protected int SkillLevel => mCharacter.Data.SkillLevel;

    /// <summary>A lent character has no level, and counts as level 1 here.</summary>
    protected float SkillValue => mCharacter.Data.Skill.GetValue(Math.Max(SkillLevel, 1));

    public static CharacterImm For(string modelName) => modelName switch
    {
        nameof(character_kong) => new character_kong(),
        nameof(character_waterboy) => new character_waterboy(),
        nameof(character_cook) => new character_cook(),
        nameof(character_roller) => new character_roller(),
        nameof(character_kingka) => new character_kingka(),
        nameof(character_fatpan) => new character_fatpan(),
        nameof(character_ballerina) => new character_ballerina(),
        nameof(character_apache) => new character_apache(),
        nameof(character_walnut) => new character_walnut(),
        nameof(character_piano) => new character_piano(),
        nameof(character_valkyrie) => new character_valkyrie(),
        nameof(character_raccoon) => new character_raccoon(),
        nameof(character_redhood) => new character_redhood(),
        nameof(character_dartagnan) => new character_dartagnan(),
        nameof(character_Lupin) => new character_Lupin(),
        _ => new CharacterImm(),
    };

    /// <summary>Right after it is made, before the character has its model.</summary>
    public virtual void Awake()
    {
        mCharacter = Character.Self;
        mCharacter.mJumpControler.MaxJumpCount = 2;
        SetWingOffset(0, 0);
    }

    /// <summary>Before the leap into the run, or at a switch.</summary>
    public virtual void Start() { }

    /// <summary>When the running begins.</summary>
    public virtual void StartGame() { }

    /// <summary>Each step before the runner moves, also while it is dead.</summary>
    public virtual void Update() { }

    /// <summary>Another character is taking over: put away whatever the skill has out.</summary>
    public virtual void Retire() { }

    public virtual void BeginFever()
    {
        mCharacter.SetFever();
        ShowCandy = 1;
        StartFever(FeverTime);
    }

    public virtual void rmbBeginFever()
    {
        mCharacter.SetFever();
        StartFever(BoughtFeverTime);
    }

    public virtual void DockingCan() => mCharacter.mFeverControler.DockingCan();

    public virtual void DockingFever() => mCharacter.mFeverControler.Docking();

    public virtual void FeverEntered() { }

    public virtual void EndFever() { }

    public virtual void FeverOut() => mCharacter.mFeverControler.FeverOut();

    public virtual void FerverExited()
    {
        if (IsStormy)
        {
            mCharacter.SetBGColorModulation(Grey(0.2f), 0);
        }

        ShowCandy = 0;
    }

    public virtual void BeginJetBubble(JetBubbleControler.TYPE type)
    {
        mCharacter.SetJetBubble();
        mCharacter.mJetBubbleControler.Begin(type == JetBubbleControler.TYPE.Jet ? JetTime : RocketTime, type);
    }

    public virtual void DockingJetBubble()
    {
        mCharacter.mJetBubbleControler.Docking();
        mCharacter.mSpeedControler.StartJetBubble();
    }

    public virtual void EndJetBubble()
    {
        mCharacter.mSpeedControler.EndJetBubble();
        mCharacter.GiveGrace(Character.RideGrace);

        // A flight cut short by another state leaves the runner in that state.
        if (Control == Character.CONTROL.JET)
        {
            mCharacter.mJumpControler.Clear();
            mCharacter.FlyOrJump();
        }
    }

    public virtual void SetBGColorModulation(Color c, float t) => PTBackgroundSet.Self.Live()?.SetColorModulation(c, t);

    protected static Color Grey(float brightness) => new(brightness, brightness, brightness);

    protected static void Reserve(string template, int count) => PTSys.ReservePool(template, count, noTraceNewAlloc: true);

    protected void SetWingOffset(float x, float y) => mCharacter.mWingOffset = new Vector3(x, y, -1);

    void StartFever(float baseTime)
    {
        var upgrade = SysTable.Get<SysTable.AVILITY>(Account.Instance.FeverTimeUpLv).FeverTimeUp;
        mCharacter.mFeverControler.BeginFever(baseTime + mCharacter.SkillBonus(CharacterPerks.FeverTime) + upgrade);
    }
}
