namespace Plumtrack.Tests;

/// <summary>Stands in for the sound device, pulling from the mixer in step with the game.</summary>
sealed class Listener
{
    readonly GameDriver game;
    readonly Mixer mixer = new();

    public Listener(GameDriver game)
    {
        this.game = game;
        Mixer.Output = mixer;
    }

    /// <summary>Steps the game and returns what the left ear heard meanwhile.</summary>
    public float[] Hear(float seconds, Action? eachStep = null)
    {
        var heard = new List<float>();
        var step = new float[Mixer.SampleRate / Time.StepsPerSecond * Mixer.Channels];
        for (var i = 0; i < Math.Round(seconds * Time.StepsPerSecond); i++)
        {
            eachStep?.Invoke();
            mixer.Fill(step);
            heard.AddRange(step.Where((_, index) => index % Mixer.Channels == 0));
            game.Step();
        }

        return [.. heard];
    }

    public static float[] LeftOf(SoundClip clip) =>
        [.. clip.Render().ToArray().Where((_, i) => i % clip.Channels == 0).Select(sample => sample / (float)short.MaxValue)];

    public static float Peak(float[] samples) => samples.Max(Math.Abs);

    /// <summary>The largest move from one sample to the next; a click is a large one.</summary>
    public static float SteepestMove(float[] samples) => samples.Zip(samples[1..], (a, b) => Math.Abs(b - a)).Max();

    public static double Frequency(float[] samples) =>
        samples.Zip(samples[1..]).Count(pair => pair.First < 0 && pair.Second >= 0) * (double)Mixer.SampleRate / samples.Length;
}
