/*
 * Shows text that is hard to lay out or draw, on a stage of labels and fields and then wherever a
 * player's name appears in the game. Scripts builds its own dialog and types into the fields, so
 * that typed text is drawn as well as fixed text. PlayerName gives the same mixed name to the
 * player and to friends, then visits the windows that print it.
 */
using Plumtrack.Game;

namespace Plumtrack.Tools;

/// <summary>Text in every script the game meets, where players' names and typed codes show.</summary>
static class TextGallery
{
    const string Name = "小明🍓Ké";
    const float Sharp = 1.6f;

    /// <summary>
    /// Marks and Joined write their combining marks and joiners as escapes, since these can't be
    /// seen in the source. The typed code has 46 characters, under the limit of 60, so it is the
    /// field's width that it tries. U+0378 is an unassigned code point, for which a font has no
    /// glyph to offer.
    /// </summary>
    [Gallery]
    static void Scripts(GameDriver game) => game.Load(() => KitGallery.Stage(
        Kit.Dialog("Text", "Letters 글자 文字 🍭", 760, 420, () => { }).At(0, -8).With(
            Kit.Label("Name", Name, TextStyle.Heading, size: 30).At(-190, 130),
            Kit.Label("Kerning", "AVA Wave Toffee Ty.", TextStyle.Heading, size: 30).At(-190, 86),
            Kit.Label("Marks", "Cafe\u0301 n\u0303 a\u0308 Zoë", TextStyle.Body, size: 26).At(-190, 44),
            Kit.Label("Joined", "👩\u200D👩\u200D👧 👨\u200D🍳 🏳\uFE0F\u200D🌈 ❤\uFE0F", TextStyle.Body, size: 30).At(-190, 2),
            Kit.Label("Flags", "🇰🇷 🇨🇳 🇫🇷 🇧🇷  👍🏽 👋🏿 🙌🏻", TextStyle.Body, size: 30).At(-190, -40),
            Kit.Label("Outlined", "Sweet 🍬 run!", TextStyle.Title).At(-190, -84),
            Kit.Paragraph("Units", "Four magnets at once for 6 / s", RoomFor("Four magnets at once for 6"), 0).At(-190, -140),
            Kit.Paragraph("Counts", "本周获得 91255分，连续 6个", 160, 0).At(200, -140),
            Kit.TextField("Field", 300, "Your name").At(200, 130),
            Kit.TextField("Code", 300, maxLength: 60).At(200, 60),
            Kit.TextField("Odd", 300, "Type here").At(200, -10))))
        .Tap("Field").Type(Name).Tap("Code").Type("SWEET-2026-CANDY-RUSH-BONUS-77-GOLDEN-TICKET-9")
        .Tap("Odd").Type("ok\u0378").Wait(0.4f).Shot(scale: Sharp);

    // Just room for the number, so that only the unit would be left for the next line.
    static float RoomFor(string text) => new Label(text) { FontSize = 18 }.Width + 4;

    [Gallery]
    static void PlayerName(GameDriver game)
    {
        game.EnterQuietLobby(db => db.Nickname = Name);
        // One entry has the player's own id and the other a different one, so the list shows the
        // name in both roles.
        Account.Instance.SetFriends(
            [new() { Suid = Account.OwnEntrySuid, Nickname = Name, kkafriend = 1 }, new() { Suid = 11, Nickname = Name, kkafriend = 1 }]);
        game.Wait(1).Shot("friends");
        game.Tap("selfName").Wait(1).Shot("card").Tap("TRPlayerInfoWindow/CloseButton").Wait(1);
        game.Tap("Ranking").Wait(1).Shot("world").Back().Wait(1);
        BoastSendWindowFromOutGame.Self.Show();
        game.Wait(0.8f).Shot("boast");
    }
}
