/*
 * Runs the rewarded and the skippable ads over two channels. OnStep works as a timer: its first
 * tick sets up the services, and later ticks call Announce when a rewarded ad is ready, which
 * raises the badge. A click lowers the badge and shows the ad of the first ready channel. Both
 * channels end in OnRewardedAdCompleted, one through the result callback and the other through the
 * Rewarded event, and only there are gems paid.
 */
namespace Plumtrack.Game;

/// <summary>Lets the player watch a video for gems, and raises the lobby's badge when one is ready.</summary>
public sealed class VidraAdsControl(IVideoService videos, IAdNetwork network) : Component
{
    public const int RewardGems = 5;

    const string RewardedPlacement = "rewardedVideo";
    const string SkippablePlacement = "video";
    const float StartDelay = 3;
    const float PollSeconds = 30;

    public static bool isInit;

    static VidraAdsControl? _instance;

    /// <summary>
    /// Enum.GetValues sorts by number, so the values 1001 and 1002 decide which channel is tried
    /// first.
    /// </summary>
    readonly EzAdsChannel[] channels = Enum.GetValues<EzAdsChannel>();
    EventDispatcherNew? m_evtMgr;

    // The ids in use, the Android ones once the services are set up.
    string gameId = "";
    string appId = "";
    string rewardedUnitId = "";
    string interstitialUnitId = "";
    IAdUnit? rewardedVideo;
    IAdUnit? interstitial;
    Moment _lastTime;
    float _waitTime = StartDelay;

    /// <summary>The badge is up.</summary>
    bool _showIconShaked;

    public static VidraAdsControl Instance => _instance!;

    public static SceneObject Layout()
    {
        var ads = new HouseAds();
        // One object serves both channels, and both play in the same window, so neither is ready
        // while the cartoon is showing.
        return new SceneObject(nameof(VidraAdsControl)).With(new VidraAdsControl(ads, ads));
    }

    /// <summary>
    /// Made on first use, so that listeners can be added before anything has been dispatched.
    /// </summary>
    EventDispatcherNew Events => m_evtMgr ??= new();

    public bool HasListener(string type) => Events.HasListener(type);

    public void AddListener(string type, Action<REvent> listener) => Events.AddListener(type, listener);

    public void RemoveListener(string type, Action<REvent> listener) => Events.RemoveListener(type, listener);

    public void RemoveAllListener(string type) => Events.RemoveAllListeners(type);

    public void Dispatch(REvent happened)
    {
        happened.target = this;
        Events.Dispatch(happened);
    }

    public void onClickMenuAds()
    {
        Dispatch(new REvent(REvent.AD_NO_AD, false));
        if (!IsReady())
        {
            SysDlg_OK.Push("Rewarded Ad loading now, try agagin later.", "Notice", "OK");
            return;
        }

        // Also lets the next poll that finds an ad raise the badge again, since Announce does so
        // only while it is down.
        SetBadge(false);
        Instance.justShowAds();
    }

    public bool IsReady() => channels.Any(IsRewardedAdReady);

    public bool IsRewardedAdReady(EzAdsChannel channel) => channel switch
    {
        EzAdsChannel.VideoService => videos.IsReady(RewardedPlacement),
        EzAdsChannel.AdNetwork => rewardedVideo is { IsLoaded: true },
        _ => false,
    };

    /// <summary>
    /// With no channel ready the default is 0, which matches neither branch of ShowRewardedAd, so
    /// nothing is shown.
    /// </summary>
    public void justShowAds() => ShowRewardedAd(channels.FirstOrDefault(IsRewardedAdReady));

    public void ShowRewardedAd(EzAdsChannel channel)
    {
        if (channel == EzAdsChannel.VideoService)
        {
            videos.Show(RewardedPlacement, VidraAdsHandleShowResult);
        }
        else if (channel == EzAdsChannel.AdNetwork)
        {
            rewardedVideo?.Show();
        }
    }

