/*
 * Sends requests to the local server and checks the result code together with what changed in the
 * database (db) and in the account in memory (Player). Play starts a game, lets an optional setup
 * edit the database first, and hands the game to the test body. There, game.Apply returns the
 * result code, while game.Ask gives the whole exchange with its response. Wealthy and Penniless
 * are shared starting states; a null setup keeps the starting values, and several tests count on
 * those, such as 8000 coins. Requests in one body act on the same state, so their order matters.
 */
using static Plumtrack.Game.NetModuleLocal;
using static Plumtrack.Game.SysTable;
using static Plumtrack.Tests.ServerPlay;

namespace Plumtrack.Tests;

public class ServerRuleTests
{
    /// <summary>
    /// Each row is refused for a reason that Penniless prepares or that the request itself carries.
    /// AbilityType 3 is refused because its level already stands at 30, LevelUpCharacterReq for 3
    /// because that character is at SKILL.MaxLevel, and SetNextCharacterReq for 1 because that
    /// character is the one in use. The rows run one after another with no reset, so a new row must
    /// be refused from this same state.
    /// </summary>
    [Fact]
    public void A_refusal_has_its_code_and_changes_nothing() => Play(Penniless, game =>
    {
        // The refusals that name what was asked for do so as errors.
        string[] logged =
        [
            "Invalid ability level=30", "Invalid booster 99", "Invalid or no rest booster item 2", "Invalid product 999",
            "Cannot buy already existing character=1", "Invalid character=999", "targetChar == null",
            "Invalid character=2 (not exist)", "Cannot find out character 2", "Invalid character 2",
            "Used and next character are must be not same!", "Cannot buy ravarave=1", "Cannot find out ravarave 2",
            "Not enough coin to level up character (required 700 but have 0", "Not enough coin to level up ravarave (required",
        ];
        Array.ForEach(logged, text => game.ExpectError(text));
        (Protocol, Result)[] refusals =
        [
            (new AuthReq { KktId = "id", KktNickname = " " }, Result.ParameterError),
            (new EnterGameReq(), Result.InvalidReq),
            (new LastRunReq(), Result.NotEnoughDia),
            (new BuyAbilityReq { AbilityType = 4 }, Result.InvalidReq),
            (new BuyAbilityReq { AbilityType = 0 }, Result.NotEnoughMoney),
            (new BuyAbilityReq { AbilityType = 3 }, Result.InvalidIndex),
            (new BuyBoosterItemReq { Sid = 99 }, Result.InvalidIndex),
            (new BuyBoosterItemReq { Sid = 1 }, Result.NotEnoughMoney),
            (new BuyRandomBoosterItemReq(), Result.NotEnoughMoney),
            (new UseBoosterItemReq { Sid = 2 }, Result.InvalidReq),
            (new BuyProductReq { Sid = 999 }, Result.InvalidIndex),
            (new BuyProductReq { Sid = 1 }, Result.NotEnoughMoney),
            (new BuyCharacterReq { Sid = 1 }, Result.InvalidIndex),
            (new BuyCharacterReq { Sid = 999 }, Result.InvalidIndex),
            (new BuyCharacterReq { Sid = 2, BuyType = 2 }, Result.NotEnoughMoney),
            (new LevelUpCharacterReq { Sid = 1 }, Result.NotEnoughMoney),
            (new LevelUpCharacterReq { Sid = 2 }, Result.InvalidIndex),
            (new LevelUpCharacterReq { Sid = 3 }, Result.InvalidReq),
            (new SelectCharacterReq { Sid = 2 }, Result.InvalidIndex),
            (new SetNextCharacterReq { Sid = 2 }, Result.InvalidIndex),
            (new SetNextCharacterReq { Sid = 1 }, Result.InvalidReq),
            (new BuyRavaraveReq { Sid = 1 }, Result.InvalidIndex),
            (new BuyRavaraveReq { Sid = 2 }, Result.NotEnoughMoney),
            (new LevelUpRavaraveReq { Sid = 1 }, Result.NotEnoughMoney),
            (new SelectRavaraveReq { Sid = 2 }, Result.InvalidIndex),
            (new DrawRavaraveReq { CballClass = 6 }, Result.InvalidReq),
            (new DrawRavaraveReq { CballClass = 2 }, Result.NotEnoughMoney),
            (new DrawFortuneCandyReq(), Result.NotEnoughMoney),
            (new SendFortunePointReq { TargetSuid = 0 }, Result.InvalidReq),
        ];
        // Taken once, before the loop, so each refusal is compared with the state before the first
        // one and a change is reported at the row that made it.
        var before = SaveTests.Snapshot();
        foreach (var (request, code) in refusals)
        {
            // Tuple elements are evaluated from left to right, so the request is applied before
            // the second snapshot is taken. The ProtocolID stands on both sides just to name the
            // row when the assertion fails.
            Assert.Equal((request.ProtocolID, code, before), (request.ProtocolID, game.Apply(request), SaveTests.Snapshot()));
        }

        AssertAccountMatchesDatabase();
    });

