using static Plumtrack.Game.SysTable;

namespace Plumtrack.Tests;

public class ShopRuleTests
{
    [Theory]
    [InlineData(0, new[] { 4, 1, 6, 21, 9 })]
    [InlineData(1, new[] { 4, 1, 6, 9, 21 })]
    [InlineData(2, new[] { 4, 1, 9, 21, 6 })]
    [InlineData(3, new[] { 4, 1, 21, 9, 6 })]
    [InlineData(7, new[] { 21, 4, 9, 1, 6 })]
    public void Partners_without_a_class_code_lead_unsorted_and_the_rest_follow_the_order(int order, int[] expected) =>
        TestGame.Play(game =>
        {
            game.StartServer();
            Add(21, code: 5, got: 2, uses: 2, used: 3);
            Add(4, code: 0, got: 1, uses: 1, used: 1);
            Add(9, code: 1, got: 1, uses: 3, used: 2);
            Add(1, code: 0, got: 9, uses: 9, used: 9);
            Add(6, code: 2, got: 3, uses: 1, used: 1);
            PartnerSlot.Sort(order);
            Assert.Equal(expected, PartnerSlot.mDatas.Select(row => row.DATA.ID));

            static void Add(int id, short code, long got, int uses, long used) => PartnerSlot.SetData(
                Get<PARTNER>(id), new AHRavaraveInfo { RavaraveClass = code, GetDate = got, UseCount = uses, UseDate = used });
        });

    [Fact]
    public void A_month_card_gives_its_gems_once_and_lasts_thirty_whole_days() => TestGame.Play(game =>
    {
        var row = Templates.Instantiate("UI/GemSlot").Require<GemSlot>();
        game.StartServer();
        var db = NetModuleLocal.db;
        row.MonthSuccess();
        Assert.Equal((50, "1"), (Account.Instance.Cash, db.BuyNowTime[3]));

        game.MoveClock(TimeSpan.FromDays(30));
        row.SetData(1);
        Assert.Equal((1, "0", Clock.Now.Day), (db.MonthCard, db.BuyNowTime[3], db.GetRewardDay));

        game.MoveClock(TimeSpan.FromDays(1));
        row.SetData(1);
        Assert.Equal((0, 50), (db.MonthCard, db.NumDiamonds));
    });

    [Fact]
    public void Confirming_a_discount_offer_covers_the_screen_until_the_offer_has_slid_away() => TestGame.Play(game =>
    {
        game.StartServer().Load(() => Kit.TopLayer(DiscountStoreWindow.Layout(), NetReqWindow.Layout())).Step();
        DATA<DATACASH>.mDatas[25] = new DATACASH { name = "99 gems", iconname = "Store_img_dia04", market_code = 1, price = 199 };
        DiscountStoreWindow.Self.Show(10);
        game.UntilSees("$1.99").Tap("OK");
        Assert.True(NetReqWindow.Self.shown);
        game.Until(() => !DiscountStoreWindow.Self.Object.Active);
        Assert.False(NetReqWindow.Self.shown);
    });
}
