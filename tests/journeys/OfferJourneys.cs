/*
 * Checks what packs, countdown gifts, rewarded videos, badges, events and invitations give the
 * player, and that repeated presses or visits do not give it again. Tests act through taps, or
 * call a lobby method directly where a tap could not produce the case. Results are read from the
 * local database (Db) and from Account, which the lobby shows, because a grant has to reach both.
 * Tests about time move the clock within a session or change the save's Now between sessions.
 */
namespace Plumtrack.Tests;

/// <summary>Packs, timed gifts and the rewarded video.</summary>
public class OfferJourneys
{
    static NetLocalDB Db => NetModuleLocal.db;
    static OutGameManager Lobby => OutGameManager.Instance;

    /// <summary>What the player holds besides the starters, in the form the cases below are written in.</summary>
    static string Holdings => string.Join(' ', (string[])
    [
        $"{Db.NumCoins}c", $"{Db.NumDiamonds}g",
        .. Db.CharacterInven.Where(owned => owned.Sid != 1).Select(owned => $"runner{owned.Sid}"),
        .. Db.RavaraveInven.Where(owned => owned.Sid != 1).Select(owned => $"partner{owned.Sid}"),
        .. Db.ItemInven.Where(item => item.Count > 0).OrderBy(item => item.Sid).Select(item => $"booster{item.Sid}x{item.Count}"),
        $"power{Db.PowerUpLevel}", $"vip{Db.IsVip}",
    ]);

    /// <summary>
    /// Expected holdings are the full list apart from the starters with Sid 1, so an extra grant
    /// fails as well as a missing one. Only the new player row has a {0}, filled in below;
    /// formatting leaves the others as they are.
    /// </summary>
    [Theory]
    [InlineData("GiftBox1yuanWindow", "18888c 0g partner21 booster3x5 power1 vip0")]
    [InlineData("GiftBoxredhatWindow", "18888c 0g runner14 partner9 power1 vip0")]
    [InlineData("GiftBoxBinrollWindow", "18888c 0g runner20 partner22 power1 vip0")]
    [InlineData("GiftBoxVipWindow", "3000c 0g booster2x5 power1 vip1")]
    [InlineData("GiftBoxNewplayerWindow", "{0}c 120g booster1x10 booster2x10 power1 vip0")]
    [InlineData("TimeLimitGiftWindowsredhat", "0c 0g runner14 power1 vip0")]
    [InlineData("TimeLimitWindowsbinluo", "0c 0g runner20 power1 vip0")]
    [InlineData("TimeLimitWindowsonekey", "0c 0g power30 vip0")]
    public void An_offer_grants_what_it_says_once(string name, string expected)
    {
        using var save = new TestSave();
        save.Play(game =>
        {
            // Starting from zero makes the final coins and gems equal to what the pack gave.
            game.EnterQuietLobby(db => (db.NumCoins, db.NumDiamonds) = (0, 0));
            var window = Scenes.Require<PopupWindow>("TopLayer/Anchor/" + name);
            window.Show();
            game.Tap(name + "/Get");
            // Calls the handler a second time without going through a tap, as a quick double press
            // might. A second grant would show in the holdings, for example as booster3x10 instead
            // of booster3x5.
            window.Object.Require<Button>("Get").Clicked!();
            // The session ends as a crash, so the next one sees only what had already been stored.
            game.Wait(1).EndsInCrash = true;
            Assert.False(window.IsShow);
            Assert.Equal((Db.NumCoins, Db.PowerUpLevel), (Account.Instance.Coin, Account.Instance.CandyPowerUpLv));
        });
        save.Play(game =>
        {
            game.EnterLobby();
            // The new player pack's coins depend on the price of booster 2: 3000 less its Cost.
            // Reading the price from the table keeps the row right when the price changes.
            Assert.Equal(string.Format(expected, 3000 - SysTable.Get<SysTable.BOOSTER>(2).Cost), Holdings);
        });
    }

