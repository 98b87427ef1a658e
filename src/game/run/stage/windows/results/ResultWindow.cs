/*
 * Works out what a run has earned and leads the player from there back to the lobby. ReqPlayResult
 * fills the totals from the row of the player's level, then shows them at once in experimental
 * mode or posts them through SendResult. ShowImpl, which Show and ShowWindw also reach, reads
 * those totals, so it has to come after. It compares them with the stored best and starts one
 * routine for the effect and one for the counting score. Ok then works through the flags mMyBast
 * and mLevelUp, one popup per call, until neither is left.
 */
namespace Plumtrack.Game;

/// <summary>Totals a finished run, sends it to the server and shows it. Its OK leads through the popups to the lobby.</summary>
public sealed partial class ResultWindow : SlidingWindow
{
    /// <summary>
    /// The lowest levels at which a run adds to the two local task counters. At level 4 only the
    /// coins count; from level 5 the tailers count too.
    /// </summary>
    const int FollowerTaskLevel = 5;
    const int CoinTaskLevel = 4;
    const int LotteryPoints = 10;
    const float EffectDelay = 0.5f;
    const float CountDelay = 1.5f;

    public static ResultWindow Self { get; private set; } = null!;

    /// <summary>The popup for a new best score is still to be shown.</summary>
    public bool mMyBast;

    /// <summary>The popup for a new level is still to be shown.</summary>
    public bool mLevelUp;

    public bool mMyWeeklyRankingChanged;

    /// <summary>Places 1 to 3 get an emblem.</summary>
    public int mRank = 4;

    static InGameManager Run => InGameManager.Self;

    static Account Player => Account.Instance;

    /// <summary>The percentage of players that a score is said to beat; null at 0 and on the border of two bands.</summary>
    public static int? SurpassedPercent(int score)
    {
        // Each band divides by its own top, so 5,000 gives 5000 / 9999 * 10 + 20, about 25, and
        // 250,000 gives about 77. Exactly 10,000, 100,000, 300,000 or 1,000,000 falls through to
        // null, as do 0 and negative scores.
        float? percent = score switch
        {
            > 0 and < 10_000 => score / 9999f * 10 + 20,
            > 10_000 and < 100_000 => score / 99_999f * 30 + 30,
            > 100_000 and < 300_000 => score / 299_999f * 20 + 60,
            > 300_000 and < 1_000_000 => score / 999_999f * 19 + 80,
            > 1_000_000 => 99,
            _ => null,
        };
        return percent is { } exact ? (int)MathF.Round(exact) : null;
    }

    public void ReqPlayResult()
    {
        // One row serves the three sums and the bonus label, so they all go by the same level. The
        // sums run before anything below reads a total.
        var levelData = SysTable.Get<SysTable.LEVEL>(Player.Level);
        CalcScore(levelData);
        CalcCoin(levelData);
        CalcXP(levelData);
        mLevelBonusCountLabel.Text = $"x{levelData.Lvbonus:N0}%";
        mTailerCountLabel.Text = $"x{Run.TailerCount:N0}마리";
        mTailerScoreLabel.SetNumber(mTailerScore);
        mResultWindowBack.Active = true;

        // A try-out sends nothing, so it also skips the task counters and lottery points that
        // SendResult adds.
        if (GameSystem.isExperimentalMode)
        {
            ShowImpl();
        }
        else
        {
            SendResult();
        }

        PTSound.SetSmoothVolume(InGameManager.MainMusic, 0.25f, 0.1f);
        PTSound.StopInGroup("loopedsfx");
    }

    public void Show() => ShowImpl();

    public IEnumerator ShowWindw(float time)
    {
        // A stopped clock is set going before the wait starts; any positive scale is kept. A
        // negative time counts as 0.
        if (Time.Scale <= 0)
        {
            Time.Scale = 1;
        }

        yield return Wait.Seconds(Math.Max(time, 0));
        ShowImpl();
    }

    public void ShowImpl()
    {
        PTSound.Play("r_score");
        (mVipOn.Active, mVipOff.Active) = (IsVip, !IsVip);
        Array.ForEach([mHighScore, mScoreLabel, mXPLabel, mCoinLabel], label => label.Text = "0");
        SlideIn();
        if (!Run.IsTutorial)
        {
            StartRoutine(ShowEffect());
        }

        // Compared before HighScore is raised below, or no run could ever be a new best. Equalling
        // the best does not count.
        mMyBast = Player.HighScore < mTotalScore;
        var best = mMyBast ? mTotalScore : Player.HighScore;

        // A try-out is not recorded: its best shows here only. Kept in the account, it would stand in the lobby beside the
        // stored best until the game restarts, and hide the next run's real new best.
        if (!GameSystem.isExperimentalMode)
        {
            Player.HighScore = best;
            Player.WeeklyHighscore = Math.Max(Player.WeeklyHighscore, mTotalScore);
        }

        mHighIcon.Active = mMyBast;
        ShowTotals(best);
        Array.ForEach(mTextTweeners, tween => tween.Restart());
        ShowEmblem();
        StartRoutine(CountScore());
        if (GameSystem.isExperimentalMode)
        {
            boastButton.Enabled = false;
        }
        else if (!Run.IsTutorial)
        {
            demoText.Active = false;
        }
    }

