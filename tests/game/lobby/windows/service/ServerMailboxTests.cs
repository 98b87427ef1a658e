/*
 * Plays the lobby's mailbox through a running game, from the held lists to the rows, badges and
 * saved database. The gift mails, friend requests and system mails live in TRUserData; tests fill
 * them directly or hand the mailbox a server reply as text, and the mailbox draws them into shared
 * static slot arrays. Lists filled by hand must be filled before ShowMailLists or another redraw,
 * since the rows show what was held at that moment. Slots outlive their mails, so the checks
 * filter on Object.Active. Reply callbacks are mostly called directly, which leaves the network to
 * a single loopback test.
 */
using static Plumtrack.Tests.LobbyPlay;

namespace Plumtrack.Tests;

public class ServerMailboxTests
{
    /// <summary>
    /// The phyCount is the new total and not an amount to add: after this reply the saved candy
    /// count is exactly 7, whatever it was before.
    /// </summary>
    const string TakeAll = """{"ret":1000,"data":{"phyPower":{"phyCount":7}}}""";
    /// <summary>
    /// A ret of 1000 is what makes a reply count as accepted, even with empty data; the refused
    /// case further down carries 1002 and changes no single mail.
    /// </summary>
    const string Agreed = """{"ret":1000,"data":{}}""";

    /// <summary>
    /// One mail for each page. The sender "systemId" sends m2 to the system page, while m1, from an
    /// ordinary user, becomes a gift mail. The two attachments of m2 show that a row pictures the
    /// first one.
    /// </summary>
    const string MailList = """
        {"ret":1000,"timestamp":1772625600,"data":{
            "mailList":[
                {"_id":"m1","fromUserId":"u7","fromeName":"Toffee","title":"","content":"","theme":""},
                {"_id":"m2","fromUserId":"systemId","fromeName":"","title":"Hello","content":"Welcome!","theme":"Welcome",
                 "attach":[{"type":"001","count":2500},{"type":"002","count":5}]}],
            "friendAddMsg":[
                {"_id":"r1","fromUserId":"u8","fromGameName":"Fudge","msgContent":"Run with me","fromHeadIcon":4,"timestamp":0}]}}
        """;

    static TRUserData User => TRUserData.Instance;

    static TRMailManager Mailbox => TRMailManager.Self;

    /// <summary>The lobby with two gift mails (from u0 and u1), two friend requests and a system mail, in the open mailbox.</summary>
    static GameDriver WithMail(GameDriver game)
    {
        // The lists are filled after the lobby is entered and before ShowMailLists, which draws
        // from them. Two, two and one mails give each page a known count and the lobby a total of
        // 5.
        game.EnterQuietLobby();
        User.mBriskyMailData.AddRange([new() { name = "Toffee", uid = "u0" }, new() { name = "Nougat", uid = "u1" }]);
        User.mFriendMailData.AddRange([new() { fromGameName = "Fudge", fromHeadIcon = 3 }, new() { fromGameName = "Praline", fromHeadIcon = 99 }]);
        User.mSystemMailData.Add(new() { title = "Hello", theme = "Welcome", reward = [new() { type = "002", count = 5 }] });
        Mailbox.ShowMailLists();
        return game.Wait(0.5f);
    }

    /// <summary>
    /// Reads the database as it stands in memory. A test that wants to prove the count was saved
    /// calls db.Load() first.
    /// </summary>
    static int Candies() => NetModuleLocal.db.NumEnergyCandies;

    /// <summary>
    /// A badge is the label's parent object. It is the parent that is switched off at a count of
    /// zero, so the label's own text says nothing about whether the badge is seen.
    /// </summary>
    static bool[] Badges(Label[] labels) => [.. labels.Select(label => label.Object.Parent!.Active)];

