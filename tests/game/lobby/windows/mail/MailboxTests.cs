/*
 * Plays the mailbox: its counts, its reused rows, how each kind of mail is drawn, and reading,
 * taking and deleting mail. Open replaces the account's mails and shows the window again, which
 * redraws it, so one test can run through many cases without closing it. Rows gives the nine row
 * objects in a fixed order, and checks compare them with Player.Mails. Notices live on the device
 * and need no server, whereas letters and gifts go through a request, visible in Waiting.
 */
using static Plumtrack.Tests.LobbyPlay;

namespace Plumtrack.Tests;

public class MailboxTests
{
    static MailWindow Box => MailWindow.Self;

    static bool Waiting => NetReqWindow.Self.shown;

    [Fact]
    public void The_count_and_the_empty_mark_leave_notices_out_of_the_unread() => TestGame.Play(game =>
    {
        game.EnterQuietLobby();
        (MailItem3[] Mails, bool Empty, string Count, bool TakeAll)[] cases =
        [
            ([], true, "(0)", false),
            ([Notice(1), Notice(2)], false, "(0)", false),
            ([Notice(1), Mail(2, eMailType.Board), Mail(3, eMailType.Event, read: true), Mail(4, eMailType.Admin)], false, "(2)",
                true),
            ([], true, "(0)", true), // take all, once offered, stays offered
        ];
        // The cases share one window and their order matters: the last one expects take all to be
        // enabled only because the third switched it on. In that third case the notice and the
        // read mail are left out, so four mails count as 2.
        foreach (var (mails, empty, count, takeAll) in cases)
        {
            Open(mails);
            Assert.Equal((empty, count, takeAll), (Box.mEmptyRoot.Active, Box.mCount.Text, Box.mRecvAllBtn[0].Enabled));
        }
    });

    [Fact]
    public void Nine_rows_show_any_number_of_mails() => TestGame.Play(game =>
    {
        game.EnterQuietLobby();
        Open([.. Enumerable.Range(0, 5).Select(idx => Mail(idx, eMailType.Admin))]);
        game.Step();
        // There are always nine row objects; those without a mail are switched off.
        Assert.Equal([true, true, true, true, true, false, false, false, false], Rows.Select(row => row.Object.Active));

        Open([.. Enumerable.Range(0, 12).Select(idx => Mail(idx, eMailType.Admin))]);
        game.Wait(0.5f).MoveTo(400, 240).Wheel(-20).Wait(2);
        // Scrolled to the end, the window shows mails 3 to 11. The first three rows have gone
        // round to the bottom and carry indexes 9 to 11, while the other six keep theirs.
        Assert.Equal([9, 10, 11, 3, 4, 5, 6, 7, 8], Rows.Select(row => row.mIndex));
        // A row that has moved must also hold the mail of its new index, or its buttons would act
        // on the wrong one.
        Assert.Equal([9, 10, 11], Rows.Take(3).Select(row => row.mItem!.idx));

        // Taking a mail starts again from the top.
        MailSlot.ResetAll();
        Assert.Equal(Enumerable.Range(0, 9), Rows.Select(row => row.mIndex));
    });

    [Fact]
    public void A_row_is_drawn_by_the_kind_of_mail() => TestGame.Play(game =>
    {
        game.EnterQuietLobby();
        // Friend 7 has a name and a portrait; friend 8 has no nickname and a friendblocktype of 4,
        // and its portrait address must not be used.
        Player.SetFriends(
        [
            new FriendInfo { Suid = 7, Nickname = "Marzipan the Mighty", portrait_url = "http://pictures.test/marzipan" },
            new FriendInfo { Suid = 8, portrait_url = "http://pictures.test/hidden", friendblocktype = 4 },
        ]);
        (MailItem3 Mail, string Button, string Word, string Title, bool Icon, string? Photo, bool Delete)[] cases =
        [
            (Mail(1, eMailType.Board), "button05", "button_font_see", "Letter 1", true, null, false),
            (Mail(2, eMailType.Board, read: true), "button05", "button_font_see", "Letter 2", true, null, true),
            (Notice(3), "button05", "button_font_see", "Letter 3", true, null, true),
            (Mail(4, eMailType.Event, eGoodsType.Coin, 500), "button04", "button_font_take", "Letter 4: 500 coins", true, null,
                false),
            (Mail(5, eMailType.Event, eGoodsType.Item, 2), "button04", "button_font_take", "Letter 5: a present for you!", true,
                null, false),
            (Mail(6, eMailType.Event, eGoodsType.Character, 1), "button04", "button_font_take", "Letter 6", true, null, false),
            (Mail(7, eMailType.FriendGift_Diamond, eGoodsType.Diamond, 3, from: 7, text: "Marzipan the Mighty"), "button04",
                "button_font_take", "Marzipan... sent you 3 gems!", false, "http://pictures.test/marzipan", false),
            (Mail(8, eMailType.FriendGift_EnergyCandy, eGoodsType.EnergyCandy, 1, from: 8), "button04", "button_font_take",
                "Letter 8 sent you energy candy x1!", false, "", false),
            (Mail(9, eMailType.Admin, from: 99), "button04", "button_font_take", "Letter 9", false, "", false),
        ];
        // In Photo, null means the frame is off, while an empty string means it is on without a
        // picture. The latter holds for friend 8 and for sender 99, who is no friend at all.
        foreach (var (mail, button, word, title, icon, photo, delete) in cases)
        {
            Open([mail]);
            var row = Rows[0];
            Assert.Equal((button, word), (row.mBtnImgs[0].SpriteName, row.mBtnImgs[1].SpriteName));
            // The first line holds the wording for the kind of mail. A sender's name is taken from
            // the mail's text and cut, so "Marzipan the Mighty" reads "Marzipan...".
            Assert.Equal(title, row.mTitle.Text.Split('\n')[0]);
            Assert.Equal((icon, photo != null, delete), (row.mIcon.Object.Active, row.mPhoto.Object.Active, row.mDelBtn.Active));
            Assert.Equal(photo ?? "", row.mPhoto.TextureName);
            // The second line tells when the mail expires, and a notice has none.
            Assert.Equal(mail.mailType != eMailType.Client_Notice, row.mTitle.Text.Contains('\n'));
        }
    });

