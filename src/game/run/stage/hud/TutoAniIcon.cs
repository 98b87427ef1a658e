namespace Plumtrack.Game;

/// <summary>A hint about the controls, shown for a few seconds over the ground.</summary>
public sealed class TutoAniIcon : Component
{
    const float FirstDelay = 1;
    const float ShownSeconds = 4;

    public static TutoAniIcon Self { get; private set; } = null!;

    Label mText = null!;

    public static SceneObject Layout()
    {
        var hint = new TutoAniIcon();
        var bubble = Kit.Group("TabDescRoot",
            Kit.Image("Background", "bubble", 430, 50),
            Kit.Icon("Hand", "icon_hand", 52).At(-192, 2).Bobbing(),
            Kit.Label("Text", width: 360, size: 19).At(22, 0).Out(out hint.mText));
        return Kit.Group("TutoAniIcon", bubble.At(0, -204)).At(0, -100000).With(hint).Inactive();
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
