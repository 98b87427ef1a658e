/*
 * Plays the lobby's runner and partner lists as a player would: each test enters with a chosen
 * purse, taps cards and popup buttons, then compares the account with what the purchase should
 * have left. Purses are set to the exact price or just below it, so a balance or an opened shop
 * proves what was charged. Tests about saving share one TestSave between two Play calls, and the
 * second call sees only what the first stored. The last two tests check the lists themselves, for
 * allocation and for texts cut short.
 */
using static Plumtrack.Game.SysTable;

namespace Plumtrack.Tests;

public class CastShopJourneys
{
    const int Berry = 1;
    const int Biscuit = 2;
    const int Kong = 3;
    const int Sunny = 1;
    const int Zip = 2;

    static Account Player => Account.Instance;

    static (int Main, int? Relief) LineUp => (Player.SelectCharacter.Data.ID, Player.SelectWalkTagCharacter?.Data?.ID);

    [Fact]
    public void Characters_are_bought_raised_and_chosen_and_all_of_it_outlasts_a_restart()
    {
        using var save = new TestSave();
        save.Play(game =>
        {
            // The purse is the sum of three payments: 27,700 less 12,000 for Biscuit Girl leaves
            // 15,700, less 15,000 for Coco Kong leaves 700, and one level-up takes the rest. If a
            // price in the tables changes, one of the waits below no longer ends.
            game.EnterLobby(db => db.NumCoins = 12_000 + 15_000 + 700).Tap("Runners");
            game.TapCard("Biscuit Girl", "BuyButton").Tap("CharacterBuyWindow/Button2").Until(() => Player.Coin == 15_700);
            // A bought runner becomes the main one at once, and the runner it replaces moves to
            // relief.
            Assert.Equal((Biscuit, Berry), LineUp);
            game.TapCard("Coco Kong", "BuyButton").Tap("CharacterBuyWindow/Button2").Until(() => Player.Coin == 700);

            game.TapCard("Coco Kong", "LvUpButton").Tap("CharacterLevelUpWindow/Button2").Until(() => Player.Coin == 0);
            game.UntilSees("980");
            Assert.Equal(2, Player.SelectCharacter.SkillLevel);
            // Button1 goes from level 2 to the top in one tap. The coins are already at zero, and
            // the second session expects level 10 with zero coins still, so this raise takes none.
            game.Tap("CharacterLevelUpWindow/Button1").UntilSees("Top level reached!");
            Assert.False(CharacterLevelUpWindow.Self.Object.Require<Button>("Button2").Enabled);
            game.Tap("CharacterLevelUpWindow/CloseButton");

            game.TapCard("Berry", "SelectButton");
            Assert.Equal((Berry, Kong), LineUp);
            // A relay runner picked by hand stays when the main runner changes: Kong then replaces
            // Berry, yet the pair is (Kong, Biscuit) and not (Kong, Berry).
            game.Tap("Relay runner").TapCard("Biscuit Girl", "SelectButton").Tap("Bar5/BackButton");
            game.TapCard("Coco Kong", "SelectButton");
            Assert.Equal((Kong, Biscuit), LineUp);
            game.Tap("CharacterSelectMenu/CloseButton").Wait(1);
        });
        save.Play(game =>
        {
            game.EnterLobby();
            Assert.Equal((Kong, Biscuit), LineUp);
            Assert.Equal((10, 0), (Player.GetCharacterLv(Kong), Player.Coin));
        });
    }

    [Theory]
    [InlineData("Biscuit Girl", "BuyButton", "2,500 coins")]
    [InlineData("Sir Eclair", "BuyButton2", "156 gems")]
    public void One_short_of_a_characters_price_leads_to_the_right_shop(string name, string button, string shop) =>
        TestGame.Play(game =>
        {
            // Biscuit Girl costs 12,000 coins, so 11,999 is one too few, and 249 does the same for
            // gems. Both rows get both balances; the button decides which one is tried.
            game.EnterLobby(db => (db.NumCoins, db.NumDiamonds) = (11_999, 249)).Tap("Runners");
            game.TapCard(name, button).Tap("CharacterBuyWindow/Button2").Tap("MessageWindow/Button2").UntilSees(shop);
            Assert.Equal(1, Player.GetCharacterCount());
        });

