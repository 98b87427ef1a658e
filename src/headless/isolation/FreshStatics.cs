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
            ((Action)transplant.Carry(action)!)();
            transplant.CarryBack(AssemblyLoadContext.GetLoadContext(typeof(FreshStatics).Assembly)!);
        }
        finally
        {
            context.Unload();
        }
    }

    /// <summary>The one object of that name in the whole process. Its type must not be one of ours.</summary>
    internal static T Shared<T>(string name) where T : class, new()
    {
        lock (AppDomain.CurrentDomain)
        {
            var shared = AppContext.GetData(name) as T ?? new T();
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