    [Fact]
    public void The_starter_packs_window_and_card_show_the_coins_it_gives() => TestGame.Play(game =>
    {
        game.EnterQuietLobby(db => db.NumCoins = 0);
        var window = GiftBoxNewplayerWindow.Self;
        window.Show();
        game.Wait(1);
        // Single also requires that exactly one coin text is on show in the window.
        var shown = CoinsOn(window.Object).Single();
        game.Back().Wait(0.5f).Tap("Packs").Wait(1);
        // The card is found by its caption, and its parent is then searched for the coin text.
        var card = Scenes.Require("TopLayer").GetAllInChildren<Label>().Single(label => label is { Text: "Starter pack", Object.IsActiveInTree: true }).Object.Parent!;
        Assert.Equal(shown.Replace(" coins", ""), CoinsOn(card).Single());

        game.CloseWindows();
        window.Show();
        game.Tap("GiftBoxNewplayerWindow/Get").Until(() => Db.NumCoins > 0);
        // The balance began at 0, so after the grant it equals the pack's coins and can be
        // compared with the text shown before.
        Assert.Equal($"{Db.NumCoins:N0} coins", shown);

        // The texts beside the coin icons that are on show.
        static IEnumerable<string> CoinsOn(SceneObject root) => root.GetAllInChildren<Label>()
            .Where(label => label.Object is { Name: "Text", IsActiveInTree: true } && label.Object.Parent?.Get<Image>("Icon")?.SpriteName == "icon_coin")
            .Select(label => label.Text);
    });

    [Fact]
    public void Packs_taken_from_the_shelf_are_not_offered_again() => TestGame.Play(game =>
    {
        game.EnterQuietLobby().Tap("Packs").Wait(0.5f);
        for (var i = 0; i < 5; i++)
        {
            // The button's name repeats its index, so the loop presses c0/0 to c4/4.
            game.Tap($"c{i}/{i}").Wait(3.5f);
            Assert.False(GiftShelfWindow.Self.Object.Require<Button>($"PackageList/c{i}/{i}").Enabled);
        }

        // One of the five packs already gave this hero, so claiming it here is refused with a
        // message.
        game.Tap("Offers/RedHood").Tap("Claim for free").UntilSees("You already have this hero.").Tap("OK").Back().Wait(0.5f);
        OutGameLoader.mRandomNumber = false;
        // One call without an offer would prove little, so the notice's end is repeated thirty
        // times before looking for a pack.
        for (var i = 0; i < 30; i++)
        {
            Lobby.NoticeEnd1();
        }

        Assert.False(game.Wait(0.5f).Sees("Claim for free"));
    });

    [Fact]
    public void Taking_the_pack_of_a_tried_runner_starts_the_run() => TestGame.Play(game =>
    {
        game.EnterQuietLobby().Tap("PlayButton").Wait(0.5f).Tap("PlayMenu/WalkTagCharacter").Tap("StartButton");
        game.Tap("GiftBoxredhatWindow/Get").UntilScene("GameLoading");
        // Runner 14 is the one the pack grants, and the run must start with that runner rather
        // than the one selected before.
        Assert.Equal((14, true), (Db.UsedCharacterSid, OutGameManager.startgame));
        // Sequences are compared in order, so a missing, repeated or swapped log entry fails. The
        // prefix filter leaves out unrelated entries.
        Assert.Equal(["click_020", "click_020_1", "click_020_1_1", "click_020_0"],
            game.Logged.Where(id => id.StartsWith("click_020")));
    });