    /// <summary>
    /// Ages are in seconds, and the rows imply one candy per 600. With 2 held and an age of 1250,
    /// two candies arrive and 50 seconds stay on the clock. With 4 held the total stops at 5, yet
    /// the clock still keeps its 50. At 599 nothing has arrived, and 7 held is above the limit, so
    /// count and clock stay. A start time in the future (negative age) is reset to now while
    /// candies are missing, but is left alone when 5 are held.
    /// </summary>
    [Theory]
    [InlineData(4, 1250, 5, 50)]
    [InlineData(2, 1250, 4, 50)]
    [InlineData(1, 599, 1, 599)]
    [InlineData(7, 5000, 7, 5000)]
    [InlineData(1, -3600, 1, 0)]
    [InlineData(1, -315_360_000, 1, 0)]
    [InlineData(5, -3600, 5, -3600)]
    public void Energy_recharges_to_five_on_a_running_clock(int held, int age, int after, int ageAfter) => Play(null, game =>
    {
        // Read once and used for both the start time and the expectation. Ticks are compared
        // exactly, so the rows that expect an age of 0 need the server to see this same
        // Clock.UtcNow.
        var now = Clock.UtcNow;
        (db.NumEnergyCandies, db.EnergyCandyChargingStartedTime) = (held, now.AddSeconds(-age).Ticks);
        game.Apply(new CheckEnergyCandyReq());
        Assert.Equal((after, now.AddSeconds(-ageAfter).Ticks), (Player.Life, db.EnergyCandyChargingStartedTime));
    });

    /// <summary>
    /// The single EXPx2 is used up and its entry disappears, LIFEPLUS goes from three to two, and
    /// WALKTAG keeps its two because entering a run does not spend it. The waiting random booster
    /// is cleared to 0 and the partner's use count rises to 1. The request names 3 candies, but the
    /// run still costs one.
    /// </summary>
    [Fact]
    public void Entering_a_run_takes_one_candy_and_the_boosters_that_start_with_it() => Play(null, game =>
    {
        db.AddItems((int)BOOSTER.TYPE.EXPx2, 1);
        db.AddItems((int)BOOSTER.TYPE.WALKTAG, 2);
        db.AddItems((int)BOOSTER.TYPE.LIFEPLUS, 3);
        db.RandomBoosterItemSid = 4;
        game.Apply(new EnterGameReq { useEnergyCandyCount = 3 });

        Assert.Equal([(3, 2), (5, 2)], db.ItemInven.Select(item => (item.Sid, item.Count)));
        Assert.Equal((9, 0, 1), (Player.Life, db.RandomBoosterItemSid, db.RavaraveInven[0].UseCount));
    });

    /// <summary>
    /// Taking one of 3 leaves an entry of 2. Taking the last removes the entry instead of storing a
    /// zero. With none held, the reply still names booster 2 with a count of 0, and the inventory
    /// stays empty.
    /// </summary>
    [Theory]
    [InlineData(3, 2, new[] { 2 })]
    [InlineData(1, 0, new int[0])]
    [InlineData(0, 0, new int[0])]
    public void Using_a_booster_answers_what_is_left_and_removes_the_last(int held, int left, int[] stored) => Play(null, game =>
    {
        db.AddItems((int)BOOSTER.TYPE.ZETGLIDER, held);
        var answer = (UseBoosterItemRes)game.Ask(new UseBoosterItemReq { Sid = (int)BOOSTER.TYPE.ZETGLIDER }).Res;
        Assert.Equal((2, left), (answer.Sid, answer.Count));
        Assert.Equal(stored, db.ItemInven.Select(item => item.Count));
    });

