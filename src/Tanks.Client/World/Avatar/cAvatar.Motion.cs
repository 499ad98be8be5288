namespace Tanks.Client.World;

// The avatar's step, and how a remote tank follows the server. Speeds are world units a second, negative in reverse.
public partial class cAvatar
{
    private const float MetresPerSecondToKmh = 3.6f;
    private const float YawTolerance = 0.1f;
    private const float YawEaseRate = 3;
    private const float RemoteSpeedEasePerFrame = 0.05f;
    private const float HiddenJumpDistance = 0.5f;
    private const float NoDestinationSquared = 1e-10f;

    private Vector2 mServerCurPos;
    private Vector2 mServerDesPos;
    private Vector3 mCurPos;
    private Vector3 mCurDesPos;
    private Vector3 mCurMovement;
    private float mTankDesDir;
    private float mCurMoveSpeed;
    private float mDesMoveSpeed;

    public override void Run(long elapsed)
    {
        mServerCurPos = ToServer(mCurPos);
        if (!IsCreate()) return;

        var root = mAvatarGameObj;
        mAvatarDef.Run();
        _UpdateLogicTransData();
        _UpdateCollectCollideAvatar();
        if (!mIsMainAvatar) _UpdateTankMove(root, mCoreTankData);
        if (IsVisibleAvatar()) _UpdateQuaterRotation(root);
        _UpdateTankAnimationMoveDir(root, mTankAnimCtrl);
        _UpdateTankAnimationRotDir(mTankAnimCtrl);
        mAvatarDef.UpdateWalkRotateRun(mCurMoveSpeed);
        mCurPos = root.Position;
    }

    public override Vector2 GetPos() => mServerCurPos;

    public Vector2 GetDes() => mServerDesPos;

    public void SetDes(Vector2 pt)
    {
        mServerDesPos = pt;
        mCurDesPos = ToWorld(pt);
    }

    /// <summary>Places the tank with nowhere further to go. Its speeds stay.</summary>
    public bool Stop(Vector2 pt)
    {
        SetPos(pt);
        SetDes(pt);
        return true;
    }

    public void StopMove() => mLastMoveSpeed = mCurMoveSpeed = mDesMoveSpeed = 0;

    public void ResetAvatarData() => mServerDesPos = mServerCurPos;

    /// <summary>Takes a server move. The speed is in hundredths.</summary>
    public bool MoveToDesByDesSpeed(Vector2 pt, ESpeedMode mode, int speed)
    {
        SetDes(pt);
        if (pt != GetPos()) _SetMoveSpeedAvatar(mode, speed * cAvatarDef.S2CFloatTrans);
        return true;
    }

    /// <summary>The hull's yaw in hundredths of a degree.</summary>
    public override int GetDir() => cAvatarDef.ToWire(GetDirAvatar());

    /// <summary>The hull's yaw in degrees; until the model is built, the yaw that it will be built with.</summary>
    public float GetDirAvatar() => IsCreate() ? mAvatarGameObj.LocalEulerAngles.Y : mTankDesDir;

    public void SetAvatarDesDir(int dir) => mTankDesDir = dir * cAvatarDef.S2CFloatTrans;

    public void SetAvatarDirImm(int dir)
    {
        SetAvatarDesDir(dir);
        _SetAvatarRotAngle(mTankDesDir);
    }

    public float GetMoveSpeedAvatar() => mCurMoveSpeed;

    public float GetDesMoveSpeedAvatar() => mDesMoveSpeed;

    public bool IsMoving() => mCurMoveSpeed != 0;

    /// <summary>True on the destination, and without one (the origin stands for none).</summary>
    public bool IsReachDesAvatar() => mCurDesPos.LengthSquared() < NoDestinationSquared
        || (MathF.Abs(mCurDesPos.X - mCurPos.X) <= CUtility.HALF_GRID_WIDTH
            && MathF.Abs(mCurDesPos.Z - mCurPos.Z) <= CUtility.HALF_GRID_HEIGHT);

