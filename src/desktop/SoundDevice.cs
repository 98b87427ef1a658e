/*
 * Opens SDL's default playback stream and sets the shared mixer as Mixer.Output only if that
 * succeeds. SDL then calls Feed when the stream wants data, and Feed has the mixer fill it chunk
 * by chunk. Dispose withdraws the mixer before destroying the stream.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Plumtrack.Desktop;

/// <summary>Feeds the engine's mixer to the default sound device, from SDL's sound thread.</summary>
sealed unsafe class SoundDevice : IDisposable
{
    const int ChunkSamples = 512 * Mixer.Channels;

    /// <summary>
    /// Static because Feed, a native callback given no user data, has no instance to reach it
    /// through.
    /// </summary>
    static readonly Mixer mixer = new();

    readonly SDL_AudioStream* stream;

    /// <summary>With no device to open, the game runs silently.</summary>
    public SoundDevice()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        }

        if (stream == null)
        {
            Log.Info($"No sound device: {SDL_GetError()}");
            return;
        }

        Mixer.Output = mixer;
        SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        Mixer.Output = null;
        SDL_DestroyAudioStream(stream);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint unused, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        const int FrameBytes = Mixer.Channels * sizeof(float);
        var chunk = stackalloc float[ChunkSamples];
        // Rounds the bytes up to whole frames, then counts samples: with two channels, 20 bytes
        // become 3 frames, so 6 samples. Zero bytes skip the loop.
        for (var left = (wantedBytes + FrameBytes - 1) / FrameBytes * Mixer.Channels; left > 0; left -= ChunkSamples)
        {
            var samples = Math.Min(left, ChunkSamples);
            mixer.Fill(new Span<float>(chunk, samples));
            SDL_PutAudioStreamData(stream, (nint)chunk, samples * sizeof(float));
        }
    }
}
