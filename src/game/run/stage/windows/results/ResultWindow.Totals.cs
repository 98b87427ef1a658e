/*
 * Turns a run's raw figures into score, coins and experience, held in public fields. The three
 * Calc methods follow one pattern: split the figure into shares, sum the skill bonuses, raise the
 * plain sum by an upgrade or VIP bonus, then add up. One-time boosters act on the finished total
 * and are cleared as they are used, so a repeated calculation would lose them.
 */
namespace Plumtrack.Game;

// The arithmetic of a result. Each character's skill applies to their own share of the run.
public sealed partial class ResultWindow
{
    const int PointsPerFollower = 1000;
    const int XpPerSecond = 10;
    const float VipScoreBonus = 0.1f;
    const float VipCoinBonus = 0.15f;

    // Character skills.
    const int FlatScoreSkill = 1;
    const int FlatXpSkill = 2;
    const int CoinSkill = 4;
    const int XpSkill = 7;
    const int ScoreSkill = 20;

    const int CoinCharacter = 13;
    const float CoinCharacterBonus = 0.1f;
    const int DoubleCoinTotalBooster = 10;

    /// <summary>The coins of the latest result, which outlive the run's scene.</summary>
    public static int mTotalCoin;

    /// <summary>The run's score with the score upgrade.</summary>
    public int mScore;

    public int mTailerScore;
    public int mLevelBonusScore;
    public int mAddScore;
    public int mTotalScore;
    public int mCoin;
    public int mAddCoin;
    public int mXP;
    public int mAddXP;
    public int mTotalXP;

    static bool IsVip => TRUserData.Instance.mIsVIP != 0;

    /// <summary>
    /// Looked up at each read, so clearing the id takes effect at once. Without a booster this is
    /// null and the patterns below simply do not match.
    /// </summary>
    static SysTable.RANDOMBOOSTER? RandomBooster =>
        Player.RandomBoosterSid > 0 ? SysTable.Get<SysTable.RANDOMBOOSTER>(Player.RandomBoosterSid) : null;

    public void CalcScore(SysTable.LEVEL levelData)
    {
        var shares = Shares(Run.Score, Run.mCharacter.FirstScore, Run.Score - Run.mCharacter.FirstScore);
        // Skill bonuses come from the raw shares, so the score upgrade does not enlarge them.
        mAddScore = shares.Sum(share => share.Flat(FlatScoreSkill) + share.Proportional(ScoreSkill));
        mScore = Raised(shares.Sum(share => share.Amount), SysTable.Get<SysTable.AVILITY>(Player.PointUpLv).PointUp);
        mTailerScore = Run.TailerCount * PointsPerFollower;
        mLevelBonusScore = Ceiling(mScore * levelData.Lvbonus * 0.01f);
        // VIP raises the whole sum. A score of 10,000 with a level bonus of 5 and two followers
        // gives 10,000 + 500 + 2,000 = 12,500, and 13,750 with VIP.
        mTotalScore = Raised(mScore + mLevelBonusScore + mAddScore + mTailerScore, IsVip ? VipScoreBonus : 0);
        baseScoreLabel.SetNumber(mScore);
        mLevelBonusLabel.SetNumber(mLevelBonusScore);
        mTailerScoreLabel.SetNumber(mTailerScore);

        if (RandomBooster is { SourceFile: 1, CharacterSkill: { ID: ScoreSkill } skill } booster)
        {
            mTotalScore = Raised(mTotalScore, skill.GetValue(booster.SkillLv));
            Player.RandomBoosterSid = 0;
        }

        // The friend this total has just overtaken, for the popup that tells of it.
        if (TRUserData.Instance.checkFriendRand(mTotalScore) is { } overtaken)
        {
            RankingUpWindow.Instance.fInfo = overtaken;
        }
    }

    public void CalcCoin(SysTable.LEVEL levelData)
    {
        var shares = Shares(Run.Coin, Run.mCharacter.FirstCoin, Run.Coin - Run.mCharacter.FirstCoin);
        mAddCoin = shares.Sum(share => share.Proportional(CoinSkill)
            + (share.Runner.Data.ID == CoinCharacter ? Ceiling(share.Amount * CoinCharacterBonus) : 0));
        // Unlike the score, VIP raises only the plain coins. With 90 coins, character 13 and no
        // coin skill, this is 90 + 14 = 104, the addition is 9 and the total 113.
        mCoin = Raised(shares.Sum(share => share.Amount), IsVip ? VipCoinBonus : 0);
        mTotalCoin = mCoin + mAddCoin;

        if (RandomBooster is { SourceFile: 3, ID: DoubleCoinTotalBooster })
        {
            mTotalCoin *= 2;
            Player.RandomBoosterSid = 0;
        }
    }

    public void CalcXP(SysTable.LEVEL levelData)
    {
        // Each part is cut to whole points on its own: 10.05 and 20.57 seconds give 100 + 205 =
        // 305, though 30.62 seconds undivided give 306.
        var shares = Shares(Xp(Run.PlayTime), Xp(Run.mCharacter.FirstTime), Xp(Run.PlayTime - Run.mCharacter.FirstTime));
        mAddXP = shares.Sum(share => share.Flat(FlatXpSkill) + share.Proportional(XpSkill));
        mXP = Raised(shares.Sum(share => share.Amount), SysTable.Get<SysTable.AVILITY>(Player.XpUpLv).XpUp);
        mTotalXP = mXP + mAddXP;

        if (Player.UseExpUpBoostItem)
        {
            mTotalXP *= 2;
            Player.UseExpUpBoostItem = false;
        }

        static int Xp(float seconds) => (int)(seconds * XpPerSecond);
    }

    static int Ceiling(float product) => (int)MathF.Ceiling(product);

    /// <summary>
    /// The bonus is a fraction, and its product is rounded up before it is added.
    /// </summary>
    static int Raised(int amount, float bonus) => amount + Ceiling(amount * bonus);

    // Whoever stands in after a revival runs for the main character.
    static Share[] Shares(int whole, int beforeSwitch, int afterSwitch) =>
        Run.HasSwitchedToRelief && Player.SelectWalkTagCharacter is { } relief
            ? [new(Player.SelectCharacter, beforeSwitch), new(relief, afterSwitch)]
            : [new(Player.SelectCharacter, whole)];

    sealed record Share(CharacterData Runner, int Amount)
    {
        /// <summary>
        /// Ignores the amount, so a runner with the skill adds it in full even for a short share.
        /// </summary>
        public int Flat(int skill) => (int)ValueOf(skill);

        public int Proportional(int skill) => Ceiling(Amount * ValueOf(skill));

        /// <summary>
        /// Zero for a skill the runner lacks or has not levelled, which lets callers add every term
        /// untested.
        /// </summary>
        float ValueOf(int skill) =>
            Runner.Skill.ID == skill && Runner.SkillLevel > 0 ? Runner.Skill.GetValue(Runner.SkillLevel) : 0;
    }
}
