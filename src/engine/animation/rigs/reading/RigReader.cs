/*
 * Merges a chain of rigs into one, reading the furthest base first so that later lines add to or
 * override earlier ones. Bone lines, skins and settings take effect at once. Animation and mix
 * lines are held back for Finish, because keys need the final bone order and mixes need the names
 * of the animations. Finish then sorts the bones, numbers their pictures, reads the animations and
 * dresses the skins, in that order.
 */
namespace Plumtrack.Engine;

/// <summary>Turns the lines of a rig and of its bases into <see cref="RigData"/>.</summary>
sealed class RigReader
{
    const string DefaultSkin = "default";

    readonly BoneReader bones;
    readonly List<ContentLine> animationLines = [];
    readonly List<ContentLine> mixLines = [];
    readonly List<string> sheets = [];
    /// <summary>
    /// The default skin is entered first and keeps its place even when a line redefines it, so it
    /// is always Skins[0], the one a new Skeleton wears.
    /// </summary>
    readonly OrderedDictionary<string, string[]> skins = new() { [DefaultSkin] = [] };
    RigSettings settings = new();

    RigReader(ContentLine heading) => bones = new BoneReader(heading);

    /// <summary>Reads a chain of sources, the furthest base first.</summary>
    public static RigData Read(List<RigSource> chain)
    {
        var reader = new RigReader(chain[^1].Heading);
        foreach (var source in chain)
        {
            reader.Read(source);
        }

        // The rigs' own file paths are searched after all written sheets, the derived rig's before
        // those of its bases.
        reader.sheets.AddRange(chain.Select(source => source.FilePath).Reverse());
        return reader.Finish(chain[^1]);
    }

    void Read(RigSource source)
    {
        List<string> ownSheets = [];
        foreach (var line in source.Lines)
        {
            // A line of keys for a bone called "skin" or "speed" yields null here and so reaches
            // the default case.
            switch (AnimationReader.IsTimeline(line) ? null : line.Keyword)
            {
                case "bone" or "part": bones.Read(line); break;
                case "sheet": ownSheets.AddRange(line.Words[1..]); break;
                case "skin": skins[line[1]] = line.Words[2..]; break;
                case "mix": mixLines.Add(line); break;
                case "wear": settings = settings with { InitialSkin = line[1] }; break;
                case "speed": settings = settings with { Speed = line.ToPositive(line[1]) }; break;
                // Rounding up keeps a rate below 1 from becoming 0: 0.2 gives 1, and 23.5 gives
                // 24.
                case "fps": settings = settings with { FrameRate = (int)MathF.Ceiling(line.ToPositive(line[1])) }; break;
                case "unscaled": settings = settings with { Unscaled = true }; break;
                default: animationLines.Add(line); break;
            }
        }
        // Each rig's sheets go in front as a block, so they are searched before those of its bases
        // while their own order stays.
        sheets.InsertRange(0, ownSheets);
    }

    RigData Finish(RigSource source)
    {
        var attachments = new RigAttachments();
        var sorted = bones.ParentsFirst();
        BoneData[] boneData = [.. sorted.Select((bone, index) => new BoneData(
            bone.Name,
            index == 0 ? -1 : sorted.FindIndex(parent => parent.Name == bone.Parent),
            bone.Setup,
            attachments.IndexOf(bone.Picture, bone, bone.Line)))];

        var animationReader = new AnimationReader(sorted, attachments);
        // This must come before the skins are dressed, since "show" keys can still add picture
        // names.
        animationLines.ForEach(animationReader.Read);
        var animations = animationReader.Finish();
        if (animations.Length == 0)
        {
            throw source.Heading.Error("a rig needs at least one animation");
        }

        // Checked only now, because "wear" may be written before its "skin".
        if (settings.InitialSkin != "" && !skins.ContainsKey(settings.InitialSkin))
        {
            throw source.Heading.Error($"there is no skin \"{settings.InitialSkin}\" to wear");
        }

        // DrawOrder lists places in the sorted bones, in the order of the drafts. Each skin looks
        // in its own sheets first, then in the shared ones.
        return new RigData
        {
            Name = source.Address,
            Bones = boneData,
            DrawOrder = [.. bones.Drafts.Select(bone => sorted.IndexOf(bone))],
            Skins = [.. skins.Select(skin => attachments.Dress(skin.Key, new RigSheets([.. skin.Value, .. sheets.Distinct()])))],
            Animations = animations,
            Mixes = [.. mixLines.Select(line => new RigMix(Known(line, 1), Known(line, 2), line.ToNumber(line[3])))],
            Sheets = new RigSheets([.. sheets.Distinct()]),
            Settings = settings,
        };

        string Known(ContentLine line, int word) =>
            line[word] == RigMixes.Any || animations.Any(animation => animation.Name == line[word])
                ? line[word]
                : throw line.Error($"there is no animation \"{line[word]}\"");
    }
}
