/*
 * Plays the friends popup through its tabs: the recommended players, the requests received, the
 * invitation count and the detail panels beside the lists. Tests fill the lists on the shared
 * Account first and open the popup afterwards, since it draws from them when it is shown or a tab
 * is chosen. Taps then go through the confirming windows to the server's answer, and the checks
 * compare the rows on screen with what is left in the account. Each test runs inside InLobby, so
 * none may end with the waiting overlay up.
 */
using static Plumtrack.Tests.FriendPlay;

namespace Plumtrack.Tests;

public class FriendsPopupTests
{
    /// <summary>
    /// One held player is too few: a new list is asked for, and after the answer no row is left,
    /// not even for the one held. Two are enough and get their rows without a request.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 2)]
    public void Recommended_players_are_asked_for_again_unless_two_are_held(int held, int rows) => InLobby(game =>
    {
        Player.RecommendFriends.AddRange(Enumerable.Range(1, held).Select(suid => User(suid)));
        Popup.Show();
        Popup.ShowTab("Tab1");
        Assert.Equal(held < 2, Overlay.shown);
        // While the request is open the tab has not yet moved into place; the same position is
        // checked again after the wait, when both cases have reached it.
        Assert.Equal(held >= 2, Popup.mTabs[1].LocalPosition == Vector3.Zero);

        game.Wait(1);
        Assert.Equal(rows, Popup.mLists[1].Object.Children.Count);
        Assert.Equal((Vector3.Zero, true, false), (Popup.mTabs[1].LocalPosition, Popup.mGameFriendEmptyRoot.Active,
            Popup.mGameFriendInfo.ROOT.Active));
    });

    [Fact]
    public void Only_strangers_get_rows_and_the_stripes_follow_the_list_given() => InLobby(game =>
    {
        const string Address = "http://pictures.test/private";
        Player.SetFriends([Friend(2, "Already a friend")]);
        Player.AddInviteFriend(Request(3));
        // Three of the six drop out: 2 is already a friend, 3 has sent a request and 4 is
        // unregistered. Player 5 only hides the portrait and keeps a row.
        UserInfo_Lite[] users = [User(1), User(2), User(3), User(4, Unregistered), User(5, HidesPortrait, url: Address), User(6)];

        Popup.Show();
        Popup.SetRecommendFriends([.. users]);
        game.Wait(0.5f);
        var rows = Popup.mLists[1].Object.Children.Select(row => row.Require<RecommandFriendSlot>()).ToList();
        // Row name and stripe come from the place in the list given, not from the place on screen.
        // The rows left have places 0, 4 and 5, so two even ones with the same stripe follow each
        // other.
        Assert.Equal(
            [("0_slot", "ranking_sell", "Player 1"), ("4_slot", "ranking_sell", "비공개"), ("5_slot", "ranking_sell02", "Player 6")],
            rows.Select(row => (row.Object.Name, row.BG.SpriteName, row.mTitle.Text)));
        // The hidden portrait's address is blanked in the very object passed in, which the array
        // here still refers to, so later readers of that player cannot fetch it either.
        Assert.Equal(("", ""), (rows[1].mIcon.TextureName, users[4].portrait_url));

        game.Tap("4_slot").Wait(0.2f);
        Assert.Equal("비공개", Popup.mGameFriendInfo.Name.Text);
        // Opening the detail panel of a player who hides the portrait must not fetch it.
        Assert.Empty(game.Platform.Requests);
    });

    [Fact]
    public void The_request_count_reads_out_of_thirty_and_the_badge_keeps_its_last_number() => InLobby(game =>
    {
        Array.ForEach([.. Enumerable.Range(1, 7).Select(suid => Request(suid))], Player.AddInviteFriend);
        Popup.Show();
        Assert.Equal(("07/30", "7", true), (Popup.mGameFrinedCountText.Text, Popup.mNewFriendCount.Text, Popup.mNewFriend.Active));

        Popup.ShowTab("Tab2");
        // Looking at the requests takes the badge down.
        Assert.False(Popup.mNewFriend.Active);

        Player.InviteFriends.Clear();
        Popup.ShowTab("Tab0");
        // The count text follows the emptied list, while the badge is only hidden and keeps its
        // old 7, so its text says nothing unless the badge is active.
        Assert.Equal(("00/30", "7", false), (Popup.mGameFrinedCountText.Text, Popup.mNewFriendCount.Text, Popup.mNewFriend.Active));
    });