    /// <summary>
    /// Both balances change when ret is 1000 and both counts are present. A different ret, or a
    /// missing diamondCount, must leave 100 and 200 as they were; taking over the coins alone would
    /// show up here as 5 and 200.
    /// </summary>
    [Theory]
    [InlineData("""{"ret":"1000","data":{"coinCount":5,"diamondCount":6}}""", 5, 6)]
    [InlineData("""{"ret":"1001","data":{"coinCount":5,"diamondCount":6}}""", 100, 200)]
    [InlineData("""{"ret":"1000","data":{"coinCount":5}}""", 100, 200)]
    public void A_gem_reply_sets_both_balances_or_neither(string reply, int coins, int gems) => Play(null, game =>
    {
        Player.SetCoin(100);
        Player.SetDiamond(200);
        // Whether the handler throws on a bad reply is not judged, so an exception is caught here
        // and the balances below decide.
        Record.Exception(() => Window.OnBuyDiamond(reply));
        Assert.Equal((coins, gems), (Player.Coin, Player.Cash));
    });

    /// <summary>
    /// Experience equal to first.XP still leaves the player at level 1; a level is passed when the
    /// total goes above its XP. The second result brings the sum to first.XP + second.XP + 1, which
    /// passes levels 1 and 2 and leaves 1 at level 3. It pays the rewards of the levels reached, 2
    /// and 3. The first score of 500 is a record and gives 60 points, while the same score again
    /// gives 0.
    /// </summary>
    [Fact]
    public void A_result_pays_each_level_reached_and_each_record_broken() => Play(null, game =>
    {
        var (first, second, third, top) = (Get<LEVEL>(1), Get<LEVEL>(2), Get<LEVEL>(3), Get<LEVEL>(MAX_LV));
        game.Apply(new PlayResultReq { Exp = first.XP, Score = 500, Coin = 10 });
        Assert.Equal((1, false, 60, 8010), (Player.Level, Player.ShowLevelup, Player.AddPlayFPoint, Player.Coin));

        game.Apply(new PlayResultReq { Exp = second.XP + 1, Score = 500 });
        Assert.Equal((3, true, 0, 1), (Player.Level, Player.ShowLevelup, Player.AddPlayFPoint, Player.Exp));
        Assert.Equal(8010 + second.Lvreward_coin + third.Lvreward_coin, Player.Coin);

        game.Apply(new PlayResultReq { Exp = 1_000_000_000 });
        // Read after the jump to MAX_LV, so the last assertion sees just what the empty result
        // adds at the top level.
        var gems = Player.Cash;
        game.Apply(new PlayResultReq());
        Assert.Equal((MAX_LV, gems + top.Lvreward_gem), (Player.Level, Player.Cash));
    });

