namespace Plumtrack.Engine;

/// <summary>How a value travels from one key to the next.</summary>
public enum CurveShape { Smooth, Linear, In, Out, Back, Bounce, Elastic, Step }

/// <summary>A value at a share (0 to 1) of an animation, and the shape of the way to the next key.</summary>
public readonly record struct CurveKey(float At, float Value, CurveShape Shape);

/// <summary>A keyed value over time. Before the first key and after the last it holds still.</summary>
public sealed class Curve
{
    readonly CurveKey[] keys;
    readonly float[] slopes;

    public Curve(CurveKey[] keys)
    {
        this.keys = keys;
        slopes = new float[keys.Length];
        for (var i = 1; i < keys.Length - 1; i++)
        {
            slopes[i] = Join(Slope(i - 1), Slope(i));
        }

        // A curve that ends where it began is probably a loop, and must pass its seam without a jerk.
        if (keys.Length > 2 && keys[0].At == 0 && keys[^1].At == 1 && keys[0].Value == keys[^1].Value)
        {
            slopes[0] = slopes[^1] = Join(Slope(keys.Length - 2), Slope(0));
        }
    }

    public float ValueAt(float at)
    {
        if (at < keys[0].At)
        {
            return keys[0].Value;
        }

        var i = 0;
        while (i < keys.Length - 1 && keys[i + 1].At <= at)
        {
            i++;
        }

        if (i == keys.Length - 1)
        {
            return keys[i].Value;
        }

        CurveKey from = keys[i], to = keys[i + 1];
        var span = to.At - from.At;
        var t = (at - from.At) / span;
        var value = from.Value + (to.Value - from.Value) * Progress(from.Shape, t);
        if (from.Shape == CurveShape.Smooth)
        {
            value += span * t * (1 - t) * (slopes[i] * (1 - t) - slopes[i + 1] * t);
        }

        return value;
    }

    float Slope(int from)
    {
        var span = keys[from + 1].At - keys[from].At;
        return span > 0 ? (keys[from + 1].Value - keys[from].Value) / span : 0;
    }

    // The harmonic mean, flat at peaks, keeps the spline between its keys.
    static float Join(float before, float after) => before * after > 0 ? 2 * before * after / (before + after) : 0;

    static float Progress(CurveShape shape, float t) => shape switch
    {
        CurveShape.Smooth => t * t * (3 - 2 * t),
        CurveShape.Linear => t,
        CurveShape.In => Easing.QuadIn.Apply(t),
        CurveShape.Out => Easing.QuadOut.Apply(t),
        CurveShape.Back => Easing.BackOut.Apply(t),
        CurveShape.Bounce => 1 - (1 - t) * (1 - t) * MathF.Abs(MathF.Cos(t * t * 3.5f * MathF.PI)),
        CurveShape.Elastic => 1 - (1 - t) * (1 - t) * (1 - t) * MathF.Cos(t * 4.5f * MathF.PI),
        _ => 0,
    };
}
