/*
 * Builds the camera rig in SysInitial and then moves it from SysUpdate, by the current state.
 * SetCurCameraState does the work of entering a state, and SetCurDealAvatar chooses the tank whose
 * pose the battle and death views start from. View input is collected in mCameraCtrlRot and spent
 * by ApplyViewInput. The rig's nodes are null before SysInitial, so methods that move them must
 * wait for it; IsHasCameraSys tells when.
 */
using System.Collections;

namespace Tanks.Client.Combat;

/// <summary>
/// The player's view: a chain of nodes around the main camera, driven by the camera state. From the outside in, the root holds
/// the pivot and the yaw, the next node the pitch and the look height, the next the distance, the last the push-in at obstacles.
/// </summary>
public sealed partial class CameraSys : GameSystem<CameraSys>
{
    private const float mDefaultCamFOV = 45;
    private const float mCameraFarFlip = 3000;
    private const float mLayerCullFlip = 400;
    private const float BreakablesCullDistance = 200;
    private const int LayerCount = 32;
    private const float DistanceBoxSize = 0.1f;

    /// <summary>Degrees above and below the horizon.</summary>
    private const float DeathLookPitchLimit = 10;

    /// <summary>
    /// 13.2 behind the look point, which mCamDefaultLookHeight puts 2.5 above the pivot.
    /// </summary>
    private static readonly Vector3 mCamDefaultPos = new(0, 0, -13.2f);
    private static readonly Vector3 mCamDefaultRot = Vector3.Zero;
    private static readonly Vector3 mCamDefaultLookHeight = new(0, 2.5f, 0);

    private bool mIsHasInit;
    private eCameraState mCurCamState;
    private cAvatar? mCurDealAvatar;
    private Texture? mRenderTex;

    /// <summary>This frame's view input in degrees: x is yaw and y is pitch.</summary>
    private Vector2 mCameraCtrlRot;

    private SceneObject mCameraParent = null!;
    private SceneObject mCameraXObj = null!;
    private SceneObject mCameraDisObj = null!;
    private SceneObject mCameraPosObj = null!;
    private SceneObject mCameraRayObj = null!;
    private Camera mMainCamera = null!;
    private GrayCamera? mGrayCam;

    /// <summary>Null until the system is initialised.</summary>
    public Camera? PropMainCam => mMainCamera;

    /// <summary>The root of the rig. In battle its forward is the direction of the view without the pitch.</summary>
    public SceneObject PropCamParentTF => mCameraParent;

    // Both are looked up each time, as a tank may be rebuilt while it is followed.
    private cAvatarDef? mCurDealAvatarDef => mCurDealAvatar?.GetAvatarDef().OrNull();

    private CoreTankData? mCoreTankData => (mCurDealAvatar?.PropLogicObj as gsNpc)?.PropTankData;

    public override void SysInitial()
    {
        base.SysInitial();
        _InitCameraObj();
        // Set last: if the start scene has no main camera, _InitCameraObj throws and
        // IsHasCameraSys stays false.
        mIsHasInit = true;
    }

    public override void AddAllEvents()
    {
        base.AddAllEvents();
        EventDispatcher.AddEventListener(ESysEvent.ET_ParamChanged, _ParamChanged);
        EventDispatcher.AddEventListener(ESysEvent.TableLoaded, _TableLoadFinish);
    }

    /// <summary>
    /// Must mirror AddAllEvents, or the dispatcher would go on calling a handler after the system
    /// has let go of its events.
    /// </summary>
    public override void RemoveAllEvents()
    {
        base.RemoveAllEvents();
        EventDispatcher.RemoveEventListener(ESysEvent.ET_ParamChanged, _ParamChanged);
        EventDispatcher.RemoveEventListener(ESysEvent.TableLoaded, _TableLoadFinish);
    }

    public override void SysUpdate()
    {
        base.SysUpdate();
        // States without a case, such as eCamState_None, leave the rig where it is.
        switch (mCurCamState)
        {
            case eCameraState.eCamState_CheKu or eCameraState.eCamState_CreateRole:
                _UpdateCheKu();
                break;
            case eCameraState.eCamState_FightNormal:
                _UpdateAutoAimTarget();
                _UpdateFightNormal();
                UpdateCameraShake();
                _UpdateTankHitCamMove();
                break;
            case eCameraState.eCamState_DieLook:
                _UpdateDieLook();
                break;
        }
    }

    public override void ClearSysData()
    {
        base.ClearSysData();
        // Dropping the tank as well lets the next SetCurDealAvatar place the battle view even if
        // it gets the same tank again.
        ResetCamera(true);
    }

    public bool IsHasCameraSys() => mIsHasInit;

    public eCameraState GetCurCameraState() => mCurCamState;

