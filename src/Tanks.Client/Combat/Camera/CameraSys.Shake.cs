namespace Tanks.Client.Combat;

// One shake plays at a time, as the local pose of the camera itself.
public sealed partial class CameraSys
{
    private CameraShakeData? mCurShakeData;
    private Camera? mCurUseShakeCam;

    public void SetShakeCamera(Camera? camera)
    {
        SteadyShakeCamera();
        mCurUseShakeCam = camera;
    }

    /// <summary>Offers a shake that comes from a point of the world. It gives way to a running shake of a higher level.</summary>
    public void SetCameraShakeData(CameraShakeData? shake, Vector3 source)
    {
        if (shake is null || mCurCamState != eCameraState.eCamState_FightNormal) return;
        _SetShakeDataStren(shake, source);
        if (mCurShakeData is null || shake.mShakeLevel >= mCurShakeData.mShakeLevel) mCurShakeData = shake;
    }

    public void UpdateCameraShake()
    {
        if (mCurShakeData is null || !mCurUseShakeCam.IsAlive()) return;
        if (mCurShakeData.GetPosAndRotShake(Time.Delta, out var position, out var angles))
        {
            StopCameraShake();
            return;
        }

        if (!position.Near(Vector3.Zero)) mCurUseShakeCam.Node.LocalPosition = position;
        if (!angles.Near(Vector3.Zero)) mCurUseShakeCam.Node.LocalEulerAngles = angles;
    }

    public void StopCameraShake()
    {
        if (mCurShakeData is null) return;
        SteadyShakeCamera();
        mCurShakeData = null;
    }

    private static void _SetShakeDataStren(CameraShakeData shake, Vector3 source)
    {
        if (Player.GetInterface().PropGameObj.OrNull() is not { } tank) return;
        float distance = Vector3.Distance(tank.Position, source);
        shake.Strength = distance >= shake.mShakeDisMax ? 0
            : distance > shake.mShakeDisMin ? 1 - distance / shake.mShakeDisMax
            : 1;
    }

    private void SteadyShakeCamera() => mCurUseShakeCam.OrNull()?.Node.ResetLocalPose();
}
