namespace Plumtrack.Engine;

public enum Easing
{
    Linear,
    SineIn,
    SineOut,
    SineInOut,
    QuadIn,
    QuadOut,
    CircularIn,

    /// <summary>Overshoots a little and settles.</summary>
    BackOut,
}

public static class Easings
{
    const float Overshoot = 1.70158f;

    /// <summary>Maps a share of the time, 0 to 1, to a share of the way. Both ends are exact.</summary>
    public static float Apply(this Easing easing, float t) => t <= 0 ? 0 : t >= 1 ? 1 : easing switch
    {
        Easing.SineIn => 1 - MathF.Cos(t * MathF.PI / 2),
        Easing.SineOut => MathF.Sin(t * MathF.PI / 2),
        Easing.SineInOut => (1 - MathF.Cos(t * MathF.PI)) / 2,
        Easing.QuadIn => t * t,
        Easing.QuadOut => t * (2 - t),
        Easing.CircularIn => 1 - MathF.Sqrt(1 - t * t),
        Easing.BackOut => 1 + (t - 1) * (t - 1) * ((Overshoot + 1) * (t - 1) + Overshoot),
        _ => t,
    };
}
