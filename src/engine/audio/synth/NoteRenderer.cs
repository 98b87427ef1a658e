/*
 * Synthesises a single note into a buffer of its own that starts at the note's beginning. Frames
 * sizes the buffer from the held time plus the release; Render then walks it in short blocks,
 * working out pitch, overtone depth, filter and envelope per block and the waveform per sample.
 * Oscillator phases, noise state and level carry over from block to block but are local to one
 * Render call.
 */
namespace Plumtrack.Engine;

/// <summary>Renders one note: oscillators, then the filter, then the envelope.</summary>
static class NoteRenderer
{
    const float Rate = Mixer.SampleRate;

    /// <summary>Pitch, envelope and filter move slowly, so they are worked out once for this many samples.</summary>
    const int ControlFrames = 16;
    /// <summary>
    /// Stays under half the sample rate, the highest frequency that samples can represent; it caps
    /// both the pitch and the filter cutoff.
    /// </summary>
    const float HighestFrequency = Rate * 0.42f;
    const float VibratoOnset = 0.12f;

    /// <summary>How many samples the note rings for, its release included.</summary>
    public static int Frames(Note note) => (int)((Held(note) + note.Instrument.Release) * Rate);

    public static float[] Render(Note note)
    {
        var voice = note.Instrument;
        var held = Held(note);
        var samples = new float[Frames(note)];
        // Half the detuning as a frequency ratio. One oscillator is divided by it and the other
        // multiplied, so they lie Detune semitones apart with the note in the middle: 12 gives
        // 1.414 each way, an octave in total.
        var detune = voice.Detune > 0 ? MathF.Pow(2, voice.Detune / 24) : 1;
        var first = new Oscillator();
        var second = new Oscillator();
        var filter = new StateFilter();
        // Seeded from the pitch instead of a clock, so a note gets the same noise each time it is
        // rendered.
        var seed = 0x9E3779B9 + (uint)(note.From * 7919);
        float level = 0;

        for (var at = 0; at < samples.Length; at += ControlFrames)
        {
            var block = samples.AsSpan(at, Math.Min(ControlFrames, samples.Length - at));
            var time = at / Rate;
            var frequency = Frequency(note, time, held);
            var step = frequency / Rate;
            // Phases are counted in cycles, not radians, hence the division by Tau. A time of 0
            // makes Fall return 0 without dividing by it.
            var overtone = voice.Overtone.Depth * Fall(time, voice.Overtone.Time) / MathF.Tau;
            // Aims for the envelope at the block's end and climbs there in equal parts, so the
            // volume has no steps between blocks. The division uses the block's real length
            // because the last one may be shorter.
            var levelStep = (note.Level * Envelope(voice, time + block.Length / Rate, held) - level) / block.Length;
            if (voice.Filter != FilterKind.None)
            {
                var cutoff = voice.Cutoff > 0 ? voice.Cutoff : frequency * voice.Follow;
                cutoff *= MathF.Pow(2, voice.Sweep.Octaves * Fall(time, voice.Sweep.Time));
                filter.Tune(Math.Min(cutoff, HighestFrequency), voice.Resonance);
            }

            foreach (ref var sample in block)
            {
                var value = first.Next(voice, step / detune, overtone);
                if (voice.Detune > 0)
                {
                    value = 0.6f * (value + second.Next(voice, step * detune, overtone));
                }
                // A noise of 0.25 leaves three quarters of the tone.
                value = float.Lerp(value, White(ref seed), voice.Wave == Wave.Noise ? 1 : voice.Noise);
                level += levelStep;
                sample = filter.Next(value, voice.Filter) * level;
            }
        }
        return samples;
    }

    static float Held(Note note) => (float)note.Length * note.Instrument.Gate;

    /// <summary>
    /// The glide reaches To when the hold ends and stays there through the release. Bend starts its
    /// full depth away and dies out, while vibrato grows in over VibratoOnset. Pitch 69 is 440 Hz,
    /// and each 12 semitones double it. The held time must be above 0, as it is a divisor.
    /// </summary>
    static float Frequency(Note note, float time, float held)
    {
        var voice = note.Instrument;
        var pitch = float.Lerp(note.From, note.To, Math.Min(time / held, 1))
            + voice.Bend.Depth * Fall(time, voice.Bend.Time)
            + voice.Vibrato.Depth * Math.Min(time / VibratoOnset, 1) * MathF.Sin(MathF.Tau * voice.Vibrato.Rate * time);
        return Math.Min(440 * MathF.Pow(2, (pitch - 69) / 12), HighestFrequency);
    }

    static float Envelope(Instrument voice, float time, float held)
    {
        var level = time < voice.Attack
            ? time / voice.Attack
            : float.Lerp(voice.Sustain, 1, Fall(time - voice.Attack, voice.Decay));
        // Stays 1 until the hold ends, then falls to 0 over the release. It is squared below, so
        // halfway through the release a quarter of the level is left.
        var left = Math.Clamp(1 - (time - held) / voice.Release, 0, 1);
        var tremolo = 1 - voice.Tremolo.Depth * 0.5f * (1 - MathF.Cos(MathF.Tau * voice.Tremolo.Rate * time));
        return voice.Gain * level * left * left * tremolo;
    }

    /// <summary>From 1 down to a twentieth after <paramref name="duration"/>, and on toward 0.</summary>
    static float Fall(float time, float duration) => time < duration * 5 ? MathF.Exp(-3 * time / duration) : 0;

    /// <summary>
    /// A xorshift generator giving values from about -1 to 1. The state must not be 0, or it would
    /// stay 0.
    /// </summary>
    static float White(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (int)state / (float)int.MaxValue;
    }

    /// <summary>
    /// A mutable struct: call Next on the variable itself, since a copy would advance its own phase
    /// and leave this one behind.
    /// </summary>
    struct Oscillator
    {
        float cycle;
        float overtonePhase;

        public float Next(Instrument voice, float step, float overtone)
        {
            var phase = cycle;
            cycle = Wrap(cycle + step);
            if (overtone != 0)
            {
                phase = Wrap(phase + overtone * MathF.Sin(MathF.Tau * overtonePhase));
                overtonePhase = Wrap(overtonePhase + step * voice.Overtone.Ratio);
            }
            // A pulse is one ramp minus another shifted by Duty, which keeps its average at 0: at
            // 0.25 it is 1.5 for a quarter of the cycle and -0.5 for the rest.
            return voice.Wave switch
            {
                Wave.Sine => MathF.Sin(MathF.Tau * phase),
                Wave.Triangle => 1 - 4 * Math.Abs(Wrap(phase + 0.25f) - 0.5f),
                Wave.Saw => Saw(phase, step),
                Wave.Pulse => Saw(phase, step) - Saw(Wrap(phase + voice.Duty), step),
                _ => 0,
            };
        }

        /// <summary>A ramp whose jump is rounded off over two samples; a sharp one would alias into a harsh whine.</summary>
        static float Saw(float phase, float step)
        {
            // Each correction is above 0 only within one step of the jump, and step must be above
            // 0. At phase 0 the ramp's -1 is raised by 1 to 0, the middle of the jump.
            var after = Math.Max(0, 1 - phase / step);
            var before = Math.Max(0, 1 - (1 - phase) / step);
            return 2 * phase - 1 + after * after - before * before;
        }

        static float Wrap(float phase) => phase - MathF.Floor(phase);
    }
}
