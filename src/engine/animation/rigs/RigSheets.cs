namespace Plumtrack.Engine;

/// <summary>Where a rig's pictures are looked for, in order: art sheets, or addresses with a * for the picture's name.</summary>
public sealed record RigSheets(string[] Patterns)
{
    /// <summary>The first picture of that name, or null. A name with a slash is a full art address.</summary>
    public Picture? Find(string name) => name.Contains('/')
        ? Art.Find(name)
        : Patterns.Select(pattern => Art.Find(pattern.Contains('*') ? pattern.Replace("*", name) : $"{pattern}/{name}"))
            .FirstOrDefault(picture => picture is not null);
}
