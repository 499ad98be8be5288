namespace Tanks.Client.Combat;

// How far the turret and the gun may still turn.
public sealed partial class HandleControlSys
{
    private const float LimitTolerance = 0.0001f;
    private const float FullCircleTolerance = 0.01f;

    // Null for no limit.
    private float? mMaxRotValueLeft;
    private float? mMaxRotValueRight;
    private float? mMaxRotValueUp;
    private float? mMaxRotValueDown;

    public EPaoGuanHorState PropHorRotState { get; private set; }

    public EPaoGuanVerState PropVerRotState { get; private set; }

    /// <summary>As much of a turn as the turret's traverse allows.</summary>
    public float CalPaoGuanHorRotLimit(float targetRotAngle) => Limit(targetRotAngle, mMaxRotValueLeft, mMaxRotValueRight);

    public float CalPaoGuanVerRotLimit(float targetRotAngle) => Limit(targetRotAngle, mMaxRotValueUp, mMaxRotValueDown);

    public void ResetMaxRotLimitData()
    {
        (PropHorRotState, PropVerRotState) = (EPaoGuanHorState.eHorState_NoneMax, EPaoGuanVerState.eVerState_NoneMax);
        mMaxRotValueLeft = mMaxRotValueRight = mMaxRotValueUp = mMaxRotValueDown = null;
    }

    private static float Limit(float angle, float? negativeRoom, float? positiveRoom) =>
        negativeRoom is { } negative && positiveRoom is { } positive ? Maths.Clamp(angle, -negative, positive) : angle;

    private static float Signed(float angle) => angle > 180 ? angle - 360 : angle;

    private void _UpdatePaoTaiRotLimit(cAvatar tank, CoreTankData stats)
    {
        if (tank.GetAvatarDef().OrNull() is not { } parts) return;
        UpdateTraverse(Signed(parts.mRealPaoTaiTF.LocalEulerAngles.Y), stats.PropGunHorLimit);
        UpdateElevation(Signed(parts.mLogicUpDownTF.LocalEulerAngles.X), stats.PropGunVerUpLimit, stats.PropGunVerDownLimit);
    }

    private void UpdateTraverse(float yaw, float limit)
    {
        PropHorRotState = yaw >= limit - LimitTolerance ? EPaoGuanHorState.eHorState_RightMax
            : yaw <= LimitTolerance - limit ? EPaoGuanHorState.eHorState_LeftMax
            : EPaoGuanHorState.eHorState_NoneMax;
        if (MathF.Abs(360 - 2 * limit) >= FullCircleTolerance) (mMaxRotValueLeft, mMaxRotValueRight) = (limit + yaw, limit - yaw);
    }

    private void UpdateElevation(float pitch, float upLimit, float downLimit)
    {
        PropVerRotState = pitch >= downLimit - LimitTolerance ? EPaoGuanVerState.eVerState_DownMax
            : pitch <= LimitTolerance - upLimit ? EPaoGuanVerState.eVerState_UpMax
            : EPaoGuanVerState.eVerState_NoneMax;
        (mMaxRotValueUp, mMaxRotValueDown) = (upLimit + pitch, downLimit - pitch);
    }
}
