/*
 * Sells one character through either of two popups, which inherit their opening flow from
 * CharacterWindow: SetCharacter stores the row, calls ShowOffer to fill in the price, then slides
 * the window in. Layout builds each popup on the shared offer frame, and OnCreate publishes the
 * instance in Self, through which the shop cards open it. The main button hides the popup first,
 * then sends a purchase, grants a pack or opens the friends window.
 */
using static Plumtrack.Game.TRPayManager;

namespace Plumtrack.Game;

/// <summary>Sells a character for coins or gems. The two heroes of the gift packs are granted with their packs instead.</summary>
public sealed class CharacterBuyWindow : CharacterWindow
{
    const int SoldForGems = 2;
    const int RedHatHero = 14;
    const int DetectiveHero = 20;

    public static CharacterBuyWindow Self { get; private set; } = null!;

    /// <summary>
    /// Reads mData, so it holds only once SetCharacter has run. A condition of 2 means gems; any
    /// other value means coins.
    /// </summary>
    bool CostsGems => mData.Open_Condition == SoldForGems;

    public static SceneObject Layout()
    {
        var window = new CharacterBuyWindow();
        return window.OfferFrame().With(window.Price(Currency.Coin)).With(
            window.SideButton("Cancel", Tone.Quiet, window.Hide),
            window.MainButton("Buy", window.Buy));
    }

    public void Buy()
    {
        Hide();
        // The two pack heroes are picked out by ID before any price is looked at, so neither the
        // shortage check nor the buy request in Purchase runs for them.
        switch (mData.ID)
        {
            case DetectiveHero:
                Log.Info("购买小侦探");
                TRPayManager.Instance.GrantProduct(PayType.GiftBox_binroll);
                break;
            case RedHatHero:
                Log.Info("购买小红帽");
                TRPayManager.Instance.GrantProduct(PayType.Gift_redhat);
                break;
            default:
                Purchase(CostsGems);
                break;
        }
    }

    /// <summary>Asks for the character shown without charge.</summary>
    public void Buyredhat()
    {
        // The flag is true for requests sent by Purchase and false for this one, which also skips
        // the shortage check and leaves BuyType unset.
        GameSystem.redhat = false;
        NetConn.Request(new BuyCharacterReq { Sid = mData.ID }, NetReqWindow.Self.OnBuyCharacter);
    }

    public void roobin() => Buyredhat();

    protected override void ShowOffer()
    {
        // The layout starts with a coin icon and the window is reused, so the sprite is set again
        // for each character.
        mIcon.SpriteName = Kit.IconOf(CostsGems ? Currency.Gem : Currency.Coin);
        mCostLabel.SetNumber(CostsGems ? mData.CashCost : mData.CoinCost);
    }

    protected override void OnCreate() => Self = this;
}

/// <summary>Sells a locked character for gems, or says how an event character is won.</summary>
public sealed class CharacterBuyWindow2 : CharacterWindow
{
    const int EventCharacter = 100;

    public static CharacterBuyWindow2 Self { get; private set; } = null!;

    public SceneObject mBtnRoot = null!;
    public SceneObject mEventRoot = null!;

    public static SceneObject Layout()
    {
        var window = new CharacterBuyWindow2();
        return window.OfferFrame().With(
            window.SideButton("Cancel", Tone.Quiet, window.Hide),
            Kit.Group("BtnRoot", window.Price(Currency.Gem)).With(window.MainButton("Unlock", window.Buy))
                .Out(out window.mBtnRoot),
            Kit.Group("Event",
                Kit.Label("Text", "An event prize for adding friends", width: ColumnWidth).At(ColumnX, window.PriceY),
                window.MainButton("Add friends", window.AddEvent)).Out(out window.mEventRoot));
    }

    public void Buy()
    {
        Hide();
        Purchase(forGems: true);
    }

    public void AddEvent()
    {
        Hide();
        OutGameManager.Instance.ShowAddFriendWindow();
    }

    protected override void ShowOffer()
    {
        mCostLabel.SetNumber(mData.CashCost);
        // One group shows at a time: condition 100 gives the friends button, anything else the
        // price and the unlock button.
        mEventRoot.Active = mData.Open_Condition == EventCharacter;
        mBtnRoot.Active = !mEventRoot.Active;
    }

    protected override void OnCreate() => Self = this;
}
