/*
 * Checks the rules of the partner list, the partner shop, the month card and the discount offer.
 * Partner rows are static: SetData adds them, Sort orders them and ResetSlots draws the cards
 * again, so tests that open the lobby list clear it before adding their own. The purchase tests
 * compare Account, the player's side, with NetModuleLocal.db, the local server's record.
 */
using static Plumtrack.Game.SysTable;

namespace Plumtrack.Tests;

public class ShopRuleTests
{
    /// <summary>
    /// Among 21, 9 and 6, order 0 puts the highest GetDate first (6, 21, 9) and order 2 the highest
    /// UseCount (9, 21, 6). Order 7 leaves the rows as they were added, without even moving the
    /// code 0 partners to the front.
    /// </summary>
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
            // Partner 1 has the highest value in each field but still stands behind 4, because
            // partners with code 0 keep the order they were added in.
            Add(1, code: 0, got: 9, uses: 9, used: 9);
            Add(6, code: 2, got: 3, uses: 1, used: 1);
            PartnerSlot.Sort(order);
            Assert.Equal(expected, PartnerSlot.mDatas.Select(row => row.DATA.ID));

            static void Add(int id, short code, long got, int uses, long used) => PartnerSlot.SetData(
                Get<PARTNER>(id), new AHRavaraveInfo { RavaraveClass = code, GetDate = got, UseCount = uses, UseDate = used });
        });

    [Fact]
    public void A_partner_list_of_three_rows_fills_three_cards_in_place_and_jumps_no_further() => TestGame.Play(game =>
    {
        game.EnterQuietLobby().Tap("SelectButton").Step();
        OutGameManager.Instance.ShowListUI((int)OutGameManager.SELECTMENU.PARTNER);
        game.Step(2);
        // The lobby has filled the list by now; its rows must go, or the three below would not be
        // the whole list.
        PartnerSlot.ClearDatas();
        Array.ForEach([1, 2, 3], id => PartnerSlot.SetData(Get<PARTNER>(id), new AHRavaraveInfo { Sid = id }));
        PartnerSlot.ResetSlots();
        // Pushes the view far beyond three cards. Reused cards would take higher indexes and
        // positions if the list followed.
        PartnerSlot.mSlots[0].mDraggableCamera.LocalX += 2000;
        game.Step(2);
        // Cards stand 208 apart, at (index + 1) * 208, so index 2 is at 624. Slots 3 and 4 have no
        // row: they are inactive and their missing data reads as 0.
        Assert.Equal([(0, 208f, true, 1), (1, 416f, true, 2), (2, 624f, true, 3), (3, 832f, false, 0), (4, 1040f, false, 0)],
            PartnerSlot.mSlots.OrderBy(slot => slot.mIndex)
                .Select(slot => (slot.mIndex, slot.Object.LocalX, slot.Object.Active, slot.mData?.ID ?? 0)));
    });

    [Fact]
    public void A_partner_card_past_the_end_of_a_shorter_list_draws_its_last_row_again() => TestGame.Play(game =>
    {
        const int Sunny = 1;
        game.EnterQuietLobby().Tap("SelectButton").Step();
        OutGameManager.Instance.ShowListUI((int)OutGameManager.SELECTMENU.PARTNER);
        game.Step(2);
        Fill([2, 3, 4, 5, 6, 7, Sunny]);
        // Seven rows share fewer cards, so the list has to scroll before a card takes index 6,
        // Sunny's row.
        PartnerSlot.mSlots[0].mDraggableCamera.LocalX += 2000;
        game.Step(2);
        var last = PartnerSlot.mSlots.Single(slot => slot.mIndex == 6);
        Assert.Equal((Sunny, "1"), (last.mData?.ID, last.mLevel.Text));

        // The list loses its last rows while Sunny rises: the card that showed it keeps it, at its new level.
        Fill([2, 3, 4, 5, 6]);
        Account.Instance.SetPartnerLv(Sunny, 4);
        // Fill drew the cards before the level rose, so they are drawn once more. Index 6 now lies
        // past the last index, 4, and the card keeps its partner and its place, 7 * 208 = 1456.
        PartnerSlot.ResetSlots();
        Assert.Equal((Sunny, "4", 1456f), (last.mData?.ID, last.mLevel.Text, last.Object.LocalX));

        static void Fill(int[] ids)
        {
            PartnerSlot.ClearDatas();
            Array.ForEach(ids, id => PartnerSlot.SetData(Get<PARTNER>(id), new AHRavaraveInfo { Sid = id }));
            PartnerSlot.ResetSlots();
        }
    });

    [Fact]
    public void A_one_key_raise_short_of_gems_is_offered_and_only_logged() => TestGame.Play(game =>
    {
        const int Sunny = 1;
        // The gems are set in the server's record before entering, so both sides start from 10.
        game.EnterLobby(db => db.NumDiamonds = 10).Tap("Partners").Wait(1);
        game.TapCard("Sunny", "OneKeyButton").Wait(0.5f);
        Assert.Contains("not enough cash", game.Logged);
        // A refused raise must leave the level and both balances alone; checking one side would
        // miss a charge made on the other.
        Assert.Equal((1, 10, 10), (Account.Instance.GetPartnerLv(Sunny), NetModuleLocal.db.NumDiamonds, Account.Instance.Cash));
    });

    [Fact]
    public void A_partner_on_sale_has_its_whole_story_under_its_collider() => TestGame.Play(game =>
    {
        game.EnterQuietLobby();
        PartnerBuyWindow.Self.SetPartner(Get<PARTNER>(9));
        var story = PartnerBuyWindow.Self.mDesc;
        var collider = story.Object.Require<BoxCollider>();
        // An empty size would let a collider of zero size pass the next check.
        Assert.True(story.Size.Y > 0);
        // The centre is half the width right and half the height down, since the text hangs from
        // its top left corner: 300 by 200 would give (150, -100).
        Assert.Equal((new Vector3(story.Size, 0), new Vector3(story.Size.X / 2, -story.Size.Y / 2, 0)), (collider.Size, collider.Center));
    });

    [Fact]
    public void A_month_card_gives_its_gems_once_and_lasts_thirty_whole_days() => TestGame.Play(game =>
    {
        var row = Templates.Instantiate("UI/GemSlot").Require<GemSlot>();
        game.StartServer();
        var db = NetModuleLocal.db;
        row.MonthSuccess();
        // The purchase pays 50 gems at once and sets entry 3 of BuyNowTime to "1".
        Assert.Equal((50, "1"), (Account.Instance.Cash, db.BuyNowTime[3]));

        // SetData is what brings the card up to date, so it follows each move of the clock. After
        // 30 days the card still holds, and the entry is back to "0".
        game.MoveClock(TimeSpan.FromDays(30));
        row.SetData(1);
        Assert.Equal((1, "0", Clock.Now.Day), (db.MonthCard, db.BuyNowTime[3], db.GetRewardDay));

        // On day 31 the card ends. The balance is still the 50 from the purchase, so the later
        // visits paid nothing more.
        game.MoveClock(TimeSpan.FromDays(1));
        row.SetData(1);
        Assert.Equal((0, 50), (db.MonthCard, db.NumDiamonds));
    });

    [Fact]
    public void Confirming_a_discount_offer_covers_the_screen_until_the_offer_has_slid_away() => TestGame.Play(game =>
    {
        game.StartServer().Load(() => Kit.TopLayer(DiscountStoreWindow.Layout(), NetReqWindow.Layout())).Step();
        // Puts a known row into the static table; its price is in cents, so 199 must appear as
        // $1.99.
        DATA<DATACASH>.mDatas[25] = new DATACASH { name = "99 gems", iconname = "Store_img_dia04", market_code = 1, price = 199 };
        DiscountStoreWindow.Self.Show(10);
        game.UntilSees("$1.99").Tap("OK");
        Assert.True(NetReqWindow.Self.shown);
        // The cover must be gone in the very step in which the offer's object goes inactive, not
        // some time later.
        game.Until(() => !DiscountStoreWindow.Self.Object.Active);
        Assert.False(NetReqWindow.Self.shown);
    });
}