    [Fact]
    public void The_days_and_hours_left_keep_their_sign() => TestGame.Play(game =>
    {
        game.EnterQuietLobby();
        (TimeSpan Age, string Line)[] cases =
        [
            (new TimeSpan(1, 5, 30, 0), "5일 18시간 후에 삭제되요."),
            (TimeSpan.Zero, "7일 0시간 후에 삭제되요."),
            (new TimeSpan(7, 5, 10, 0), "0일 -5시간 후에 삭제되요."),
            (new TimeSpan(9, 1, 0, 0), "-2일 -1시간 후에 삭제되요."),
        ];
        // Mail lasts seven days from regDate, and days and hours are each cut toward zero. An age
        // of 1 day 5:30 leaves 5 days 18:30, shown as 5 and 18; an age of 7 days 5:10 leaves minus
        // 5:10, shown as 0 and -5.
        foreach (var (age, line) in cases)
        {
            Assert.Equal(line, MailSlot.ExpiryLine(new MailItem3 { regDate = Clock.Now - age }));
        }

        // The mailbox removes nothing on expiry.
        Open([Mail(1, eMailType.Admin, age: TimeSpan.FromDays(30))]);
        // Thirty days old means 7 - 30 = -23 days left, and the mail still has its row.
        Assert.EndsWith("-23일 0시간 후에 삭제되요.", Rows[0].mTitle.Text);
    });

    [Fact]
    public void A_letter_stays_once_read_and_then_opens_without_asking() => TestGame.Play(game =>
    {
        game.EnterQuietLobby();
        Open([Mail(1, eMailType.Board, text: "Dear runner, thank you!")]);
        game.Wait(0.5f).Tap("Mail0/Btn").Until(() => MailNoticeWindow.Self.IsShow);
        // The letter is marked as read in the account and stays there; reading also brings up its
        // delete button and takes it off the unread count.
        Assert.Equal((eMailStatus.Read, "Dear runner, thank you!"), (Player.Mails[0].status, MailNoticeWindow.Self.mText.Text));
        Assert.True(Rows[0].mDelBtn.Active);
        Assert.Equal("(0)", Box.mCount.Text);

        game.Tap("MailNoticeWindow/OK").Wait(0.5f).Tap("Mail0/Btn");
        // Checked straight after the tap, before any time passes, so that a request sent for a
        // letter already read would show.
        Assert.False(Waiting);
        game.Wait(0.5f);
        Assert.True(MailNoticeWindow.Self.IsShow);

        // Its deletion is asked for; this server keeps no mail and leaves the question unanswered.
        game.Back().Wait(0.5f).Tap("Mail0/DelBtn").Wait(2);
        Assert.True(Waiting);
        // The mail goes only on the server's answer, so without one it stays.
        Assert.Single(Player.Mails);
    });

