using Plumtrack.Game;

namespace Plumtrack.Headless;

/// <summary>
/// How long each hurdle and each hole of the floor had been on the screen when the runner got to it: a player can only jump
/// in time for what they have had a moment to see. Watch it before every step of a run.
/// </summary>
public sealed class Sightings
{
    const float Probe = 8;

    readonly Dictionary<Hurdle, int> hurdles = [];
    readonly List<(float Along, int Frame)> holes = [];
    float scannedTo = float.NaN;
    bool wasFloor = true;

    /// <summary>The hazards got to so far: the column of the whole track and the seconds they had been in sight.</summary>
    public List<(int Column, float Seconds)> Met { get; } = [];

    public void Watch()
    {
        // Until the track moves, the screen may still be fading in.
        if (Character.Self.Live() is not { } runner || Time.Scale == 0 || !(LevelViewer.Self.Live()?.viewerPosition > 0))
        {
            return;
        }

        var view = LevelViewer.Self.viewerPosition;
        var front = runner.Collider.Bounds.Max.X;
        WatchHurdles(front);
        WatchFloor(view, view + front);
    }

    void WatchHurdles(float front)
    {
        foreach (var hurdle in new List<Hurdle>(hurdles.Keys))
        {
            if (hurdle.IsAvailable || hurdle.IsHit)
            {
                hurdles.Remove(hurdle);
            }
            else if (hurdle.Center.X - hurdle.Size.X <= front)
            {
                Meet(LevelViewer.Self.viewerPosition + hurdle.Center.X, hurdles[hurdle]);
                hurdles.Remove(hurdle);
            }
        }

        foreach (var hurdle in HurdleManager.Self!.InPlay)
        {
            if (!hurdle.IsHit && hurdle.Center.X - hurdle.Size.X < Screen.Width && hurdle.Center.X - hurdle.Size.X > front)
            {
                hurdles.TryAdd(hurdle, Time.Frame);
            }
        }
    }

    // The floor is sounded just above its top, under any ledge, from where it was sounded last to the right edge.
    void WatchFloor(float view, float front)
    {
        scannedTo = float.IsNaN(scannedTo) ? front : scannedTo;
        for (; scannedTo < view + Screen.Width; scannedTo += Probe)
        {
            var place = new Vector3(scannedTo - view, Character.FloorY, 0);
            var isFloor = GroundManager.Self!.GetGroundPosition(place, 1, out _, out _) != GroundManager.NoGround;
            if (wasFloor && !isFloor)
            {
                holes.Add((scannedTo, Time.Frame));
            }

            wasFloor = isFloor;
        }

        while (holes.Count > 0 && holes[0].Along <= front)
        {
            Meet(holes[0].Along, holes[0].Frame);
            holes.RemoveAt(0);
        }
    }

    void Meet(float along, int seenAt) =>
        Met.Add(((int)(along / PTLevelSymbols.CellSize), (Time.Frame - seenAt) * Time.RealDelta));
}
