/*
 * Copies an object graph by recursion: Carry picks a way for each value, TwinOf finds the matching
 * type, Rebind remakes delegates, and Fill copies fields or elements, calling Carry on what they
 * hold. They share the dictionary of twins, which keeps one copy per object and remembers the
 * pairs. CarryBack reads those pairs the other way round, so it needs the same instance, after the
 * carried delegate has returned.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Plumtrack.Headless;

/// <summary>
/// Carries a delegate and what it captured into another load context, where each of our types has a twin. Objects of shared
/// types (texts, numbers, lists of them) pass as they are; objects of our own types are copied field by field.
/// </summary>
[RequiresDynamicCode("The twins of generic types and of arrays are made as the carried objects need them.")]
sealed class Transplant(AssemblyLoadContext destination)
{
    const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by identity, so two records that are equal but separate stay two objects.
    /// </summary>
    readonly Dictionary<object, object> twins = new(ReferenceEqualityComparer.Instance);

    public object? Carry(object? value)
    {
        if (value == null)
        {
            return null;
        }

        if (twins.TryGetValue(value, out var known))
        {
            return known;
        }

        var type = TwinOf(value.GetType());
        // A Type or a delegate is taken before the test for shared types: an Action has a shared
        // type, yet its closure may be ours.
        return value switch
        {
            Type named => TwinOf(named),
            Delegate call => twins[value] = Rebind(call, type),
            _ when type == value.GetType() => value,
            Enum => Enum.ToObject(type, value),
            Array array => Fill(array, Array.CreateInstanceFromArrayType(type, Lengths(array))),
            _ => Fill(value, RuntimeHelpers.GetUninitializedObject(type)),
        };
    }

    /// <summary>Writes the state of every copy back to its original, so the caller sees what the delegate assigned.</summary>
    public void CarryBack(AssemblyLoadContext home)
    {
        // With the pairs turned round, a reference to a twin leads back to the object the caller
        // already holds, while one of our objects made during the run gets a new copy.
        var back = new Transplant(home);
        foreach (var (original, twin) in twins)
        {
            back.twins[twin] = original;
        }

        foreach (var (original, twin) in twins.Where(pair => pair.Key is not Delegate))
        {
            back.Fill(twin, original);
        }
    }

    /// <summary>
    /// Arrays and generic types are taken apart first: a List of our type belongs to a shared
    /// assembly, but its argument needs a twin. The token finds the right type only if both
    /// contexts load the same build.
    /// </summary>
    public Type TwinOf(Type type) => type switch
    {
        { IsSZArray: true } => TwinOf(type.GetElementType()!).MakeArrayType(),
        { IsArray: true } => TwinOf(type.GetElementType()!).MakeArrayType(type.GetArrayRank()),
        { IsConstructedGenericType: true } =>
            TwinOf(type.GetGenericTypeDefinition()).MakeGenericType([.. type.GenericTypeArguments.Select(TwinOf)]),
        _ when FreshStatics.IsOurs(type.Assembly.GetName()) =>
            destination.LoadFromAssemblyName(type.Assembly.GetName()).ManifestModule.ResolveType(type.MetadataToken),
        _ => type,
    };

    static int[] Lengths(Array array) => [.. Enumerable.Range(0, array.Rank).Select(array.GetLength)];

    object Fill(object source, object twin)
    {
        // Entered before the contents are carried, so a cycle meets the known twin instead of
        // recursing for ever.
        twins[source] = twin;
        if (source is Array array)
        {
            var index = new int[array.Rank];
            foreach (var item in array)
            {
                ((Array)twin).SetValue(Carry(item), index);
                // Counts with the last rank fastest, as foreach does: in a 2 by 3 array, [0, 2] is
                // followed by [1, 0].
                for (var rank = array.Rank - 1; rank >= 0 && ++index[rank] == array.GetLength(rank); rank--)
                {
                    index[rank] = 0;
                }
            }

            return twin;
        }

        // OwnFields leaves out inherited fields, so the base types are walked one by one.
        for (var type = source.GetType(); type != null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(OwnFields))
            {
                TwinOf(type).GetField(field.Name, OwnFields)!.SetValue(twin, Carry(field.GetValue(source)));
            }
        }

        return twin;
    }

    Delegate Rebind(Delegate call, Type type) => Delegate.Combine([.. call.GetInvocationList().Select(single =>
    {
        // Matched by token, since overloads share a name.
        var method = TwinOf(single.Method.DeclaringType!)
            .GetMethods(OwnFields | BindingFlags.Static)
            .Single(candidate => candidate.MetadataToken == single.Method.MetadataToken);
        if (method.IsGenericMethodDefinition)
        {
            method = method.MakeGenericMethod([.. single.Method.GetGenericArguments().Select(TwinOf)]);
        }

        // Captured variables are fields of the target, so carrying it brings them along; a static
        // method has none.
        return single.Target == null ? method.CreateDelegate(type) : method.CreateDelegate(type, Carry(single.Target));
    })])!;
}
