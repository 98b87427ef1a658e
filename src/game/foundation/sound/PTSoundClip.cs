namespace Plumtrack.Game;

/// <summary>One playable sound of the bank, and the rules it is played by.</summary>
public sealed class PTSoundClip
{
    const float NotComputed = -1;

    public string name = "";
    public string groupName = "";
    public PTSoundClipGroup? group;
    public float volume = 1;
    public float pitch = 1;
    public bool loop;

    /// <summary>The most sources that may play this clip at once; 0 or less is no limit.</summary>
    public int maxPolies;

    /// <summary>Kept with the clip; playback does not apply it.</summary>
    public float delay;
    public SoundClip? audioClip;
    public float randomVolumeRange;
    public bool randomStartTime;

    /// <summary>In semitones, either way.</summary>
    public float randomPitchRange;
    public float randomDelayTime;

    /// <summary>The least real time between two plays, in seconds.</summary>
    public float minPlayGab = 0.1f;
    public string volumeGroupName = "";

    /// <summary>The real time of the last accepted play; 0 is never.</summary>
    public float lastPlayedTime;
    public float cachedDataVolume = NotComputed;
    public float cachedDataPitch = NotComputed;

    /// <summary>The clip's volume times its own group's; groups further up play no part.</summary>
    public float DataVolume => cachedDataVolume < 0 ? cachedDataVolume = volume * (group?.volume ?? 1) : cachedDataVolume;

    public float DataPitch => cachedDataPitch < 0 ? cachedDataPitch = pitch * (group?.pitch ?? 1) : cachedDataPitch;

    public static float TransformPitch(float pitchSemiTones) => MathF.Pow(2, pitchSemiTones / 12);

    public static float InverseTransformPitch(float pitch) => 12 * MathF.Log2(pitch);

    public static float TransformVolume(float volume) => MathF.Pow(volume, 1.6f);
}
