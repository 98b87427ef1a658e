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

    public Label mLifeCountText = null!;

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

    /// <summary>The seconds between the previous visit to the lobby and this one.</summary>
    public int mTime;

    public string name = FirstBanner;
    public int totalSeconds;

    /// <summary>The length of this visit so far.</summary>
    public TimeSpan lifeTime;

    DateTime entered;

    static NetLocalDB Db => NetModuleLocal.db;

    public void UpdateTime()
    {
        // Counted from the start of this visit, to which the stored seconds belong. The candy charge would not do: it starts
        // again after every check, which would give seconds back, and it began before the visit, which counts them twice.
        lifeTime = Clock.Now - entered;
        Mark = PrefsStore.GetInt(StageKey, 0);
        Countdown = PrefsStore.GetInt(CountdownKey, FirstWait);
        mBack.SpriteName = name = PrefsStore.GetString(BannerKey, FirstBanner);
        totalSeconds = Countdown - Math.Max(1, (int)lifeTime.TotalSeconds);
        if (totalSeconds > 0)
        {
            mLifeCountText.Text = $"{totalSeconds / 3600:00}:{totalSeconds / 60 % 60:00}:{totalSeconds % 60:00}";
            return;
        }

        ShowRipe(true);
    }

    public void Refresh()
    {
        if (isReceive)
        {
            ShowRipe(false);
            isReceive = false;
        }
    }

    public void getMyGift()
    {
        Mark = PrefsStore.GetInt(StageKey, 0);
        switch (Mark)
        {
            case 0 when totalSeconds <= 0:
                Advance("banner_baoxiang", SecondWait, "click_007", "Received the C hero - Biscuit Girl");
                Db.AddMyCharacter(BiscuitGirl);
                break;
            case 1 when totalSeconds <= 0:
                Advance("banner_yeniu", ThirdWait, "click_008", "Received the C pet - Treasure Chest");
                Db.AddRavarAvester(TreasureChest);
                Account.Instance.SetPartnerLv(TreasureChest, Db.AddRavarave(TreasureChest).Level);
                break;
            case 2 when totalSeconds <= 0:
                Advance("banner_suijichoujiangi", wait: null, "click_009", "Received the A hero - Cow Rider");
                Db.AddMyCharacter(CowRider);
                break;
            case DrawStage when totalSeconds <= 0:
                OutGameManager.Instance.RavarAveBuy4();
                ZUKSdk.onEvent("click_010");
                break;
            default:
                SysDlg_OK.Push("Not yet available! ", "Receive Failed", "OK");
                break;
        }

        Db.SetDirty();
        TRUserData.Instance.FlushUIData();
        OutGameManager.Instance.ShowNewCast();
    }

    protected override void OnStart()
    {
        entered = Clock.Now;
        mTime = (int)(entered - OutGameManager.Instance.PreviousEntry).TotalSeconds;
        PrefsStore.SetInt(CountdownKey, PrefsStore.GetInt(CountdownKey, FirstWait) - mTime);
        ShowRipe(false);
        UpdateTime();
    }

    protected override void OnStep()
    {
        UpdateTime();
        Refresh();
    }

    void ShowRipe(bool ripe)
    {
        Petdraw.Active = ripe && Mark != DrawStage;
        chouqu.Object.Active = ripe && Mark == DrawStage;
        mLifeCountText.Object.Active = GiftPetdraw.Object.Active = !ripe;
    }

    /// <summary>Comes before the grant, so that the grant's save also holds the new stage.</summary>
    void Advance(string banner, int? wait, string eventId, string toast)
    {
        PrefsStore.SetInt(StageKey, Mark + 1);
        PrefsStore.SetString(BannerKey, banner);
        if (wait is { } seconds)
        {
            PrefsStore.SetInt(CountdownKey, (int)lifeTime.TotalSeconds + seconds);
            isReceive = true;
        }

        ZUKSdk.onEvent(eventId);
        TheCountTipsWindow.Self.Show(toast, ToastSeconds);
    }
}
