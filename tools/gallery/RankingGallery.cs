/*
 * Exercises the friend and world rankings, the player card, the gem gift list and the friend
 * finder, with the game server's answers written out as JSON. WithFriends is the usual start: it
 * enters the lobby with a stored friend board, adds a record of energy given, and has the board
 * read again. Where an answer from the server is needed, the text is passed straight to the method
 * that handles it, so the windows change without a request being answered. Alone skips WithFriends
 * to show the rankings without that data.
 */
using Plumtrack.Game;

namespace Plumtrack.Tools;

static class RankingGallery
{
    // Five friends from the game server, best first.
    const string Friends = """
        [
          {"gameName":"Sugar Sprinter","curRole":11,"roleLv":8,"curPet":22,"gameLv":41,"score":2400000,"getMaxCoin":9120,"headIcon":3,"userId":"501","gameId":"880501"},
          {"gameName":"Marzipan Max","curRole":4,"roleLv":5,"curPet":9,"gameLv":30,"score":1800000,"getMaxCoin":6400,"headIcon":2,"userId":"502","gameId":"880502"},
          {"gameName":"Lolly Lou the Longest Named","curRole":2,"roleLv":3,"curPet":5,"gameLv":22,"score":950000,"getMaxCoin":4100,"headIcon":5,"userId":"503","gameId":"880503"},
          {"gameName":"Toffee Tam","curRole":1,"roleLv":1,"curPet":1,"gameLv":12,"score":400000,"getMaxCoin":2200,"headIcon":4,"userId":"504","gameId":"880504"},
          {"gameName":"Gumdrop","curRole":null,"roleLv":null,"curPet":null,"gameLv":3,"score":1200,"getMaxCoin":300,"headIcon":1,"userId":"505","gameId":"880505"}
        ]
        """;

    /// <summary>
    /// A reply in the form the finder handles: a "ret" code beside the list in "data". Finder
    /// passes it to the window as it stands.
    /// </summary>
    const string Nearby = """
        {"ret":"1000","data":[
          {"userId":"601","gameId":"990601","gameName":"Candy Cane Kid","gameLv":18,"headIcon":2},
          {"userId":"602","gameId":"990602","gameName":"Jelly Bean","gameLv":7,"headIcon":4},
          {"userId":"603","gameId":"990603","gameName":"Caramel Cat","gameLv":25,"headIcon":5}
        ]}
        """;

    static GameDriver WithFriends(this GameDriver game)
    {
        // Both of the player's scores, 1,200,000 and 1,050,000, lie between the second friend's
        // 1,800,000 and the third's 950,000, so the player's place falls inside the list and not
        // at an end.
        game.EnterQuietLobby(db =>
        {
            (db.FriendLBData, db.Highscore, db.WeeklyHighscore, db.gameId, db.Level) = (Friends, 1_200_000, 1_050_000, "880777", 35);
            db.UsedRavaraveSid = db.AddRavarave(9).Sid;
        });

        // Toffee Tam was given energy half an hour ago.
        var now = (long)(Clock.Now - TRUserData.GetServerDate(0)).TotalSeconds;
        // The time is in seconds counted from server time 0, so taking off 1,800 gives half an
        // hour. The doubled braces mark the inserted value, which leaves single braces as plain
        // JSON, and userId 504 has to match an entry in Friends.
        TRUserData.Instance.mGiveFriendLifeArr = System.Text.Json.Nodes.JsonNode.Parse($$"""[{"userId":"504","timestamp":{{now - 1800}}}]""");
        // Called last so that the board is read with both the friends and the gift record in
        // place.
        TRUserData.Instance.GetFriendLBDataFinc();
        return game;
    }

    [Gallery]
    static void Boards(GameDriver game)
    {
        game.WithFriends().Wait(1).Shot("friends");
        // Scene positions count from the middle of the screen and the pointer from a corner, so
        // half the screen is added: a board at (0, 0) on an 800 by 600 screen is pointed at (400,
        // 300).
        var board = Scenes.Require("ReadyMenu/MyChar/FriendBoard").Position.XY + Screen.Size / 2;
        // The pointer has to be over the board before the wheel turns, or the scroll wouldn't
        // reach it.
        game.MoveTo(board.X, board.Y).Wheel(-2).Wait(1).Shot("scrolled");
        game.Tap("Ranking").Wait(1).Shot("world");
    }

    /// <summary>The lobby and the world board as the windows of a laptop and of a small screen show them.</summary>
    [Gallery]
    static void Windows(GameDriver game)
    {
        game.WithFriends().Wait(1.1f).ShotIn("lobby-1152", 1152, 691).ShotIn("lobby-800", 800, 600);
        game.Tap("Ranking").Wait(1).ShotIn("world-1152", 1152, 691).ShotIn("world-800", 800, 600);
    }

    [Gallery]
    static void Alone(GameDriver game)
    {
        game.EnterQuietLobby().Wait(1).Shot();
        game.Tap("Ranking").Wait(1).Shot("world").Back().Wait(1).Tap("Add a friend").Wait(1).Shot("finder");
    }

    [Gallery]
    static void Card(GameDriver game)
    {
        game.WithFriends().Wait(1).Tap("selfName").Wait(1).Shot("own");
        game.Tap("HeadButton").Wait(1).Tap("Head4").Wait(0.2f).Shot("heads").Tap("OK").Wait(1).Shot("new-head");
        game.Tap("TRPlayerInfoWindow/CloseButton").Wait(1).Tap("Marzipan Max").Wait(1).Shot("friend");
        // Hands the card a refusal, as if the server had answered a request to delete this friend,
        // to bring up its message.
        TRPlayerInfoWindow.Self.deletemfriend("""{"ret":"2001","msg":"Not your friend"}""");
        game.Wait(0.5f).Shot("refused");
    }

    [Gallery]
    static void Gifts(GameDriver game)
    {
        game.WithFriends();
        OutGameManager.Instance.ShowSendGemFriend();
        game.Wait(1).Shot("list").Tap("Ok").Wait(1).Shot("ask");
    }

    [Gallery]
    static void Finder(GameDriver game)
    {
        game.WithFriends().Tap("friends").Wait(1).Shot("nobody");
        // Fills the nearby list without a location or a request.
        TRAddBriskFriendWindow.Self.GetNearPeopDataFinc(Nearby);
        game.Wait(0.2f).Shot("nearby").Tap("By ID").Wait(0.2f).Shot("search");
        // Searching with the field empty brings up a notice, which has to be closed before the
        // field can be used.
        game.Tap("Search").Wait(0.5f).Shot("empty-id").Tap("OK").Wait(0.5f);

        // A typed id only goes to the log; the game server's answer is what shows the player found.
        game.Tap("Input").Type("880502").Tap("Search").Wait(0.5f).Shot("typed");
        // In this reply "data" is a single player, unlike the list in Nearby.
        TRAddBriskFriendWindow.Self.SearchCallFunc("""{"ret":"1000","data":{"userId":"502","gameId":"880502","gameName":"Marzipan Max","gameLv":30,"headIcon":2}}""");
        game.Wait(0.2f).Shot("found").Tap("Back").Wait(0.2f).Shot("back");
        game.Tap("Suggested").Wait(1.5f).Shot("suggested");
    }
}
