namespace Plumtrack.Game;

// The models of characters and partners. A new one is running.
public static partial class Helper
{
    const string RunAnimation = "RUN";

    /// <summary>From the scene's set of models; the silhouette for a name that is not in it.</summary>
    public static SceneObject? CreateCharacterModel(string? name) =>
        Posed(FromAssetSet(name)) ?? FromAssetSet("Character_Silhouette");

    public static SceneObject? CreateCharacterModel(int sid) =>
        CreateCharacterModel(SysTable.TryGet<SysTable.CHARACTER>(sid)?.ModelName);

    public static SceneObject? CreateCharacterModelFromInGame(string name) =>
        Posed(Running(Templates.Find("Models/Characters/" + name)));

    /// <summary>From the scene's set of models; the silhouette for a name that is not in it.</summary>
    public static SceneObject? CreateRavaraveModel(string? name) => FromAssetSet(name) ?? FromAssetSet("Partner_silhouette");

    public static SceneObject? CreateRavaraveModel(int sid) =>
        CreateRavaraveModel(SysTable.TryGet<SysTable.PARTNER>(sid)?.ModelName);

    public static SceneObject? CreateRavaraveModelFromInGame(string name) => Running(Templates.Find("Models/Ravaraves/" + name));

    /// <summary>Starts an animation on a model and shows its first pose at once.</summary>
    public static void SetAnimation(SceneObject go, string animationName, bool loop, float speed)
    {
        var animation = go.Require<FlatRigAnimation>();
        (animation.animationName, animation.loop, animation.animationSpeed) = (animationName, loop, speed);
        Posed(go);
    }

    static SceneObject? FromAssetSet(string? name) => Running(PTAssetReferenceSet.TryGetAsset(name) as Template);

    static SceneObject? Running(Template? template)
    {
        var model = template?.Instantiate();
        if (model?.Get<FlatRigAnimation>() is { } animation)
        {
            (animation.animationName, animation.loop) = (RunAnimation, true);
        }

        return model;
    }

    static SceneObject? Posed(SceneObject? model)
    {
        model?.Get<FlatRigAnimation>()?.SetBindAnimatedPose(true);
        return model;
    }
}
