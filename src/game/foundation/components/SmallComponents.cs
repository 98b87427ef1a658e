/*
 * Gives scene objects small, independent behaviours that run from component callbacks: setup in
 * OnCreate and OnEnable, movement and timing in OnStep. Rotation and waves advance by the time
 * passed, so their speed does not hang on the frame rate. PTAnimFlicker moves nothing itself; it
 * keeps a start time and an interval for other code to read.
 */
namespace Plumtrack.Game;

/// <summary>Keeps its object across scene loads.</summary>
public sealed class MakesDontDestroyOnLoad : Component
{
    protected override void OnCreate() => Object.KeepAcrossScenes = true;
}

/// <summary>Sends "OnBecameVisible" and "OnBecameInvisible" to another object as its own enters and leaves a camera's view.</summary>
public sealed class ForwardEvents : Component
{
    public SceneObject? target;
    public bool onBecameVisible;

    protected override void OnBecameVisible() => Forward("OnBecameVisible");

    protected override void OnBecameInvisible() => Forward("OnBecameInvisible");

    void Forward(string message)
    {
        // This one flag governs both messages, the one for leaving view as well as the one for
        // entering it.
        if (onBecameVisible)
        {
            target.Live()?.Send(message);
        }
    }
}

/// <summary>Spins its object.</summary>
public sealed class RotateObj : Component
{
    /// <summary>Degrees a second, anticlockwise.</summary>
    public int mRotSpeed = -200;

    /// <summary>
    /// At the default of -200, half a second turns the object 100 degrees clockwise.
    /// </summary>
    protected override void OnStep() => Object.LocalAngle += mRotSpeed * Time.Delta;
}

/// <summary>Bobs its object around the place where it was enabled. Angles are in degrees.</summary>
public sealed class PTWaver : Component
{
    Vector3 originalPos;
    SceneObject cachedTransform = null!;

    public float speed = 1;
    public float waveSizeX = 10;
    public float waveFreqX = 360;
    public float waveAngleX;
    public float waveSizeY = 10;
    public float waveFreqY = 360;
    public float waveAngleY;
    public bool randomizeX;
    public bool randomizeY;
    public Axis axis = Axis.Y;

    [Flags]
    public enum Axis
    {
        None = 0,
        X = 1,
        Y = 2,
        XY = X | Y,
    }

    protected override void OnCreate() => cachedTransform = Object;

    protected override void OnEnable()
    {
        // Taken afresh at each enabling, from wherever the object then stands.
        originalPos = cachedTransform.LocalPosition;
        // Without randomizing, the wave resumes at the angle where it stopped.
        waveAngleX = randomizeX ? Rng.Range(0f, 360f) : waveAngleX;
        waveAngleY = randomizeY ? Rng.Range(0f, 360f) : waveAngleY;
    }

    protected override void OnStep()
    {
        // Sine for X and cosine for Y: with both angles at 0 the object starts waveSizeY above its
        // centre, and equal sizes and frequencies on both axes trace a circle. The offset is added
        // to the fixed centre, so no drift builds up, but a position set by other code is
        // overwritten at the next step.
        var position = originalPos + new Vector3(
            (axis & Axis.X) != 0 ? MathF.Sin(float.DegreesToRadians(waveAngleX)) * waveSizeX : 0,
            (axis & Axis.Y) != 0 ? MathF.Cos(float.DegreesToRadians(waveAngleY)) * waveSizeY : 0,
            0);
        waveAngleX += Time.Delta * waveFreqX * speed;
        waveAngleY += Time.Delta * waveFreqY * speed;
        cachedTransform.LocalPosition = position;
    }
}

/// <summary>Keeps a random interval between flicks.</summary>
public sealed class PTAnimFlicker : Component
{
    public float intervalMin = 0.5f;
    public float intervalMax = 1;

    public Moment flickedTime { get; private set; }

    public float flickingInterval { get; private set; }

    bool enabledOnce;

    public void ResetFlickingInterval() => (flickingInterval, flickedTime) = (Rng.Range(intervalMin, intervalMax), Time.Now);

    protected override void OnEnable()
    {
        if (!enabledOnce)
        {
            enabledOnce = true;
            ResetFlickingInterval();
        }
    }

    protected override void OnStep()
    {
        if (Time.Now - flickedTime >= flickingInterval)
        {
            // The new interval counts from this step: one of 0.7 s that is noticed at 0.72 s is
            // followed by one starting at 0.72 s.
            ResetFlickingInterval();
        }
    }
}
