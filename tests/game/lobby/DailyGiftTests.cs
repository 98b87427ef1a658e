using static Plumtrack.Tests.LobbyPlay;

namespace Plumtrack.Tests;

public class DailyGiftTests
{
    [Theory]
    [InlineData("00:30", 0, 990, 1000)] // the first figure of the day
    [InlineData("01:30", 0, 990, 1000)] // the small hours share one band
    [InlineData("04:00", 600, 401, 967)] // before nine the figure only falls below the last one shown
    [InlineData("09:30", 600, 776, 800)]
    [InlineData("19:59", 500, 222, 262)]
    [InlineData("19:59", 0, 222, 262)] // after nine the first figure of the day follows the hour too
    [InlineData("12:00", 0, 701, 725)]
    [InlineData("23:25", 500, 1, 1)] // the last minutes always show the last gift
    [InlineData("23:10", 500, null, null)] // and just before them the label stays as it was
    public void The_figure_left_falls_with_the_hour(string time, int lastShown, int? least, int? most) =>
        TestGame.Play(game =>
        {
            game.EnterQuietLobby();
            game.MoveClock(Clock.Now.Date.AddDays(1) + TimeSpan.Parse(time) - Clock.Now);
            for (var draw = 0; draw < 40; draw++)
            {
                Db.GiftTimeLimit = lastShown;
                Lobby.Offers.mTimeLimitGiftCount.Text = "untouched";
                Lobby.ShowTimeLimitGift1(0);

                var shown = Lobby.Offers.mTimeLimitGiftCount.Text;
                if (least is not { } low || most is not { } high)
                {
                    Assert.Equal(("untouched", lastShown), (shown, Db.GiftTimeLimit));
                    continue;
                }

                var left = int.Parse(shown.Split(' ')[2]);
                Assert.InRange(left, low, high);
                Assert.Equal($"Today left {left} (Total 1000)", shown);
            }
        });
}
