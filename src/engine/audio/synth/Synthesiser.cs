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

    /// <summary>
    /// The sound is mixed a second at a time, twice: once to measure how loud it is and once to write it at that gain.
    /// Holding the whole of a long piece as floating-point numbers, with its echoes beside it, would take four times
    /// the memory of its samples.
    /// </summary>
    public static short[] Render(Recipe recipe)
    {
        var mix = new Mix(recipe);
        (var loudness, var window) = recipe.IsMusic ? (MusicLoudness, MusicWindow) : (EffectLoudness, EffectWindow);
        var meters = Enumerable.Range(0, mix.Channels).Select(_ => new Meter(window)).ToArray();
        mix.Run((_, ears) =>
        {
            for (var ear = 0; ear < ears.Length; ear++)
            {
                meters[ear].Measure(ears[ear]);
            }
        });

        var gain = meters.Min(meter => meter.Gain(loudness));
        var samples = new short[recipe.Frames * mix.Channels];
        mix.Run((start, ears) =>
        {
            for (var i = 0; i < ears[0].Length; i++)
            {
                var frame = start + i;
                var fade = recipe.Loops ? 1 : Math.Min(1, (recipe.Frames - 1f - frame) / FadeFrames);
                for (var ear = 0; ear < ears.Length; ear++)
                {
                    samples[frame * ears.Length + ear] = (short)(ears[ear][i] * gain * fade * short.MaxValue);
                }
            }
        });
        return samples;
    }

    /// <summary>One note where it sounds. A note that rings past the end of a loop is placed again, a loop earlier.</summary>
    readonly record struct Placement(int Start, Sound Sound, float Left, float Right, float Echo);

    /// <summary>
    /// The samples of one distinct note, shared by every place it sounds. They are rendered when the mix first reaches one of
    /// those places and let go after the last, so that a long piece holds only the notes around the stretch being mixed: its
    /// notes all at once would take nearly twice the memory of the finished piece.
    /// </summary>
    sealed class Sound(Note note)
    {
        float[]? samples;

        public int Length { get; } = NoteRenderer.Frames(note);

        /// <summary>The frame after the last that any place of it reaches.</summary>
        public int End { get; set; }

        public float[] Samples => samples ??= NoteRenderer.Render(note);

        public void Release() => samples = null;
    }

    delegate void ChunkAction(int start, float[][] ears);

    /// <summary>The notes of a sound and their echoes, mixed a stretch at a time in order.</summary>
    sealed class Mix
    {
        const int ChunkFrames = Mixer.SampleRate;

        readonly Recipe recipe;
        readonly List<Placement> placements = [];
        readonly List<Sound> sounds = [];
        readonly int chunkFrames;
        readonly float[][] ears;
        readonly float[] toRoom;

        public Mix(Recipe recipe)
        {
            this.recipe = recipe;
            Channels = recipe.IsMusic ? 2 : 1;
            chunkFrames = Math.Clamp(recipe.Frames, 1, ChunkFrames);
            ears = [.. Enumerable.Range(0, Channels).Select(_ => new float[chunkFrames])];
            toRoom = new float[chunkFrames];

            // Music repeats itself a great deal, so each distinct note is rendered once for each pass over the piece.
            foreach (var alike in recipe.Notes.GroupBy(note => note with { Start = 0, Length = Math.Round(note.Length, 4) }))
            {
                var sound = new Sound(alike.Key);
                sounds.Add(sound);
                var voice = alike.Key.Instrument;
                (var left, var right) = Channels == 1 ? (1f, 1f) : (MathF.Sqrt(1 - voice.Pan), MathF.Sqrt(1 + voice.Pan));
                foreach (var note in alike)
                {
                    // A note that starts past the end of a loop is heard from its beginning.
                    var start = Math.Min((int)(note.Start * Mixer.SampleRate), recipe.Frames);
                    sound.End = Math.Max(sound.End, Math.Min(start + sound.Length, recipe.Frames));
                    do
                    {
                        placements.Add(new(start, sound, left, right, voice.Echo));
                        start -= recipe.Frames;
                    }
                    while (recipe.Loops && start + sound.Length > 0);
                }
            }
        }

        public int Channels { get; }

        /// <summary>Hands over the ears' frames from the first on, a chunk at a time, each chunk's frames from its start.</summary>
        public void Run(ChunkAction action)
        {
            var rooms = Enumerable.Range(0, Channels).Select(ear => new Room(recipe.EchoDelay, ear)).ToArray();
            if (recipe.Loops)
            {
                // A loop begins in a room that is still ringing with the loop's end.
                var frames = recipe.Frames;
                var from = ((frames - RoomMemory) % frames + frames) % frames;
                for (var left = RoomMemory; left > 0;)
                {
                    var count = Math.Min(Math.Min(left, chunkFrames), frames - from);
                    MixNotes(from, count);
                    foreach (var room in rooms)
                    {
                        for (var i = 0; i < count; i++)
                        {
                            room.Next(toRoom[i]);
                        }
                    }
                    left -= count;
                    from = from + count == frames ? 0 : from + count;
                }

                // The notes of the loop's end are heard again only once the mix gets there.
                ReleaseSoundsBefore(frames);
            }

            for (var start = 0; start < recipe.Frames; start += chunkFrames)
            {
                var count = Math.Min(chunkFrames, recipe.Frames - start);
                MixNotes(start, count);
                for (var ear = 0; ear < Channels; ear++)
                {
                    for (var i = 0; i < count; i++)
                    {
                        ears[ear][i] += rooms[ear].Next(toRoom[i]);
                    }
                }
                if (count < chunkFrames)
                {
                    action(start, [.. ears.Select(ear => ear[..count])]);
                }
                else
                {
                    action(start, ears);
                }

                ReleaseSoundsBefore(start + count);
            }
        }

        /// <summary>Lets go of the samples of the notes that sound nowhere from this frame on.</summary>
        void ReleaseSoundsBefore(int frame)
        {
            foreach (var sound in sounds)
            {
                if (sound.End <= frame)
                {
                    sound.Release();
                }
            }
        }

        /// <summary>Sums the notes heard in the frames from start into the ears and the room.</summary>
        void MixNotes(int start, int count)
        {
            foreach (var ear in ears)
            {
                Array.Clear(ear);
            }
            Array.Clear(toRoom);
            foreach (var placement in placements)
            {
                var from = Math.Max(start, placement.Start);
                var to = Math.Min(start + count, placement.Start + placement.Sound.Length);
                if (from >= to)
                {
                    continue;
                }
                var samples = placement.Sound.Samples.AsSpan(from - placement.Start, to - from);
                for (var ear = 0; ear < Channels; ear++)
                {
                    Add(samples, ear == 0 ? placement.Left : placement.Right, ears[ear].AsSpan(from - start));
                }
                Add(samples, placement.Echo, toRoom.AsSpan(from - start));
            }
        }

        static void Add(ReadOnlySpan<float> samples, float gain, Span<float> target)
        {
            if (gain == 0)
            {
                return;
            }
            for (var i = 0; i < samples.Length; i++)
            {
                target[i] += samples[i] * gain;
            }
        }
    }

    /// <summary>Follows how loud a sound is as it goes, for <see cref="Gain"/> once all of it has gone by.</summary>
    sealed class Meter(int window)
    {
        StateFilter weighting = Tuned();
        float power;
        float mostPower;
        float peak;

        public void Measure(ReadOnlySpan<float> samples)
        {
            foreach (var sample in samples)
            {
                var heard = weighting.Next(sample, FilterKind.High);
                power += (heard * heard - power) / window;
                mostPower = Math.Max(mostPower, power);
                peak = Math.Max(peak, Math.Abs(sample));
            }
        }

        /// <summary>The gain that brings the loudest stretch to the loudness, unless the peak reaches the ceiling first.</summary>
        public float Gain(float loudness) => peak == 0 ? 0 : Math.Min(loudness / MathF.Sqrt(mostPower), Ceiling / peak);

        static StateFilter Tuned()
        {
            var filter = new StateFilter();
            filter.Tune(LowestLoudFrequency);
            return filter;
        }
    }
}
