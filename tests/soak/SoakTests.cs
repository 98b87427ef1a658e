/*
 * Tests the soak and the watch it shares its purpose with: finding a game that is stuck or whose
 * account, server store and disk have drifted apart. The first tests play whole seeded soaks and
 * read the fault they return, null for none. The others set up one state by hand and ask the
 * driver directly, through Disagreement or Watch. They cover both sides, since a watch that
 * reports a change still on its way would be as useless as one that misses a real fault.
 */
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

    // Both moments hold a change that the server has stored and the account takes later: the lottery's window gives its prize
    // when it closes, and the run, from the accepted start on, settles the boosters it was started with at its end.
    [Theory]
    [InlineData("lottery")]
    [InlineData("start")]
    public void The_watch_lets_a_change_settle_where_the_game_settles_it_later(string moment) => TestGame.Play(game =>
    {
        var (partner, booster) = (2, (int)SysTable.BOOSTER.TYPE.EXPx2);
        var player = Account.Instance;
        if (moment == "lottery")
        {
            game.ExpectError($"Account.GetPartnerLv({partner}) is failed!!!").EnterQuietLobby(db => db.SetLotteryPoint(150));
            // Every row gets the same prize, so whichever candy the draw picks, the outcome is
            // partner 2.
            SysTable.Datas<SysTable.FORTUNECANDY>().Values.ToList()
                .ForEach(row => (row.FcandySource, row.FcandyPrize) = (SysTable.FORTUNECANDY.FCANDY_SOURCE.RAVARAVE, partner));
            LotteryManager.Self.Show();
            game.Tap("lotteryButton").Tap("Candy/3").Until(() => FortuneWindow.Self.mData != null);
            // Proves that the moment is the one meant: the store has the partner and the account
            // does not. Without this the check below could pass on two sides that already agree.
            Assert.Equal((true, false), (NetModuleLocal.db.GetRavarave(partner) != null, player.GetMyPartners(partner) != null));
        }
        else
        {
            game.EnterQuietLobby(db => db.AddItems(booster, 1)).Tap("PlayButton").Tap("StartButton")
                .Until(() => NetModuleLocal.db.GetItemCount(booster) == 0 && !NetReqWindow.Self.shown);
            // The store has spent the booster, 0 left, while the account still counts 1.
            Assert.Equal(("OutGame", 1), (Scenes.Current, player.GetBoosterItemCount((SysTable.BOOSTER.TYPE)booster)));
        }

        Assert.Null(game.Disagreement());
        if (moment == "lottery")
        {
            game.UntilSees("A partner joins you!").Tap("OK").Until(() => !FortuneWindow.Self.Object.Active);
        }
        else
        {
            game.UntilScene("InGame").Wait(20).RunToResult().CloseWindows().UntilScene("OutGame").CloseWindows();
        }

        Assert.Null(game.Disagreement());
        // Agreement alone could also mean that both sides lost the change, so the values are
        // checked too: partner 2 at level 1 after the lottery, no partner after the run, and no
        // booster left in either.
        Assert.Equal((moment == "lottery" ? 1 : 0, 0),
            (player.GetMyPartners(partner)?.Level ?? 0, player.GetBoosterItemCount((SysTable.BOOSTER.TYPE)booster)));
    });

    /// <summary>
    /// The flag says whether the report may come only after the state has lasted StuckSeconds; a
    /// null report means that the watch must stay silent throughout.
    /// </summary>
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
                // Store and account both gain 7 and so agree with each other; only the disk, still
                // at 50000, gives the change away.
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
            // Watches once before any waiting, so a fault seen at once leaves seconds at 0. With
            // no report the loop gives up after StuckSeconds + 3 waits of a second, long enough to
            // show that a paused run is not taken for a stuck one.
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

            // Works both ways: drift must be reported before StuckSeconds have passed, and a stuck
            // state not earlier than that.
            Assert.Equal(mustLast, seconds >= GameDriver.StuckSeconds);
        });
}
