/*
 * Checks the ways to win by chance: partner capsules bought in the shop, the lottery paid with
 * lottery points, and the fortune draw paid with fortune points or ten energy candies. Own gives
 * the player fixed balances and a holding, and the Set and Fill helpers rewrite the prize tables
 * so that the random choice can end in just one way. The tests then go through the shop or the
 * popups and compare the screen, the account and the database. Where a prize must survive a sudden
 * end, a second session on the same save reads it back.
 */
using static Plumtrack.Game.NetModuleLocal;
using static Plumtrack.Game.SysTable;
using static Plumtrack.Tests.ServerPlay;
using Source = Plumtrack.Game.SysTable.FORTUNECANDY.FCANDY_SOURCE;

namespace Plumtrack.Tests;

public class DrawTests
{
    const int Coins = 10_000;
    const int Zip = 2;
    const int Kong = 3;
    /// <summary>
    /// The same number as Kong, but a row of the partner table, while Kong is a row of the
    /// character table.
    /// </summary>
    const int Wobble = 3;

    static OutGameManager Lobby => OutGameManager.Instance;

    [Theory]
    [InlineData(0, "New partner!", false)]
    [InlineData(4, "Level up!", false)]
    [InlineData(0, "", true)]
    [InlineData(4, "", true)]
    public void ACapsuleGivesOneLevelForItsPriceEvenIfTheShowIsCutShort(int level, string title, bool quits)
    {
        using var save = new TestSave();
        save.Play(game =>
        {
            game.EnterQuietLobby(db => Own(db, Source.RAVARAVE, Zip, level));
            // With the same partner in every capsule, the prize does not depend on the random
            // draw.
            FillCapsulesWith(Zip);
            // Leaves a value in the flag from before the draw, so that the title below has to come
            // from the draw itself.
            RavaravePickWindow.Self.RavaraveLevelUp = level == 0;
            Lobby.GoPartnerShop();
            game.Tap("Bar6/Slot0/SelectButton").Wait(6);
            // When set, the session ends in the middle of the show, before any popup is confirmed.
            game.EndsInCrash = quits;
            if (!quits)
            {
                game.UntilSees(title);
                // A raise also shows the skill text of the level reached, here that of 4 + 1 = 5.
                // A new partner has no such line to check.
                Assert.True(level == 0 || game.Sees(Get<PARTNERSKILL>(Zip).GetText(level + 1)));
                game.Tap("OK").Until(() => game.CanTap("Bar6/Slot0/SelectButton"));
            }

            // This also runs in the case that is cut short, so the grant and the payment must be
            // in place while the show is still playing.
            AssertAccountMatchesDatabase();
        });
        save.Play(game =>
        {
            game.EnterQuietLobby();
            // One level more and 10,000 - 3,000 = 7,000 coins: a second grant or a second payment
            // on loading would show here.
            Assert.Equal((level + 1, Coins - 3000), (Player.GetPartnerLv(Zip), Player.Coin));
        });
    }

    [Theory]
    [InlineData(0, "default")]
    [InlineData(1, "Gem")]
    [InlineData(2, "Rare")]
    [InlineData(3, "Super")]
    public void EachDrawDropsItsOwnCapsule(int slot, string skin) => TestGame.Play(game =>
    {
        // The higher classes hold partners not owned, whose levels the account logs that it lacks.
        game.AllowErrors("Account.GetPartnerLv(").EnterQuietLobby(db => (db.NumCoins, db.NumDiamonds) = (Coins, 100));
        Lobby.GoPartnerShop();
        // The icon is made during the show, so there is nothing to look at until a live one
        // appears.
        game.Tap($"Bar6/Slot{slot}/SelectButton").Until(() => RavaravePickWindow.Self.mIcon.Live() != null);
        Assert.Equal(skin, RavaravePickWindow.Self.mIcon!.Require<FlatRigSkeleton>("capsule").skeleton.Skin.Name);
    });

