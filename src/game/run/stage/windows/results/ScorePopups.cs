namespace Plumtrack.Game;

/// <summary>The shape that the popups after a result share: a prize on rays, a big figure, some details and a button.</summary>
public abstract class Celebration : SlidingWindow
{
    protected const float DetailsY = -62;
    protected const float ButtonY = -132;

    protected static SceneObject OkButton(Action clicked) =>
        Kit.Button("Ok", "OK", Tone.Go, clicked, 180, 54).At(0, ButtonY).AnswersBack();

    /// <summary>A caption over a figure, for the well under the big one.</summary>
    protected static SceneObject Detail(string name, string icon, string caption, float x, out Label figure) =>
        Kit.Group(name,
            Kit.Amount("Amount", icon).At(0, -10).Out(out figure),
            Kit.Label("Caption", caption, TextStyle.Small).At(0, 18)).At(x, DetailsY);

    protected SceneObject Layout(string title, string icon, string figureName, out Label figure) => Dialog(title, 480, 370).With(
        Kit.Rays("Rays", 190).At(0, 78),
        Kit.Icon("Prize", icon, 92).At(0, 94).Bobbing(y: 4),
        Kit.Label(figureName, "", TextStyle.Gold, width: 400, size: 52).At(0, 12).Out(out figure),
        Kit.Well("Well", 410, 68).At(0, DetailsY),
        RunKit.Confetti().At(0, 70));
}

/// <summary>Celebrates a new best score, and leads on to the world rank.</summary>
public sealed class MyBestWindow : Celebration
{
    public static MyBestWindow Self { get; private set; } = null!;

    /// <summary>The fortune points that the score has earned.</summary>
    public int BonusPoint;

    Label mScore = null!;
    Label mBonus = null!;

    public static SceneObject Layout()
    {
        var window = new MyBestWindow();
        return window.Layout("New best score!", "icon_trophy", "Score", out window.mScore)
            .With(Detail("Point", "icon_fortune", "Fortune points won", 0, out window.mBonus), OkButton(window.Ok));
    }

    public void Show()
    {
        mScore.SetNumber(Account.Instance.HighScore);
        mBonus.SetNumber(BonusPoint);
        SlideIn();
    }

    public void Ok()
    {
        Hide();
        Rankingup.Self.Show();
    }

    public void Hide() => SlideOut();

    protected override void OnCreate() => Self = this;
}

/// <summary>Estimates a world rank from the best score, and shows how far it has risen.</summary>
public sealed class Rankingup : Celebration
{
    // The rank of a best score of 0.
    const int rankcount = 299_999;

    public static Rankingup Self { get; private set; } = null!;

    Label mRankingNumber = null!;
    Label mRanking = null!;
    Label mHighSocre = null!;
    int ranking;

    public static SceneObject Layout()
    {
        var window = new Rankingup();
        return window.Layout("Estimated world rank", "icon_globe", "rankingnumber", out window.mRankingNumber).With(
            Detail("ranking", "icon_up", "Places risen", -100, out window.mRanking),
            Detail("highscore", "icon_trophy", "Best score", 95, out window.mHighSocre),
            OkButton(window.Hide));
    }

    /// <summary>Null when no rule covers the case. A rank is never below 1, where the bands' sums would run past it.</summary>
    public static int? Estimate(int highscore, int vip) => (highscore, vip) switch
    {
        ( > 1_000_000, 0) => Math.Max(2000 - (highscore - 1_000_000) / 10_000, 1),
        ( > 3_000_000, 1) => Math.Max(10 - (highscore - 3_000_000) / 500_000, 3),
        ( > 1_000_000, 1) => 2010 - (highscore - 1_000_000) / 1000,
        ( > 100_000 and <= 1_000_000, _) => Math.Max(52_010 - highscore * 5 / 90, 1),
        ( >= 0 and <= 100_000, _) => rankcount - highscore * 25 / 10,
        _ => null,
    };

    public void Show()
    {
        SlideIn();
        Ranking();
        mHighSocre.Text = $"{NetModuleLocal.db.Highscore}分";
    }

