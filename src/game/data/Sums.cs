namespace Plumtrack.Game;

/// <summary>Sums of coins, gems, candies and points: they stop at the ends of an int instead of wrapping round.</summary>
public static class Sums
{
    public static int Plus(this int amount, int more) => (int)Math.Clamp((long)amount + more, int.MinValue, int.MaxValue);
}