    [Fact]
    public void The_gift_of_the_day_takes_turns() => TestGame.Play(game =>
    {
        // A first visit at noon draws the figure of gifts left from the hour; a pack taken shows one fewer than drawn.
        game.EnterQuietLobby();
        Assert.InRange(Db.GiftTimeLimit, 701, 725);
        Assert.True(game.Sees($"Today left {Db.GiftTimeLimit} (Total 1000)"));
        game.Tap("TimeLimitGift").Tap("GiftBoxredhatWindow/Get").Wait(3.5f);
        // The stored figure stays as drawn and only the text drops: with 710 stored, the label
        // reads 709.
        Assert.InRange(Db.GiftTimeLimit, 701, 725);
        Assert.True(game.Sees($"Today left {Db.GiftTimeLimit - 1} (Total 1000)"));
        // On the same day, the gift answers with a message instead of opening the pack again.
        game.Tap("TimeLimitGift").UntilSees("The gift has been purchased").Tap("OK");

        game.MoveClock(TimeSpan.FromDays(3)).Tap("TimeLimitGift").Wait(2);
        // Three days on, the gift is the one that raises the candy power to 30, the same result as
        // the TimeLimitWindowsonekey case above.
        Assert.Equal(30, Account.Instance.CandyPowerUpLv);
        game.MoveClock(TimeSpan.FromDays(1)).Load("OutGame").Tap("TimeLimitGift").UntilSees("Truffle pack");
    });

    [Fact]
    public void The_countdown_counts_each_second_once_across_visits()
    {
        using var save = new TestSave();
        save.Play(game =>
        {
            // The countdown starts at 480 seconds. Three minutes off leaves 5:00, and two more
            // seconds give 4:58.
            game.EnterQuietLobby(db => db.NumEnergyCandies = 1).MoveClock(TimeSpan.FromMinutes(3)).UntilSees("00:04:58", 3);
            game.Tap("CountdownGift").UntilSees("Not yet available!").Tap("OK");
        });
        save.Now += TimeSpan.FromMinutes(2);
        save.Play(game =>
        {
            // Two minutes away bring 4:58 down to at most 2:58, and the wait lets it run into the
            // 2:40s. Counting the absence twice would leave less than a minute. The last digit is
            // left off so that any second from 2:40 to 2:49 matches.
            game.EnterQuietLobby().UntilSees("00:02:4", 10).MoveClock(TimeSpan.FromMinutes(3));
            // Taking the first gift starts the next stage at fifteen minutes. The crash then
            // checks that this new stage was stored at once.
            game.Step().Tap("CountdownGift").UntilSees("Biscuit Girl").UntilSees("00:14:59", 2).EndsInCrash = true;
        });
        // Fifteen minutes away are exactly what the second stage needs, so its gift is ready on
        // entry.
        save.Now += TimeSpan.FromMinutes(15);
        save.Play(game =>
        {
            game.EnterQuietLobby().Tap("CountdownGift").UntilSees("23:26:3", 2).Wait(3);
            game.MoveClock(TimeSpan.FromDays(1)).Step().Tap("CountdownGift").UntilSees("Cow Rider");
            // The three stages gave runner 2, partner 5 and runner 11. Holdings lists runners
            // before partners, whatever order they were granted in.
            Assert.Contains("runner2 runner11 partner5", Holdings);

            // The last stage stays ready: its marker is back at once, and the draw's caption waits for the first draw.
            Assert.True(game.Step().Sees("Tap to collect!"));
            Assert.False(game.Sees("Draw a partner!"));

            // The best draw asks the level of each partner of its classes, and the player has none of them.
            game.ExpectError("Account.GetPartnerLv(").Tap("CountdownGift").Until(() => RavaravePickWindow.Self.Object.Active);
            Assert.True(game.Sees("Draw a partner!"));
        });
    }

    // A clock that was wrong at the last visit leaves the countdown where it was.
    [Theory]
    [InlineData("9999-12-31T23:59:59.0000000")]
    [InlineData("0001-01-01T00:00:00.0000000")]
    public void A_last_visit_that_cannot_have_been_counts_as_now(string stored) => TestGame.Play(game =>
    {
        // The two cases are the latest and earliest whole seconds a DateTime can hold. Taking the
        // difference to now at face value would finish the countdown or stretch it enormously.
        PrefsStore.SetString("begin", stored);
        game.EnterQuietLobby(db => db.NumEnergyCandies = 1).UntilSees("00:07:5", 3);
        // The full 480 seconds are still stored, while the label has begun to count down from
        // 8:00.
        Assert.Equal(480, PrefsStore.GetInt("Countdown"));
        game.Tap("CountdownGift").UntilSees("Not yet available!");
    });