    public void SetCurCameraState(eCameraState state)
    {
        // SysUpdate runs the shake only in battle, so its offset would otherwise freeze into the
        // next view. mCameraPosObj holds the push-in at obstacles and is cleared for the same
        // reason.
        if (state != eCameraState.eCamState_FightNormal)
        {
            StopCameraShake();
            mCameraPosObj.LocalPosition = Vector3.Zero;
        }

        switch (state)
        {
            case eCameraState.eCamState_FightNormal:
                HandleControlSys.Instance.PropCtrlType = NewGuideSystem.Instance.PropIsInGuideScene
                    ? EControlType.eControlType_NewGuide
                    : EControlType.eControlType_NormalFight;
                break;
            case eCameraState.eCamState_CheKu:
                NormalScreen();
                ResetCheKuCamera();
                break;
            case eCameraState.eCamState_CreateRole:
                NormalScreen();
                ResetCreateRoleCamera();
                break;
            case eCameraState.eCamState_DieLook:
                // The rig is not placed anew here, so the death view goes on from the pose it
                // finds.
                HandleControlSys.Instance.PropCtrlType = EControlType.eControlType_DieLook;
                break;
        }
        // Stored last, so code called above still reads the old state from GetCurCameraState.
        // Setting the same state again repeats its entry work, such as putting the garage orbit
        // back.
        mCurCamState = state;
    }

    public cAvatar? GetCurDealAvatar() => mCurDealAvatar;

    /// <summary>Follows a tank, or none. The view jumps to a tank that it was not following yet.</summary>
    public void SetCurDealAvatar(cAvatar? avatar)
    {
        // A repeated call must not throw away the player's view; ResetCamNormalData is the way to
        // place it again for the same tank.
        if (avatar == mCurDealAvatar) return;
        mCurDealAvatar = avatar;
        if (mCurCamState == eCameraState.eCamState_FightNormal) _InitCamNormalByTankData();
        else if (mCurCamState == eCameraState.eCamState_DieLook) _InitCamDieLookByTankData();
    }

    public void ResetCamNormalData() => _InitCamNormalByTankData();

    public void InitCamHorRot(float yaw) => mCameraParent.LocalEulerAngles = mCameraParent.LocalEulerAngles with { Y = yaw };

    /// <summary>Puts the view behind the followed tank, level and facing a given way.</summary>
    public void SetCamHorizontalAngle(float _angle, bool _resetCam)
    {
        // The tank is kept, as the next step takes the pivot from it. That step also copies the
        // tank's tilt, which the pure yaw below must then overwrite, so the order matters.
        if (_resetCam) ResetCamera(false);
        _InitCamNormalByTankData();
        mCameraParent.LocalEulerAngles = new Vector3(0, _angle, 0);
        if (mCurDealAvatar is not null) _ResetUIMainAimToRay();
    }

    /// <summary>Folds the whole rig into the world's origin. The state stays.</summary>
    public void ResetCamera(bool releaseCurAvatar)
    {
        foreach (var node in (ReadOnlySpan<SceneObject>)
            [mCameraParent, mCameraXObj, mCameraDisObj, mCameraPosObj, mCameraRayObj, mMainCamera.Node])
        {
            node.ResetLocalPose();
        }

        (mMainCamera.FieldOfView, mMainCamera.Far) = (mDefaultCamFOV, mCameraFarFlip);
        mMainCamera.Node.Active = true;
        // Input gathered before the reset must not turn the fresh view.
        mCameraCtrlRot = Vector2.Zero;
        if (releaseCurAvatar) mCurDealAvatar = null;
        mCurAutoAimChar = null;
        mCamToUIAimScreenPos = sDefaultWorldAimUIPos;
    }

    public void ChangeFightCameraRot_X(float deltaRotX) => mCameraCtrlRot.X += deltaRotX;

    /// <summary>Positive looks down.</summary>
    public void ChangeFightCameraRot_Y(float deltaRotY) => mCameraCtrlRot.Y += deltaRotY;

    /// <summary>The pitch, from 0 to 360.</summary>
    public float GetCurCamVertRotValue() => mCameraXObj.LocalEulerAngles.X;

    public Vector3 GetCurCamPos() => mMainCamera.IsAlive() ? mMainCamera.Node.Position : Vector3.Zero;

    public void SetMainCameraEnable(bool enable) => mMainCamera.OrNull()?.Enabled = enable;

    public void GrayScreen() => mGrayCam?.TurnToGray();

    public void NormalScreen() => mGrayCam?.TurnToTrueColor();

    /// <summary>Takes a picture of the screen at the end of this frame.</summary>
    public void CameraRender() => CGameRoot.Instance.StartCoroutineSys(TakeScreenshot());

    /// <summary>
    /// True while any picture is held, an old one too, so call ClearRenderTex before waiting for a
    /// new one. The picture comes only after CameraRender's frame has ended.
    /// </summary>
    public bool IsRenderTex() => mRenderTex is not null;

