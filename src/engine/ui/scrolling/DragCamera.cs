namespace Plumtrack.Engine;

/// <summary>Scrolls by moving the <see cref="Camera"/> on its object. A drag may start anywhere in its viewport.</summary>
public sealed class DragCamera(Axis axis) : Scroller(axis)
{
    protected override Rect View => Rect.Around(Object.Position.XY, Camera.ScreenRect.Size * Camera.Size);

    Camera Camera => field ??= Object.Require<Camera>();

    // Catches the presses that fall between the items.
    protected override void OnCreate() =>
        Object.Add(new BoxCollider(Screen.Width, Screen.Height) { Center = new Vector3(0, 0, Camera.Range) });

    protected override void MoveView(float distance) => Object.Position += new Vector3(Onward * distance, 0);
}
