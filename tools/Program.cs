using System.Reflection;

namespace Plumtrack.Tools;

#pragma warning disable RS0030 // A command answers on the terminal that ran it.

/// <summary>Marks a <c>static int Run(string[] arguments)</c> as a command of ./dev. It returns the exit code.</summary>
/// <param name="usage">The command's name, then its arguments; those in [brackets] may be left out.</param>
/// <param name="summary">What it does, for the list of commands.</param>
[AttributeUsage(AttributeTargets.Method)]
sealed class CommandAttribute(string usage, string summary) : Attribute
{
    public string Name => usage.Split(' ')[0];

    public int RequiredArguments => usage.Split(' ').Skip(1).Count(word => !word.StartsWith('['));

    /// <summary>Its line in the list of commands, with the summaries in a column after the longest usage.</summary>
    public string Line(int usageWidth) => $"./dev {usage.PadRight(usageWidth)}  {summary}";

    public int UsageWidth => usage.Length;
}

static class Program
{
    /// <summary>The static methods of the tools that carry an attribute.</summary>
    public static IEnumerable<(MethodInfo Method, T Mark)> MethodsMarked<T>() where T : Attribute =>
        from type in typeof(Program).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        from mark in method.GetCustomAttributes<T>()
        select (method, mark);

    static int Main(string[] arguments)
    {
        // Before anything else takes the signals: a tool asked to end takes the programs it started with it.
        ChildProcess.EndAllOnSignals();
        var commands = MethodsMarked<CommandAttribute>().OrderBy(command => command.Mark.Name).ToList();
        var (method, mark) = commands.Find(command => command.Mark.Name == arguments.FirstOrDefault());
        if (method == null || arguments.Length <= mark.RequiredArguments)
        {
            var width = commands.Max(command => command.Mark.UsageWidth);
            commands.ForEach(command => Console.Error.WriteLine(command.Mark.Line(width)));
            return 2;
        }

        return method.CreateDelegate<Func<string[], int>>()(arguments[1..]);
    }
}
