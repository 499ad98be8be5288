/*
 * Tests the path between two updates, so that a fast shell cannot skip over a thin collider.
 * CEffect arms it with a radius and calls it after each move. A hit goes to the owner's callback,
 * whose answer can stop the tests until the effect is reset for the pool.
 */
namespace Tanks.Client.Fx;

/// <summary>Sweeps a sphere along the path of a flying effect. This is the only hit test that shells have.</summary>
public sealed class EffectMono : Component
{
    private const float ShortestSweep = 0.0001f;

    private CEffect? mOwnerEffect;
    private bool mIsHasTrigger;
    private bool mIsSelfCalCol;
    private float mSelfColRadius;
    private Vector3 mLastPos;

    public CEffect? PropOwnerEffect { set => mOwnerEffect = value; }

    public void SetSelfColData(bool isSelf, float colRadius)
    {
        mIsSelfCalCol = isSelf;
        mSelfColRadius = colRadius;
        mLastPos = Node.Position;
    }

    public void ResetEffectMono()
    {
        mIsHasTrigger = mIsSelfCalCol = false;
        mSelfColRadius = 0;
        mLastPos = Vector3.Zero;
    }

    public void UpdateSelfColl()
    {
        if (mIsHasTrigger || !mIsSelfCalCol) return;
        var step = Node.Position - mLastPos;
        float distance = step.Length();
        // Returning before mLastPos moves lets tiny steps add up until they are long enough to
        // test, and keeps the division below away from zero.
        if (distance < ShortestSweep) return;

        var ray = new Ray(mLastPos, step / distance);
        mLastPos = Node.Position;
        if (Physics.SphereCast(ray, mSelfColRadius, out var hit, distance, LayerHelper.BulletHitLayer)
            && mOwnerEffect is not null)
        {
            SetIsTriggerByColType(mOwnerEffect.TriggerOtherCollider(hit.Collider, hit.Point));
        }
    }

    /// <summary>
    /// The flag latches: eColType_Enemy (3) sets it, and a later eColType_None (0) cannot clear it.
    /// </summary>
    public void SetIsTriggerByColType(EEffectCollType type) => mIsHasTrigger |= type > EEffectCollType.eColType_Self;
}
