using static Plumtrack.Game.TRPayManager;

namespace Plumtrack.Game;

// The gift of the day, which takes turns between two packs and full candy power.
public sealed partial class OutGameManager
{
    const int RedHoodDay = 1;
    const int FullPowerDay = 2;
    const int DetectiveDay = 3;
    const int DailyGiftStock = 1000;
    const int CandyPowerAbility = 2;

    public static bool HasFullCandyPower => Db.PowerUpLevel == SysTable.AVILITY.TopLevel;

    /// <summary>Has the server raise candy power to its top level for nothing.</summary>
    public static void OrderFullCandyPower() => RequestTopLevel(CandyPowerAbility, NetReqWindow.Self.OnBuyAbility);

    public void ShowTimeLimitGift() => ShowTimeLimitGift1(0);

    /// <summary>Shows today's gift and how many are left: a figure for show, which falls with the hour.</summary>
    /// <param name="Count">How many the player has just taken.</param>
    public void ShowTimeLimitGift1(int Count)
    {
        var gift = TodaysGift();
        redhatGift.Active = gift == RedHoodDay;
        onekeyfullGift.Active = gift == FullPowerDay;
        binrollGift.Active = gift == DetectiveDay;

        var now = Clock.Now;
        if (now.Hour < 23)
        {
            Db.GiftTimeLimit = DailyGiftStock - DrawGiftsGone(now.Hour, Db.GiftTimeLimit);
            Db.Save();
            ShowLeft(Db.GiftTimeLimit - Count);
        }
        else if (now.Minute > 20)
        {
            ShowLeft(1);
        }

        void ShowLeft(int left) => mTimeLimitGiftCount.Text = $"Today left {left} (Total {DailyGiftStock})";
    }

    public void TimeLimitGift()
    {
        provenance = Provenance.DailyGift;
        switch (TodaysGift())
        {
            case RedHoodDay when !IsPackTaken(PayType.Gift_redhat):
                CallAfter(WindowDelay, Showcry);
                break;
            case FullPowerDay when !HasFullCandyPower:
                TRPayManager.Instance.GrantProduct(PayType.PetUp, UseType.def, timeLimitGiftonekeyfulllevel);
                break;
            case DetectiveDay when !IsPackTaken(PayType.GiftBox_binroll):
                ZUKSdk.onEvent("click_012");
                CallAfter(WindowDelay, Showxiaomo);
                break;
            case RedHoodDay or FullPowerDay or DetectiveDay:
                SysDlg_OK.Push("The gift has been purchased", "", "OK");
                break;
        }
    }

    /// <summary>Raises candy power to the top; only a raise that the server granted marks the gift as taken.</summary>
    public void timeLimitGiftonekeyfulllevel()
    {
        ZUKSdk.onEvent("click_013", "type,1");
        RequestTopLevel(CandyPowerAbility, rar =>
        {
            NetReqWindow.Self.OnBuyAbility(rar);
            if (!NetUtil.Succeeded(rar.Result))
            {
                return;
            }

            Db.TimeLimitGift[OneKeyOffer] = "1";
            Db.Save();
            ShowBuyOkWindow(-1);
        });
    }

    public void timeLimitGiftredhat() => TimeLimitGiftWindowsredhat.Self.Show();

    public void timeLimitGiftbinluo() => TimeLimitWindowsbinluo.Self.Show();

    /// <summary>Moves on to the next gift when the day of the month has changed.</summary>
    static int TodaysGift()
    {
        if (Db.gifttime != Clock.Now.Day)
        {
            Db.gifttime = Clock.Now.Day;
            Db.giftcount = Db.giftcount < DetectiveDay ? Db.giftcount + 1 : RedHoodDay;
            Db.Save();
        }

        return Db.giftcount;
    }

    /// <param name="lastLeft">The figure shown last; 0 before the first of the day.</param>
    static int DrawGiftsGone(int hour, int lastLeft)
    {
        var perHour = hour switch { < 9 => 11, < 13 => 25, < 19 => 33, _ => 41 };
        var most = perHour * Math.Max(hour, 1);
        var least = most - perHour;
        if (hour < 9 && lastLeft != 0)
        {
            most = Math.Min(DailyGiftStock - most, lastLeft);
        }

        return most > least ? Rng.Range(least, most) : least;
    }
}
