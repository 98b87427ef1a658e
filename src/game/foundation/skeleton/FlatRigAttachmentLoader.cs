namespace Plumtrack.Game;

/// <summary>The kinds of attachment a skeleton source may name. Only regions can be drawn.</summary>
public enum AttachmentType { Region, RegionSequence, BoundingBox }

/// <summary>A picture under the name a slot knows it by.</summary>
public sealed record RegionAttachment(string Name, Picture Picture);

/// <summary>Resolves the attachment names of a skeleton source against a set of sheets.</summary>
public sealed class FlatRigAttachmentLoader(RigSheets sprites)
{
    /// <summary>The sheets that attachments are looked up in.</summary>
    public readonly RigSheets sprites = sprites;

    public RegionAttachment NewAttachment(RigSkin? skin, AttachmentType type, string name)
    {
        if (type != AttachmentType.Region)
        {
            throw new NotSupportedException($"Unknown attachment type: {type}");
        }

        name = name[(name.AsSpan().LastIndexOfAny('/', '\\') + 1)..];
        var picture = sprites.Find(name) ?? throw new KeyNotFoundException($"Sprite not found in atlas: {name} ({type})");
        return new RegionAttachment(name, picture);
    }
}
