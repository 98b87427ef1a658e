namespace Plumtrack.Game;

/// <summary>A small linear-congruential generator.</summary>
public sealed class PTRandom
{
    public const int RAND_MAX = 32767;

    uint next = 1;

    public void SRand(uint seed) => next = seed;

    public int Rand()
    {
        next = unchecked(next * 1103515245 + 12345);
        return (int)(next >> 16) & RAND_MAX;
    }

    /// <summary>From <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public int Range(int min, int max) => min + (int)((long)Rand() * (max - min) / (RAND_MAX + 1));

    public float Range(float min, float max) => min + (max - min) * Rand() / RAND_MAX;
}
