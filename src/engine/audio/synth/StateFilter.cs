/*
 * Filters one stream of samples: Tune sets the coefficients before Next runs, and band and low
 * carry over between samples, so each stream needs its own filter.
 */
namespace Plumtrack.Engine;

/// <summary>A two-pole state-variable filter, which stays stable while its cutoff is swept.</summary>
struct StateFilter
{
    float slope;
    float damping;
    float scale;
    float band;
    float low;

    public void Tune(float cutoff, float resonance = 0.7f)
    {
        // The cutoff must stay below half the sample rate, where the tangent runs off to infinity;
        // a quarter gives 1.
        slope = MathF.Tan(MathF.PI * cutoff / Mixer.SampleRate);
        damping = 1 / resonance;
        scale = 1 / (1 + slope * (slope + damping));
    }

    public float Next(float input, FilterKind kind)
    {
        if (kind == FilterKind.None)
        {
            return input;
        }
        var bandOut = scale * (band + slope * (input - low));
        var lowOut = low + slope * bandOut;
        band = 2 * bandOut - band;
        low = 2 * lowOut - low;
        return kind switch
        {
            FilterKind.Low => lowOut,
            FilterKind.Band => bandOut,
            _ => input - damping * bandOut - lowOut,
        };
    }
}
