/*
 * Multiplies the levels of clip, group, volume group and master with this play's own, and writes
 * the result to the audio source. A play goes through Allocate, then Play, then Stop or a fade-out
 * whose callback calls Stop; Free clears the clip. Ramp and fade have no update of their own: they
 * advance when OutputVolume is read, so UpdateVolume has to be called repeatedly while either
 * runs. The handle is the key under which the owner's table holds this source, and Stop and Free
 * both take it out.
 */
namespace Plumtrack.Game;

/// <summary>One slot of the sound pool: the clip it holds, and that play's own volume, pitch, fade and ramp.</summary>
public sealed class PTSoundSource
{
    public const int NoHandle = -1;

    /// <summary>The fader ignores anything this short.</summary>
    const float ShortestFade = 0.05f;

    public readonly SceneObject sceneObject;
    public readonly SoundSource audioSource;
    public float allocatedTime;
    public PTSoundGroup? group;

    /// <summary>Null while the source is free.</summary>
    public PTSoundClip? clip;
    public float volume = 1;
    public float pitch = 1;
    public bool mute;
    public PTSoundVolumeGroup? volumeGroup;
    public bool paused;
    public int handle = NoHandle;
    public PTFader? volumeFader;
    public bool smoothVolumeControlling;
    public float smoothFromVolume;
    public float smoothToVolume;
    public float smoothDuration;
    public float smoothDelay;
    public float smoothStartedTime;

    readonly PTSound owner;

    /// <summary>The audio starts here at the next play.</summary>
    internal float startTime;

    internal PTSoundSource(PTSound owner, SceneObject sceneObject)
    {
        this.owner = owner;
        this.sceneObject = sceneObject;
        audioSource = sceneObject.Require<SoundSource>();
    }

    public bool Playing => audioSource.Live()?.IsPlaying == true;

    public bool Loop
    {
        get => audioSource.Loop;
        set => audioSource.Loop = value;
    }

    public bool Mute
    {
        get => mute;
        set
        {
            if (mute != value)
            {
                mute = value;
                UpdateVolume();
            }
        }
    }

    public float Volume
    {
        get => volume;
        set
        {
            if (volume != value)
            {
                volume = value;
                UpdateVolume();
            }
        }
    }

    public float Pitch
    {
        get => pitch;
        set
        {
            if (pitch != value)
            {
                pitch = value;
                UpdatePitch();
            }
        }
    }

    /// <summary>Reading this moves the ramp and the fade along, and may end the play.</summary>
    public float OutputVolume
    {
        get
        {
            // While muted neither the ramp nor the fade is read, so a fade-out reaches its stop only once it is heard again.
            if (mute || owner.masterMute)
            {
                return 0;
            }

            // A factor that is missing counts as 1, but a missing clip counts as 0 and silences
            // the source. With a clip at 0.5, a group at 0.8 and the rest at 1, the result is 0.4.
            // Reading FadingFactor can run the fade-out's callback, which stops the audio and
            // drops the handle before this returns.
            return (clip?.DataVolume ?? 0) * RampedVolume() * (group?.DerivedVolume ?? 1) * (volumeGroup?.DerivedVolume ?? 1)
                * owner.masterVolume * (volumeFader?.FadingFactor ?? 1);
        }
    }

    public float OutputPitch => (clip?.DataPitch ?? 1) * pitch * (group?.DerivedPitch ?? 1) * owner.masterPitch;

    public void UpdateVolume() => audioSource.Volume = OutputVolume;

    public void UpdatePitch() => audioSource.Pitch = OutputPitch;

    public void Play(float delay, float fadeInDuration, float fadeInDelay)
    {
        if (fadeInDuration > 0)
        {
            // The fader counts from now while the audio waits for its delay, so the two waits are
            // added: 0.5 and 0.25 start the fade after 0.75 seconds. It must begin before
            // UpdateVolume, or the sound would start at full volume instead of at 0.
            FadeIn(fadeInDuration, delay + fadeInDelay);
        }

        UpdateVolume();
        UpdatePitch();
        audioSource.Clip = clip?.audioClip;
        audioSource.Play(delay, startTime);
        // The offset serves one play only; the next starts from the beginning unless it is set
        // again.
        startTime = 0;
    }

