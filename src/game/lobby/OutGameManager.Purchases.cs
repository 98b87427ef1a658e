namespace Plumtrack.Game;

// What the lobby shares with the server, the reply appliers and the product grants.
public sealed partial class OutGameManager : Component
{
    /// <summary>The next upgrade purchase is a granted one-key raise: straight to the top level, for no coins.</summary>
    public static bool isShopItem;

    /// <summary>False while an offer that interrupted the start of a run is open; taking it starts the run.</summary>
    public static bool startgame = true;

    /// <summary>Where in the lobby the current offer was opened, from 1; it picks the offer's analytics id.</summary>
    public int provenance;

    // Fortune points gained since the top bar last announced them, by source.
    public int BuyShopItemFPoint;
    public int BuyItemFPoint;
    public int BuyCharFPoint;
    public int BuyDailyFPoint;
    public int BuyRavaraveFPoint;
    public int AddFPoint;

    /// <summary>The lobby. Outside it the reference is unset or stale, so code that can run elsewhere asks <c>Live()</c>.</summary>
    public static OutGameManager Instance { get; private set; } = null!;

    protected override void OnCreate() => Instance = this;
}
