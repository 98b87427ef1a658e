namespace Plumtrack.Game;

/// <summary>
/// The gift that ripens in stages: a runner, a partner, another runner, and from then on the way to the best draw.
/// The stored "Countdown" is the number of seconds that were left when this visit to the lobby began.
/// </summary>
public sealed class TheCountdown : Component
{
    const string CountdownKey = "Countdown";
    const string StageKey = "Mark";
    const string BannerKey = "names";
    const string FirstBanner = "banner_binggan";
    const int FirstWait = 480;
    const int SecondWait = 900;
    const int ThirdWait = 84399;
    const int DrawStage = 3;
    const int BiscuitGirl = 2;
    const int TreasureChest = 5;
    const int CowRider = 11;
    const float ToastSeconds = 2;

    /// <summary>Kept for the scene; the gift is reached through its own object.</summary>
    public static TheCountdown? instance;

    public Label mLifeCountText = null!;

    /// <summary>The banner's own button, which collects nothing: the collect button is the gift's.</summary>
    public Button? mLiftButton;

    /// <summary>The marker that the gift can be collected.</summary>
    public SceneObject Petdraw = null!;

    public int Mark;
    public int Countdown;
    public Image mBack = null!;

    /// <summary>The caption while the gift ripens.</summary>
    public Label GiftPetdraw = null!;

    /// <summary>Takes the marker's place at the last stage.</summary>
    public Label chouqu = null!;

    public bool isReceive;

    /// <summary>Unused: the previous visit's time is the lobby's own <see cref="OutGameManager.begin"/>.</summary>
    public string begin = "";

    /// <summary>The seconds between the previous visit to the lobby and this one.</summary>
    public int mTime;

    public string name = FirstBanner;
    public int totalSeconds;

    /// <summary>The length of this visit so far.</summary>
    public TimeSpan lifeTime;

    /// <summary>The instant at which this visit began, in UTC, so that a change of the clocks during it counts no hour.</summary>
    DateTime entered;

    static NetLocalDB Db => NetModuleLocal.db;

    public void UpdateTime()
    {
        // Counted from the start of this visit, to which the stored seconds belong. The candy charge would not do: it starts
        // again after every check, which would give seconds back, and it began before the visit, which counts them twice.
        lifeTime = Clock.UtcNow - entered;
        Mark = PrefsStore.GetInt(StageKey, 0);
        Countdown = PrefsStore.GetInt(CountdownKey, FirstWait);
        mBack.SpriteName = name = PrefsStore.GetString(BannerKey, FirstBanner);
        totalSeconds = Countdown - Math.Max(1, (int)lifeTime.TotalSeconds);
        if (totalSeconds > 0)
        {
            mLifeCountText.Text = $"{totalSeconds / 3600:00}:{totalSeconds / 60 % 60:00}:{totalSeconds % 60:00}";
            return;
        }

        Petdraw.Active = true;
        mLifeCountText.Object.Active = GiftPetdraw.Object.Active = false;
    }

    public void Refresh()
    {
        if (isReceive)
        {
            Petdraw.Active = false;
            mLifeCountText.Object.Active = GiftPetdraw.Object.Active = true;
            isReceive = false;
        }
    }

    public void getMyGift()
    {
        Mark = PrefsStore.GetInt(StageKey, 0);
        var freesCast = Mark is >= 0 and < DrawStage && totalSeconds <= 0;
        switch (Mark)
        {
            case 0 when totalSeconds <= 0:
                Db.AddMyCharacter(BiscuitGirl);
                Advance("banner_baoxiang", SecondWait, "click_007", "Received the C hero - Biscuit Girl");
                break;
            case 1 when totalSeconds <= 0:
                Db.AddRavarAvester(TreasureChest);
                Account.Instance.SetPartnerLv(TreasureChest, Db.AddRavarave(TreasureChest).Level);
                Advance("banner_yeniu", ThirdWait, "click_008", "Received the C pet - Treasure Chest");
                break;
            case 2 when totalSeconds <= 0:
                Db.AddMyCharacter(CowRider);
                mLifeCountText.Object.Active = Petdraw.Active = false;
                PrefsStore.SetInt(StageKey, DrawStage);
                ZUKSdk.onEvent("click_009");
                PrefsStore.SetString(BannerKey, "banner_suijichoujiangi");
                TheCountTipsWindow.Self.Show("Received the A hero - Cow Rider", ToastSeconds);
                break;
            case DrawStage when totalSeconds <= 0:
                OutGameManager.Instance.RavarAveBuy4();
                mLifeCountText.Object.Active = GiftPetdraw.Object.Active = Petdraw.Active = false;
                chouqu.Object.Active = true;
                ZUKSdk.onEvent("click_010");
                break;
            default:
                SysDlg_OK.Push("Not yet available! ", "Receive Failed", "OK");
                break;
        }

        Db.SetDirty();
        TRUserData.Instance.FlushUIData();

        // The grants bring the main lists up to date, but not the relief runners or the showcase.
        if (freesCast)
        {
            OutGameManager.Instance.ShowNewCast();
        }
    }

    protected override void OnStart()
    {
        entered = Clock.UtcNow;

        // A visit in the future, or one longer ago than the seconds can count (the year 1), is the mark of a clock that was
        // wrong, and counts as now: its seconds would wrap round and give the gift at once.
        var since = (entered - OutGameManager.Instance.PreviousEntry).TotalSeconds;
        mTime = since is >= 0 and <= int.MaxValue ? (int)since : 0;
        PrefsStore.SetInt(CountdownKey, (int)Math.Max((long)PrefsStore.GetInt(CountdownKey, FirstWait) - mTime, int.MinValue));
        Petdraw.Active = chouqu.Object.Active = false;
        name = PrefsStore.GetString(BannerKey, FirstBanner);
    }

    protected override void OnStep()
    {
        UpdateTime();
        Refresh();
    }

    void Advance(string banner, int wait, string eventId, string toast)
    {
        isReceive = true;
        PrefsStore.SetString(BannerKey, banner);
        ZUKSdk.onEvent(eventId);
        PrefsStore.SetInt(CountdownKey, (int)lifeTime.TotalSeconds + wait);
        PrefsStore.SetInt(StageKey, Mark + 1);
        TheCountTipsWindow.Self.Show(toast, ToastSeconds);
    }
}
