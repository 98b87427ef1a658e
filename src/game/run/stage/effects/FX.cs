namespace Plumtrack.Game;

/// <summary>A pooled effect that drifts with the track and hides itself when its animation ends.</summary>
public class FX : Animatable
{
    bool mIsLoop;
    bool mFirstUpdate;

    /// <summary>Stays where it is while the track scrolls.</summary>
    public bool DontMove { get; set; }

    public Vector3 Position { get; set; }

    public override void Spawn() => StopAnimation();

    public override void Unspawn() => StopAnimation();

    public void Play(Vector3 position, bool loop)
    {
        Object.Active = mFirstUpdate = true;
        mIsLoop = loop;
        Object.LocalPosition = Position = position;
        PlayAnimation("animation", loop);
    }

    /// <param name="force">Hides it now, instead of at the end of its cycle.</param>
    public void Stop(bool force)
    {
        mIsLoop = false;
        SetLoop(false);
        if (force)
        {
            Object.Active = false;
        }
    }

    protected override void OnLateStep()
    {
        if (!mFirstUpdate)
        {
            if (!mIsLoop && !IsPlay())
            {
                Object.Active = false;
            }

            if (!DontMove)
            {
                Position -= Vector3.UnitX * (LevelViewer.Self.Live()?.Speed ?? 0) * Time.Delta;
            }
        }

        mFirstUpdate = false;
        Object.LocalPosition = Position;
    }
}

/// <summary>Plays effects by name, and returns each to its pool once it has hidden itself.</summary>
public sealed class FXManager : Component
{
    public static FXManager Instance { get; private set; } = null!;

    readonly List<SceneObject> mFXs = [];

    public FX Play(string name, Vector3 position, bool loop = false)
    {
        var effect = PTSys.Spawn<FX>(name, position) ?? throw new InvalidOperationException($"'{name}' is not an effect.");
        effect.Play(position, loop);
        mFXs.Add(effect.Object);
        return effect;
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnStep()
    {
        for (var i = mFXs.Count - 1; i >= 0; i--)
        {
            if (mFXs[i].Live() is not { Active: true })
            {
                PTSys.Unspawn(mFXs[i].Live());
                mFXs.RemoveAt(i);
            }
        }
    }
}
