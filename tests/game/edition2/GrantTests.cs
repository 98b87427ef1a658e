/*
 * Follows goods from their source to the player: purchases through GrantProduct, runners and
 * partners opened by name, goods codes, and a whole record sent by the server. ServerPlay.Play
 * starts a game with a prepared database and runs the test in it. Grants touch both the database
 * and the account in memory, so tests take a game.Step and then compare the two with
 * AssertAccountMatchesDatabase.
 */
using System.Text.Json.Nodes;
using static Plumtrack.Game.NetModuleLocal;
using static Plumtrack.Game.TRPayManager;
using static Plumtrack.Tests.ServerPlay;

namespace Plumtrack.Tests;

public class GrantTests
{
    [Theory]
    [InlineData(PayType.GiftBox_vip, 3000, 0, "2x5")]
    [InlineData(PayType.GiftBox_SuperGodLight, 18888, 0, "3x5")]
    [InlineData(PayType.Gift_redhat, 18888, 0, "")]
    [InlineData(PayType.GiftBox_NewPlayer, 3000, 120, "2x10 1x10")]
    [InlineData(PayType.gem156, 0, 156, "")]
    public void A_product_is_granted_whole_each_time(PayType product, int coins, int gems, string boosters) =>
        Play(db => db.NumCoins = 0, game =>
        {
            // The new player pack takes the cost of booster 2 out of its own coins, so the price
            // is read from the table and not written down here.
            var charged = product == PayType.GiftBox_NewPlayer ? SysTable.Get<SysTable.BOOSTER>(2).Cost : 0;
            Instance.GrantProduct(product);
            game.Step();
            Assert.Equal((coins - charged, gems), (Player.Coin, Player.Cash));
            // The boosters are listed in inventory order, so "2x10 1x10" also fixes that booster 2
            // is added before booster 1.
            Assert.Equal(boosters, string.Join(' ', db.ItemInven.Select(item => $"{item.Sid}x{item.Count}")));
            // These four flags must hold whichever product was granted, gems included.
            Assert.True(IsGiftVip && IsNewPlayer && IsNewPlayer1 && IsSuperGod);

            // The same product can be granted again. This round checks that the account and the
            // database still agree after it.
            Instance.GrantProduct(product);
            game.Step();
            AssertAccountMatchesDatabase();
        });

    [Theory]
    [InlineData(PayType.gem20, UseType.WalkRun20, 1)]
    [InlineData(PayType.gem20, UseType.def, 0)]
    [InlineData(PayType.Relife60, UseType.LastRun60, 1)]
    [InlineData(PayType.BoosterOneKeyFull, UseType.def, 0)]
    public void A_handler_runs_at_most_once_and_needs_no_lobby(PayType product, UseType use, int calls) => Play(null, game =>
    {
        var called = 0;
        // No step follows, so the handler has to run inside GrantProduct itself. It runs when the
        // use belongs to the product, as WalkRun20 does to gem20, and not for def.
        Instance.GrantProduct(product, use, () => called++);
        Assert.Equal(calls, called);
    });

    [Theory]
    [InlineData(PayType.GiftBox_SuperGodLight, 7, "click_045_1_1")]
    [InlineData(PayType.GiftBox_SuperGodLight, 1, null)]
    [InlineData(PayType.GiftBox_vip, 2, "click_001_1_1")]
    [InlineData(PayType.GiftBox_vip, 4, null)]
    [InlineData(PayType.GiftBox_vip, 5, "click_026_1_1")]
    [InlineData(PayType.GiftBox_NewPlayer, 3, "click_018_1_1")]
    [InlineData(PayType.GiftBox_NewPlayer, 8, "click_041_1_1")]
    [InlineData(PayType.Gift_redhat, 0, null)]
    [InlineData(PayType.Gift_redhat, 1, "click_011_1_1")]
    [InlineData(PayType.GiftBox_binroll, 8, "click_038_1_1")]
    public void A_pack_reports_where_it_was_taken(PayType pack, int place, string? id) =>
        Play(null, _ => Assert.Equal(id, Instance.PackEvent(pack, place)));

    [Fact]
    public void A_runner_or_partner_opened_by_name_is_held_once_at_the_saved_level() => Play(db => db.AddRavarave(7), game =>
    {
        Instance.openRole(14);
        // The second call meets a runner that is already held, and partner 7 is held from the
        // setup. Neither may leave a second entry.
        Instance.openRole(14);
        Instance.openPartner(7);
        game.Step();
        AssertAccountMatchesDatabase();
        Assert.Equal((2, 2), (db.GetCharacter(14)!.Level, db.GetRavarave(7)!.Level));
    });

    [Fact]
    public void Goods_codes_reach_both_the_save_and_the_account() => Play(db => db.AddRavarave(7), game =>
    {
        TRUserData.Instance.FlushGameItem(JsonNode.Parse("""
            [{"type":"020","count":3}, {"type":"022","count":1}, {"type":"001","count":100}, {"type":"012","count":2}]
            """));
        game.Step();
        // Loading again discards what is only in memory, so the booster count below comes from the
        // save. Coins start at 8000, and code 001 adds 100.
        db.Load();
        Assert.Equal((1, 2, 8100, 2), (Player.GetPartnerLv(5), Player.GetPartnerLv(7), Player.Coin, db.GetItemCount(1)));
        Assert.True(GameSystem.PartnerGift);
        AssertAccountMatchesDatabase();

        TRUserData.Instance.AddItemByGiftID("002", 5, out var gems);
        TRUserData.Instance.AddItemByGiftID("999", 5, out var unknown);
        TRUserData.Instance.AddItemByGiftID("001", 1500, out var coins);
        // A known code gives its name followed by the count. An unknown one, 999, gives the bare
        // count and does not throw.
        Assert.Equal(("钻石5", "5", "金币1500"), (gems, unknown, coins));
    });

    [Fact]
    public void A_server_record_replaces_the_save_but_not_its_energy() => Play(null, game =>
    {
        var info = MakeMyInfo(JsonNode.Parse("""
            {
                "isTutorial": true, "gameName": "Fudge", "gameLv": 4, "gameExp": 5, "maxScore": 6, "weeklyMaxScore": 6,
                "coinCount": 70, "diamondCount": 8, "phyPower": {"phyCount": 2},
                "candyPoint": 2, "expPoint": 3, "revelryTime": 4, "candyTime": 5, "curRole": 2, "nextRoleId": 0, "curPet": 3,
                "roleArray": [{"id": 1, "lv": 0}, {"id": 2, "lv": 6}], "petArray": [{"id": 3, "lv": 1}, {"id": 4, "lv": -1}],
                "ItemInven": [{"Sid": 5, "Count": 9}], "randPropItemId": 0
            }
            """)!);
        // The server's 2 candies disagree with the local 10. The difference is logged as an error
        // and the local number stays.
        game.ExpectError("local NumEnergyCandies:10,server NumEnergyCandies:2");
        TRUserData.Instance.SaveInfoToDB(1, 2, 33, info);
        db.Load();

        Assert.Equal(("Fudge", 70, 10, 4), (db.Nickname, db.NumCoins, db.NumEnergyCandies, db.PowerUpLevel));
        // Entries at level 0 or below are not taken over: runner 1 at level 0 and partner 4 at
        // level -1 drop out, which leaves one of each.
        Assert.Equal((6, 3), (Assert.Single(db.CharacterInven).Level, Assert.Single(db.RavaraveInven).Sid));
        // The third argument of SaveInfoToDB, 33, becomes the lottery points.
        Assert.Equal((9, 33), (db.GetItemCount(5), TRUserData.Instance.mLotteryPoint));
    });
}