    // The grants bring the database and the main lists up to date; the relief runners and the partner's level follow them.
    [Fact]
    public void The_countdown_gifts_show_at_once_in_the_relief_list_and_at_their_level() => TestGame.Play(game =>
    {
        // Set before the lobby opens, so the first gift is ready on entry.
        PrefsStore.SetInt("Countdown", 0);
        // Partner 5 is already owned, so the second gift raises its level to 2 instead of adding
        // it.
        game.EnterQuietLobby(db => db.AddRavarave(5)).Step(2);
        game.Tap("CountdownGift").UntilSees("Biscuit Girl");
        Assert.Equal([1], WalkTagSlot.mDatas.Select(row => row.ID));

        game.MoveClock(TimeSpan.FromMinutes(16)).Step(2).Tap("CountdownGift").UntilSees("Treasure Chest");
        Assert.Equal((2, 2), (Db.GetRavarave(5)!.Level, Account.Instance.GetPartnerLv(5)));

        // A press before its time grants nothing, so nothing is rebuilt, and the showcase draws nothing.
        var drawn = Rng.State;
        Scenes.FindAll<TheCountdown>().Single().getMyGift();
        // Any random draw would change the generator's state, so an equal state shows that nothing
        // was drawn.
        Assert.Equal(drawn, Rng.State);
    });

    // The charge of energy candies starts again after every check, which must not give the gift's seconds back.
    [Fact]
    public void The_countdown_runs_on_when_the_candy_charge_starts_again() => TestGame.Play(game =>
    {
        game.EnterQuietLobby(db => db.NumEnergyCandies = 1).MoveClock(TimeSpan.FromMinutes(3)).UntilSees("00:04:5", 3);
        // Restarts the candy charge from now. If the gift were counted from this date, the three
        // minutes would come back and the label would read 7:5x.
        Account.Instance.EnergyCandyInfo.energyCandyCount_date = Clock.Now;
        Assert.True(game.Step().Sees("00:04:5"));
    });

    [Fact]
    public void A_video_pays_once_when_watched_to_the_end()
    {
        using var save = new TestSave();
        save.Play(game =>
        {
            game.EnterQuietLobby(db => db.NumDiamonds = 0).Tap("community").UntilSees("Rewarded Ad loading now").Tap("OK");
            // For the first 30 seconds there must be neither a video to skip nor a ready badge;
            // the next line allows 4 more.
            Assert.False(game.Wait(30).CanTap("Skip") || Lobby.adsAlert.Active);
            // The first video is skipped after five seconds and must pay nothing.
            game.Until(() => Lobby.adsAlert.Active, 4).Tap("community").Wait(5).Tap("Skip").Wait(7);
            Assert.Equal((0, false), (Account.Instance.Cash, Lobby.adsAlert.Active));

            game.Tap("community").Until(() => !CartoonWindow.Self.IsShow, 11);
            // The second video ran to its end and closed by itself. Hiding it again must not pay a
            // second time.
            CartoonWindow.Self.Hide();
            VidraAdsControl.Instance.ShowRewardedAd(EzAdsChannel.AdNetwork);
            game.Wait(12).EndsInCrash = true;
            Assert.True(VidraAdsControl.Instance.IsRewardedAdReady(EzAdsChannel.AdNetwork));
        });
        save.Play(game =>
        {
            game.EnterLobby();
            // Gems began at 0, so the skipped video, the finished one, the extra Hide and the one
            // shown directly add up to a single payment of 10.
            Assert.Equal(10, Account.Instance.Cash);
        });
    }

