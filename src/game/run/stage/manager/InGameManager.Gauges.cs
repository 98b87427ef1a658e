/*
 * Finds the scene objects of the run's gauges and writes hearts, candy time, fever, score, coins
 * and booster icons to them. BindGauges has to come first, because the setters use the fields it
 * fills; OnCreate calls it before it shows the boosters and zeroes the counters. The setters push
 * values only when they are called, so a changed status stays unseen until SetCharacterStatus or
 * one of its parts runs. CountUp shares its flags with the tween handlers, which repeat a tween
 * until the count is over.
 */
namespace Plumtrack.Game;

// The gauges and labels that lie over the run.
public sealed partial class InGameManager
{
    internal const int LifeSlots = 5;
    internal const int BoosterSlots = 3;
    internal const float LifePitch = 38;

    // Candy time is shown as bars that lie on top of each other, and the booster's extra time as a short one beside them.
    internal const int CandyBars = 4;
    internal const float CandyBarLength = 169;
    internal const float CandyBarEnd = 31;
    internal const float CandyCursorEnd = -198;
    internal const float BoostBarLength = 45;
    internal const float BoostBarEnd = 32;
    internal const float BoostCursorEnd = -150;
    internal const float GaugeY = 213;

    internal static readonly Vector3 FirstLife = new(-376, 212, -10);

    const float CandyPerBar = 80;
    const float BoostPerBar = 24;
    /// <summary>
    /// An empty bar still shows this share of its length, and BarShare spreads the amount over the
    /// remaining 0.96.
    /// </summary>
    const float ShortestCandyBar = 0.04f;
    const float ShortestFeverBar = 0.15f;
    const float LifeGainSeconds = 0.6f;
    const int CountUpSteps = 20;
    const float CountUpStepSeconds = 0.02f;
    const string XpBoosterIcon = "ingame_boost_xp";
    const string ReliefBoosterIcon = "ingame_boost_tag";
    const string RandomBoosterIcon = "ingame_boost_random";

    // Fever rewrites its label in every step.
    static readonly string[] percentages = [.. Enumerable.Range(0, FullFever + 1).Select(percent => $"{percent}%")];

    /// <summary>
    /// Holds LifeSlots hearts and one more object behind them, six in all, while mLifeSlotBgs holds
    /// five. A count of 6 or more therefore lights the extra one.
    /// </summary>
    public SceneObject[] mLifeSlots = [];
    SceneObject mLifePlate = null!;
    public SceneObject[] mLifeSlotBgs = [];
    /// <summary>
    /// Indexes 0 to 3 are the candy bars in the order they fill, and index CandyBars is the short
    /// bar of the booster.
    /// </summary>
    public Slider[] mCandyPowerBars = [];
    public SceneObject mCandyPowerCursor = null!;
    public Label mScoreLabel = null!;
    public ScaleTween mScoreTween = null!;
    public Image mPauseBtnSprite = null!;
    public Slider mFeverBar = null!;
    public Label mFeverBarText = null!;
    public Label mCoinText = null!;
    public Label mTailerCountLabel = null!;
    public Image[] mBoostIcons = [];
    public Animatable mTimeFx = null!;

    readonly bool[] mIsCountUp = new bool[(int)COUNTUP_LABEL.MAX];
    ScaleTween mFeverPointIconScale = null!;
    SceneObject? mTimeWFx;
    SceneObject mShildFx = null!;
    SceneObject mShildAddFx = null!;
    bool mIsLowHealthOn;

    /// <summary>
    /// The values index mIsCountUp. MAX is the length of that array, so a new label goes before it.
    /// </summary>
    public enum COUNTUP_LABEL
    {
        LEVELUP_BONUS,
        SCORE,
        ADD_SCORE_BONUS,
        ADD_XP_BONUS,
        ADD_COIN_BONUS,
        MAX,
    }

    /// <summary>
    /// Starts the tweens one after another and waits after each, the last included. Three tweens
    /// with a delay of 0.2 start at about 0, 0.2 and 0.4 seconds, and the routine ends at about
    /// 0.6.
    /// </summary>
    public static IEnumerator ActiveTweenPosition(IEnumerable<PositionTween> tweenPositions, float deley)
    {
        foreach (var tween in tweenPositions)
        {
            tween.Object.Active = true;
            tween.Restart();
            yield return Wait.Seconds(deley);
        }
    }

    public void SetScoreUI(int score) => mScoreLabel.SetNumber(score);

    public void SetCoinUI(int coin) => mCoinText.SetNumber(coin);

    public void SetTailerUI(int tailer, int maxTailer) => mTailerCountLabel.Text = $"{tailer}/{maxTailer}";

    public void SetFeverPercentage(float percentage)
    {
        // The bar runs from 0.15 at zero to 1 at FullFever, so 50 gives 0.575.
        mFeverBar.Value = float.Lerp(ShortestFeverBar, 1, percentage / FullFever);
        // Adding 0.5 before the cast rounds to the nearest whole percent, so 49.5 reads "50%". The
        // clamp keeps the index inside the table.
        mFeverBarText.Text = percentages[Math.Clamp((int)(percentage + 0.5f), 0, FullFever)];
    }

