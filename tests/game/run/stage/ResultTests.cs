/*
 * Checks what the end of a run makes of its figures. Most tests start a run, overwrite its score,
 * coins or play time, and either call ReqPlayResult directly or play on to the result window. The
 * totals, the popups that follow and the stored player are then compared. The estimates of rank
 * and of the share of players surpassed are plain functions and need no game.
 */
namespace Plumtrack.Tests;

public class ResultTests
{
    /// <summary>
    /// Character numbers, used below to give each half of a relay run a bonus of its own.
    /// </summary>
    const int Cook = 4;
    const int PuddinPan = 13;

    static InGameManager Run => InGameManager.Self;

    static ResultWindow Result => ResultWindow.Self;

    static Account Player => Account.Instance;

    [Theory]
    [InlineData(0, 16_580, 250)]
    [InlineData(1, 18_238, 288)]
    public void Totals_add_the_level_bonus_the_followers_and_the_vip_bonus(int vip, int score, int coins) => TestGame.Play(game =>
    {
        game.StartRun(db => db.IsVip = vip);
        // Upgrades and the character's skill would add to the totals, so both are taken out before
        // the result is computed.
        WithoutUpgrades();
        Player.SelectCharacter.SkillLevel = 0;
        Player.UseExpUpBoostItem = true;
        SysTable.Get<SysTable.LEVEL>(1).Lvbonus = 10;
        (Run.Score, Run.TailerCount, Run.Coin, Run.PlayTime) = (12_345, 3, 250, 61.7f);
        Result.ReqPlayResult();
        // A level bonus of 10 percent makes 13,580 of 12,345, and three followers add 3,000,
        // giving 16,580. The VIP bonus adds a tenth to that, 18,238, and 15 percent to the 250
        // coins, 288 when rounded. XP is ten for each second, 617, doubled by the boost, and is
        // the same with VIP.
        Assert.Equal((score, coins, 2 * 617), (Result.mTotalScore, ResultWindow.mTotalCoin, Result.mTotalXP));
        Assert.False(Player.UseExpUpBoostItem);
    });

    [Theory]
    [InlineData(12_345, "Toffee")]
    [InlineData(5000, null)]
    public void The_total_hands_the_first_friend_it_overtakes_to_its_popup(int score, string? overtaken) =>
        TestGame.Play(game =>
        {
            game.StartRun();
            WithoutUpgrades();
            Player.SelectCharacter.SkillLevel = 0;
            // The list is emptied first so that only these two friends can be overtaken. 12,345
            // passes Toffee's 10,000 but not Fudge's 30,000, and 5000 passes neither.
            TRUserData.Instance.mFirendLBData.Clear();
            TRUserData.Instance.mFirendLBData.AddRange(
                [new() { gameid = "901", rank = 1, name = "Fudge", highscore = 30_000 },
                    new() { gameid = "902", rank = 2, name = "Toffee", highscore = 10_000 }]);
            Run.Score = score;
            Result.ReqPlayResult();
            Assert.Equal(overtaken, RankingUpWindow.Instance.fInfo?.name);
        });

    [Theory]
    [InlineData(true, 200 + 300)]
    [InlineData(false, 2000)]
    public void Only_a_real_relay_splits_the_run_between_two_characters(bool relay, int coinBonus) => TestGame.Play(game =>
    {
        game.StartRun(db => db.AddCharacter(Cook), () =>
        {
            Player.SelectCharacter.SetCharacter(Cook);
            Player.SelectCharacter.Skill.C_upLv[0] = 0.5f;
            Player.SetWalkTagCharacter(PuddinPan);
        }).EndRun();
        // The coins held at the handover are the first character's share, so they have to be set
        // before the offer is answered.
        Run.Coin = 400;
        if (relay)
        {
            // The relief is handed over as its booster is spent, and the server refuses to spend one that is not held.
            game.ExpectError("Invalid or no rest booster item 3").Tap("Take over, free");
        }
        else
        {
            game.Tap("No thanks").Tap("Revive");
        }

        Run.Coin = relay ? 3400 : 4000;
        Result.ReqPlayResult();
        // Cook adds half and the relief a tenth: 400 gives 200 and the other 3000 give 300.
        // Without the handover the named relief counts for nothing, and half of all 4000 is 2000.
        Assert.Equal((Run.Coin, coinBonus), (Result.mCoin, Result.mAddCoin));
    });

