/*
 * Restores the local pose of the first play at each DoAwake, then records the world pose once the
 * delays have passed and writes it back in every late update, which undoes what the parent's
 * movement did to it.
 */
namespace Tanks.Client.Fx;

/// <summary>Pins the layer where it is at its start, while its parent moves on.</summary>
public sealed class MX_JOINT_WORLD : MX_SUB_LAYER
{
    private float m2delay;
    private Vector3 Opos, Osca, Tpos;
    private Quaternion Orot, Trot;
    private bool awaked;
    private bool once;

    public override void DoAwake()
    {
        m2delay = mSys.SystemDelay;
        once = false;
        if (!awaked) (Opos, Orot, Osca) = (mTrs.LocalPosition, mTrs.LocalRotation, mTrs.LocalScale);
        awaked = true;
        (mTrs.LocalPosition, mTrs.LocalRotation, mTrs.LocalScale) = (Opos, Orot, Osca);
    }

    public override void DoLateUpdate(float timer)
    {
        if (timer < delay + m2delay) return;
        if (!once) (Tpos, Trot) = (mTrs.Position, mTrs.Rotation);
        once = true;
        mTrs.Position = Tpos;
        // With bil set, only the position is pinned.
        if (!mSys.bil) mTrs.Rotation = Trot;
    }
}
