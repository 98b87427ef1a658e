namespace Plumtrack.Game;

/// <summary>
/// The manager of a run scene. It builds the run and keeps its counters; its other files pause it, drive its gauges and end it.
/// </summary>
public sealed partial class InGameManager : Component
{
    public const string MainMusic = "$MainBGM$";
    public const int FullFever = 100;

    const int FeverTaskLevel = 3;
    const int TutorialCast = 1;
    const int TryOutCharacterLevel = 5;
    const int TryOutPartnerLevel = 10;
    const float FadeSeconds = 0.25f;

    public static InGameManager Self { get; private set; } = null!;

    /// <summary>False while the run's random booster doubles coins.</summary>
    public static bool dcoin = true;

    public Character mCharacter = null!;
    public SceneObject ravarAveObj = null!;
    public PlayResult mPlayResult = new();

    /// <summary>The item that counts as an event candy.</summary>
    public int EventCandyID = 57;

    public int EventCandyCount;

    readonly Timer mPlayTimer = new();
    Camera? mCamera;
    Camera? mUICamera;
    SceneObject? mUIRoot;
    float mPlayTime;
    int mScoreCount;
    int mTailerCount;
    int mCoinCount;
    int mFeverCount;
    int mrmbFever;
    bool mIsTutorial;

    // The player's own choice, put aside while a tutorial runs.
    int mSaveCharID;
    int mSaveRavarAveID;

    public bool IsTutorial => mIsTutorial;

    public Camera Camera => mCamera ??= Scenes.Require<Camera>("Camera2D");

    public Camera UICamera => mUICamera ??= Scenes.Require<Camera>("UI Root/Camera");

    public SceneObject UIRoot => mUIRoot ??= Scenes.Require("UI Root");

    /// <summary>Real seconds of play, without pauses and the time spent dead.</summary>
    public float PlayTime
    {
        get => mPlayTime;
        set => mPlayTime = value;
    }

    public int Score
    {
        get => mScoreCount;
        set => SetScoreUI(mScoreCount = value);
    }

    public int Coin
    {
        get => mCoinCount;
        set => SetCoinUI(mCoinCount = value);
    }

    /// <summary>The followers delivered to gates.</summary>
    public int TailerCount
    {
        get => mTailerCount;
        set => mTailerCount = value;
    }

    /// <summary>The fever gauge. Filling it starts fever.</summary>
    public int FeverCount
    {
        get => mFeverCount;
        set => SetFeverGauge(ref mFeverCount, value, granted: false);
    }

    /// <summary>The gauge of the fever that an offer grants.</summary>
    public int rmbFeverCount
    {
        get => mrmbFever;
        set => SetFeverGauge(ref mrmbFever, value, granted: true);
    }

    /// <summary>From the moment of death until a revival, however long the offers and results take.</summary>
    public bool IsRunnerDown => mCharacter.IsDying || mCharacter.Control == Character.CONTROL.DEAD;

    static Account Player => Account.Instance;

    static NetLocalDB Db => NetModuleLocal.db;

    /// <summary>Gives the player their own character and partner back after a tutorial.</summary>
    public void ResetSelectChar() => Select(mSaveCharID, mSaveRavarAveID);

    public void OnLocalUserComplete() { }

    public void OnLocalUserError(string status, string message) { }

    protected override void OnCreate()
    {
        MianfeiFuHuo = true;
        Self = this;
        GameSystem.Walktag = true;
        dcoin = true;
        (GroundManager.Self ?? new GroundManager()).Clear();
        (HurdleManager.Self ?? new HurdleManager()).Clear();
        Helper.SetupResolutionWidth(Screen.Width, Screen.Height, Camera, useBackScissor: true);
        Helper.SetupResolutionUIWidth(Screen.Width, Screen.Height, useBackScissor: false);
        mIsTutorial = Scenes.Current is "Tutorial" or "Tutorial2";
        Helper.CreateObject<FXManager>("FXManager");
        BindGauges();
        ChooseCast();
        ShowBoosters();

        mCharacter = Scenes.Require("Character").Add<Character>();
        mCharacter.SetData(Player.SelectCharacter);
        CreatePartner(Player.SelectPartner);

        SetCoinUI(0);
        SetScoreUI(0);
        SetFeverPercentage(0);
        if (!IsTutorial)
        {
            Obstructor.MakeAlertMarks();
        }

        RenewOffers();
    }

    protected override void OnStart()
    {
        if (Db.Comment >= 1)
        {
            Db.Comment++;
        }

        Db.Save();

        Timer.Stop();
        Timer.Begin();
        Helper.CreateObject<PointText>("PointText");
        PTSceneFade.FadeIn(FadeSeconds);
        PTSound.SetAlias(MainMusic, GameSystem.forceToEventLevel ? "bgm_play04" : "bgm_play01");
        PTSound.Play(MainMusic);
        if (!IsTutorial)
        {
            PTSound.Play("gate_crash");
        }

        PlayTime = 0;
        mPlayTimer.Reset();
    }

    protected override void OnStep()
    {
        AnswerBackKey();

        // Read in every step, or the first reading after a revival would hold all the time spent dead.
        mPlayTimer.Update();
        if (mCharacter.Control != Character.CONTROL.DEAD && Time.Scale > 0)
        {
            PlayTime += mPlayTimer.DeltaTime;
        }
    }

    static void Select(int character, int partner)
    {
        Player.SelectCharacter.SetCharacter(character);
        Player.SelectPartner.SetPartner(partner);
    }

    void ChooseCast()
    {
        if (IsTutorial)
        {
            (mSaveCharID, mSaveRavarAveID) = (Player.SelectCharacter.Data.ID, Player.SelectPartner.Data.ID);
            Select(TutorialCast, TutorialCast);
        }

        if (GameSystem.isExperimentalMode)
        {
            var (character, partner) = (GameSystem.experimentalCharID, GameSystem.experimentalRavaraveID);
            Player.AddCharacter(character);
            Player.SetCharacterLv(character, TryOutCharacterLevel);
            Player.AddMyPartner(partner).Level = TryOutPartnerLevel;
            Select(character, partner);
        }
    }

    void CreatePartner(Partner partner)
    {
        var pet = Ravarave.Create(partner);
        ravarAveObj = pet.Object;
        mCharacter.SetRavarave(pet);
    }

    void SetFeverGauge(ref int gauge, int value, bool granted)
    {
        gauge = Math.Min(value, FullFever - 1);
        if (value < FullFever || mCharacter.mFeverControler.IsIng || mCharacter.mJetBubbleControler.IsIng || !mCharacter.CanFever)
        {
            SetFeverPercentage(gauge);
            PlayFeverIconTween();
            return;
        }

        mPlayResult.candyMode++;
        if (Player.Level >= FeverTaskLevel)
        {
            Db.MaintaskFeverCount++;
            Db.Save();
        }

        gauge = 0;
        if (granted)
        {
            mCharacter.rmbBeginFever();
        }
        else
        {
            mCharacter.BeginFever();
            SetFeverPercentage(FullFever);
        }

        PlayFeverIconTween();
    }
}
