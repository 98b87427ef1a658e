/*
 * Walks through the lobby and the screens behind it, taking shots of the menus, the play screen,
 * purchases, the shop's tabs, the options and friend details. Each gallery method enters a quiet
 * lobby, some with a callback that sets up the player's database, then moves on by tapping names
 * or calling OutGameManager directly. The steps depend on each other: a tap needs its screen open,
 * and Back has to close one window before the next tap.
 */
using Plumtrack.Game;

namespace Plumtrack.Tools;

static class LobbyGallery
{
    /// <summary>
    /// Looked up at each use, so it yields the current manager after each gallery method has
    /// entered its lobby.
    /// </summary>
    static OutGameManager Lobby => OutGameManager.Instance;

    [Gallery]
    static void Menus(GameDriver game)
    {
        game.EnterQuietLobby().Wait(1.1f).Shot("ready");
        Lobby.StartRoutine(Lobby.ShowLevelBonus());
        game.Wait(1.5f).Shot("level-bonus").Wait(2);
        // The points are set before the routine starts, since it is the routine that shows them.
        Lobby.TopBar.AddFPoint = 120;
        Lobby.StartRoutine(Lobby.ShowFPointText());
        game.Wait(1).Shot("fortune-points").Wait(3);
        game.Tap("PlayButton").Wait(1).Shot("play");
        game.Tap("PlayMenu/MainCharacter").Wait(0.5f).Shot("try-out");
        game.Back().Wait(0.5f).Shot("quit");
    }

    [Gallery]
    static void Veteran(GameDriver game)
    {
        // Sets up a player far along, with large numbers to test the width of the counters.
        game.EnterQuietLobby(db =>
        {
            (db.Level, db.Exp, db.NumCoins, db.NumDiamonds, db.NumEnergyCandies) = (42, 2000, 1_234_567, 12_345, 1);
            (db.PowerUpLevel, db.PointUpLevel, db.RandomBoosterItemSid) = (30, 12, 5);
            (db.UsedCharacterSid, db.NextCharacterSid) = (db.AddCharacter(11).Sid, db.AddCharacter(14).Sid);
            // The player uses an owned entry, so the id 22 is added first and the Sid of the new
            // entry is stored, not the 22 itself. The characters above work the same way.
            db.UsedRavaraveSid = db.AddRavarave(22).Sid;
            db.AddItems(1, 3);
            db.AddItems(3, 99);
            db.EnergyCandyChargingStartedTime = Clock.UtcNow.Ticks;
        });
        // Sets the alert number directly, so no mails are needed.
        Lobby.SetMailAlertCount(12);
        game.Wait(1).Shot("ready").Tap("PlayButton").Wait(1).Shot("play");
        game.Tap("CandyPowerUpButton").Wait(1).Shot("top-level").Back();
        game.Tap("BoostButton06").Wait(1).Shot("re-roll").Back();
        game.Tap("RelayButton").Wait(1).Shot("relay").Back();
        // Films a 300 by 200 area only, eight frames nine steps apart, to follow the candy after
        // the tap on start.
        game.Tap("StartButton").Strip("candy", frames: 8, stepsApart: 9, new Rect(500, 280, 300, 200));
    }

    [Gallery]
    static void Purchases(GameDriver game)
    {
        // With 1,000 coins the first tap on Button2 buys a booster, and the second is there to
        // show what happens when the coins run short.
        game.EnterQuietLobby(db => db.NumCoins = 1000).Tap("PlayButton");
        game.Tap("FeverTimeUpButton").Wait(1).Shot("upgrade").Back();
        game.Tap("BoostButton02").Tap("BuyWindow/Button2").Wait(1).Shot("booster");
        game.Tap("BuyWindow/Button2").Wait(1).Shot("short").Back().Wait(1).Back().Wait(1);
        Lobby.ShowBuyOkWindow(-1);
        game.Wait(0.4f).Shot("done");
    }

    [Gallery]
    static void Tabs(GameDriver game)
    {
        game.EnterQuietLobby().Tap("SelectButton").Wait(0.5f).Shot("energy");
        game.Tap("Coins").Wait(0.5f).Shot("coins").Tap("Gems").Wait(0.5f).Shot("gems");
        game.Tap("Partners").Wait(0.5f).Shot("partners").Tap("Collection").Wait(0.5f).Shot("book");
        // The draws and the gem gift are opened by calling the manager, while the other tabs are
        // reached by taps.
        Lobby.ShopRavaraveBuy();
        game.Wait(0.5f).Shot("draws");
        Lobby.ShopSendGem();
        game.Wait(0.5f).Shot("gem-gift").Tap("Runners").Wait(0.5f).Shot("runners");
        game.Tap("Relay runner").Wait(0.5f).Shot("relay").Tap("Tell me more").Wait(1).Shot("relay-notice");
    }

    [Gallery]
    static void Options(GameDriver game)
    {
        game.EnterQuietLobby().Tap("options").Tap("2_On").Wait(1).Shot();
        game.Tap("Coupon").Wait(1).Type("sweet-tooth 42").Wait(0.2f).Shot("coupon").Back();
        // The unregister window is left with Back, so nothing is confirmed.
        game.Tap("Unregister").Wait(3).Shot("unregister").Back().Wait(1).Tap("Support").Wait(1).Shot("support");
    }

    [Gallery]
    static void Friend(GameDriver game)
    {
        var friend = new LBSlot { name = "Marzipan the Mighty", lv = 27, highscore = 1_234_567, heroid = 20, ravaraveid = 9 };
        game.EnterQuietLobby();
        Lobby.SetFriendDetail(friend);
        game.Wait(0.5f).Shot();
        // Only a name and a level are filled in here, which shows the details of a friend whose
        // other fields hold their defaults.
        Lobby.SetGameFriendDetail(new LBSlot { name = "Toffee", lv = 3 });
        game.Wait(0.5f).Shot("game");
    }
}
