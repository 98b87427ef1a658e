namespace Plumtrack.Game;

/// <summary>
/// The lobby's top bar: level, gems, coins, the energy candies with the clock to the next one, and the notes that drop
/// from it. The lobby's setters of the same names call here; <see cref="LobbyScene"/> fills in the parts.
/// </summary>
public sealed class LobbyTopBar(OutGameManager lobby)
{
    const float CandyCheckPause = 10;
    const int FortuneFullText = 406;
    const int FortuneReadyText = 463;

    public SceneObject mTopMenuRoot = null!;
    public Label mLevel = null!;
    public Label mCash = null!;
    public Label mCoin = null!;
    public Slider mLevelBar = null!;
    public Label mLevelBarText = null!;
    public Tween[] mLevelBonusTweeners = [];
    public SceneObject mLifeBack = null!;
    public readonly Image[] mLifeSlots = new Image[3];
    public Label mLifeCountText = null!;
    public bool mIsCheckEnergyCandy;
    public float resetDayTime = 60;

    // Fortune points gained since the bar last announced them, by source, and the announcement.
    public int BuyShopItemFPoint;
    public int BuyItemFPoint;
    public int BuyCharFPoint;
    public int BuyDailyFPoint;
    public int BuyRavaraveFPoint;
    public int AddFPoint;
    public bool mShowFPointText;
    public Tween[] mFPointTweeners = [];
    public Label mFPointText = null!;

    // What the clock's label shows, so that it is written only once a second.
    int? clockSeconds;

    static Account Player => Account.Instance;

    public void SetLevel() => mLevel.SetNumber(Player.Level, "D");

    public void SetExpPercentage()
    {
        var needed = SysTable.Get<SysTable.LEVEL>(Player.Level).XP;
        var share = needed == 0 ? 0 : (float)Player.Exp / needed;

        // A bar that has begun always shows, and it is never quite full.
        var filled = needed == 0 ? 0 : 0.1f + 0.9f * share;
        mLevelBar.Value = filled >= 1 ? 0.99f : filled;
        mLevelBarText.Text = $"{Math.Min(100 * share, 99):N0}%";
    }

    public void SetCash() => mCash.SetNumber(Player.Cash);

    public void SetCoin() => mCoin.SetNumber(Player.Coin);

    public void SetLifeCount()
    {
        foreach (var (index, icon) in mLifeSlots.Index())
        {
            icon.Enabled = index < Player.Life;
        }

        clockSeconds = null;
        if (Player.Life >= mLifeSlots.Length)
        {
            mLifeCountText.Text = $"+{Player.Life}";
        }
    }

    /// <summary>Counts down to the next candy while an icon is empty, and asks the server for it at 0:00.</summary>
    public void UpdateTime()
    {
        if (Player.Life < mLifeSlots.Length)
        {
            CountDown();
        }

        resetDayTime = resetDayTime + Time.Delta > 60 ? 0 : resetDayTime + Time.Delta;
    }

    void CountDown()
    {
        var elapsed = (long)Clock.SecondsSince(Player.EnergyCandyInfo.energyCandyCount_date);
        var left = (int)Math.Clamp(NetModuleLocal.RechargeSeconds - elapsed, 0, NetModuleLocal.RechargeSeconds - 1);
        if (left != clockSeconds)
        {
            (clockSeconds, mLifeCountText.Text) = (left, $"{left / 60}:{left % 60:00}");
        }

        if (left == 0 && !mIsCheckEnergyCandy)
        {
            mIsCheckEnergyCandy = true;
            NetConn.Request(new CheckEnergyCandyReq(), lobby.OnCheckEnergyCandy);
        }
    }

    public void OnCheckEnergyCandy(KIRO.ReqAndRes rar)
    {
        if (NetUtil.Failed(rar.Result))
        {
            return;
        }

        var res = (CheckEnergyCandyRes)rar.Res;
        lobby.StartRoutine(EnableCheckEnergyCandy());
        Player.SetEnergyCandyInfo(res.EnergyCandyInfo, res.server_date);
        SetLifeCount();
    }

    public IEnumerator EnableCheckEnergyCandy()
    {
        yield return Wait.Seconds(CandyCheckPause);
        mIsCheckEnergyCandy = false;
    }

    /// <summary>Announces, one source after the other, the fortune points gained since the last time.</summary>
    public IEnumerator ShowFPointText()
    {
        mShowFPointText = mFPointTweeners[0].Object.Active = true;
        (int Text, int Points)[] gains =
        [
            (346, BuyShopItemFPoint), (342, BuyItemFPoint), (344, BuyCharFPoint),
            (343, BuyDailyFPoint), (345, BuyRavaraveFPoint), (347, AddFPoint),
        ];
        BuyShopItemFPoint = BuyItemFPoint = BuyCharFPoint = BuyDailyFPoint = BuyRavaraveFPoint = AddFPoint = 0;
        if (Player.FortunePoint >= Account.MaxFortunePoints)
        {
            yield return Announce(Text(FortuneReadyText));
        }
        else
        {
            Array.ForEach(mFPointTweeners, tween => tween.Reset());
            foreach (var (text, points) in gains.Where(gain => gain.Points > 0))
            {
                yield return Announce(string.Format(Text(text), points));
            }

            if (Player.FortunePoint >= NetLocalDB.MaxFortunePoints)
            {
                yield return Announce(Text(FortuneFullText));
            }
        }
        mShowFPointText = mFPointTweeners[0].Object.Active = false;
    }

    static string Text(int id) => StringTable.Get(id) ?? "";

    IEnumerator Announce(string text)
    {
        mFPointText.Text = text;
        Array.ForEach(mFPointTweeners, tween => tween.PlayForward());
        yield return Wait.Seconds(3);
        Array.ForEach(mFPointTweeners, tween => tween.PlayBackward());
        yield return Wait.Seconds(0.3f);
    }
}
