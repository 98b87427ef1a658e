namespace Plumtrack.Engine;

/// <summary>An effect as written under content/particles: layers of particles that play together, back to front.</summary>
public sealed class ParticleRecipe
{
    static EffectReader<ParticleRecipe>? read;

    public static IReadOnlyDictionary<string, ParticleRecipe> All =>
        (read ??= new ParticleReader().ReadFolder("particles")).Entries;

    /// <summary>How long layers with a rate go on emitting, unless the effect loops.</summary>
    public float Duration { get; internal set; }

    public bool Loop { get; internal set; }

    internal List<ParticleLayer> Layers { get; } = [];

    public static ParticleRecipe Get(string name) =>
        All.GetValueOrDefault(name) ?? throw read!.Missing("effect", name, "particles");

    /// <summary>Reads effects from text that is not in the content folder.</summary>
    public static IReadOnlyDictionary<string, ParticleRecipe> Parse(string file, string text)
    {
        var reader = new ParticleReader();
        reader.Read(file, text);
        return reader.Entries;
    }
}

/// <summary>One "emit" line.</summary>
sealed class ParticleLayer(Picture[] pictures)
{
    public Picture[] Pictures { get; } = pictures;
    public int Burst { get; set; }
    public float Rate { get; set; }
    public Spread Life { get; set; } = new(1, 1);
    public Vector2 Origin { get; set; }
    public Vector2 Area { get; set; }
    public float Radius { get; set; }
    public Spread Angle { get; set; } = new(0, 360);
    public Spread Speed { get; set; }
    public Spread Spin { get; set; }
    public Spread Scale { get; set; } = new(1, 1);
    public float Gravity { get; set; }
    public float Drag { get; set; }
    public float Wind { get; set; }
    public LifeCurve Size { get; set; } = new([1]);
    public LifeCurve Alpha { get; set; } = new([1]);
    public bool Aim { get; set; }
    public bool Trail { get; set; }

    /// <summary>Room for all that one play keeps alive, and for a second burst while the first fades.</summary>
    public int Capacity => 2 * Burst + (int)MathF.Ceiling(Rate * Life.Max) + 1;
}

/// <summary>A range from which each particle draws its own value.</summary>
readonly record struct Spread(float Min, float Max);

/// <summary>Values spread evenly over a particle's life.</summary>
readonly record struct LifeCurve(float[] Keys)
{
    public float At(float share)
    {
        var place = share * (Keys.Length - 1);
        var before = (int)place;
        return float.Lerp(Keys[before], Keys[Math.Min(before + 1, Keys.Length - 1)], place - before);
    }
}
