/*
 * Enters the lobby with its pop-ups switched on and follows the attendance rewards, the offers,
 * the naming of a new player and the notices. Balances are compared both in Account.Instance,
 * which the screens use, and in the local database, which outlives a session. The round of ten
 * days runs on one TestSave whose clock is moved between sessions, while the other tests use a
 * single session. Some tests call a window's methods directly to try what a tap could not reach.
 */
namespace Plumtrack.Tests;

/// <summary>The pop-ups that meet the player in the lobby, and the attendance round among them.</summary>
public class GreetingJourneys
{
    static NetLocalDB Db => NetModuleLocal.db;

    [Fact]
    public void Ten_days_with_a_gap_and_a_new_year_pay_each_reward_once()
    {
        (int Coins, int Gems)[] round = [(1000, 0), (2000, 0), (3000, 0), (0, 8), (5000, 0), (0, 10), (6666, 0)];
        // The clock starts in the last week of December, so the nine daily claims cross into the
        // new year, where a day number that starts again could break the count.
        using var save = new TestSave { Now = new DateTime(2026, 12, 27, 18, 0, 0) };
        var (coins, gems) = (0, 0);
        // A session of its own empties the purse, so the running totals can start from zero.
        save.Play(game => game.WithPlayer(db => (db.NumCoins, db.NumDiamonds) = (0, 0)));
        for (var claim = 0; claim < 9; claim++)
        {
            (coins, gems) = (coins + round[claim % 7].Coins, gems + round[claim % 7].Gems);
            var isLast = claim == 6;
            save.Play(game =>
            {
                game.EnterLobbyWithPopups().UntilSees("Your daily treat is ready!");
                var candies = Account.Instance.Life;
                game.Tap("Claim").UntilSees("Yum!");
                Assert.Equal((coins, gems), (Account.Instance.Coin, Account.Instance.Cash));
                // Only the seventh claim also brings five energy candies.
                Assert.Equal(candies + (isLast ? 5 : 0), Account.Instance.Life);

                // The tip is still open.
                game.EndsInCrash = true;
            });
            // The session before ended in a crash with the reward's tip still open. A second visit
            // on the same day must find the claim stored, offer no other and leave the totals
            // alone.
            save.Play(game =>
            {
                game.EnterLobbyWithPopups().UntilSees("VIP pack");
                Assert.False(TRAttendanceWindow.Self.IsShow);
                Assert.Equal((coins, gems), (Db.NumCoins, Db.NumDiamonds));
            });
            // One day is left out after the second claim. The third claim still pays 3000 coins,
            // so a gap does not send the player back to the first reward.
            save.Now += TimeSpan.FromDays(claim == 1 ? 2 : 1);
        }

        save.Play(game =>
        {
            game.EnterLobby();
            // These are the items of the seventh claim, and the counts show that they were granted
            // once in the nine.
            Assert.Equal([3, 3, 2], ((int[])[2, 5, 3]).Select(Db.GetItemCount));
        });
    }

    [Theory]
    [InlineData(1, "You get 647 coins: there is no room for more.")]
    [InlineData(3, "You get 3 gems: there is no room for more.")]
    [InlineData(6, "You get 647 coin, 5 energy candies, 3 rocket ball, 3 Shield, 2 relay race: there is no room for more.")]
    public void A_claim_at_the_limit_of_a_balance_says_what_it_added(int claims, string told) => TestGame.Play(game =>
    {
        // The stored number of claims selects the next reward. With 1 that is 2000 coins, of which
        // only 647 fit below the largest int; with 3 it is 8 gems, of which 3 fit. The sum must
        // stop at the limit and not overflow.
        PrefsStore.SetInt("getday", claims);
        game.EnterLobbyWithPopups(db => (db.NumCoins, db.NumDiamonds) = (int.MaxValue - 647, int.MaxValue - 3)).Tap("Claim");
        game.UntilSees(told);
        Assert.Contains(int.MaxValue, new[] { Account.Instance.Coin, Account.Instance.Cash });
    });

    // The reward of a claim takes the attendance window's place on the screen, with no title or close button of that window
    // left standing out around it.
    [Fact]
    public void A_claims_reward_covers_the_whole_attendance_window() => TestGame.Play(game =>
    {
        game.EnterLobbyWithPopups().Tap("Claim").Until(() => BonusTipWindow.Self.IsShow).Wait(1);
        // Joins the bounds of the window's visible widgets. Aggregate has no seed, so a window
        // with none throws instead of passing unnoticed.
        static Rect Extent(PopupWindow window) =>
            window.Object.GetAllInChildren<Widget>().Where(part => part.Object.IsActiveInTree && part.Alpha > 0)
                .Select(part => part.Bounds).Aggregate((all, part) => all.Union(part));
        var (tip, attendance) = (Extent(BonusTipWindow.Self), Extent(TRAttendanceWindow.Self));
        // The union equals the tip only if the attendance window lies wholly inside it.
        Assert.True(tip.Union(attendance) == tip, $"The attendance window reaches {attendance} around the reward's {tip}");
    });

