namespace Tanks.Client.Fx;

/// <summary>One row of the effect table at play: its scene object, its lifetime and its flight.</summary>
public class CEffect : iObj
{
    /// <summary>Told what a flying effect ran into and where; the answer decides whether the hit tests go on.</summary>
    public delegate EEffectCollType OnEffectCollideFunc(CEffect srcEffect, Collider other, Vector3 pos);

    private const float NotBegunSeconds = 0.00001f;

    private OnEffectCollideFunc? mOnCollideFunc;
    private uint mEffectInstID;
    private EffectGroup? mOwnerGroup;
    private cAvatar? mHangOwner;
    private AllEffectRecord? mEffectRecord;
    private SceneObject? mEffectObj;
    private EffectMono? mEffectMono;
    private Vector3 mStartPos;
    private CameraShakeMgr? mCameraShake;
    private bool mIsUsing;
    private bool mIsVisible;
    private float mPlayedTime;
    private float mLastTime;
    private bool mIsLoopFx;
    private bool mIsCanMove;
    private float mMoveSpeed;
    private Vector3 mMoveDir;
    private float mMaxMoveDis;

    public Vector3 PropMoveDir => mMoveDir;
    public string PropEffectResName => mEffectRecord?.mEffectResName ?? "";
    public uint PropEffectInstID => mEffectInstID;
    public cAvatar? PropHangOwnerAvatar { get => mHangOwner; set => mHangOwner = value; }
    public OnEffectCollideFunc? PropEffectColFunc { set => mOnCollideFunc = value; }
    public EffectGroup? PropOwnerGroup { get => mOwnerGroup; set => mOwnerGroup = value; }

    /// <summary>The scene object; null without a template, or once it went down with the tank that it hung on.</summary>
    public SceneObject? PropEffectTrans => mEffectObj.OrNull();

    public bool IsLoop => mIsLoopFx;
    public bool IsEffectVisible => mIsVisible;
    public bool IsInUsing => mIsUsing;

    public void InitEffect(uint effectInstID, AllEffectRecord record, SceneObject? tarParent, Vector3 startPos)
    {
        mEffectInstID = effectInstID;
        if (record != mEffectRecord || PropEffectTrans is null) Instantiate(record);
        if (PropEffectTrans is not { } obj) return;

        obj.SetParent(tarParent);
        obj.ResetLocalPose();
        if (tarParent is null && !startPos.Near(Vector3.Zero)) obj.Position = mStartPos = startPos;
    }

    /// <summary>Readies the instance for the pool. The row and its object stay, for the next request of that row.</summary>
    public void ResetEffectData(SceneObject poolObj)
    {
        EndEffect();
        mOnCollideFunc = null;
        mEffectInstID = 0;
        mOwnerGroup = null;
        mHangOwner = null;
        mIsVisible = mIsCanMove = false;
        mPlayedTime = mMoveSpeed = mMaxMoveDis = 0;
        mStartPos = mMoveDir = Vector3.Zero;
        mEffectMono?.ResetEffectMono();
        PropEffectTrans?.Active = false;
        SetParentDirect(poolObj);
    }

    public void UpdateEffectInst()
    {
        if (!mIsUsing) return;
        if (PropEffectTrans is not { } obj)
        {
            EndEffect();
            return;
        }

        if (!mIsLoopFx)
        {
            mPlayedTime += Time.Delta;
            if (mPlayedTime >= mLastTime) EndEffect();
        }

        // The last step of a shell that has just ended can still hit.
        _UpdateMovement(obj);
        mEffectMono?.UpdateSelfColl();
    }

    public void StartEffect()
    {
        if (mIsUsing) return;
        mIsUsing = true;
        SetEffectVisible(true);
    }

    public void EndEffect()
    {
        if (!mIsUsing) return;
        mIsUsing = false;
        SetEffectVisible(false);
    }

    public void SetEffectVisible(bool show)
    {
        if (show == mIsVisible) return;
        mIsVisible = show;

        // Activating plays the effect from its start, which a one-shot that has begun must not do again.
        if (!show || mIsLoopFx || mPlayedTime <= NotBegunSeconds) PropEffectTrans?.Active = show;
        _SetCameraShakeEnable(show);
    }

    public void SetEffectName(string name) => PropEffectTrans?.Name = name;

    public void SetParentDirect(SceneObject? parent) => PropEffectTrans?.Parent = parent;

    public void SetEffectPos(Vector3 position) => PropEffectTrans?.Position = position;

    public void SetEffectEularAngle(Vector3 degrees) => PropEffectTrans?.EulerAngles = degrees;

    public void SetEffectRotation(Quaternion rotation) => PropEffectTrans?.Rotation = rotation;

    public void SetEffectScale(Vector3 scale) => PropEffectTrans?.LocalScale = scale;

    /// <param name="moveSpeed">World units a second.</param>
    /// <param name="moveDir">Of any length.</param>
    /// <param name="maxMoveDis">How far from its start it may fly; 0 for no limit.</param>
    public void SetMoveProperty(float moveSpeed, Vector3 moveDir, float maxMoveDis)
    {
        mIsCanMove = true;
        mMoveSpeed = moveSpeed;
        mMoveDir = moveDir.Normalized();
        mMaxMoveDis = maxMoveDis;
        PropEffectTrans?.Forward = mMoveDir;
    }

    /// <summary>Starts the hit tests, from where the effect stands now.</summary>
    public void SetColliderInfo(float colRadius)
    {
        if (PropEffectTrans is not { } obj) return;
        mEffectMono ??= obj.Add<EffectMono>();
        mEffectMono.PropOwnerEffect = this;
        mEffectMono.SetSelfColData(isSelf: true, colRadius);
    }

    public EEffectCollType TriggerOtherCollider(Collider other, Vector3 pos) =>
        mOnCollideFunc?.Invoke(this, other, pos) ?? EEffectCollType.eColType_None;

    public void RealDestroyEffectObj()
    {
        PropEffectTrans?.Destroy();
        mEffectRecord = null;
        mEffectObj = null;
        mEffectMono = null;
        mCameraShake = null;
    }

    private void Instantiate(AllEffectRecord record)
    {
        RealDestroyEffectObj();
        mEffectRecord = record;
        if (CResourceSys.Instance.GetFx(record.mEffectResName) is not Template template)
        {
            LoggerHelper.Error("创建特效失败了，路径： " + record.mEffectResName + "  ID:  " + record.mEffectID);
            return;
        }

        mEffectObj = template.Instantiate();
        mEffectObj.Active = false;
        mLastTime = record.mLastTime / 1000f;
        mIsLoopFx = record.mLastTime == 0;
        mCameraShake = mEffectObj.Get<CameraShakeMgr>();
    }

    private void _SetCameraShakeEnable(bool enable) => mCameraShake.OrNull()?.Enabled = enable;

    private void _UpdateMovement(SceneObject obj)
    {
        if (!mIsCanMove) return;
        obj.Position += mMoveDir * mMoveSpeed * Time.Delta;
        if (mMaxMoveDis != 0 && Vector3.Distance(obj.Position, mStartPos) > mMaxMoveDis) EndEffect();
    }
}