    public Texture? GetRenderTexure() => mRenderTex;

    public void ClearRenderTex() => mRenderTex = null;

    private IEnumerator TakeScreenshot()
    {
        yield return Wait.EndOfFrame;
        mRenderTex = Texture.FromScreen();
    }

    private void _InitCameraObj()
    {
        mCameraParent = new SceneObject("Camera") { KeepAcrossScenes = true };
        mCameraXObj = new SceneObject("CameraX", mCameraParent);
        mCameraDisObj = new SceneObject("CameraDis", mCameraXObj) { Tag = LayerHelper.cTagCameraDis };
        mCameraPosObj = new SceneObject("CameraPos", mCameraDisObj);
        // A sibling of mCameraPosObj, so the push-in there does not carry it along.
        mCameraRayObj = new SceneObject("CameraRayObj", mCameraDisObj);

        // The push-in ray ends on this box when nothing stands between the tank and the camera.
        mCameraDisObj.Add(new Body { Kinematic = true });
        mCameraDisObj.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(DistanceBoxSize) });

        mMainCamera = Camera.Main ?? throw new InvalidOperationException("The start scene has no main camera.");
        (mMainCamera.FieldOfView, mMainCamera.Far) = (mDefaultCamFOV, mCameraFarFlip);
        mMainCamera.LayerCullDistances = CullDistances();
        mMainCamera.Node.SetParent(mCameraPosObj);
        // Clears the pose kept from the start scene, which would offset every view. From here on
        // the shake writes this local pose, while the push-in has mCameraPosObj, so neither
        // overwrites the other.
        mMainCamera.Node.ResetLocalPose();

        mGrayCam = mMainCamera.Node.Get<GrayCamera>();
        SetShakeCamera(mMainCamera);
        MX_FX_SYSTEM.MainCamera = mMainCamera;
    }

    private static float[] CullDistances()
    {
        var distances = new float[LayerCount];
        // Layers not named below are drawn as far as the far plane. The index is the layer number,
        // so it must stay under LayerCount.
        Array.Fill(distances, mCameraFarFlip);
        distances[LayerHelper.BackgroundLayer] = mLayerCullFlip;
        distances[LayerHelper.SceneInitObjLayer] = BreakablesCullDistance;
        return distances;
    }

    /// <summary>
    /// The battle view is the death view's placement plus the default field of view, so a change to
    /// that placement moves both. Without a tank neither does anything.
    /// </summary>
    private void _InitCamNormalByTankData()
    {
        if (mCurDealAvatar is null) return;
        mMainCamera.FieldOfView = mDefaultCamFOV;
        _InitCamDieLookByTankData();
    }

    private void _InitCamDieLookByTankData()
    {
        if (mCurDealAvatar is null) return;
        mCameraParent.Position = mCurDealAvatar.GetAvatarPos();
        mCameraParent.Rotation = mCurDealAvatar.GetAvatarQuaernion();
        mCameraDisObj.LocalPosition = mCamDefaultPos;
        mCameraXObj.LocalEulerAngles = mCamDefaultRot;
        mCameraXObj.LocalPosition = mCamDefaultLookHeight;
    }

    private void _UpdateDieLook()
    {
        // While the tank has no parts to follow, the view holds its last pose.
        if (mCurDealAvatarDef is not { } wreck) return;
        // A turn of the camera itself would add to the pitch limited below.
        mMainCamera.Node.LocalRotation = Quaternion.Identity;
        mCameraParent.Position = wreck.mRealPaoTaiTF.Position;
        ApplyViewInput(DeathLookPitchLimit);
    }

    /// <summary>
    /// Yaw turns the root and pitch turns mCameraXObj, so each can change without disturbing the
    /// other. The default limit is infinite, which leaves the pitch free.
    /// </summary>
    private void ApplyViewInput(float pitchLimit = float.PositiveInfinity)
    {
        if (mCameraCtrlRot.X != 0) InitCamHorRot(mCameraParent.LocalEulerAngles.Y + mCameraCtrlRot.X);
        if (mCameraCtrlRot.Y != 0)
        {
            var angles = mCameraXObj.LocalEulerAngles;
            // Folds the angle into -180 to 180 so that the clamp works across the horizon. With a
            // limit of 10, a pitch of 355 and an input of -8 give 347, folded to -13 and clamped
            // to -10; unfolded, 347 would be clamped to 10.
            float pitch = Maths.DeltaAngle(0, angles.X + mCameraCtrlRot.Y);
            mCameraXObj.LocalEulerAngles = angles with { X = Maths.Clamp(pitch, -pitchLimit, pitchLimit) };
        }
        mCameraCtrlRot = Vector2.Zero;
    }
}
