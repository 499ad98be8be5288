/*
 * Shows the player what a shot at the locked tank would do. Each frame, after the gun's sweep, it
 * compares the tank under the gun with the camera's lock, and moves the outline, the distance, the
 * penetration chance and the name board's light to match. The last shown state is kept for each,
 * so materials and texts change only when needed. The read-outs are skipped in the tutorial, but
 * the outline is not.
 */
namespace Tanks.Client.Combat;

// What is shown of the locked tank while the gun is on it: its outline, its distance, the chance to penetrate, and a light on its
// name board.
public sealed partial class UIControlMainSystem
{
    private const string UnawareLight = "TankLight1";
    private const string SeesUsLight = "TankLight2";

    /// <summary>
    /// The tank that wears the outline now; it is needed to take the outline off again.
    /// </summary>
    private gsCharacter? mCurOutlineChar;
    private gsCharacter? mLastAimTargetChar;

    // What the labels say, so that their texts are built only when that changes. The distance is in tenths.
    private int? _shownDistance;
    /// <summary>
    /// Null forces the text to be built anew. The language is part of the key, so switching it
    /// refreshes the part's name.
    /// </summary>
    private (int Percent, eAttackPart Part, ELanguageType Language)? _shownChance;

    /// <summary>The tank under the gun, if it is also the one that the camera has locked.</summary>
    private gsCharacter? LockedUnderGun => mCurAimTargetChar == CameraSys.Instance.PropCurAutoAimChar ? mCurAimTargetChar : null;

    private static bool IsQuarry(gsCharacter target) => !mMainCharacter.IsDie() && mMainCharacter.IsSelfEnemy(target);

    private static float DistanceTo(cAvatar tank) => Vector3.Distance(mMainAvatar.GetAvatarPos(), tank.GetAvatarPos());

    private static string NameOf(eAttackPart part) => part switch
    {
        eAttackPart.eAttackPart_armor_front => CUtilityLogic.GetCommon(TextIds.FrontArmour),
        eAttackPart.eAttackPart_armor_lf => CUtilityLogic.GetCommon(TextIds.SideArmour),
        eAttackPart.eAttackPart_armor_back => CUtilityLogic.GetCommon(TextIds.RearArmour),
        _ => "",
    };

    /// <summary>
    /// Allies are outlined too; the flag given to SetOutlineMaterial tells whether the tank is an
    /// enemy.
    /// </summary>
    private void _UpdateTargetOutline()
    {
        var wanted = !mMainCharacter.IsDie() && LockedUnderGun is { } target && !target.IsDie() ? target : null;
        if (wanted == mCurOutlineChar) return;

        // Has to come before the field is overwritten, because it works on the tank stored there.
        _CancelCurOutline();
        mCurOutlineChar = wanted;
        wanted?.GetInterface().GetAvatarDef()?.SetOutlineMaterial(mMainCharacter.IsSelfEnemy(wanted));
    }

    private void _CancelCurOutline()
    {
        mCurOutlineChar?.GetInterface().GetAvatarDef().OrNull()?.UnsetOutlineMaterial(mCurOutlineChar.IsDie());
        mCurOutlineChar = null;
    }

    private void _UpdateTargetTankInfo(UIControlMainCtrl view)
    {
        if (IsTutorial) return;
        _SetTargetDisInfo(view.Label_TargetDis);
        _SetTargetCrossRate(view.Label_FireState);
        _TargetIsBeFoundMe();
    }

    private void _SetTargetDisInfo(Label label)
    {
        // Cut off, not rounded: a distance of 123.47 is kept as 1234 and shown as 123.4.
        int? distance = LockedUnderGun is { } target && IsQuarry(target) ? (int)(DistanceTo(target.GetInterface()) * 10) : null;
        SetObjVisible(label.Node, distance is not null);
        if (distance is { } tenths && tenths != _shownDistance)
            label.Text = $"{tenths / 10}.{tenths % 10}{CUtilityLogic.GetCommon(TextIds.DistanceUnit)}";
        // Stored even when null, so the text is written again when the label comes back.
        _shownDistance = distance;
    }

    private void _SetTargetCrossRate(Label label)
    {
        var camera = CameraSys.Instance;
        if (mCurAimTargetChar is null)
        {
            // The gun has settled on the locked tank's direction, and meets something else.
            bool isBlocked = camera.PropCurAutoAimChar is not null && !camera.PropIsRotToCamAim;
            SetObjVisible(label.Node, isBlocked);
            // The chance is forgotten because its text has just been replaced; otherwise an
            // unchanged chance would leave the blocked message standing.
            if (isBlocked) (label.Text, _shownChance) = (CUtilityLogic.GetCommon(TextIds.ShotBlocked), null);
        }
        else if (LockedUnderGun is not { } target)
        {
            SetObjVisible(label.Node, false);
        }
        else if (IsQuarry(target))
        {
            var chance = (Percent: _CalCrossRate(target), Part: mCurAimTargetPart, AllCommonData.CurLanguage);
            if (chance != _shownChance) label.Text = $"{chance.Percent}%{NameOf(chance.Part)}";
            _shownChance = chance;
            SetObjVisible(label.Node, true);
        }
    }

    /// <summary>
    /// Missing tank data counts as 0 penetration or 0 armour.
    /// </summary>
    private int _CalCrossRate(gsCharacter target) => _odds.PenetrationPercent(
        mMainCharacter.PropTankData?.PropChuanJia ?? 0, target.PropTankData?.GetHuJiaValueByPart(mCurAimTargetPart) ?? 0);

    private void _TargetIsBeFoundMe()
    {
        var (boards, locked) = (UIHeadBoardSystem.Instance, CameraSys.Instance.PropCurAutoAimChar);
        // A tank that loses the lock has its light put out here, before the new one is remembered.
        if (mLastAimTargetChar is { } previous && previous != locked) boards.SetHeadTankLight(previous.GetID(), "");
        mLastAimTargetChar = locked;

        if (locked is null || mCurAimTargetAvatar is null || locked.IsDie() || !mMainCharacter.IsSelfEnemy(locked)) return;
        // The light depends on what the locked tank's IsInSight answers for the player's id.
        boards.SetHeadTankLight(locked.GetID(), locked.IsInSight(mMainCharacter.GetID()) ? SeesUsLight : UnawareLight);
    }
}