    [Fact]
    public void APartnerWonWhileFewAreOwnedCanBeReachedInTheList() => TestGame.Play(game =>
    {
        game.EnterQuietLobby(db => db.NumCoins = Coins);

        // Five for sale, and the winner sorted behind them.
        Datas<PARTNER>().Values.Where(row => row.CashCost > 0).Skip(5).ToList().ForEach(row => row.CashCost = 0);
        FillCapsulesWith(Zip);
        Lobby.GoPartnerShop();
        game.Tap("Bar6/Slot0/SelectButton").UntilSees("New partner!").Tap("OK");
        // Tapping the card is the real check: Zip is last in the list, and the list must scroll
        // far enough to reach it.
        game.Until(() => game.CanTap("Bar6/Slot0/SelectButton")).Tap("Partners").TapCard("Zip", "LvUpButton").Wait(0.5f);
        Assert.Equal((Zip, Zip), (PartnerLevelUpWindow.Self.mData.ID, PartnerSlot.mDatas[^1].DATA.ID));
    });

    /// <summary>
    /// One coin short is refused, and so is the exact price when the only prize is already at level
    /// 10. At level 9 the same 3000 coins buy the draw.
    /// </summary>
    [Theory]
    [InlineData(2999, 9, false)]
    [InlineData(3000, 10, false)]
    [InlineData(3000, 9, true)]
    public void ACapsuleIsRefusedWithoutCoinsOrAPrizeToWin(int coins, int level, bool draws) => TestGame.Play(game =>
    {
        game.EnterQuietLobby(db =>
        {
            Own(db, Source.RAVARAVE, Zip, level);
            db.NumCoins = coins;
        });

        // The coin draw now holds one capsule.
        SetCoinCapsules(Zip);
        Lobby.RavarAveBuy1();
        game.Wait(1);
        // A refusal must leave the coins as they were. A draw from exactly 3000 leaves none.
        Assert.Equal((draws, draws ? 0 : coins), (RavaravePickWindow.Self.Object.Active, db.NumCoins));
        // The two refusals speak through different views: a lack of coins opens the message
        // window, and a collected prize shows its own text.
        Assert.Equal((coins < 3000, level == 10), (MessageWindow.Self.IsShow, game.Sees("This type of pet you have collected")));
    });

