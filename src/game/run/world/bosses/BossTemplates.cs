namespace Plumtrack.Game;

/// <summary>The bosses, the unseen triggers that begin and end their stretches, and their alert mark.</summary>
static class BossTemplates
{
    [TemplateFamily(Poolables.Folder)]
    static IEnumerable<Template> All() =>
    [
        .. Poolables.Of<SysTable.BOSS>(row => row.ModelName, Boss),
        .. Poolables.Of<SysTable.BOSS>(
            row => $"{Obstructor.StartMarker}{row.ID:00}", (root, _) => root.With(TriggerBox(), new BossStartTrigger())),
        Poolables.Of("boss_end", root => root.With(TriggerBox(), new BossEndTrigger())),
    ];

    // Marks are placed at the foot of a row; the sign stands level with the middle of the hurdle that will come along it.
    [Template("UI/AlertMark")]
    static SceneObject Alert() => new SceneObject("AlertMark")
        .With(new SceneObject("Sprite").At(62, 30).With(new Sprite(Art.Get("track/fittings/alert"))))
        .With(new AlertMark());

    static SceneObject Boss(SceneObject root, SysTable.BOSS row) =>
        Rigged.Attach(root, $"track/{root.Name}", "Fly").With(new Obstructor());

    // Nothing can jump over, fly over or dive under it, whatever row it is placed in.
    static BoxCollider TriggerBox() => new(64, 4 * Screen.Height);
}
