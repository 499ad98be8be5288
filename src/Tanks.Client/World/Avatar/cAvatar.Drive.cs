namespace Tanks.Client.World;

// The local player's tank, which the controls drive directly.
public partial class cAvatar
{
    private const float SpeedTolerance = 0.05f;

    /// <summary>A coasting tank keeps this share of its speed after <see cref="CoastSeconds"/>.</summary>
    private const float CoastRemainder = 0.01f;
    private const float CoastSeconds = 1.5f;

    /// <summary>Below this speed a tank that is changing direction has stopped.</summary>
    private const float GearChangeSpeed = 0.5f;

    private const float GrazingTurnRatio = 0.8f;

    private float mCollideSpdRatio = 1;

    /// <summary>Drives for one frame towards a target speed: negative in reverse, 0 with the stick released.</summary>
    public void SelfStartMove(float targetSpeed)
    {
        if (!IsCreate()) return;
        if (mCurMoveSpeed != targetSpeed) _UpdateMoveSpeed(mCoreTankData, targetSpeed);
        if (mCurMoveSpeed == 0) return;

        var root = mAvatarGameObj;
        mCurMovement = (root.Forward * Time.Delta * mCurMoveSpeed).Flat();
        if (!_IsCanMoveByBoder(root.Position + mCurMovement))
        {
            mCurMoveSpeed = mDesMoveSpeed = 0;
            return;
        }

        var pushMovement = mCurMovement * mCollideSpdRatio;
        switch (_CalMoveByCollide(pushMovement, this, out var pushed))
        {
            case ETankCollideFlag.eNone:
                _RealSimpleMove(root, mCurMovement);
                break;
            case ETankCollideFlag.eCMove:
                SlowDownToPush(mCoreTankData);
                mCurMovement = pushMovement;
                _RealSimpleMove(root, pushMovement);
                pushed?._DealBeCollide();
                break;
        }
    }

    /// <summary>
    /// Turns the hull by some degrees, by its own power or pushed by <paramref name="sender"/>. False when it cannot.
    /// </summary>
    public bool RotateAvatar(float delta, cAvatar? sender)
    {
        if (delta == 0) return true;
        if (!IsCreate()) return false;

        var verdict = _CalRotateByCollide(delta, sender ?? this, out var pushed);
        if (verdict == ETankCollideFlag.eTankObstable) return false;

        mTankDesDir = mAvatarGameObj.EulerAngles.Y + delta * (verdict == ETankCollideFlag.eNone ? 1 : GrazingTurnRatio);
        _SetAvatarRotAngle(mTankDesDir);
        if (verdict == ETankCollideFlag.eCMove) pushed?._DealBeCollide();
        return true;
    }

    private static bool _IsCanMoveByBoder(Vector3 target) =>
        target.X > 0 && target.X < MainSceneSys.Instance.GetWidth()
        && -target.Z > 0 && -target.Z < MainSceneSys.Instance.GetHeight();

    /// <summary>Ramming at speed gives the push a surge, which then wears off.</summary>
    private void SlowDownToPush(CoreTankData stats)
    {
        float speed = MathF.Abs(mCurMoveSpeed);
        if (speed > stats.PropCollideMoveSpdRatio)
            mCollideSpdRatio = speed / stats.PropMaxForwardSpeed * 2;
        else if (mCollideSpdRatio > 1)
            mCollideSpdRatio = Maths.Lerp(mCollideSpdRatio, 1, Time.Delta * CoreTankData.sCollideSlowDownRatio);

        mCurMoveSpeed = Maths.Clamp(mCurMoveSpeed, -CoreTankData.sCollideMaxMoveSpd, CoreTankData.sCollideMaxMoveSpd);
    }

    private void _UpdateMoveSpeed(CoreTankData stats, float target)
    {
        mDesMoveSpeed = target;
        if (MathF.Abs(target - mCurMoveSpeed) <= SpeedTolerance)
        {
            mCurMoveSpeed = target;
        }
        else if (target != 0 && target * mCurMoveSpeed >= 0)
        {
            // A lower target in the same direction is taken at once.
            float gain = stats.PropStartAddSpeed * Time.SmoothDelta;
            mCurMoveSpeed = target > 0 ? MathF.Min(mCurMoveSpeed + gain, target) : MathF.Max(mCurMoveSpeed - gain, target);
        }
        else
        {
            float kept = MathF.Pow(CoastRemainder, Time.SmoothDelta / CoastSeconds);
            mCurMoveSpeed = Maths.Lerp(mCurMoveSpeed, 0, 1 - kept);
            if (target != 0 && MathF.Abs(mCurMoveSpeed) < GearChangeSpeed) mCurMoveSpeed = 0;
        }
    }
}
