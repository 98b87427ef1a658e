/*
 * Gives each picture name a number when a bone or a "show" key first mentions it, then looks all
 * names up again for each skin. A number therefore means the same name in every skin, provided
 * that the last IndexOf comes before the first Dress.
 */
namespace Plumtrack.Engine;

/// <summary>The picture names a rig uses, numbered in the order they are met.</summary>
sealed class RigAttachments
{
    readonly List<string> names = [];
    readonly Dictionary<string, ContentLine> requiredAt = [];

    public int IndexOf(string name, BoneDraft bone, ContentLine line)
    {
        if (name == BoneDraft.NoPicture)
        {
            return -1;
        }

        if (!bone.Optional)
        {
            // One use by a bone that is not optional makes the picture required in every skin. The
            // first such line is kept for the error.
            requiredAt.TryAdd(name, line);
        }

        if (!names.Contains(name))
        {
            names.Add(name);
        }

        return names.IndexOf(name);
    }

    public RigSkin Dress(string skin, RigSheets sheets) => new(skin, [.. names.Select(name => Find(name, sheets))]);

    Picture? Find(string name, RigSheets sheets)
    {
        var picture = sheets.Find(name);
        if (picture is null && requiredAt.TryGetValue(name, out var line))
        {
            throw line.Error($"there is no picture \"{name}\" in {string.Join(", ", sheets.Patterns)}");
        }

        return picture;
    }
}
