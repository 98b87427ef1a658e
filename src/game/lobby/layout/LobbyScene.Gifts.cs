/*
 * Fills the two cards that GiftCard frames for the ready menu, one run by a TheCountdown of its
 * own and one by lobby.Offers, each holding references to the parts that change.
 */
namespace Plumtrack.Game;

// The two gift cards of the ready menu.
sealed partial class LobbyScene
{
    const float GiftPictureX = -100;

    /// <summary>
    /// Runs from x -62 to 130, which stays 8 inside the card's right edge at 138.
    /// </summary>
    static SceneObject GiftLine(string name, string text, float size) =>
        Kit.Label(name, text, TextStyle.Body, 192, Pivot.Left, size).At(-62, -11);

    static SceneObject GiftPicture(string name, string sprite) => Kit.Icon(name, sprite, 60).At(GiftPictureX, 2);

    static SceneObject CountdownGift()
    {
        // Made before the card, because the tap handler and the Out fields below must all belong
        // to the one instance that is attached.
        var gift = new TheCountdown();
        return GiftCard("CountdownGift", "Free gift", gift.getMyGift).With(gift).With(
            GiftPicture("Banner", "banner_binggan").Out(out gift.mBack),
            GiftLine("GiftPetdraw", "Ready in", 17).Out(out gift.GiftPetdraw),
            GiftLine("Time", "", 19).At(16, -11).Out(out gift.mLifeCountText),
            GiftLine("Petdraw", "Tap to collect!", 17).With(Kit.Badge("Mark").At(192, 42).Pulsing(0.12f)).Out(out gift.Petdraw),
            GiftLine("chouqu", "Draw a partner!", 17).Out(out gift.chouqu));
    }

    /// <summary>
    /// The three pictures share one spot and start hidden; lobby.Offers holds each of them.
    /// </summary>
    SceneObject DailyGift() => GiftCard("TimeLimitGift", "Gift of the day", lobby.TimeLimitGift).With(
        GiftPicture("redhat", "i_character_redhood").Out(out lobby.Offers.redhatGift).Inactive(),
        GiftPicture("ontkeyfullpower", "upgrade_icon_power").Out(out lobby.Offers.onekeyfullGift).Inactive(),
        GiftPicture("binroll", "i_character_lupin").Out(out lobby.Offers.binrollGift).Inactive(),
        GiftLine("giftCount", "Only a few left today", 15).Out(out lobby.Offers.mTimeLimitGiftCount));
}
