namespace Tanks.Client.Combat;

// While the player leaves the view alone, it locks on to an enemy under the crosshair and turns with it at the turret's speed.
public sealed partial class CameraSys
{
    private const float LockPitchTolerance = 0.1f;

    private float mAutoAimRadiusParam_Small = 0.2f;
    private float mAutoAimRadiusParam_Big = 1;
    private float mAutoAimDisParam = 140;

    /// <summary>Half the angle of the cone that the auto-aim button searches.</summary>
    private float mAutoAimAngleParam = 30;

    private gsCharacter? mCurAutoAimChar;

    /// <summary>The locked enemy. It stays locked out of range too, until it dies or is lost from sight.</summary>
    public gsCharacter? PropCurAutoAimChar => mCurAutoAimChar;

    /// <summary>The player is turning the view, which breaks the lock.</summary>
    public bool PropSelfControlling
    {
        get;
        set
        {
            field = value;
            if (value) mCurAutoAimChar = null;
        }
    }

    private static gsMainCharacter Player => MainSceneSys.Instance.GetMainCharacter();

    /// <summary>Locks the enemy in the clear that is nearest to the crosshair. True if one is locked.</summary>
    public bool CalAutoAimCharByAngle()
    {
        if (mCurAutoAimChar is not null) return true;

        float bestAngle = 180;
        foreach (var enemy in Player.GetAllEnemy())
        {
            var position = enemy.GetInterface().GetAvatarPos();
            if (!CanBeLocked(enemy) || Vector3.Distance(position, mCameraParent.Position) > mAutoAimDisParam) continue;

            float angle = Vectors.Angle(position - mRealOriginRayPos, mCameraRayObj.Forward);
            if (angle < bestAngle && angle <= mAutoAimAngleParam && !IsBeZuDang(enemy))
                (mCurAutoAimChar, bestAngle) = (enemy, angle);
        }
        return mCurAutoAimChar is not null;
    }

    /// <summary>An enemy is locked, but the aim ray meets something else.</summary>
    public bool IsBulletRoadBeObstruct() => mCurAutoAimChar is not null && PropCameraAimChar != mCurAutoAimChar;

    private static bool CanBeLocked(gsCharacter character) => character.IsVisible() && !character.IsDie();

    /// <summary>True unless the way to the target's turret is clear.</summary>
    private bool IsBeZuDang(gsCharacter target) => target.GetInterface().PropRealPaoTaiTrans is not { } turret
        || FirstCharacterAlong(turret.Position - mRealOriginRayPos, mAutoAimRadiusParam_Small) != target;

    private gsCharacter? FirstCharacterAlong(Vector3 direction, float radius) =>
        Physics.SphereCast(mRealOriginRayPos, radius, direction, out var hit, mAutoAimDisParam, LayerHelper.AutoAimColLayer)
            ? CharacterOf(hit)
            : null;

    private gsCharacter? _CalAutoAimChar(float radius) =>
        FirstCharacterAlong(mCameraRayObj.Forward, radius) is { } found && Player.IsSelfEnemy(found) ? found : null;

    private void _UpdateAutoAimTarget()
    {
        if (PropSelfControlling) return;
        mCurAutoAimChar ??= _CalAutoAimChar(mAutoAimRadiusParam_Small) ?? _CalAutoAimChar(mAutoAimRadiusParam_Big);
        if (mCurAutoAimChar is null) return;

        if (CanBeLocked(mCurAutoAimChar)) _UpdateAutoAimFollowPos(mCurAutoAimChar.GetInterface().GetAutoAimPos());
        else mCurAutoAimChar = null;
    }

    private void _UpdateAutoAimFollowPos(Vector3 point)
    {
        var view = mCameraRayObj.Forward.Normalized();
        var target = (point - mCameraRayObj.Position).Normalized();
        _AutoAimHorizontalFollowCamera(view, target);
        _AutoAimVerticalFollowCamera(view, target);
    }

    private void _AutoAimHorizontalFollowCamera(Vector3 view, Vector3 target)
    {
        float gap = Vectors.Angle(view.Flat(), target.Flat());
        if (gap < YawTolerance) return;
        float step = MathF.Min(gap, mHorPaoTaiRotSpeed * Time.Delta);
        ChangeFightCameraRot_X(Leftward(view, target) < SideEpsilon ? step : -step);
    }

    private void _AutoAimVerticalFollowCamera(Vector3 view, Vector3 target)
    {
        float gap = Vectors.Angle(target with { Y = view.Y }, target);
        if (gap < LockPitchTolerance) return;
        float step = MathF.Min(gap - LockPitchTolerance, mVerPaoTaiRotSpeed * Time.Delta);
        ChangeFightCameraRot_Y(HandleControlSys.Instance.CalMaxCamUpDownValue(view.Y > target.Y ? step : -step));
    }
}
