namespace Plumtrack.Engine;

/// <summary>
/// Moves an object along a smooth curve through points, in game time and after all frame steps, so it wins over a step
/// that also sets the position. It waits while the object is inactive and ends exactly on the last point.
/// </summary>
public sealed class PathTween(SceneObject target, ReadOnlySpan<Vector3> points, float duration)
{
    static readonly List<PathTween> playing = [];

    readonly Vector3[] points = points.ToArray();
    float elapsed;

    public SceneObject Target { get; } = target;

    public Easing Easing { get; init; }

    public float Delay { get; init; }

    /// <summary>The points are in the parent's space instead of the world's.</summary>
    public bool Local { get; init; }

    public Action? Completed { get; init; }

    public bool Paused { get; set; }

    public bool IsOver { get; private set; }

    /// <summary>A straight move from where the object stands.</summary>
    public static PathTween To(SceneObject target, Vector3 end, float duration, Easing easing = Easing.Linear, Action? completed = null) =>
        new PathTween(target, [target.Position, end], duration) { Easing = easing, Completed = completed }.Play();

    public static void KillAll(SceneObject target)
    {
        foreach (var tween in playing)
        {
            tween.IsOver |= tween.Target == target;
        }
    }

    public static void PauseAll(SceneObject target, bool paused = true)
    {
        foreach (var tween in playing)
        {
            tween.Paused = tween.Target == target ? paused : tween.Paused;
        }
    }

    /// <summary>The place at a share of the way, 0 to 1, along the curve through the points. Each leg takes an equal share.</summary>
    public static Vector3 PointOn(ReadOnlySpan<Vector3> points, float share)
    {
        var last = points.Length - 1;
        if (share >= 1 || last == 0)
        {
            return points[last];
        }

        var leg = (int)(Math.Max(share, 0) * last);
        var t = share * last - leg;
        var (from, to) = (points[leg], points[leg + 1]);
        var before = leg > 0 ? points[leg - 1] : 2 * from - to;
        var after = leg + 1 < last ? points[leg + 2] : 2 * to - from;
        return from + t / 2 * (to - before + t * (2 * before - 5 * from + 4 * to - after + t * (3 * (from - to) + after - before)));
    }

    public PathTween Play()
    {
        playing.Add(this);
        return this;
    }

    /// <summary>Ends the tween where it stands, without its completion call.</summary>
    public void Kill() => IsOver = true;

    internal static void AdvanceAll()
    {
        for (int i = 0, count = playing.Count; i < count; i++)
        {
            playing[i].Advance();
        }

        playing.RemoveAll(static tween => tween.IsOver);
    }

    void Advance()
    {
        IsOver |= Target.IsDestroyed;
        if (IsOver || Paused || !Target.IsActiveInTree)
        {
            return;
        }

        elapsed += Time.Delta;
        if (elapsed < Delay)
        {
            return;
        }

        IsOver = elapsed - Delay >= duration;
        var point = PointOn(points, IsOver ? 1 : Easing.Apply((elapsed - Delay) / duration));
        if (Local)
        {
            Target.LocalPosition = point;
        }
        else
        {
            Target.Position = point;
        }

        if (IsOver)
        {
            Log.Guard(Completed);
        }
    }
}

/// <summary>A list of points laid out in a scene and fetched by name.</summary>
public sealed class NamedPath(string name, params Vector3[] points) : Component
{
    static readonly Dictionary<string, NamedPath> byName = [];

    Vector3[] Points { get; } = points;

    /// <summary>A copy of the points of the loaded scene's path of that name.</summary>
    public static Vector3[] Get(string name) =>
        [.. byName.GetValueOrDefault(name).Live()?.Points ?? throw new InvalidOperationException($"The scene has no path '{name}'.")];

    /// <summary>Lets go of the paths of scenes that are gone.</summary>
    public static void ForgetAll() => byName.Clear();

    protected override void OnCreate() => byName[name] = this;
}
