using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Plumtrack.Headless;

/// <summary>
/// Runs code against a new copy of every static of the engine, the game and the caller, as a new process would. Libraries
/// (SkiaSharp, xunit, .NET itself) stay shared, so their start-up is paid once and assertions cross the border.
/// </summary>
public static class FreshStatics
{
    // A play's copy is unloaded only while no play runs, as one unloaded beside the code of others running in theirs brought
    // the process down at random, reaching into memory it no longer had. Until then an ended copy keeps its statics and its
    // code, some megabytes: once this many wait, new plays wait for those running to end, and then the ended ones go.
    const int MostWaitingToGo = 64;

    // Shared by every copy of this class in the process, as a play may start another.
    static readonly ReaderWriterLockSlim playing =
        Shared(nameof(playing), () => new ReaderWriterLockSlim(LockRecursionPolicy.SupportsRecursion));

    static readonly List<AssemblyLoadContext> waitingToGo = Shared(nameof(waitingToGo), () => new List<AssemblyLoadContext>());
    static bool ranOnce;

    /// <summary>
    /// Captured variables are carried in, and carried back when <paramref name="action"/> returns. Compiled to native code, a
    /// process has a single copy of each assembly, so it runs the action on the statics it has, once: a bench does that.
    /// </summary>
    public static void Run(Action action)
    {
        if (!RuntimeFeature.IsDynamicCodeSupported)
        {
            if (ranOnce)
            {
                throw new InvalidOperationException("A process compiled to native code has one set of statics: it plays once.");
            }

            ranOnce = true;
            action();
            return;
        }

        playing.EnterReadLock();
        var context = new Context();
        try
        {
            var transplant = new Transplant(context);
            ((Action)transplant.Carry(action)!)();
            transplant.CarryBack(AssemblyLoadContext.GetLoadContext(typeof(FreshStatics).Assembly)!);
        }
        finally
        {
            playing.ExitReadLock();
            int waiting;
            lock (waitingToGo)
            {
                waitingToGo.Add(context);
                waiting = waitingToGo.Count;
            }

            // A play within a play leaves it to the one outside.
            if (waiting >= MostWaitingToGo && !playing.IsReadLockHeld)
            {
                UnloadEnded();
            }
        }
    }

    /// <summary>
    /// Whether the copy of our assemblies that a play loaded, given by a weak reference to its load context, goes once the
    /// play has ended. One that something outside the play still holds keeps all the play's statics, and its code.
    /// </summary>
    public static bool HasGone(WeakReference copy)
    {
        UnloadEnded();
        return !copy.IsAlive;
    }

    // Waits for the plays that run to end, holding back new ones, and unloads the copies of the ended ones. A copy goes in
    // stages, each of which waits for a collection and its finalizers; a held one never goes.
    static void UnloadEnded()
    {
        playing.EnterWriteLock();
        try
        {
            List<WeakReference> going;
            lock (waitingToGo)
            {
                going = [.. waitingToGo.Select(context => new WeakReference(context))];
                waitingToGo.ForEach(context => context.Unload());
                waitingToGo.Clear();
            }

            for (var stages = 0; stages < 10 && going.Exists(copy => copy.IsAlive); stages++)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
            }
        }
        finally
        {
            playing.ExitWriteLock();
        }
    }

    /// <summary>The one object of that name in the whole process. Its type must not be one of ours.</summary>
    static T Shared<T>(string name, Func<T> make) where T : class
    {
        lock (AppDomain.CurrentDomain)
        {
            name = $"{typeof(FreshStatics).FullName}.{name}";
            var shared = AppContext.GetData(name) as T ?? make();
            AppContext.SetData(name, shared);
            return shared;
        }
    }

    /// <summary>Whether the code that runs now has loaded an assembly of ours into its copy.</summary>
    internal static bool HasLoaded(string assembly) =>
        AssemblyLoadContext.GetLoadContext(typeof(FreshStatics).Assembly)!.Assemblies
            .Any(loaded => loaded.GetName().Name == assembly);

    internal static bool IsOurs(AssemblyName name) => name.Name!.StartsWith(nameof(Plumtrack), StringComparison.Ordinal);

    sealed class Context() : AssemblyLoadContext(isCollectible: true)
    {
        protected override Assembly? Load(AssemblyName name) =>
            IsOurs(name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll")) : null;
    }
}