    /// <summary>
    /// Each row holds the request, the coins it costs, the gems it costs and the fortune points it
    /// earns. A negative cost is income, as with the product that brings in pack.ItemBuyCount
    /// coins. Points are cut to whole numbers: 3 per 1000 coins gives 3 for 1100 and 1 for 550, and
    /// 33 per 10 gems gives 165 for 50. The two random boosters differ in price although the
    /// requests are equal, so their order must stay.
    /// </summary>
    [Fact]
    public void Purchases_cost_their_price_and_earn_their_points() => Play(Wealthy, game =>
    {
        var (pack, pet) = (Get<SHOP>(1), Get<PARTNER>(2));
        int upgrade = Get<AVILITY>(2).CandyPowerUpCost, level = Get<CHARACTERSKILL>(1).C_upcostLv[1];
        (Protocol, int, int, int)[] purchases =
        [
            (new BuyAbilityReq { AbilityType = 2 }, upgrade, 0, 0),
            (new BuyRandomBoosterItemReq(), 1100, 0, 3),
            (new BuyRandomBoosterItemReq(), 550, 0, 1),
            (new BuyProductReq { Sid = pack.ID }, -pack.ItemBuyCount, pack.CashCost, pack.FCandyPoint),
            (new LevelUpCharacterReq { Sid = 1 }, level, 0, level * 3 / 1000),
            (new BuyRavaraveReq { Sid = pet.ID }, 0, pet.CashCost, pet.CashCost * 33 / 10),
            (new DrawRavaraveReq { CballClass = 1 }, 3000, 0, 0),
            (new DrawRavaraveReq { CballClass = 2 }, 0, 50, 165),
        ];
        foreach (var (request, coins, gems, points) in purchases)
        {
            // Worked out from the balances just before the request, so a row is checked by its own
            // difference and does not depend on the sum of the earlier ones.
            var expected = (request.ProtocolID, Player.Coin - coins, Player.Cash - gems, Player.FortunePoint + points);
            game.Apply(request);
            Assert.Equal(expected, (request.ProtocolID, Player.Coin, Player.Cash, Player.FortunePoint));
        }
        Assert.Equal((2, 2), (Player.CandyPowerUpLv, db.UsedCharacterLevel));
        AssertAccountMatchesDatabase();
    });

    /// <summary>
    /// Each of the three blocks arms a free purchase through a static flag, sends a request that is
    /// refused for a bad target, then a valid one, then one more. The refusal must not use up the
    /// gift, the valid request must, and the last is charged again and fails because there are no
    /// coins. The flags differ in sense: isShopItem is armed with true, IsGiftVip and PartnerGift
    /// with false.
    /// </summary>
    [Fact]
    public void A_refused_gift_or_raise_comes_with_the_next_purchase_and_only_that_one() => Play(Penniless, game =>
    {
        game.AllowRefusals().ExpectError("Invalid ability level=30");
        OutGameManager.isShopItem = true;
        Assert.Equal(Result.InvalidIndex, game.Apply(new BuyAbilityReq { AbilityType = 3 }));
        Assert.Equal(Result.OK, game.Apply(new BuyAbilityReq()));
        Assert.Equal(Result.NotEnoughMoney, game.Apply(new BuyAbilityReq { AbilityType = 1 }));

        TRPayManager.IsGiftVip = false;
        Assert.Equal(Result.InvalidIndex, game.Apply(new BuyBoosterItemReq { Sid = 99 }));
        Assert.Equal(Result.OK, game.Apply(new BuyBoosterItemReq { Sid = 2 }));
        Assert.Equal(Result.NotEnoughMoney, game.Apply(new BuyBoosterItemReq { Sid = 2 }));

        GameSystem.PartnerGift = false;
        Assert.Equal(Result.InvalidIndex, game.Apply(new LevelUpRavaraveReq { Sid = 99 }));
        Assert.Equal(Result.OK, game.Apply(new LevelUpRavaraveReq { Sid = 1 }));
        Assert.Equal(Result.NotEnoughMoney, game.Apply(new LevelUpRavaraveReq { Sid = 1 }));

        Assert.Equal((30, 5, 2, 0), (Player.PointUpLv, db.GetItemCount(2), db.UsedRavaraveLevel, db.NumCoins));
        AssertAccountMatchesDatabase();
    });

    [Fact]
    public void Gifts_and_one_key_raises_need_no_coins() => Play(Penniless, game =>
    {
        game.AllowRefusals();
        OutGameManager.isShopItem = true;
        game.Apply(new BuyAbilityReq());
        TRPayManager.IsSuperGod = false;
        game.Apply(new BuyBoosterItemReq { Sid = 3 });
        game.Apply(new ZUKLevelupCharacterReq { Sid = 1, OneKeyFull1 = true });
        db.AddGiftRavarave(1);
        // The gift of partner 1, which the player already has, sends a level-up request of its
        // own. This step lets it be answered, so that UsedRavaraveLevel is 2 below.
        game.Step();
        Assert.Equal((30, 5, 10, 2), (Player.PointUpLv, db.GetItemCount(3), Player.GetCharacterLv(1), db.UsedRavaraveLevel));

        // A gift that sends no level-up of its own leaves the next one free; the one after it is charged again.
        db.AddGiftRavarave(5);
        Assert.Equal(Result.OK, game.Apply(new LevelUpRavaraveReq { Sid = 5 }));
        Assert.Equal(Result.NotEnoughMoney, game.Apply(new LevelUpRavaraveReq { Sid = 5 }));
        AssertAccountMatchesDatabase();
    });

