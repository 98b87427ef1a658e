using System.Globalization;
using static Plumtrack.Game.SysTable;
using static Plumtrack.Game.TRPayManager;

namespace Plumtrack.Game;

/// <summary>A pack of gems. It shows its list price, and is granted for nothing.</summary>
public sealed class GemSlot : ProductSlot
{
    const float Pitch = 228;
    const string SoldOut = "add_partner_button_geted";
    const int MonthCardDays = 30;
    const int MonthCardGems = 50;

    // The second store lists the same packs this many ids further on.
    const int SecondStore = 2;
    const int SecondStoreShift = 5;

    /// <summary>The packs that can be had, from id 1.</summary>
    static readonly (PayType Product, string Button, string Badge)[] packs =
    [
        (PayType.gem20, "2yuan", "20 2"),
        (PayType.gem156, "BTN_15", "188"),
        (PayType.gem420, "BTN-_30", "488"),
    ];

    public DATACASH mData = null!;
    public Image mSaleBg = null!;
    public Image mSale = null!;

    static NetLocalDB Db => NetModuleLocal.db;

    /// <summary>The empty grid that the lobby fills.</summary>
    public static SceneObject ListLayout() => CardRow(Pitch, Count<DATACASH>());

    public override void SetData(int sid)
    {
        KeepMonthCard();
        mData = Get<DATACASH>(sid);
        Fill(mData.name, mData.iconname.ToLowerInvariant(), $"{Numbers.Grouped(mData.price)}元");
        var key = mData.market_code == SecondStore ? sid - SecondStoreShift : sid;
        if (key >= 1 && key <= packs.Length)
        {
            (_, mSaleBg.SpriteName, mSale.SpriteName) = packs[key - 1];
        }
    }

    public override void Buy()
    {
        if (mSaleBg.SpriteName != SoldOut)
        {
            RestButton();
            TRPayManager.Instance.GrantProduct(packs.ElementAtOrDefault(mData.ID - 1).Product);
        }
    }

    public void Reset() => NetReqWindow.Self.Hide();

    /// <summary>Starts the month card, with its gems.</summary>
    public void MonthSuccess()
    {
        var today = Clock.Now;
        Db.BuyNowTime = [$"{today.Year}", $"{today.Month}", $"{today.Day}", "1"];
        (Db.GetRewardDay, Db.MonthCardDayMark) = (today.Day, DayMark.Now);
        TRPayManager.Instance.AddDiamonds(MonthCardGems);
        mButton.Enabled = false;
        Db.MonthCard = 1;
        Db.Save();
        SetData(1);
    }

    /// <summary>Ends a month card that has run out, and marks each new day of one that has not.</summary>
    static void KeepMonthCard()
    {
        if (Db.MonthCard != 1)
        {
            return;
        }

        var date = string.Join('-', Db.BuyNowTime[..3]);
        if (!DateTime.TryParseExact(date, "yyyy-M-d", CultureInfo.InvariantCulture, DateTimeStyles.None, out var bought)
            || (Clock.Now - bought).Days > MonthCardDays)
        {
            Db.MonthCard = 0;
        }
        else if (!DayMark.IsToday(Db.MonthCardDayMark, Clock.Now.Day == Db.GetRewardDay))
        {
            Db.BuyNowTime[3] = "0";
            (Db.GetRewardDay, Db.MonthCardDayMark) = (Clock.Now.Day, DayMark.Now);
            Db.Save();
        }
    }

    [Template("UI/GemSlot")]
    static SceneObject Layout()
    {
        var slot = new GemSlot();
        var card = slot.Card(Pitch, Color.Hex(0xc9ecff), currency: null).With(
            Kit.Image("BG1", "", 100, 30).At(-50, 108).Out(out slot.mSale),
            Kit.Label("Note", "Free here: nothing is charged", TextStyle.Small, Pitch - 22, size: 14).At(0, -61));
        slot.mName.Object.LocalY = -39;
        slot.mSaleBg = card.Require<Image>("SelectButton/Background");
        return card;
    }
}