    [Fact]
    public void Badges_follow_points_and_coins_until_the_shops_were_seen() => TestGame.Play(game =>
    {
        game.EnterQuietLobby(db => db.NumCoins = 100_000);
        // The badge shows one per full hundred points, up to 3: 99 hides it, 299 gives 2 and 1000
        // still gives 3.
        foreach (var (points, shown) in ((int, string?)[])[(99, null), (100, "1"), (299, "2"), (1000, "3")])
        {
            Db.mLotteryPointNifo.mLotteryPoint = points;
            Lobby.LotteryAlert();
            Assert.Equal(shown, Lobby.lotteryAlert.Active ? Lobby.lotteryLable.Text : null);
        }

        Assert.True(Lobby.shopflag.Active && Lobby.shopflaglabel1.Active);
        Assert.Equal(10, shopflag.Instance.levelflag.Concat(shopflag.Instance.levelflag1).Count(badge => badge.Active));
        // Visits both the runner and partner shops, since each has badges of its own.
        game.Tap("Runners").Wait(0.5f).Tap("Partners").Wait(0.5f).Back().Wait(0.5f);
        Assert.False(Lobby.shopflag.Active || Lobby.shopflaglabel.Active || shopflag.Instance.levelflag1[0].Active);
    });

    [Fact]
    public void A_check_joins_or_completes_one_running_event() => TestGame.Play(game =>
    {
        game.EnterQuietLobby();
        var now = NetUtil.serverTime;
        // Event 1 ends the moment it starts, event 2 is already joined, and event 3 is running but
        // not joined, so only event 3 can be joined.
        Account.Instance.EventListRes = new EventListRes
        {
            listEvent =
            [
                Event(1, eConditionType.PRESENT, days: 0), Event(2, eConditionType.USER_LV), Event(3, eConditionType.PRESENT),
            ],
            listMyEvent = [new MyEventInfo { idx = 2 }],
        };

        // The local server answers neither request, so the answer is given by hand.
        Lobby.AddMyEvent(new KIRO.ReqAndRes(1, new EventStartReq { eventidx = 3 }) { Result = (short)Result.Success });
        Assert.Equal([2, 3], Account.Instance.EventListRes.listMyEvent.Select(progress => progress.idx));
        // Joining leads straight to another request, seen here by its waiting window.
        Assert.True(NetReqWindow.Self.shown);

        Account.Instance.CompleteMyEvent(3);
        NetReqWindow.Self.Hide();
        Lobby.CheckEvent();
        // Event 3 is now complete and nothing else is due, so the check sends no request. The
        // window was hidden first so that an old one could not be mistaken for a new one.
        Assert.False(NetReqWindow.Self.shown);

        DataEventInfo Event(int idx, eConditionType condition, int days = 1) =>
            new() { idx = idx, conditionType = condition, conditionValue = 2, startDate = now, endDate = now.AddDays(days) };
    });

    [Fact]
    public void The_review_is_asked_for_at_the_fourth_chance_and_invitations_pay() => TestGame.Play(game =>
    {
        game.EnterQuietLobby();
        for (var chance = 1; chance <= 4; chance++)
        {
            Lobby.StartRoutine(Lobby.ShowReviewWindow());
            // The first three chances must stay silent; only the fourth shows the request.
            Assert.Equal(chance == 4, game.Wait(0.6f).Sees("Please register your review."));
        }

        // Once it has asked, the count restarts below zero instead of at 0.
        Assert.Equal(-7, PrefsStore.GetInt("ReviewPlayCount", 0));
        // Takes the coin reward from the table, so the test does not depend on particular amounts.
        var reward = SysTable.Datas<SysTable.INVITEREWARD>().Values
            .First(row => row.reward_type == SysTable.INVITEREWARD.TYPE.Coin);
        Account.Instance.InviteKKOFriendCount = reward.invitecount;
        Lobby.InviteKKOFriendEvent();
        // The reward is added to Account's coins while the database keeps its figure, which
        // therefore serves as the balance before the reward.
        Assert.Equal(Db.NumCoins + reward.reward_count, Account.Instance.Coin);
    });
}
