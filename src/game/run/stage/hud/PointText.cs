/*
 * Shows rising numbers from two fixed sets of labels, one for points and one for coins, each
 * reused in rotation. Layout builds the labels, and OnCreate finds them again by path and name, so
 * they must already stand under SlotsPath by then. ShowPointText and ShowCoinText write the number
 * and pass their own set to Show, which places the label and starts its tween. Both kinds share
 * mOffset, so a coin text also stacks above a recent point text.
 */
namespace Plumtrack.Game;

/// <summary>The points and coins that rise from where they were won. Close ones stack upwards.</summary>
public sealed class PointText : Component
{
    /// <summary>
    /// The seventh text of a kind takes the first slot again, cutting short whatever still rises
    /// there.
    /// </summary>
    const int Slots = 6;
    const string SlotsPath = "UI Root/Camera/CenterAnchor/ItemTexts/";
    const float FirstOffset = 60;
    const float StackPitch = 65;
    const float StackSeconds = 1.5f;
    const float Rise = 30;
    const float RiseSeconds = 2;

    // The texts rise behind the gauges whatever the depth of the spot they come from, so that a gauge always reads.
    const float BehindGauges = 1;

    // The centre anchor sits at the middle of the 800 x 480 screen.
    static readonly Vector3 AnchorOrigin = new(400, 240, 0);

    public static PointText Self { get; private set; } = null!;

    /// <summary>
    /// The height for the next text. Three texts in quick succession start at 60, 125 and 190 above
    /// their spots.
    /// </summary>
    public float mOffset = FirstOffset;

    Label[] mPointLabels = [];
    PositionTween[] mPointTweenPositions = [];
    Label[] mCoinLabels = [];
    PositionTween[] mCoinTweenPositions = [];
    int mPointIndex;
    int mCointIndex;

    /// <summary>The labels, which belong under the interface's centre anchor.</summary>
    public static SceneObject Layout()
    {
        var numbers = Enumerable.Range(0, Slots);
        return Kit.Group("ItemTexts")
            .With(numbers.Select(i => Rising(Kit.Group($"PointText{i}", Kit.Label("Text", "", TextStyle.Gold)))))
            .With(numbers.Select(i =>
                Rising(Kit.Amount($"CoinText{i}", Currency.Coin, "", TextStyle.Light).Renaming("Label", "Text"))));

        static SceneObject Rising(SceneObject slot) =>
            slot.Inactive().With(new PositionTween { Duration = RiseSeconds, Easing = Easing.Linear, Enabled = false });
    }

    public static void OnFinished(Tween tween) => tween.Object.Active = false;

    public void ShowPointText(int point, Vector3 position)
    {
        mPointLabels[mPointIndex].SetNumber(point, "D");
        Show(mPointTweenPositions, ref mPointIndex, position);
    }

    public void ShowCoinText(int coin, Vector3 position)
    {
        mCoinLabels[mCointIndex].SetNumber(coin, "D");
        Show(mCoinTweenPositions, ref mCointIndex, position);
    }

    protected override void OnCreate()
    {
        Self = this;
        (mPointLabels, mPointTweenPositions) = FindSlots("PointText");
        (mCoinLabels, mCoinTweenPositions) = FindSlots("CoinText");
    }

    static (Label[] Labels, PositionTween[] Tweens) FindSlots(string name)
    {
        var slots = Enumerable.Range(0, Slots).Select(i => Scenes.Require($"{SlotsPath}{name}{i}")).ToArray();
        foreach (var slot in slots)
        {
            slot.Active = false;
        }

        // The coin slots had their label renamed to "Text" in Layout, so this one lookup fits both
        // kinds.
        return ([.. slots.Select(slot => slot.Require<Label>("Text"))], [.. slots.Select(slot => slot.Require<PositionTween>())]);
    }

    void Show(PositionTween[] tweens, ref int index, Vector3 position)
    {
        var offset = mOffset;
        mOffset += StackPitch;
        var rise = tweens[index];
        rise.Object.Active = true;
        // Turns a screen position into one relative to the anchor: (500, 200) with offset 60
        // starts at (100, 20) and ends at (100, 50). Z is replaced last, so the depth of the spot
        // has no effect.
        rise.From = (position - AnchorOrigin + new Vector3(0, offset, 0)) with { Z = BehindGauges };
        rise.To = rise.From + new Vector3(0, Rise, 0);
        rise.Duration = RiseSeconds;
        // Assigned rather than added, so a reused slot does not collect handlers.
        rise.Finished = () => OnFinished(rise);
        StartRoutine(Unstack());
        rise.Restart();
        index = (index + 1) % Slots;
    }

    IEnumerator Unstack()
    {
        yield return Wait.Seconds(StackSeconds);
        // Gives back one pitch instead of resetting to FirstOffset, because later texts may still
        // hold theirs. With texts at 0 and 1 seconds, the offset falls from 190 to 125 at 1.5 and
        // to 60 at 2.5.
        mOffset -= StackPitch;
    }
}
