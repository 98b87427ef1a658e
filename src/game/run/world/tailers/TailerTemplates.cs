namespace Plumtrack.Game;

/// <summary>The followers, the jars that hold them and the balloon that takes them home.</summary>
static class TailerTemplates
{
    const string BridgeBuilder = "tail_creeper";

    // A TAILER row does not name its template; the resource row this far above its id does.
    const int FirstTailerSid = 600;
    const int SmallJarPlaces = 3;
    const float JarMiddle = 95;

    [TemplateFamily(Poolables.Folder)]
    static IEnumerable<Template> All() =>
    [
        .. Poolables.Of<SysTable.TAILER>(row => PTResourceDB.GetRecord(FirstTailerSid + row.ID)!.modelName, Follower),
        .. Poolables.Of<SysTable.OBJ>(row => row.ModelName, (root, row) => row.Type == SysTable.OBJ.TYPE.GATE ? Balloon(root) : Jar(root, row)),
        Poolables.Of("common/bubbletailer", root => root.With(FollowerBox())),
        Poolables.Of("fx/tail_creeper-woodchip", Plank),
    ];

    static SceneObject Follower(SceneObject root, SysTable.TAILER row)
    {
        if (root.Name == BridgeBuilder)
        {
            root.With(new SceneObject("FX_Ravarave_Item").At(0, 24, -1.5f)
                .With(new ParticleEffect("FX_Ravarave_Item") { PlaysWhenShown = true }));
        }

        return Rigged.Attach(root, $"track/{root.Name}", "RUN").With(FollowerBox(), new Animatable());
    }

    // As large as the bubble. Its width also spaces the train, five of which must fit behind the pet.
    static BoxCollider FollowerBox() => new(56, 56, 0, 28);

    static SceneObject Jar(SceneObject root, SysTable.OBJ row)
    {
        var (width, height) = row.Set_Tailcount <= SmallJarPlaces ? (128, 94) : (164, 124);
        return Rigged.Attach(root, $"track/{root.Name}", "stay")
            .With(new BoxCollider(width, height, JarMiddle, height / 2f), new Animatable());
    }

    static SceneObject Balloon(SceneObject root) => Rigged.Attach(root, $"track/{root.Name}", "IN TEXT")
        .With(new SceneObject("FX_tailer_goal").At(60, 20, -1).With(new ParticleEffect("FX_tailer_goal")))
        .With(new Animatable());

    static SceneObject Plank(SceneObject root) => Rigged.Attach(root, root.Name, loop: false)
        .OnLayer(Layers.Ground)
        .With(new BoxCollider(150, 20, 75, -10));
}
