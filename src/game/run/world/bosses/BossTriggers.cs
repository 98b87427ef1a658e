namespace Plumtrack.Game;

/// <summary>An unseen line across the track that acts once, when the runner crosses it.</summary>
public abstract class TrackTrigger : PTPoolable
{
    public Vector3 CenterOffset;

    /// <summary>Half the size of its box.</summary>
    public Vector3 Size;

    public SceneObject Transform => Object;

    protected abstract void Fire();

    protected override void OnCreate() => (CenterOffset, Size) = Track.TakeBox(Object);

    protected override void OnStep()
    {
        if (Track.Touches(Object.Position + CenterOffset, Size))
        {
            Fire();
            PTSys.Unspawn(Object);
        }
    }
}

/// <summary>Brings the boss whose id ends its name.</summary>
public sealed class BossStartTrigger : TrackTrigger
{
    // The track is wound back after a fever, so the same line can be crossed twice: a boss still out does not get a twin.
    protected override void Fire()
    {
        if (Obstructor.Self is not { IsAvailable: false })
        {
            Obstructor.Create(Object.Name);
        }
    }
}

/// <summary>Sends the boss away.</summary>
public sealed class BossEndTrigger : TrackTrigger
{
    protected override void Fire() => Obstructor.Self?.Out();
}
