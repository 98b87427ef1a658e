/*
 * Shows the windows that normally depend on a server's answers: mail, gift codes and notices. Each
 * entry opens a quiet lobby, puts made-up data into TRUserData or hands a reply straight to the
 * window's callback, and then taps through the window, taking a shot at each state. The data has
 * to be in place before the window is shown, and the taps follow from the window left open by the
 * step before.
 */
using System.Text.Json.Nodes;
using Plumtrack.Game;

namespace Plumtrack.Tools;

static class ServiceGallery
{
    static TRUserData User => TRUserData.Instance;

    [Gallery]
    static void Mail(GameDriver game)
    {
        game.EnterQuietLobby();
        string[] names = ["Marzipan the Mighty", "Toffee", "Nougat", "Sherbet Sam", "Fudge", "Praline", "Jelly Jo", "Truffle",
            "Brittle", "Caramel Kid", "Licorice"];
        User.mBriskyMailData.AddRange(names.Select((name, i) => new MailDataSlot { name = name, uid = $"u{i}" }));
        // Three of the names make requests, with head icons 1 to 3, as i counts from 0.
        User.mFriendMailData.AddRange(names.Take(3).Select((name, i) =>
            new FriendRequistSlot { fromGameName = name, msgContent = "Let's run together!", fromHeadIcon = i + 1 }));
        (string Code, int Count, string Theme)[] gifts =
            [("001", 1000, "Welcome to Plumtrack!"), ("002", 20, "Sorry for the wait"), ("013", 3, "Weekend relay"), ("022", 1, "A box for you")];
        User.mSystemMailData.AddRange(gifts.Select(gift => new MailDataSlot
        {
            title = gift.Theme,
            theme = gift.Theme,
            content = "Thank you for playing. Here is a little something for the road.",
            reward = [new TRGiftClass { type = gift.Code, count = gift.Count }],
        }));
        TRMailManager.Self.ShowMailLists();
        game.Wait(1).Shot("gifts").Tap("Tab1").Wait(0.3f).Shot("friends").Tap("Tab2").Wait(0.3f).Shot("system");
        // The tab opened last is still showing, so Mail0 is looked for among the system mails,
        // which carry the gifts.
        game.Tap("Mail0").Wait(1).Shot("content").Tap("Collect").Wait(1).Shot("collected");
        User.mFriendMailData.Clear();
        // The list is emptied first, then the slots are reset, and only then is the window shown
        // again, so that no earlier request is left in the picture.
        MailFriendSlot.ResetAll();
        TRMailManager.Self.ShowFriendMailWindow();
        game.Wait(0.3f).Shot("empty");
    }

    [Gallery]
    static void GiftCode(GameDriver game)
    {
        game.EnterQuietLobby();
        TRGiftCodeWindow.Self.Show();
        game.Wait(1).Shot("empty").Tap("Confirm").Wait(0.5f).Shot("no-code").Tap("OK");
        game.Tap("Input").Type("SWEET2026").Wait(0.3f).Shot("typed").Tap("Confirm").Wait(0.5f).Shot("no-gift").Wait(3);
        // The reply goes in as the JSON text the callback reads: ret 1000 with a data list leads
        // to the received shot, and ret 1005 with a msg to the refused one.
        TRGiftCodeWindow.Self.UseCodeCallFunc("""{"ret":1000,"data":[{"type":"001","count":500},{"type":"010","count":2}]}""");
        game.Wait(1).Shot("received").Tap("OK").Wait(0.5f);
        TRGiftCodeWindow.Self.UseCodeCallFunc("""{"ret":1005,"msg":"This code has already been used."}""");
        game.Wait(0.5f).Shot("refused").Tap("OK").Wait(0.5f);
        TRGiftCodeResult.Self.Show(false, "");
        game.Wait(1).Shot("failed");
    }

    [Gallery]
    static void Notices(GameDriver game)
    {
        // The picture of a notice is downloaded ahead and kept as a file; the lobby itself will do as one.
        game.EnterQuietLobby().Wait(1).SaveScreenshot(DataFolder.PathOf("picturenotic2.png"));
        // One notice has only text and the other only a picture, so each kind gets its own shot,
        // with OK leading from the first to the second. The picture file saved above carries the
        // number 2, the second notice's place counted from one.
        User.mSysNoticeDatas = JsonNode.Parse("""
            [{"picUrl":"","text":"The candy festival starts on Friday!\nEvery run gives double coins all weekend long."},
             {"picUrl":"http://example.invalid/notice.png","text":""}]
            """);
        TRSysNoticeManager.Self.Show();
        game.Wait(1).Shot("text").Tap("OK").Wait(1).Shot("picture");
    }
}
