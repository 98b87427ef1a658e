/*
 * Enters one mixed-script name through the nickname field, then opens each place that lists it and
 * checks that the label draws it completely. The steps depend on each other: the boards show the
 * name typed in the card, while the boast window needs a friend entered by hand first.
 */
namespace Plumtrack.Tests;

/// <summary>A name in any script, with emoji, as the player types it and as the lobby's lists show it.</summary>
public class NameJourneys
{
    /// <summary>
    /// The emoji takes two UTF-16 units, so code that cuts or draws text char by char would break
    /// it.
    /// </summary>
    const string Name = "小明🍓Ké";

    [Fact]
    public void A_typed_name_with_an_emoji_shows_whole_in_the_card_both_boards_and_the_boast_window() => TestGame.Play(game =>
    {
        game.EnterQuietLobby(db => (db.Nickname, db.gameId) = ("Pip", "880777"));
        game.Wait(1).Tap("Pip").Wait(1).Tap("Input");
        // Three presses clear "Pip", the nickname set above.
        for (var i = 0; i < 3; i++)
        {
            game.Post(InputKind.Backspace);
        }

        game.Type(Name);
        var seen = new List<string> { ShowsWhole("card") };
        game.Back().Wait(1);
        seen.Add(ShowsWhole("friends"));
        game.Tap("Ranking").Wait(1);
        seen.Add(ShowsWhole("world", WorldGameFriendWindows.Self.Object));
        game.Back().Wait(1);

        Account.Instance.SetFriends([new() { Suid = 11, Nickname = Name, kkafriend = 1 }]);
        BoastSendWindowFromOutGame.Self.Show();
        game.Wait(1);
        seen.Add(ShowsWhole("boast"));
        Assert.Equal(["card", "friends", "world", "boast"], seen);

        string ShowsWhole(string where, SceneObject? within = null)
        {
            // The slash after the path keeps out objects whose names merely begin like the
            // window's. The limit matters for the world board, since another list could show the
            // same name.
            var labels = Scenes.FindAll<Label>().Where(label => label.Object.IsActiveInTree && label.Text == Name)
                .Where(label => within == null || label.Object.Path.StartsWith(within.Path + "/", StringComparison.Ordinal)).ToList();
            Assert.True(labels.Count > 0, $"The {where} shows no \"{Name}\".");
            Assert.All(labels, label => Assert.Equal((Name, 0), (label.ShownText, label.MissingGlyphs)));
            return where;
        }
    });
}
