/*
 * Draws one card of the daily reward round and keeps it in step with the player's claims. Layout
 * builds the card and stores its changeable pieces in a new slot, which joins a shared list on
 * creation and leaves it on destruction. ResetAll only marks the slots in that list; a marked slot
 * redraws itself in its next step, from the reward data for its index. That data must therefore be
 * loaded before the step runs.
 */
namespace Plumtrack.Game;

/// <summary>One day of the attendance round: its reward, and whether it is claimed or due.</summary>
public sealed class TRAttendanceSlot : Component
{
    const string BoxSprite = "add_box_icon";

    public static readonly List<TRAttendanceSlot> mSlots = [];

    public int mIndex;

    /// <summary>True while a redraw is due.</summary>
    public bool mIsChanged;

    public int days;
    public Image mRewardIconSprite = null!;
    public Label mCountLabel = null!;

    /// <summary>The mark of a claimed day.</summary>
    public SceneObject mGetedObj = null!;

    /// <summary>The mark of the day that is due.</summary>
    public SceneObject mCanIconObj = null!;

    bool IsLastDay => mIndex == Attendance.RoundLength - 1;

    public static SceneObject Layout(int index, float width, float height)
    {
        var slot = new TRAttendanceSlot { mIndex = index };
        // Read after mIndex is set, since IsLastDay depends on it. Places are measured from the
        // card's middle: a height of 118 gives a top of 59, and a plain day's band sits at 38.
        var (top, big) = (height / 2, slot.IsLastDay);
        return Kit.Card($"Day{index}", width, height).With(slot).With(
            Kit.Image("Band", "pill", width - 14, big ? height - 14 : 28).At(0, big ? 0 : top - 21)
                .Tinted(Color.Hex(big ? 0xd9c4ff : 0xffe0ea)),
            Kit.Group("Today",
                Kit.Rays("Rays", Math.Min(width, height) - 8),
                Kit.Image("Frame", "card_frame", width + 4, height + 4)).Inactive().Out(out slot.mCanIconObj),
            Kit.Label("Day", $"Day {index + 1}", size: big ? 22 : 17).At(0, top - (big ? 30 : 21)),
            Kit.Group("Reward", Kit.Image("Icon", BoxSprite).Out(out slot.mRewardIconSprite)).Scaled(big ? 1.5f : 1).At(0, -2),
            Kit.Label("Count", "", TextStyle.Heading, size: 19).At(0, 19 - top).Out(out slot.mCountLabel),
            Kit.Label("Hint", big ? "Tap to peek" : "").At(0, 32 - top),
            Kit.Group("Claimed",
                Kit.Image("Shade", "pill", width - 6, height - 6).Tinted(Color.White with { A = 0.6f }),
                Kit.Image("Stamp", "offer_stamp").At(26, -4).Rotated(12)).Inactive().Out(out slot.mGetedObj));
    }

    public static void ResetAll() => mSlots.ForEach(slot => slot.mIsChanged = true);

    /// <summary>
    /// Needs at least one reward in the list and shows only the first. The last day's case leads
    /// the switch, so that card shows the box whatever its reward type.
    /// </summary>
    public void ReSet(AttendanceRewardArrs data)
    {
        var reward = data.mRewardList[0];
        days = Attendance.Claims;
        mCountLabel.Text = $"X{reward.count}";
        mCountLabel.Object.Active = !IsLastDay;
        // With 2 claims, indexes 0 and 1 get the claimed mark, 2 the due mark, and later ones
        // neither.
        mGetedObj.Active = mIndex < days;
        mCanIconObj.Active = mIndex == days;
        (mRewardIconSprite.SpriteName, mRewardIconSprite.Size) = reward.type switch
        {
            _ when IsLastDay => (BoxSprite, new Vector2(78, 74)),
            "001" => ("add_gold_icon", new Vector2(49, 47)),
            "002" => ("add_cry_icon", new Vector2(43, 34)),
            "003" => (BoxSprite, new Vector2(47, 43)),
            _ => ("", mRewardIconSprite.Size),
        };
    }

    protected override void OnCreate() => mSlots.Add(this);

    protected override void OnDestroy() => mSlots.Remove(this);

    protected override void OnStep()
    {
        if (mIsChanged)
        {
            // Lowered before the redraw, so that a redraw that throws is not tried again at every
            // step.
            mIsChanged = false;
            var user = TRUserData.Instance;
            ReSet((user.isspecial == 1 ? user.mSpecialAttendanceRewardData : user.mNormalAttendanceRewardData)[mIndex]);
        }
    }
}
