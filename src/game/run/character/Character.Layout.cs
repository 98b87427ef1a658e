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
        new NamedPath("PlayerIn", new(-70, 250, 0), new(60, 330, 0), new(150, 270, 0), new(HomeX, FloorY, 0)),
        new NamedPath("RavaraveIn", new(-150, 250, 1), new(-20, 330, 1), new(70, 270, 1), new(HomeX - PartnerGap, FloorY, 1)),
        new NamedPath("JetPlayerIn", Vector3.Zero, new(HomeX, 300, 0)),
        new NamedPath("FeverPlayerIn", Vector3.Zero, new(150, 200, FeverZ), new(HomeX, 290, FeverZ)),
        new NamedPath("FeverPlayerOut", Vector3.Zero, new(400, 290, FeverZ), new(680, 680, FeverZ), new(HomeX, 760, 0)),

        // Relative to the runner.
        new NamedPath("FeverCanIn", new(-380, 150, -0.5f), new(-170, -10, -0.5f), new(0, 0, -0.5f)),

        // Relative to the runner's middle. The notes settle on all but the first two points, within reach of a jump.
        new NamedPath("PionaSkillLine0", Wave(new(50, 0), points: 9, pitch: 75, height: 130, period: 8)),
        new NamedPath("PionaSkillLine1", Wave(new(50, 0), points: 9, pitch: 75, height: 100, period: 4)),

        // The gems wait off screen, sweep along the track and settle on all but the first four points.
        new NamedPath("LupinSkillLine0",
            [new(-60, 330, -2), new(110, 400, -2), new(270, 300, -2), .. Wave(new(350, 130), points: 9, pitch: 55, height: 130, period: 8)]),
    ];

    static Vector3[] Wave(Vector2 start, int points, float pitch, float height, float period) =>
    [
        .. Enumerable.Range(0, points)
            .Select(i => new Vector3(start.X + i * pitch, start.Y + height * (1 - MathF.Cos(i * MathF.Tau / period)) / 2, -2)),
    ];
}
