/*
 * Turns clicks on the fire buttons into shots. A click first picks a world point: the gun's aim
 * point, or, when a tank is under the gun and the roll fails, a point seen through the rim of the
 * aim circle. The shot then goes to the skill container, and the circle widens only if the
 * container accepts it.
 */
namespace Tanks.Client.Combat;

// The buttons that shoot, and the roll that decides where a shot goes.
public sealed partial class UIControlMainSystem
{
    private ShotOdds _odds = ShotOdds.Default;

    private static SkillContainer Skills => mMainCharacter.PropSkillContainer;

    private void _OnClickMainFire(SceneObject go)
    {
        PlayClick();
        if (PropIsFightStart && ChooseTarget() is { } target && Skills.UseNormalSkill(target)) _ChangeAimScaleByFire();
    }

    private void _OnClickCrossBullet(SceneObject go)
    {
        PlayClick();
        // The test for zero also keeps the unsigned count from wrapping round when it is lowered.
        if (!PropIsFightStart || mLeftAp == 0 || ChooseTarget() is not { } target || !Skills.UseSuperBulletSkill(target)) return;
        ShowCount(ShellButton(View!), --mLeftAp);
        _ChangeAimScaleByFire();
    }

    private void _OnClickAutoAim(SceneObject go)
    {
        if (PropIsFightStart && CameraSys.Instance.CalAutoAimCharByAngle())
            SoundSystem.Instance.PlayUISoundByTableID(SoundIds.AutoAimLocked);
    }

    /// <summary>
    /// A zero point means that the gun's sweep met nothing; it is logged, and null tells the caller
    /// not to shoot.
    /// </summary>
    private Vector3? ChooseTarget()
    {
        var target = _GetHitTargetPos();
        if (target != Vector3.Zero) return target;
        LoggerHelper.Error("炮管瞄准世界点坐标为0！");
        return null;
    }

    private Vector3 _GetHitTargetPos()
    {
        if (IsTutorial || mCurAimTargetAvatar is null) return mCurPaoGuanTarPos;
        // A rate of 0.75 becomes 75, so rolls from 1 to 75 hit; a rate of 0 cannot, as rolls start
        // at 1.
        bool hits = Rng.Range(1, 101) <= (int)(_CalCurAimTarHitRate() * 100);
        return hits ? mCurPaoGuanTarPos : _CalRandomPosInAimCircleToWorld() ?? mCurPaoGuanTarPos;
    }

    private float _CalCurAimTarHitRate() => mCurAimTargetAvatar is { } target && mMainCharacter.PropTankData is { } stats
        ? _odds.HitRate(stats, GetCurAimDiaParam(), DistanceTo(target))
        : 0;

    /// <summary>What is seen at a random point on the rim of the aim circle.</summary>
    private Vector3? _CalRandomPosInAimCircleToWorld()
    {
        var (sin, cos) = MathF.SinCos(Rng.Range(0, 360) * Maths.Deg2Rad);
        var rim = View!.Widget_TankAim.Node.LocalPosition + new Vector3(sin, cos, 0) * (mCurAimDiameterValue * 0.5f);
        var ray = CameraSys.Instance.PropMainCam!.ScreenToRay(GetScreenPosByUIPos(rim));
        return Physics.Raycast(ray, out var hit, AimDistance, LayerHelper.UIAimPosColLayer) ? hit.Point : null;
    }
}
