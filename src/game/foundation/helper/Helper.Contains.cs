namespace Plumtrack.Game;

public static partial class Helper
{
    /// <summary>
    /// The box test of a run: do the box between two corners and the box around a centre overlap? Boxes that only touch do
    /// not, and nothing touches anything once the runner's candy time is gone.
    /// </summary>
    /// <param name="size">Half the second box's size.</param>
    public static bool Contains(Vector3 min, Vector3 max, Vector3 center, Vector3 size) =>
        Character.Self is { Status.CandyTime: > 0 }
        && min.X < center.X + size.X && max.X > center.X - size.X && max.Y > center.Y - size.Y && min.Y < center.Y + size.Y;
}