    /// <summary>
    /// The level at the time of purchase decides, and the limit includes six: at 5 the mark stays
    /// 0, at 6 it becomes 1.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(6, 1)]
    public void A_character_bought_from_level_six_counts_for_the_task(int level, int mark) => Play(db =>
    {
        Wealthy(db);
        db.Level = level;
    }, game =>
    {
        Assert.Equal(Result.OK, game.Apply(new BuyCharacterReq { Sid = 2, BuyType = 2 }));
        Assert.Equal(mark, db.MaintaskBuyPerson);
    });

    /// <summary>
    /// With Iscash true, runner 1 is refused because it is the one in use. With it false, that
    /// check and the one for ownership are dropped, so 1 and the unowned 2 are both stored. An id
    /// that is not in the character table, 999, is still refused and nothing is stored.
    /// </summary>
    [Theory]
    [InlineData(true, 1, Result.InvalidReq, 0)]
    [InlineData(false, 1, Result.OK, 1)]
    [InlineData(false, 2, Result.OK, 2)]
    [InlineData(false, 999, Result.InvalidIndex, 0)]
    public void A_paid_relief_run_may_name_any_runner_as_the_relief(bool checks, int sid, Result code, int stored) =>
        Play(null, game =>
        {
            AskWalktagWindows.Iscash = checks;
            Assert.Equal((code, stored), (game.AllowRefusals().Apply(new SetNextCharacterReq { Sid = sid }), db.NextCharacterSid));
        });

    /// <summary>
    /// The bought character 2 becomes the selected one and the starter 1 moves to relief. The
    /// relief is also written to the preferences, so the stored key has to agree with the account.
    /// </summary>
    [Fact]
    public void The_first_bought_character_makes_the_starter_the_relief() => Play(Wealthy, game =>
    {
        game.Apply(new BuyCharacterReq { Sid = 2, BuyType = 2 });
        Assert.Equal([1, 2], Player.MyCharacters.Select(character => character.Sid));
        Assert.Equal((2, 1), (Player.SelectCharacter.Data.ID, Player.SelectWalkTagCharacter!.Data.ID));
        Assert.Equal((true, 1), (Player.SendWalkTagCharacterID, PrefsStore.GetInt(Account.SelectedReliefKey)));
    });

    [Fact]
    public void Draws_raise_partners_one_level_at_a_time_until_none_can_be_won() => Play(null, game =>
    {
        // The number of levels the class 4 rows can give. Each draw adds one level, either a new
        // partner or a raise, so the sum is 1 + drawn, where the 1 is the partner held from the
        // start.
        var levels = SKILL.MaxLevel * Datas<CANDYBALL>().Values.Count(row => row.Cball_class == 4);
        for (var drawn = 1; drawn <= levels; drawn++)
        {
            Assert.Equal(Result.OK, game.Apply(new DrawRavaraveReq { CballClass = 4 }));
            Assert.Equal(1 + drawn, Player.MyPartners.Sum(partner => partner.Level));
        }
        Assert.Equal(Result.InvalidReq, game.Apply(new DrawRavaraveReq { CballClass = 4 }));

        // With the partners exhausted, this added coin row is the one prize left in class 4, which
        // makes the draw predictable. It pays 700 on top of 8000, which also shows that the
        // earlier draws took no coins.
        DATA<CANDYBALL>.mDatas[-1] = new() { Cball_class = 4, Cball_source = CANDYBALL.CoinSource, Cball_Prize = 700 };
        game.Apply(new DrawRavaraveReq { CballClass = 4 });
        Assert.Equal(8700, Player.Coin);
        AssertAccountMatchesDatabase();
    });

