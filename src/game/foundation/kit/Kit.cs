namespace Plumtrack.Game;

/// <summary>
/// The parts that every screen and window is made of. Each builder takes the new object's name first and returns the object,
/// centred on its origin; place it with <c>At</c> and fill it with <c>With</c>. What comes later lies on top.
/// </summary>
public static partial class Kit
{
    const float CoverOpacity = 0.62f;

    static Kit() => LetteredSprites.AddTo(Engine.Image.Sprites);

    /// <summary>An object that only holds others.</summary>
    public static SceneObject Group(string name, params IEnumerable<SceneObject> children) =>
        new SceneObject(name).With(children);

    /// <summary>Spreads the children from left to right around the origin.</summary>
    public static SceneObject Row(string name, float pitch, params IEnumerable<SceneObject> children) =>
        Spread(Group(name, children), new Vector2(pitch, 0));

    /// <summary>Spreads the children from top to bottom around the origin.</summary>
    public static SceneObject Column(string name, float pitch, params IEnumerable<SceneObject> children) =>
        Spread(Group(name, children), new Vector2(0, -pitch));

    /// <summary>"UI Root/Camera/CenterAnchor" holding the children: the interface of a scene.</summary>
    public static SceneObject Root(params IEnumerable<SceneObject> children) =>
        Group("UI Root", Camera("Camera", UILayer.Screen).With(Group("CenterAnchor", children))).OnLayer(UILayer.Screen);

    /// <summary>"TopLayer" above the screen and its lists: "View Camera", and "Anchor" with the dimmers and the popups.</summary>
    public static SceneObject TopLayer(params IEnumerable<SceneObject> popups) =>
        Group("TopLayer", Camera("View Camera", UILayer.Popups), Group("Anchor", UITopBack.Layout()).With(popups))
            .OnLayer(UILayer.Popups);

    /// <summary>A camera that draws one <see cref="UILayer"/> over those below it. Its children are on that layer.</summary>
    public static SceneObject Camera(string name, int layer) =>
        new SceneObject(name).OnLayer(layer).With(new Camera { LayerMask = 1 << layer, Depth = layer });

    /// <summary>An empty object on an edge or corner of the screen, for a parent in its middle.</summary>
    public static SceneObject Anchor(string name, Pivot place) =>
        new SceneObject(name).At(((int)place % 3 - 1) * Screen.Width / 2, ((int)place / 3 - 1) * Screen.Height / 2);

    /// <summary>Dims the whole screen and swallows presses. At opacity 0 it only swallows them.</summary>
    public static SceneObject Cover(string name, float opacity = CoverOpacity)
    {
        // Wide enough to cover the screen from a window that is still sliding in.
        var (width, height) = (Screen.Width * 4, Screen.Height * 4);
        var shade = Palette.Night with { A = opacity };
        var cover = Image("Shade", "white", width, height).Tinted(shade);
        cover.Require<Image>().StandIn = shade;
        return Group(name, cover).With(new BoxCollider(width, height));
    }

    static SceneObject Spread(SceneObject group, Vector2 pitch)
    {
        foreach (var (index, child) in group.Children.Index())
        {
            child.LocalPosition += new Vector3(pitch * (index - (group.Children.Count - 1) / 2f), 0);
        }

        return group;
    }

    static string SpriteOf(string shape, Tone tone) => $"{shape}_{tone.ToString().ToLowerInvariant()}";
}
