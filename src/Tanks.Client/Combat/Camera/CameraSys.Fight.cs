namespace Tanks.Client.Combat;

// The battle view: it follows the tank, casts the aim ray, and makes the turret and the gun follow that. Angles are degrees.
public sealed partial class CameraSys
{
    /// <summary>The aim ray starts this far ahead of the camera, so that what stands behind the tank is not aimed at.</summary>
    private const float cScreenRayToRealDis = 11;

    private const float AimRayLength = 1000;
    private const float mCamSmoothTime = 0.15f;
    private const float YawTolerance = 0.1f;
    private const float GunPitchTolerance = 0.2f;

    /// <summary>A gun that is at least this far off the aim counts as still turning.</summary>
    private const float StillTurningAngle = 1.5f;

    private const float SideEpsilon = 1e-6f;

    private const float PushInRayLength = 200;
    private const float mCamHitPosSmoothTime = 0.05f;
    private const float ClosestPushIn = 1.5f;
    private const float PushInRestDistance = 0.05f;

    /// <summary>From right on the ground, the camera would see through it.</summary>
    private const float GroundClearance = 0.4f;

    /// <summary>In place of a screen point: the aim ray has yet to be laid through the crosshair.</summary>
    private static readonly Vector3 sDefaultWorldAimUIPos = new(10000);

    private Vector3 mCamToUIAimScreenPos = sDefaultWorldAimUIPos;
    private Vector3 mRealOriginRayPos;
    private Vector3 mCamPosVelocity;
    private Vector3 mCamHitPosVelocity;
    private float mHorPaoTaiRotSpeed = 30;
    private float mVerPaoTaiRotSpeed = 10;
    private bool mIsHorRotToCamAiming;
    private bool mIsVerRotToCamAiming;

    /// <summary>Where the aim ray meets the scene; the origin if it meets nothing.</summary>
    public Vector3 PropMainCamAimWorldPos { get; private set; }

    /// <summary>The character whose tank the aim ray meets.</summary>
    public gsCharacter? PropCameraAimChar { get; private set; }

    /// <summary>Positive when the gun points to the right of the aim.</summary>
    public float PropHorPaoGuanAndCamAngle { get; private set; }

    /// <summary>Positive when the gun points above the aim.</summary>
    public float PropVerPaoGuanAndCamAngle { get; private set; }

    public bool PropIsRotToCamAim => mIsHorRotToCamAiming || mIsVerRotToCamAiming;

    /// <summary>The driving stick is held, so the hull is not the camera's to turn.</summary>
    public bool PropIsSelfCtrlStick { get; set; }

    /// <summary>Positive when <paramref name="b"/> lies to the left of <paramref name="a"/>, seen from above.</summary>
    private static float Leftward(Vector3 a, Vector3 b) => a.X * b.Z - a.Z * b.X;

    private static gsCharacter? CharacterOf(Hit hit) =>
        cAvatar.GetTankAvatarByCollider(hit.Collider)?.PropLogicObj as gsCharacter;

    private void _UpdateFightNormal()
    {
        if (mCurDealAvatar is not { } tank || mCurDealAvatarDef is not { } parts || mCoreTankData is not { } stats) return;

        mHorPaoTaiRotSpeed = mVerPaoTaiRotSpeed = stats.PropPaoTaiRotSpeed;
        mCameraParent.Position =
            Vectors.SmoothDamp(mCameraParent.Position, parts.mLogicPaoTaTF.Position, ref mCamPosVelocity, mCamSmoothTime);
        ApplyViewInput();
        _UpdateMainAimToWorldPos();
        _UpdatePaoGuanAutoFollowCamera(tank, parts.mLogicUpDownTF, stats);
    }

    /// <summary>The ray node hangs above the push-in and the shake, so neither moves the aim.</summary>
    private void _ResetUIMainAimToRay()
    {
        var controls = UIControlMainSystem.Instance;
        if (!controls.IsOpen) return;

        mCamToUIAimScreenPos = controls.GetMainAimToScreenPos();
        var (ray, eye) = (mMainCamera.ScreenToRay(mCamToUIAimScreenPos), mMainCamera.Node);

        // Relative to the camera, so that a push-in or a shake of this moment does not skew the aim for good.
        mCameraRayObj.LocalPosition = eye.InverseTransformPoint(ray.Origin);
        mCameraRayObj.LocalRotation = Rotations.Look(eye.InverseTransformDirection(ray.Direction));
    }

