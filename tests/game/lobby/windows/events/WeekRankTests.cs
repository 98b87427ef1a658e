/*
 * Checks the weekly ranking window, which seats winners in three places, shows the player's own
 * result and pays points when it closes. Answer builds the server's reply; a test hands it to Show
 * or stores it in Player, from where the lobby routine takes it. Names and pictures come from the
 * friend list, so SetFriends must run before Show. Names, Scores and Photos read the places in
 * order and give "-" for a hidden one.
 */
using static Plumtrack.Tests.LobbyPlay;

namespace Plumtrack.Tests;

public class WeekRankTests
{
    static WeekRankWindow Window => WeekRankWindow.Self;

    static IEnumerable<string> Names => Window.mNames.Select(name => name.Object.Active ? name.Text : "-");

    /// <summary>
    /// A score is hidden through its parent object, unlike a name or a picture, so the parent's
    /// state is read.
    /// </summary>
    static IEnumerable<string> Scores => Window.mScores.Select(score => score.Object.Parent!.Active ? score.Text : "-");

    static IEnumerable<string> Photos => Window.mPhotos.Select(photo => photo.Object.Active ? photo.TextureName : "-");

    [Fact]
    public void Winners_take_the_places_by_rank_and_strangers_change_only_the_score() => TestGame.Play(game =>
    {
        game.EnterQuietLobby();
        Player.SetFriends(
        [
            new FriendInfo { Suid = 7, Nickname = "Toffee", portrait_url = "http://pictures.test/toffee" },
            new FriendInfo { Suid = 8, Nickname = "Fudge", portrait_url = "http://pictures.test/fudge", friendblocktype = 4 },
            new FriendInfo { Suid = 9, Nickname = "Praline", portrait_url = "http://pictures.test/praline" },
        ]);
        Player.MyInfo.Nickname = "Pip";
        Player.PortraitUrl = "http://pictures.test/pip";
        // The winners arrive out of order and must be seated by rank, not by position: suid 7 has
        // rank 1 and comes first.
        Window.Show(Answer((3, 9, 300), (1, 7, 1_234_567), (2, 8, 2_000)));
        Assert.Equal(["Toffee", "Fudge", "Praline"], Names);
        Assert.Equal(["1,234,567", "2,000", "300"], Scores);
        // Fudge, whose friendblocktype is 4, keeps the name but gets no picture.
        Assert.Equal(["http://pictures.test/toffee", "", "http://pictures.test/praline"], Photos);
        Assert.Equal(("7e", "Pip", "2,345,678", "http://pictures.test/pip", "1,500"),
            (Window.mMyRank.Text, Window.mMyName.Text, Window.mMyScore.Text, Window.mMyPhoto.TextureName, Window.mFPoint.Text));

        // A stranger in a place that showed a friend keeps that friend's name and picture; a fourth winner has no place.
        Window.Show(Answer((2, 9, 50), (1, 42, 70), (4, 7, 10), (3, 8, 20)));
        Assert.Equal(["Toffee", "Praline", "Fudge"], Names);
        Assert.Equal(["70", "50", "20"], Scores);
        Assert.Equal(["http://pictures.test/toffee", "http://pictures.test/praline", ""], Photos);

        Window.Show(Answer((1, 9, 5)));
        Assert.Equal(["Praline", "-", "-"], Names);
        Assert.Equal(["5", "-", "-"], Scores);
        // The places count from zero, so these belong to the second and third, which must lose
        // their icon and frame too.
        Assert.False(Window.mRankIcons[1].Active || Window.mFrames[2].Active);

        // A null list counts as no winners, and the player's own rank is still written.
        Window.Show(new WeekRankRewardRes { weekRankRewardInfoList = null!, myRank = 12 });
        Assert.Equal(["-", "-", "-"], Names);
        Assert.Equal("12e", Window.mMyRank.Text);
    });

    [Fact]
    public void The_reward_is_counted_once_however_the_window_is_closed() => TestGame.Play(game =>
    {
        game.EnterQuietLobby();
        Player.WeekRankRewardRes = Answer((1, 7, 100));
        Lobby.StartRoutine(Lobby.ShowWeekRankReward());
        game.Wait(0.5f);
        Assert.True(Window.IsShow);
        // The routine takes the stored answer away, so the same reward cannot be shown twice.
        Assert.Null(Player.WeekRankRewardRes);

        var (points, gained) = (Player.FortunePoint, Lobby.TopBar.AddFPoint);
        game.Tap("WeekRankWindow/OK");
        // A second Ok on the same showing must add nothing: the gain stays 1500. It goes to the
        // top bar's AddFPoint, while FortunePoint is unchanged.
        Window.Ok();
        Assert.Equal((gained + 1500, points), (Lobby.TopBar.AddFPoint, Player.FortunePoint));

        // A new showing pays again, and Back pays as OK does: 1500 + 1500 = 3000.
        Window.Show(Answer());
        game.Wait(0.5f).Back().Wait(0.5f);
        Assert.False(Window.Object.Active);
        Assert.Equal(gained + 3000, Lobby.TopBar.AddFPoint);

        // The routine shows nothing when no answer is stored.
        Lobby.StartRoutine(Lobby.ShowWeekRankReward());
        game.Wait(0.5f);
        Assert.False(Window.Object.Active);
    });

    [Fact]
    public void Boasting_opens_the_lobby_boast_list() => TestGame.Play(game =>
    {
        game.EnterQuietLobby();
        Window.Show(Answer());
        game.Wait(0.5f).Tap("Boast").Wait(0.5f);
        Assert.True(BoastSendWindowFromOutGame.Self.IsShow);
    });

    /// <summary>
    /// Keeps the winners in the order given, so a test can pass them unsorted. The other figures
    /// are fixed and the tests rely on them: 1500 is the gain expected for each closing.
    /// </summary>
    static WeekRankRewardRes Answer(params (int Rank, long Suid, int Score)[] winners) => new()
    {
        weekRankRewardInfoList = [.. winners.Select(w => new WeekRankRewardInfo { rank = w.Rank, suid = w.Suid, score = w.Score })],
        myRank = 7,
        myHighScore = 2_345_678,
        addFortunePoint = 1500,
    };
}
