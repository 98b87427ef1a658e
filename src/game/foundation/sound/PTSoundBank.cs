namespace Plumtrack.Game;

/// <summary>Every sound of the game: a tree of clip groups, and the clips in them.</summary>
public sealed class PTSoundBank : IContentAsset<PTSoundBank>
{
    public const string Path = "sounds/bank";

    const string Extension = ".txt";

    public List<PTSoundClipGroup> groups = [];
    public List<PTSoundClip> clips = [];
    public readonly Dictionary<string, PTSoundClipGroup> groupsMap = [];
    public readonly Dictionary<string, PTSoundClip> clipsMap = [];

    public string Name => "bank";

    /// <summary>Reads the bank at a resource path, or answers null when there is none. It is not linked yet.</summary>
    public static PTSoundBank? Load(string path) =>
        Resources.Text(path, Extension) is { } text ? Parse(Resources.FileName(path, Extension)!, text, SoundLibrary.Clips) : null;

    /// <exception cref="ContentException">A line cannot be understood, or names something that does not exist.</exception>
    public static PTSoundBank Parse(string file, string text, IReadOnlyDictionary<string, SoundClip> sounds)
    {
        var bank = new PTSoundBank();
        var lines = SoundLine.Split(file, text);
        foreach (var line in lines)
        {
            line.Read(() => bank.Add(line, sounds, lines));
        }

        // A clip may name a group listed further down, but not one that is missing.
        foreach (var (line, clip) in lines.Where(static line => line.First == "clip").Zip(bank.clips))
        {
            line.Read(() => bank.CheckGroup(clip));
        }

        if (bank.clips.Count == 0)
        {
            throw new ContentException(file, 0, "the bank names no sounds");
        }

        // Every sound is played by its clip, so one that the bank leaves out would never be heard, as when its end is lost.
        var listed = bank.clips.Select(clip => clip.name).ToHashSet();
        if (sounds.Values.FirstOrDefault(sound => !listed.Contains(sound.Name)) is { } unlisted)
        {
            throw new ContentException(file, 0, $"it lists no clip for the sound \"{unlisted.Name}\" of {unlisted.File}");
        }

        return bank;
    }

    /// <summary>Builds the maps and links. A parent group is only found when it is listed before its children.</summary>
    public void PostLoad()
    {
        groupsMap.Clear();
        foreach (var group in groups)
        {
            group.parentGroup = group.parentGroupName == PTSoundClipGroup.NoParent ? null : GetGroup(group.parentGroupName);
            groupsMap.Add(group.name, group);
        }

        clipsMap.Clear();
        foreach (var clip in clips)
        {
            clip.group = GetGroup(clip.groupName);
            clipsMap.Add(clip.name, clip);
        }
    }

    public PTSoundClipGroup? GetGroup(string groupName) => groupsMap.GetValueOrDefault(groupName);

    public PTSoundClip? GetClip(string name) => clipsMap.GetValueOrDefault(name);

    void Add(SoundLine line, IReadOnlyDictionary<string, SoundClip> sounds, List<SoundLine> lines)
    {
        switch (line.First)
        {
            case "group" when !groups.Exists(group => group.name == line.Name):
                groups.Add(ReadGroup(line));
                break;
            case "clip" when !clips.Exists(clip => clip.name == line.Name):
                clips.Add(ReadClip(line, sounds, lines));
                break;
            case "group" or "clip":
                throw new FormatException($"'{line.Name}' is listed twice");
            default:
                throw new FormatException($"expected 'group' or 'clip', not '{line.First}'");
        }
    }

    static PTSoundClipGroup ReadGroup(SoundLine line)
    {
        var group = new PTSoundClipGroup { name = line.Name };
        foreach (var setting in line.Settings(2))
        {
            switch (setting.Key)
            {
                case "parent": group.parentGroupName = setting.Value; break;
                case "volume": group.volume = setting.Number(0, 1); break;
                case "pitch": group.pitch = setting.Number(0.1f, 10); break;
                default: throw setting.Unknown();
            }
        }

        return group;
    }

    PTSoundClip ReadClip(SoundLine line, IReadOnlyDictionary<string, SoundClip> sounds, List<SoundLine> lines)
    {
        var clip = new PTSoundClip
        {
            name = line.Name,
            audioClip = sounds.GetValueOrDefault(line.Name) ?? throw ContentException.Missing(
                "sound", line.Name, LikelyHomes(line.Name, sounds, lines), "sounds", (line.File, line.Number)),
        };
        string? volumeGroup = null;
        foreach (var setting in line.Settings(2))
        {
            switch (setting.Key)
            {
                case "group": clip.groupName = setting.Value; break;
                case "volume-group": volumeGroup = setting.Value; break;
                case "volume": clip.volume = setting.Number(0, 1); break;
                case "pitch": clip.pitch = setting.Number(0.1f, 10); break;
                case "loop": clip.loop = true; break;
                case "most": clip.maxPolies = (int)setting.Number(0, 64); break;
                case "gap": clip.minPlayGab = setting.Number(0, 60); break;
                case "delay": clip.delay = setting.Number(0, 60); break;
                case "vary-volume": clip.randomVolumeRange = setting.Number(0, 1); break;
                case "vary-pitch": clip.randomPitchRange = setting.Number(0, 24); break;
                case "vary-delay": clip.randomDelayTime = setting.Number(0, 60); break;
                case "vary-start": clip.randomStartTime = true; break;
                default: throw setting.Unknown();
            }
        }

        clip.volumeGroupName = volumeGroup ?? (clip.groupName == PTSound.Music ? PTSound.Music : PTSound.Effects);
        return clip;
    }

    /// <summary>
    /// The sounds by whose files a missing sound is looked for. A name that shares more than its first letter with another's
    /// is likely written beside it; otherwise beside the sounds listed nearest to it in the bank, as when a file lost its end.
    /// </summary>
    static IEnumerable<(string Name, string File)> LikelyHomes(
        string name, IReadOnlyDictionary<string, SoundClip> sounds, List<SoundLine> lines)
    {
        var all = sounds.Values.Select(sound => (sound.Name, sound.File)).ToList();
        if (all.Any(sound => sound.Name.Length > 1 && name.StartsWith(sound.Name[..2], StringComparison.OrdinalIgnoreCase)))
        {
            return all;
        }

        var asker = lines.First(line => line.First == "clip" && line.Name == name);
        var nearest = lines.Where(line => line.First == "clip" && line.Words.Length > 1 && sounds.ContainsKey(line.Name))
            .MinBy(line => Math.Abs(line.Number - asker.Number));
        return nearest == null ? all : [(name, sounds[nearest.Name].File)];
    }

    void CheckGroup(PTSoundClip clip)
    {
        if (!groups.Exists(group => group.name == clip.groupName))
        {
            throw new FormatException($"no group '{clip.groupName}' is listed");
        }
    }
}
