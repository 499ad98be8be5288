namespace Tanks.Client.World;

// The turret's yaw and the gun's pitch (positive is up). Integer directions are hundredths of a degree.
public partial class cAvatar
{
    private const float NoTarget = float.MinValue;
    private const float AimTolerance = 0.05f;
    private const float LogicPitchTolerance = 0.001f;
    private const float SameRotationDot = 0.999999f;
    private const float UnlimitedTraverse = 180;

    private float mGunHorDesDir = NoTarget;
    private float mGunVerDesDir = NoTarget;

    /// <summary>The turret's world yaw as hull yaw plus turret yaw, so from 0 to 720.</summary>
    public float GetPaoTaiRealAngle() =>
        IsCreate() ? mAvatarDef.mRealPaoTaiTF.LocalEulerAngles.Y + mAvatarGameObj.EulerAngles.Y : 0;

    public uint GetPaoTaiDir() => (uint)cAvatarDef.ToWire(GetPaoTaiRealAngle());

    public int GetPaoGunVerDir() => cAvatarDef.ToWire(_GetPaoGunVerRealAngle());

    public void SetPaoGunHorDesDir(int dir) => mGunHorDesDir = dir * cAvatarDef.S2CFloatTrans;

    public void SetPaoGunVerDesDir(int dir) => mGunVerDesDir = dir * cAvatarDef.S2CFloatTrans;

    public void SetPaoGuanHorDirImm(int dir)
    {
        if (!IsCreate()) return;
        SetPaoGunHorDesDir(dir);
        _SetPaoGunHorAngle(mGunHorDesDir);
    }

    public void RotatePaoGunHorAngle(float degrees)
    {
        if (IsCreate()) mAvatarDef.mRealPaoTaiTF.LocalRotation *= Rotations.AngleAxis(degrees, Vectors.Up);
    }

    /// <summary>Raises or lowers the gun within its limits. False when it already stands at the limit.</summary>
    public bool AddGunVerAngle(float degrees)
    {
        if (!IsCreate()) return false;
        float lowest = -mCoreTankData.PropGunVerDownLimit;
        float highest = mCoreTankData.PropGunVerUpLimit;
        float pitch = mTankAnimCtrl.GetPaoGuanVerAngle();
        float wanted = Maths.Clamp(pitch + degrees, lowest, highest);
        if (wanted == pitch && (pitch == lowest || pitch == highest)) return false;

        _SetPaoGunVerAngle(wanted);
        return true;
    }

    /// <summary>Keeps the turret's target within its traverse about the hull's target.</summary>
    public void RangeProtect()
    {
        float limit = mCoreTankData?.PropGunHorLimit ?? UnlimitedTraverse;
        if (limit == UnlimitedTraverse) return;

        float offset = mGunHorDesDir - mTankDesDir;
        if (offset > 180) offset -= 360;
        if (MathF.Abs(offset) > limit) mGunHorDesDir = offset >= 0 ? mTankDesDir + limit : mTankDesDir + 360 - limit;
    }

    private static float StepAcross(float gap, float maxStep) =>
        MathF.Abs(gap) > AimTolerance ? Maths.Clamp(gap, -maxStep, maxStep) : 0;

    private static float _CalPaoGunHorNeedRotValue(float yaw, float target, float maxStep) =>
        StepAcross(Maths.DeltaAngle(yaw, target), maxStep);

    private void _SetPaoGunVerAngle(float pitch) => mTankAnimCtrl?.SetPaoGuanVerAngle(pitch);

    private void _SetPaoGunHorAngle(float worldYaw)
    {
        if (IsCreate()) mAvatarDef.mRealPaoTaiTF.LocalEulerAngles = new Vector3(0, worldYaw - mAvatarGameObj.EulerAngles.Y, 0);
    }

    private float _GetPaoGunVerRealAngle()
    {
        if (!IsCreate()) return 0;
        float x = mAvatarDef.mLogicUpDownTF.LocalEulerAngles.X;
        return x > 180 ? 360 - x : -x;
    }

    /// <summary>Turns a remote tank's turret, the short way round, and its gun towards their targets.</summary>
    private void _UpdatePaoGunRot(float maxStep)
    {
        if (mGunHorDesDir != NoTarget)
        {
            float yaw = GetPaoTaiRealAngle();
            float step = _CalPaoGunHorNeedRotValue(yaw, mGunHorDesDir, maxStep);
            if (step != 0) _SetPaoGunHorAngle(yaw + step);
        }

        if (mGunVerDesDir != NoTarget)
        {
            float pitch = _GetPaoGunVerRealAngle();
            float step = StepAcross(mGunVerDesDir - pitch, maxStep);
            if (step != 0) _SetPaoGunVerAngle(pitch + step);
        }
    }

    /// <summary>
    /// The logic nodes, from which the tank aims and fires, follow the visible turret and gun but not their animation.
    /// </summary>
    private void _UpdateLogicTransData()
    {
        if (!IsCreate()) return;

        var turret = mAvatarDef.mRealPaoTaiTF.LocalRotation;
        var logicTurret = mAvatarDef.mLogicPaoTaTF;
        if (Quaternion.Dot(logicTurret.LocalRotation, turret) <= SameRotationDot) logicTurret.LocalRotation = turret;

        float pitch = mTankAnimCtrl.GetPaoGuanVerAngle();
        if (MathF.Abs(pitch - _GetPaoGunVerRealAngle()) > LogicPitchTolerance)
            mAvatarDef.mLogicUpDownTF.LocalEulerAngles = new Vector3(-pitch, 0, 0);
    }
}
