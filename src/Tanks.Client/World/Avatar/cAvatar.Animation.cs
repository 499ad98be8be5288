/*
 * Works out direction, speeding up and turning by comparing the present speed and yaw with those
 * of the previous frame. Run calls the two update methods in each frame, after a remote tank has
 * taken its step, and each stores its value last for the next comparison.
 */
namespace Tanks.Client.World;

// Turns the tank's motion into animation and engine sound.
public partial class cAvatar
{
    private const float SteadySpeedTolerance = 0.005f;
    private const float SteadyYawTolerance = 0.000001f;

    private float mLastMoveSpeed;
    private float mLastRotValue;

    public void PlayeAnimation(EAnimState state)
    {
        if (!IsCreate()) return;
        mTankAnimCtrl.PlayAnim(state);

        // The hull recoils away from where the turret points.
        if (state == EAnimState.EAS_Attack) mTankAnimCtrl.SetPaoGuanHorAngle(mAvatarDef.mRealPaoTaiTF.LocalEulerAngles.Y);
    }

    private void _UpdateTankAnimationMoveDir(SceneObject root, TankAnimCtrl animation)
    {
        var dir = EMoveDir.EMD_None;
        var mode = EMoveAddMode.EMAM_None;
        // The last speed counts too, so the frame in which a tank comes to rest still reports
        // slowing down.
        if (mLastMoveSpeed != 0 || mCurMoveSpeed != 0)
        {
            dir = IsRollingForward(root) ? EMoveDir.EMD_Forward : EMoveDir.EMD_Back;
            if (MathF.Abs(mLastMoveSpeed - mCurMoveSpeed) > SteadySpeedTolerance)
            {
                // Magnitudes are compared, so going from -3 to -4 counts as speeding up. A flip
                // from 2 to -2 gives 0 and no mode.
                float gain = MathF.Abs(mCurMoveSpeed) - MathF.Abs(mLastMoveSpeed);
                if (gain != 0) mode = gain > 0 ? EMoveAddMode.EMAM_AddSpeed : EMoveAddMode.ENAM_SubSpeed;
            }
        }

        animation.SetMoveDirAndAddMode(dir, mode);
        mTankSoundMgr?.SetMoveModeToSoundVolume(dir, mode);
        mLastMoveSpeed = mCurMoveSpeed;
    }

    // A remote tank heads for its destination whatever the sign of its speed.
    private bool IsRollingForward(SceneObject root) =>
        mIsMainAvatar ? mCurMoveSpeed >= 0 : Vector3.Dot(root.Forward.Flat(), mCurMovement.Flat()) > 0;

    private void _UpdateTankAnimationRotDir(TankAnimCtrl animation)
    {
        float yaw = GetDirAvatar();
        float turn = yaw - mLastRotValue;
        // Crossing north, 359 to 1 gives -358, though the hull turned right. Flipping the sign is
        // enough, as only the sign and near-zero size are used.
        if (MathF.Abs(turn) > 180) turn = -turn;
        animation.SetRotMode(MathF.Abs(turn) < SteadyYawTolerance ? ERotMode.ERM_None
            : turn > 0 ? ERotMode.ERM_Right
            : ERotMode.ERM_Left);
        mLastRotValue = yaw;
    }
}
