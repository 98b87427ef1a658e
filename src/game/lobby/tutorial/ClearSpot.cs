namespace Plumtrack.Game;

/// <summary>
/// Keeps a piece of the tour (the guide, Skip) where it covers none of the controls on the screen, wherever the lobby and
/// its windows have put them: at the first of its places that is clear, or, when none is, where it is as long as that is
/// clear, else at the place that covers the fewest.
/// </summary>
public sealed class ClearSpot
{
    // How often the controls are looked at again, in steps: they slide in and out, but not in a step.
    const int StepsBetweenLooks = 6;

    // A control as large as this is a cover or a list to scroll, which everything lies on.
    const float LargestControlShare = 0.4f;

    readonly List<Rect> controls = [];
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
        if (clear < 0 && Covers(Covered, alsoAvoided) == 0)
        {
            return;
        }

        var best = clear >= 0 ? places[clear] : places.MinBy(place => Covers(At(place), alsoAvoided));
        piece.At(best.X, best.Y);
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
        var screen = Rect.Around(Vector2.Zero, Screen.Size);
        foreach (var root in Scenes.Roots.Where(root => root.IsActiveInTree))
        {
            foreach (var control in root.GetAllInChildren<Control>())
            {
                if (control.Object.IsActiveInTree && !control.Object.IsWithin(tour)
                    && control.Object.Get<Collider>() is { Enabled: true } collider && OnScreen(collider) is { } place
                    && place.Overlaps(screen) && place.Width * place.Height < LargestControlShare * screen.Width * screen.Height)
                {
                    controls.Add(place);
                }
            }
        }

        return true;
    }

    static Rect? OnScreen(Collider collider)
    {
        var camera = Camera.InOrder().LastOrDefault(camera => camera.Draws && camera.TakesInput && camera.Sees(collider.Object));
        if (camera == null)
        {
            return null;
        }

        var bounds = collider.Bounds;
        var z = collider.Object.Position.Z;
        var (min, max) = (camera.WorldToScreen(new(bounds.Min, z)), camera.WorldToScreen(new(bounds.Max, z)));
        return Rect.Between(Vector2.Min(min, max) - Screen.Size / 2, Vector2.Max(min, max) - Screen.Size / 2)
            .Intersect(camera.ScreenRect.Transform(Matrix3x2.CreateTranslation(-Screen.Size / 2)));
    }

    int Covers(Rect[] covered, Rect[] alsoAvoided) =>
        covered.Sum(part => controls.Count(part.Overlaps) + alsoAvoided.Count(part.Overlaps));

    Rect[] At(Vector2 place)
    {
        var shift = place + origin();
        return Array.ConvertAll(areas, part => part with { X = part.X + shift.X, Y = part.Y + shift.Y });
    }
}
