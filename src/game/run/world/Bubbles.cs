namespace Plumtrack.Game;

/// <summary>The soap bubble that floating followers and pickups sit in.</summary>
static class Bubbles
{
    public const string Template = "fx/tailerbubble";

    const float BurstSeconds = 1;

    public static Animatable Blow(Vector3 position)
    {
        var bubble = PTSys.Spawn<Animatable>(Template, position)!;
        bubble.PlayAnimation("Generation");
        bubble.PlayQueuedAnimation("Run", loop: true);
        return bubble;
    }

    /// <summary>Bursts the bubble, or just takes it away, and forgets it.</summary>
    public static void Clear(ref Animatable? bubble, bool burst)
    {
        if (bubble.Live() is { } live && burst && Track.HasRunner)
        {
            live.PlayAnimation("Impact");
            Track.Runner.StartRoutine(Helper.AutoUnspawnObject(live.Object, BurstSeconds));
        }
        else
        {
            PTSys.Unspawn(bubble?.Object);
        }

        bubble = null;
    }
}