    [Fact]
    public void A_pack_hero_is_granted_whatever_the_purse_holds() => TestGame.Play(game =>
    {
        game.EnterLobby().Tap("Runners").TapCard("Cherry Hood", "BuyButton2").Until(() => CharacterBuyWindow.Self.IsShow);
        game.Tap("CharacterBuyWindow/Button2").UntilSees("Purchase successfully!");
        Assert.Equal((14, 0), (LineUp.Main, Player.Cash));
    });

    [Fact]
    public void A_try_out_can_be_looked_at_but_not_raised_and_its_run_uses_it_up() => TestGame.Play(game =>
    {
        game.EnterLobby().Tap("Runners");
        var tried = Get<CHARACTER>(GameSystem.experimentalCharIDs[0]);
        Assert.Equal((2 + 2 - 1.5f) * 208, CharacterSlot.GetScrollPosition(Kong));

        game.TapCard(tried.Name, "Backdrop").UntilSees("Max for free");
        var popup = CharacterLevelUpWindow.Self;
        Assert.Equal(("5", "6"), (popup.mSkillLv1.Text, popup.mSkillLv2.Text));
        // Button2 is the raise by one level that an owned runner pays for, so it must stay
        // disabled on a try-out even though Button1 is enabled.
        Assert.Equal((true, false), (popup.Object.Require<Button>("Button1").Enabled, popup.Object.Require<Button>("Button2").Enabled));

        game.Tap("CharacterLevelUpWindow/CloseButton").TapCard(tried.Name, "DemoButton").Step();
        Assert.True(GameSystem.isExperimentalMode);
        Assert.Equal((tried.ID, 1), (GameSystem.experimentalCharID, CharacterSlot.IndexOffset));
    });

    [Fact]
    public void An_unowned_partner_can_only_be_bought_and_an_owned_one_is_raised_and_chosen()
    {
        using var save = new TestSave();
        save.Play(game =>
        {
            game.EnterLobby(db => (db.NumCoins, db.NumDiamonds) = (500, 20 + 60)).Tap("Partners").Wait(1);
            var zip = PartnerSlot.mSlots.Single(slot => slot.mData?.ID == Zip);
            // The card is itself a button and is left out. Assert.Single then fails on a second
            // offered button as well as on none.
            var offered = zip.Object.GetAllInChildren<Button>().Where(button => button.IsRunning && button.Object != zip.Object);
            Assert.Equal("BuyButton", Assert.Single(offered).Object.Name);
            // The handlers are called directly because an unowned card shows no button for them;
            // they must neither open the popup nor touch the 80 gems.
            zip.LevelUp();
            zip.onekeyfulllevel();
            Assert.Equal((false, 80), (PartnerLevelUpWindow.Self.IsShow, Player.Cash));

            game.TapCard("Zip", "Backdrop").Wait(0.5f);
            Assert.False(PartnerLevelUpWindow.Self.IsShow || PartnerBuyWindow.Self.IsShow);
            game.TapCard("Zip", "BuyButton");
            Assert.Contains(StringTable.Get(SysTable.Get<SysTable.PARTNER>(Zip).TextId), game.Logged);
            game.Tap("PartnerBuyWindow/Button2").Until(() => Player.SelectPartner.Data.ID == Zip);
            game.TapCard("Zip", "LvUpButton").Tap("PartnerLevelUpWindow/Button2").Until(() => Player.GetPartnerLv(Zip) == 2);
            // The 500 coins pay for one level but not for the next, so this tap ends in the coin
            // shop, and the level-up popup must not stay open over it.
            game.Tap("PartnerLevelUpWindow/Button2").Tap("MessageWindow/Button2").UntilSees("2,500 coins");
            Assert.False(PartnerLevelUpWindow.Self.IsShow);

            game.Tap("Partners").TapCard("Sunny", "OneKeyButton").Until(() => Player.GetPartnerLv(Sunny) == 10);
            Assert.Equal(0, Player.Cash);
            game.TapCard("Sunny", "SelectButton");
            game.TapCard("Wobble", "BuyButton").Tap("MessageWindow/Button2").UntilSees("156 gems");

            game.Tap("156 gems").Tap("15元").Until(() => Player.Cash == 156);
            // Sunny is already at level 10, so a further one-key raise must charge nothing. The
            // balance is read from the database, where a charge would be stored.
            PartnerSlot.mSlots.Single(slot => slot.mData?.ID == Sunny).onekeyfulllevel();
            Assert.Equal(156, NetModuleLocal.db.NumDiamonds);
            game.Tap("CharacterSelectMenu/CloseButton").Wait(1);
        });
        save.Play(game =>
        {
            game.EnterLobby();
            Assert.Equal((Sunny, 10, 2), (Player.SelectPartner.Data.ID, Player.GetPartnerLv(Sunny), Player.GetPartnerLv(Zip)));
            Assert.Equal(156, Player.Cash);
        });
    }