    [Fact]
    public void The_sign_in_days_show_their_counts_in_plain_digits() => TestGame.Play(game =>
    {
        game.EnterLobbyWithPopups().Until(() => TRAttendanceWindow.Self.IsShow).Step();
        Assert.Equal(["X1000", "X2000", "X3000"],
            TRAttendanceSlot.mSlots.OrderBy(slot => slot.mIndex).Take(3).Select(slot => slot.mCountLabel.Text));
    });

    [Fact]
    public void A_returning_player_is_led_from_attendance_through_an_offer_to_the_lobby() => TestGame.Play(game =>
    {
        game.EnterLobbyWithPopups().Tap("Claim").Tap("BonusTipWindow/Ok");
        var coins = Db.NumCoins;
        // Claiming again by a direct call, past the closed window, must pay nothing.
        TRAttendanceWindow.Self.Get();
        Assert.Equal(coins, Db.NumCoins);
        Assert.Equal(20, Db.mLotteryPointNifo.mLotteryPoint);
        game.Tap("GiftBoxVipWindow/CloseButton").Tap("PlayButton").Until(() => game.CanTap("StartButton"));

        // A later visit: one offer at most, and rows of this scene only.
        OutGameLoader.mRandomNumber = false;
        game.Load("OutGame").Wait(1);
        // The slot lists are static, so rows kept from the scene before the reload would show up
        // here as higher counts.
        Assert.Equal((7, 9), (TRAttendanceSlot.mSlots.Count, TRMainTaskSlot.mSlots.Count));
        Assert.True(game.Sees("Claim for free"));
        game.Back().Tap("PlayButton").Until(() => game.CanTap("StartButton"));
    });

    [Fact]
    public void A_new_player_picks_an_allowed_name_and_reaches_the_lobby() => TestGame.Play(game =>
    {
        game.EnterLobby().SkipsOffers = false;
        GameSystem.Guide = true;
        game.Load("OutGame").Tap("Head3");
        var input = CreateUserWindow.Self.InputLabel;

        input.Text = "   ";
        game.Tap("Enter").UntilSees(StringTable.Get(1167)!).Tap("OK");
        input.Text = Helper.LoadTextAsset("Tables/ban").ReadLine()!;
        game.Tap("Enter").UntilSees(StringTable.Get(1166)!).Tap("OK");
        Assert.False(Helper.checkName(input.Text));

        // The leading space is deliberate: the name is accepted and must be kept as typed, on both
        // boards and in the database.
        input.Text = " Pip";
        game.Tap("Enter").Tap("TRAttendanceWindow/CloseButton").Tap("GiftBoxVipWindow/CloseButton");

        // Both boards were first built under the name the player had before choosing one.
        game.Wait(1);
        Assert.Contains(Scenes.FindAll<FriendSlot>(), row => row.mSelfName.Object.IsActiveInTree && row.mSelfName.Text == " Pip");
        game.Tap("Ranking").Wait(1);
        Assert.Contains(Scenes.FindAll<GameFriendSlot>(), row => row.mSelfName.Object.IsActiveInTree && row.mSelfName.Text == " Pip");
        game.Back().Tap("PlayButton");
        Assert.Equal((" Pip", " Pip", 3), (Db.Nickname, Account.Instance.MyInfo.Nickname, Db.UserHeadId));
    });

    [Fact]
    public void A_notice_opens_only_its_own_link_and_only_a_web_page() => TestGame.Play(game =>
    {
        game.EnterQuietLobby();
        string[] links = ["https://news.test/first", "https://news.test/second", "file:///bin/sh"];
        Account.Instance.mNoticeList = [.. links.Select((link, i) =>
            new DataNoticeInfo { idx = i + 1, link_url = link, image_url = "http://news.test/missing.png" })];
        NoticeData.DataLoad();
        NoticeData.CheckData();
        // The deletion is followed by another load, so the notice has to stay away because of its
        // stored state.
        NoticeData.AddData(1, NoticeData.NoticeState.Delete);
        NoticeData.DataLoad();
        var window = NoticeWindow.Instance;

        window.RespectivelyShow(1);
        Assert.False(window.IsShow);
        foreach (var idx in (int[])[2, 3])
        {
            // Both notices get their button pressed, but only the second has a web link. The third
            // points to a local file and must open nothing, which the list of opened pages
            // confirms.
            window.RespectivelyShow(idx);
            window.BoardButton();
        }

        Assert.Equal([links[1]], game.Platform.OpenedPages.Select(page => page.ToString()));
        game.Tap("NoticeWindow/CloseButton").Wait(0.5f);
        window.Show();
        Assert.Equal((true, 1), (window.IsShow, window.currentImageIndex));
    });
}