    public void PlayFeverIconTween() => mFeverPointIconScale.Restart();

    public void SetCharacterStatus()
    {
        SetLifeUI(mCharacter.Status.Shield);
        SetCandyPowerUI(mCharacter.Status.CandyTime, mCharacter.Status.BoostCandyTime);
    }

    public void SetLifeUI(int count)
    {
        ShowFirst(mLifeSlots, count);
        FitLifePlate();
    }

    public void SetMaxLife(int maxLife) => SetMaxLifeUI(maxLife);

    public void SetMaxLifeUI(int count)
    {
        ShowFirst(mLifeSlotBgs, count);
        FitLifePlate();
    }

    /// <summary>
    /// Fills the bars one by one, 80 units each. A power of 200 makes current 2 with 40 left over:
    /// bars 0 and 1 are full, bar 2 gets 0.04 + 0.96 * 40 / 80 = 0.52 and bar 3 gets 0. The cursor
    /// then stands at -198 - 169 * 0.48 = -279.12. While there is boost time, the cursor follows
    /// the boost bar instead.
    /// </summary>
    public void SetCandyPowerUI(float power, float boostCandyPower)
    {
        power = Math.Clamp(power, 0, CandyBars * CandyPerBar);
        // A full power of 320 would give index 4, which is the boost bar. The cap keeps it on bar
        // 3 with all 80 units left, so that its share is 1.
        var current = Math.Min((int)(power / CandyPerBar), CandyBars - 1);
        var share = BarShare(power - current * CandyPerBar, CandyPerBar);
        for (var i = 0; i < CandyBars; i++)
        {
            Fill(mCandyPowerBars[i], i < current ? 1 : i == current ? share : 0, CandyBarEnd, CandyBarLength);
        }

        var cursor = CandyCursorEnd - CandyBarLength * (1 - share);
        var boostBar = mCandyPowerBars[CandyBars];
        boostBar.Object.Active = boostCandyPower > 0;
        if (boostCandyPower > 0)
        {
            Fill(boostBar, BarShare(boostCandyPower, BoostPerBar), BoostBarEnd, BoostBarLength);
            cursor = BoostCursorEnd - BoostBarLength * (1 - boostBar.Value);
        }

        mCandyPowerCursor.At(cursor, GaugeY);
    }

    public void SetLowHealth(bool on)
    {
        // Repeated calls with the same value must not start the looping clip again from its
        // beginning.
        if (on == mIsLowHealthOn)
        {
            return;
        }

        mIsLowHealthOn = on;
        mTimeFx.PlayAnimation(on ? "360-Warning" : "360-Normal", loop: true);
        mTimeWFx?.Active = on;
    }

    /// <summary>Breaks the heart that has just been lost.</summary>
    public void Damage() => PlayOnLife(mShildFx, mCharacter.Status.Shield);

    /// <summary>Brings in the heart that has just been gained.</summary>
    public void AddLife()
    {
        PlayOnLife(mShildAddFx, mCharacter.Status.Shield - 1);
        // The heart itself is lit only after the effect has had its time. SetLifeUIImm reads the
        // shield at that moment, so a change in between is counted.
        CallAfter(LifeGainSeconds, SetLifeUIImm);
    }

    public void AddBoosterIcon(string name)
    {
        // An inactive icon marks a free slot. With none free, the request is dropped without a
        // sign.
        if (Array.Find(mBoostIcons, icon => !icon.Object.Active) is { } free)
        {
            (free.SpriteName, free.Object.Active) = (name, true);
        }
    }

    /// <summary>
    /// Frees the first slot that shows this name and leaves the others where they are. A name that
    /// is not shown changes nothing.
    /// </summary>
    public void RemoveBoosterIcon(string name) =>
        Array.Find(mBoostIcons, icon => icon.Object.Active && icon.SpriteName == name)?.Object.Active = false;

    public void InitTween() { }

    /// <summary>A routine that counts a label up from <paramref name="baseCount"/> to <paramref name="count"/>.</summary>
    public IEnumerator CountUp(Label label, string pre, int count, COUNTUP_LABEL labelIndex, int baseCount)
    {
        mIsCountUp[(int)labelIndex] = true;
        var step = Math.Max(1, (count - baseCount) / CountUpSteps);
        for (var shown = baseCount; shown < count;)
        {
            shown = Math.Min(count, shown + step);
            label.Text = $"{pre}{shown:N0}";
            yield return Wait.Seconds(CountUpStepSeconds);
        }

        // Lets the tween handlers stop. The routine has to run to its end for that, since the flag
        // is lowered only here.
        mIsCountUp[(int)labelIndex] = false;
    }

    public void LevelBounsPointEnd(Tween tween) => RepeatWhileCounting(tween, COUNTUP_LABEL.LEVELUP_BONUS);

    public void AddScoreBounsPointEnd(Tween tween) => RepeatWhileCounting(tween, COUNTUP_LABEL.ADD_SCORE_BONUS);

    public void AddXPBounsPointEnd(Tween tween) => RepeatWhileCounting(tween, COUNTUP_LABEL.ADD_XP_BONUS);

