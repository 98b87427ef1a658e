/*
 * Follows a boast from the friend list through the question to the notice, once in the lobby and
 * once after a run. The two places have separate windows and slot types, but both read the friends
 * set by Player.SetFriends, which must come before the list is shown. A disabled button marks a
 * friend who refused or has already been sent a boast.
 */
using static Plumtrack.Tests.FriendPlay;

namespace Plumtrack.Tests;

public class BoastTests
{
    const long Bella = 11;
    const long Rex = 12;
    const string Portrait = "http://pictures.test/bella";

    /// <summary>
    /// Four entries of which two may be listed: the player's own and the one with messenger 0 drop
    /// out. That leaves Bella in row 0 and Rex, who refuses messages, in row 1.
    /// </summary>
    static List<FriendInfo> Friends() =>
    [
        Friend(Account.OwnEntrySuid, "Me"),
        Friend(Bella, "Butterscotch Bella", flags: HidesPortrait, url: Portrait),
        Friend(Rex, "Rock Candy", flags: (byte)eFriendBlockType.eKKOMsg_FromKKO),
        Friend(13, "Only in the game", messenger: 0),
    ];

    [Fact]
    public void A_friend_who_refuses_messages_is_told_apart_until_the_list_is_opened_again() => InLobby(game =>
    {
        Player.SetFriends(Friends());
        var list = BoastSendWindowFromOutGame.Self;
        list.Show();
        game.Wait(0.5f);
        Assert.Equal([Bella, Rex], BoastSendSlot.mDatas.Select(friend => friend.Suid));

        // Drawing the rows again brings back none of those hidden past the end, not even for a step.
        BoastSendSlot.ResetAll();
        Assert.All(BoastSendSlot.mSlots.Where(row => row.mIndex >= 2), row => Assert.False(row.Object.Active));

        // The messenger shows its friends' portraits whatever they hide in the game.
        Assert.Equal(Portrait, BoastSendSlot.mSlots.Single(row => row.mIndex == 0).mIcon.TextureName);

        game.Tap("BoastSendSlot1/Btn").Wait(0.5f);
        // Names are cut to eight characters plus dots: "Rock Candy" becomes "Rock Can...".
        Assert.Equal("Rock Can...님에게\n자랑하기를 카카오톡 메시지로\n보낼까요?", BoastSendAskWindowFromOutGame.Self.mText.Text);
        game.Tap("BoastSendAskWindowFromOutGame/Ok").Wait(0.5f);
        Assert.Equal("메시지 수신을 거부한 유저입니다.", OkWindow.Self.mText.Text);
        // The refusal disables Rex's button and leaves Bella's alone.
        Assert.Equal([true, false], Buttons());

        game.Tap("OkWindow/Button").Wait(0.5f).Tap("BoastSendSlot0/Btn").Wait(0.5f).Tap("BoastSendAskWindowFromOutGame/Ok").Wait(0.5f);
        Assert.False(OkWindow.Self.IsShow || BoastSendAskWindowFromOutGame.Self.IsShow);

        // Closing and showing the list again forgets the refusal, so both buttons work.
        list.Hide();
        game.Wait(0.5f);
        list.Show();
        game.Wait(0.5f);
        Assert.Equal([true, true], Buttons());

        // The server's answer to a boast disables that friend too.
        game.Ask(new BoastReq { TargetSuid = Bella }, Overlay.OnBoast);
        game.Step();
        Assert.Equal("已向Buttersc...\n发送了kakao信息\n炫耀你的成绩", OkWindow.Self.mText.Text);
        Assert.Equal([false, true], Buttons());

        // The slots need not be stored in row order, so they are sorted before the first two are
        // read.
        static bool[] Buttons() => [.. BoastSendSlot.mSlots.OrderBy(row => row.mIndex).Take(2).Select(row => row.mBtn.Enabled)];
    });

    [Fact]
    public void The_runs_boast_list_starts_out_of_sight_and_goes_a_second_into_the_run() => TestGame.Play(game =>
    {
        // Waits past the first second of the run, when the list must be inactive but still at its
        // far-off position.
        game.StartRun().Wait(1.5f);
        var list = BoastSendWindow.Self.Object;
        Assert.Equal((false, new Vector3(0, -10000, 0)), (list.Active, list.LocalPosition));
    });

    [Fact]
    public void The_runs_boast_list_opens_after_a_rank_up_and_closes_into_the_result_chain() => TestGame.Play(game =>
    {
        game.StartRun();
        Player.SetFriends(Friends());
        TRUserData.Instance.UserId = "player";
        game.RunToResult().Wait(3);
        RankUpWindow.Self.Boast();
        game.Wait(0.5f);
        Assert.True(BoastSendWindow.Self.IsRankUp);
        Assert.Equal([Bella, Rex], BoastSendSlotFromIngame.mDatas.Select(friend => friend.Suid));

        game.Tap("BoastSendSlotFromIngame1/Btn").Wait(0.5f).Tap("BoastSendAskWindow/Dialog/Ok").Wait(0.5f);
        Assert.True(game.Sees("메시지 수신을 거부한 유저입니다."));
        game.Tap("OkWindowFromInGame/Dialog/Button").Wait(0.5f);

        game.Ask(new BoastReq { TargetSuid = Bella }, NetReqWindow.Self.OnBoast);
        game.Step();
        Assert.True(game.Sees("Buttersc...님에게\n자랑하기 메시지를 보냈어요."));
        // Rex was disabled by his refusal and Bella by the answer; the list has not been reopened
        // in between, so both stay disabled.
        Assert.All(BoastSendSlotFromIngame.mSlots.Where(row => row.mIndex < 2), row => Assert.False(row.mBtn.Enabled));
        game.Back().Wait(0.5f);
        Assert.False(BoastSendOkWindow.Self.Object.Active);

        // The first Back closed just the notice; this one closes the list.
        game.Back().Wait(0.5f);
        Assert.False(BoastSendWindow.Self.Object.Active);
        // The result chain may go on to the best score window or leave the run's scene, and either
        // proves that it was not left hanging.
        game.Until(() => MyBestWindow.Self.Object.Active || Scenes.Current != "InGame");
    });
}
