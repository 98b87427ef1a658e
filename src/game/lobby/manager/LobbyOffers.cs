using static Plumtrack.Game.OutGameManager;
using static Plumtrack.Game.TRPayManager;

namespace Plumtrack.Game;

/// <summary>
/// The lobby's offers: the pack drawn after the notices or asked for by a lobby button, with the place it was opened from,
/// and the gift of the day, which takes turns between two packs and full candy power. The lobby's methods of the same names
/// call here; <see cref="LobbyScene"/> fills in the parts.
/// </summary>
public sealed class LobbyOffers(OutGameManager lobby)
{
    const int LastHeroOffer = 3;

    const int RedHoodDay = 1;
    const int FullPowerDay = 2;
    const int DetectiveDay = 3;
    const int DailyGiftStock = 1000;
    public const int CandyPowerAbility = 2;

    static readonly Dictionary<string, int> offerWeights = new() { ["1"] = 20, ["2"] = 20, ["3"] = 20, ["4"] = 20, ["5"] = 20 };

    /// <summary>Where in the lobby the current offer was opened, from 1; it picks the offer's analytics id.</summary>
    public int provenance;

    /// <summary>1 once a lobby button has asked for an offer.</summary>
    public int mainTaskGiftBox;

    // The gift of the day: how many are left, and a picture for each of the three.
    public Label mTimeLimitGiftCount = null!;
    public SceneObject redhatGift = null!;
    public SceneObject binrollGift = null!;
    public SceneObject onekeyfullGift = null!;

    static NetLocalDB Db => NetModuleLocal.db;

    /// <summary>Draws one of the five packs and offers it, unless the player has it.</summary>
    public void NoticeEnd1()
    {
        var drawn = Helper.mRandomNumber(offerWeights);
        if (mainTaskGiftBox == 1)
        {
            Offer(drawn);
            return;
        }

        if (OutGameLoader.mRandomNumber)
        {
            OfferOnFirstEntry(drawn);
        }
        else
        {
            ZUKSdk.onEvent("click_026");
            provenance = Provenance.AfterRun;
            Offer(drawn);
        }

        mainTaskGiftBox = 0;
    }

    /// <summary>Lets an offer follow on top of what a lobby button opens.</summary>
    public void AskForOffer(int place)
    {
        (provenance, mainTaskGiftBox) = (place, 1);

        // The lobby's own entry is what waits, so that whoever cancels the lobby's calls to it cancels this one too.
        lobby.CallAfter(WindowDelay, lobby.NoticeEnd1);
    }

    void OfferOnFirstEntry(int drawn)
    {
        var vip = TRUserData.Instance.mIsVIP;
        provenance = Provenance.FirstEntry;
        if ((vip == 0 && !GameSystem.Guide) || !GameSystem.newplayergift)
        {
            ZUKSdk.onEvent("click_001");
            GiftBoxVipWindow.Self.Show();
        }

        if (vip == 1 && drawn <= LastHeroOffer)
        {
            Offer(drawn);
        }

        lobby.ShowTutorial();
    }

    static void Offer(int drawn)
    {
        PopupWindow? offer = drawn switch
        {
            1 when IsPackOnSale(PayType.GiftBox_SuperGodLight) => GiftBox1yuanWindow.Self,
            2 when IsPackOnSale(PayType.Gift_redhat) => GiftBoxredhatWindow.Self,
            3 when IsPackOnSale(PayType.GiftBox_binroll) => GiftBoxBinrollWindow.Self,
            4 when IsPackOnSale(PayType.GiftBox_NewPlayer) => GiftBoxNewplayerWindow.Self,
            5 when TRUserData.Instance.mIsVIP == 0 => GiftBoxVipWindow.Self,
            _ => null,
        };
        offer?.Show();
    }

    /// <summary>Shows today's gift and how many are left: a figure for show, which falls with the hour.</summary>
    /// <param name="Count">How many the player has just taken.</param>
    public void ShowTimeLimitGift1(int Count)
    {
        // Only shown here: the pictures start hidden, and one shown on an earlier day stays.
        var picture = TodaysGift() switch
        {
            RedHoodDay => redhatGift,
            FullPowerDay => onekeyfullGift,
            DetectiveDay => binrollGift,
            _ => null,
        };
        picture?.Active = true;

        var now = Clock.Now;
        if (now.Hour < 23 && Db.GiftTimeLimit == 0)
        {
            // The first figure of the day: the 0 that stands for none yet is saved before it is drawn.
            Db.Save();
        }

        if (now.Hour < 9)
        {
            Db.GiftTimeLimit = DailyGiftStock - DrawGiftsGone(now.Hour, Db.GiftTimeLimit);
            Db.Save();
            ShowLeft(Db.GiftTimeLimit - Count);
        }
        else if (now.Hour < 23)
        {
            // From nine the figure follows the hour alone, whatever was shown before.
            var left = DailyGiftStock - DrawGiftsGone(now.Hour, Db.GiftTimeLimit);
            ShowLeft(left - Count);
            Db.GiftTimeLimit = left;
            Db.Save();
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
                lobby.CallAfter(WindowDelay, lobby.Showcry);
                break;
            case FullPowerDay when !HasFullCandyPower:
                TRPayManager.Instance.GrantProduct(PayType.PetUp, UseType.def, lobby.timeLimitGiftonekeyfulllevel);
                break;
            case DetectiveDay when !IsPackTaken(PayType.GiftBox_binroll):
                ZUKSdk.onEvent("click_012");
                lobby.CallAfter(WindowDelay, lobby.Showxiaomo);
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
            lobby.ShowBuyOkWindow(-1);
        });
    }

    /// <summary>Whether the day has changed since the gift of the day last moved on.</summary>
    public static bool IsNewGiftDay => !DayMark.IsToday(Db.GiftDayMark, Db.gifttime == Clock.Now.Day);

    /// <summary>Moves on to the next gift when the day has changed.</summary>
    static int TodaysGift()
    {
        if (IsNewGiftDay)
        {
            (Db.gifttime, Db.GiftDayMark) = (Clock.Now.Day, DayMark.Now);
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
