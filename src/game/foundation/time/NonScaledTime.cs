namespace Plumtrack.Game;

/// <summary>A clock that ignores the game's speed but stops with it at time scale 0.</summary>
public static class NonScaledTime
{
    public static float time { get; private set; }

    public static float deltaTime { get; private set; }

    public static float fixedDeltaTime { get; private set; }

    public static void Update()
    {
        // The scale may have been changed since this step began, so the step's own length is the safer witness.
        deltaTime = Time.Scale > 0 && Time.Delta > 0 ? Time.RealDelta : 0;
        fixedDeltaTime = Time.Scale > 0 ? Time.RealDelta / Time.Scale : 0;
        time += deltaTime;
    }
}

/// <summary>One time-out over real time.</summary>
public static class TimeoutTimer
{
    static Moment startedTime;
    static float timeoutDuration;

    public static float ElapsedTime => (float)(Time.Real - startedTime);

    public static bool IsTimeout => ElapsedTime > timeoutDuration;

    public static void Reset(float duration) => (startedTime, timeoutDuration) = (Time.Real, duration);
}
