/*
 * Buys upgrades and boosters through the lobby's two purchase popups, and takes the raises to the
 * top level that cost nothing. The tests set coins and levels in the stored data, press the popup
 * buttons, let a few steps pass for the reply, and compare the stored data with the live player.
 * Refused requests are covered too, with the state they must leave behind.
 */
using static Plumtrack.Game.OutGameManager;
using static Plumtrack.Game.SysTable;
using static Plumtrack.Tests.LobbyPlay;

namespace Plumtrack.Tests;

public class UpgradeTests
{
    /// <summary>
    /// Both popups have a Button2, so the window's name goes in front to pick the right one.
    /// </summary>
    const string BuyUpgrade = "BuyAbWindow/Button2";
    const string BuyBooster = "BuyWindow/Button2";

    [Fact]
    public void Each_button_buys_its_own_item_at_the_price_shown() => TestGame.Play(game =>
    {
        game.OpenPlayMenu(db => db.NumCoins = 50_000);
        (string Button, string Buy, Func<int> Stored)[] items =
        [
            ("CandyPointUpButton", BuyUpgrade, () => Db.PointUpLevel), ("ExpUpButton", BuyUpgrade, () => Db.ExpUpLevel),
            ("CandyPowerUpButton", BuyUpgrade, () => Db.PowerUpLevel), ("FeverTimeUpButton", BuyUpgrade, () => Db.PtTimeLevel),
            ("BoostButton01", BuyBooster, () => Db.GetItemCount(1)), ("BoostButton02", BuyBooster, () => Db.GetItemCount(2)),
            ("BoostButton03", BuyBooster, () => Db.GetItemCount(3)), ("BoostButton04", BuyBooster, () => Db.GetItemCount(5)),
            ("BoostButton05", BuyBooster, () => Db.GetItemCount(7)),
        ];
        foreach (var (button, buy, stored) in items)
        {
            game.Tap(button);
            // The expectation is taken before the purchase, from the price on screen without its
            // commas: "1,200" would leave 1200 coins fewer. It is compared with the player's live
            // coins, so those must follow the stored ones.
            var expected = (button, stored() + 1, Db.NumCoins - int.Parse(BuyWindow.Self.mBuyItemCost.Text.Replace(",", "")));
            game.Tap(buy).Step(2).Back();
            Assert.Equal(expected, (button, stored(), Player.Coin));
        }
        Assert.Equal(4, game.Texts.Count(text => text == "LV.2"));
        Assert.All(Lobby.Upgrades.mBoostItemCounts, badge => Assert.True(badge.Active));
    });

    [Fact]
    public void The_last_level_and_the_last_booster_end_the_buying() => TestGame.Play(game =>
    {
        // Level 29 is one short of the top level 30, and 98 boosters are one short of 99, so the
        // second booster purchase below must add nothing.
        game.OpenPlayMenu(db => (db.NumCoins, db.PointUpLevel, db.AddItem(2).Count) = (5_000_000, 29, 98));
        game.Tap("CandyPointUpButton").Tap(BuyUpgrade).UntilSees("Top level reached!");
        Assert.False(BuyAbWindow.Self.mBuyButton[0].Enabled || BuyAbWindow.Self.mOneKeyFullButton.Enabled);
        game.Back().Tap("BoostButton02").Tap(BuyBooster).Step(2).Tap(BuyBooster).Step(2);
        Assert.Equal(99, Db.GetItemCount(2));
    });

    [Fact]
    public void A_random_booster_is_named_at_once_and_costs_half_the_second_time() => TestGame.Play(game =>
    {
        // A full price and then half of it use up the coins exactly: 1100 + 550 = 1650.
        game.OpenPlayMenu(db => db.NumCoins = 1650).Tap("BoostButton06").Tap(BuyBooster).Step(2);
        Assert.True(game.Sees(Get<RANDOMBOOSTER>(Db.RandomBoosterItemSid).Name));
        game.Wait(0.5f).Tap("BoostButton06").Tap(BuyBooster).Step(2);
        Assert.Equal(0, Player.Coin);
    });

    [Fact]
    public void A_refused_purchase_leaves_the_buttons_working() => TestGame.Play(game =>
    {
        game.OpenPlayMenu().Tap("BoostButton01");
        Db.NumCoins = 0;
        game.Tap(BuyBooster).Tap("OK").Tap("BuyWindow/Button1");
        Assert.Equal(SHOPITEM.NONE, Lobby.Upgrades.mSelectShopItem);
    });

    [Fact]
    public void One_key_raises_that_upgrade_for_free_and_a_refused_one_comes_with_the_next_purchase() => TestGame.Play(game =>
    {
        game.OpenPlayMenu().Tap("FeverTimeUpButton").Tap("BuyAbWindow/Button1").Step(2);
        Assert.Equal((30, 8000), (Player.FeverTimeUpLv, Player.Coin));

        // One that the server refuses, which stays paid for, and one pressed while the popup slides out, which asks nothing.
        game.ExpectError("Invalid ability level=30");
        // The fever time upgrade is still the selected one and already at level 30, which is why
        // the server refuses.
        Lobby.HideShopItemBuyPopup();
        game.Tap("OK").Wait(0.5f).Back();
        Lobby.HideShopItemBuyPopup();
        game.Tap("ExpUpButton").Tap(BuyUpgrade).Step(2);
        Assert.Equal((30, 8000), (Player.XpUpLv, Player.Coin));
        game.Back().Tap("CandyPointUpButton").Tap(BuyUpgrade).Step(2);
        // The raise held over was used up by the experience upgrade, so this purchase costs its
        // table price and gains one level.
        Assert.Equal((2, 8000 - Get<AVILITY>(2).PointUpCost), (Player.PointUpLv, Player.Coin));
    });

    [Theory]
    [InlineData(1, true)]
    [InlineData(30, false)]
    public void The_full_power_gift_is_marked_and_thanked_for_only_when_granted(int level, bool granted) => TestGame.Play(game =>
    {
        game.AllowErrors("Invalid ability level=30").EnterQuietLobby(db => db.PowerUpLevel = level);
        Lobby.timeLimitGiftonekeyfulllevel();
        game.Step(2);
        Assert.Equal((granted, !granted), (BuyOkWindow.Self.IsShow, game.CanTap("OK")));
        // The level is 30 in both cases, so the offer's mark is what tells a granted gift from a
        // refused one.
        Assert.Equal((granted ? "1" : "0", 30), (Db.TimeLimitGift[TRPayManager.OneKeyOffer], Player.CandyPowerUpLv));
    });
}
