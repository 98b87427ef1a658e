namespace Plumtrack.Engine;

/// <summary>A bone of a live skeleton. World values are relative to the skeleton's origin.</summary>
public sealed class Bone(BoneData data)
{
    public BonePose Pose = data.Setup;

    public BoneData Data => data;
    public int Attachment { get; internal set; } = data.Attachment;
    public Matrix3x2 World { get; internal set; }
    public float WorldAlpha { get; internal set; }
    public float WorldX => World.M31;
    public float WorldY => World.M32;
    public Vector2 WorldPosition => World.Translation;
}

/// <summary>One picture of a posed skeleton, placed relative to the skeleton's origin.</summary>
public readonly record struct RigQuad(Picture Picture, Matrix3x2 Transform, float Alpha);

/// <summary>A rig in a pose and a skin.</summary>
public sealed class Skeleton
{
    public Skeleton(RigData data)
    {
        Data = data;
        Bones = Array.ConvertAll(data.Bones, bone => new Bone(bone));
        Skin = data.Skins[0];
        UpdateWorldTransform();
    }

    public RigData Data { get; }
    public Bone[] Bones { get; }
    public RigSkin Skin { get; private set; }
    public float Alpha { get; set; } = 1;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    public Bone? FindBone(string name)
    {
        foreach (var bone in Bones)
        {
            if (bone.Data.Name == name)
            {
                return bone;
            }
        }
        return null;
    }

    /// <summary>Wears the named skin; an empty name goes back to the default one.</summary>
    public void SetSkin(string? name)
    {
        foreach (var skin in Data.Skins)
        {
            if (string.IsNullOrEmpty(name) || skin.Name == name)
            {
                Skin = skin;
                return;
            }
        }
        throw new ArgumentException($"The rig {Data.Name} has no skin \"{name}\".", nameof(name));
    }

    public void SetToSetupPose()
    {
        foreach (var bone in Bones)
        {
            bone.Pose = bone.Data.Setup;
        }

        SetAttachmentsToSetupPose();
    }

    public void SetAttachmentsToSetupPose()
    {
        foreach (var bone in Bones)
        {
            bone.Attachment = bone.Data.Attachment;
        }
    }

    public void UpdateWorldTransform()
    {
        var origin = Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1);
        foreach (var bone in Bones)
        {
            var parent = bone.Data.Parent < 0 ? null : Bones[bone.Data.Parent];
            bone.World = bone.Pose.Matrix * (parent?.World ?? origin);
            bone.WorldAlpha = bone.Pose.Alpha * (parent?.WorldAlpha ?? 1);
        }
    }

    /// <summary>Fills the list with what can be seen, back to front, as of the last <see cref="UpdateWorldTransform"/>.</summary>
    public void CollectQuads(List<RigQuad> quads)
    {
        quads.Clear();
        foreach (var index in Data.DrawOrder)
        {
            var bone = Bones[index];
            var alphaByte = (int)(byte.MaxValue * Alpha * bone.WorldAlpha);
            if (alphaByte > 0 && bone.Attachment >= 0 && Skin.Pictures[bone.Attachment] is { } picture)
            {
                quads.Add(new RigQuad(picture, bone.World, alphaByte / (float)byte.MaxValue));
            }
        }
    }
}