    /// <summary>
    /// The gap grows just above a power of ten, not at it: 10 still has 6 spaces and 11 has 8, 100
    /// still has 8 and 101 has 11.
    /// </summary>
    [Theory]
    [InlineData(10, 6)]
    [InlineData(11, 8)]
    [InlineData(100, 8)]
    [InlineData(101, 11)]
    [InlineData(1001, 14)]
    public void The_invitation_count_sits_in_a_gap_that_widens_with_its_digits(int invitations, int gap) => InLobby(game =>
    {
        Player.InviteKKOFriendCount = invitations;
        Popup.Show();
        Assert.Equal($"{invitations}", Popup.mKKOInviteCountText.Text);
        Assert.Equal($"현재{new string(' ', gap)}명 초대", Popup.mKKOInviteCountBgText.Text);
    });

    [Fact]
    public void The_detail_panel_fetches_a_public_portrait_and_dresses_the_inspector() => InLobby(game =>
    {
        const string Address = "http://pictures.test/nougat";
        game.Platform.Serve(Address, new Texture(4, 4).EncodeAsPng());
        var panel = Popup.mGameFriendInfo;
        Popup.Show();

        var inspector = User(1, HidesPortrait, "Inspector fan", "http://pictures.test/never");
        // Character 20 is drawn with two models, the first of them in the skin named Basic, as the
        // checks below show.
        inspector.characterid = 20;
        Popup.SetDetailInfo(inspector);
        game.Step();
        var models = panel.Models.Children;
        Assert.Equal(("비공개", 2), (panel.Name.Text, models.Count));
        Assert.Equal("Basic", models[0].Require<FlatRigSkeleton>().skeleton.Skin.Name);
        Assert.Equal([new Vector3(268, -120, -5), new Vector3(126, -120, -5)], models.Select(model => model.LocalPosition));
        // The portrait is hidden, so no fetched texture may appear even though the player has an
        // address.
        Assert.False(panel.Photo.Picture is Texture);

        Popup.SetDetailInfo(User(2, name: "Nougat Nell", url: Address));
        game.Until(() => panel.Photo.Picture is Texture);
        // Just one address was requested, which also proves that the inspector's was left alone.
        Assert.Equal([Address], game.Platform.Requests.Select(request => request.Address));
        Assert.Equal(("Nougat Nell", "12,345", false), (panel.Name.Text, panel.HighScore.Text, Popup.mGameFriendEmptyRoot.Active));

        // A portrait that cannot be fetched leaves the frame empty rather than on the default picture.
        Popup.SetDetailInfo(User(3, url: "http://pictures.test/lost"));
        // The frame still holds a picture right after the call, so the wait below really sees the
        // failed fetch clear it.
        Assert.NotNull(panel.Photo.Picture);
        game.Until(() => panel.Photo.Picture == null);

        Popup.HideDetailInfo();
        Assert.Equal((false, true), (panel.ROOT.Active, Popup.mGameFriendEmptyRoot.Active));
    });

    [Fact]
    public void A_friend_request_is_sent_and_the_list_is_asked_for_again_once_nobody_is_left() => InLobby(game =>
    {
        Player.RecommendFriends.AddRange([User(1, name: "Marshmallo"), User(2, name: "Honey Pop")]);
        Popup.Show();
        game.Wait(0.5f);
        Popup.ShowTab("Tab1");

        game.Tap("0_slot/Ok").Wait(0.5f);
        Assert.Equal("\"Marshmal...\"님과\n게임친구를 맺으시겠습니까?", InviteSendWindow.Self.mText.Text);
        game.Tap("InviteSendWindow/Ok").Until(() => OkWindow.Self.IsShow);
        Assert.Equal("已向Marshmal...\n申请好友", OkWindow.Self.mText.Text);
        Assert.True(Player.IsInvitedFriend(1));
        // The asked player leaves the list and the other moves up to become 0_slot, which is why
        // the next round taps the same name.
        Assert.Equal(["Honey Pop"], Popup.mLists[1].Object.Children.Select(row => row.Require<RecommandFriendSlot>().mTitle.Text));

        game.Tap("OkWindow/Button").Wait(0.5f).Tap("0_slot/Ok").Wait(0.5f).Tap("InviteSendWindow/Ok").Wait(1.5f);
        // With the last player gone the list is asked for again; the longer wait before this gives
        // the answer time to arrive, and it brings nobody.
        Assert.Equal((0, 0), (Player.RecommendFriends.Count, Popup.mLists[1].Object.Children.Count));
    });

