namespace Plumtrack.Engine;

/// <summary>
/// Sums the sounds being played for a sound device. The game's thread starts and steers voices; the device's thread
/// calls <see cref="Fill"/>. Nothing flows back to the game, which therefore behaves the same with no device.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 44_100;
    public const int Channels = 2;

    const int VoiceCount = 64;
    const float Ceiling = 0.95f;

    /// <summary>The limiter ducks at once, then grows by this each frame: about 30 dB a second.</summary>
    const float LimiterRecovery = 1 + 3.5f / SampleRate;

    readonly Lock gate = new();
    readonly MixerVoice[] voices = [.. Enumerable.Range(0, VoiceCount).Select(_ => new MixerVoice())];
    long lastTicket;
    float limiterGain = 1;

    /// <summary>The mixer that sound sources play through. A host sets it once it has a device; null is silence.</summary>
    public static Mixer? Output { get; set; }

    /// <summary>Renders clips in the background, in the order given. Until its turn has come a clip cannot be heard.</summary>
    public static Task Prepare(IEnumerable<SoundClip> clips)
    {
        // Music and effects each get a worker, so that a long piece does not hold up every click.
        var workers = clips.ToLookup(clip => clip.Channels).Select(batch => Task.Run(() =>
        {
            foreach (var clip in batch)
            {
                clip.Render();
            }
        }));
        return Task.WhenAll(workers);
    }

    /// <summary>Writes the next frames, left and right interleaved, never beyond ±1.</summary>
    public void Fill(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
            {
                voice.AddTo(output);
            }
        }
        Limit(output);
    }

    /// <summary>Returns a ticket for steering the sound, or 0 when every voice is taken.</summary>
    internal long Start(SoundClip clip, double startTime, double delay, VoiceControls controls)
    {
        lock (gate)
        {
            foreach (var voice in voices)
            {
                if (voice.IsFree)
                {
                    voice.Start(++lastTicket, clip, startTime, delay, controls);
                    return lastTicket;
                }
            }
            return 0;
        }
    }

    /// <summary>A ticket whose sound is over steers nothing.</summary>
    internal void Steer(long ticket, VoiceControls controls)
    {
        lock (gate)
        {
            foreach (var voice in voices)
            {
                if (voice.Ticket == ticket)
                {
                    voice.Controls = controls;
                }
            }
        }
    }

    void Limit(Span<float> output)
    {
        for (var i = 0; i + 1 < output.Length; i += Channels)
        {
            var peak = Math.Max(Math.Abs(output[i]), Math.Abs(output[i + 1]));
            limiterGain = Math.Min(1, limiterGain * LimiterRecovery);
            if (peak * limiterGain > Ceiling)
            {
                limiterGain = Ceiling / peak;
            }
            output[i] *= limiterGain;
            output[i + 1] *= limiterGain;
        }
    }
}