    private void _UpdateMainAimToWorldPos()
    {
        if (mCamToUIAimScreenPos == sDefaultWorldAimUIPos) _ResetUIMainAimToRay();

        var direction = mCameraRayObj.Forward;
        mRealOriginRayPos = mCameraRayObj.Position + direction * cScreenRayToRealDis;
        if (Physics.Raycast(mRealOriginRayPos, direction, out var hit, AimRayLength, LayerHelper.BulletColLayer))
        {
            (PropMainCamAimWorldPos, PropCameraAimChar) = (hit.Point, CharacterOf(hit));
            return;
        }

        (PropMainCamAimWorldPos, PropCameraAimChar) = (Vector3.Zero, null);
        LoggerHelper.Debug("从射线发出点投向场景未检测到碰撞点，请检查！");
    }

    private void _UpdatePaoGuanAutoFollowCamera(cAvatar tank, SceneObject gunPivot, CoreTankData stats)
    {
        var gun = gunPivot.Forward.Normalized();
        var aim = (PropMainCamAimWorldPos - gunPivot.Position).Normalized();
        _HorizontalFollowCamera(tank, gun, aim, stats.PropCheShenRotSpeed);
        _VerticalFollowCamera(tank, gun, aim);
    }

    private void _HorizontalFollowCamera(cAvatar tank, Vector3 gun, Vector3 aim, float hullSpeed)
    {
        float gap = Vectors.Angle(gun.Flat(), aim.Flat());
        mIsHorRotToCamAiming = gap >= StillTurningAngle;
        if (gap < YawTolerance)
        {
            PropHorPaoGuanAndCamAngle = 0;
            return;
        }

        bool toLeft = Leftward(gun, aim) > SideEpsilon;
        float sign = toLeft ? -1 : 1;
        PropHorPaoGuanAndCamAngle = -sign * gap;

        var limit = toLeft ? EPaoGuanHorState.eHorState_LeftMax : EPaoGuanHorState.eHorState_RightMax;
        if (HandleControlSys.Instance.PropHorRotState != limit)
            tank.RotatePaoGunHorAngle(sign * MathF.Min(toLeft ? gap : gap - YawTolerance, mHorPaoTaiRotSpeed * Time.Delta));
        else if (!PropIsSelfCtrlStick)
            tank.RotateAvatar(sign * MathF.Min(gap, hullSpeed * Time.Delta), null);
    }

    private void _VerticalFollowCamera(cAvatar tank, Vector3 gun, Vector3 aim)
    {
        float gap = Vectors.Angle(gun, gun with { Y = aim.Y });
        if (gap <= GunPitchTolerance)
        {
            (PropVerPaoGuanAndCamAngle, mIsVerRotToCamAiming) = (0, false);
            return;
        }

        float sign = gun.Y > aim.Y ? -1 : 1;
        PropVerPaoGuanAndCamAngle = -sign * gap;
        bool moved = tank.AddGunVerAngle(sign * MathF.Min(gap - GunPitchTolerance, mVerPaoTaiRotSpeed * Time.Delta));
        mIsVerRotToCamAiming = moved && gap >= StillTurningAngle;
    }

    private void _UpdateTankHitCamMove()
    {
        if (_CalCurCameraHitTargetPos() is { } target) _HitPosUpdate(target);
    }

    /// <summary>Where the camera belongs: at the first thing between the tank and its usual place.</summary>
    private Vector3? _CalCurCameraHitTargetPos()
    {
        var usualPlace = mCameraDisObj.Position;
        var ray = new Ray(mRealOriginRayPos, usualPlace - mRealOriginRayPos);
        if (!Physics.Raycast(ray, out var hit, PushInRayLength, LayerHelper.CamHitOtherColLayer)) return null;
        if (hit.Node.Tag == LayerHelper.cTagCameraDis) return usualPlace;
        if (hit.Distance < ClosestPushIn) return mRealOriginRayPos;
        return hit.Node.Layer == LayerHelper.TerrainLayer ? hit.Point + Vectors.Up * GroundClearance : hit.Point;
    }

    private void _HitPosUpdate(Vector3 target)
    {
        var place = mCameraPosObj.Position;
        if (place.Near(target)) return;
        if (Vector3.Distance(target, mCameraDisObj.Position) <= PushInRestDistance)
            mCameraPosObj.LocalPosition = Vector3.Zero;
        else
            mCameraPosObj.Position = Vectors.SmoothDamp(place, target, ref mCamHitPosVelocity, mCamHitPosSmoothTime);
    }
}