    /// <summary>The rise is counted from the rank stored last, which only the first showing stores.</summary>
    public void Ranking()
    {
        var db = NetModuleLocal.db;
        if (Estimate(db.Highscore, db.IsVip) is { } rank)
        {
            mRankingNumber.Text = $"{ranking = rank}";
        }

        mRanking.Text = $"{(db.Ranking == 0 ? rankcount + 1 : db.Ranking) - ranking}";
        if (db.Ranking == 0)
        {
            db.Ranking = ranking;
            db.Save();
        }
    }

    /// <summary>Closes the popup without going on.</summary>
    public void OK() => SlideOut();

    public void Hide()
    {
        HideTrue();
        ResultWindow.Self.Ok();
    }

    protected override void OnCreate() => Self = this;
}

/// <summary>The player's name and this run's score, to show around.</summary>
public sealed class WeeklyBestWindow : Celebration
{
    const string ShareText = "全球首款萌萌哒跑酷手游激萌来袭！";
    const float ShareDelay = 1.5f;

    public static WeeklyBestWindow Self { get; private set; } = null!;

    /// <summary>The fortune points for a new best of the week.</summary>
    public int BonusPoint;

    Label mScore = null!;
    Label mNameText = null!;

    public static SceneObject Layout()
    {
        var window = new WeeklyBestWindow();
        return window.Layout("Look at my score!", "icon_crown", "Score", out window.mScore).With(
            Kit.Label("Caption", "Run by", TextStyle.Small).At(0, DetailsY + 18),
            Kit.Label("username", "", TextStyle.Heading, width: 370).At(0, DetailsY - 10).Out(out window.mNameText),
            OkButton(window.Ok));
    }

    public static IEnumerator sina()
    {
        Screen.SavePicture(TRPayManager.SharePicturePath);
        Log.Info($"cur time={Clock.Now.Ticks}");
        yield return Wait.Seconds(ShareDelay);
        Log.Info($"cur time={Clock.Now.Ticks}");
        TRPayManager.Instance.shareSns(ShareText, (int)TRPayManager.ShareType.Sina);
    }

    public static IEnumerator weixin()
    {
        Screen.SavePicture(TRPayManager.SharePicturePath);
        yield return Wait.Seconds(ShareDelay);
        TRPayManager.Instance.shareSns(ShareText, (int)TRPayManager.ShareType.WeiXin);
    }

    public void Show(int score)
    {
        (mNameText.Text, mNameText.ReadsTags) = (Account.Instance.MyInfo.Nickname, false);
        Log.Info($"uname : {mNameText.Text}");
        mScore.SetNumber(score);
        SlideIn();
    }

    public void Ok()
    {
        Hide();
        ResultWindow.Self.Ok();
    }

    public void Hide() => SlideOut();

    protected override void OnCreate() => Self = this;
}

/// <summary>Shows a new level with the rewards that the server has granted, and refills the energy candies.</summary>
public sealed class LevelUpWindow : Celebration
{
    const int RefilledCandies = 5;

    public static LevelUpWindow Self { get; private set; } = null!;

    Label mLevel = null!;
    Label mDesc = null!;
    Label mGemLabel = null!;
    Label mCoinLabel = null!;

    public static SceneObject Layout()
    {
        var window = new LevelUpWindow();
        return window.Layout("Level up!", "icon_star", "Level", out window.mLevel).With(
            Detail("Text", "icon_up", "Score bonus", -135, out window.mDesc),
            Detail("Gem", Kit.IconOf(Currency.Gem), "Gems", -5, out window.mGemLabel),
            Detail("Coin", Kit.IconOf(Currency.Coin), "Coins", 125, out window.mCoinLabel),
            OkButton(window.Ok));
    }

    public void Show()
    {
        var db = NetModuleLocal.db;
        db.NumEnergyCandies = Math.Max(db.NumEnergyCandies, RefilledCandies);
        db.Save();

        // These two levels each open a further chapter of the lobby's tour.
        var level = Account.Instance.Level;
        if (level is 3 or 4)
        {
            GameSystem.leveltutorial = level - 1;
        }

        var row = SysTable.Get<SysTable.LEVEL>(level);
        mLevel.Text = $"{level}";
        mDesc.Text = $"{row.Lvbonus:N0}%";
        mGemLabel.SetNumber(row.Lvreward_gem);
        mCoinLabel.SetNumber(row.Lvreward_coin);
        SlideIn();
    }

    public void Ok()
    {
        Hide();
        ResultWindow.Self.Ok();
    }

    public void Hide() => SlideOut();

    protected override void OnCreate() => Self = this;
}
