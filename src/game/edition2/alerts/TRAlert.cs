namespace Plumtrack.Game;

/// <summary>One alert: a title and a message over everything, until its close control or OK is pressed.</summary>
public sealed class TRAlert : Component
{
    public const string TemplatePath = "UI/AlertLayer";

    public Label titleLabel = null!;
    public Label contectLabel = null!;

    public void SetTitleLabel(string text) => titleLabel.Text = text;

    public void SetContectLabel(string text) => contectLabel.Text = text;

    /// <summary>Removes the alert; the others stay.</summary>
    public void Close() => Object.Destroy();

    protected override void OnCreate()
    {
        titleLabel = Object.Require<Label>("Dialog/Title");
        contectLabel = Object.Require<Label>("Dialog/Content");
    }

    [Template(TemplatePath)]
    static SceneObject Layout()
    {
        var alert = new TRAlert();
        return Kit.Group("AlertLayer",
                Kit.Cover("Cover"),
                Kit.Dialog("Dialog", "", 500, 290, alert.Close).With(
                    Kit.Icon("Icon", "icon_alert", 56).At(0, 62),
                    Kit.Paragraph("Content", "", 440, 96, size: 20).At(0, -6),
                    Kit.Button("OK", "OK", Tone.Go, alert.Close).At(0, -100)))
            .With(alert);
    }
}
