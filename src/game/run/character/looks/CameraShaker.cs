namespace Plumtrack.Game;

/// <summary>Shakes the run's camera: at full strength, then fading over the last second.</summary>
/// <remarks>The run is seen flat from the front, so the camera only moves; it has no tilt to give.</remarks>
public sealed class CameraShaker : Component
{
    readonly Timer mElapsedTime = new();
    Vector3 mOriginPosition;
    float mShakeIntensity;
    float mMaxShakeIntensity;
    float mTime;

    public void Shake(float time, float shakeIntensity)
    {
        // In the middle of a shake the camera is not where it belongs.
        if (!Enabled)
        {
            mOriginPosition = Object.Position;
        }

        Enabled = true;
        mTime = time;
        mElapsedTime.Reset();
        mShakeIntensity = mMaxShakeIntensity = shakeIntensity;
    }

    public void Stop() => (Object.Position, Enabled) = (mOriginPosition, false);

    protected override void OnCreate() => (Enabled, mOriginPosition) = (false, Object.Position);

    protected override void OnStep()
    {
        if (Time.Scale == 0)
        {
            return;
        }

        if (mShakeIntensity > 0)
        {
            mElapsedTime.Update();
            var left = Math.Max(mTime - mElapsedTime.ElapsedTime, 0);
            mShakeIntensity = left <= 1 ? mMaxShakeIntensity * left : mMaxShakeIntensity;
            Object.Position = mOriginPosition + InsideUnitSphere() * mShakeIntensity;
        }
        else
        {
            Stop();
        }
    }

    static Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var point = new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
            if (point.LengthSquared() <= 1)
            {
                return point;
            }
        }
    }
}