    public void AddCoinBounsPointEnd(Tween tween) => RepeatWhileCounting(tween, COUNTUP_LABEL.ADD_COIN_BONUS);

    static float BarShare(float amount, float capacity) => ShortestCandyBar + (1 - ShortestCandyBar) * amount / capacity;

    // A bar's foreground hangs from its right end, so it moves as it shrinks.
    static void Fill(Slider bar, float share, float end, float length)
    {
        bar.Value = share;
        // The move makes up for the lost length: with end 31, length 169 and a share of 0.52, the
        // foreground stands at -50.12.
        bar.Foreground.Object.LocalX = end - length * (1 - bar.Value);
    }

    // Wide enough for the hearts and the empty places for them, whichever reach further.
    void FitLifePlate()
    {
        var shown = Math.Max(mLifeSlots.Count(slot => slot.Active), mLifeSlotBgs.Count(slot => slot.Active));
        var plate = mLifePlate.Require<Image>("Background");
        mLifePlate.LocalPosition = mLifePlate.LocalPosition with { X = Gauges.LifePlateX(shown) };
        plate.Size = plate.Size with { X = Gauges.LifePlateWidth(shown) };
    }

    /// <summary>
    /// Sets every slot, so a lower count also turns slots off. A count of zero or less hides all,
    /// and one beyond the array shows all.
    /// </summary>
    static void ShowFirst(SceneObject[] slots, int count)
    {
        for (var i = 0; i < slots.Length; i++)
        {
            slots[i].Active = i < count;
        }
    }

    /// <summary>
    /// Slots count from 0 and lie LifePitch apart, so slot 2 is at -376 + 2 * 38 = -300. The effect
    /// is made active before its clip is played.
    /// </summary>
    static void PlayOnLife(SceneObject effect, int slot)
    {
        effect.LocalPosition = FirstLife with { X = FirstLife.X + LifePitch * slot };
        effect.Active = true;
        effect.Require<Animatable>().PlayAnimation("animation");
    }

    void SetLifeUIImm()
    {
        SetLifeUI(mCharacter.Status.Shield);
        mShildAddFx.Active = false;
    }

    /// <summary>
    /// Called as a tween ends: it runs again while the label still counts, and its object is hidden
    /// at the first end after that.
    /// </summary>
    void RepeatWhileCounting(Tween tween, COUNTUP_LABEL label)
    {
        if (mIsCountUp[(int)label])
        {
            tween.Restart();
        }
        else
        {
            tween.Object.Active = false;
        }
    }

    void BindGauges()
    {
        var anchor = UIRoot.Require("Camera/CenterAnchor");
        var top = anchor.Require("Top");
        mLifeSlots = [.. Numbered(LifeSlots, i => top.Require($"Life/Slot{i}/Heart")), top.Require($"Life/Slot{LifeSlots}")];
        mLifeSlotBgs = Numbered(LifeSlots, i => top.Require($"Life/Slot{i}/BG"));
        mLifePlate = top.Require(Gauges.LifePlate);
        mShildFx = top.Require("Life/shild_fx");
        mShildAddFx = top.Require("Life/shild_add_fx");
        mTimeFx = top.Require<Animatable>("time_fx_fx");
        // Looked up with Child and kept nullable, since SetLowHealth can do without this effect.
        mTimeWFx = top.Child("time_fx_fx/FX_Candytime");
        mCandyPowerBars = Numbered(CandyBars + 1, i => top.Require<Slider>($"CandyPowerBar{i}"));
        mCandyPowerCursor = top.Require("CandyPowerCursor");
        mScoreLabel = top.Require<Label>("ScoreRoot/Score");
        mScoreTween = top.Require<ScaleTween>("ScoreRoot");
        mCoinText = top.Require<Label>("Coin/Text");
        mFeverBar = top.Require<Slider>("FeverBar");
        mFeverBarText = top.Require<Label>("FeverBar/Text");
        mFeverPointIconScale = top.Require<ScaleTween>("FeverBar/Sprite");
        mPauseBtnSprite = top.Require<Image>("PauseButton/Background");
        mBoostIcons = Numbered(BoosterSlots, i => top.Require<Image>($"Booster/Slot{i}"));
        mTailerCountLabel = anchor.Require<Label>("Bottom/TailerCount/Text");
        mPauseWindowRoot = anchor.Require("PauseWindow");

        static T[] Numbered<T>(int count, Func<int, T> find) => [.. Enumerable.Range(0, count).Select(find)];
    }

    /// <summary>
    /// Runs after ChooseCast, because the relief check reads the selected character, which a
    /// tutorial or experimental mode replaces. It asks for three icons at most, as many as there
    /// are slots.
    /// </summary>
    void ShowBoosters()
    {
        if (Player.UseExpUpBoostItem)
        {
            AddBoosterIcon(XpBoosterIcon);
        }

        if (Player.UseWalkTagItem && HasReliefFor(Player.SelectCharacter))
        {
            AddBoosterIcon(ReliefBoosterIcon);
        }

        if (Player.RandomBoosterSid >= 1)
        {
            AddBoosterIcon(RandomBoosterIcon);
        }
    }
}
