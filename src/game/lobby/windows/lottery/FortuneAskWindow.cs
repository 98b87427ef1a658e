using System.Globalization;

namespace Plumtrack.Game;

/// <summary>The way into the fortune-candy lottery: the draws that fortune points have earned, or one for energy candies.</summary>
public sealed class FortuneAskWindow : TweenedPopup
{
    const int PointsPerDraw = 100;
    const int CandiesPerDraw = 10;

    // The bar's rounded end needs this share of its length to be seen at all.
    const float ShortestBar = 0.04444f;
    const float BadgeX = 40;
    const float ParkedX = 16800;
    const float BadgeY = -106;

    public static FortuneAskWindow Self { get; private set; } = null!;

    public SceneObject mCountRoot = null!;
    public Label mCount = null!;
    public Label mText = null!;
    public Slider mSlider = null!;
    public Button mBtn = null!;
    public Button mBtn2 = null!;

    static Account Player => Account.Instance;

    public static SceneObject Layout()
    {
        var window = new FortuneAskWindow();
        return window.On(Kit.Dialog("", "Fortune Candy", 520, 370, window.Hide).With(
            FortuneWindow.Bouquet().At(0, 88),
            Kit.Label("Desc", $"Every {PointsPerDraw} fortune points earn you a pick.", width: 460).At(0, 0),
            Kit.ProgressBar("Progress Bar", 380, 30, Tone.Grape).At(0, -42).Out(out window.mSlider)
                .With(Kit.Label("Count", "", TextStyle.Light, size: 18).Out(out window.mText)),
            Kit.Button("Button", "Pick a candy", Tone.Go, window.PickByPoints, 190).At(130, -126).Out(out window.mBtn),
            Kit.PriceButton("Button3", Currency.Energy, $"Use {CandiesPerDraw}", window.PickByCandy, 190, tone: Tone.Soda)
                .At(-130, -126).Out(out window.mBtn2),
            Kit.Badge("C").Renaming("Label", "Count").Out(out window.mCountRoot).Out(out window.mCount)));
    }

    public void Show()
    {
        Open(z: -10, dimmerZ: -9);
        UpdateCount();
    }

    public void UpdateCount()
    {
        var (draws, rest) = Math.DivRem(Player.FortunePoint, PointsPerDraw);
        mCountRoot.At(draws > 0 ? BadgeX : ParkedX, BadgeY, 0);
        mCount.Text = draws.ToString(CultureInfo.InvariantCulture);
        BtnEnable(draws > 0);
        mSlider.Value = rest == 0 ? 0 : float.Lerp(ShortestBar, 1, rest / (float)PointsPerDraw);
        mText.Text = $"{Numbers.Grouped(rest)}P";
        mBtn2.Enabled = Player.Life >= CandiesPerDraw;
    }

    public void BtnEnable(bool enabled) => mBtn.Enabled = enabled;

    /// <summary>Opens the lottery for a draw that the caller pays for.</summary>
    public void Pick() => Begin(eDrawFortuneCandyType.FortunePoint);

    public void PickByCandy() => MessageWindow.Self.Show("Notice", "Use ten energy candy to \\ nsuple a Fortune draw.",
        Object, nameof(GoPickByCandy), -100, "button_font_ok");

    // The draw's price is taken here: nothing else takes it, and the popup's count of the draws that the points have
    // earned, and its "Use 10", would otherwise never go down.
    public void GoPickByCandy()
    {
        if (TryPay(points: 0, CandiesPerDraw))
        {
            Begin(eDrawFortuneCandyType.EnergyCandy);
        }
    }

    protected override void OnCreate() => Self = this;

    void PickByPoints()
    {
        if (TryPay(PointsPerDraw, candies: 0))
        {
            Pick();
        }
    }

    bool TryPay(int points, int candies)
    {
        var db = NetModuleLocal.db;
        if (db.FortunePoints < points || db.NumEnergyCandies < candies)
        {
            return false;
        }

        db.FortunePoints -= points;
        db.NumEnergyCandies -= candies;
        db.Save();
        Player.SetFortunePoint(db.FortunePoints);
        Player.SetEnergyCandy(db.NumEnergyCandies);
        OutGameManager.Instance.SetLifeCount();
        UpdateCount();
        return true;
    }

    static void Begin(eDrawFortuneCandyType type)
    {
        PrizeLooks.HushMusic(seconds: 1);
        FortuneWindow.Self.Show(type);
    }
}
