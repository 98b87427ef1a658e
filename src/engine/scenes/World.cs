/*
 * Keeps the roots of the scene tree and takes components through creation, start, steps and
 * destruction. Create runs a creation step at once, or collects it while Build runs a layout.
 * QueueStart parks a component until RunStarts, which alone puts it on the sorted step lists, so
 * RunSteps and RunLateSteps reach only started components. Hooks may spawn and destroy during
 * these walks, but must not call RunStarts from a step, as that could grow the list being walked.
 */
namespace Plumtrack.Engine;

/// <summary>All living objects, and the phases that their components go through.</summary>
static class World
{
    static readonly Comparison<Component> byTurn = Component.Compare;
    static readonly Comparer<Component> turnComparer = Comparer<Component>.Create(byTurn);
    /// <summary>
    /// Filled from the first component of each type, so the answer must depend on the type alone.
    /// </summary>
    static readonly Dictionary<Type, (bool Steps, bool LateSteps, bool Sight)> hooksByType = [];
    static readonly List<Component> steppers = [];
    static readonly List<Component> lateSteppers = [];
    static readonly List<Component> watchers = [];
    static readonly List<(SceneObject Object, Moment Due)> doomed = [];
    static List<Component> unstarted = [];
    static List<Component> starting = [];
    /// <summary>
    /// Null except while a layout runs; then it holds the components whose creation steps wait.
    /// </summary>
    static List<Component>? uncreated;

    /// <summary>
    /// SceneObject adds and removes the entries itself, when it is made, reparented or destroyed.
    /// </summary>
    public static List<SceneObject> Roots { get; } = [];

    public static List<SceneObject> AllObjects()
    {
        List<SceneObject> all = [];
        foreach (var root in Roots)
        {
            root.CollectTree(all);
        }

        return all;
    }

    public static void Create(Component component)
    {
        if (uncreated == null)
        {
            component.Create();
        }
        else
        {
            uncreated.Add(component);
        }
    }

    /// <summary>Runs a layout with creation steps held back until the outermost layout is whole.</summary>
    public static T Build<T>(Func<T> layout)
    {
        // A nested layout adds to the outer batch, so its components are not yet created when it
        // returns.
        if (uncreated != null)
        {
            return layout();
        }

        var batch = uncreated = [];
        T result;
        try
        {
            result = layout();
        }
        finally
        {
            // Cleared before the batch is created, so that components added by a creation step are
            // created at once. After a layout that throws, the batch is dropped and the next build
            // starts afresh.
            uncreated = null;
        }

        batch.Sort(byTurn);
        batch.ForEach(static component => component.Create());
        return result;
    }

    public static void QueueStart(Component component) => unstarted.Add(component);

    public static void QueueDestruction(SceneObject target, float delay) => doomed.Add((target, Time.Now + delay));

    public static void RunStarts()
    {
        // The swap leaves an empty list for components queued by a Start hook, and the loop goes
        // on until a round queues none, so those start in this same call.
        while (unstarted.Count > 0)
        {
            (starting, unstarted) = (unstarted, starting);
            starting.Sort(byTurn);
            foreach (var component in starting)
            {
                // A component that stopped running while it waited is passed over and leaves the
                // queue; one queued twice starts once.
                if (component is { IsRunning: true, IsStarted: false })
                {
                    component.IsStarted = true;
                    Enlist(component);
                    component.Run(Hook.Start);
                }
            }

            starting.Clear();
        }
    }

    public static void RunSteps() => RunPhase(steppers, Hook.Step);

    public static void RunLateSteps() => RunPhase(lateSteppers, Hook.LateStep);

    /// <summary>Keeps an eye on whether a camera shows the object, if the component wants to hear of it.</summary>
    public static void WatchSight(Component component)
    {
        if (HooksOf(component).Sight)
        {
            watchers.Add(component);
        }
    }

    /// <summary>Tells each watching component, enabled or not, that a camera has begun or stopped showing its object.</summary>
    public static void RunSightings()
    {
        var sawDestroyed = false;

        // A hook may make more watchers, which are looked at from the next step on.
        for (int i = 0, count = watchers.Count; i < count; i++)
        {
            var component = watchers[i];
            if (component.IsDestroyed)
            {
                sawDestroyed = true;
                continue;
            }

            // An inactive object counts as unseen, so switching it off while in view brings
            // BecameInvisible.
            var seen = component.Object.IsActiveInTree && Camera.AnyShowsPartOf(component.Object);
            if (seen != component.IsSeen)
            {
                component.IsSeen = seen;
                component.Run(seen ? Hook.BecameVisible : Hook.BecameInvisible);
            }
        }

        if (sawDestroyed)
        {
            watchers.RemoveAll(static component => component.IsDestroyed);
        }
    }

    public static void RunDestructions()
    {
        // The count is read anew each round, so an entry queued by a destruction is looked at in
        // this pass too.
        for (var i = 0; i < doomed.Count; i++)
        {
            if (Scheduler.HasCome(doomed[i].Due))
            {
                doomed[i].Object.DestroyNow();
            }
        }

        doomed.RemoveAll(static entry => entry.Object.IsDestroyed);
    }

    /// <summary>Tells every component of an active object, enabled or not.</summary>
    public static void Notify(Hook hook)
    {
        // A snapshot, since hooks may change the tree. The state is checked again at each turn,
        // because an earlier hook may have destroyed or deactivated a later component.
        foreach (var component in AllObjects().SelectMany(node => node.Components).Order(turnComparer).ToArray())
        {
            if (component is { IsCreated: true, IsDestroyed: false, Object.IsActiveInTree: true })
            {
                component.Run(hook);
            }
        }
    }

    // The lists only grow in RunStarts, so a phase can walk them while its hooks spawn and destroy.
    static void RunPhase(List<Component> components, Hook hook)
    {
        var sawDestroyed = false;
        foreach (var component in components)
        {
            if (component.IsRunning)
            {
                component.Run(hook);
            }
            else
            {
                sawDestroyed |= component.IsDestroyed;
            }
        }

        // Removal waits for the end of the walk, as changing the list would make the enumerator
        // throw. Components that are merely not running keep their place.
        if (sawDestroyed)
        {
            components.RemoveAll(static component => component.IsDestroyed);
        }
    }

    static (bool Steps, bool LateSteps, bool Sight) HooksOf(Component component)
    {
        var type = component.GetType();
        if (!hooksByType.TryGetValue(type, out var hooks))
        {
            hooks = hooksByType[type] = component.OverriddenSteps;
        }

        return hooks;
    }

    static void Enlist(Component component)
    {
        var hooks = HooksOf(component);
        if (hooks.Steps)
        {
            // A search that finds nothing returns the complement of the place to insert at: in an
            // empty list -1, which turns back into 0. The comparison must therefore never call two
            // components equal, or the index would be negative and Insert would throw.
            steppers.Insert(~steppers.BinarySearch(component, turnComparer), component);
        }

        if (hooks.LateSteps)
        {
            lateSteppers.Insert(~lateSteppers.BinarySearch(component, turnComparer), component);
        }
    }
}
