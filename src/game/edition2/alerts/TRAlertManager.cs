namespace Plumtrack.Game;

/// <summary>
/// Raises alerts from the game server's messages. Each goes on top of everything, under the camera "TRAlert/Camera" that a
/// scene which can raise them carries; several may be up at once, the newest in front.
/// </summary>
public sealed class TRAlertManager : Component
{
    public const string CameraPath = "TRAlert/Camera";

    static TRAlertManager? instance;

    /// <summary>The manager, made on first use; it lasts as long as the process.</summary>
    public static TRAlertManager Instance =>
        instance.Live() ?? new SceneObject("TRAlertManager") { KeepAcrossScenes = true }.Add<TRAlertManager>();

    /// <summary>The alerts' camera for a scene's top layer.</summary>
    public static SceneObject Layout() => Kit.Group("TRAlert", Kit.Camera("Camera", UILayer.Alerts));

    public void ShowAlert(string content, string title)
    {
        if (Scenes.Find(CameraPath) is not { } camera)
        {
            Log.Warning($"The scene '{Scenes.Current}' has no '{CameraPath}' for the alert \"{title}\": {content}");
            return;
        }

        var alert = Templates.Instantiate(TRAlert.TemplatePath);
        alert.SetParent(camera, keepWorld: false);
        alert.Scaled(1).At(0, 0);
        var shown = alert.Require<TRAlert>();
        shown.SetContectLabel(content);
        shown.SetTitleLabel(title);
    }

    protected override void OnCreate()
    {
        if (!SingleInstance.Claim(ref instance, this))
        {
            return;
        }

        Object.KeepAcrossScenes = true;
    }
}
