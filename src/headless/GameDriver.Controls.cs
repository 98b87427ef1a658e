using System.Text.RegularExpressions;

namespace Plumtrack.Headless;

// Finding things as a player does: only what is on the screen can be read, and only what is on top can be tapped.
public sealed partial class GameDriver
{
    const float TapPatience = 10;

    // Where in a control to try, as shares of its size from its middle, in case part of it is covered.
    static readonly float[] TapOffsets = [0, -0.25f, 0.25f, -0.45f, 0.45f];

    /// <summary>The texts of the labels on the screen, without their colour tags. A label behind a window counts.</summary>
    public IEnumerable<string> Texts => Everything().Where(IsOnScreen).Select(TextOf).OfType<string>();

    /// <summary>The objects that a press could reach now.</summary>
    public IEnumerable<SceneObject> Tappable =>
        Scenes.FindAll<Collider>().Where(collider => PointOn(collider) != null).Select(collider => collider.Object);

    /// <summary>Whether a label on the screen contains the text.</summary>
    public bool Sees(string text) => Texts.Any(shown => shown.Contains(text, StringComparison.Ordinal));

    public GameDriver UntilSees(string text, float seconds = Patience) => TryUntil(() => Sees(text), seconds)
        ? this
        : throw Failure($"\"{text}\" never appeared. The screen says: {string.Join(" | ", Texts)}");

    public bool CanTap(string target) => PointOn(Matching(target)) != null;

    /// <summary>
    /// Taps a control, named by the end of its path ("Pause/Resume") or by the whole text of its label. It first waits for the
    /// control to be uncovered and at rest.
    /// </summary>
    public GameDriver Tap(string target) => TapFirstOf(() => Matching(target), target);

    public GameDriver Tap(SceneObject target) => TapFirstOf(() => [target], target.Path);

    static IEnumerable<SceneObject> Everything() =>
        Scenes.Roots.SelectMany(root => root.Tree()).Where(node => node.IsActiveInTree);

    static IEnumerable<SceneObject> Matching(string target) => Everything().Where(node => TextOf(node) == target
        || (target.EndsWith(node.Name, StringComparison.Ordinal)
            && $"/{node.Path}".EndsWith($"/{target}", StringComparison.Ordinal)));

    static string? TextOf(SceneObject node) => node.Get<Label>() is { IsRunning: true, Text.Length: > 0 } label
        ? Regex.Replace(label.Text, @"\[([0-9a-fA-F]{6}|-)\]", "")
        : null;

    static bool IsOnScreen(SceneObject node)
    {
        for (var outer = node; outer != null; outer = outer.Parent)
        {
            if (outer.Alpha <= 0 || (outer != node && outer.Clip?.Transform(outer.ToWorld).Contains(node.Position.XY) == false))
            {
                return false;
            }
        }

        return Camera.InOrder().Any(camera =>
            camera.Draws && camera.Sees(node) && camera.ScreenRect.Contains(camera.WorldToScreen(node.Position)));
    }

    // A window's title may read the same as its button, and leads to the window's backing: the smallest control is meant.
    static Vector2? PointOn(IEnumerable<SceneObject> targets) => targets
        .Select(target => target.Get<Collider>() ?? (TextOf(target) == null ? target.GetInChildren<Collider>() : null)
            ?? target.GetInParents<Collider>())
        .OfType<Collider>()
        .OrderBy(collider => collider.Bounds.Width * collider.Bounds.Height)
        .Select(PointOn)
        .FirstOrDefault(point => point != null);

    static Vector2? PointOn(Collider collider)
    {
        foreach (var camera in Camera.InOrder().Where(camera => camera.Sees(collider.Object)).ToArray())
        {
            var bounds = collider.Bounds;
            var area = Rect.Between(camera.WorldToScreen(new(bounds.Min, 0)), camera.WorldToScreen(new(bounds.Max, 0)))
                .Intersect(camera.ScreenRect);
            foreach (var offset in TapOffsets.SelectMany(x => TapOffsets.Select(y => new Vector2(x, y))))
            {
                var point = area.Center + offset * area.Size;
                if (Picker.At(point) == collider)
                {
                    return point;
                }
            }
        }

        return null;
    }

    GameDriver TapFirstOf(Func<IEnumerable<SceneObject>> targets, string name)
    {
        Vector2? point = null;
        TryUntil(IsAtRest, TapPatience);

        // A control that bobs for ever is tapped on the move.
        return point is { } place
            ? TapAt(place.X, place.Y)
            : throw Failure($"\"{name}\" cannot be tapped. These can: {string.Join(", ", Tappable)}");

        bool IsAtRest()
        {
            var before = point;
            point = PointOn(targets());
            return before is { } from && point is { } to && Vector2.Distance(from, to) < 1;
        }
    }
}
