namespace Plumtrack.Game;

/// <summary>Builds skeleton-animated objects for templates and scenes.</summary>
public static class Rigged
{
    /// <summary>A new object, named after the rig, that plays an animation; by default the rig's first.</summary>
    public static SceneObject Create(string rig, string animation = "", bool loop = true) =>
        Attach(new SceneObject(Path.GetFileName(rig)), rig, animation, loop);

    /// <summary>Gives an object a <see cref="FlatRigSkeleton"/> and a <see cref="FlatRigAnimation"/>.</summary>
    public static SceneObject Attach(SceneObject target, string rig, string animation = "", bool loop = true) => target.With(
        new FlatRigSkeleton { skeletonDataAsset = FlatRigSkeletonDataAsset.Of(rig) },
        new FlatRigAnimation { initialAnimName = animation, loop = loop });
}
