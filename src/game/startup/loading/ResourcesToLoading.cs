namespace Plumtrack.Game;

/// <summary>The pools to fill before a run, worked off a slice at a time so that the loading screen keeps moving.</summary>
public static class ResourcesToLoading
{
    // What is wanted this often or more gets a few spares.
    const int Plentiful = 5;
    const int Spares = 3;

    static readonly List<Resource> list = [];
    static int cursor;
    static bool completed;

    public static IReadOnlyList<Resource> Entries => list;

    /// <summary>Counts the entry in hand as done, so it ends a little above 1.</summary>
    public static float Progress => list.Count == 0 ? 1 : (cursor + 1f) / list.Count;

    public static bool IsBusy => list.Count > 0 && !completed;

    public static bool IsCompleted => completed;

    public static void Clear()
    {
        list.Clear();
        (cursor, completed) = (0, false);
    }

    /// <summary>Asks for that many instances of a template. Of several wishes for one template the largest counts.</summary>
    public static void Add(string name, int count)
    {
        name = name.ToLowerInvariant();
        var index = list.FindIndex(resource => resource.name == name);
        if (index < 0)
        {
            list.Add(new Resource(name, count));
        }
        else if (count > list[index].count)
        {
            list[index] = new Resource(name, count);
        }
    }

    /// <param name="timeLimit">Seconds of real time; the entry in hand is always finished.</param>
    public static void Process(float timeLimit)
    {
        var start = Clock.Stopwatch;
        while (cursor < list.Count && Clock.Stopwatch - start < timeLimit)
        {
            var (name, count) = list[cursor];
            PTSys.ReservePool(name, count >= Plentiful ? count + Spares : count, noTraceNewAlloc: true);
            completed |= ++cursor == list.Count;
        }
    }

    public readonly record struct Resource(string name, int count);
}
