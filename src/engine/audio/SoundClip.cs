namespace Plumtrack.Engine;

/// <summary>A named sound. Its length comes from its recipe; its samples are rendered only if something will hear them.</summary>
public sealed class SoundClip
{
    readonly Recipe recipe;
    readonly Lazy<short[]> samples;

    internal SoundClip(string name, Recipe recipe, string file)
    {
        Name = name;
        File = file;
        this.recipe = recipe;
        samples = new Lazy<short[]>(() => Synthesiser.Render(recipe));
    }

    public string Name { get; }

    /// <summary>The file that it is written in.</summary>
    public string File { get; }
    public int Frames => recipe.Frames;
    public int Channels => recipe.IsMusic ? 2 : 1;

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / Mixer.SampleRate;

    /// <summary>The sound was written to repeat: its end runs into its beginning.</summary>
    public bool IsSeamless => recipe.Loops;

    public bool IsRendered => samples.IsValueCreated;

    /// <summary>The samples, channels interleaved. The first call renders them, which takes too long for a game step.</summary>
    public ReadOnlySpan<short> Render() => samples.Value;
}
