namespace Plumtrack.Engine;

/// <summary>The game's one random generator.</summary>
public static class Rng
{
    static RandomStream stream = new(1);

    /// <summary>The whole state: store it and set it again to resume the same sequence.</summary>
    public static ulong State
    {
        get => stream.State;
        set => stream = new RandomStream(value);
    }

    /// <summary>A number from 0 up to, but not including, 1.</summary>
    public static float Value => stream.Next();

    public static void Seed(long seed) => State = (ulong)seed;

    /// <summary>An integer from <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => stream.Range(min, max);

    public static float Range(float min, float max) => stream.Range(min, max);
}

/// <summary>A small generator of its own, for decoration that must not disturb <see cref="Rng"/>.</summary>
public struct RandomStream(ulong state)
{
    public ulong State { get; private set; } = state;

    public float Next() => (NextBits() >> 40) / (float)(1 << 24);

    public int Range(int min, int max) => (int)(min + (long)(NextBits() >> 33) * ((long)max - min) / (1L << 31));

    public float Range(float min, float max) => min + (max - min) * Next();

    // SplitMix64: every state is a good one, so any seed will do.
    ulong NextBits()
    {
        var bits = State += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return bits ^ (bits >> 31);
    }
}
