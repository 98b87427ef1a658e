namespace Plumtrack.Game;

/// <summary>The points and coins that rise from where they were won. Close ones stack upwards.</summary>
public sealed class PointText : Component
{
    const int Slots = 6;
    const float FirstOffset = 60;
    const float StackPitch = 65;
    const float StackSeconds = 1.5f;
    const float Rise = 30;
    const float RiseSeconds = 2;
    const float FadeSeconds = 0.4f;
    const float LabelHalfHeight = 18;

    public static PointText Self { get; private set; } = null!;

    // When each of the stacked texts stops holding up the next.
    readonly Queue<Moment> stacked = new();
    Slot[] points = [];
    Slot[] coins = [];
    int mPointIndex;
    int mCointIndex;

    public float mOffset => FirstOffset + StackPitch * stacked.Count;

    /// <summary>The labels, which belong under the interface's centre anchor.</summary>
    public static SceneObject Layout()
    {
        var numbers = Enumerable.Range(0, Slots);
        return Kit.Group("ItemTexts")
            .With(numbers.Select(i => Rising(Kit.Group($"PointText{i}", Kit.Label("Text", "", TextStyle.Gold)))))
            .With(numbers.Select(i =>
                Rising(Kit.Amount($"CoinText{i}", Currency.Coin, "", TextStyle.Light).Renaming("Label", "Text"))));

        static SceneObject Rising(SceneObject slot) => slot.Inactive().With(
            new PositionTween { Duration = RiseSeconds, Easing = Easing.QuadOut, Enabled = false },
            new AlphaTween { From = 1, To = 0, Delay = RiseSeconds - FadeSeconds, Duration = FadeSeconds, Enabled = false });
    }

    public static void OnFinished(Tween tween) => tween.Object.Active = false;

    public void ShowPointText(int point, Vector3 position) => Show(points, ref mPointIndex, point, position);

    public void ShowCoinText(int coin, Vector3 position) => Show(coins, ref mCointIndex, coin, position);

    protected override void OnCreate()
    {
        Self = this;
        points = FindSlots("PointText");
        coins = FindSlots("CoinText");
    }

    protected override void OnStep()
    {
        while (stacked.TryPeek(out var until) && until <= Time.Now)
        {
            stacked.Dequeue();
        }
    }

    static Slot[] FindSlots(string name) => [.. Enumerable.Range(0, Slots).Select(i =>
    {
        var slot = Scenes.Require($"Feedback/Camera/ItemTexts/{name}{i}");
        var rise = slot.Require<PositionTween>();
        rise.Finished = () => OnFinished(rise);
        return new Slot(slot.Require<Label>("Text"), rise, slot.Require<AlphaTween>());
    })];

    void Show(Slot[] pool, ref int index, int count, Vector3 position)
    {
        var (label, rise, fade) = pool[index];
        index = (index + 1) % Slots;
        label.SetNumber(count, "D");
        rise.Object.Active = true;
        rise.From = position + new Vector3(-Screen.Width / 2, mOffset - Screen.Height / 2, 0);

        // A number won high up, from a boss or in the air, must not rise among the gauges.
        rise.From = rise.From with { Y = Math.Min(rise.From.Y, Gauges.TopBandBottom - Rise - LabelHalfHeight) };
        rise.To = rise.From + new Vector3(0, Rise, 0);
        rise.Restart();
        fade.Restart();
        stacked.Enqueue(Time.Now + StackSeconds);
    }

    sealed record Slot(Label Label, PositionTween Rise, AlphaTween Fade);
}
