using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Plumtrack.Engine;

/// <summary>
/// Compiles the engine's and the game's methods ahead, on spare cores. Otherwise each is compiled in the step that first calls
/// it: a fever, a boss or a follower's skill that first comes a minute into a run would cost that step a millisecond or more.
/// </summary>
public static class Code
{
    const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    static Task compiling = Task.CompletedTask;
    static bool started;

    /// <summary>Starts compiling, once in a process, where the host asks for it; later calls do nothing.</summary>
    /// <param name="assemblies">The game's own, besides the engine.</param>
    public static void CompileAhead(params Assembly[] assemblies)
    {
        if (started || !Runtime.Host.CompilesAhead || !RuntimeFeature.IsDynamicCodeCompiled)
        {
            return;
        }

        started = true;
        var threads = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        compiling = Task.Factory.StartNew(() =>
        {
            var types = assemblies.Prepend(typeof(Code).Assembly).Distinct().SelectMany(TypesOf);
            Parallel.ForEach(types.Where(type => !type.ContainsGenericParameters), threads, type => Attempt(() => Compile(type)));
        }, TaskCreationOptions.LongRunning);
    }

    /// <summary>Waits for <see cref="CompileAhead"/> to finish, where one was started. A run calls it while it loads.</summary>
    public static void FinishCompilingAhead() => compiling.Wait();

    /// <summary>Whether a method has code of its own that can be compiled before anyone calls it.</summary>
    static bool CanCompile(MethodBase method) =>
        !method.IsAbstract && !method.ContainsGenericParameters
        && (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0
        && (method.Attributes & MethodAttributes.PinvokeImpl) == 0;

    // What a trimmed game has left out is never called, so there is nothing to compile for it.
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = KeptWhole.Reason)]
    static void Compile(Type type)
    {
        foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
        {
            if (CanCompile(method))
            {
                Attempt(() => RuntimeHelpers.PrepareMethod(method.MethodHandle));
            }
        }
    }

    // The types that cannot be loaded fail where the game first needs them; the rest are compiled all the same.
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = KeptWhole.Reason)]
    static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return partly.Types.OfType<Type>();
        }
    }

    // Compiling ahead only saves time: what fails here fails again where the game calls it, and is reported there.
    static void Attempt(Action work)
    {
        try
        {
            work();
        }
        catch (Exception)
        {
        }
    }
}
