using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Plumtrack.Engine;

/// <summary>Marks a <c>static void</c> method that builds the scene of that name.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SceneAttribute(string name) : Attribute
{
    public string Name { get; } = name;

    /// <summary>The game begins with this scene.</summary>
    public bool First { get; init; }

    /// <summary>
    /// The scene is one of steady motion, where a picture of the screen held up shows more than a drawing a little soft for a
    /// moment: large drawings shown for the first time are made beside the steps.
    /// </summary>
    public bool InMotion { get; init; }
}

/// <summary>Marks a <c>static SceneObject</c> method that builds the template at that path.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}

/// <summary>
/// Marks a <c>static IEnumerable&lt;Template&gt;</c> method that lists a family of templates. It is first called when
/// a path that starts with the prefix is asked for, so it may read tables that are loaded by then.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TemplateFamilyAttribute(string prefix = "") : Attribute
{
    public string Prefix { get; } = prefix;
}

/// <summary>
/// Marks a <c>static IEnumerable&lt;(string Name, Picture Picture)&gt;</c> method that adds pictures made in code, such as
/// icons of models, to an art collection. It is called when that collection is first used.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SpriteFamilyAttribute(string collection = "ui") : Attribute
{
    public string Collection { get; } = collection;
}

/// <summary>Finds scenes and templates by their attributes, so that each can stand beside the behaviour it serves.</summary>
static class Declarations
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = KeptWhole.Reason)]
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = KeptWhole.Reason)]
    public static void Collect(Assembly assembly)
    {
        foreach (var method in assembly.GetTypes().SelectMany(type => type.GetMethods(Statics)))
        {
            if (method.IsSpecialName)
            {
                continue;
            }

            foreach (var attribute in method.GetCustomAttributes(inherit: false))
            {
                Declare(method, attribute);
            }
        }
    }

    static void Declare(MethodInfo method, object attribute)
    {
        switch (attribute)
        {
            case SceneAttribute scene:
                Scenes.Register(scene.Name, method.CreateDelegate<Action>(), scene.InMotion);
                Scenes.First = scene.First ? scene.Name : Scenes.First;
                break;
            case TemplateAttribute template:
                Templates.Register(new Template(template.Path, method.CreateDelegate<Func<SceneObject>>()));
                break;
            case SpriteFamilyAttribute sprites:
                Art.RegisterFamily(sprites.Collection, method.CreateDelegate<Func<IEnumerable<(string, Picture)>>>());
                break;
            case TemplateFamilyAttribute family:
                Templates.RegisterFamily(family.Prefix, method.CreateDelegate<Func<IEnumerable<Template>>>());
                break;
        }
    }
}
