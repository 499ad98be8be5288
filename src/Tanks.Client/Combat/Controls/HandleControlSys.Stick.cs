namespace Tanks.Client.Combat;

// Driving. The stick's x is to the right and its y up the screen.
public sealed partial class HandleControlSys
{
    /// <summary>Beyond this distance from its rest, in the interface camera's world, the knob snaps to a near axis.</summary>
    private const double cStickCtrlAndParentDisLimit = 0.08;

    private const float cStickCtrlAndParentAngleLimit = 15;
    private const float HeldStrength = 0.000001f;
    private const float GuideNoticesStrength = 0.001f;
    private const float HeadingEpsilon = 0.000001f;

    public float GetStickStrength() => PropFightStickMono?.GetStickStrength() ?? 0;

    public float GetStickBtnDistance() => PropFightStickMono?.ControlBtnDistance() ?? 0;

    public void SetCanNotStickDir(uint canNotDir) => PropFightStickMono?.SetNotCtrlStickDir(canNotDir);

    private static Vector2 _CalRealStickMoveValue(ControlStickMono stick)
    {
        var direction = stick.GetStickDir();
        if (stick.GetCtrlAndParentDis() <= cStickCtrlAndParentDisLimit) return direction;

        var knob = stick.GetCtrlAndParentDir();
        return IsNear(Vectors.Up) ? direction with { X = 0 } : IsNear(Vectors.Right) ? direction with { Y = 0 } : direction;

        bool IsNear(Vector3 axis) =>
            MathF.Min(Vectors.Angle(knob, axis), Vectors.Angle(knob, -axis)) < cStickCtrlAndParentAngleLimit;
    }

    /// <summary>The turn that brings the hull's front, or its rear if that is nearer, on to the stick's direction.</summary>
    private static (float Turn, bool Reverse) _CalStickRotAndTankRotDelta(Vector2 direction, Vector3 hullForward)
    {
        if (direction == Vector2.Zero) return (0, false);

        var (forward, right) = (hullForward.Flat(), CameraSys.Instance.PropCamParentTF.Right.Flat());
        float fromRight = Vectors.Angle(right, forward);
        float headingAngle = forward.Z * right.X - forward.X * right.Z > HeadingEpsilon ? fromRight : 360 - fromRight;
        var (sin, cos) = MathF.SinCos(headingAngle * Maths.Deg2Rad);

        float offHeading = Vectors.Angle(direction, new Vector2(cos, sin));
        bool reverse = offHeading > 90;
        int side = MathF.Sign(direction.X * sin - direction.Y * cos);
        return (side * (reverse ? offHeading - 180 : offHeading), reverse);
    }

    private void UpdateStick(cAvatar tank, CoreTankData stats)
    {
        if (PropFightStickMono is not { } stick || PropCurStickMode == EStickCtrlMode.eStickMode_None) return;
        if (IsGuided && stick.GetStickStrength() > GuideNoticesStrength) UIUserGuideSystem.Instance.OnStick_Move();
        if (!tank.IsCreate()) return;

        float strength = stick.GetStickStrength();
        CameraSys.Instance.PropIsSelfCtrlStick = strength >= HeldStrength;

        var direction = _CalRealStickMoveValue(stick);
        float fullTurn = stats.PropCheShenRotSpeed * Time.Delta * strength;
        var (turn, reverse) = PropCurStickMode == EStickCtrlMode.eStickMode_One
            ? _UpdateStickMove_One(tank, direction, fullTurn)
            : _UpdateStickMove_Two(direction, fullTurn);

        bool turned = turn != 0 && tank.RotateAvatar(turn, null);
        tank.SelfStartMove((reverse ? -stats.PropMaxBackSpeed : stats.PropMaxForwardSpeed) * strength);
        if (turned) _RotPaoGuanToOther(tank, -turn);
    }

    private static (float Turn, bool Reverse) _UpdateStickMove_One(cAvatar tank, Vector2 direction, float fullTurn)
    {
        var (wanted, reverse) = _CalStickRotAndTankRotDelta(direction, tank.PropTrans!.Forward);
        return (Maths.Clamp(wanted, -fullTurn, fullTurn), reverse);
    }

    /// <summary>Reversing mirrors the turn, as in a car. A stick pushed straight to the side reverses.</summary>
    private (float Turn, bool Reverse) _UpdateStickMove_Two(Vector2 direction, float fullTurn)
    {
        float turn = MathF.Sign(direction.X) * fullTurn;
        return (direction.Y < 0 && !PropIsStickBackNormal ? -turn : turn, direction.Y <= 0);
    }

    /// <summary>Turns the turret against the hull, so that the gun keeps its direction in the world.</summary>
    private void _RotPaoGuanToOther(cAvatar tank, float angle) => tank.RotatePaoGunHorAngle(CalPaoGuanHorRotLimit(angle));
}
