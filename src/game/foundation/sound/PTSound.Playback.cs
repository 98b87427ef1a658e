namespace Plumtrack.Game;

// Durations and delays are seconds of real time. Clip names go through the aliases; group names do not.
public sealed partial class PTSound
{
    static readonly List<PTSoundSource> noSources = [];

    static List<PTSoundSource> Pool => DoesInstanceExist()?.sources ?? noSources;

    /// <summary>Done once every sound asked for so far can be heard: the effects, and the music played.</summary>
    public static Task Rendering { get; private set; } = Task.CompletedTask;

    public static void Play(
        string clipName, float volume = 1, float pitch = 1, float delay = 0, float fadeInDuration = 0, float fadeInDelay = 0)
    {
        if (DoesInstanceExist()?.Admit(GetAlias(clipName), fadeInDuration, fadeInDelay) is not { clip: { } clip } source)
        {
            return;
        }

        source.Loop = clip.loop;
        source.Volume = clip.randomVolumeRange == 0 ? volume : Math.Clamp(volume + Spread(clip.randomVolumeRange), 0, 1);
        source.startTime = clip.randomStartTime ? Rng.Range(0, clip.audioClip!.Length) : 0;
        source.Pitch = pitch * PTSoundClip.TransformPitch(Spread(clip.randomPitchRange));
        source.Play(delay + (clip.randomDelayTime == 0 ? 0 : Rng.Range(0, clip.randomDelayTime)), fadeInDuration, fadeInDelay);
        clip.lastPlayedTime = (float)Time.Real.Seconds;
        if (Mixer.Output != null && clip.audioClip is { IsRendered: false } music)
        {
            Rendering = Task.WhenAll(Rendering, Mixer.Prepare([music]));
        }
    }

    public static void Stop(string name, float fadeOutDuration = 0, float fadeOutDelay = 0) =>
        StopWhere(Holds, GetAlias(name), fadeOutDuration, fadeOutDelay);

    public static void StopAll(float fadeOutDuration = 0, float fadeOutDelay = 0) =>
        StopWhere(static (_, _) => true, "", fadeOutDuration, fadeOutDelay);

    /// <summary>Stops the clips of a group and of the groups below it.</summary>
    public static void StopInGroup(string groupName, float fadeOutDuration = 0, float fadeOutDelay = 0) =>
        StopWhere(IsWithin, groupName, fadeOutDuration, fadeOutDelay);

    public static void StopLoopeds(float fadeOutDuration = 0, float fadeOutDelay = 0) =>
        StopWhere(static (source, _) => source.clip?.loop == true, "", fadeOutDuration, fadeOutDelay);

    /// <summary>The first source that holds the clip answers, even if it is paused or has just ended.</summary>
    public static bool IsPlaying(string name) => First(Holds, GetAlias(name))?.Playing == true;

    public static PTSoundSource? GetBGMSource() =>
        First(static (source, group) => source.Playing && IsWithin(source, group), Music);

    /// <summary>Ramps every playing source of the clip to a volume, where it then stays.</summary>
    public static void SetSmoothVolume(string name, float targetVolume, float duration, float delay = 0) =>
        ForEach(Plays, GetAlias(name), source => source.SetSmoothVolume(targetVolume, duration, delay));

    public static void ClearSmoothVolume(string name) => ForEach(Plays, GetAlias(name), source => source.ClearSmoothVolume());

    /// <summary>Muffles or clears the first playing source of the clip, and tells whether it was muffled before.</summary>
    public static bool SetLowPassFilter(string name, bool on)
    {
        var audio = First(Plays, GetAlias(name))?.audioSource;
        var wasOn = audio?.LowPass == true;
        audio?.LowPass = on;
        return wasOn;
    }

    public static void OffLowPassFilters() => Pool.ForEach(source => source.audioSource.LowPass = false);

    public static void ForEachSourcesInClip(string name, Action<PTSoundSource> action) => ForEach(Holds, GetAlias(name), action);

    public static void ForEachSourcesInGroup(string groupName, Action<PTSoundSource> action) =>
        ForEach(IsWithin, groupName, action);

    /// <summary>Decides whether a clip may play now, and if so gives it a source and a handle.</summary>
    PTSoundSource? Admit(string name, float fadeInDuration, float fadeInDelay)
    {
        if (bank == null || paused)
        {
            return null;
        }

        if (bank.GetClip(name) is not { } clip)
        {
            PTDebug.LogError($"Cannot find out clip '{name}'");
            return null;
        }

        if (IsGroupDisabled(clip.groupName))
        {
            return null;
        }

        // The old music goes even when the new one is refused below.
        if (clip.groupName == Music)
        {
            StopWhere(static (source, group) => source.clip?.groupName == group, Music, fadeInDuration, fadeInDelay);
        }

        var tooSoon = clip.lastPlayedTime > 0 && (float)Time.Real.Seconds - clip.lastPlayedTime < clip.minPlayGab;
        if (tooSoon || FindSourceFor(clip) is not { } source)
        {
            return null;
        }

        source.Allocate(clip);
        source.handle = nextHandleId++;
        handles.Add(source.handle, source);
        return source;
    }

    PTSoundSource? FindSourceFor(PTSoundClip clip)
    {
        PTSoundSource? free = null;
        var playing = 0;
        foreach (var source in sources)
        {
            free ??= source.clip == null ? source : null;
            playing += source.clip == clip && source.Playing ? 1 : 0;
        }

        if (clip.maxPolies > 0)
        {
            return playing < clip.maxPolies ? free : null;
        }

        if (free == null)
        {
            PTDebug.LogWarning($"warning: allocate new sound source slot for '{clip.name}'");
        }

        return free ?? AddSource();
    }

    static float Spread(float range) => range == 0 ? 0 : Rng.Range(-range, range);

    static bool Holds(PTSoundSource source, string clipName) => source.clip?.name == clipName;

    static bool Plays(PTSoundSource source, string clipName) => Holds(source, clipName) && source.Playing;

    static bool IsWithin(PTSoundSource source, string groupName) =>
        source.clip?.group?.IsChildOf(Instance!.GetGroup(groupName)?.clipGroup) == true;

    // These searches take the name as an argument, not as a closure, because a run stops and asks about sounds every step.
    static PTSoundSource? First(Func<PTSoundSource, string, bool> test, string name)
    {
        foreach (var source in Pool)
        {
            if (test(source, name))
            {
                return source;
            }
        }

        return null;
    }

    static void StopWhere(Func<PTSoundSource, string, bool> test, string name, float fadeOutDuration, float fadeOutDelay)
    {
        foreach (var source in Pool)
        {
            if (source.Playing && test(source, name))
            {
                source.Stop(fadeOutDuration, fadeOutDelay);
            }
        }
    }

    static void ForEach(Func<PTSoundSource, string, bool> test, string name, Action<PTSoundSource> action) =>
        Pool.FindAll(source => test(source, name)).ForEach(action);
}