    [Fact]
    public void The_request_list_holds_the_first_thirty_registered_and_its_answers_take_requests_off_it() => InLobby(game =>
    {
        // Thirty-two requests with suids 0 to 31, of which 1 is unregistered and 2 hides the
        // portrait.
        Array.ForEach([.. Enumerable.Range(0, 32).Select(suid => Request(suid, suid switch
        {
            1 => Unregistered,
            2 => HidesPortrait,
            _ => 0,
        }, suid == 0 ? "Peppermint Pia" : null))], Player.AddInviteFriend);
        Popup.Show();
        Popup.ShowTab("Tab2");
        game.Wait(0.5f);
        // Skipping 1 leaves 0 and 2 to 30, which makes thirty; 31 is registered too but falls past
        // the limit.
        Assert.Equal([0, .. Enumerable.Range(2, 29)], InviteFriendSlot.mDatas.Select(request => (int)request.Suid));
        Assert.Equal(["Peppermint Pia", "비공개", "Sender 3"],
            InviteFriendSlot.mSlots.OrderBy(row => row.mIndex).Take(3).Select(row => row.mTitle.Text));

        game.Tap("InviteFriendSlot0/Ok").Wait(0.5f);
        Assert.StartsWith("Peppermint Pia 님과\n", InviteAcceptWindow.Self.mText.Text);
        game.Tap("InviteAcceptWindow/Ok").UntilSees("Peppermint Pia is your friend now.").Until(() => !Overlay.shown);
        // Accepting takes one request from the account's list, 32 to 31. That list still holds the
        // unregistered sender and those beyond the thirty shown.
        Assert.Equal((31, "Peppermint Pia"), (Player.InviteFriends.Count, Player.Friends!.Single().Nickname));
        Assert.Equal(["비공개", "Sender 3"],
            InviteFriendSlot.mSlots.OrderBy(row => row.mIndex).Take(2).Select(row => row.mTitle.Text));

        // The accepted request is gone and the rows have moved up, so slot 1 is now Sender 3 and
        // no longer the row it was at first.
        game.Tap("InviteFriendSlot1/Delete").Wait(0.5f);
        Assert.Equal("\"Sender 3\"님의\n친구요청을 거절하시겠습니까?", InviteDeleteWindow.Self.mText.Text);
        game.Tap("InviteDeleteWindow/Ok").UntilSees("You turned down Sender 3.").Until(() => !Overlay.shown);
        Assert.Equal((false, false, 30),
            (InviteAcceptWindow.Self.IsShow, InviteDeleteWindow.Self.IsShow, Player.InviteFriends.Count));
        Assert.DoesNotContain(Player.InviteFriends, request => request.Suid is 0 or 3);
        Assert.Single(Player.Friends!);
        // Thirty requests remain, suids 1, 2 and 4 to 31, among them the unregistered sender who
        // has no row.
        Assert.Equal("30/30", Popup.mGameFrinedCountText.Text);

        Player.InviteFriends.Clear();
        // Clearing the account's list draws nothing by itself; choosing the tab again does.
        Popup.ShowTab("Tab2");
        game.Step();
        Assert.True(Popup.mInviteEmptyRoot.Active);
        // The rows are reused, so an empty list switches them off and does not remove them.
        Assert.All(InviteFriendSlot.mSlots, row => Assert.False(row.Object.Active));
    });

    [Fact]
    public void The_search_for_friends_opens_the_friends_popup_in_front_with_its_requests() => InLobby(game =>
    {
        Player.AddInviteFriend(Request(7, name: "Peppermint Pia"));
        game.Tap("Add a friend").Wait(1).Tap("Suggested");
        // The recommended list is asked for first, so the tab is in place only after the answer
        // has taken the overlay down.
        game.Until(() => !Overlay.shown && Popup.mTabs[1].LocalPosition == Vector3.Zero);
        Assert.True(Popup.IsShow && TRAddBriskFriendWindow.Self.IsShow);

        // Only the window in front takes the taps.
        game.Tap("Tabs/Tab2").UntilSees("Peppermint Pia").Tap("InviteFriendSlot0").Wait(0.5f);
        // A tap on the row itself opens the sender's details, while its Ok button leads to the
        // accepting window.
        Assert.True(Popup.mInvitedFriendInfo.ROOT.Active);
        game.Tap("InviteFriendSlot0/Ok").Wait(0.5f).Tap("InviteAcceptWindow/Ok").UntilSees("Peppermint Pia is your friend now.");
        game.Until(() => !Overlay.shown);
        Assert.Empty(Player.InviteFriends);
        Assert.True(Popup.mInviteEmptyRoot.Active);
    });
}
