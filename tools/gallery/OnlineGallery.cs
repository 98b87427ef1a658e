/*
 * Takes shots of the cover that blocks the lobby while it is busy, and of the alert box with a
 * short and a very long message. Both are opened through their Instance once the lobby has had a
 * second to settle.
 */
using Plumtrack.Game;

namespace Plumtrack.Tools;

static class OnlineGallery
{
    [Gallery]
    static void BusyCover(GameDriver game)
    {
        game.EnterQuietLobby().Wait(1);
        QNCoverTouch.Instance.Show();
        game.Wait(0.5f).Shot("lobby");
        // Changes the text while the cover is still up.
        QNCoverTouch.Instance.SetText(" 获取图片");
        game.Wait(0.5f).Shot("picture");
    }

    [Gallery]
    static void Alerts(GameDriver game)
    {
        game.EnterQuietLobby().Wait(1);
        TRAlertManager.Instance.ShowAlert("The server is resting for a moment. Your progress is safe on this device.", "Notice");
        game.Wait(0.5f).Shot("one");
        TRAlertManager.Instance.ShowAlert(
            "A very long message from the server that goes on and on, to see that it wraps inside the box and shrinks "
            + "to fit without running over the button below it, however much the server has to say today.", "");
        game.Wait(0.5f).Shot("long");
        // Two alerts have been opened by now and one Back is sent, so this shows what is left
        // after closing one.
        game.Back().Wait(0.5f).Shot("closed-one");
    }
}
