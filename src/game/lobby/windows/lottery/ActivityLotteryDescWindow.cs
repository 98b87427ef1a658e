/*
 * Builds the help popup that LotteryManager.LotteryHelp opens through _self, pairing each source
 * of lottery points with its daily cap from NetLocalDB. OnCreate sets _self, so the window must
 * have been created before anyone asks for it.
 */
namespace Plumtrack.Game;

/// <summary>The lottery panel's help: what earns lottery points, and how many a day.</summary>
public sealed class ActivityLotteryDescWindow : PopupWindow
{
    /// <summary>In the order of the daily caps.</summary>
    static readonly (string Icon, string Text)[] sources =
    [
        ("icon_calendar", "Daily rewards"), ("icon_gift", "Gifts to friends"), ("icon_gem", "Spending gems"),
        ("icon_coin", "Spending coins"), ("icon_tasks", "Tasks"), ("icon_flag", "Runs"),
    ];

    public static ActivityLotteryDescWindow _self = null!;

    public Label _descLabel = null!;

    public static SceneObject Layout()
    {
        var window = new ActivityLotteryDescWindow { mZ = -20 };
        // Caps are matched to sources by position alone, so a source that is added or moved needs
        // its cap at the same index. The index also places the card, two to a row: index 3 gives x
        // = 1 * 264 - 132 = 132 and y = 46 - 1 * 74 = -28.
        var caps = new NetLocalDB.LotteryPointNifo().DayGetMaxCount;
        var text = $"A draw takes {LotteryManager.PointsPerDraw} points. You earn them from:";
        return Kit.Popup(window, "Lottery points", 580, 340).With(
                Kit.Label("Desc", text, width: 520).At(0, 108).Out(out window._descLabel))
            .With(sources.Select((source, index) => Kit.Card($"Source{index}", 254, 66)
                .At(index % 2 * 264 - 132, 46 - index / 2 * 74)
                .With(
                    Kit.Icon("Icon", source.Icon, 42).At(-92, 0),
                    Kit.Label("Name", source.Text, width: 176, pivot: Pivot.Left).At(-60, 11),
                    Kit.Label("Cap", $"up to {caps[index]} a day", TextStyle.Small, pivot: Pivot.Left).At(-60, -12))));
    }

    protected override void OnCreate() => _self = this;
}
