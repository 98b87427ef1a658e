namespace Plumtrack.Game;

/// <summary>Counts an attendance claim and tells its reward. Closing it closes the attendance window too.</summary>
public sealed class BonusTipWindow : PopupWindow
{
    const string LastDayText = "You get 6666 coin, 5 energy candies, 3 rocket ball, 3 Shield, 2 relay race.";

    public static BonusTipWindow Self { get; private set; } = null!;

    static readonly (string Text, string Sprite, int Coins, int Gems)[] tips =
    [
        ("You get 1000 coins.", "store_img_coin01", 1000, 0),
        ("You get 2000 coins.", "store_img_coin02", 2000, 0),
        ("You get 3000 coins.", "store_img_coin03", 3000, 0),
        ("You get 8 gems.", "store_img_dia01", 0, 8),
        ("You get 5000 coins.", "store_img_coin04", 5000, 0),
        ("You obtain 10 gems.", "store_img_dia02", 0, 10),
    ];

    /// <summary>The claims made before this one.</summary>
    public int getday;

    public Label content = null!;

    /// <summary>The day of the year from which the attendance window shows again, as read on closing.</summary>
    public int time;

    Image prize = null!;
    SceneObject lastDayGoods = null!;

    public static SceneObject Layout()
    {
        var window = new BonusTipWindow { mZ = -20 };

        // It opens over the attendance window, and covers it whole: a title and a close button standing out around it
        // would look like a second way out.
        return Kit.Popup(window, "Yum!", TRAttendanceWindow.Size.X, TRAttendanceWindow.Size.Y).With(
            Kit.Rays("Rays", 190).At(0, 58),
            Kit.Icon("Prize", "", 124).At(0, 62).Bobbing().Out(out window.prize),
            TRAttendanceWindow.LastDayGoods("Goods").At(0, 66).Out(out window.lastDayGoods),
            Kit.Paragraph("Content", "", 410, 56, TextStyle.Heading).At(0, -50).Out(out window.content),
            Kit.Button("Ok", "OK", Tone.Go, window.Hide).At(0, -140));
    }

    public override void Show()
    {
        base.Show();
        getday = Attendance.Claims;
        var isLastDay = getday < 0 || getday >= tips.Length;
        (content.Text, prize.SpriteName) = isLastDay ? (LastDayText, "") : (tips[getday].Text, tips[getday].Sprite);
        lastDayGoods.Active = isLastDay;
        Attendance.Count();
    }

    /// <summary>
    /// Says what the claim added where a balance at its limit took less than the tip promised. The last day's coins and
    /// candies are given by the window itself, and counted the same way.
    /// </summary>
    public void TellAdded(int coins, int gems, int candies)
    {
        var isLastDay = getday < 0 || getday >= tips.Length;
        var (promisedCoins, promisedGems) =
            isLastDay ? (TRAttendanceWindow.LastDayCoins, 0) : (tips[getday].Coins, tips[getday].Gems);
        if (isLastDay && (coins < promisedCoins || candies < TRAttendanceWindow.LastDayEnergy))
        {
            content.Text =
                $"You get {coins} coin, {candies} energy candies, 3 rocket ball, 3 Shield, 2 relay race: there is no room for more.";
        }
        else if (!isLastDay && coins < promisedCoins)
        {
            content.Text = $"You get {coins} coins: there is no room for more.";
        }
        else if (!isLastDay && gems < promisedGems)
        {
            content.Text = $"You get {gems} gems: there is no room for more.";
        }
    }

    public override void Hide()
    {
        base.Hide();

        // The day to come back on was stored with the claim, in the save that holds its reward.
        time = Attendance.NextDay;
        TRAttendanceWindow.Self.Hide();
    }

    protected override void OnCreate() => Self = this;
}