    /// <summary>Goes on to the next popup or, after the last, to the lobby. Each popup calls this again as it closes.</summary>
    public void Ok()
    {
        if (GameSystem.isExperimentalMode)
        {
            Run.GoOutGame(false);
            return;
        }

        Hide();
        ZUKSdk.onEvent("click_16");
        // The flag is cleared before its popup opens, so the next call moves on. With both flags
        // set, the first call shows the best score, whose chain returns here by way of Rankingup;
        // the second shows the level; the third leaves the run.
        if (mMyBast)
        {
            mMyBast = false;
            MyBestWindow.Self.Show();
            PTSound.Play("r_bestscoretotal");
        }
        else if (mLevelUp)
        {
            mLevelUp = false;
            LevelUpWindow.Self.Show();
            PTSound.Play("r_levelup");
        }
        else
        {
            Run.GoOutGame(false);
        }
    }

    /// <summary>
    /// Leaves both flags alone. The popup's own OK calls Ok here, so a pending best score or level
    /// popup still follows.
    /// </summary>
    public void Boast()
    {
        Hide();
        WeeklyBestWindow.Self.Show(mTotalScore);
        PTSound.Play("r_bestscoreweek");
    }

    /// <summary>
    /// The effect goes at once, while the window itself stays active until its slide has played
    /// back.
    /// </summary>
    public void Hide()
    {
        mFX.Active = false;
        SlideOut();
    }

    protected override void OnCreate()
    {
        Self = this;
        mResultWindowBack = Scenes.Require(BackName);
    }

    void SendResult()
    {
        // Negative totals are sent as 0. The run's record below copies these limited values, while
        // the task counters add the raw ones.
        var request = new PlayResultReq
        {
            Coin = Math.Max(mTotalCoin, 0),
            Exp = Math.Max(mTotalXP, 0),
            Score = Math.Max(mTotalScore, 0),
            eventCandyID = Math.Max(Run.EventCandyID, 0),
            eventCandyCount = Math.Max(Run.EventCandyCount, 0),
            NumSavedTailers = Math.Max(Run.TailerCount, 0),
        };
        var record = Run.mPlayResult;
        (record.getCoin, record.score, record.exp) = (request.Coin, request.Score, request.Exp);
        record.getCandyFairy = request.NumSavedTailers;

        var db = NetModuleLocal.db;
        if (Player.Level >= FollowerTaskLevel)
        {
            db.TailCount = db.TailCount.Plus(Run.TailerCount);
            db.Save();
        }

        if (Player.Level >= CoinTaskLevel)
        {
            db.Maintaskcoin = db.Maintaskcoin.Plus(mTotalCoin);
            db.Save();
        }

        NetReqWindow.Request(request, NetReqWindow.Self.OnPlayResult, showWindow: true);
        // Added as soon as the request has been made, without looking at its outcome.
        db.AddLotteryPoint(NetLocalDB.eGetLotteryType.FinGame, LotteryPoints);
    }

    void ShowTotals(int best)
    {
        mHighScore.SetNumber(best);
        mLevelBonusLabel.SetNumber(mLevelBonusScore);
        mXPLabel.SetNumber(mTotalXP);
        mCoinLabel.SetNumber(mTotalCoin);
        InGameManager.dcoin = true;
        mScoreLabel.SetNumber(mScore);
        // Goes by mScore, not by the total that the label counts up to. On null the label keeps
        // the text it had.
        if (SurpassedPercent(mScore) is { } percent)
        {
            mTranscendLabel.Text = $"[ff8800]You surpass [ff0000]{percent}%[ff8800] players in the world.";
        }
    }

    void ShowEmblem()
    {
        // The initial rank of 4 ends here, so no emblem shows unless a place has been set. Place 2
        // picks "result_rank icon02".
        if (mRank is < 1 or > 3)
        {
            return;
        }

        PTSound.Play("r_emblem");
        mRankIcon.SpriteName = $"result_rank icon0{mRank}";
        mRankIcon.SizeToPicture();
        mRankRoot.Active = true;
    }

    IEnumerator ShowEffect()
    {
        yield return Wait.Seconds(EffectDelay);
        mFX.Active = true;
    }

    IEnumerator CountScore()
    {
        yield return Wait.Seconds(CountDelay);
        // Starts from the mScore that ShowTotals has put up and takes one second of game time.
        // From 1,000 to 3,000, a share of 0.25 shows 1,500. The loop ends before a share of 1 is
        // drawn, so the line after it sets the exact total.
        for (var share = 0f; share < 1; share += Time.Delta)
        {
            mScoreLabel.SetNumber((long)double.Lerp(mScore, mTotalScore, share));
            yield return null;
        }

        mScoreLabel.SetNumber(mTotalScore);
    }
}
