namespace Plumtrack.Engine;

/// <summary>Draws a sprite and plays the clips of its <see cref="ClipSet"/> on game time, each with its own loop and speed.</summary>
public sealed class ClipAnimator(ClipSet set) : Drawable
{
    const float HaloRadiansPerSecond = -0.9f;

    readonly Picture? look = set.Looks.Count > 0 ? set.Looks[set.LooksHandedOut++ % set.Looks.Count] : null;
    Clip? clip;
    float time;

    public ClipAnimator(string name) : this(ClipSet.Get(name)) { }

    /// <summary>True from <see cref="Play()"/> until <see cref="Stop"/> or the end of a clip that does not loop.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The name of the clip on show; empty before the first.</summary>
    public string ClipName => clip?.Name ?? "";

    /// <summary>The picture on show.</summary>
    public Picture? Picture =>
        clip is { Frames: [_, ..] frames } ? frames[Math.Min((int)(Share * frames.Length), frames.Length - 1)] : look;

    float Share => time / clip!.Length;

    /// <summary>Plays the set's first clip from its start.</summary>
    public void Play() => Play(set.Clips[0].Name);

    /// <summary>Plays a clip from its start. A name the set lacks changes nothing.</summary>
    public void Play(string name)
    {
        if (set.Find(name) is { } found)
        {
            (clip, time, IsPlaying) = (found, 0, true);
        }
    }

    /// <summary>Holds the present frame.</summary>
    public void Stop() => IsPlaying = false;

    protected override void OnStep()
    {
        if (!IsPlaying || clip == null)
        {
            return;
        }

        time += Time.Delta;
        if (time < clip.Length)
        {
            return;
        }

        if (clip.Loop)
        {
            time %= clip.Length;
        }
        else if (clip.Next != null)
        {
            Play(clip.Next);
        }
        else
        {
            (time, IsPlaying) = (clip.Length, false);
        }
    }

    protected internal override void Draw(Painter painter)
    {
        var pose = clip?.PoseAt(Share) ?? Matrix3x2.Identity;
        pose.Translation += set.Offset;
        if (set.Halo != null)
        {
            var turn = (float)(Time.Now.Seconds * HaloRadiansPerSecond % Math.Tau);
            painter.Draw(set.Halo, Matrix3x2.CreateRotation(turn) * pose, Color.White);
        }

        if (Picture is { } picture)
        {
            painter.Draw(picture, pose, Color.White);
        }
    }
}
