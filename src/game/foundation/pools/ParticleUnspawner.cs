namespace Plumtrack.Game;

/// <summary>A pooled particle effect that drifts away with the track and returns itself to its pool.</summary>
public sealed class ParticleUnspawner : PTPoolable
{
    const float DriftSpeed = 320;
    const float LeftLimit = -200;

    ParticleEffect mParticleSystem = null!;
    SceneObject mTransform = null!;
    bool mFirstUpdate;

    // The effect starts a step late, so that whoever spawned it can still move it.
    public override void Spawn()
    {
        base.Spawn();
        mFirstUpdate = true;
        mParticleSystem.Stop();
    }

    protected override void OnCreate()
    {
        mParticleSystem = Object.Require<ParticleEffect>();
        mParticleSystem.Stop();
        mTransform = Object;
    }

    protected override void OnStep()
    {
        if (mFirstUpdate)
        {
            mFirstUpdate = false;
            mParticleSystem.Play();
            return;
        }

        if (!mParticleSystem.IsAlive)
        {
            PTSys.Unspawn(Object);
            return;
        }

        mTransform.X -= DriftSpeed * Time.Delta;
        if (mTransform.X < LeftLimit)
        {
            mParticleSystem.Stop();
            mParticleSystem.Clear();
            PTSys.Unspawn(Object);
        }
    }
}
