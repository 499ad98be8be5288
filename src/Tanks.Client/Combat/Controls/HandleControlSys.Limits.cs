/*
 * Measures how much room the turret and the gun have left before their stops, and cuts requested
 * turns down to it. _UpdatePaoTaiRotLimit reads the present angles, sets the two end-stop states
 * and stores the room on each side. The public limit methods only compare with that stored room,
 * so it has to be measured again once the pose has changed.
 */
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

    /// <summary>
    /// Left and up are the negative directions. With a limit of 30 and a yaw of 20 the room is 50
    /// to the left and 10 to the right, so a turn of 25 comes back as 10.
    /// </summary>
    private static float Limit(float angle, float? negativeRoom, float? positiveRoom) =>
        negativeRoom is { } negative && positiveRoom is { } positive ? Maths.Clamp(angle, -negative, positive) : angle;

    /// <summary>
    /// 350 becomes -10, to compare with limits on both sides of zero.
    /// </summary>
    private static float Signed(float angle) => angle > 180 ? angle - 360 : angle;

    private void _UpdatePaoTaiRotLimit(cAvatar tank, CoreTankData stats)
    {
        if (tank.GetAvatarDef().OrNull() is not { } parts) return;
        float yaw = Signed(parts.mRealPaoTaiTF.LocalEulerAngles.Y), pitch = Signed(parts.mLogicUpDownTF.LocalEulerAngles.X);

        PropHorRotState = yaw >= stats.PropGunHorLimit - LimitTolerance ? EPaoGuanHorState.eHorState_RightMax
            : yaw <= LimitTolerance - stats.PropGunHorLimit ? EPaoGuanHorState.eHorState_LeftMax
            : EPaoGuanHorState.eHorState_NoneMax;
        PropVerRotState = pitch >= stats.PropGunVerDownLimit - LimitTolerance ? EPaoGuanVerState.eVerState_DownMax
            : pitch <= LimitTolerance - stats.PropGunVerUpLimit ? EPaoGuanVerState.eVerState_UpMax
            : EPaoGuanVerState.eVerState_NoneMax;
        _CalMaxRotValue(stats, yaw, pitch);
    }

    private void _CalMaxRotValue(CoreTankData stats, float yaw, float pitch)
    {
        // A limit of 180 to each side is a full circle without stops, so no left or right room is
        // written; after ResetMaxRotLimitData both stay null and turns pass uncut.
        if (MathF.Abs(360 - 2 * stats.PropGunHorLimit) >= FullCircleTolerance)
            (mMaxRotValueLeft, mMaxRotValueRight) = (stats.PropGunHorLimit + yaw, stats.PropGunHorLimit - yaw);
        (mMaxRotValueUp, mMaxRotValueDown) = (stats.PropGunVerUpLimit + pitch, stats.PropGunVerDownLimit - pitch);
    }
}
