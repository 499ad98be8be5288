/*
 * Sweeps a thin sphere along the barrel to find the aim point, the tank and the armour part under
 * the gun, and keeps them for the firing and target read-outs. It also eases the gun's crosshair
 * towards the barrel's direction, and widens or narrows the aim circle as the tank drives, turns
 * its gun or fires. The sweep has to run before whatever reads its results in a frame. The
 * circle's limits come from the tank's data, and while both are zero they count as not loaded.
 */
namespace Tanks.Client.Combat;

// What lies under the gun, the gun's crosshair and the aim circle around it. Sizes are units of the interface.
public sealed partial class UIControlMainSystem
{
    private const float cPaoGuanAimRadius = 0.2f;
    private const float AimDistance = 5000;

    /// <summary>How far the gun's crosshair is from the camera's when the gun is a right angle off.</summary>
    private const int cAimAngleRadius = 500;

    private const float mRealAimSmoothTime = 0.1f;

    /// <summary>Driving any faster opens the circle.</summary>
    private const float SteadySpeed = 1;

    /// <summary>The aim point; zero for none.</summary>
    private Vector3 mCurPaoGuanTarPos;

    /// <summary>
    /// Null when the gun meets scenery, nothing or the player's own tank; the aim point can still
    /// be set then.
    /// </summary>
    private cAvatar? mCurAimTargetAvatar;
    private eAttackPart mCurAimTargetPart;
    /// <summary>
    /// Carried from frame to frame by SmoothDamp, which needs its last speed to move the crosshair
    /// evenly.
    /// </summary>
    private Vector3 mRealAimVelocity;
    private int mMinAimDiameterValue;
    private int mMaxAimDiameterValue;
    private int mCurAimDiameterValue;

    private gsCharacter? mCurAimTargetChar => mCurAimTargetAvatar?.PropLogicObj as gsCharacter;

    private int mDeltaAimDiameter => mMaxAimDiameterValue - mMinAimDiameterValue;

    /// <summary>The screen point of the camera's crosshair.</summary>
    public Vector3 GetMainAimToScreenPos() => GetScreenPosByUIPos(View?.Widget_MainAim.Node.LocalPosition ?? Vector3.Zero);

    /// <summary>
    /// The interface has its origin at the screen's centre. With a half width of 960 and an
    /// adjustment of 0.5, X = 100 lands at 960 + 100 / 0.5 = 1160.
    /// </summary>
    public Vector3 GetScreenPosByUIPos(Vector3 uiPos) =>
        new(mCurHalfScreenWidth + uiPos.X / mCurPixelAdjust, mCurHalfScreenHeight + uiPos.Y / mCurPixelAdjust, 0);

    /// <summary>The aim circle's size in the unit of the tank's aim radii.</summary>
    public float GetCurAimDiaParam() => 2 * mCurAimDiameterValue * CoreTankData.cPercentParma;

    private static int Ceiling(float value) => (int)MathF.Ceiling(value);

    /// <summary>
    /// A radius of 1.5 gives 1.5 * 1000 * 0.5 = 750.
    /// </summary>
    private static int DiameterOf(float aimRadius) => Ceiling(aimRadius * 1000 * 0.5f);

    private static void _OnAimTarget() => UIUserGuideSystem.Instance.OnCondition_AimTarget();

    private void ForgetAim() =>
        (mCurPaoGuanTarPos, mCurAimTargetPart, mCurAimTargetAvatar) = (Vector3.Zero, eAttackPart.eAttackPart_none, null);

