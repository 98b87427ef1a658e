/*
 * Renders the clips whose names contain the filter into WAV files and prints one line of
 * measurements for each. Run works inside TestGame.Play, taking the clips in name order and
 * handing each to Write and then to Describe. Both render the clip for themselves, so neither
 * relies on what the other has done.
 */
using System.Runtime.InteropServices;

namespace Plumtrack.Tools;

#pragma warning disable RS0030 // A command answers on the terminal that ran it.

/// <summary>Writes every sound as a WAV file, as rendered: before the bank's volumes are applied.</summary>
static class Sounds
{
    [Command("sounds DIR [FILTER]", "write every sound as WAV and print its length, peak and loudness")]
    static int Run(string[] arguments)
    {
        var folder = Directory.CreateDirectory(arguments[0]).FullName;
        var filter = arguments.ElementAtOrDefault(1) ?? "";
        TestGame.Play(_ =>
        {
            foreach (var clip in SoundLibrary.Clips.Values.Where(clip => clip.Name.Contains(filter)).OrderBy(clip => clip.Name))
            {
                Write(clip, Path.Combine(folder, clip.Name + ".wav"));
                Console.WriteLine(Describe(clip));
            }
        });
        return 0;
    }

    static string Describe(SoundClip clip)
    {
        var samples = clip.Render().ToArray();
        var peak = Decibels(samples.Max(Math.Abs));
        // The root of the mean square, since the plain mean of a wave comes out near zero: samples
        // of 300 and -400 give about 354.
        var average = Decibels(Math.Sqrt(samples.Average(sample => (double)sample * sample)));
        var kind = clip.IsSeamless ? "loop" : "once";
        return $"{clip.Name,-24} {kind} {clip.Length,6:F2} s   peak {peak,5:F1} dB   mean {average,5:F1} dB";
    }

    /// <summary>
    /// Relative to the largest 16-bit sample: 32767 gives 0 dB, 16384 about -6 dB, and silence
    /// negative infinity.
    /// </summary>
    static double Decibels(double level) => 20 * Math.Log10(level / short.MaxValue);

    static void Write(SoundClip clip, string path)
    {
        // The bytes between the RIFF size field and the samples: 4 for WAVE, 8 + 16 for the format
        // chunk and 8 for the head of the data chunk. A field added below must be counted here.
        const int HeaderBytes = 36;
        const int FormatBytes = 16;
        const short Uncompressed = 1;
        var data = MemoryMarshal.AsBytes(clip.Render());
        var frameBytes = clip.Channels * sizeof(short);

        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(HeaderBytes + data.Length);
        file.Write("WAVEfmt "u8);
        file.Write(FormatBytes);
        file.Write(Uncompressed);
        file.Write((short)clip.Channels);
        file.Write(Mixer.SampleRate);
        file.Write(Mixer.SampleRate * frameBytes);
        file.Write((short)frameBytes);
        file.Write((short)(sizeof(short) * 8));
        file.Write("data"u8);
        file.Write(data.Length);
        file.Write(data);
    }
}
