namespace Plumtrack.Game;

/// <summary>Shakes the run's camera: at full strength, then fading over the last second.</summary>
public sealed class CameraShaker : Component
{
    // The camera mostly nods: at intensity 1 the view jumps this far up or down, and one unit sideways.
    const float Nod = 12;

    readonly Timer mElapsedTime = new();
    RandomStream jitter = new(1);
    Vector3 mOriginPosition;
    float mMaxShakeIntensity;
    float mTime;

    public void Shake(float time, float shakeIntensity)
    {
        // In the middle of a shake the camera is not where it belongs.
        if (!Enabled)
        {
            mOriginPosition = Object.Position;
        }

        (mTime, mMaxShakeIntensity, Enabled) = (time, shakeIntensity, true);
        mElapsedTime.Reset();
    }

    public void Stop()
    {
        if (Enabled)
        {
            (Object.Position, Enabled) = (mOriginPosition, false);
        }
    }

    protected override void OnCreate() => Enabled = false;

    protected override void OnStep()
    {
        if (Time.Scale == 0)
        {
            return;
        }

        mElapsedTime.Update();
        var intensity = mMaxShakeIntensity * Math.Min(mTime - mElapsedTime.ElapsedTime, 1);
        if (intensity > 0)
        {
            Object.Position = mOriginPosition + intensity * new Vector3(jitter.Range(-1f, 1f), jitter.Range(-Nod, Nod), 0);
        }
        else
        {
            Stop();
        }
    }
}
