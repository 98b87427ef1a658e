namespace Plumtrack.Engine;

public enum TweenStyle
{
    Once,
    Loop,
    PingPong,
}

/// <summary>
/// Moves a value of its object between two ends, on real time, while it is enabled. A new tween is enabled and so plays by
/// itself; set <c>Enabled = false</c> to have it wait. One that plays once disables itself at either end.
/// </summary>
public abstract class Tween : Component
{
    // Steps do not add up to a duration exactly.
    const float Tolerance = 1e-4f;

    float waited;
    bool forward = true;

    public float Duration { get; set; } = 1;

    /// <summary>Seconds to wait before it leaves its beginning.</summary>
    public float Delay { get; set; }

    public Easing Easing { get; set; }

    public TweenStyle Style { get; set; }

    /// <summary>Called when a tween that plays once reaches the end it was heading for.</summary>
    public Action? Finished { get; set; }

    /// <summary>Where it stands: 0 at its beginning, 1 at its end.</summary>
    public float Progress { get; private set; }

    /// <summary>Plays towards the end from where it stands.</summary>
    public void PlayForward() => Play(towardsEnd: true);

    /// <summary>Plays towards the beginning from where it stands.</summary>
    public void PlayBackward() => Play(towardsEnd: false);

    /// <summary>Goes to the beginning and shows it, without starting or stopping.</summary>
    public void Reset()
    {
        (Progress, waited, forward) = (0, 0, true);
        Show();
    }

    /// <summary>Plays from the beginning.</summary>
    public void Restart()
    {
        Reset();
        PlayForward();
    }

    protected abstract void Apply(float share);

    protected override void OnStart() => Show();

    protected override void OnStep()
    {
        if (forward && Progress == 0 && waited < Delay - Tolerance)
        {
            waited += Time.RealDelta;
            return;
        }

        var stride = Duration > 0 ? Time.RealDelta / Duration : 1;
        Progress += forward ? stride : -stride;
        var arrived = forward ? Progress >= 1 - Tolerance : Progress <= Tolerance;
        if (arrived)
        {
            var end = forward ? 1 : 0;
            Progress = Style == TweenStyle.Loop ? 1 - end : end;
            forward ^= Style == TweenStyle.PingPong;
        }

        Show();
        if (arrived && Style == TweenStyle.Once)
        {
            (Enabled, waited) = (false, 0);
            Finished?.Invoke();
        }
    }

    void Play(bool towardsEnd)
    {
        (forward, Enabled) = (towardsEnd, true);
        Show();
    }

    void Show() => Apply(Easing.Apply(Progress));
}

/// <summary>Tweens the local position.</summary>
public sealed class PositionTween : Tween
{
    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    protected override void Apply(float share) => Object.LocalPosition = share == 1 ? To : From + (To - From) * share;
}

/// <summary>Tweens the local scale, which for an <see cref="Image"/> is its size.</summary>
public sealed class ScaleTween : Tween
{
    public Vector3 From { get; set; } = Vector3.One;

    public Vector3 To { get; set; } = Vector3.One;

    protected override void Apply(float share) => Object.LocalScale = Vector3.Lerp(From, To, share);
}

/// <summary>Tweens the opacity of the object and its children.</summary>
public sealed class AlphaTween : Tween
{
    public float From { get; set; }

    public float To { get; set; } = 1;

    protected override void Apply(float share) => Object.Alpha = Math.Clamp(float.Lerp(From, To, share), 0, 1);
}

/// <summary>Tweens the local angle, in degrees anticlockwise.</summary>
public sealed class AngleTween : Tween
{
    public float From { get; set; }

    public float To { get; set; }

    protected override void Apply(float share) => Object.LocalAngle = float.Lerp(From, To, share);
}
