using System.Globalization;

namespace Plumtrack.Game;

/// <summary>How the game writes the numbers that it shows.</summary>
public static class Numbers
{
    /// <summary>Digits in groups of three, "1,234,567", whatever language the machine speaks.</summary>
    public static string Grouped(long number) => number.ToString("N0", CultureInfo.InvariantCulture);
}
