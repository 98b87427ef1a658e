/*
 * Builds the window's objects: a main view with the day cards and the claim button, and a rules
 * view that starts hidden. The Out calls store the groups and the message label in the window's
 * fields, and the buttons are bound to its methods, which switch those groups on and off. Layout
 * must therefore have run before the window is shown.
 */
namespace Plumtrack.Game;

public sealed partial class TRAttendanceWindow
{
    const float ButtonsY = -152;

    /// <summary>The window's size, which the reward of a claim takes too, so that it covers the window whole.</summary>
    public static readonly Vector2 Size = new(660, 414);

    public static SceneObject Layout()
    {
        // Made first, because both views fill its fields and bind their buttons to it.
        var window = new TRAttendanceWindow();
        return Kit.Popup(window, "Daily treats", Size.X, Size.Y).With(window.MainView(), window.RulesView());
    }

    /// <summary>The goods of the seventh day in a row.</summary>
    public static SceneObject LastDayGoods(string name) => Kit.Row(name, 78,
    [
        Good("icon_coin", Numbers.Grouped(LastDayCoins)),
        Good("icon_energy", $"x{LastDayEnergy}"),
        .. lastDayBoosters.Select(booster => Good(booster.Sprite, $"x{booster.Count}")),
    ]);

    static SceneObject Good(string sprite, string count) =>
        Kit.Group("Good", Kit.Icon("Icon", sprite, 54).At(0, 12), Kit.Label("Count", count).At(0, -30));

    /// <summary>
    /// Measured from the card's middle: the text starts at -220 and may run to 280, inside the
    /// right edge at 295.
    /// </summary>
    static SceneObject Rule(string sprite, string text) => Kit.Card("Rule", 590, 62).With(
        Kit.Icon("Icon", sprite, 42).At(-256, 0),
        Kit.Paragraph("Text", text, 500, 54, pivot: Pivot.Left).At(-220, 0));

    /// <summary>
    /// The days before the last fill rows of three by whole-number division: index 4 is column 1,
    /// row 1, so it lands at (-88, -50). The gift box's group sits off the middle, so its unseen
    /// cover is twice the screen's size; a cover of just the screen's size would leave a strip
    /// where a tap does not close the box.
    /// </summary>
    SceneObject MainView() => Kit.Group("Main",
        Kit.Label("Headline", "Your daily treat is ready!", TextStyle.Accent, 560).At(0, 155),
        Kit.Group("Days", Enumerable.Range(0, Attendance.RoundLength - 1)
            .Select(index => TRAttendanceSlot.Layout(index, 136, 118).At(index % 3 * 144 - 232, 76 - index / 3 * 126))),
        TRAttendanceSlot.Layout(Attendance.RoundLength - 1, 168, 244).At(216, 13).OnTap(showgiftbox, 168, 244),
        Kit.RoundButton("Explain", "icon_help", "", Tone.Soda, Explain, 46).At(-274, ButtonsY),
        Kit.Label("Message", "", TextStyle.Small, 290).At(-80, ButtonsY).Out(out mMessageLabel),
        Kit.Button("Claim", "Claim", Tone.Go, Get, 200, 58).At(200, ButtonsY).Pulsing(0.04f),
        Kit.Group("GiftBox",
            Kit.Cover("Outside", opacity: 0).OnTap(HideGiftbox, 2 * Screen.Width, 2 * Screen.Height).AnswersBack(),
            Kit.Image("Bubble", "bubble", 430, 140),
            Kit.Image("Tail", "bubble_tail").At(218, 0).Rotated(90),
            Kit.Label("Caption", "Inside the big box", TextStyle.Accent).At(0, 46),
            LastDayGoods("Goods").At(0, -12)).At(-90, 14, -60).Inactive().Out(out mGiftBox))
        .Out(out mMainWindow);

    SceneObject RulesView() => Kit.Group("Rules",
        Kit.Column("List", 68,
            Rule("icon_calendar", "Claim one treat on every day that you play."),
            Rule("icon_heart", "Missed a day? You carry on where you left off."),
            Rule("icon_gift", "Day 7 brings the big box, then a new round begins."),
            Rule("icon_lottery", $"Dropping by also earns {LotteryPoints} lottery points a day.")).At(0, 28),

        // In front of the close button, so that the back key leaves the rules and not the window.
        Kit.Button("Back", "Got it", Tone.Go, Main, 200, 54).At(0, ButtonsY, -60).AnswersBack()).Inactive().Out(out mNoticeWindow);
}