    [Fact]
    public void The_lobbys_mail_button_opens_the_mailbox_on_the_lists_held_and_escape_closes_it() => TestGame.Play(game =>
    {
        game.EnterQuietLobby();
        User.mBriskyMailData.Add(new() { name = "Toffee", uid = "u0" });
        game.Tap("Mail").Wait(0.5f);
        Assert.True(Mailbox.IsShow);
        Assert.True(game.Sees("Toffee"));

        game.Back().Wait(0.5f);
        Assert.False(Mailbox.IsShow);
    });

    [Fact]
    public void The_servers_mail_list_opens_the_mailbox() => TestGame.Play(game =>
    {
        // The user id must be set before the request, because it forms the end of the path and is
        // also what the signature is made from.
        game.EnterQuietLobby();
        TRUserData.Instance.UserDataId = "ab12";
        using var server = new LoopbackGameServer { Answer = _ => (200, MailList) };
        QNServerManager.Instance.Connection_GetMailData(Mailbox.GetMailDataCallFunc);
        // The reply comes over a loopback connection, so the number of frames it takes is not
        // fixed; the test waits for the window rather than for a set time.
        game.Until(() => Mailbox.IsShow, seconds: 5).Wait(0.5f);

        Assert.Equal(["/home.php/GameMail/getUserMailList/ab12/" + LoopbackGameServer.Sign("ab12")],
            server.Requests.Select(request => request.Path));
        Assert.Equal(1, TRMailManager.connectedCount);
        // Of the two entries in mailList only m1 is a gift mail, so one row is active.
        Assert.Equal(["Toffee"], MailBriskySlot.mSlots.Where(slot => slot.Object.Active).Select(slot => slot.mName.Text));
        Assert.Equal("1", Mailbox.FriendAlerts[0].Text);
        // The count in plain digits.
        Assert.Equal(("store_img_coin01", "x2500"), (MailSystemSlot.mSlots[0].mMailSprite.SpriteName, MailSystemSlot.mSlots[0].mLabel.Text));
        // One gift mail, one request and one system mail: 1 + 1 + 1 = 3.
        Assert.Equal("3", Lobby.mMailAlertLabel.Text);
        Assert.False(QNCoverTouch.Instance.IsShown);

        // Read again while it is open, a shorter list redraws the pages at once.
        Mailbox.GetMailDataCallFunc2(MailList.Replace("\"systemId\"", "\"u9\""));
        game.Step();
        Assert.Equal(["Toffee", ""], MailBriskySlot.mSlots.Where(slot => slot.Object.Active).Select(slot => slot.mName.Text));
        Assert.All(MailSystemSlot.mSlots, slot => Assert.False(slot.Object.Active));
    });

    [Fact]
    public void An_empty_mailbox_shows_no_rows_and_no_badges() => TestGame.Play(game =>
    {
        game.EnterQuietLobby();
        // A count of 4 is put up first, so that the alert found inactive below proves that opening
        // the mailbox brought it down.
        Lobby.SetMailAlertCount(4);
        Mailbox.ShowMailLists();
        game.Wait(0.5f);

        // The cast gives the three slot types the common element type that the collection needs.
        Assert.All([.. MailBriskySlot.mSlots, .. MailFriendSlot.mSlots, .. MailSystemSlot.mSlots.Cast<Component>()],
            slot => Assert.False(slot.Object.Active));
        Assert.All([.. Mailbox.BriskAlerts, .. Mailbox.FriendAlerts, .. Mailbox.SysAlerts],
            label => Assert.False(label.Object.Parent!.Active));
        Assert.False(Lobby.mMailAlert.Active);
        // Tab0 comes last, so that its page is reached by a tap from another page and not merely
        // found as it was at opening.
        foreach (var tab in new[] { "Tab1", "Tab2", "Tab0" })
        {
            game.Tap(tab).Step();
            Assert.True(Mailbox.mEmptyRoot.Active, tab);
        }
    });

