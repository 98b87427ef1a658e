/*
 * Plays one clip at a time into the mixer's output, with its own pitch, level and low-pass filter.
 * Start takes over a free voice and resets its state; each AddTo then reads on from the same
 * position, and lets go of the clip when the sound is over, which frees the voice. Controls may
 * change between two buffers but are read once for each. The voice does no locking: Mixer holds
 * its gate around Start, AddTo and changes of Controls.
 */
namespace Plumtrack.Engine;

enum PlayState
{
    Stopped,
    Playing,
    Paused,
}

/// <summary>What a source wants of its voice.</summary>
readonly record struct VoiceControls(PlayState State, float Volume, float Pitch, bool Loop, bool LowPass);

/// <summary>One clip being read by the mixer. Every change of level is eased, because a jump would click.</summary>
sealed class MixerVoice
{
    /// <summary>
    /// A full rise from 0 to 1 takes 0.008 × 44100, or about 353 frames.
    /// </summary>
    const float LevelStep = 1 / (0.008f * Mixer.SampleRate);
    const float MuffleStep = 1 / (0.12f * Mixer.SampleRate);
    const float MuffledCutoff = 650;

    SoundClip? clip;

    /// <summary>In the clip's frames.</summary>
    double position;
    int framesToWait;
    float level;
    float muffle;
    StateFilter leftFilter;
    StateFilter rightFilter;

    /// <summary>
    /// Mixer's tickets start at 1 and 0 means no voice, so -1 matches neither.
    /// </summary>
    public long Ticket { get; private set; } = -1;
    public VoiceControls Controls { get; set; }
    public bool IsFree => clip is null;

    public void Start(long ticket, SoundClip sound, double startTime, double delay, VoiceControls controls)
    {
        Ticket = ticket;
        Controls = controls;
        clip = sound;
        position = startTime * Mixer.SampleRate;
        framesToWait = (int)(delay * Mixer.SampleRate);
        // An effect starts from silence by itself, and easing it in would blunt its attack.
        level = startTime == 0 && !sound.IsSeamless ? controls.Volume : 0;
        muffle = controls.LowPass ? 1 : 0;
        leftFilter = default;
        leftFilter.Tune(MuffledCutoff);
        rightFilter = leftFilter;
    }

    public void AddTo(Span<float> output)
    {
        if (clip is null)
        {
            return;
        }
        (var state, var volume, var pitch, var loop, var lowPass) = Controls;
        // Neither the position nor the delay moves on while a clip is waited for.
        if (!clip.IsRendered)
        {
            // Music can wait for its samples, but an effect heard late is worse than one missed.
            clip = loop && state != PlayState.Stopped ? clip : null;
            return;
        }

        var samples = clip.Render();
        var frames = clip.Frames;
        var channels = clip.Channels;
        for (var i = 0; i + 1 < output.Length; i += Mixer.Channels)
        {
            // The remainder is kept so that the loop stays in time: 1000.5 in a clip of 1000
            // frames goes on at 0.5.
            if (position >= frames && loop)
            {
                position %= frames;
            }
            // A stopped or paused voice plays on until its level has eased to 0. Pausing then
            // keeps the clip and its position, stopping frees the voice.
            if (position >= frames || (level == 0 && state != PlayState.Playing))
            {
                clip = position < frames && state == PlayState.Paused ? clip : null;
                return;
            }
            level = Toward(level, state == PlayState.Playing ? volume : 0, LevelStep);
            muffle = Toward(muffle, lowPass ? 1 : 0, MuffleStep);
            // The level is eased during the delay too, so it may be at full volume when the first
            // sample is heard.
            if (framesToWait > 0)
            {
                framesToWait--;
                continue;
            }

            var frame = (int)position;
            var here = samples.Slice(frame * channels, channels);
            // After the last frame comes the first one in a loop, otherwise the last again, which
            // keeps the slice inside the samples.
            var next = samples.Slice((frame + 1 < frames ? frame + 1 : loop ? 0 : frame) * channels, channels);
            var between = (float)(position - frame);
            // At 10.25 this is three quarters of frame 10 and one quarter of frame 11. A mono clip
            // has one sample per frame, which [0] and [^1] both read, so it sounds on both sides.
            output[i] += Shape(float.Lerp(here[0], next[0], between), ref leftFilter);
            output[i + 1] += Shape(float.Lerp(here[^1], next[^1], between), ref rightFilter);
            position += pitch;
        }
    }

    float Shape(float sample, ref StateFilter filter)
    {
        if (muffle > 0)
        {
            sample = float.Lerp(sample, filter.Next(sample, FilterKind.Low), muffle);
        }
        return sample * level / short.MaxValue;
    }

    /// <summary>
    /// Moves by at most one step and lands on the target without passing it: from 0.5 towards 1 by
    /// 0.1 gives 0.6.
    /// </summary>
    static float Toward(float value, float target, float step) => Math.Clamp(target, value - step, value + step);
}
