using static Plumtrack.Game.TRPayManager;

namespace Plumtrack.Game;

// The gift of the day, whose state is the offers' object's.
public sealed partial class OutGameManager
{
    public static bool HasFullCandyPower => Db.PowerUpLevel == SysTable.AVILITY.TopLevel;

    /// <summary>Has the server raise candy power to its top level for nothing.</summary>
    public static void OrderFullCandyPower() => RequestTopLevel(LobbyOffers.CandyPowerAbility, NetReqWindow.Self.OnBuyAbility);

    public void ShowTimeLimitGift() => ShowTimeLimitGift1(0);

    public void timeLimitGiftredhat() => TimeLimitGiftWindowsredhat.Self.Show();

    public void timeLimitGiftbinluo() => TimeLimitWindowsbinluo.Self.Show();

    /// <summary>Shows today's gift and how many are left: a figure for show, which falls with the hour.</summary>
    /// <param name="Count">How many the player has just taken.</param>
    public void ShowTimeLimitGift1(int Count) => Offers.ShowTimeLimitGift1(Count);

    public void TimeLimitGift() => Offers.TimeLimitGift();

    /// <summary>Raises candy power to the top; only a raise that the server granted marks the gift as taken.</summary>
    public void timeLimitGiftonekeyfulllevel() => Offers.timeLimitGiftonekeyfulllevel();
}
