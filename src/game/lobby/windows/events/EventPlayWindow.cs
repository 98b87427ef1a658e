/*
 * Shows a candy count in a popup and stamps the reward tiers that it reaches. The Tiers array
 * drives both sides: Layout makes one card for each entry, and OnCreate collects one stamp for
 * each, in the same order. Show compares the count with those same entries, so a changed tier
 * carries through to cards, stamps and cap.
 */
namespace Plumtrack.Game;

/// <summary>The event candies collected so far, and which of the five reward tiers they have reached.</summary>
public sealed class EventPlayWindow : PopupWindow
{
    const float TierPitch = 116;

    /// <summary>The candies that each tier needs. The count shown stops at the last.</summary>
    public static readonly int[] Tiers = [50, 150, 300, 600, 1000];

    public static EventPlayWindow Self { get; private set; } = null!;

    public SceneObject[] mChecks = [];
    public Label mCount = null!;

    static int MostShown => Tiers[^1];

    public static SceneObject Layout()
    {
        var window = new EventPlayWindow();
        return Kit.Popup(window, "Event candies", 660, 350).With(
            Kit.Rays("Rays", 150).At(-70, 92),
            Kit.Icon("Candy", "icon_candy", 84).At(-70, 92).Bobbing(),
            Kit.Label("Count", "", TextStyle.Gold, 150, size: 34).At(60, 92).Out(out window.mCount),
            Kit.Row("Tiers", TierPitch, Tiers.Select(Tier)).At(0, -24),
            Kit.Button("OK", "OK", Tone.Go, window.Hide, 180, 52).At(0, -132));
    }

    public void Show(int count)
    {
        // A count of 320 shows "x320" and reaches three tiers (50, 150 and 300), so stamps 0 to 2
        // light up; 1200 is cut to "x1000" and lights all five.
        var shown = Math.Min(count, MostShown);
        mCount.Text = $"x{shown}";
        // Counting the tiers met gives the index of the first unlit stamp only because Tiers is in
        // ascending order.
        var reached = Tiers.Count(tier => shown >= tier);
        for (var index = 0; index < mChecks.Length; index++)
        {
            mChecks[index].Active = index < reached;
        }

        base.Show();
    }

    protected override void OnCreate()
    {
        Self = this;
        mChecks = [.. Tiers.Select((_, index) => Object.Require($"Tiers/Tier{index}/Check{index}"))];
    }

    static SceneObject Tier(int candies, int index) => Kit.Card($"Tier{index}", TierPitch - 8, 128).With(
        Kit.Icon("Gift", "icon_gift", 50).At(0, 20),
        Kit.Amount("Needs", "icon_candy", Numbers.Grouped(candies), TextStyle.Body).At(0, -38),
        Kit.Icon($"Check{index}", "offer_stamp", 50).At(28, 8));
}
