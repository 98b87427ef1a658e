namespace Plumtrack.Game;

/// <summary>Announces a character that has become available, and hides itself.</summary>
public sealed class OpenCharacterWindow : ToastWindow
{
    // The runner is shown at its own size, in a frame that enlarges it for the banner.
    const float IconScale = 1.6f;

    public static OpenCharacterWindow Self { get; private set; } = null!;

    public Label mTitle = null!;
    public Image mIcon = null!;

    public static SceneObject Layout()
    {
        var window = new OpenCharacterWindow();
        return Kit.Panel(nameof(OpenCharacterWindow), 460, 170).With(window).With(
            Kit.Rays("Rays", 150).At(-140, 0),
            Kit.Group("Picture", Kit.Image("Icon", "i_character_default").Out(out window.mIcon)).At(-140, 0).Scaled(IconScale),
            Kit.Image("New", "tag_new").At(-178, 50).Rotated(14),
            Kit.Paragraph("Title", "", 270, 110, size: 24).At(66, 0).Out(out window.mTitle));
    }

    public void Show(SysTable.CHARACTER character, float deley)
    {
        mTitle.Text = $"[008CCD]\"{character.Name}\"[5D5D5D]\n角色开放了.";
        mIcon.SpriteName = character.IconName;
        mIcon.SizeToPicture();
        ShowFor(deley);
    }

    protected override void OnCreate() => Self = this;
}
