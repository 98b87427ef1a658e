/*
 * Shows the player's lottery points and trades a hundred of them for a draw. Show refreshes the
 * label, bar and button from Points and then wires the button; a press opens the lottery through
 * FortuneAskWindow.Pick, pays here, and refreshes again.
 */
namespace Plumtrack.Game;

/// <summary>The lottery panel: the lottery points gathered so far, a hundred of which buy a fortune candy.</summary>
public sealed class LotteryManager : PopupWindow
{
    public const int PointsPerDraw = 100;

    public static LotteryManager Self { get; private set; } = null!;

    Label progressLabel = null!;
    Slider progressBar = null!;
    Button lotteryButton = null!;

    static int Points => TRUserData.Instance.mLotteryPoint;

    public static SceneObject Layout()
    {
        var panel = new LotteryManager();
        return Kit.Popup(panel, "Lottery", 520, 370).Named("lottery").With(
            FortuneWindow.Bouquet().At(0, 88),
            Kit.Label("Desc", $"Gather {PointsPerDraw} lottery points and pick a fortune candy!", width: 470).At(0, 0),
            Kit.ProgressBar("ProgressBar", 380, 30).At(10, -46).Out(out panel.progressBar),
            Kit.Icon("Ticket", "icon_lottery", 48).At(-186, -44),
            Kit.Label("progressLabel", "", TextStyle.Light, size: 18).At(10, -46).Out(out panel.progressLabel),
            Kit.IconButton("help", "icon_help", "Get points", Tone.Soda, panel.LotteryHelp, 190).At(-108, -124),
            Kit.Button("lotteryButton", "Draw!", Tone.Go, null, 190).At(108, -124).Out(out panel.lotteryButton));
    }

    public override void Show()
    {
        base.Show();
        refreshLotteryPanel();
        initLotteryPanel();
    }

    public void refreshLotteryPanel()
    {
        progressLabel.Text = $"({Points}/{PointsPerDraw})";
        // The cast keeps the fraction: 60 points give 0.6, where whole-number division would give
        // 0.
        progressBar.Value = Points / (float)PointsPerDraw;
        lotteryButton.Enabled = Points >= PointsPerDraw;
    }

    /// <summary>
    /// Assigns the handler instead of adding one, so opening the panel repeatedly still leaves a
    /// single call for each press.
    /// </summary>
    public void initLotteryPanel() => lotteryButton.Clicked = () => lotteryButtonCallBack(lotteryButton.Object);

    /// <summary>
    /// Pick takes no payment itself, so the price is taken and saved here: 130 points become 30. It
    /// counts on the button being enabled only from 100 points up, as refreshLotteryPanel sets it.
    /// </summary>
    public void lotteryButtonCallBack(SceneObject obj)
    {
        FortuneAskWindow.Self.Pick();
        NetModuleLocal.db.SetLotteryPoint(Points - PointsPerDraw);
        NetModuleLocal.db.Save();
        refreshLotteryPanel();
        OutGameManager.Instance.LotteryAlert();
    }

    public void LotteryHelp() => ActivityLotteryDescWindow._self.Show();

    protected override void OnCreate() => Self = this;
}