    public void PreLoadRewardedAd(EzAdsChannel channel)
    {
        // Only this channel is loaded ahead, one ad for each showing; the video service is just
        // asked whether it is ready.
        if (channel == EzAdsChannel.AdNetwork)
        {
            rewardedVideo?.Load(rewardedUnitId);
        }
    }

    public void OnRewaredAdClosed(EzAdsChannel channel) => PreLoadRewardedAd(channel);

    /// <summary>
    /// Pays on every call, so it must be reached once per watched ad. The save follows at once, so
    /// that the gems are not left to a later one.
    /// </summary>
    public void OnRewardedAdCompleted(EzAdsChannel channel)
    {
        Log.Info("OnRewardedAdCompleted: OK");
        TRPayManager.Instance.AddDiamonds(RewardGems);
        NetModuleLocal.db.Save();
    }

    public void VidraAdsHandleShowResult(AdResult result)
    {
        if (result == AdResult.Finished)
        {
            OnRewardedAdCompleted(EzAdsChannel.VideoService);
        }
    }

    /// <summary>Shows an ad that pays nothing; false when none is ready.</summary>
    public bool ShowSkipVideo()
    {
        if (videos.IsReady(SkippablePlacement))
        {
            // No callback is passed, so watching to the end pays nothing.
            videos.Show(null, null);
            return true;
        }

        if (interstitial is { IsLoaded: true })
        {
            interstitial.Show();
            return true;
        }

        // Nothing is shown this time, but the load gives a later call a chance to find an ad.
        LoadInterstitial();
        return false;
    }

    protected override void OnCreate()
    {
        // Only the first live control claims the static state. Setting the time here makes
        // StartDelay count from creation.
        if (_instance.Live() == null)
        {
            (_instance, isInit, _lastTime) = (this, false, Time.Now);
        }
    }

    protected override void OnStep()
    {
        if (Time.Now - _lastTime < _waitTime)
        {
            return;
        }

        _lastTime = Time.Now;
        if (!isInit)
        {
            // From here on the timer ticks every 30 s, so the badge can first go up about 33 s
            // after creation: 3 s to the setup and one poll more.
            _waitTime = PollSeconds;
            Instance.InitServices();
        }
        else if (IsReady())
        {
            Announce();
        }
    }

    void InitServices()
    {
        // Set first, so that OnStep does not come here again: a second pass would add the handlers
        // twice, and one ad would pay 10 gems.
        isInit = true;
        gameId = Settings.Get("ads.game.android");
        appId = Settings.Get("ads.app.android");
        rewardedUnitId = Settings.Get("ads.rewarded.android");
        interstitialUnitId = Settings.Get("ads.interstitial.android");
        videos.Initialize(gameId, testMode: false);
        network.Initialize(appId);

        rewardedVideo = network.RewardedVideo;
        // The handlers are attached before the first load, so that no event of the ad can be
        // missed. Closed loads the next ad, as each load is good for one showing.
        rewardedVideo.Rewarded += () => OnRewardedAdCompleted(EzAdsChannel.AdNetwork);
        rewardedVideo.Closed += () => OnRewaredAdClosed(EzAdsChannel.AdNetwork);
        PreLoadRewardedAd(EzAdsChannel.AdNetwork);

        interstitial = network.CreateInterstitial(interstitialUnitId);
        interstitial.Closed += LoadInterstitial;
        LoadInterstitial();
    }

    void LoadInterstitial() => interstitial?.Load(interstitialUnitId);

    void Announce()
    {
        // Goes out at every poll that finds an ad, with true for ready; the click sends false.
        // AD_TOP_AD goes out only when the badge changes from down to up.
        Dispatch(new REvent(REvent.AD_NO_AD, true));
        if (!_showIconShaked)
        {
            SetBadge(true);
            Dispatch(new REvent(REvent.AD_TOP_AD));
        }
    }

    void SetBadge(bool raised)
    {
        _showIconShaked = raised;
        OutGameManager.Instance.AdsAlert(raised);
    }
}
