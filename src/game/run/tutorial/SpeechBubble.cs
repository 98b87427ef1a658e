namespace Plumtrack.Game;

/// <summary>
/// A bubble that fits its text. It grows up and to the left of its tail, to keep the track ahead in view. Its object goes
/// along with the speaker, but the bubble itself is drawn with the interface, over the gauges, and stays on the screen.
/// </summary>
sealed class SpeechBubble(Image background, Label label, SceneObject tail) : Component
{
    const float TextWidth = 226;
    const float ReachAhead = 66;
    const float Bottom = -8;
    const float TailDrop = 3;
    const float TopMargin = 4;

    // In front of the gauges, and behind the windows that open over the run.
    const float Depth = -30;

    static readonly Vector2 margin = new(30, 20);

    public static SceneObject Layout(string name, out Label label) => Kit.Group(name,
            Kit.Image("Background", "bubble").OnLayer(UILayer.Screen).Out(out Image background),
            Kit.Image("Tail", "bubble_tail").OnLayer(UILayer.Screen).Out(out var tail),
            Kit.Paragraph("Text", "", TextWidth, 0, size: 20).OnLayer(UILayer.Screen).Out(out label))
        .With(new SpeechBubble(background, label, tail));

    protected override void OnLateStep()
    {
        var size = background.Size = Vector2.Max(label.Bounds.Size + margin, new Vector2(ReachAhead, 0));
        if (SpeakerOnScreen() is not var (foot, screen))
        {
            return;
        }

        // Where the speaker's camera shows the tail, as the interface's camera places things; lowered if the top would be cut.
        var place = screen.ScreenToWorld(foot);
        var top = screen.ScreenToWorld(Screen.Size).Y - TopMargin;
        place.Y = Math.Min(place.Y, top - Bottom - size.Y);
        place.Z = screen.Object.Z + Depth;
        var middle = place + new Vector3(Math.Min(0, ReachAhead - size.X / 2), Bottom + size.Y / 2, 0);
        background.Object.Position = label.Object.Position = middle;
        tail.Position = place + new Vector3(0, Bottom - TailDrop, 0);
    }

    /// <summary>Where the speaker's camera shows this object, and the camera of the interface.</summary>
    (Vector2 Foot, Camera Screen)? SpeakerOnScreen()
    {
        Camera? world = null, screen = null;
        foreach (var camera in Camera.InOrder())
        {
            world = camera.Sees(Object) ? camera : world;
            screen = (camera.LayerMask & (1 << UILayer.Screen)) != 0 ? camera : screen;
        }

        return world != null && screen != null ? (world.WorldToScreen(Object.Position), screen) : null;
    }
}
