namespace Plumtrack.Tests;

/// <summary>Screens for the engine's tests, made of the engine's own components and plain white art.</summary>
static class Parts
{
    public static readonly Color Green = Color.Hex(0x3aa655);

    /// <summary>"UI Root/Camera/CenterAnchor" holding the children.</summary>
    public static SceneObject Root(params IEnumerable<SceneObject> children) =>
        new SceneObject("UI Root").With(new SceneObject("Camera").With(new Camera()).With(Group("CenterAnchor", children)));

    public static SceneObject Group(string name, params IEnumerable<SceneObject> children) =>
        new SceneObject(name).With(children);

    /// <summary>A rectangle of one colour. Its size is its scale, so it holds nothing.</summary>
    public static SceneObject Block(string name, float width, float height, Color color) =>
        new SceneObject(name).Scaled(width, height).With(new Image("white") { Color = color });

    public static SceneObject Text(string name, string text) => new SceneObject(name).With(new Label(text));

    /// <summary>A green button; the click counts anywhere on it.</summary>
    public static SceneObject Button(string name, Action clicked, float width = 160, float height = 50) =>
        Tappable(Group(name, Block("Background", width, height, Green)), clicked, width, height);

    public static SceneObject Tappable(SceneObject target, Action clicked, float width, float height) =>
        target.With(new BoxCollider(width, height), new Button(clicked));

    /// <summary>A grey window: presses do not pass through it, and what lies in it is drawn and hit with it.</summary>
    public static SceneObject Window(string name, float width, float height, params IEnumerable<SceneObject> content)
    {
        var window = Group(name, Block("Panel", width, height, new Color(0.8f, 0.8f, 0.8f))).With(content);
        window.IsDepthGroup = true;
        return window.With(new BoxCollider(width, height));
    }

    /// <summary>A box that ticks and unticks, its "Label" to the right.</summary>
    public static SceneObject Checkbox(string name, string text, Action<bool> changed)
    {
        var mark = Block("Checkmark", 20, 20, Color.Black).Inactive();
        return Group(name, Block("Background", 30, 30, Color.White), mark, Text("Label", text).At(60, 0))
            .With(new BoxCollider(150, 40, centerX: 50), new Checkbox(mark) { Changed = changed });
    }

    /// <summary>Radio tabs "Tab0", "Tab1"... side by side, with the first one on.</summary>
    public static SceneObject Tabs(string name, float width, params (string Text, Action Clicked)[] tabs) =>
        Group(name, tabs.Select((tab, index) =>
        {
            var on = Block("On", width, 40, Green);
            on.Active = index == 0;
            return Group($"Tab{index}", Block("Off", width, 40, Color.White), on, Text("Label", tab.Text))
                .At((index - (tabs.Length - 1) / 2f) * (width + 4), 0)
                .With(
                    new BoxCollider(width, 40),
                    new Checkbox(on) { IsRadio = true, Checked = index == 0, Clicked = tab.Clicked });
        }));

    public static SceneObject TextField(string name, float width, int maxLength)
    {
        var label = new Label { Pivot = Pivot.Left, ReadsTags = false };
        var caret = Block("Caret", 2, 24, Color.Black).Inactive();
        var text = new SceneObject("Label").At(10 - width / 2, 0).With(label);
        return Group(name, Block("Background", width, 44, Color.White), text, caret)
            .With(new BoxCollider(width, 44), new TextField(label, caret) { MaxLength = maxLength });
    }

    /// <summary>A list that scrolls down, its child "Grid" holding the items from the top.</summary>
    public static SceneObject ScrollList(string name, float width, float height, float pitch, IEnumerable<SceneObject> items)
    {
        var grid = Group("Grid", items).At(0, (height - pitch) / 2).With(new Grid(width, pitch, 1));
        return Group(name, grid).With(new DragPanel(Axis.Vertical, new(width, height)) { Content = grid, Padding = 2 });
    }

    /// <summary>Pages side by side in "UIGrid", of which one is shown at a time.</summary>
    public static SceneObject Pages(string name, float width, float height, float pitch, IEnumerable<SceneObject> pages)
    {
        var grid = Group("UIGrid", pages).With(new Grid(pitch, height));
        return Group(name, grid).With(new DragPanel(Axis.Horizontal, new(width, height)) { Content = grid, PagePitch = pitch });
    }

    /// <summary>A list under a <see cref="DragCamera"/> of its own, "View Camera", that draws one layer in a part of the screen.
    /// </summary>
    public static SceneObject CameraList(string name, int layer, Rect view, Axis axis, SceneObject offset)
    {
        var camera = new Camera { LayerMask = 1 << layer, Depth = layer };
        camera.Viewport = Rect.Around(view.Center / Screen.Size + new Vector2(0.5f), view.Size / Screen.Size);
        var cameraObject = new SceneObject("View Camera").With(camera, new DragCamera(axis) { Content = offset });
        return Group(name, cameraObject, Group("Anchor", offset)).OnLayer(layer);
    }
}
