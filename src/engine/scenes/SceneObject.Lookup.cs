using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Plumtrack.Engine;

public sealed partial class SceneObject
{
    /// <summary>The first component of that type, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The component of that type on the child at a path, or null.</summary>
    public T? Get<T>(string path) where T : class => Child(path)?.Get<T>();

    /// <summary>A component that the layout is known to have; a miss is a mistake in the layout and says so.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    public T Require<T>(string path) where T : class => Require(path).Require<T>();

    public SceneObject Require(string path) =>
        Child(path) ?? throw new InvalidOperationException($"'{Path}' has no child '{path}'.");

    /// <summary>The descendant at a slash path, active or not, or null.</summary>
    public SceneObject? Child(ReadOnlySpan<char> path) => Child(path, activeOnly: false);

    /// <summary>The first component of that type on this object or below it, active or not.</summary>
    public T? GetInChildren<T>() where T : class
    {
        var found = Get<T>();
        for (var i = 0; found == null && i < children.Count; i++)
        {
            found = children[i].GetInChildren<T>();
        }

        return found;
    }

    /// <summary>The first component of that type on this object or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The object is <paramref name="outer"/> or lies somewhere under it.</summary>
    public bool IsWithin(SceneObject outer) => this == outer || (Parent?.IsWithin(outer) ?? false);

    public T[] GetAll<T>() => [.. components.OfType<T>()];

    /// <summary>Every component of that type on this object and below it, active or not.</summary>
    public T[] GetAllInChildren<T>() => [.. Tree().SelectMany(node => node.components).OfType<T>()];

    /// <summary>This object and all its descendants, parents first.</summary>
    public List<SceneObject> Tree()
    {
        List<SceneObject> nodes = [];
        CollectTree(nodes);
        return nodes;
    }

    /// <summary>
    /// Calls the method of that name, private and inherited ones included, on every component that has one.
    /// A method without a parameter is called without the argument.
    /// </summary>
    public void Send(string message, object? argument = null) => Deliver(message, argument, guarded: true);

    /// <summary>
    /// Like <see cref="Send"/>, but an exception of a receiver reaches the caller, and so does the want of one: false when no
    /// component has such a method.
    /// </summary>
    public bool Call(string message, object? argument = null) => Deliver(message, argument, guarded: false);

    bool Deliver(string message, object? argument, bool guarded)
    {
        var received = false;
        foreach (var component in components.ToArray())
        {
            if (!component.IsDestroyed && FindReceiver(component.GetType(), message, argument) is { } method)
            {
                received = true;
                object?[] arguments = method.GetParameters().Length == 0 ? [] : [argument];
                void Invoke() => method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null);
                if (guarded)
                {
                    Log.Guard(Invoke);
                }
                else
                {
                    Invoke();
                }
            }
        }

        return received;
    }

    /// <summary>Follows a path whose first name is this object's.</summary>
    internal SceneObject? Match(ReadOnlySpan<char> path, bool activeOnly)
    {
        if (!path.StartsWith(Name, StringComparison.Ordinal) || (activeOnly && !IsActiveInTree))
        {
            return null;
        }

        return path.Length == Name.Length ? this : path[Name.Length] == '/' ? Child(path[(Name.Length + 1)..], activeOnly) : null;
    }

    internal void CollectTree(List<SceneObject> nodes)
    {
        nodes.Add(this);
        foreach (var child in children)
        {
            child.CollectTree(nodes);
        }
    }

    SceneObject? Child(ReadOnlySpan<char> path, bool activeOnly)
    {
        foreach (var child in children)
        {
            if (child.Match(path, activeOnly) is { } match)
            {
                return match;
            }
        }

        return null;
    }

    static bool Accepts(Type type, object? argument) => argument == null ? !type.IsValueType : type.IsInstanceOfType(argument);

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = KeptWhole.Reason)]
    static MethodInfo? FindReceiver(Type? type, string name, object? argument)
    {
        const BindingFlags Declared =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (; type != null; type = type.BaseType)
        {
            var methods = type.GetMember(name, MemberTypes.Method, Declared).Cast<MethodInfo>().ToArray();
            var receiver = methods.FirstOrDefault(m => m.GetParameters() is [var only] && Accepts(only.ParameterType, argument))
                ?? methods.FirstOrDefault(m => m.GetParameters().Length == 0);
            if (receiver != null)
            {
                return receiver;
            }
        }

        return null;
    }
}
