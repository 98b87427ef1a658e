namespace Plumtrack.Game;

/// <summary>The hurdles that can still be run into, in the order they were spawned.</summary>
public sealed class HurdleManager
{
    public static HurdleManager? Self { get; private set; }

    readonly List<Hurdle> mHurdles = [];

    public HurdleManager() => Self = this;

    public IReadOnlyList<Hurdle> InPlay => mHurdles;

    public void Add(Hurdle hurdle) => mHurdles.Add(hurdle);

    public void Remove(Hurdle hurdle) => mHurdles.Remove(hurdle);

    public void Clear() => mHurdles.Clear();

    /// <summary>The first hurdle in a box, given by its centre and half size.</summary>
    public Hurdle? Hit(Vector3 center, Vector3 size)
    {
        foreach (var hurdle in mHurdles)
        {
            if (hurdle.Hit(center, size))
            {
                return hurdle;
            }
        }

        return null;
    }
}