    [Fact]
    public void A_fortune_candy_pays_coins_for_a_character_that_cannot_rise() => Play(db => db.AddCharacter(1).Level = 9, game =>
    {
        // The table is cut down to one row so that the random draw can have one outcome. The first
        // draw lifts character 1 from level 9 to 10; the second finds it cannot rise and pays
        // MaxLvReward in coins.
        DATA<FORTUNECANDY>.mDatas.Clear();
        DATA<FORTUNECANDY>.mDatas[1] = new() { FcandySource = FORTUNECANDY.FCANDY_SOURCE.CHARACTER, FcandyPrize = 1 };
        game.Apply(new DrawFortuneCandyReq());
        game.Apply(new DrawFortuneCandyReq());
        Assert.Equal((10, 8000 + Get<CHARACTER>(1).MaxLvReward), (db.UsedCharacterLevel, db.NumCoins));
    });

    [Fact]
    public void Taking_all_mail_grants_boosters_and_keeps_board_mail() => Play(null, game =>
    {
        Player.SetMails(
        [
            new() { idx = 1, goodsType = eGoodsType.Item, goodsID = DEFINE_COMMON.BoostItemAll_ID, goodsCount = 3 },
            new() { idx = 2, mailType = eMailType.Board },
        ]);
        // Id 3 matches no mail and must not disturb the rest. The item mail is paid out and leaves
        // the list, while the board mail stays and is marked as read.
        game.Apply(new ReadMailArrayReq { listUid = [1, 2, 3] });
        Assert.Equal(eMailStatus.Read, Assert.Single(Player.Mails).status);
        Assert.Equal([1, 2, 3, 5, 7], Player.MyInfo.ItemInven.Items.Where(item => item.Count == 3).Select(item => item.Sid));
    });

    /// <summary>
    /// Both gifts raise giftcount_energy, but just the one with kkoMsg raises kkomsgdaycount. The
    /// text awaited comes from the confirmation, where the twelve letters of the nickname are cut
    /// to eight and followed by dots.
    /// </summary>
    [Fact]
    public void A_gift_is_counted_and_confirmed_or_sent_with_a_message() => Play(null, game =>
    {
        Player.SetFriends([new() { Suid = 7, Nickname = "Butterscotch" }]);
        game.Ask(new SendEnergyCandyReq { TargetSuid = 7, kkoMsg = true }, Window.OnSendEnergyCandy);
        game.Ask(new SendEnergyCandyReq { TargetSuid = 7 }, Window.OnSendEnergyCandy);
        game.UntilSees("向Buttersc...");
        Assert.Equal((2, 1), (Player.MyInfo.giftcount_energy, Player.MyInfo.kkomsgdaycount));
    });

    [Fact]
    public void The_server_enters_a_run_on_a_candy_alone_and_leaves_the_levels_to_the_lobby()
    {
        using var save = new TestSave();
        // Damaged before the game starts, so a server that read the level sequence while handling
        // EnterGameReq would not answer OK.
        save.BreakContent("levels/levelsequence.txt");
        save.Play(game =>
        {
            game.WithOverlay();
            var candies = db.NumEnergyCandies;
            Assert.Equal(Result.OK, game.Apply(new EnterGameReq { useEnergyCandyCount = 1 }));
            Assert.Equal((candies - 1, candies - 1), (db.NumEnergyCandies, Player.Life));
        });
    }

    static void Wealthy(NetLocalDB db) => (db.NumCoins, db.NumDiamonds) = (1_000_000, 10_000);

    /// <summary>
    /// Beyond taking the coins and candies, this prepares three refusals: time ability at level 30,
    /// character 3 at its top level, and a lottery point of -1 so that a fortune candy cannot be
    /// drawn. Gems are left as they are, so the gem refusals rely on the starting amount being
    /// below the prices.
    /// </summary>
    static void Penniless(NetLocalDB db)
    {
        (db.NumCoins, db.NumEnergyCandies, db.PtTimeLevel) = (0, 0, 30);
        db.AddCharacter(3).Level = SKILL.MaxLevel;
        db.SetLotteryPoint(-1);
    }
}
