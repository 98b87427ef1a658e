/*
 * Shows the mailbox, the event windows and the weekly ranking reward with made-up data. Mails and
 * friends are written to the shared Account.Instance before the window that lists them is shown.
 * The mailbox is then worked through by taps: open a letter, take one gift, take all, and finally
 * show the window again with no mail. Gift builds the mails that carry goods.
 */
using Plumtrack.Game;

namespace Plumtrack.Tools;

static class MailGallery
{
    static Account Player => Account.Instance;

    [Gallery]
    static void Mailbox(GameDriver game)
    {
        game.EnterQuietLobby();
        // Suid 7 is the sender that Gift writes into each mail, so the gifts come from a known
        // friend.
        Player.SetFriends([new FriendInfo { Suid = 7, Nickname = "Marzipan the Mighty" }]);
        // The list mixes a notice without a date, unread and read letters, and gifts from 2 to 150
        // hours old, so several kinds of row and age appear together.
        Player.SetMails(
        [
            new MailItem3 { idx = 1, mailType = eMailType.Client_Notice, Text = "The summer fair opens on Friday!" },
            new MailItem3 { idx = 2, mailType = eMailType.Board, Text = "A letter from the Plumtrack team", regDate = Clock.Now },
            Gift(3, eMailType.Event, "Spring festival", eGoodsType.Coin, 5000, hoursAgo: 2),
            Gift(4, eMailType.FriendGift_EnergyCandy, "Marzipan the Mighty", eGoodsType.EnergyCandy, 1, hoursAgo: 29.5),
            Gift(5, eMailType.Event, "Welcome back", eGoodsType.Diamond, 10, hoursAgo: 70),
            Gift(6, eMailType.FriendGift_FortunePoint, "Toffee", eGoodsType.FortunePoint, 20, hoursAgo: 150),
            new MailItem3
            {
                idx = 7, mailType = eMailType.Board, Text = "Read already", status = eMailStatus.Read,
                regDate = Clock.Now.AddDays(-6),
            },
        ]);
        MailWindow.Self.Show();
        game.Wait(1).Shot();
        // The letter and the gift are reached by slot name, so the order of the mails above
        // decides what these taps open.
        game.Tap("Mail1/Btn").Wait(1).Shot("letter").Back().Wait(1);
        game.Tap("Mail2/Btn").Wait(1).Shot("taken").Wait(2);
        game.Tap("Take all").Wait(1).Shot("all-taken").Wait(2);

        // The window is shown again after the clearing so that it opens on the empty mailbox.
        Player.MailClear();
        MailWindow.Self.Show();
        game.Wait(1).Shot("empty");
    }

    [Gallery]
    static void Events(GameDriver game)
    {
        game.EnterQuietLobby();
        EventAttendanceWindow.Self.Show(4);
        game.Wait(1).Shot("attendance").Back().Wait(1);
        EventPlayWindow.Self.Show(320);
        game.Wait(1).Shot("candies").Back().Wait(1);
        game.Tap("options").Tap("Support").Wait(1).Shot("help");
    }

    [Gallery]
    static void WeekRank(GameDriver game)
    {
        game.EnterQuietLobby();
        Player.SetFriends(
        [
            new FriendInfo { Suid = 7, Nickname = "Marzipan the Mighty" },
            new FriendInfo { Suid = 8, Nickname = "Toffee" },
        ]);
        Player.MyInfo.Nickname = "Pip";
        // The three winners are given out of order, as ranks 3, 1, 2. Suids 7 and 8 match the
        // friends set above, while 99 matches neither.
        WeekRankWindow.Self.Show(new WeekRankRewardRes
        {
            weekRankRewardInfoList =
            [
                new WeekRankRewardInfo { rank = 3, suid = 99, score = 412_050 },
                new WeekRankRewardInfo { rank = 1, suid = 7, score = 1_234_567 },
                new WeekRankRewardInfo { rank = 2, suid = 8, score = 987_654 },
            ],
            myRank = 7,
            myHighScore = 215_400,
            addFortunePoint = 1500,
        });
        game.Wait(1).Shot();
    }

    /// <summary>
    /// Taking the hours as a double allows half hours: 29.5 dates a mail one day, five and a half
    /// hours back. The sender is 7 even where the text names someone else.
    /// </summary>
    static MailItem3 Gift(long idx, eMailType type, string text, eGoodsType goods, int count, double hoursAgo) => new()
    {
        idx = idx,
        mailType = type,
        Text = text,
        goodsType = goods,
        goodsCount = count,
        regDate = Clock.Now.AddHours(-hoursAgo),
        from_suid = 7,
    };
}
