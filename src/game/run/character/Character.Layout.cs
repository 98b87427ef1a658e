namespace Plumtrack.Game;

public sealed partial class Character
{
    // The runner flies through the fever in front of everything else.
    const float FeverZ = -FeverControler.StepForward;

    /// <summary>
    /// Gives a run scene the object that the runner is added to, with the paths that it and its skills follow, and makes
    /// the scene's camera shakeable.
    /// </summary>
    public static SceneObject Layout(SceneObject camera)
    {
        camera.Add<CameraShaker>();
        new SceneObject("CharacterPaths").With(Paths());
        var collider = new CapsuleCollider();
        BodyShape.Run.ApplyTo(collider);
        return new SceneObject("Character").At(HomeX, FloorY).With(collider);
    }

    // Nothing resets x or z after a path, so the last points matter. A first point of zero is replaced by the runner's place.
    static Component[] Paths() =>
    [
        new NamedPath("PlayerIn", new(-50, 190, 0), new(60, 250, 0), new(145, 215, 0), new(HomeX, FloorY, 0)),
        new NamedPath("RavaraveIn", new(-130, 190, 1), new(-20, 250, 1), new(65, 215, 1), new(HomeX - PartnerGap, FloorY, 1)),
        new NamedPath("JetPlayerIn", Vector3.Zero, new(HomeX, 300, 0)),
        new NamedPath("FeverPlayerIn", Vector3.Zero, new(150, 200, FeverZ), new(HomeX, 290, FeverZ)),
        new NamedPath("FeverPlayerOut", Vector3.Zero, new(400, 290, FeverZ), new(680, 680, FeverZ), new(HomeX, 760, 0)),

        // Relative to the runner.
        new NamedPath("FeverCanIn", new(-380, 150, -0.5f), new(-170, -10, -0.5f), new(0, 0, -0.5f)),

        // Relative to the runner's middle: low enough to meet hurdles, then an arch to jump for.
        // Notes settle from the third point on.
        new NamedPath("PionaSkillLine0", Line(x: 50, pitch: 70, -20, -35, -35, -35, 30, 85, 85, 30, -35)),
        new NamedPath("PionaSkillLine1", Line(x: 50, pitch: 70, -20, -35, -35, -35, -35, -35, 30, 85, 100)),

        // The gems wait off screen, sweep along the floor, and settle from the fifth point on.
        new NamedPath("LupinSkillLine0", Line(x: -40, pitch: 72, 300, 320, 270, 160, 120, 120, 120, 180, 240, 240, 180, 120)),
    ];

    static Vector3[] Line(float x, float pitch, params float[] heights) =>
        [.. heights.Select((y, i) => new Vector3(x + i * pitch, y, -2))];
}
