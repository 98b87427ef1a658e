namespace Plumtrack.Game;

/// <summary>The capsule show: the capsule drops, rattles and opens, the partner appears, and a popup tells the outcome.</summary>
public sealed class RavaravePickWindow : Component
{
    const string CapsuleTemplate = "UI/Ravarave_A";
    const float SecondsToReveal = 5;
    const float SecondsOnShow = 2;

    static readonly (string Name, float Delay)[] sounds =
        [("cball_rattle", 1), ("cball_open", 3), ("cball_", SecondsToReveal), ("cball_sharang", SecondsToReveal + SecondsOnShow)];

    public static RavaravePickWindow Self { get; private set; } = null!;

    /// <summary>The capsule.</summary>
    public SceneObject? mIcon;

    public SceneObject? mModel;
    public Tween mStartTweener = null!;
    public Tween mEndTweener = null!;

    /// <summary>A coin, which the show keeps hidden.</summary>
    public Image mCoin = null!;

    /// <summary>The partner of the show.</summary>
    public int mModelSid;

    /// <summary>Coins given in place of the partner; 0 for none.</summary>
    public int mGetCoint;

    public int msid;

    /// <summary>The draw raised an owned partner by a level. Its answer sets this before the show.</summary>
    public bool RavaraveLevelUp;

    /// <summary>The draw's class, 1 to 4, whose own capsule drops. Its answer sets this before the show.</summary>
    public int CapsuleClass = 1;

    // The capsule each draw class wears, from the coin draw up.
    static readonly string[] capsuleSkins = ["", "Gem", "Rare", "Super"];

    SceneObject confetti = null!;

    public static SceneObject Layout()
    {
        var window = new RavaravePickWindow();
        window.mEndTweener = new AlphaTween { From = 1, To = 0, Duration = 0.3f, Enabled = false, Finished = window.Hide };
        var root = Kit.Group(nameof(RavaravePickWindow),
            PrizeLooks.Backdrop("draws/stage").Out(out window.mStartTweener),
            PrizeLooks.Particles("UI/confetti").At(0, 0, -5).Out(out window.confetti),
            Kit.Icon("Coin", "i_cash_item_coinset02", 64).Inactive().Out(out window.mCoin));
        root.IsDepthGroup = true;
        return root.With(window.mEndTweener, window).Inactive();
    }

    public void Show(int sid, int coin)
    {
        (mGetCoint, msid) = (coin, sid);
        ClearStage();
        Object.Active = true;
        mEndTweener.Enabled = false;
        mEndTweener.Reset();

        mIcon = PrizeLooks.Stand(Templates.Instantiate(CapsuleTemplate), Object, 0, -50, -30);
        if (capsuleSkins[Math.Clamp(CapsuleClass, 1, capsuleSkins.Length) - 1] is { Length: > 0 } skin && mIcon != null)
        {
            mIcon.Require<FlatRigSkeleton>("capsule").SetSkin(skin);
        }

        Object.At(0, 0, 0);

        var lobby = OutGameManager.Instance;
        PTSound.Play("cball_drop");
        foreach (var (name, delay) in sounds)
        {
            lobby.PlayAudio(name, delay);
        }

        mStartTweener.Restart();
        mCoin.Object.Active = false;
        mModelSid = sid;
        StartRoutine(Reveal(sid));
        lobby.SetPartnerList();
    }

    public void ShowPopup()
    {
        if (mGetCoint != 0)
        {
            RavaravePickCoinWindow.Self.Show(msid, mGetCoint);
        }
        else if (RavaraveLevelUp)
        {
            RavaravePickLevelupWindow.Self.Show(msid);
        }
        else
        {
            RavaravePickOkWindow.Self.Show(msid);
        }

        RavaraveLevelUp = false;
    }

    /// <summary>Fades the show out. The lottery's popups call this too, when there is no show; the next show resets the fade.</summary>
    public void End()
    {
        mModel.Live()?.Destroy();
        mEndTweener.Restart();
    }

    public void Hide()
    {
        ClearStage();
        Object.Active = false;
    }

    protected override void OnCreate() => Self = this;

    // The partner appears between the two rigs.
    [Template(CapsuleTemplate)]
    static SceneObject Capsule() => Kit.Group("Ravarave_A",
        Rigged.Create("draws/machine", "show", loop: false).At(0, 0, 28),
        Rigged.Create("draws/capsule", "show", loop: false));

    void ClearStage()
    {
        StopRoutines();
        mIcon.Live()?.DestroyNow();
        mModel.Live()?.DestroyNow();
        confetti.Active = false;
    }

    IEnumerator Reveal(int sid)
    {
        yield return Wait.Seconds(SecondsToReveal);
        var model = Helper.CreateRavaraveModel(SysTable.Get<SysTable.PARTNER>(sid).ModelName);
        mModel = PrizeLooks.Stand(model, Object, 0, -93, scale: 1.5f);
        confetti.Active = true;
        yield return Wait.Seconds(SecondsOnShow);
        ShowPopup();
    }
}