    [Fact]
    public void The_tabs_show_one_page_and_the_badges_count_every_list() => TestGame.Play(game =>
    {
        WithMail(game);
        // Each list's count is repeated on several labels. Distinct and Join give a plain "2" when
        // they agree; one label left behind would give something like "2,1".
        Assert.Equal(["2", "2", "1"], new[] { Mailbox.BriskAlerts, Mailbox.FriendAlerts, Mailbox.SysAlerts }
            .Select(labels => string.Join(",", labels.Select(label => label.Text).Distinct())));
        Assert.True(Lobby.mMailAlert.Active && Lobby.mMailAlertLabel.Text == "5");

        game.Tap("Tab1").Step();
        // Pages are not switched off but moved: the shown one stands at (0, -13, 0) and a hidden
        // one at y -100000. Checking Active would not tell them apart.
        Assert.Equal(new(0, -13, 0), Mailbox.FriendMailWindow.LocalPosition);
        Assert.Equal(-100000, Mailbox.BriskMailWindow.LocalY);
        Assert.Equal(["Fudge", "Praline"], MailFriendSlot.mSlots.Where(slot => slot.Object.Active).Select(slot => slot.mName.Text));
        // The sprite name is built from the icon number as sent, so even 99 gives
        // "player_head_99".
        Assert.Equal(["player_head_3", "player_head_99"], MailFriendSlot.mSlots.Take(2).Select(slot => slot.mHead.SpriteName));
        Assert.False(Mailbox.mEmptyRoot.Active);

        // The mailbox has a way out by the back key.
        game.Back().Wait(1);
        Assert.False(Mailbox.Object.Active);
    });

    [Fact]
    public void A_system_mail_shows_its_first_gift_and_grants_them_all_once_when_closed() => TestGame.Play(game =>
    {
        // Round starting holdings make the grant easy to read: 1000 + 100 coins and 0 + 5
        // diamonds.
        game.EnterQuietLobby(db => (db.NumCoins, db.NumDiamonds) = (1000, 0));
        User.mSystemMailData.AddRange([
            new() { title = "Sorry", theme = "For the wait", reward = [new() { type = "001", count = 100 }, new() { type = "002", count = 5 }] },
            new() { title = "Partner", theme = "A friend", reward = [new() { type = "020", count = 1 }] },
        ]);
        Mailbox.ShowMailLists();
        game.Wait(0.5f).Tap("Tab2").Step();
        var (first, second) = (MailSystemSlot.mSlots[0], MailSystemSlot.mSlots[1]);
        Assert.Equal(("store_img_coin01", "x100", "Plumtrack官方团队", "For the wait"),
            (first.mMailSprite.SpriteName, first.mLabel.Text, first.mName.Text, first.mContent.Text));

        // A first gift with no picture of its own leaves the row's picture as it was.
        Assert.Equal(("icon_gift", ""), (second.mMailSprite.SpriteName, second.mLabel.Text));

        game.Tap("Mail0").Wait(1);
        // The tap has already taken "Sorry" from the list and opened it. Selecting the same row
        // again must neither replace the open mail nor take "Partner", which is still held
        // afterwards.
        MailSystemSlot.mSlots[0].Select();
        Assert.Equal(("Sorry", "x100"), (TRMailContentWindow.Self.mTitle.Text, TRMailContentWindow.Self.mLabel.Text));
        Assert.Equal(["A friend"], User.mSystemMailData.Select(mail => mail.theme));
        Assert.Equal("1", Mailbox.SysAlerts[0].Text);

        game.Tap("Collect").Wait(1);
        // Hiding a window that Collect has already closed must not grant again; a second grant
        // would leave 1200 coins and 10 diamonds.
        TRMailContentWindow.Self.Hide();
        game.Step();
        // Loading again makes the next check read what was saved; the account is then compared
        // with the same numbers.
        NetModuleLocal.db.Load();
        Assert.Equal((1100, 5), (NetModuleLocal.db.NumCoins, NetModuleLocal.db.NumDiamonds));
        Assert.Equal((1100, 5), (Player.Coin, Player.Cash));
        // Cuts each line from "index" on to 26 characters, the length of "index : 0 _gift.type :
        // 001", so that whatever follows the type does not matter.
        Assert.Equal(["index : 0 _gift.type : 001", "index : 1 _gift.type : 002"],
            game.Logged.Where(line => line.Contains("get mail gift")).Select(line => line[line.IndexOf("index", StringComparison.Ordinal)..][..26]));
    });

