/*
 * Runs three one-time offers, two for a runner and one for full candy power, on a shared base
 * window. Layout wires the claim button to Buy, which turns away a player who has the goods and
 * otherwise passes the subclass's Handler to GrantProduct. Each handler gets its goods in its own
 * way and ends in Finish, which records the offer in the database and closes the window. Self is
 * null until OnCreate has run.
 */
using static Plumtrack.Game.TRPayManager;

namespace Plumtrack.Game;

/// <summary>An offer that can be taken once, and not by a player who already has what it gives.</summary>
/// <param name="mark">Its entry of the database's <c>TimeLimitGift</c>.</param>
public abstract class TimeLimitWindow<TWindow>(int mark, PayType product, string logLine) : PopupWindow
    where TWindow : TimeLimitWindow<TWindow>, new()
{
    /// <summary>
    /// A static of a generic class exists once per type argument, so each offer window has its own
    /// Self.
    /// </summary>
    public static TWindow Self { get; private set; } = null!;

    /// <summary>
    /// A runner gained some other way also closes the offer, even while its mark is still unset.
    /// </summary>
    public bool IsTaken => Db.TimeLimitGift[mark] == "1" || IsOwned;

    protected static NetLocalDB Db => NetModuleLocal.db;

    protected abstract OfferLook Look { get; }

    protected abstract bool IsOwned { get; }

    protected abstract TRPayManager.EventHandler Handler { get; }

    public static SceneObject Layout()
    {
        var window = new TWindow();
        return OfferLooks.Window(window, window.Look, window.Buy);
    }

    public void Buy()
    {
        if (IsTaken)
        {
            SysDlg_OK.Push("You already have this hero.", "", "OK");
            return;
        }

        Log.Info(logLine);
        TRPayManager.Instance.GrantProduct(product, UseType.def, Handler);
    }

    protected override void OnCreate() => Self = (TWindow)this;

    /// <summary>With no way of paying named, the server adds the character for nothing.</summary>
    protected void TakeCharacter(int sid)
    {
        NetConn.Request(new BuyCharacterReq { Sid = sid }, NetReqWindow.Self.OnBuyCharacter);
        CharacterSlot.ResetSlots();
        Finish();
    }

    /// <summary>
    /// Common end of the handlers. The mark is set before Save so that it is among what is saved,
    /// and IsTaken is then true the next time Buy asks.
    /// </summary>
    protected void Finish()
    {
        Db.TimeLimitGift[mark] = "1";
        Db.Save();
        Hide();
    }
}

/// <summary>Offers the red hood.</summary>
public sealed class TimeLimitGiftWindowsredhat() : TimeLimitWindow<TimeLimitGiftWindowsredhat>(0, PayType.RedHat, "购买小红帽")
{
    protected override OfferLook Look => OfferLooks.RedHood;

    protected override bool IsOwned => Db.GetCharacter(OutGameManager.RedHoodId) != null;

    protected override TRPayManager.EventHandler Handler => Buyredhat;

    public void Buyredhat()
    {
        GameSystem.redhat = false;
        TakeCharacter(OutGameManager.RedHoodId);
    }
}

/// <summary>Offers the detective.</summary>
public sealed class TimeLimitWindowsbinluo() : TimeLimitWindow<TimeLimitWindowsbinluo>(1, PayType.Roobin, "购买小侦探")
{
    protected override OfferLook Look => OfferLooks.Detective;

    protected override bool IsOwned => Db.GetCharacter(OutGameManager.InspectorId) != null;

    protected override TRPayManager.EventHandler Handler => roobin;

    public void roobin() => TakeCharacter(OutGameManager.InspectorId);
}

/// <summary>Offers the top level of candy power.</summary>
public sealed class TimeLimitWindowsonekey()
    : TimeLimitWindow<TimeLimitWindowsonekey>(OneKeyOffer, PayType.CandyPower, "one key full level")
{
    protected override OfferLook Look => OfferLooks.FullPower;

    protected override bool IsOwned => OutGameManager.HasFullCandyPower;

    protected override TRPayManager.EventHandler Handler => fulllevel;

    /// <summary>
    /// No character is requested here, so this calls Finish itself, where the other two offers
    /// reach it through TakeCharacter.
    /// </summary>
    public void fulllevel()
    {
        OutGameManager.OrderFullCandyPower();
        Finish();
    }
}
