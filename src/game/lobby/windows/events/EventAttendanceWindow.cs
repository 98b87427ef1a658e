/*
 * Builds a popup with a row of seven day cards and stamps the days already attended. Layout makes
 * the tree, and Day gives each card its reward from the attendance table and its own stamp icon.
 * OnCreate looks those stamps up by path, and Show relies on the array it fills when it switches
 * them on or off.
 */
namespace Plumtrack.Game;

/// <summary>The attendance event: one mark for each day the player has come, out of a week.</summary>
public sealed class EventAttendanceWindow : PopupWindow
{
    public const int DaysInWeek = 7;

    const float CardPitch = 92;

    public static EventAttendanceWindow Self { get; private set; } = null!;

    public SceneObject[] mChecks = [];

    public static SceneObject Layout()
    {
        var window = new EventAttendanceWindow();
        return Kit.Popup(window, "Attendance", 700, 330).With(
            Kit.Label("Headline", "Come by every day for a sweet reward!", TextStyle.Accent, 600).At(0, 108),
            Kit.Row("Days", CardPitch, Enumerable.Range(0, DaysInWeek).Select(Day)).At(0, 14),
            Kit.Label("Bonus", "Every visit also brings 100 fortune points.", TextStyle.Small, 600).At(0, -74),
            Kit.Button("OK", "OK", Tone.Go, window.Hide, 180, 52).At(0, -122));
    }

    /// <summary>Shows the marks of the first <paramref name="day"/> days. A week has seven, so more marks them all.</summary>
    public void Show(int day)
    {
        // Each call sets every stamp anew, so marks from an earlier call do not linger: day 3
        // lights indices 0 to 2 and clears 3 to 6, while day 0 clears them all.
        for (var index = 0; index < mChecks.Length; index++)
        {
            mChecks[index].Active = index < day;
        }

        base.Show();
    }

    protected override void OnCreate()
    {
        Self = this;
        mChecks = [.. Enumerable.Range(0, DaysInWeek).Select(index => Object.Require($"Days/Day{index}/Check{index}"))];
    }

    static SceneObject Day(int index)
    {
        // Table keys start at 1 while cards count from 0. A day without a row still gets its card,
        // with the gift icon and an empty reward text.
        var reward = SysTable.TryGet<SysTable.ATTENDANCEEVENT>(index + 1);
        return Kit.Card($"Day{index}", CardPitch - 6, 136).With(
            Kit.Label("Day", $"Day {index + 1}", TextStyle.Body, 80).At(0, 48),
            Kit.Icon("Icon", RewardIcon(reward), 46).At(0, 8),
            Kit.Paragraph("Reward", reward?.reward_name ?? "", 80, 40, TextStyle.Small).At(0, -42),
            Kit.Icon($"Check{index}", "offer_stamp", 46).At(26, 20));
    }

    static string RewardIcon(SysTable.ATTENDANCEEVENT? reward) => reward?.reward_type switch
    {
        SysTable.ATTENDANCEEVENT.TYPE.Coin => "icon_coin",
        SysTable.ATTENDANCEEVENT.TYPE.Diamond => "icon_gem",
        SysTable.ATTENDANCEEVENT.TYPE.EnergyCandy => "icon_energy",
        _ => "icon_gift",
    };
}
