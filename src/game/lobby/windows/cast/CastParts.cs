namespace Plumtrack.Game;

/// <summary>What the cards and popups of characters and partners have in common.</summary>
public static class CastParts
{
    const int Detective = 20;

    /// <summary>A character's model in its proper skin.</summary>
    public static SceneObject? ModelOf(SysTable.CHARACTER character)
    {
        var model = Helper.CreateCharacterModel(character.ModelName);
        if (character.ID == Detective)
        {
            model?.Get<FlatRigSkeleton>()?.SetSkin("Basic");
        }

        return model;
    }

    /// <summary>Puts a new model on a card or a window, at its own size.</summary>
    public static void Mount(SceneObject model, SceneObject parent, Vector3 place)
    {
        parent.With(model);
        model.LocalPosition = place;
    }

    /// <summary>A stage for a model, with the "Class" icon in its corner. <see cref="ShowGrade"/> colours it.</summary>
    /// <param name="floor">Where the model's feet are, from the middle of the showcase.</param>
    public static SceneObject[] Showcase(float x, float y, float width, float height, float floor) =>
    [
        Kit.Image("Backdrop", "pill", width, height).At(x, y),
        Kit.Rays("Rays", Math.Min(width, height)).At(x, y),
        Kit.Image("Shadow", "shadow", 96, 18).At(x, y + floor),
        Kit.Icon("Class", "", 42).At(x - width / 2 + 25, y + height / 2 - 26, -20),
    ];

    public static void ShowGrade(Image icon, Image backdrop, string grade)
    {
        icon.SpriteName = Helper.GetClassIconName(grade);
        backdrop.Color = ColorOf(grade);
    }

    public static Color ColorOf(string grade) => Color.Hex(grade switch
    {
        "r" => 0xffb3cd,
        "s" => 0xffdf85,
        "a" => 0xd9c4ff,
        "b" => 0xb5e4ff,
        _ => 0xbdf2d6,
    });

    /// <summary>A golden sign that reads "Lv". The label of the level goes 12 to the right of its middle.</summary>
    public static SceneObject LevelSign(string name) =>
        Kit.Group(name, Kit.Image("Background", "tag", 62, 28), Kit.Label("Label", "Lv", size: 15).At(-13, 0));

    /// <summary>The player's own entry in the rankings shows the line-up and its levels.</summary>
    public static void RefreshRankings()
    {
        TRUserData.Instance.GetFriendLBDataFinc();
        OutGameManager.Instance.UpdateFriendList();
        OutGameManager.Instance.UpdateWorldList();
    }
}
