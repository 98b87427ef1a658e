namespace Plumtrack.Game;

/// <summary>The ad channels, in the order they are tried.</summary>
public enum EzAdsChannel
{
    VideoService = 1001,
    AdNetwork = 1002,
}

public enum AdResult
{
    Failed,
    Skipped,
    Finished,
}

public sealed class AdsRewardSetting
{
    public float rate = 1;
}

/// <summary>The first channel: videos asked for by placement.</summary>
public interface IVideoService
{
    void Initialize(string gameId, bool testMode);

    bool IsReady(string placement);

    /// <param name="placement">Null for the default ad.</param>
    /// <param name="ended">Is called once, on a later step.</param>
    void Show(string? placement, Action<AdResult>? ended);
}

/// <summary>The second channel: ads that are loaded ahead, one for each showing.</summary>
public interface IAdNetwork
{
    IAdUnit RewardedVideo { get; }

    void Initialize(string appId);

    IAdUnit CreateInterstitial(string unitId);
}

/// <summary>One ad of an <see cref="IAdNetwork"/>.</summary>
public interface IAdUnit
{
    event Action? Rewarded;

    event Action? Closed;

    bool IsLoaded { get; }

    void Load(string unitId);

    void Show();
}

/// <summary>Fills both channels with the game's own cartoon, so that nothing is fetched and nobody is tracked.</summary>
public sealed class HouseAds : IVideoService, IAdNetwork
{
    bool initialized;

    public IAdUnit RewardedVideo { get; } = new Unit();

    static bool CanPlay => CartoonWindow.Self.Live() is { IsShow: false };

    public void Initialize(string gameId, bool testMode) => initialized = true;

    public void Initialize(string appId) { }

    public bool IsReady(string placement) => initialized && CanPlay;

    public void Show(string? placement, Action<AdResult>? ended) => CartoonWindow.Self.Play(ended);

    public IAdUnit CreateInterstitial(string unitId) => new Unit();

    sealed class Unit : IAdUnit
    {
        bool loaded;

        public event Action? Rewarded;

        public event Action? Closed;

        public bool IsLoaded => loaded && CanPlay;

        public void Load(string unitId) => loaded = true;

        public void Show()
        {
            loaded = false;
            CartoonWindow.Self.Play(result =>
            {
                if (result == AdResult.Finished)
                {
                    Rewarded?.Invoke();
                }

                Closed?.Invoke();
            });
        }
    }
}
