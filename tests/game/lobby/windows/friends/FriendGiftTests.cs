/*
 * Plays the gift and delete windows of the friend list and checks the daily limits they keep in
 * the player's account. Each test runs inside InLobby, which hands over a quiet lobby with an
 * empty friend list; the test then sets counts and dates on Player.MyInfo, opens a window through
 * its Self instance and taps Ok. Give does that tap for gifts and returns once the message window
 * is up and the waiting overlay is down. Counts, windows and the selected friend are shared state,
 * so they are set before the window that reads them is used.
 */
using static Plumtrack.Tests.FriendPlay;

namespace Plumtrack.Tests;

public class FriendGiftTests
{
    const long Suid = 4021;

    static LBSlot Entry(string uid = "4021", string name = "Toffee") => new() { uid = uid, name = name, lv = 9 };

    /// <summary>
    /// The stored date decides whether the count still holds. With 49 given today the gift goes out
    /// and makes 50; with 50 today it is refused and the count stays; 50 dated yesterday starts
    /// over, so this gift makes it 1.
    /// </summary>
    [Theory]
    [InlineData(49, 0, 50, false)]
    [InlineData(50, 0, 50, true)]
    [InlineData(50, -1, 1, false)]
    public void Gifts_stop_at_fifty_a_day_and_start_again_the_next(short given, int daysAgo, short counted, bool refused) =>
        InLobby(game =>
        {
            var me = Player.MyInfo;
            Player.SetFriends([Friend(Suid, "Toffee", messenger: 0)]);
            (me.giftcount_energy, me.giftdate_energy) = (given, Clock.Now.AddDays(daysAgo));
            (me.giftcount_fpoint, me.giftdate_fpoint) = (given, Clock.Now.AddDays(daysAgo));

            CandySendWindow.Self.Show(Suid, "Toffee");
            Give(game, "CandySendWindow");
            Assert.Equal((counted, refused ? "에너지캔디는 하루에 50번만 보낼 수 있어요." : "向Toffee\n赠送了能量糖果"),
                (me.giftcount_energy, OkWindow.Self.mText.Text));

            // The first message has to be closed here, or the next Give would find OkWindow
            // already showing and return before the second answer came.
            game.Tap("OkWindow/Button").Wait(0.5f);
            // Selects the friend beforehand, so that the last check can tell a selection kept
            // after a refusal from one cleared by a sent gift.
            OutGameManager.Instance.SetFriendDetail(Entry());
            FortunePointSendWindow.Self.Show(Entry());
            Give(game, "FortunePointSendWindow");
            Assert.Equal((counted, refused ? "포춘점수는 하루에 50번만 보낼 수 있어요." : "已向Toffee\n赠送了幸运点数"),
                (me.giftcount_fpoint, OkWindow.Self.mText.Text));

            // The friend's view, which the gift was given from, closes once the gift has gone.
            Assert.Equal(refused, OutGameManager.Instance.mSelectFrindInfo != null);
        });

    [Fact]
    public void Fortune_points_go_nowhere_for_an_entry_whose_id_is_no_number() => InLobby(game =>
    {
        Player.MyInfo.giftcount_fpoint = 3;
        Player.MyInfo.giftdate_fpoint = Clock.Now;
        FortunePointSendWindow.Self.Show(Entry(uid: "kakao-4021"));
        game.Wait(0.5f).Tap("FortunePointSendWindow/Ok").Wait(1);
        // The count stays at 3 and no message comes up, yet the send window still closes on Ok.
        Assert.Equal((3, false, false), (Player.MyInfo.giftcount_fpoint, OkWindow.Self.IsShow, FortunePointSendWindow.Self.IsShow));
    });

    /// <summary>
    /// Nine characters fit whole; the tenth makes the name drop to its first eight with three dots
    /// behind them.
    /// </summary>
    [Theory]
    [InlineData("Marshmall", "Marshmall")]
    [InlineData("Marshmallo", "Marshmal...")]
    public void A_gift_names_its_friend_in_nine_characters_at_most(string name, string shown) => InLobby(game =>
    {
        CandySendWindow.Self.Show(Suid, name);
        FortunePointSendWindow.Self.Show(Entry(name: name));
        Assert.StartsWith($"\"{shown}\"님에게\n", CandySendWindow.Self.mName.Text);
        Assert.StartsWith($"\"{shown}\"님에게\n", FortunePointSendWindow.Self.mText.Text);
        // Both windows are open, and each Back closes one of them, with a wait for it to go.
        game.Wait(0.5f).Back().Wait(0.5f).Back().Wait(0.5f);
        Assert.False(CandySendWindow.Self.IsShow || FortunePointSendWindow.Self.IsShow);
    });

    /// <summary>
    /// The limit is passed only above ten: a count of 10 is let through, 11 is refused. A count of
    /// 15 from yesterday is reset to 0, and the tap itself adds nothing in any case.
    /// </summary>
    [Theory]
    [InlineData(10, 0, false, 10)]
    [InlineData(11, 0, true, 11)]
    [InlineData(15, -1, false, 0)]
    public void Deleting_a_friend_sends_nothing_and_is_refused_past_ten_a_day(short deleted, int daysAgo, bool refused,
        short counted) => InLobby(game =>
    {
        var me = Player.MyInfo;
        (me.frienddelete_count, me.frienddelete_date) = (deleted, NetUtil.serverTime.AddDays(daysAgo));
        DelGameFriendSendWindow.Self.Show(Entry(name: "Licorice Lou the Third"));
        Assert.Equal("Are you sure delete friend Licorice Lou the Third?", DelGameFriendSendWindow.Self.mText.Text);

        game.Wait(0.5f).Tap("DelGameFriendSendWindow/Ok").Wait(0.5f);
        // The window lets go of its friend whether the deletion was refused or not.
        Assert.Equal((refused, counted, null), (OkWindow.Self.IsShow, me.frienddelete_count, DelGameFriendSendWindow.Self.mInfo));
        Assert.Equal(refused, game.Sees(StringTable.Get(95)!));
    });

    static void Give(GameDriver game, string window) =>
        game.Wait(0.5f).Tap($"{window}/Ok").Until(() => OkWindow.Self.IsShow && !Overlay.shown);
}