    public void Stop(float fadeOutDuration, float fadeOutDelay)
    {
        // The fader would ignore so short a fade and its callback would never come, so the source
        // is stopped at once instead.
        if (fadeOutDuration > ShortestFade)
        {
            FadeOut(fadeOutDuration, fadeOutDelay, true);
        }
        else
        {
            Stop();
        }
    }

    public void Stop()
    {
        // A source without an id has no play to end, which also makes a second Stop harmless.
        if (handle == NoHandle)
        {
            return;
        }

        audioSource.Stop();
        DropHandle();
    }

    public void FadeIn(float duration, float delay) => Fader().FadeIn(duration, delay, null);

    public void FadeOut(float duration, float delay, bool stopWhenFadeDone) =>
        Fader().FadeOut(duration, delay, stopWhenFadeDone ? _ => Stop() : null);

    /// <summary>
    /// Ramps from the present volume, so a new ramp begun in the middle of another goes on from
    /// where that one stood. Once the delay is over, each unmuted read of OutputVolume overwrites
    /// the volume field, and a Volume set meanwhile is lost until the ramp ends or is cleared.
    /// </summary>
    public void SetSmoothVolume(float targetVolume, float duration, float delay)
    {
        smoothVolumeControlling = true;
        smoothFromVolume = volume;
        smoothToVolume = Math.Clamp(targetVolume, 0, 1);
        smoothDuration = duration;
        smoothDelay = delay;
        smoothStartedTime = NonScaledTime.time;
    }

    public void ClearSmoothVolume() => smoothVolumeControlling = false;

    public void Pause()
    {
        paused = true;
        audioSource.Pause();
        // The fader has a clock of its own, which would otherwise run on while the audio stands
        // still.
        if (volumeFader?.IsFading() == true)
        {
            volumeFader.Pause();
        }
    }

    public void Resume()
    {
        paused = false;
        audioSource.Resume();
        if (volumeFader?.IsFading() == true)
        {
            volumeFader.Resume();
        }

        UpdateVolume();
        UpdatePitch();
    }

    internal void Allocate(PTSoundClip newClip)
    {
        allocatedTime = (float)Time.Now.Seconds;
        handle = NoHandle;
        clip = newClip;
        group = owner.GetGroup(newClip.groupName);
        volumeGroup = owner.GetVolumeGroup(newClip.volumeGroupName);
        // The fields are set directly, not through the properties, so the audio source hears of
        // them only when Play pushes volume and pitch.
        volume = 1;
        pitch = 1;
        sceneObject.Name = newClip.name;

        // The last sound here may have been cut off in mid-fade; this one must not inherit that.
        volumeFader?.Cancel();
        ClearSmoothVolume();
    }

    internal void Free()
    {
        clip = null;
        DropHandle();
    }

    void DropHandle()
    {
        // The handle is the key, so the entry has to go before the field is reset.
        owner.handles.Remove(handle);
        handle = NoHandle;
    }

    PTFader Fader() => volumeFader ??= new PTFader(true);

    float RampedVolume()
    {
        // Negative during the delay, when the volume is left as it is. A ramp from 1 to 0.2 over 2
        // seconds gives 0.8 after 0.5 seconds. The first read at or past the end clears the flag
        // and lands exactly on the target, and a duration of 0 goes there directly without being
        // divided by.
        var elapsed = NonScaledTime.time - smoothStartedTime - smoothDelay;
        if (smoothVolumeControlling && elapsed >= 0)
        {
            smoothVolumeControlling = elapsed < smoothDuration;
            volume = float.Lerp(smoothFromVolume, smoothToVolume, smoothVolumeControlling ? elapsed / smoothDuration : 1);
        }

        return volume;
    }
}
