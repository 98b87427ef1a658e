namespace Plumtrack.Game;

public static partial class PTUtil
{
    /// <summary>Sets up the initial animation and first pose of every skeleton in a tree, inactive ones included.</summary>
    public static void PrecacheRigAnims(SceneObject go)
    {
        foreach (var animation in go.GetAllInChildren<FlatRigAnimation>())
        {
            animation.WarmUp();
        }
    }
}
