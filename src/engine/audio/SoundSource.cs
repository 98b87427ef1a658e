namespace Plumtrack.Engine;

/// <summary>
/// Plays one clip at a time. It keeps its own time by the game's steps and only tells the mixer what to do, so
/// <see cref="IsPlaying"/> and <see cref="Position"/> are the same with a sound device and without one.
/// </summary>
public sealed class SoundSource : Component
{
    const float LowestPitch = 0.001f;

    VoiceControls controls = new(PlayState.Stopped, Volume: 1, Pitch: 1, Loop: false, LowPass: false);
    long ticket;

    // Where the clip stood, and how much of the delay was left, at the real time markedAt.
    double markedPosition;
    double markedDelay;
    Moment markedAt;

    /// <summary>Setting a clip stops the one before. <see cref="Position"/> is then 0.</summary>
    public SoundClip? Clip
    {
        get;
        set
        {
            Stop();
            field = value;
        }
    }

    public float Volume
    {
        get => controls.Volume;
        set => Apply(controls with { Volume = Math.Clamp(value, 0, 1) });
    }

    /// <summary>The playback speed: 2 is an octave up and half as long.</summary>
    public float Pitch
    {
        get => controls.Pitch;
        set => Apply(controls with { Pitch = Math.Max(value, LowestPitch) });
    }

    public bool Loop
    {
        get => controls.Loop;
        set => Apply(controls with { Loop = value });
    }

    /// <summary>Muffles the sound, as if heard under water.</summary>
    public bool LowPass
    {
        get => controls.LowPass;
        set => Apply(controls with { LowPass = value });
    }

    /// <summary>True from <see cref="Play"/>, through any delay, until the clip ends or is paused or stopped.</summary>
    public bool IsPlaying => State == PlayState.Playing;

    /// <summary>Seconds into the clip.</summary>
    public float Position => State == PlayState.Stopped ? 0 : (float)(Reached % Clip!.Length);

    PlayState State => Clip is null || (!Loop && Reached >= Clip.Length) ? PlayState.Stopped : controls.State;

    double Elapsed => controls.State == PlayState.Playing ? Time.Real - markedAt : 0;

    double Reached => markedPosition + Math.Max(0, Elapsed - markedDelay) * Pitch;

    /// <summary>Starts the clip afresh, after <paramref name="delay"/> seconds of real time.</summary>
    public void Play(float delay = 0, float startTime = 0)
    {
        Stop();
        if (Clip is null)
        {
            return;
        }
        controls = controls with { State = PlayState.Playing };
        markedPosition = Math.Clamp(startTime, 0, Clip.Length);
        markedDelay = Math.Max(delay, 0);
        markedAt = Time.Real;
        ticket = Mixer.Output?.Start(Clip, markedPosition, markedDelay, controls) ?? 0;
    }

    public void Pause() => Apply(controls with { State = IsPlaying ? PlayState.Paused : State });

    public void Resume() => Apply(controls with { State = State == PlayState.Paused ? PlayState.Playing : State });

    public void Stop() => Apply(controls with { State = PlayState.Stopped });

    protected override void OnDisable() => Stop();

    void Apply(VoiceControls wanted)
    {
        if (wanted == controls)
        {
            return;
        }
        if (State == PlayState.Stopped)
        {
            // The device runs a little behind the steps, so a sound that has ended here is left to finish there.
            wanted = wanted with { State = PlayState.Stopped };
            ticket = 0;
        }
        else
        {
            (markedPosition, markedDelay) = (Reached % Clip!.Length, Math.Max(0, markedDelay - Elapsed));
            markedAt = Time.Real;
        }
        controls = wanted;
        if (ticket != 0)
        {
            Mixer.Output?.Steer(ticket, controls);
        }
    }
}
