namespace Plumtrack.Game;

// The two gift cards of the ready menu.
sealed partial class LobbyScene
{
    const float GiftPictureX = -100;

    static SceneObject GiftLine(string name, string text, float size) =>
        Kit.Label(name, text, TextStyle.Body, 192, Pivot.Left, size).At(-62, -11);

    static SceneObject GiftPicture(string name, string sprite) => Kit.Icon(name, sprite, 60).At(GiftPictureX, 2);

    static SceneObject CountdownGift() => GiftCard("CountdownGift", "Free gift", null).With(
        GiftPicture("Banner", "banner_binggan"),
        GiftLine("GiftPetdraw", "Ready in", 17),
        GiftLine("Time", "00:08:00", 19).At(16, -11),
        GiftLine("Petdraw", "Tap to collect!", 17).Inactive(),
        GiftLine("chouqu", "Draw a partner!", 17).Inactive());

    SceneObject DailyGift() => GiftCard("TimeLimitGift", "Gift of the day", null).With(
        GiftPicture("redhat", "i_character_redhood").Out(out lobby.redhatGift).Inactive(),
        GiftPicture("ontkeyfullpower", "upgrade_icon_power").Out(out lobby.onekeyfullGift).Inactive(),
        GiftPicture("binroll", "i_character_lupin").Out(out lobby.binrollGift).Inactive(),
        GiftLine("giftCount", "Only a few left today", 15).Out(out lobby.mTimeLimitGiftCount));
}
