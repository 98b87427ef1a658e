/*
 * Builds the gate's scene: the two login views, the status plate, the terms and quit windows, and
 * the object that runs the login. Buttons are wired straight to the methods of the components
 * created here, so a tap reaches the bridge or a window without passing through GameGate. The
 * bridge keeps both login views in its fields.
 */
namespace Plumtrack.Game;

public sealed partial class GameGate
{
    public const string Scene = "Gate";

    // The controls lie on the side of the cake, under the runners' feet.
    const float ControlsY = -196;

    [Scene(Scene)]
    static void Layout()
    {
        var bridge = new ZUKSdk();
        var quit = new GameGateQuitWindow();
        var terms = new ServiceAgreements();
        bridge.mLoginView1 = Kit.Group("LoginView", PlayButton(bridge));

        // Signing in to an account needs a server, so that view leads back to playing on this device.
        bridge.mFastLoginView = Kit.Group("FastLoginView",
            Kit.Button("ChangeMode", "Play on this device", Tone.Go, bridge.ChangMode, 280, 60).At(0, ControlsY));

        // GameGate looks up Status and Version by their path of names when it is created, so
        // renaming or moving either breaks that lookup.
        Kit.Root(
                TitleScreen.Layout(),
                bridge.mLoginView1,
                bridge.mFastLoginView,
                Kit.Plate("Status", 270, 44).At(0, ControlsY).With(Kit.Label("Label", "", TextStyle.Light, 240)),
                Kit.Button("Terms", "Terms", Tone.Quiet, terms.Show, 96, 38).At(-340, -212).Out(out terms.opener),
                Kit.RoundButton("Exit", "icon_exit", "", Tone.Berry, quit.Show, 46).At(366, 206).AnswersBack(),
                terms.Layout(),
                quit.Layout())
            .Require("Camera")
            .With(Kit.Anchor("BottomRight", Pivot.BottomRight)
                .With(Kit.Label("Version", "", TextStyle.Light, pivot: Pivot.Right, size: 15).At(-14, 18)));
        new SceneObject("GameGate").With(new GameGate(), bridge);
    }

    /// <summary>
    /// Shares its spot with ChangeMode and the Status plate, so showing two of them together would
    /// overlap them.
    /// </summary>
    static SceneObject PlayButton(ZUKSdk bridge) =>
        Kit.Group("Pulse", Kit.IconButton("Play", "icon_play", "Play", Tone.Go, bridge.FaseLogin, 230, 68))
            .At(0, ControlsY).Pulsing(0.05f);
}
