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
            line.Read(() => bank.Add(line, sounds));
        }

        // A clip may name a group listed further down, but not one that is missing.
        foreach (var (line, clip) in lines.Where(static line => line.First == "clip").Zip(bank.clips))
        {
            line.Read(() => bank.CheckGroup(clip));
        }

        return bank.clips.Count > 0 ? bank : throw new ContentException(file, 0, "the bank names no sounds");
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

    void Add(SoundLine line, IReadOnlyDictionary<string, SoundClip> sounds)
    {
        switch (line.First)
        {
            case "group" when !groups.Exists(group => group.name == line.Name):
                groups.Add(ReadGroup(line));
                break;
            case "clip" when !clips.Exists(clip => clip.name == line.Name):
                clips.Add(ReadClip(line, sounds));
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

    PTSoundClip ReadClip(SoundLine line, IReadOnlyDictionary<string, SoundClip> sounds)
    {
        var clip = new PTSoundClip
        {
            name = line.Name,
            audioClip = sounds.GetValueOrDefault(line.Name) ?? throw ContentException.Missing(
                "sound", line.Name, sounds.Values.Select(sound => (sound.Name, sound.File)), "sounds", (line.File, line.Number)),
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

    void CheckGroup(PTSoundClip clip)
    {
        if (!groups.Exists(group => group.name == clip.groupName))
        {
            throw new FormatException($"no group '{clip.groupName}' is listed");
        }
    }
}
