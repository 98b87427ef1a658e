namespace Plumtrack.Game;

/// <summary>
/// A still picture staged with the game's own models, so that it never falls out of step with them. Places are counted from the
/// middle of the screen; what is added later lies on top.
/// </summary>
public sealed class Postcard(string world, float floor = Scenery.Floor)
{
    const float FrameWidth = 8;

    readonly List<(Action<Painter> Draw, Matrix3x2 Placement)> props = [];

    /// <summary>A character, by the part of its model's name after "character_".</summary>
    public Postcard Runner(
        string name, string animation, float x, float y, float scale = 1, float progress = 0.2f, float angle = 0) =>
        Rig($"{CharacterLooks.RigFolder}character_{name}", animation, x, y, scale, progress, angle);

    /// <summary>A partner, by the part of its model's name after "partner_".</summary>
    public Postcard Partner(string name, float x, float y, float scale = 1) =>
        Rig($"partners/partner_{name}", "RUN", x, y, scale);

    /// <summary>Followers in a row that runs back to the left, by the parts of their names after "tail_".</summary>
    public Postcard Followers(float x, float y, float scale, params string[] names)
    {
        const float Pitch = 48;
        foreach (var (index, name) in names.Index())
        {
            Rig($"track/tail_{name}", "RUN", x - index * Pitch * scale, y, scale, progress: index * 0.17f % 0.75f);
        }

        return this;
    }

    /// <param name="progress">A share of the animation, 0 to 1.</param>
    public Postcard Rig(string rig, string animation, float x, float y, float scale = 1, float progress = 0, float angle = 0) =>
        Add(painter => painter.Draw(RigPortrait.Pose(Rigs.Get(rig), animation, progress)), x, y, scale, angle);

    public Postcard Prop(string art, float x, float y, float scale = 1, float angle = 0) =>
        Add(painter => painter.Draw(Art.Get(art), Color.White), x, y, scale, angle);

    /// <summary>Sweets along a jump's curve, taking turns. A rise of 0 makes a straight line.</summary>
    public Postcard Arc(Vector2 from, Vector2 to, float rise, int count, float scale, params string[] sweets)
    {
        for (var i = 0; i < count; i++)
        {
            var share = i / (count - 1f);
            var place = Vector2.Lerp(from, to, share);
            Prop($"items/sweets/{sweets[i % sweets.Length]}", place.X, place.Y + 4 * rise * share * (1 - share), scale);
        }

        return this;
    }

    /// <summary>The picture of a part of the screen; by default of all of it.</summary>
    public Picture Shoot(Rect? area = null) => Picture.FromDrawing(area ?? Rect.Around(Vector2.Zero, Screen.Size), painter =>
    {
        new Scenery(world) { FloorHeight = floor }.Paint(painter);
        var view = painter.Transform;
        foreach (var (draw, placement) in props)
        {
            painter.Transform = placement * view;
            draw(painter);
        }
    });

    /// <summary>A part of the screen as a picture in a frame, for a window.</summary>
    public SceneObject Framed(Rect area) => Kit.Group("Postcard",
        Kit.Texture("Picture", Shoot(area), area.Width - FrameWidth, area.Height - FrameWidth),
        Kit.Texture("Frame", Art.Get("tutorial/frame/frame"), area.Width, area.Height));

    Postcard Add(Action<Painter> draw, float x, float y, float scale, float angle)
    {
        var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(angle));
        props.Add((draw, Matrix3x2.CreateScale(scale) * turn * Matrix3x2.CreateTranslation(x, y)));
        return this;
    }
}
