namespace Plumtrack.Engine;

/// <summary>A sprite and the clips that move it, as written under content/clips.</summary>
public sealed class ClipSet
{
    static EffectReader<ClipSet>? read;

    public static IReadOnlyDictionary<string, ClipSet> All => (read ??= new ClipReader().ReadFolder("clips")).Entries;

    /// <summary>What a clip without frames shows. Where there are several, each animator takes the next.</summary>
    public IReadOnlyList<Picture> Looks { get; internal set; } = [];

    /// <summary>Where the picture's pivot lies on the object.</summary>
    public Vector2 Offset { get; internal set; }

    /// <summary>A picture that turns slowly behind the sprite.</summary>
    public Picture? Halo { get; internal set; }

    internal List<Clip> Clips { get; } = [];

    internal int LooksHandedOut { get; set; }

    public static ClipSet Get(string name) => All.GetValueOrDefault(name) ?? throw read!.Missing("set", name, "clips");

    /// <summary>Reads sets from text that is not in the content folder.</summary>
    public static IReadOnlyDictionary<string, ClipSet> Parse(string file, string text)
    {
        var reader = new ClipReader();
        reader.Read(file, text);
        return reader.Entries;
    }

    internal Clip? Find(string name)
    {
        foreach (var clip in Clips)
        {
            if (clip.Name == name)
            {
                return clip;
            }
        }

        return null;
    }
}

/// <summary>A flip book, a simple motion, or both.</summary>
sealed class Clip(string name, float length)
{
    // A coin faces the player most of the time, and turns over in this last share of a pass.
    const float FlipShare = 0.4f;
    const float EdgeWidth = 0.18f;

    public string Name { get; } = name;
    public float Length { get; } = length;
    public bool Loop { get; set; }
    public string? Next { get; set; }
    public Picture[] Frames { get; set; } = [];
    public float Bob { get; set; }
    public float Sway { get; set; }
    public float Spin { get; set; }
    public float Pulse { get; set; }
    public bool Flip { get; set; }
    public bool Pop { get; set; }

    /// <summary>The sprite's placement at a share of a pass.</summary>
    public Matrix3x2 PoseAt(float share)
    {
        var (sin, cos) = MathF.SinCos(share * MathF.Tau);
        var scale = new Vector2((1 + Pulse * sin) * (Pop ? Easing.BackOut.Apply(share) : 1));
        if (Flip && share > 1 - FlipShare)
        {
            scale.X *= Math.Max(EdgeWidth, Math.Abs(MathF.Cos((1 - share) / FlipShare * MathF.PI)));
        }

        return Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(Sway * cos + Spin * share))
            * Matrix3x2.CreateTranslation(0, Bob * sin);
    }
}
