/*
 * Holds the sound settings at three levels and carries changes to sounds that have already
 * started. A setter stores the value first, then UpdateVolumes or UpdatePitches picks the affected
 * sources among those holding a clip and has them update. OnStep also refreshes the volume of
 * playing sources, but not their pitch, so a new pitch has to be pushed from here. InitBank
 * empties both group tables and refills them through AddGroup and AddVolumeGroup.
 */
namespace Plumtrack.Game;

// The master, group and volume-group controls. A group that does not exist reads as silent and ignores settings.
public sealed partial class PTSound
{
    public float masterVolume = 1;
    public float masterPitch = 1;
    public bool masterMute;
    public bool paused;

    /// <summary>Holds every playing sound where it is, and refuses new ones.</summary>
    public bool Paused
    {
        get => paused;
        set
        {
            if (paused == value)
            {
                return;
            }

            // The pausing is done by this setter; writing the field alone would only make Admit
            // refuse new plays.
            paused = value;
            foreach (var source in sources)
            {
                if (paused && source.Playing)
                {
                    source.Pause();
                }
                else if (!paused && source.paused)
                {
                    source.Resume();
                }
            }
        }
    }

    public float Volume { get => masterVolume; set => SetMaster(ref masterVolume, value, UpdateVolumes); }

    public float Pitch { get => masterPitch; set => SetMaster(ref masterPitch, value, UpdatePitches); }

    public bool Mute { get => masterMute; set => SetMaster(ref masterMute, value, UpdateVolumes); }

    /// <summary>
    /// This is the volume group, not the clip group of the same name: a clip in the bgm clip group
    /// that names sfx as its volume group follows sfxVolume instead.
    /// </summary>
    public float bgmVolume { get => GetVolumeGroupVolume(Music); set => SetVolumeGroupVolume(Music, value); }

    public bool bgmMute { get => GetVolumeGroupMute(Music); set => SetVolumeGroupMute(Music, value); }

    public float sfxVolume { get => GetVolumeGroupVolume(Effects); set => SetVolumeGroupVolume(Effects, value); }

    public bool sfxMute { get => GetVolumeGroupMute(Effects); set => SetVolumeGroupMute(Effects, value); }

    public static float GetMaterVolume() => Instance!.masterVolume;

    public static bool GetMute() => Instance!.masterMute;

    public static float GetMasterPitch() => Instance!.masterPitch;

    /// <returns>The value it replaced.</returns>
    public static float SetMasterVolume(float newMasterVolume)
    {
        (var previous, Instance!.Volume) = (GetMaterVolume(), newMasterVolume);
        // The tuple's right side is read in full before Volume is set, so going from 1 to 0.5
        // gives back 1.
        return previous;
    }

    /// <returns>The value it replaced.</returns>
    public static bool SetMute(bool newMute)
    {
        (var previous, Instance!.Mute) = (GetMute(), newMute);
        return previous;
    }

    /// <returns>The value it replaced.</returns>
    public static float SetMasterPitch(float newMasterPitch)
    {
        (var previous, Instance!.Pitch) = (GetMasterPitch(), newMasterPitch);
        return previous;
    }

    public PTSoundGroup? GetGroup(string name) => groups.GetValueOrDefault(name);

    /// <summary>
    /// A name already present keeps its group and settings, and the clip group passed in is not
    /// used.
    /// </summary>
    public PTSoundGroup AddGroup(PTSoundClipGroup clipGroup) =>
        groups[clipGroup.name] = GetGroup(clipGroup.name) ?? new(clipGroup);

    public float GetGroupVolume(string groupName) => GetGroup(groupName)?.volume ?? 0;

    public float GetGroupPitch(string groupName) => GetGroup(groupName)?.pitch ?? 0;

    public bool GetGroupMute(string groupName) => GetGroup(groupName)?.mute ?? true;

    public bool IsGroupDisabled(string groupName) => GetGroup(groupName)?.IsDisabled ?? false;

    public void SetGroupVolume(string groupName, float newVolume)
    {
        GetGroup(groupName)?.volume = newVolume;
        // Only sources directly in this group update at once; playing ones in the groups below are
        // refreshed by the next OnStep.
        UpdateVolumes(source => source.group == GetGroup(groupName));
    }

    /// <summary>Sounds in the groups below keep their pitch until they are played again.</summary>
    public void SetGroupPitch(string groupName, float newPitch)
    {
        GetGroup(groupName)?.pitch = newPitch;
        UpdatePitches(source => source.group == GetGroup(groupName));
    }

    public void SetGroupMute(string groupName, bool newMute)
    {
        GetGroup(groupName)?.mute = newMute;
        UpdateVolumes(source => source.group == GetGroup(groupName));
    }

    /// <summary>Disabling stops the sounds in the group and below it, and refuses new ones. Enabling restarts nothing.</summary>
    public void SetGroupDisabled(string groupName, bool disabled)
    {
        if (disabled)
        {
            StopInGroup(groupName);
        }

        // The flag is set on this group alone; Admit asks IsDisabled afresh for each play.
        GetGroup(groupName)?.disabled = disabled;
    }

    public PTSoundVolumeGroup? GetVolumeGroup(string name) => volumeGroups.GetValueOrDefault(name);

    /// <summary>
    /// The parent counts only for a new group. InitBank can therefore call this for each clip:
    /// twenty clips in sfx make one group under root.
    /// </summary>
    public PTSoundVolumeGroup AddVolumeGroup(string name, PTSoundVolumeGroup? parentGroup) =>
        volumeGroups[name] = GetVolumeGroup(name) ?? new() { name = name, parentGroup = parentGroup };

    public float GetVolumeGroupVolume(string volumeGroupName) => GetVolumeGroup(volumeGroupName)?.volume ?? 0;

    public bool GetVolumeGroupMute(string volumeGroupName) => GetVolumeGroup(volumeGroupName)?.mute ?? true;

    public void SetVolumeGroupVolume(string volumeGroupName, float newVolume)
    {
        GetVolumeGroup(volumeGroupName)?.volume = newVolume;
        UpdateVolumes(source => source.volumeGroup?.name == volumeGroupName);
    }

    public void SetVolumeGroupMute(string volumeGroupName, bool newMute)
    {
        GetVolumeGroup(volumeGroupName)?.mute = newMute;
        UpdateVolumes(source => source.volumeGroup?.name == volumeGroupName);
    }

    static void SetMaster<T>(ref T setting, T value, Action<Predicate<PTSoundSource>> update) where T : IEquatable<T>
    {
        // An equal value causes no update. A new one is stored through the ref before the update
        // runs, so whatever reads the master setting during it finds the new value.
        if (!setting.Equals(value))
        {
            setting = value;
            update(_ => true);
        }
    }

    void UpdateVolumes(Predicate<PTSoundSource> affected) => Busy(affected).ForEach(source => source.UpdateVolume());

    void UpdatePitches(Predicate<PTSoundSource> affected) => Busy(affected).ForEach(source => source.UpdatePitch());

    /// <summary>
    /// Testing for a clip rather than for Playing takes in paused sources too, which OnStep passes
    /// over.
    /// </summary>
    List<PTSoundSource> Busy(Predicate<PTSoundSource> test) => sources.FindAll(source => source.clip != null && test(source));
}
