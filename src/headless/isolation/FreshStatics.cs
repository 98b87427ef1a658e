using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;

namespace Plumtrack.Headless;

/// <summary>
/// Runs code against a new copy of every static of the engine, the game and the caller, as a new process would. Libraries
/// (SkiaSharp, xunit, .NET itself) stay shared, so their start-up is paid once and assertions cross the border.
/// </summary>
public static class FreshStatics
{
    // Unloaded copies take memory outside the heap, in code and types, that the collector does not count towards its next
    // collection: many plays could end before one comes. Once this many more are waiting than after the last, it collects.
    const int MostWaitingToGo = 16;

    // The copies of plays that have ended, until the collector has taken them.
    static readonly List<WeakReference> ended = [];
    static int aliveAfterCollecting;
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

        var context = new Context();
        try
        {
            var transplant = new Transplant(context);
            OnThreadOfItsOwn((Action)transplant.Carry(action)!);
            transplant.CarryBack(AssemblyLoadContext.GetLoadContext(typeof(FreshStatics).Assembly)!);
        }
        finally
        {
            context.Unload();
            lock (ended)
            {
                ended.Add(new WeakReference(context));
                if (ended.Count >= aliveAfterCollecting + MostWaitingToGo)
                {
                    CollectEnded(() => ended.Count == 0);
                }
            }
        }
    }

    // Threads that went on to play others once a copy they had played in was unloaded brought the process down at random,
    // in the framework's code for lists and dictionaries of a play's types: what a thread keeps for a play must end with it,
    // so each play has a thread of its own.
    static void OnThreadOfItsOwn(Action play)
    {
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(
            () =>
            {
                try
                {
                    play();
                }
                catch (Exception caught)
                {
                    failure = ExceptionDispatchInfo.Capture(caught);
                }
            },
            maxStackSize: 16 << 20)
        {
            Name = "Play",
        };
        thread.Start();
        thread.Join();
        failure?.Throw();
    }

    /// <summary>
    /// Whether the copy of our assemblies that a play loaded, given by a weak reference to its load context, has gone once the
    /// play has ended. One that something outside the play still holds keeps all the play's statics, and its code.
    /// </summary>
    public static bool HasGone(WeakReference copy)
    {
        lock (ended)
        {
            CollectEnded(() => !copy.IsAlive);
            return !copy.IsAlive;
        }
    }

    // An unloaded copy goes in stages, each of which waits for a collection and its finalizers; a held one never goes.
    static void CollectEnded(Func<bool> done)
    {
        for (var stages = 0; stages < 10 && !done(); stages++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            ended.RemoveAll(play => !play.IsAlive);
        }

        aliveAfterCollecting = ended.Count;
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
