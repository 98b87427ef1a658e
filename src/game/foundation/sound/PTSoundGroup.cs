namespace Plumtrack.Game;

/// <summary>A group as the bank lists it. This tree decides which clips a stop by group reaches.</summary>
public sealed class PTSoundClipGroup
{
    public const string NoParent = "none";

    public string name = "";
    public float volume = 1;
    public float pitch = 1;
    public string parentGroupName = NoParent;
    public PTSoundClipGroup? parentGroup;

    /// <summary>True for the group itself too.</summary>
    public bool IsChildOf(PTSoundClipGroup? someParent) => someParent == this || parentGroup?.IsChildOf(someParent) == true;
}

/// <summary>The adjustable side of a clip group. Its settings cover every group below it.</summary>
public sealed class PTSoundGroup(PTSoundClipGroup clipGroup)
{
    public PTSoundGroup? parentGroup;
    public readonly PTSoundClipGroup clipGroup = clipGroup;
    public float volume = 1;
    public float pitch = 1;
    public bool mute;
    public bool disabled;

    public float DerivedVolume => mute ? 0 : volume * (parentGroup?.DerivedVolume ?? 1);

    public float DerivedPitch => pitch * (parentGroup?.DerivedPitch ?? 1);

    public bool IsDisabled => disabled || parentGroup?.IsDisabled == true;

    /// <summary>True for the group itself too.</summary>
    public bool IsChildOf(PTSoundGroup? someParent) => someParent == this || parentGroup?.IsChildOf(someParent) == true;
}

/// <summary>A volume control shared by the clips that name it, whatever their clip groups.</summary>
public sealed class PTSoundVolumeGroup
{
    public PTSoundVolumeGroup? parentGroup;
    public string name = "";
    public float volume = 1;
    public bool mute;

    public float DerivedVolume => mute ? 0 : volume * (parentGroup?.DerivedVolume ?? 1);
}
