/*
 * Photographs what the lobby offers beyond play: gift packs, daily attendance, main tasks, gift
 * badges, the community film and notices. Each gallery method prepares the state it needs, through
 * the player's database, stored preferences, the clock or a direct call, and then shows or taps
 * its way to the window. State that a window reads on opening has to be written before that point.
 */
using Plumtrack.Game;

namespace Plumtrack.Tools;

static class OffersGallery
{
    [Gallery]
    static void Packs(GameDriver game)
    {
        game.EnterQuietLobby();
        PopupWindow[] windows =
        [
            GiftBox1yuanWindow.Self, GiftBoxredhatWindow.Self, GiftBoxBinrollWindow.Self, GiftBoxNewplayerWindow.Self,
            GiftBoxVipWindow.Self, TimeLimitGiftWindowsredhat.Self, TimeLimitWindowsbinluo.Self, TimeLimitWindowsonekey.Self,
        ];
        foreach (var window in windows)
        {
            // The shot is named after the window's object, so the names have to differ for the
            // shots to stay apart. Back closes each window before the next opens.
            window.Show();
            game.Wait(1).Shot(window.Object.Name).Back();
        }

        game.Tap("Packs").Wait(1).Tap("c1/1").Wait(4).Shot("shelf");
    }

    [Gallery]
    static void Attendance(GameDriver game)
    {
        // Stored before the lobby is entered, because the attendance popup comes up on entry. A
        // value of 3 leads to the fourth day.
        PrefsStore.SetInt("getday", 3);
        game.EnterLobbyWithPopups().Wait(1).Shot("day-4");
        game.Tap("Day6").Wait(0.5f).Shot("box").Back().Tap("Explain").Wait(0.5f).Shot("rules").Tap("Got it");
        game.Tap("Claim").Wait(1).Shot("tip");
        // Moves on to the last day and opens the tip directly, without claiming the days between.
        PrefsStore.SetInt("getday", 6);
        BonusTipWindow.Self.Show();
        game.Wait(1).Shot("last-tip");
    }

    [Gallery]
    static void Tasks(GameDriver game)
    {
        // Tasks at different stages need these counters, and the 1,250 coins are set low enough
        // for the "short" shot.
        game.EnterQuietLobby(db => (db.Level, db.Maintaskcoin, db.TailCount, db.MaintaskFeverCount) = (7, 1250, 4, 3));
        game.Tap("MainTaskButton").Wait(1).Shot().Tap("Finish").Wait(1).Shot("finish");
        game.Tap("OK").Wait(1).Shot("short").Tap("MessageWindow/Button2").Wait(1).Back().Wait(1).Shot("gem-shop").Back().Wait(1);
        game.Tap("MainTaskButton").Wait(1);
        // The task data is cleared first and the slots are reset after it, so the open window is
        // rebuilt from an empty list.
        TRUserData.Instance.mMainTaskData.Clear();
        TRMainTaskSlot.ResetAll();
        game.Wait(1).Shot("none");
    }

    [Gallery]
    static void Gifts(GameDriver game)
    {
        // The clock jumps eight minutes ahead so that the countdown gift needs no real wait; the
        // 34 seconds after that run in the game itself.
        game.EnterQuietLobby(db => db.SetLotteryPoint(230)).MoveClock(TimeSpan.FromMinutes(8)).Wait(34).Shot("badges");
        game.Tap("CountdownGift").Wait(1).Shot("collected").Tap("SelectButton").Wait(1).Shot("tabs");
    }

    [Gallery]
    static void Video(GameDriver game)
    {
        game.EnterQuietLobby().Wait(3).Tap("community").Wait(0.4f);
        // Twelve frames, 42 steps apart, show that the picture changes as the film plays.
        game.Strip("film", frames: 12, stepsApart: 42, new Rect(70, 105, 660, 320)).Shot();
    }

    [Gallery]
    static void Notices(GameDriver game)
    {
        game.EnterQuietLobby();
        OutGameManager.Instance.ShwoCreateUser();
        game.Wait(1).Shot("nickname");
        // The nickname window is closed so that it doesn't cover the new runner.
        CreateUserWindow.Self.Hide();
        OpenCharacterWindow.Self.Show(SysTable.Get<SysTable.CHARACTER>(4), 1.5f);
        game.Wait(1).Shot("new-runner").Wait(1);

        // The hold comes before the notice is shown, so its picture is still on the way when the
        // "loading" shot is taken.
        game.Platform.Hold("http://news.test/");
        Account.Instance.mNoticeList = [new DataNoticeInfo { idx = 1, image_url = "http://news.test/1.png" }];
        NoticeWindow.Instance.RespectivelyShow(1);
        game.Wait(1).Shot("loading");
    }
}
