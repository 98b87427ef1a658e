namespace Plumtrack.Game;

/// <summary>The creation step of a service of which there is one: a second one removes itself and the first goes on.</summary>
static class SingleInstance
{
    /// <summary>Makes <paramref name="candidate"/> the instance unless another is live, and says whether it did.</summary>
    public static bool Claim<T>(ref T? instance, T candidate)
        where T : Component
    {
        if (instance.Live() is { } other && other != candidate)
        {
            candidate.Remove();
            return false;
        }

        instance = candidate;
        return true;
    }
}