    [Fact]
    public void A_try_out_is_offered_nothing_and_sends_nothing_and_its_best_leads_to_no_popup() => TestGame.Play(game =>
    {
        // The mode has to be set while the run is being chosen, before it starts.
        game.StartRun(choose: () =>
        {
            GameSystem.playMode = GameSystem.PlayMode.Experimental;
            (GameSystem.experimentalCharID, GameSystem.experimentalRavaraveID) = (Cook, 2);
        });
        Run.Score = 50_000;
        game.EndRun().UntilSees("not recorded");

        // The window shows the best as it shows it for any run; neither the server nor the player's bests hear of it, so the
        // lobby goes on showing the best that is stored.
        Assert.True(Result.mMyBast && Result.Object.Require("highicon").Active);
        Assert.Equal((0, 0), (NetModuleLocal.db.Highscore, NetModuleLocal.db.Exp));
        Assert.Equal((0, 0), (Player.HighScore, Player.WeeklyHighscore));
        Assert.False(Result.Object.Require<Button>("Button1/Boast").Enabled);
        game.Tap("OK").UntilScene("OutGameLoading");
    });

    [Fact]
    public void An_ordinary_run_hides_the_try_out_line_and_leaves_boasting_on() => TestGame.Play(game =>
    {
        game.StartRun().RunToResult();
        Assert.False(Result.Object.Require("DemoTextRoot").Active);
        Assert.True(Result.Object.Require<Button>("Button1/Boast").Enabled);
    });

    [Fact]
    public void Boasting_leads_on_to_the_level_up_which_refills_the_energy_candies() => TestGame.Play(game =>
    {
        // A best that cannot be beaten keeps a new record, and what it would bring up, out of the
        // sequence of windows.
        game.StartRun(db => (db.Level, db.Highscore, db.NumEnergyCandies) = (2, int.MaxValue, 2));
        // Ten XP come from each second, so a tenth of the level's XP in seconds, and one second
        // more, is just enough to rise from level 2 to 3.
        Run.PlayTime = SysTable.Get<SysTable.LEVEL>(2).XP / 10f + 1;
        game.RunToResult().Tap("Boast").Tap("WeeklyBestWindow/Ok").UntilSees("Level up!");
        Assert.Equal((3, 5, 2), (Player.Level, NetModuleLocal.db.NumEnergyCandies, GameSystem.leveltutorial));
    });

    [Theory]
    [InlineData(0, 0, 299_999)]
    [InlineData(100_000, 0, 49_999)]
    [InlineData(500_000, 1, 24_233)]
    [InlineData(900_000, 0, 2010)]
    [InlineData(936_000, 0, 10)]
    [InlineData(936_180, 0, 1)]
    [InlineData(1_000_000, 1, 1)]
    [InlineData(2_000_000, 0, 1900)]
    [InlineData(2_000_000, 1, 1010)]
    [InlineData(7_000_000, 1, 3)]
    [InlineData(30_000_000, 0, 1)]
    [InlineData(2_000_000, 2, null)]
    public void The_world_rank_never_falls_below_one(int best, int vip, int? rank) =>
        Assert.Equal(rank, Rankingup.Estimate(best, vip));

    [Fact]
    public void The_first_world_rank_is_stored_and_each_later_rise_is_counted_from_it() => TestGame.Play(game =>
    {
        game.StartRun(db => (db.Highscore, db.Ranking, db.IsVip) = (50_000, 0, 0));
        Rankingup.Self.Show();
        // A stored rank of 0 means there is none yet, so the first rise is counted from 300,000:
        // 300,000 - 174,999 = 125,001.
        Assert.True(game.UntilSees("174999").Sees("125001"));
        Assert.Equal(174_999, NetModuleLocal.db.Ranking);

        NetModuleLocal.db.Highscore = 60_000;
        Rankingup.Self.Show();
        // The second rise is 174,999 - 149,999 = 25,000, and the stored rank stays as the point of
        // comparison.
        Assert.True(game.UntilSees("149999").Sees("25000"));
        Assert.Equal(174_999, NetModuleLocal.db.Ranking);
    });

    [Theory]
    [InlineData(0, null)]
    [InlineData(5000, 25)]
    [InlineData(10_000, null)]
    [InlineData(200_000, 73)]
    [InlineData(1_000_001, 99)]
    public void The_surpass_line_goes_by_bands(int score, int? percent) =>
        Assert.Equal(percent, ResultWindow.SurpassedPercent(score));

    /// <summary>
    /// Changes the loaded table itself, so it has to be called after the run has started and before
    /// the result is computed.
    /// </summary>
    static void WithoutUpgrades()
    {
        var upgrades = SysTable.Get<SysTable.AVILITY>(1);
        upgrades.PointUp = upgrades.XpUp = 0;
    }
}