    [Fact]
    public void Gems_buy_energy_and_coins_and_a_shortage_leads_from_the_energy_popup_to_the_gem_shop() => TestGame.Play(game =>
    {
        // Five gems cover one buy of energy but not a second, and that shortage is what opens the
        // way to the gem shop.
        game.EnterLobby(db => db.NumDiamonds = 5);
        var (coins, candies) = (Player.Coin, Player.Life);
        OutGameManager.Instance.GoECShop1();
        game.Tap("CandylifeshopWindow/Offset/EnegyCandySlot/SelectButton").Until(() => Player.Life == candies + 5);
        game.Wait(2).Tap("CandylifeshopWindow/Offset/EnegyCandySlot/SelectButton").Tap("MessageWindow/Button2");
        game.Tap("2元").Tap("Coins").Tap("CoinSlot/SelectButton").Until(() => Player.Coin == coins + 2500);
        Assert.Equal((10, false), (Player.Cash, CandylifeshopWindow.Self.IsShow));
    });

    [Theory]
    [InlineData("Runners")]
    [InlineData("Partners")]
    public void A_shown_list_makes_no_garbage(string tab) => TestGame.Play(game =>
    {
        game.EnterLobby().Tap(tab).Wait(2);
        Action step = tab == "Runners" ? CharacterSlot.Show : PartnerSlot.Show;
        // The first call may allocate for work done only once, such as compiling the method. The
        // counter only grows, so equal readings around the second call mean that not one byte was
        // allocated. The delegate is created beforehand to keep it out of the measurement.
        step();
        var before = GC.GetAllocatedBytesForCurrentThread();
        step();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    });

    // A skill's text is as long as the table makes it; none of them may be cut short on its card.
    [Theory]
    [InlineData("Runners", "")]
    [InlineData("Runners", "Relay runner")]
    [InlineData("Partners", "")]
    public void Every_card_shows_its_texts_whole(string tab, string list) => TestGame.Play(game =>
    {
        const int Notches = 60;
        game.EnterLobby().Tap(tab).Wait(1);
        if (list != "")
        {
            game.Tap(list).Wait(1);
        }

        SortedSet<string> cut = [];
        game.MoveTo(Screen.Width / 2, 160);
        // Texts are gathered before each turn of the wheel, so the unscrolled list is checked too.
        // The set keeps one entry for a text that is cut at several positions.
        for (var notch = 0; notch < Notches; notch++)
        {
            cut.UnionWith(CharacterSlot.mSlots.Concat<Component>(PartnerSlot.mSlots).Concat(WalkTagSlot.mSlots)
                .Where(slot => slot.IsRunning)
                .SelectMany(slot => slot.Object.GetAllInChildren<Label>())
                .Where(label => label is { IsRunning: true, Text.Length: > 0 } && label.ShownText != label.Text)
                .Select(label => label.Text));
            game.Wheel(-1).Step(6);
        }

        Assert.Empty(cut);
    });
}
