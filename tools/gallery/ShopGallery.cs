/*
 * Takes the shop windows through browsing, trying out, levelling up and buying, along with the
 * energy and discount packs and the short messages. Characters and Partners start from Collector,
 * whose money, owned characters and levels decide which buttons the cards offer. The other entries
 * open a plain lobby and show their windows directly. Cards are found by name, so a renamed one
 * breaks the taps.
 */
using Plumtrack.Game;
using static Plumtrack.Game.SysTable;

namespace Plumtrack.Tools;

static class ShopGallery
{
    [Gallery]
    static void Characters(GameDriver game)
    {
        Collector(game).Tap("Runners").Wait(1).Shot("try-outs");
        game.TapCard("Vanilla", "Backdrop").Wait(1).Shot("try-out").Back();
        game.TapCard("Berry", "LvUpButton").Wait(1).Shot("level-up").Back();
        game.TapCard("Biscuit Girl", "Backdrop").Wait(1).Shot("top-level").Back();
        // Collector's 20,000 coins and 150 diamonds are meant to fall short here; with more, the
        // last tap could buy the character instead.
        game.TapCard("Piona", "BuyButton").Wait(1).Shot("buy").Tap("CharacterBuyWindow/Button2").Wait(1).Shot("short").Back();
        game.TapCard("Cherry Hood", "BuyButton2").Wait(1).Shot("hero").Back().Wait(1).Shot("end");
        // The list is moved by setting its root's position, with no drag to play out.
        OutGameManager.Instance.SelectMenu.mSelectListRoots[(int)OutGameManager.SELECTMENU.CHARACTER]!.LocalX =
            CharacterSlot.GetScrollPosition(13);
        game.Wait(1).Shot("long-skill");
        CharacterBuyWindow2.Self.SetCharacter(Get<CHARACTER>(18));
        game.Wait(1).Shot("locked").Back().Tap("Relay runner").Wait(1).Shot("relief");
    }

    [Gallery]
    static void Partners(GameDriver game)
    {
        Collector(game).Tap("Partners").Wait(1).Shot("owned");
        game.TapCard("Sunny", "LvUpButton").Wait(1).Shot("level-up").Back();
        game.TapCard("Lucky", "BuyButton").Wait(1).Shot("buy").Back().Wait(1).Shot("for-sale");
    }

    [Gallery]
    static void Packs(GameDriver game)
    {
        game.EnterLobby();
        CandylifeshopWindow.Self.Show();
        game.Wait(1).Shot("energy").Back().Wait(1);

        // The table has no discount pack of its own.
        DATA<DATACASH>.mDatas[24] = new() { name = "99 gems", iconname = "store_img_dia04", price = 1100, TextID = 4101 };
        DiscountStoreWindow.Self.Show(5);
        game.Wait(1).Shot("discount");
    }

    [Gallery]
    static void Toasts(GameDriver game)
    {
        game.EnterLobby();
        GiftTipsWindow.Self.Show("Purchase successfully!", 1);
        // The second wait gives the first message time to go before the titled one appears.
        game.Wait(0.6f).Shot("line").Wait(1);
        GetAttendanceGiftWindow.Self.Show("Day 3", "You have received 3,000 coins.", 1);
        game.Wait(0.6f).Shot("titled");
    }

    /// <summary>
    /// The account is filled in a callback handed to EnterLobby. Level 10 serves the top-level shot
    /// and the lower levels the level-up ones, so changing them changes which window a card opens.
    /// </summary>
    static GameDriver Collector(GameDriver game) => game.EnterLobby(db =>
    {
        (db.NumCoins, db.NumDiamonds) = (20_000, 150);
        (db.AddCharacter(2).Level, db.AddCharacter(4).Level, db.AddCharacter(11).Level) = (10, 3, 7);
        db.AddCharacter(20);
        (db.AddRavarave(21).Level, db.AddRavarave(9).Level, db.NextCharacterSid) = (10, 4, 4);
    });
}
