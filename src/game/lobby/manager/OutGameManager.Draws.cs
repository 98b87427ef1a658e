using static Plumtrack.Game.SysTable;

namespace Plumtrack.Game;

// The four capsule draws: what is checked before one is asked of the server.
public sealed partial class OutGameManager
{
    public const int DrawCoins = 3000;
    public const int DrawGems = 50;

    const int SwitchedDrawButtons = 3;

    /// <summary>By draw class, from 1: the partner classes it gives, and the text for when both are levelled out.</summary>
    static readonly (string Lower, string Upper, int RefusalText)[] drawClasses =
        [("c", "b", 813), ("b", "a", 814), ("a", "s", 815), ("s", "r", 1161)];

    public void RavarAveBuy1() => BuyDraw(1, () => Shortage.OfCoins(DrawCoins));

    public void RavarAveBuy2() => BuyDraw(2, () => Shortage.OfGems(DrawGems));

    public void RavarAveBuy3() => OrderDraw(3, TRPayManager.PayType.RareLottery, RareLottery1);

    public void RavarAveBuy4() => OrderDraw(4, TRPayManager.PayType.SuperLottery, RareLottery2);

    public void RareLottery1() => SendDraw(3);

    public void RareLottery2() => SendDraw(4);

    /// <summary>
    /// True, after telling the player, when the partners held that the draw class gives are as many as its prizes, and all
    /// of them are at the top level.
    /// </summary>
    public bool randFull(int drawClass)
    {
        var prizes = Datas<CANDYBALL>().Values.Where(row => row.Cball_class == drawClass).Select(row => row.Cball_Prize).ToList();
        var held = Db.RavaraveInven.Where(partner => prizes.Contains(partner.Sid)).ToList();
        var full = held.Count == prizes.Count && held.All(partner => partner.Level >= SKILL.MaxLevel);
        if (full)
        {
            SysDlg_OK.Push("This type of pet you have collected", "", "OK");
        }

        return full;
    }

    /// <summary>
    /// Whether every partner of a class is owned at the top level. A partner not owned counts as level 0, and the account
    /// logs that it has none.
    /// </summary>
    public bool CheckFullLevel(string partnerClass) => RavaraveBookSlot.mDatas.Where(row => row.PartnerClass == partnerClass)
        .All(row => Player.GetPartnerLv(row.ID) >= SKILL.MaxLevel);

    public void EnableRavarAveBuyBtns() => SwitchDrawButtons(true);

    public void DisableRavarAveBuyBtns() => SwitchDrawButtons(false);

    public IEnumerator DeleyEnableRavarAveBuyBtns()
    {
        yield return Wait.Seconds(0.1f);
        EnableRavarAveBuyBtns();
    }

    void SwitchDrawButtons(bool enabled)
    {
        foreach (var button in SelectMenu.mRavarAveBuyBtns.Take(SwitchedDrawButtons))
        {
            button.Enabled = enabled;
        }
    }

    void BuyDraw(int drawClass, Func<bool> isShort)
    {
        if (randFull(drawClass))
        {
            return;
        }

        if (isShort())
        {
            EnableRavarAveBuyBtns();
        }
        else
        {
            SendDraw(drawClass);
        }
    }

    void OrderDraw(int drawClass, TRPayManager.PayType product, TRPayManager.EventHandler granted)
    {
        if (!randFull(drawClass))
        {
            TRPayManager.Instance.GrantProduct(product, TRPayManager.UseType.def, granted);
        }
    }

    void SendDraw(int drawClass)
    {
        var (lower, upper, refusalText) = drawClasses[drawClass - 1];
        if (CheckFullLevel(lower) && CheckFullLevel(upper))
        {
            OkWindow.Self.Show(Text(refusalText), -80, null, "");
            EnableRavarAveBuyBtns();
            return;
        }

        StartRoutine(DeleyEnableRavarAveBuyBtns());
        var market = OperatingSystem.IsIOS() ? eMarketCode.apple : eMarketCode.google;
        var request = new DrawRavaraveReq { CballClass = drawClass, market = market };
        NetReqWindow.Request(request, NetReqWindow.Self.OnDrawRavarave, true);
    }
}
