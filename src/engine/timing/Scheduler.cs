/*
 * Keeps delayed calls and routines in two lists, and Run works through both, calls first.
 * Cancelling or stopping only sets a flag, so a callback may do it mid-run; Run drops finished
 * entries at its end. A routine resumes at most once per Time.Frame, so Time has to advance
 * between runs.
 */
namespace Plumtrack.Engine;

/// <summary>Runs the delayed calls and the routines, each in the order they were started.</summary>
static class Scheduler
{
    // A duration given as a float is a hair more or less than the steps it means.
    const double Tolerance = 1e-5;

    static readonly List<DelayedCall> calls = [];
    static readonly List<Routine> routines = [];

    /// <summary>
    /// From time zero, 0.3f seconds rounds to 18874369 ticks, one more than 18 steps at normal
    /// speed, so without the tolerance it would take a 19th.
    /// </summary>
    public static bool HasCome(Moment time) => Time.Now + Tolerance >= time;

    public static Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        routines.Add(routine);
        routine.Resume();
        return routine;
    }

    public static void StopRoutines(Component owner)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    public static void Call(Component owner, Action action, float delay, float period) =>
        calls.Add(new DelayedCall(owner, action, period) { Due = Time.Now + delay });

    public static void CancelCalls(Component owner, Action? action)
    {
        foreach (var call in calls)
        {
            call.IsOver |= call.Owner == owner && (action == null || call.Action == action);
        }
    }

    public static void Run()
    {
        // The count is taken first, so a call added by an action waits for the next run.
        for (int i = 0, count = calls.Count; i < count; i++)
        {
            var call = calls[i];
            call.IsOver |= call.Owner.IsDestroyed;
            if (!call.IsOver && HasCome(call.Due))
            {
                call.IsOver = call.Period <= 0;
                // Counts on from the due time, not from now, so lateness does not add up.
                call.Due += call.Period;
                Log.Guard(call.Action);
            }
        }

        for (var i = 0; i < routines.Count; i++)
        {
            if (routines[i] is { IsDone: false, IsDue: true } routine)
            {
                routine.Resume();
            }
        }

        calls.RemoveAll(static call => call.IsOver);
        routines.RemoveAll(static routine => routine.IsDone);
    }

    sealed record DelayedCall(Component Owner, Action Action, float Period)
    {
        public Moment Due { get; set; }

        public bool IsOver { get; set; }
    }
}
