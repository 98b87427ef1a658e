namespace Plumtrack.Tests;

public class SoakTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_short_soak_finds_nothing(int seed) => Assert.Null(Tools.Soak.Play(seed, minutes: 0.5f));

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_soak_on_a_disk_that_keeps_no_save_reports_it(int seed) =>
        Assert.Contains("on disk", Tools.Soak.PlayAndCount(seed, minutes: 0.5f, losesWrites: true).Fault);

    [Theory]
    [InlineData("coins", false, "coins 50000 against 50007 stored")]
    [InlineData("partner", false, "partners 1:1 against 1:1 4:1 stored")]
    [InlineData("unsaved", false, "coins 50007 in the game against 50000 on disk")]
    [InlineData("window", false, "gems 0 in the game against 5 on disk")]
    [InlineData("overlay", true, "waiting overlay")]
    [InlineData("frozen", true, "time scale 0")]
    [InlineData("empty", true, "Nothing can be tapped")]
    [InlineData("paused", true, null)]
    public void The_watch_reports_what_no_input_can_leave_and_an_account_that_drifted(
        string fault, bool mustLast, string? report) =>
        TestGame.Play(game =>
        {
            string? found = null;
            switch (fault)
            {
                case "coins":
                    game.EnterQuietLobby(db => db.NumCoins = 50_000);
                    NetModuleLocal.db.NumCoins += 7;
                    break;
                case "unsaved":
                    game.EnterQuietLobby(db => db.NumCoins = 50_000);
                    NetModuleLocal.db.NumCoins += 7;
                    Account.Instance.MyInfo.NumCoins += 7;
                    break;
                case "window":
                    game.EnterQuietLobby().Tap("Options");
                    PrefsStore.SetInt("localdb_40001NumDiamonds_fast", 5);
                    PrefsStore.Save();
                    break;
                case "partner":
                    game.EnterQuietLobby();
                    NetModuleLocal.db.AddRavarave(4);
                    break;
                case "overlay":
                    game.EnterQuietLobby();
                    NetReqWindow.Self.Show();
                    break;
                case "frozen":
                    game.StartRun();
                    Time.Scale = 0;
                    break;
                case "paused":
                    game.StartRun().Tap("PauseButton");
                    break;
                default:
                    game.Load(() => new SceneObject("Camera").Add<Camera>());
                    break;
            }

            var seconds = 0;
            for (found = game.Watch(); found == null && seconds <= GameDriver.StuckSeconds + 2; found = game.Wait(1).Watch())
            {
                seconds++;
            }

            if (report == null)
            {
                Assert.Null(found);
            }
            else
            {
                Assert.Contains(report, found);
            }

            Assert.Equal(mustLast, seconds >= GameDriver.StuckSeconds);
        });
}