    /// <summary>
    /// The replies fail at different stages: none at all, no text, text that is not JSON, JSON that
    /// is not an object, and a well-formed refusal with a ret other than 1000.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("<html>Bad gateway</html>")]
    [InlineData("[1000]")]
    [InlineData("""{"ret":1002,"msg":"Try later"}""")]
    public void A_refused_or_unreadable_reply_changes_no_mail_but_the_answers_to_all_clear_their_pages(string? reply) =>
        TestGame.Play(game =>
        {
            WithMail(game);
            var candies = Candies();
            MailBriskySlot.mSlots[0].GetCallFunc(reply);
            MailFriendSlot.mSlots[0].AgreeFriengRequestCallFunc(reply);
            MailFriendSlot.mSlots[1].CancelFriengRequestCallFunc(reply);
            game.Step();

            Assert.Equal((2, 2, candies), (User.mBriskyMailData.Count, User.mFriendMailData.Count, Candies()));
            Assert.Equal(["Toffee", "Nougat"], MailBriskySlot.mSlots.Where(slot => slot.Object.Active).Select(slot => slot.mName.Text));

            // Taking every candy and agreeing to every request empty their lists whatever the answer; no candy comes.
            Mailbox.ReceiveAllPhyFunc(reply);
            Mailbox.AgreeAllFunc(reply);
            game.Step();
            Assert.Equal((0, 0, candies), (User.mBriskyMailData.Count, User.mFriendMailData.Count, Candies()));
            Assert.DoesNotContain(MailBriskySlot.mSlots, slot => slot.Object.Active);
        });

    // Taking a mail redraws the rows from their first indexes, while the page stays scrolled where the player left it.
    [Fact]
    public void The_rows_drawn_again_keep_the_page_where_it_was_scrolled() => TestGame.Play(game =>
    {
        game.EnterQuietLobby();
        User.mBriskyMailData.AddRange(Enumerable.Range(0, 12).Select(i => new MailDataSlot { name = $"Friend {i}", uid = $"u{i}" }));
        Mailbox.ShowMailLists();
        game.Wait(0.5f).MoveTo(400, 240).Wheel(-20).Wait(2);
        var rows = MailBriskySlot.mSlots;
        // Nine rows serve twelve mails. Scrolled to the end, the mails 3 to 11 are in view: rows 3
        // to 8 keep theirs, and the first three rows are used again for 9, 10 and 11.
        Assert.Equal([9, 10, 11, 3, 4, 5, 6, 7, 8], rows.Select(row => row.mIndex));

        MailBriskySlot.ResetAll();
        game.Wait(1);
        Assert.Equal([9, 10, 11, 3, 4, 5, 6, 7, 8], rows.Select(row => row.mIndex));
        // The index alone could be right over old text, so the name in the row is checked too.
        Assert.Equal("Friend 11", rows[2].mName.Text);
    });

    [Fact]
    public void Taking_every_candy_saves_the_servers_count() => TestGame.Play(game =>
    {
        WithMail(game);
        Mailbox.ReceiveAllPhyFunc(TakeAll);
        game.Step();

        NetModuleLocal.db.Load();
        Assert.Equal((7, 7), (Candies(), Player.Life));
        Assert.Empty(User.mBriskyMailData);
        Assert.True(Mailbox.mEmptyRoot.Active);
        Assert.Equal([false, false, false], Badges(Mailbox.BriskAlerts));
        // The gift mails are gone, which leaves two requests and one system mail.
        Assert.Equal("3", Lobby.mMailAlertLabel.Text);
    });

