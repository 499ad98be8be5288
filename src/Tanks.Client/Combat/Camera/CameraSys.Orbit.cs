/*
 * Turns the whole rig around a centre point while the camera state is the garage or the
 * create-role screen. Drags add up in mCameraRot, and _UpdateCheKu, run by SysUpdate, applies the
 * sum once and clears it. In a frame without a drag and with no finger down, the speed left by the
 * last drag keeps the yaw going.
 */
namespace Tanks.Client.Combat;

// The orbit around the tank in the garage and on the create-role screen. Angles are degrees, and speeds degrees a frame.
public sealed partial class CameraSys
{
    private const string OrbitCentreName = "TankContainer";
    private const float mSpeedScale = 2;
    private const float mXInertiaSpeed = 1.03f;
    private const float mSpeedRotSelf = 0.05f;
    private const float mLimitCamRotUp = 10;
    private const float mLimitCamRotDown = 15;
    private const float RestingYawSpeed = 0.01f;
    private const float RestingPitchSpeed = 0.1f;

    private Vector3 mTargetRotPos;
    private Vector2 mCameraRot;
    private float mCurCheKuCamRotY;
    private float mLastSpeedX;
    /// <summary>
    /// Turns nothing by itself; it only counts in the rest test of UpdateRotByGuanXing.
    /// </summary>
    private float mLastSpeedY;
    private bool mIsPressing;

    public void ResetCheKuCamera() =>
        PlaceOrbit(new Vector3(52.43082f, 1.479188f, 91.174f), new Vector3(8.6998f, -150.2522f, 0), spin: 0);

    public void ResetCreateRoleCamera() =>
        PlaceOrbit(new Vector3(46.97797f, 2.145202f, 93.27386f), new Vector3(12.29864f, -168.3277f, 0), mSpeedRotSelf);

    public void AddCameraRotX(float delta)
    {
        mCameraRot.X += delta;
        mLastSpeedX = delta / mSpeedScale;
    }

    public void AddCameraRotY(float delta)
    {
        mCameraRot.Y += delta;
        mLastSpeedY = delta / mSpeedScale;
    }

    /// <summary>A finger on the view stops its spin.</summary>
    public void SetCameraPressing(bool isPressing)
    {
        mIsPressing = isPressing;
        if (isPressing) mLastSpeedX = mLastSpeedY = 0;
    }

    /// <summary>One frame of inertia. A fling slows down to a gentle spin, which never ends by itself.</summary>
    public void UpdateRotByGuanXing()
    {
        if (MathF.Abs(mLastSpeedX) < RestingYawSpeed && MathF.Abs(mLastSpeedY) < RestingPitchSpeed) return;

        // A drag of 2 degrees leaves a speed of 1, and each frame divides it by 1.03: 0.97, 0.94
        // and so on down to 0.05.
        if (mLastSpeedX > mSpeedRotSelf) Orbit(mLastSpeedX /= mXInertiaSpeed);
        if (MathF.Abs(mLastSpeedX) <= mSpeedRotSelf) Orbit(mLastSpeedX >= 0 ? mSpeedRotSelf : -mSpeedRotSelf);
        if (mLastSpeedX < -mSpeedRotSelf) Orbit(mLastSpeedX /= mXInertiaSpeed);
    }

    /// <summary>Does nothing; scripts may call it.</summary>
    public void SetTimeNoOnePlayCamera() { }

    private void PlaceOrbit(Vector3 position, Vector3 angles, float spin)
    {
        (mCurCheKuCamRotY, mLastSpeedX) = (0, spin);
        (mCameraParent.LocalPosition, mCameraParent.LocalEulerAngles) = (position, angles);
        FindOrbitCentre();
    }

    private void FindOrbitCentre() => mTargetRotPos = Scenes.Find(OrbitCentreName)?.Position ?? mTargetRotPos;

    private void Orbit(float yaw) => mCameraParent.RotateAround(mTargetRotPos, Vectors.Up, yaw);

    private void _UpdateCheKu()
    {
        // A centre near the origin counts as not found yet, so the search repeats until the scene
        // has the object.
        if (mTargetRotPos.Near(Vector3.Zero)) FindOrbitCentre();
        if (mCameraRot == Vector2.Zero)
        {
            if (!mIsPressing) UpdateRotByGuanXing();
            return;
        }

        if (mCameraRot.X != 0) Orbit(mCameraRot.X);
        // Keeps the total pitch since PlaceOrbit within -10 to 15. At a total of 12, a drag of 5
        // is clamped to between -22 and 3, so 3 is applied and the total becomes 15.
        float pitch = Maths.Clamp(mCameraRot.Y, -mLimitCamRotUp - mCurCheKuCamRotY, mLimitCamRotDown - mCurCheKuCamRotY);
        mCameraParent.RotateAround(mTargetRotPos, mCameraXObj.Right, pitch);
        mCurCheKuCamRotY += pitch;
        mCameraRot = Vector2.Zero;
    }
}
