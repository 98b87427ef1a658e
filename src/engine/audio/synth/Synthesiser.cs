namespace Plumtrack.Engine;

/// <summary>
/// Turns a recipe into 16-bit samples. Every sound comes out equally loud, so that a recipe decides only what a sound is
/// and whoever plays it decides how prominent it is. The same recipe always gives the same samples.
/// </summary>
static class Synthesiser
{
    const float Ceiling = 0.9f;
    const float EffectLoudness = 0.2f;
    const float MusicLoudness = 0.15f;
    const int EffectWindow = Mixer.SampleRate / 10;
    const int MusicWindow = Mixer.SampleRate * 3;
    const int RoomMemory = Mixer.SampleRate * 3;
    const int FadeFrames = Mixer.SampleRate / 200;

    /// <summary>The ear makes little of what lies below this, so it does not count toward loudness.</summary>
    const float LowestLoudFrequency = 110;

    public static short[] Render(Recipe recipe)
    {
        float[][] ears = recipe.IsMusic ? [new float[recipe.Frames], new float[recipe.Frames]] : [new float[recipe.Frames]];
        var toRoom = new float[recipe.Frames];
        PlayNotes(recipe, ears, toRoom);
        for (var ear = 0; ear < ears.Length; ear++)
        {
            AddRoom(new Room(recipe.EchoDelay, ear), toRoom, ears[ear], recipe.Loops);
        }

        (var loudness, var window) = recipe.IsMusic ? (MusicLoudness, MusicWindow) : (EffectLoudness, EffectWindow);
        var gain = ears.Min(ear => GainFor(ear, loudness, window));
        var samples = new short[recipe.Frames * ears.Length];
        for (var frame = 0; frame < recipe.Frames; frame++)
        {
            var fade = recipe.Loops ? 1 : Math.Min(1, (recipe.Frames - 1f - frame) / FadeFrames);
            for (var ear = 0; ear < ears.Length; ear++)
            {
                samples[frame * ears.Length + ear] = (short)(ears[ear][frame] * gain * fade * short.MaxValue);
            }
        }
        return samples;
    }

    static void PlayNotes(Recipe recipe, float[][] ears, float[] toRoom)
    {
        // Music repeats itself a great deal, so each distinct note is rendered once.
        foreach (var alike in recipe.Notes.GroupBy(note => note with { Start = 0, Length = Math.Round(note.Length, 4) }))
        {
            var samples = NoteRenderer.Render(alike.Key);
            var voice = alike.Key.Instrument;
            foreach (var note in alike)
            {
                var start = (int)(note.Start * Mixer.SampleRate);
                for (var ear = 0; ear < ears.Length; ear++)
                {
                    float side = ears.Length == 1 ? 0 : ear * 2 - 1;
                    Add(samples, MathF.Sqrt(1 + side * voice.Pan), ears[ear], start, recipe.Loops);
                }
                Add(samples, voice.Echo, toRoom, start, recipe.Loops);
            }
        }
    }

    static void Add(ReadOnlySpan<float> samples, float gain, float[] target, int start, bool wrap)
    {
        if (gain == 0)
        {
            return;
        }
        do
        {
            var room = target.AsSpan(Math.Min(start, target.Length));
            var count = Math.Min(samples.Length, room.Length);
            for (var i = 0; i < count; i++)
            {
                room[i] += samples[i] * gain;
            }
            samples = samples[count..];
            start = 0;
        }
        while (wrap && !samples.IsEmpty);
    }

    static void AddRoom(Room room, float[] input, float[] output, bool loops)
    {
        // A loop begins in a room that is still ringing with the loop's end.
        for (var before = loops ? RoomMemory : 0; before > 0; before--)
        {
            room.Next(input[^((before - 1) % input.Length + 1)]);
        }
        for (var i = 0; i < input.Length; i++)
        {
            output[i] += room.Next(input[i]);
        }
    }

    /// <summary>The gain that brings the loudest stretch to the loudness, unless the peak reaches the ceiling first.</summary>
    static float GainFor(float[] samples, float loudness, int window)
    {
        var weighting = new StateFilter();
        weighting.Tune(LowestLoudFrequency);
        float power = 0;
        float mostPower = 0;
        float peak = 0;
        foreach (var sample in samples)
        {
            var heard = weighting.Next(sample, FilterKind.High);
            power += (heard * heard - power) / window;
            mostPower = Math.Max(mostPower, power);
            peak = Math.Max(peak, Math.Abs(sample));
        }
        return peak == 0 ? 0 : Math.Min(loudness / MathF.Sqrt(mostPower), Ceiling / peak);
    }
}
