namespace Plumtrack.Game;

/// <summary>The followers, the jars that hold them and the balloon that takes them home.</summary>
static class TailerTemplates
{
    // A TAILER row does not name its template; the resource row this far above its id does.
    const int FirstTailerSid = 600;
    const int SmallJarPlaces = 3;
    const float JarMiddle = 95;

    [TemplateFamily(Poolables.Folder)]
    static IEnumerable<Template> All() =>
    [
        .. Poolables.Of<SysTable.TAILER>(row => PTResourceDB.GetRecord(FirstTailerSid + row.ID)!.modelName, Follower),
        .. Poolables.Of<SysTable.OBJ>(
            row => row.ModelName, (root, row) => row.Type == SysTable.OBJ.TYPE.GATE ? Balloon(root) : Jar(root, row)),
        Poolables.Of(BubbleTailer.Template, root => root.With(FollowerBox(), new BubbleTailer())),
        Poolables.Of(Woodchip.Template, Plank),
    ];

    static SceneObject Follower(SceneObject root, SysTable.TAILER row)
    {
        var tailer = row.Skill switch
        {
            1 => new DoubleCoinTailer(),
            2 => new TsunamiTailer(),
            3 => new BodyguardTailer(),
            4 => new WoodchipTailer(),
            _ => new Tailer(),
        };
        tailer.SID = row.ID;
        if (tailer is WoodchipTailer)
        {
            root.With(new SceneObject(WoodchipTailer.GlowName).At(0, 24, -1.5f)
                .With(new ParticleEffect(WoodchipTailer.GlowName) { PlaysWhenShown = true }));
        }

        return Rigged.Attach(root, $"track/{root.Name}", "RUN").With(FollowerBox(), tailer);
    }

    // As large as the bubble. Its width also spaces the train, five of which must fit behind the pet.
    static BoxCollider FollowerBox() => new(56, 56, 0, 28);

    static SceneObject Jar(SceneObject root, SysTable.OBJ row)
    {
        var (width, height) = row.Set_Tailcount <= SmallJarPlaces ? (128, 94) : (164, 124);
        return Rigged.Attach(root, $"track/{root.Name}", "stay")
            .With(new BoxCollider(width, height, JarMiddle, height / 2f), new Cage { SID = row.ID });
    }

    static SceneObject Balloon(SceneObject root) => Rigged.Attach(root, $"track/{root.Name}", "IN TEXT")
        .With(new SceneObject(Gate.GoalEffectName).At(60, 20, -1).With(new ParticleEffect(Gate.GoalEffectName)))
        .With(new Gate());

    static SceneObject Plank(SceneObject root) => Rigged.Attach(root, root.Name, loop: false)
        .OnLayer(Layers.Ground)
        .With(new Woodchip());
}
