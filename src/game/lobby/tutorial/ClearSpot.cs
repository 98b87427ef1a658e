namespace Plumtrack.Game;

/// <summary>
/// Keeps a piece of the tour (the guide, Skip) where it covers none of the controls on the screen, wherever the lobby and
/// its windows have put them, and as few of their words as it can: at the first of its places that is clear, or, when none
/// is, where it is as long as no place covers less, else at the place that covers the least.
/// </summary>
public sealed class ClearSpot
{
    // How often the controls are looked at again, in steps: they slide in and out, but not in a step.
    const int StepsBetweenLooks = 6;

    // A control as large as this is a cover or a list to scroll, which everything lies on.
    const float LargestControlShare = 0.4f;

    const float MostForWords = 0.99f;

    readonly List<Rect> controls = [];
    readonly List<Rect> texts = [];
    readonly SceneObject piece;
    readonly Rect[] areas;
    readonly Vector2[] places;
    readonly Func<Vector2> origin;
    int lookedAt = -StepsBetweenLooks;

    /// <param name="piece">What is moved, by its local position.</param>
    /// <param name="areas">What it covers, from its own position.</param>
    /// <param name="places">Its local positions, the best first.</param>
    /// <param name="origin">Where its parent comes to rest, on the screen from its centre.</param>
    public ClearSpot(SceneObject piece, Rect[] areas, Vector2[] places, Func<Vector2>? origin = null)
    {
        (this.piece, this.areas, this.places, this.origin) = (piece, areas, places, origin ?? (() => Vector2.Zero));
        piece.At(places[0].X, places[0].Y);
    }

    /// <summary>What the piece covers on the screen, from its centre, once its parent is at rest.</summary>
    public Rect[] Covered => At(piece.LocalPosition.XY);

    /// <summary>Moves the piece off any control under it; the pieces of the tour itself, and what is given, are not looked at.</summary>
    public void Keep(SceneObject tour, params Rect[] alsoAvoided)
    {
        if (!Look(tour))
        {
            return;
        }

        var clear = Array.FindIndex(places, place => Covers(At(place), alsoAvoided) == 0);
        var best = clear >= 0 ? places[clear] : places.MinBy(place => Covers(At(place), alsoAvoided));
        if (clear >= 0 || Covers(Covered, alsoAvoided) > Covers(At(best), alsoAvoided))
        {
            piece.At(best.X, best.Y);
        }
    }

    /// <summary>Where the controls are, looked at afresh every few steps; says whether this was one of them.</summary>
    bool Look(SceneObject tour)
    {
        if (Time.Frame - lookedAt < StepsBetweenLooks && Time.Frame >= lookedAt)
        {
            return false;
        }

        lookedAt = Time.Frame;
        controls.Clear();
        texts.Clear();
        var screen = Rect.Around(Vector2.Zero, Screen.Size);
        Rect? Seen(SceneObject found, Rect bounds) =>
            found.IsActiveInTree && !found.IsWithin(tour) && OnScreen(found, bounds) is { } place && place.Overlaps(screen)
            && place.Width * place.Height < LargestControlShare * screen.Width * screen.Height
                ? place
                : null;

        foreach (var root in Scenes.Roots.Where(root => root.IsActiveInTree))
        {
            foreach (var control in root.GetAllInChildren<Control>())
            {
                if (control.Object.Get<Collider>() is { Enabled: true } collider && Seen(control.Object, collider.Bounds) is { } place)
                {
                    controls.Add(place);
                }
            }

            // Words covered are not lost, as a control is, but they are better left to be read.
            foreach (var label in root.GetAllInChildren<Label>())
            {
                if (label.Text != "" && label.Alpha > 0 && Seen(label.Object, label.Bounds) is { } place)
                {
                    texts.Add(place);
                }
            }
        }

        return true;
    }

    static Rect? OnScreen(SceneObject found, Rect bounds)
    {
        var camera = Camera.InOrder().LastOrDefault(camera => camera.Draws && camera.TakesInput && camera.Sees(found));
        if (camera == null)
        {
            return null;
        }

        var z = found.Position.Z;
        var (min, max) = (camera.WorldToScreen(new(bounds.Min, z)), camera.WorldToScreen(new(bounds.Max, z)));
        return Rect.Between(Vector2.Min(min, max) - Screen.Size / 2, Vector2.Max(min, max) - Screen.Size / 2)
            .Intersect(camera.ScreenRect.Transform(Matrix3x2.CreateTranslation(-Screen.Size / 2)));
    }

    // The controls covered, and a share below one for the words: a control covered outweighs any words, and of the places
    // that cover only words, the one that covers the least of them is best.
    float Covers(Rect[] covered, Rect[] alsoAvoided)
    {
        var (controlsCovered, wordsCovered, area) = (0, 0f, 0f);
        foreach (var part in covered)
        {
            controlsCovered += controls.Count(part.Overlaps) + alsoAvoided.Count(part.Overlaps);
            wordsCovered += texts.Sum(text => Area(part.Intersect(text)));
            area += Area(part);
        }

        return controlsCovered + Math.Min(wordsCovered / Math.Max(area, 1), MostForWords);
    }

    static float Area(Rect rect) => rect.Width * rect.Height;

    Rect[] At(Vector2 place)
    {
        var shift = place + origin();
        return Array.ConvertAll(areas, part => part with { X = part.X + shift.X, Y = part.Y + shift.Y });
    }
}