    // The coin capsule gives partners of the classes "c" and "b": with all of them at the top it has nothing to raise.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACoinCapsuleIsRefusedWhenEveryPartnerOfItsClassesIsAtTheTop(bool oneLacks) => TestGame.Play(game =>
    {
        const int Boo = 16;
        const int Frankie = 9;
        game.EnterQuietLobby(db =>
        {
            db.NumCoins = Coins;
            // These are the partners that have to be at the top for the refusal. The second case
            // leaves Boo out, and that one gap is enough to let the draw through.
            int[] lowerAndUpper = [1, 2, 3, 4, 5, 6, 7, 8, 10, 12, Boo];
            foreach (var partner in lowerAndUpper.Where(partner => !oneLacks || partner != Boo))
            {
                (db.GetRavarave(partner) ?? db.AddRavarave(partner)).Level = 10;
            }
        });
        // Frankie is not among the partners raised above, so the capsule holds a prize the player
        // has not won out. The refusal has to come from the partners of the classes.
        SetCoinCapsules(Frankie);
        if (oneLacks)
        {
            // A partner not owned counts as level 0, and the account says it has none.
            game.ExpectError($"Account.GetPartnerLv({Boo}) is failed!!!");
        }

        Lobby.RavarAveBuy1();
        game.Wait(1);
        Assert.Equal((oneLacks, !oneLacks), (RavaravePickWindow.Self.Object.Active, game.Sees(StringTable.Get(813)!)));
    });

    /// <summary>
    /// The rule compares two counts. An empty draw is full with 0 of 0, and Zip at level 10 fills a
    /// draw of one. A second capsule makes it 1 of 2, even if it holds Zip again, because prizes
    /// are counted by capsule.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0, true)]
    [InlineData(new[] { Zip }, 10, true)]
    [InlineData(new[] { Zip }, 9, false)]
    [InlineData(new[] { Zip, Wobble }, 10, false)]
    [InlineData(new[] { Zip, Zip }, 10, false)]
    public void ADrawIsWonOutWhenAsManyPartnersAreHeldAtTheTopAsItHasPrizes(int[] prizes, int level, bool full) =>
        TestGame.Play(game =>
        {
            game.EnterQuietLobby(db => Own(db, Source.RAVARAVE, Zip, level));
            SetCoinCapsules(prizes);
            // The argument is the class that SetCoinCapsules writes into its rows.
            Assert.Equal(full, Lobby.randFull(1));
        });

    /// <summary>
    /// Zero held means the prize is new, and ten is the top level, where the lottery pays coins
    /// instead of a level.
    /// </summary>
    [Theory]
    [InlineData(Source.COIN, 500, 0, "You won coins!")]
    [InlineData(Source.BOOST, 2, 3, "You won a booster!")]
    [InlineData(Source.CHARACTER, Kong, 0, "A runner joins you!")]
    [InlineData(Source.CHARACTER, Kong, 3, "Level up!")]
    [InlineData(Source.CHARACTER, Kong, 10, "Coins instead!")]
    [InlineData(Source.RAVARAVE, Zip, 0, "A partner joins you!")]
    [InlineData(Source.RAVARAVE, Zip, 9, "Level up!")]
    [InlineData(Source.RAVARAVE, Zip, 10, "Coins instead!")]
    public void ALotteryPrizeIsGrantedOnceAndSavedBeforeItIsShown(Source source, int prize, int held, string shown)
    {
        foreach (var quits in new[] { false, true })
        {
            // The seen run and the broken-off run each get a save of their own, otherwise the
            // second would start with the first one's prize.
            using var save = new TestSave();
            save.Play(game =>
            {
                game.EnterQuietLobby(db => Own(db, source, prize, held));
                if (source == Source.RAVARAVE && held == 0 && !quits)
                {
                    // Asking the level of a partner the player lacks is how the lottery learns that it is new.
                    game.ExpectError($"Account.GetPartnerLv({prize}) is failed!!!");
                }

                // All the candies hold the same prize, so it does not matter which one is tapped.
                FillCandiesWith(source, prize);
                LotteryManager.Self.Show();
                // The second's wait ends well before the result is shown. A session broken off
                // here must already have saved the prize.
                game.Tap("lotteryButton").Tap("Candy/3").Wait(1);
                game.EndsInCrash = quits;
                if (!quits)
                {
                    game.UntilSees(shown);
                    // At the top level the popup names the coins paid, with separators between the
                    // thousands.
                    Assert.True(held < 10 || game.Sees($"{TopLevelReward(source, prize):N0}"));
                    game.Tap("OK").Until(() => !FortuneWindow.Self.Object.Active).Wait(1);
                    AssertAccountMatchesDatabase();
                }
            });
            save.Play(game =>
            {
                game.EnterQuietLobby();
                // Coins have no level to hold, so that case answers 1 to satisfy the common check
                // below, as 0 held + 1 is 1.
                var (won, holds) = source switch
                {
                    Source.COIN => (prize, 1),
                    Source.BOOST => (0, db.GetItemCount(prize)),
                    Source.CHARACTER => (0, Player.GetCharacterLv(prize)),
                    _ => (0, Player.GetPartnerLv(prize)),
                };
                // A level rises from 9 to 10 and stays at 10, while three boosters become four.
                Assert.Equal(Math.Min(held + 1, 10), holds);
                Assert.Equal(Coins + (held == 10 ? TopLevelReward(source, prize) : won), Player.Coin);
                // The draw costs 100 of the 150 lottery points. The 250 fortune points belong to
                // the other draw and stay untouched.
                Assert.Equal((50, 250), (db.mLotteryPointNifo.mLotteryPoint, db.FortunePoints));
            });
        }
    }

    /// <summary>
    /// The label gives the points as they are, without a thousands separator and beyond the
    /// hundred, while the bar stops at 1. The button needs the full hundred, so 99 leaves it off.
    /// </summary>
    [Theory]
    [InlineData(99, "(99/100)", 0.99f, false)]
    [InlineData(250, "(250/100)", 1f, true)]
    [InlineData(1500, "(1500/100)", 1f, true)]
    public void TheLotteryPanelCountsPlainPointsTowardsAHundred(int points, string label, float bar, bool draws) =>
        TestGame.Play(game =>
        {
            game.EnterQuietLobby(db => db.mLotteryPointNifo.mLotteryPoint = points);
            LotteryManager.Self.Show();
            var panel = LotteryManager.Self.Object;
            Assert.Equal(label, panel.Require<Label>("progressLabel").Text);
            Assert.Equal(bar, panel.Require<Slider>("ProgressBar").Value, 3);
            Assert.Equal(draws, panel.Require<Button>("lotteryButton").Enabled);
        });

    [Fact]
    public void ALotteryPartnerLeavesTheNextCapsuleShowWhole() => TestGame.Play(game =>
    {
        game.EnterQuietLobby(db => Own(db, Source.RAVARAVE, Zip, 2));
        FillCandiesWith(Source.RAVARAVE, Zip);
        FortuneAskWindow.Self.Pick();
        game.Tap("Candy/0").UntilSees("Level up!").Tap("OK").Wait(1);
        Lobby.RavarAveBuy1();
        game.Wait(6);
        // The lottery show that ran before must leave no fade behind: six seconds into the capsule
        // show its window has to be fully opaque.
        Assert.Equal((true, 1), (RavaravePickWindow.Self.Object.Active, RavaravePickWindow.Self.Object.Alpha));
    });

    /// <summary>
    /// The points left after whole hundreds drive the bar. A remainder of 50 gives 0.5222 and one
    /// of 99 gives 0.9904, which both fit 0.0444 + 0.9556 * rest / 100, but a remainder of 0 leaves
    /// the bar quite empty. Candies need a full ten, so 9 keeps the second button off.
    /// </summary>
    [Theory]
    [InlineData(99, 9, false, 0.990444, "99P", false)]
    [InlineData(100, 10, true, 0, "0P", true)]
    [InlineData(250, 19, true, 0.52222, "50P", true)]
    public void TheAskPopupShowsTheDrawsThatPointsHaveEarned(int points, int candies, bool draws, double bar, string rest,
        bool byCandy) => TestGame.Play(game =>
    {
        game.EnterQuietLobby(db => (db.FortunePoints, db.NumEnergyCandies) = (points, candies));
        var ask = FortuneAskWindow.Self;
        Lobby.FortuneCandy();
        // The count is not switched off when there is no draw to show. It is moved far out of
        // view, to 16800.
        Assert.Equal((draws, draws ? 40 : 16800), (ask.mBtn.Enabled, ask.mCountRoot.LocalX));
        // Whole hundreds are the draws earned, so 250 points show a 2. The text is not checked
        // while the count is out of view.
        Assert.True(!draws || ask.mCount.Text == $"{points / 100}");
        Assert.Equal(bar, ask.mSlider.Value, 4);
        Assert.Equal((rest, byCandy), (ask.mText.Text, ask.mBtn2.Enabled));
    });

    [Fact]
    public void TheAskPopupTakesItsPriceOnceAndShowsWhatIsLeft() => TestGame.Play(game =>
    {
        // Nothing is held here: the call only sets the balances of 250 fortune points, 19 candies
        // and 150 lottery points.
        game.EnterQuietLobby(db => Own(db, Source.COIN, 0, 0));
        FillCandiesWith(Source.COIN, 500);
        var ask = FortuneAskWindow.Self;
        Lobby.FortuneCandy();
        game.Tap("Pick a candy").Tap("Candy/1").Tap("OK");
        game.Tap("Pick a candy").Tap("Candy/2").Tap("OK");
        game.Tap("Use 10").UntilSees("Use ten energy candy to \\ nsuple a Fortune draw.");
        game.Tap("MessageWindow/Button2").Tap("Candy/4").Tap("OK").Wait(1);
        // Two draws take 200 of the 250 fortune points, and the third takes ten of the 19 candies
        // instead. The lottery points pay for none of them and stay at 150.
        Assert.Equal((50, 9, 150), (db.FortunePoints, db.NumEnergyCandies, db.mLotteryPointNifo.mLotteryPoint));
        // 50 points and 9 candies are both too few for another draw, so both buttons are off.
        // Three prizes of 500 make the 1500 coins.
        Assert.Equal((false, false, Coins + 1500), (ask.mBtn.Enabled, ask.mBtn2.Enabled, Player.Coin));
        AssertAccountMatchesDatabase();
    });

    [Fact]
    public void ARefusedLotteryDrawClosesTheViewAndGrantsNothing() => TestGame.Play(game =>
    {
        // Only the running game can hold a balance below nothing: a load mends it.
        game.EnterQuietLobby();
        db.mLotteryPointNifo.mLotteryPoint = -1;
        FortuneAskWindow.Self.Pick();
        // The music is the one source that loops. It has to be held before the draw, as its volume
        // is compared again after the view has closed.
        var music = PTSound.Instance!.sources.Single(source => source.Playing && source.Loop);
        game.Wait(1.5f);
        Assert.Equal(0.25, music.Volume, 2);

        // The refusal closes the view as the end of a show does, music and all: a lobby left hushed would stay so.
        game.Tap("Candy/2").UntilSees("Bad Request").Tap("OK").Wait(1);
        Assert.Equal(1, music.Volume, 2);
        Assert.False(FortuneWindow.Self.Object.Active);
        // A candy still remembered here would carry over into the next time the view opens.
        Assert.Null(FortuneWindow.Self.mClickCandy);
        AssertAccountMatchesDatabase();
    });

    [Fact]
    public void DecoysAreNeverThePrize() => TestGame.Play(game =>
    {
        game.EnterQuietLobby();
        var view = FortuneWindow.Self;
        foreach (var (index, prize) in Datas<FORTUNECANDY>().Values.Index())
        {
            view.mData = prize;
            // The argument is the place that gets the prize. It moves with the index, so the prize
            // turns up under each of the five candies in turn.
            view.SetItems(index % 5);
            // The prize's name must stand at that place and nowhere else, so a decoy with the same
            // name fails the test.
            Assert.Same(view.mNames[index % 5], Assert.Single(view.mNames, name => name.Text == prize.Name));
        }
    });

    /// <summary>
    /// Asked only for a character or partner that is already at level 10. Any other source would be
    /// looked up in the partner table.
    /// </summary>
    static int TopLevelReward(Source source, int sid) =>
        source == Source.CHARACTER ? Get<CHARACTER>(sid).MaxLvReward : Get<PARTNER>(sid).MaxLvReward;

    /// <summary>
    /// Sets the same balances for every case, then gives the holding: a count for boosters, a level
    /// for characters and partners.
    /// </summary>
    static void Own(NetLocalDB db, Source source, int sid, int held)
    {
        (db.NumCoins, db.FortunePoints, db.NumEnergyCandies) = (Coins, 250, 19);
        db.SetLotteryPoint(150);
        // With nothing held the switch goes to COIN, which has no case, so no row is added and the
        // player really lacks the prize.
        switch (held > 0 ? source : Source.COIN)
        {
            case Source.BOOST:
                db.AddItems(sid, held);
                break;
            case Source.CHARACTER:
                db.AddCharacter(sid).Level = held;
                break;
            case Source.RAVARAVE:
                db.AddRavarave(sid).Level = held;
                break;
        }
    }

    /// <summary>Leaves the coin draw with one capsule for each partner given, and the other draws with none.</summary>
    static void SetCoinCapsules(params int[] partners)
    {
        var rows = Datas<CANDYBALL>().Values.ToList();
        // Class 0 takes a row out of every draw, so the capsules set below are the only ones left.
        rows.ForEach(row => row.Cball_class = 0);
        // The pairing stops at the shorter list. With no partner given, no row gets a class and
        // the draw stays empty.
        foreach (var (row, partner) in rows.Zip(partners))
        {
            (row.Cball_class, row.Cball_source, row.Cball_Prize) = (1, CANDYBALL.PartnerSource, partner);
        }
    }

    /// <summary>
    /// Only the prize changes. The rows keep their classes, so each draw still has its own
    /// capsules.
    /// </summary>
    static void FillCapsulesWith(int partner) => Datas<CANDYBALL>().Values.ToList().ForEach(row => row.Cball_Prize = partner);

    static void FillCandiesWith(Source source, int prize) =>
        Datas<FORTUNECANDY>().Values.ToList().ForEach(row => (row.FcandySource, row.FcandyPrize) = (source, prize));
}
