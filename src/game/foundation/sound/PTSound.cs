namespace Plumtrack.Game;

/// <summary>
/// The game's one sound manager: plays the bank's clips by name on a pool of sources. Until <see cref="Init"/> has run,
/// plays are ignored and nothing is playing.
/// </summary>
public sealed partial class PTSound : SingletonComponent<PTSound>
{
    /// <summary>The clip group and volume group of music. Only one clip directly in it plays at a time.</summary>
    public const string Music = "bgm";

    /// <summary>The clip group and volume group of everything else.</summary>
    public const string Effects = "sfx";

    const string SourceTemplatePath = "sounds/soundsource";
    const string RootVolumeGroup = "root";
    const int PoolSize = 32;

    public static readonly Dictionary<string, string> aliasesMap = [];

    public PTSoundBank? bank;
    public readonly List<PTSoundSource> sources = [];
    public readonly Dictionary<string, PTSoundGroup> groups = [];
    public readonly Dictionary<string, PTSoundVolumeGroup> volumeGroups = [];
    public int nextHandleId = 1;
    public readonly Dictionary<int, PTSoundSource> handles = [];
    public Template? soundSourceTemplate;

    public static void SetAlias(string name, string alias) => aliasesMap[name] = alias;

    public static void ClearAlias(string name) => aliasesMap.Remove(name);

    public static void ClearAliases() => aliasesMap.Clear();

    /// <summary>The clip a name stands for. An alias is not looked up again.</summary>
    public static string GetAlias(string name) => aliasesMap.GetValueOrDefault(name, name);

    public void Init()
    {
        soundSourceTemplate = Templates.Find(SourceTemplatePath);
        InitBank();
        for (var i = 0; i < PoolSize; i++)
        {
            AddSource();
        }
    }

    /// <summary>Drops every source and group, with its settings, and loads the bank afresh.</summary>
    public void InitBank()
    {
        foreach (var source in sources)
        {
            source.Stop();
            source.sceneObject.DestroyNow();
        }

        sources.Clear();
        groups.Clear();
        volumeGroups.Clear();
        bank = DownloadableAssets.Get<PTSoundBank>(PTSoundBank.Path)
            ?? throw new ContentException(PTSoundBank.Path, 0, "the sound bank is missing");
        bank.PostLoad();

        foreach (var clipGroup in bank.groups)
        {
            AddGroup(clipGroup);
        }

        foreach (var group in groups.Values)
        {
            group.parentGroup = GetGroup(group.clipGroup.parentGroupName);
        }

        var root = AddVolumeGroup(RootVolumeGroup, null);
        foreach (var clip in bank.clips)
        {
            AddVolumeGroup(clip.volumeGroupName, root);
        }

        // A piece of music is many megabytes, so each is rendered once it is first played; it is heard as soon as it is ready.
        if (Mixer.Output != null)
        {
            Rendering = Mixer.Prepare(bank.clips.Select(clip => clip.audioClip!).Where(clip => clip.Channels == 1));
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Object.KeepAcrossScenes = true;
    }

    protected override void OnStep()
    {
        foreach (var source in sources)
        {
            if (source.Playing)
            {
                source.UpdateVolume();
            }
            else if (source.clip != null && !source.paused)
            {
                source.Free();
            }
        }
    }

    [Template(SourceTemplatePath)]
    static SceneObject SourceLayout() => new SceneObject("soundsource").With(new SoundSource());

    PTSoundSource AddSource()
    {
        var carrier = soundSourceTemplate!.Instantiate();
        carrier.KeepAcrossScenes = true;
        var source = new PTSoundSource(this, carrier);
        sources.Add(source);
        return source;
    }
}
