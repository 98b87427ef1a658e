namespace Plumtrack.Game;

public static partial class Kit
{
    /// <summary>A <see cref="DragPanel"/> that scrolls down. Its child "Grid" holds the items, from the top left.</summary>
    /// <param name="pitch">The distance from one row to the next.</param>
    public static SceneObject ScrollList(
        string name, float width, float height, float pitch, IEnumerable<SceneObject> items, int columns = 1)
    {
        var cell = width / columns;
        var grid = Group("Grid", items).At((cell - width) / 2, (height - pitch) / 2).With(new Grid(cell, pitch, columns));
        return Group(name, grid).With(new DragPanel(Axis.Vertical, new(width, height)) { Content = grid, Padding = 2 });
    }

    /// <summary>A <see cref="DragPanel"/> that scrolls sideways. Its child "Grid" holds the items, from the left.</summary>
    public static SceneObject ScrollRow(string name, float width, float height, float pitch, IEnumerable<SceneObject> items)
    {
        var grid = Group("Grid", items).At((pitch - width) / 2, 0).With(new Grid(pitch, height));
        return Group(name, grid).With(new DragPanel(Axis.Horizontal, new(width, height)) { Content = grid });
    }

    /// <summary>A <see cref="DragPanel"/> over a text of any length, the label "Grid/Desc".</summary>
    public static SceneObject ScrollText(string name, string text, float width, float height, TextStyle style = TextStyle.Body)
    {
        const float Margin = 4;
        var grid = Group("Grid", Paragraph("Desc", text, width - 2 * Margin, 0, style, Pivot.TopLeft))
            .At(Margin - width / 2, height / 2 - Margin);
        return Group(name, grid).With(new DragPanel(Axis.Vertical, new(width, height)) { Content = grid, Padding = Margin });
    }

    /// <summary>A <see cref="DragPanel"/> that shows one of the pages in its child "UIGrid" at a time.</summary>
    public static SceneObject Pages(string name, float width, float height, float pitch, IEnumerable<SceneObject> pages)
    {
        var grid = Group("UIGrid", pages).With(new Grid(pitch, height));
        return Group(name, grid).With(new DragPanel(Axis.Horizontal, new(width, height)) { Content = grid, PagePitch = pitch });
    }

    /// <summary>
    /// A list under a <see cref="DragCamera"/> of its own, "View Camera". The items lie in "Anchor/Offset", whose place is
    /// counted from the middle of the view while the camera is on the origin.
    /// </summary>
    /// <param name="number">0 to 7, and different for each list of a scene.</param>
    /// <param name="view">Its part of the screen, counted from the screen's middle.</param>
    /// <param name="offset">The object that holds the items, usually with a <see cref="Grid"/>.</param>
    public static SceneObject CameraList(string name, int number, Rect view, Axis axis, SceneObject offset)
    {
        var layer = UILayer.Lists + number;
        var cameraObject = Camera("View Camera", layer).Out(out Camera camera);
        camera.Viewport = Rect.Around(view.Center / Screen.Size + new Vector2(0.5f), view.Size / Screen.Size);
        cameraObject.Add(new DragCamera(axis) { Content = offset });
        return Group(name, cameraObject, Group("Anchor", offset)).OnLayer(layer);
    }
}