    [Fact]
    public void A_friends_candy_is_saved_at_once_and_starts_the_friends_cooldown() => TestGame.Play(game =>
    {
        WithMail(game);
        var longAgo = Clock.Now.AddDays(-3);
        User.mFirendLBData.AddRange([
            new() { uid = "u0", last_recv_energy_candy_date = longAgo },
            new() { uid = "u1", last_recv_energy_candy_date = longAgo },
        ]);
        var (candies, now) = (Candies(), Clock.Now);
        // Row 1 holds the mail from u1, so that friend's date alone moves to now. No frame runs
        // between reading the clock and this answer, which is why the dates can be compared for
        // equality.
        MailBriskySlot.mSlots[1].GetCallFunc(Agreed);
        Assert.Equal([longAgo, now], User.mFirendLBData.Where(friend => friend.uid.StartsWith('u'))
            .Select(friend => friend.last_recv_energy_candy_date));
        game.Step();

        Assert.Equal(["Toffee"], User.mBriskyMailData.Select(mail => mail.name));
        Assert.Equal(["1", "1", "1"], Mailbox.BriskAlerts.Select(label => label.Text));
        NetModuleLocal.db.Load();
        Assert.Equal((candies + 1, candies + 1), (Candies(), Player.Life));
    });

    [Fact]
    public void Answered_friend_requests_leave_the_list() => TestGame.Play(game =>
    {
        WithMail(game);
        MailFriendSlot.mSlots[0].AgreeFriengRequestCallFunc(Agreed);
        Assert.Equal(["Praline"], User.mFriendMailData.Select(request => request.fromGameName));
        Assert.Equal("1", Mailbox.FriendAlerts[2].Text);

        // This request arrives after the rows were drawn. Agreeing to all must clear the list
        // held, not just the requests that have a row.
        User.mFriendMailData.Add(new() { fromGameName = "Brittle" });
        Mailbox.AgreeAllFunc(Agreed);
        game.Step();
        Assert.Empty(User.mFriendMailData);
        Assert.All(MailFriendSlot.mSlots, slot => Assert.False(slot.Object.Active));
        Assert.Equal([false, false, false], Badges(Mailbox.FriendAlerts));
    });

    [Fact]
    public void The_mail_buttons_ask_nothing_of_the_server() => TestGame.Play(game =>
    {
        WithMail(game);
        // "Mail0" and "Mail1" name rows on more than one page, so the button's name is part of the
        // path and the tab is changed before the request rows are tapped.
        game.Tap("Take all").Tap("Mail1/Take").Tap("Tab1").Tap("Agree to all").Tap("Mail0/Agree").Tap("Mail1/Refuse").Step();
        Assert.Equal((2, 2), (User.mBriskyMailData.Count, User.mFriendMailData.Count));
        Assert.Empty(game.Platform.Requests);
        Assert.False(NetReqWindow.Self.shown);
    });

    [Fact]
    public void Take_all_and_agree_to_all_are_greyed_while_their_list_is_empty() => TestGame.Play(game =>
    {
        // Looks the buttons up at every call and gives them in the order take all, agree to all.
        bool[] Live() => [Mailbox.BriskMailWindow.Require<Button>("ReceiveAll").Enabled,
            Mailbox.FriendMailWindow.Require<Button>("AgreeAll").Enabled];
        game.EnterQuietLobby();
        Mailbox.ShowMailLists();
        game.Wait(0.5f);
        Assert.Equal([false, false], Live());

        User.mFriendMailData.Add(new() { fromGameName = "Fudge" });
        // A null reply brings no mail but still redraws from the lists held, which is how the
        // added request enables its button.
        Mailbox.GetMailDataCallFunc2(null);
        Assert.Equal([false, true], Live());

        User.mBriskyMailData.Add(new() { name = "Toffee", uid = "u0" });
        // Agreeing to all empties the requests and redraws both pages, so the gift mail added just
        // before enables the other button in the same call.
        Mailbox.AgreeAllFunc(Agreed);
        Assert.Equal([true, false], Live());
    });
}