    /// <summary>
    /// The old result is cleared first, so a missing gun or a sweep that meets nothing leaves no
    /// stale target behind.
    /// </summary>
    private void _UpdateRayData()
    {
        ForgetAim();
        if (mMainAvatar.GetAvatarDef().OrNull()?.mLogicUpDownTF is not { } gun) return;
        var barrel = new Ray(gun.Position, gun.Forward);
        if (!Physics.SphereCast(barrel, cPaoGuanAimRadius, out var hit, AimDistance, LayerHelper.BulletHitLayer)) return;

        mCurPaoGuanTarPos = hit.Point;
        mCurAimTargetPart = cAvatar.GetTankAttackPartByCollider(hit.Collider);
        // Point and part are already stored here, so scenery can still be shot at without counting
        // as a target.
        if (cAvatar.GetTankAvatarByCollider(hit.Collider) is not { } tank || tank == mMainAvatar) return;
        mCurAimTargetAvatar = tank;
        _OnAimTarget();
    }

    /// <summary>
    /// The sine of each angle sets the offset: 30 degrees off gives 250 units, 90 degrees gives
    /// 500.
    /// </summary>
    private void _UpdatePaoGuanAimUIPos_New(UIControlMainCtrl view)
    {
        var camera = CameraSys.Instance;
        var target = cAimAngleRadius * new Vector3(
            MathF.Sin(camera.PropHorPaoGuanAndCamAngle * Maths.Deg2Rad),
            MathF.Sin(camera.PropVerPaoGuanAndCamAngle * Maths.Deg2Rad), 0);

        // Left alone once it has arrived, so that a steady reticle is not drawn anew.
        var crosshair = view.Widget_TankAim.Node;
        if (crosshair.LocalPosition.Near(target)) return;
        crosshair.LocalPosition = Vectors.SmoothDamp(crosshair.LocalPosition, target, ref mRealAimVelocity, mRealAimSmoothTime);
    }

    /// <summary>
    /// Runs both when the screen opens and when the tank's data arrives, as either may come first.
    /// The zero test keeps a later call from resetting a circle already in use.
    /// </summary>
    private void _InitAimScaleData()
    {
        if (!IsOpen || mMaxAimDiameterValue != 0 || mMinAimDiameterValue != 0) return;
        if (mMainCharacter.PropTankData is not { } stats) return;

        (mMinAimDiameterValue, mMaxAimDiameterValue) = (DiameterOf(stats.PropMinAimRadius), DiameterOf(stats.PropMaxAimRadius));
        _SetTankAimIconScaleSize(mMinAimDiameterValue);
    }

    private void _UpdateAimScale()
    {
        if (!PropIsFightStart || mMainCharacter.PropTankData is not { } stats) return;

        int change = MathF.Abs(mMainAvatar.GetMoveSpeedAvatar()) > SteadySpeed ? StepAt(stats.PropAimMoveBigSpeed) : 0;
        // Driving and turning do not add up: the larger step wins, and the circle shrinks only
        // when neither gives one.
        if (CameraSys.Instance.PropIsRotToCamAim) change = Math.Max(StepAt(stats.PropAimRotBigSpeed), change);
        if (change == 0) change = -StepAt(stats.PropAimSmallSpeed);
        _SetTankAimIconScaleSize(mCurAimDiameterValue + change);

        // Rounding up makes even a tiny share move the circle by one unit. A share of 0.5, a frame
        // of 0.02 s and a range of 430 give 4.3, so 5.
        int StepAt(float sharePerSecond) => Ceiling(sharePerSecond * Time.Delta * mDeltaAimDiameter);
    }

    /// <summary>
    /// A single jump by a share of the range, with no frame time in it.
    /// </summary>
    private void _ChangeAimScaleByFire()
    {
        if (mMainCharacter.PropTankData is { } stats)
            _SetTankAimIconScaleSize(mCurAimDiameterValue + Ceiling(stats.PropAimFireBigSpeed * mDeltaAimDiameter));
    }

    /// <summary>
    /// Callers may overshoot; the clamp here keeps the diameter within its limits.
    /// </summary>
    private void _SetTankAimIconScaleSize(int diameter)
    {
        mCurAimDiameterValue = (int)Maths.Clamp(diameter, mMinAimDiameterValue, mMaxAimDiameterValue);
        if (View is { Sprite_TankAimIcon: var circle }) circle.Width = circle.Height = mCurAimDiameterValue;
    }
}
