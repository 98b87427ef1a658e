namespace Plumtrack.Tests;

/// <summary>The leaderboards as a player reaches them from the lobby, and the card that their own row opens.</summary>
public class RankingJourneys
{
    const string Friends = """
        [{"gameName":"Sugar Sprinter","curRole":11,"roleLv":8,"curPet":22,"gameLv":41,"score":9000,"getMaxCoin":9120,"headIcon":3,"userId":"501","gameId":"901"}]
        """;

    [Fact]
    public void The_own_row_leads_to_the_card_where_a_new_name_and_picture_are_kept()
    {
        using var save = new TestSave();
        save.Play(game =>
        {
            game.EnterQuietLobby(db => (db.Nickname, db.gameId, db.Highscore, db.FriendLBData) = ("Pip", "880777", 500, Friends));
            game.UntilSees("Sugar Sprinter").Tap("Pip").UntilSees("880777");

            game.Tap("Input");
            for (var i = 0; i < 3; i++)
            {
                game.Post(InputKind.Backspace);
            }

            game.Type("Plum Runner").Tap("HeadButton").Wait(1).Tap("Head3").Tap("Enter").Wait(1);

            // The back key closes the card by its close control, which keeps the name.
            game.Back().Wait(1);
            Assert.False(TRPlayerInfoWindow.Self.IsShow);
            Assert.True(game.Sees("Plum Runner"));

            // The world board, over the lobby, closes the same way.
            game.Tap("Ranking").Wait(1);
            Assert.True(WorldGameFriendWindows.Self.IsShow);
            game.Back().Wait(1);
            Assert.False(WorldGameFriendWindows.Self.IsShow);
        });
        save.Play(game =>
        {
            game.EnterQuietLobby().UntilSees("Plum Runner").Tap("Plum Runner").Wait(1);
            Assert.Equal("player_head_3", TRPlayerInfoWindow.Self.mHead.SpriteName);
            Assert.Equal(["Sugar Sprinter", "Plum Runner"], TRUserData.Instance.mFirendLBData.Select(entry => entry.name));
        });
    }
}
