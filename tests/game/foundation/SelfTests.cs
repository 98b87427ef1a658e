using System.Reflection;

namespace Plumtrack.Tests;

public class SelfTests
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Every single object of the game is reached one way: a static property named Self (or Instance), of the class's own
    // type, that only the class itself registers. A field would let any caller replace the instance.
    [Theory]
    [InlineData("Self", typeof(InGameManager))]
    [InlineData("Instance", typeof(OutGameManager))]
    public void Every_single_object_is_a_property_of_its_own_type_that_only_its_class_sets(string name, Type known)
    {
        var found = typeof(InGameManager).Assembly.GetTypes()
            .Select(type => (type, members: type.GetMember(name, Statics)))
            .Where(pair => pair.members.Length > 0)
            .ToList();
        Assert.Contains(found, pair => pair.type == known);

        var wrong = new List<string>();
        foreach (var (type, members) in found)
        {
            if (members is not [PropertyInfo property])
            {
                wrong.Add($"{type.Name}.{name} is a {members[0].MemberType.ToString().ToLowerInvariant()}");
                continue;
            }
            // A shared base of several windows holds the Self of the window built from it.
            var own = property.PropertyType == type || (type.IsGenericTypeDefinition && property.PropertyType.IsGenericParameter);
            if (!own)
            {
                wrong.Add($"{type.Name}.{name} is a {property.PropertyType.Name}");
            }
            // The test agent's base leaves its instance open to callers, as the modules it loads expect.
            if (property.SetMethod is { IsPrivate: false } && type != typeof(AgentSingleton<>))
            {
                wrong.Add($"{type.Name}.{name} can be set from outside");
            }
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}
