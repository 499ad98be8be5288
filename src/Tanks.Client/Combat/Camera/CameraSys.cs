// SHELL: not filled yet
namespace Tanks.Client.Combat;

public sealed class CameraSys : GameSystem<CameraSys>
{
    private eCameraState mCurCamState;
    private cAvatar? mCurDealAvatar;

    public Camera? PropMainCam => Camera.Main;

    public gsCharacter? PropCurAutoAimChar => null;

    public eCameraState GetCurCameraState() => mCurCamState;

    public void SetCurCameraState(eCameraState state) => mCurCamState = state;

    public cAvatar? GetCurDealAvatar() => mCurDealAvatar;

    public void SetCurDealAvatar(cAvatar? avatar) => mCurDealAvatar = avatar;

    public void ResetCamera(bool releaseCurAvatar) { }

    public void InitCamHorRot(float yaw) { }

    public void SetCamHorizontalAngle(float _angle, bool _resetCam) { }

    public void SetMainCameraEnable(bool enable) { }

    public void GrayScreen() { }

    public void NormalScreen() { }
}