    [Fact]
    public void Taking_gifts_grants_their_boosters_and_empties_their_rows() => TestGame.Play(game =>
    {
        game.EnterQuietLobby();
        // Counts from before the gifts, as the player may already own boosters.
        var boosters = SysTable.BOOSTER.Stocked.Select(Player.GetBoosterItemCount).ToArray();
        Open(
        [
            Notice(1),
            Mail(2, eMailType.Event, eGoodsType.Item, 2, goodsId: (int)SysTable.BOOSTER.TYPE.LIFEPLUS),
            Mail(3, eMailType.FriendGift_FortunePoint, eGoodsType.FortunePoint, 10),
            Mail(4, eMailType.Admin, eGoodsType.Item, 1, goodsId: DEFINE_COMMON.BoostItemAll_ID),
        ]);
        // Mail1 is the second row, which holds the mail with idx 2.
        game.Wait(0.5f).Tap("Mail1/Btn").Until(() => !Waiting).UntilSees(StringTable.Get(433)!);
        Assert.Equal([1, 3, 4], Player.Mails.Select(mail => mail.idx));

        game.Wait(2).Tap("Take all").Until(() => !Waiting).UntilSees("已全部接收");
        // Take all leaves the notice behind.
        Assert.Equal([1], Player.Mails.Select(mail => mail.idx));
        // Each stocked booster gains 1 from the mail with the all-boosters id, and LIFEPLUS gains
        // 2 more from the mail taken singly.
        Assert.Equal(
            SysTable.BOOSTER.Stocked.Select((kind, i) => boosters[i] + 1 + (kind == SysTable.BOOSTER.TYPE.LIFEPLUS ? 2 : 0)),
            SysTable.BOOSTER.Stocked.Select(Player.GetBoosterItemCount));

        // Only the notice is left, which is nothing to take: the button stays up and asks for nothing.
        Assert.True(Box.mRecvAllBtn[0].Enabled);
        // Called directly, so the check covers the method itself and not only the state of the
        // button.
        Box.ReadAll();
        Assert.False(Waiting);
    });

    [Fact]
    public void A_notice_opens_the_notice_board_and_is_deleted_on_the_device() => TestGame.Play(game =>
    {
        game.EnterQuietLobby();
        Player.mNoticeList = [new DataNoticeInfo { idx = 5, image_url = "http://news.test/fair.png" }];
        // Gives notice 5 a slot, in which its deletion can be remembered further down.
        NoticeData.CheckData();
        Open([Notice(5), Mail(6, eMailType.Admin)]);
        game.Wait(0.5f).Tap("Mail0/Btn").Wait(0.5f);
        Assert.True(NoticeWindow.Instance.IsShow);
        // The notice opened without a request to the server.
        Assert.False(Waiting);

        game.Tap("NoticeWindow/CloseButton").Wait(0.5f).Tap("Mail0/DelBtn").UntilSees("삭제 되었습니다.");
        Assert.False(Waiting);
        Assert.Equal([6], Player.Mails.Select(mail => mail.idx));
        Assert.Equal(NoticeData.NoticeState.Delete, NoticeData.GetData(5));
        // A notice remembered as deleted no longer opens, even when asked for by its number.
        NoticeWindow.Instance.RespectivelyShow(5);
        Assert.False(NoticeWindow.Instance.IsShow);
    });

    [Fact]
    public void The_mail_list_answer_opens_the_mailbox_and_it_closes_by_the_back_key() => TestGame.Play(game =>
    {
        game.EnterQuietLobby();
        Player.SetMails([Mail(1, eMailType.Admin)]);
        // The mailbox is opened by the handler of the answer and not by the test. The mail set
        // before is still there afterwards, as the count of 1 shows.
        game.Ask(new MailListUpdate2Req(), NetReqWindow.Self.OnMailList);
        game.Wait(0.5f);
        Assert.True(Box.IsShow);
        Assert.Equal("(1)", Box.mCount.Text);

        game.Back().Wait(0.5f);
        Assert.False(Box.Object.Active);
    });

    /// <summary>
    /// Sorted by mOriIndex, which stays with the row object, whereas mIndex changes as the list
    /// scrolls.
    /// </summary>
    static List<MailSlot> Rows => [.. MailSlot.mSlots.OrderBy(row => row.mOriIndex)];

    /// <summary>
    /// Clears the old mails first, so that no case sees those of the one before.
    /// </summary>
    static void Open(MailItem3[] mails)
    {
        Player.MailClear();
        Player.SetMails([.. mails]);
        Box.Show();
    }

    static MailItem3 Notice(long idx) => new() { idx = idx, mailType = eMailType.Client_Notice, Text = $"Letter {idx}" };

    /// <summary>
    /// A mail is new and registered now unless told otherwise; age moves regDate into the past.
    /// </summary>
    static MailItem3 Mail(long idx, eMailType type, eGoodsType goods = eGoodsType.None, int count = 0, int goodsId = 0,
        long from = 0, string? text = null, bool read = false, TimeSpan age = default) => new()
        {
            idx = idx,
            mailType = type,
            goodsType = goods,
            goodsCount = count,
            goodsID = goodsId,
            from_suid = from,
            Text = text ?? $"Letter {idx}",
            status = read ? eMailStatus.Read : eMailStatus.New,
            regDate = Clock.Now - age,
        };
}