    /// <summary>The speedometer's reading in km/h.</summary>
    public float RealSpeed() => mCoreTankData is { } stats
        ? Maths.Clamp(mCurMoveSpeed, -stats.PropMaxBackSpeed, stats.PropMaxForwardSpeed) * MetresPerSecondToKmh
        : 0;

    private void _SetMoveSpeedAvatar(ESpeedMode mode, float speed)
    {
        switch (mode)
        {
            case ESpeedMode.eSpeedMode_CharForward: mDesMoveSpeed = speed; break;
            case ESpeedMode.eSpeedMode_CharBack: mDesMoveSpeed = -speed; break;
            case ESpeedMode.eSpeedMode_NpcForward: mCurMoveSpeed = mDesMoveSpeed = speed; break;
            case ESpeedMode.eSpeedMode_NpcBack: mCurMoveSpeed = mDesMoveSpeed = -speed; break;
        }
    }

    private void _UpdateTankMove(SceneObject root, CoreTankData stats)
    {
        bool isVisible = IsVisibleAvatar();
        float? turned = TurnTowardsServerYaw(root.EulerAngles.Y, isVisible);

        if (!IsReachDesAvatar())
        {
            var remaining = (mCurDesPos - root.Position).Flat();
            bool canJump = !isVisible && remaining.LengthSquared() < HiddenJumpDistance * HiddenJumpDistance;
            if (canJump) _RealSimpleMove(root, remaining);
            else _OtherCharMove(root, stats, remaining);
        }
        else if (mCurMoveSpeed != 0)
        {
            _UpdateMoveSpeed(stats, 0);
        }

        // Turned once it has moved, so that the ground sample on the way does not place the tank's boxes in the tree at a
        // pose that they are about to leave.
        if (turned is { } yaw) _SetAvatarRotAngle(yaw);
        _UpdatePaoGunRot(stats.PropPaoTaiRotSpeed * Time.Delta);
    }

    /// <summary>The hull's new yaw, or null when it keeps the one it has.</summary>
    private float? TurnTowardsServerYaw(float yaw, bool isVisible)
    {
        if (MathF.Abs(yaw - mTankDesDir) <= YawTolerance)
        {
            if (isVisible && (mCurMoveSpeed == 0 || mDesMoveSpeed == 0)) mAvatarDef?.StopWalkRotate();
            return null;
        }

        if (isVisible)
        {
            float eased = Maths.LerpAngle(yaw, mTankDesDir, YawEaseRate * Time.Delta);
            return float.IsNaN(eased) ? null : eased;
        }

        mAvatarDef?.StopWalkRotate();
        return mTankDesDir;
    }

    private void _OtherCharMove(SceneObject root, CoreTankData stats, Vector3 remaining)
    {
        _UpdateOtherMoveSpeed(stats);
        var step = remaining.Normalized() * (MathF.Abs(mCurMoveSpeed) * Time.Delta);
        bool fallsShort = Vector3.Dot(remaining - step, remaining) > 0;
        mCurMovement = fallsShort ? step : remaining;
        _RealSimpleMove(root, mCurMovement);
    }

    private void _UpdateOtherMoveSpeed(CoreTankData stats)
    {
        if (mDesMoveSpeed == 0)
        {
            if (mCurMoveSpeed == 0) return;

            // Told to stop, but still short of where: cruise on until it is time to brake.
            float acceleration = stats.PropStartAddSpeed;
            float distance = (mCurDesPos - mCurPos).Flat().Length();
            if (distance - BrakingDistance(MathF.Abs(mCurMoveSpeed), acceleration) > CUtility.HALF_GRID_WIDTH)
            {
                mCurMoveSpeed = Maths.Lerp(mCurMoveSpeed, stats.PropMaxBackSpeed, acceleration * Time.SmoothDelta);
                return;
            }
        }

        mCurMoveSpeed = Maths.Lerp(mCurMoveSpeed, mDesMoveSpeed, RemoteSpeedEasePerFrame);
    }

    private static float BrakingDistance(float speed, float acceleration)
    {
        float time = speed / (1000 * acceleration);
        return MathF.Abs(0.5f * acceleration * acceleration * time + acceleration * speed);
    }
}
