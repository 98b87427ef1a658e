/*
 * Steers a play through its id alone: each access looks the source up again in the sound system's
 * table, so once the id has left the table the handle reaches nothing. Loop, Volume, Pitch and
 * Mute store the value here first and then pass it to the source if there is one. Setting Playing
 * copies all four back before it starts a source that has fallen silent.
 */
namespace Plumtrack.Game;

/// <summary>Names one play by its id, and steers it for as long as it lasts.</summary>
public sealed class PTSoundHandle(int handle, PTSoundClip? clip, float volume, float pitch)
{
    public int handle = handle;
    public float volume = volume;
    public float pitch = pitch;
    public bool mute;
    public bool loop = clip?.loop ?? false;

    public PTSoundSource? source => PTSound.DoesInstanceExist()?.handles.GetValueOrDefault(handle);

    public bool Playing
    {
        get => source?.Playing == true;
        set
        {
            // With no source under the id there is nothing to start, so a stopped play cannot be
            // revived by setting this to true.
            if (source is not { } found || found.Playing == value)
            {
                return;
            }

            if (value)
            {
                (found.Volume, found.Pitch, found.Mute, found.Loop) = (volume, pitch, mute, loop);
                found.Play(0, 0, 0);
            }
            else
            {
                found.Stop();
            }
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            source?.Loop = loop;
        }
    }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0, 1);
            source?.Volume = volume;
        }
    }

    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = Math.Clamp(value, 0.001f, 10);
            source?.Pitch = pitch;
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            source?.Mute = mute;
        }
    }

    /// <summary>Does nothing: a handle is made for a play that has already begun.</summary>
    public void Play()
    {
    }

    public void Stop()
    {
        if (source is { } found)
        {
            found.Stop();
            PTSound.Instance!.handles.Remove(handle);
            // Later lookups then ask for an id that stands for no play.
            handle = PTSoundSource.NoHandle;
        }
    }
}
