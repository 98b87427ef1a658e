namespace Plumtrack.Engine;

/// <summary>What a timeline drives. The value of <see cref="Show"/> is an attachment's index.</summary>
public enum RigChannel { X, Y, Push, Rotation, ScaleX, ScaleY, Alpha, Show }

/// <summary>A named moment of an animation, at a share (0 to 1) of its length.</summary>
public readonly record struct RigEvent(string Name, float At);

/// <summary>When a timeline plays its keys. All times are shares of the animation's length.</summary>
public readonly record struct RigTiming(int Repeats, float Lag, float Delay, float Span)
{
    public float KeyTime(float progress)
    {
        var at = Math.Clamp((progress - Delay) / Span, 0, 1) - Lag;
        if (at == 1)
        {
            return 1;
        }

        at *= Repeats;
        return at - MathF.Floor(at);
    }
}

/// <summary>The keys of one channel of one bone.</summary>
public sealed record RigTimeline(int Bone, RigChannel Channel, Curve Curve, RigTiming Timing);

/// <summary>One named movement of a rig.</summary>
public sealed class RigAnimation(string name, float duration, RigTimeline[] timelines, RigEvent[] events)
{
    public string Name => name;
    public float Duration => duration;
    public ReadOnlySpan<RigEvent> Events => events;

    /// <summary>Puts the skeleton into this animation's pose at a share (0 to 1) of its length.</summary>
    public void Pose(Skeleton skeleton, float progress)
    {
        skeleton.SetToSetupPose();
        foreach (var timeline in timelines)
        {
            var bone = skeleton.Bones[timeline.Bone];
            var value = timeline.Curve.ValueAt(timeline.Timing.KeyTime(progress));
            switch (timeline.Channel)
            {
                case RigChannel.X:
                    bone.Pose.Position.X += value;
                    break;
                case RigChannel.Y:
                    bone.Pose.Position.Y += value;
                    break;
                case RigChannel.Push:
                    (var sin, var cos) = MathF.SinCos(float.DegreesToRadians(bone.Data.Setup.Rotation));
                    bone.Pose.Position += new Vector2(cos, sin) * value;
                    break;
                case RigChannel.Rotation:
                    bone.Pose.Rotation += value;
                    break;
                case RigChannel.ScaleX:
                    bone.Pose.Scale.X *= value;
                    break;
                case RigChannel.ScaleY:
                    bone.Pose.Scale.Y *= value;
                    break;
                case RigChannel.Alpha:
                    bone.Pose.Alpha = Math.Clamp(value, 0, 1);
                    break;
                case RigChannel.Show:
                    bone.Attachment = (int)value;
                    break;
            }
        }
    }
}
