// SHELL: not filled yet
namespace Tanks.Client.Combat;

public sealed class CameraShakeData
{
    public Vector3 mPosValue;
    public Vector3 mRotValue;
    public float mLastTime;
    public float mDelayTime;
    public float mShakeDisMax = 300;
    public float mShakeDisMin = 3;
    public int mShakeLevel;
}
