namespace Plumtrack.Engine;

/// <summary>Where a bone stands relative to its parent.</summary>
public struct BonePose
{
    public Vector2 Position;
    public float Rotation;
    public Vector2 Scale;
    public float Alpha;

    public static BonePose Rest => new() { Scale = Vector2.One, Alpha = 1 };

    public readonly Matrix3x2 Matrix =>
        Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation))
        * Matrix3x2.CreateTranslation(Position);

    /// <summary>A pose between two others, turning the short way round.</summary>
    public static BonePose Blend(in BonePose from, in BonePose to, float amount) => new()
    {
        Position = Vector2.Lerp(from.Position, to.Position, amount),
        Rotation = from.Rotation + MathF.IEEERemainder(to.Rotation - from.Rotation, 360) * amount,
        Scale = Vector2.Lerp(from.Scale, to.Scale, amount),
        Alpha = float.Lerp(from.Alpha, to.Alpha, amount),
    };
}

/// <summary>A bone as authored. Its parent and attachment are indices, or -1 for none.</summary>
public sealed record BoneData(string Name, int Parent, BonePose Setup, int Attachment);

/// <summary>A picture for each of a rig's attachments; null where nothing is drawn.</summary>
public sealed record RigSkin(string Name, Picture?[] Pictures);

/// <summary>A cross-fade between two animations. Either name may be <see cref="RigMixes.Any"/>.</summary>
public readonly record struct RigMix(string From, string To, float Seconds);

/// <summary>A rig as its file describes it, shared by every skeleton that shows it.</summary>
public sealed class RigData
{
    public required string Name { get; init; }

    /// <summary>Parents come before their children; the root is first.</summary>
    public required BoneData[] Bones { get; init; }

    /// <summary>The indices of the bones, back to front.</summary>
    public required int[] DrawOrder { get; init; }

    /// <summary>The default skin is first.</summary>
    public required RigSkin[] Skins { get; init; }

    public required RigAnimation[] Animations { get; init; }
    public required RigMix[] Mixes { get; init; }
    public required RigSheets Sheets { get; init; }
    public required RigSettings Settings { get; init; }

    public RigAnimation? FindAnimation(string name)
    {
        foreach (var animation in Animations)
        {
            if (animation.Name == name)
            {
                return animation;
            }
        }
        return null;
    }
}

/// <summary>How a rig asks to be played.</summary>
public sealed record RigSettings(float Speed = 1, int FrameRate = 30, bool Unscaled = false, string InitialSkin = "");
