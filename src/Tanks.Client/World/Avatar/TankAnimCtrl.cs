/*
 * Turns motion and requested states into cross-fades and blend parameters on two animators, either
 * of which may be missing. The avatar calls SetMoveDirAndAddMode and SetRotMode every frame; they
 * ease the blend values a little further each time, and the first also starts the walk states
 * through PlayAnim. PlayAnim remembers the current state, which keeps those repeated calls from
 * restarting a cross-fade.
 */
namespace Tanks.Client.World;

/// <summary>Drives a tank's hull and turret animators. The gun's pitch lives in a parameter of the turret's.</summary>
public sealed class TankAnimCtrl(Animator? mCheShenAnimator, Animator? mPaoTaiAnimator)
{
    public const string cStandMoveStateName = "StandMove";
    public const string cMoveToStandStateName = "MoveToStand";
    public const string cStandToMoveStateName = "StandToMove";
    public const string cDeathStateName = "Death";
    public const string cAttackStateName = "Attack";
    public const string cIdleStateName = "Idle";
    public const string cPaoGuanUpDownStateName = "PaoGuanUpDown";
    public const string cMoveForwardParam = "MoveForward";
    public const string cMoveDirParam = "MoveDir";
    public const string cPaoGuanYParam = "PaoGuanYAngle";
    public const string cPaoGuanHorAngleParam = "PaoGuanXAngle";
    public const string cPaoGuanForwardParam = "PaoGuanForward";
    public const float cAnimCrossFadeTime = 0.05f;

    private const float mMoveDirLerpSpeed = 1;
    private const float mRotDirLerpSpeed = 1;

    // Blend values: forward and right are +1, backward and left -1.
    private float mMoveDirValue;
    /// <summary>
    /// Both values carry over between calls, since each call eases on from where the last one
    /// ended.
    /// </summary>
    private float mRotDirValue;
    private EAnimState mCurAniState = EAnimState.EAS_Idle;

    /// <summary>Changes the state. Only an attack can be played again while it is the current one.</summary>
    public void PlayAnim(EAnimState state)
    {
        // The hull animator decides for both: until it is ready the turret does not play either,
        // and the state is not recorded, so the same request can succeed later.
        if (mCheShenAnimator is not { IsInitialized: true }) return;
        if (state == mCurAniState && state != EAnimState.EAS_Attack) return;
        mCurAniState = state;

        string? name = state switch
        {
            EAnimState.EAS_Idle => cStandMoveStateName,
            EAnimState.EAS_StartWalk => cStandToMoveStateName,
            EAnimState.EAS_StopWalk => cMoveToStandStateName,
            EAnimState.EAS_Attack => cAttackStateName,
            EAnimState.EAS_Death => cDeathStateName,
            _ => null,
        };
        // A state without a clip name, such as EAS_Walk, still became the current one above, so
        // the next different state will play.
        if (name == null) return;

        mCheShenAnimator.CrossFade(name, cAnimCrossFadeTime);
        mPaoTaiAnimator?.CrossFade(name, cAnimCrossFadeTime);
    }

    public void SetMoveDirAndAddMode(EMoveDir dir, EMoveAddMode mode)
    {
        // Slowing down aims at 0 in either direction, so the lean fades out before the tank has
        // stopped. The last arm holds the value for numbers outside the enums.
        float target = (dir, mode) switch
        {
            (EMoveDir.EMD_None, _) or (EMoveDir.EMD_Forward or EMoveDir.EMD_Back, EMoveAddMode.ENAM_SubSpeed) => 0,
            (EMoveDir.EMD_Forward, EMoveAddMode.EMAM_None or EMoveAddMode.EMAM_AddSpeed) => 1,
            (EMoveDir.EMD_Back, EMoveAddMode.EMAM_None or EMoveAddMode.EMAM_AddSpeed) => -1,
            _ => mMoveDirValue,
        };
        // The step is a share of the remaining gap: with frames of 0.02 seconds, a value heading
        // from 0 to 1 goes to 0.02, then 0.0396.
        mMoveDirValue = Maths.Lerp(mMoveDirValue, target, mMoveDirLerpSpeed * Time.Delta);
        mCheShenAnimator?.SetFloat(cMoveForwardParam, mMoveDirValue);
        mPaoTaiAnimator?.SetFloat(cPaoGuanForwardParam, mMoveDirValue);

        // A steady speed starts nothing, so the last state stays on while only the blend value
        // moves.
        if (mode == EMoveAddMode.ENAM_SubSpeed) PlayAnim(EAnimState.EAS_StopWalk);
        else if (mode == EMoveAddMode.EMAM_AddSpeed) PlayAnim(EAnimState.EAS_StartWalk);
    }

    public void SetRotMode(ERotMode mode)
    {
        float target = mode switch
        {
            ERotMode.ERM_None => 0,
            ERotMode.ERM_Left => -1,
            ERotMode.ERM_Right => 1,
            _ => mRotDirValue,
        };
        mRotDirValue = Maths.Lerp(mRotDirValue, target, mRotDirLerpSpeed * Time.Delta);
        mCheShenAnimator?.SetFloat(cMoveDirParam, mRotDirValue);
    }

    public float GetPaoGuanVerAngle() => mPaoTaiAnimator?.GetFloat(cPaoGuanYParam) ?? 0;

    public void SetPaoGuanVerAngle(float pitch) => mPaoTaiAnimator?.SetFloat(cPaoGuanYParam, pitch);

    /// <summary>
    /// The turret's yaw goes to the hull's animator, because it is the hull that has to react to
    /// where the gun points.
    /// </summary>
    public void SetPaoGuanHorAngle(float turretYaw) => mCheShenAnimator?.SetFloat(cPaoGuanHorAngleParam, turretYaw);
}
