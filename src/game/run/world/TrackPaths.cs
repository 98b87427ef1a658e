namespace Plumtrack.Game;

/// <summary>The curves that followers, balloons, fireworks and bosses fly along. Every run scene lays them out.</summary>
public static class TrackPaths
{
    public const string GateOut = "GateOut";

    // Each of these is followed by 0 or 1.
    public const string AttackItem = "AttackItemPath";
    public const string BossIn = "ObstructorInPath";
    public const string BossOut = "ObstructorOutPath";

    const float GateDepth = 3;
    const float BossDepth = 6;

    // Apart from the hover and the arrivals, the first point gives way to wherever the flight begins.
    public static SceneObject Layout() => new SceneObject("TrackPaths").With(
        Path(TailerStayControler.PathName, 0, (0, 0), (3, 8), (0, 14), (-3, 8)),
        Path(GateOut, GateDepth, (250, 285), (430, 265), (620, 275), (800, 320), (980, 440)),
        Path(AttackItem + 0, 0, (230, 200), (330, 130), (560, 130), (690, 260), (600, 400), (470, 390), (510, 300)),
        Path(AttackItem + 1, 0, (230, 200), (250, 350), (380, 410), (400, 300), (330, 190), (430, 190), (510, 300)),
        Path(BossIn + 0, BossDepth, (-150, 340), (120, 300), (400, 330), (600, 290), (780, 320), (920, 300)),
        Path(BossIn + 1, BossDepth, (1000, 420), (680, 300), (470, 250), (580, 300), (720, 285)),
        Path(BossOut + 0, BossDepth, (400, 300), (520, 270), (740, 360), (980, 560)),
        Path(BossOut + 1, BossDepth, (600, 285), (660, 260), (820, 360), (1040, 560)));

    static NamedPath Path(string name, float z, params (float X, float Y)[] points) =>
        new(name, Array.ConvertAll(points, point => new Vector3(point.X, point.Y, z)));
}
