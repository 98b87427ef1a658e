namespace Plumtrack.Engine;

/// <summary>Still pictures of rigs, for icons. They are drawn from the model, so they never fall out of step with it.</summary>
public static class RigPortrait
{
    /// <summary>A pose (by default the start of the first animation), fitted into a square around the pivot.</summary>
    /// <param name="only">A bone, such as "head", to show with what hangs on it; by default the whole rig.</param>
    public static Picture Of(string rig, float size, string animation = "", float progress = 0, string? only = null) =>
        Picture.FromDrawing(Rect.Around(Vector2.Zero, new Vector2(size)), painter =>
        {
            var quads = Pose(Rigs.Get(rig), animation, progress, only: only);
            var area = BoundsOf(quads);
            painter.Transform = Matrix3x2.CreateTranslation(-area.Center)
                * Matrix3x2.CreateScale(size / Math.Max(area.Width, area.Height)) * painter.Transform;
            painter.Draw(quads);
        });

    /// <summary>The pictures of a rig at a share (0 to 1) of an animation, in the given skin or else its initial one.</summary>
    public static List<RigQuad> Pose(
        RigData data, string animation = "", float progress = 0, string? skin = null, string? only = null)
    {
        var skeleton = new Skeleton(data);
        skeleton.SetSkin(skin ?? data.Settings.InitialSkin);
        (data.FindAnimation(animation) ?? data.Animations[0]).Pose(skeleton, progress);
        foreach (var bone in skeleton.Bones.Where(bone => only is not null && !HangsOn(data, bone.Data, only)))
        {
            bone.Attachment = -1;
        }

        skeleton.UpdateWorldTransform();
        List<RigQuad> quads = [];
        skeleton.CollectQuads(quads);
        return quads;
    }

    /// <summary>The box around some pictures; a unit square when there are none.</summary>
    public static Rect BoundsOf(IEnumerable<RigQuad> quads) => quads
        .Select(quad => quad.Picture.Bounds.Transform(quad.Transform))
        .DefaultIfEmpty(new Rect(0, 0, 1, 1))
        .Aggregate((all, box) => all.Union(box));

    /// <summary>Draws a posed rig.</summary>
    public static void Draw(this Painter painter, List<RigQuad> quads)
    {
        foreach (var quad in quads)
        {
            painter.Draw(quad.Picture, quad.Transform, Color.White with { A = quad.Alpha });
        }
    }

    static bool HangsOn(RigData data, BoneData bone, string name) =>
        bone.Name == name || (bone.Parent >= 0 && HangsOn(data, data.Bones[bone.Parent], name));
}
