namespace Tanks.Client.Combat;

/// <summary>One shake of the camera, as an effect's template describes it, and how far it has played.</summary>
public sealed class CameraShakeData
{
    /// <summary>Swings the other way every tenth of the time, and dies away evenly.</summary>
    private static readonly Curve.Key[] mDefaultKeyFrame =
    [
        new(0, 1), new(0.1f, -0.9f), new(0.2f, 0.8f), new(0.3f, -0.7f), new(0.4f, 0.6f), new(0.5f, -0.5f),
        new(0.6f, 0.4f), new(0.7f, -0.3f), new(0.8f, 0.2f), new(0.9f, -0.1f), new(1, 0),
    ];

    private static readonly Curve DefaultCurve = new(mDefaultKeyFrame);

    /// <summary>The amplitude along each of the camera's axes.</summary>
    public Vector3 mPosValue;

    /// <summary>The amplitude about each axis, in degrees.</summary>
    public Vector3 mRotValue;

    /// <summary>The duration in seconds.</summary>
    public float mLastTime;

    /// <summary>Seconds after the effect appears.</summary>
    public float mDelayTime;

    /// <summary>From this distance to the player's tank on, nothing is felt.</summary>
    public float mShakeDisMax = 300;

    /// <summary>Within this distance it has its full strength.</summary>
    public float mShakeDisMin = 3;

    public int mShakeLevel;

    public Curve mPosCurve_X = DefaultCurve, mPosCurve_Y = DefaultCurve, mPosCurve_Z = DefaultCurve;
    public Curve mRotCurve_X = DefaultCurve, mRotCurve_Y = DefaultCurve, mRotCurve_Z = DefaultCurve;

    private float mCurTimePercent;

    /// <summary>The factor for the distance to the player.</summary>
    public float Strength { get; set; } = 1;

    public void ResetShakeData() => mCurTimePercent = 0;

    /// <summary>Advances the shake and gives the camera's offsets. True once it has ended.</summary>
    public bool GetPosAndRotShake(float deltaTime, out Vector3 position, out Vector3 angles)
    {
        mCurTimePercent += mLastTime > 0 ? deltaTime / mLastTime : 1;
        position = mPosValue * Sample(mPosCurve_X, mPosCurve_Y, mPosCurve_Z);
        angles = mRotValue * Sample(mRotCurve_X, mRotCurve_Y, mRotCurve_Z);
        return mCurTimePercent >= 1;
    }

    /// <summary>Takes over another shake's shape, but not its delay or its play state.</summary>
    public void CloneShakeData(CameraShakeData other)
    {
        (mPosValue, mRotValue, mLastTime, mShakeLevel) = (other.mPosValue, other.mRotValue, other.mLastTime, other.mShakeLevel);
        (mShakeDisMax, mShakeDisMin) = (other.mShakeDisMax, other.mShakeDisMin);
        Take(ref mPosCurve_X, other.mPosCurve_X);
        Take(ref mPosCurve_Y, other.mPosCurve_Y);
        Take(ref mPosCurve_Z, other.mPosCurve_Z);
        Take(ref mRotCurve_X, other.mRotCurve_X);
        Take(ref mRotCurve_Y, other.mRotCurve_Y);
        Take(ref mRotCurve_Z, other.mRotCurve_Z);

        static void Take(ref Curve own, Curve offered) => own = offered.Keys.Count > 0 ? offered : own;
    }

    private Vector3 Sample(Curve x, Curve y, Curve z) =>
        new Vector3(x.Evaluate(mCurTimePercent), y.Evaluate(mCurTimePercent), z.Evaluate(mCurTimePercent)) * Strength;
}
