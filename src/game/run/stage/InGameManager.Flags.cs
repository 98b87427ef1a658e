namespace Plumtrack.Game;

// The run's flags that outlive its scene.
public sealed partial class InGameManager
{
    /// <summary>False while the run's random booster doubles coins.</summary>
    public static bool dcoin = true;

    /// <summary>1 once the run's first continuation has been bought, which makes the next one dearer.</summary>
    public static int lastRunCount;

    public static void resetLastRunCount() => lastRunCount = 0;
}
