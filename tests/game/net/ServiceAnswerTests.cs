/*
 * Hands finished answers straight to the handlers of NetReqWindow, without asking a server, and
 * checks what they do with them. Each test first enters a quiet lobby, because the handlers update
 * its top bar and open windows there. The results are then read from Player and from the texts on
 * screen.
 */
using static Plumtrack.Tests.LobbyPlay;

namespace Plumtrack.Tests;

public class ServiceAnswerTests
{
    [Fact]
    public void A_coupon_grants_its_rewards_in_memory_and_shows_them() => TestGame.Play(game =>
    {
        const int Newcomer = 2;
        game.EnterQuietLobby();
        var (coins, gems, stored) = (Player.Coin, Player.Cash, Db.NumCoins);
        Assert.Equal(0, Player.GetCharacterLv(Newcomer));
        Assert.NotEmpty(CharacterSlot.mSlots);
        // Set beforehand, so that finding the flags false afterwards proves the handler went
        // through the slots.
        CharacterSlot.mSlots.ForEach(slot => slot.mIsChanged = true);

        NetReqWindow.Self.OnUsingCoupon(new KIRO.ReqAndRes(1, new UsingCouponReq())
        {
            Res = new UsingCouponRes
            {
                couponname = "Spring",
                listReward =
                [
                    new GoodsInfo { goodstype = eGoodsType.Coin, goodscount = 100 },
                    new GoodsInfo { goodstype = eGoodsType.Diamond, goodscount = 5 },
                    new GoodsInfo { goodstype = eGoodsType.Character, goodsid = Newcomer },
                ],
            },
        });

        // The answer changes the account in memory; the coins in the database must still equal the
        // amount stored before.
        Assert.Equal((coins + 100, gems + 5, 1, stored), (Player.Coin, Player.Cash, Player.GetCharacterLv(Newcomer), Db.NumCoins));
        Assert.All(CharacterSlot.mSlots, slot => Assert.False(slot.mIsChanged));
        game.UntilSees("Spring\n礼包领取成功");
        Assert.Equal($"{gems + 5:N0}", Lobby.TopBar.mCash.Text);
    });

    [Fact]
    public void Deleting_a_friend_takes_only_the_first_line_with_their_id_off_the_list() => TestGame.Play(game =>
    {
        game.EnterQuietLobby();
        // Two entries share id 7, so the expected rest of [8, 7] tells removing the first match
        // from removing all matches.
        Player.SetFriends([new FriendInfo { Suid = 7, Nickname = "Ada" }, new FriendInfo { Suid = 8 }, new FriendInfo { Suid = 7 }]);

        NetReqWindow.Self.OnDeleteFriend(new KIRO.ReqAndRes(1, new DeleteFriendReq { DelFriendSuid = 7 }) { Res = new DeleteFriendRes() });

        Assert.Equal([8, 7], Player.Friends!.Select(friend => friend.Suid));
        Assert.Null(Player.Friends!.Find(friend => friend.Nickname == "Ada"));
        game.UntilSees("已删除");
    });

    /// <summary>
    /// Day 1 pays coins, day 2 candies and day 4 gems, while day 9 has no reward of its own. The
    /// 100 fortune points come on all four.
    /// </summary>
    [Theory]
    [InlineData(1, 1000, 0, 0)]
    [InlineData(2, 0, 0, 3)]
    [InlineData(4, 0, 5, 0)]
    [InlineData(9, 0, 0, 0)]
    public void Attendance_adds_fortune_points_and_the_day_s_reward_and_shows_the_counters(
        short day, int coins, int gems, int candies) => TestGame.Play(game =>
    {
        game.EnterQuietLobby(db => db.HoldCandies(3));
        var before = (Player.Coin, Player.Cash, Player.Life, Player.FortunePoint, Clock.Now);

        NetReqWindow.Self.OnAttendance(new KIRO.ReqAndRes(1, new AttendanceReq()) { Res = new AttendanceRes { attendanceCount = day } });

        Assert.Equal((before.Coin + coins, before.Cash + gems, before.Life + candies, before.FortunePoint + 100, day),
            (Player.Coin, Player.Cash, Player.Life, Player.FortunePoint, Player.MyInfo.attendance_count));
        Assert.Equal(($"{Player.Cash:N0}", $"+{Player.Life}"), (Lobby.TopBar.mCash.Text, Lobby.TopBar.mLifeCountText.Text));
        Assert.InRange(Player.MyInfo.attendance_date, before.Now, Clock.Now);
        Assert.True(EventAttendanceWindow.Self.IsShow);
    });
}
