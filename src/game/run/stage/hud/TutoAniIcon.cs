namespace Plumtrack.Game;

/// <summary>
/// A hint about the controls, shown for a few seconds on a plate in the gauges' bottom row, between the follower count and
/// the boosters, so that it covers neither the track nor the runner when it dives.
/// </summary>
public sealed class TutoAniIcon : Component
{
    const float FirstDelay = 1;
    const float ShownSeconds = 4;
    const float PlateWidth = 440;

    public static TutoAniIcon Self { get; private set; } = null!;

    Label mText = null!;

    public static SceneObject Layout()
    {
        var hint = new TutoAniIcon();
        var bubble = Kit.Group("TabDescRoot",
            Kit.Plate("Background", PlateWidth),
            Kit.Icon("Hand", "icon_hand", 38).At(22 - PlateWidth / 2, 4).Bobbing(),
            Kit.Label("Text", "", TextStyle.Light, PlateWidth - 70, size: 17).At(18, 0).Out(out hint.mText));
        return Kit.Group("TutoAniIcon", bubble.At(-24, -212)).At(0, -100000).With(hint).Inactive();
    }

    public void Show(int stringID)
    {
        mText.Text = StringTable.Get(stringID) ?? "";
        Object.Active = true;
        StartRoutine(Appear());
    }

    public void Hide() => Object.Active = false;

    protected override void OnCreate() => Self = this;

    IEnumerator Appear()
    {
        yield return Wait.Seconds(FirstDelay);
        Object.At(0, 0, 0);
        yield return Wait.Seconds(ShownSeconds);
        Hide();
    }
}
