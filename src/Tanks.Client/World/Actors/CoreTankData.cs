/*
 * Holds one tank's values from two sources. The constructor looks up both table rows and derives
 * the gun limits, track width, weight and effect scale; identity, skill, shell range and aim speed
 * properties read the rows directly. Driving and combat values stay at zero until
 * InitTankDataByServer fills them, and ChangeTankAttrByServer later replaces only speeds, turn
 * rates and reload time. Both recompute the collision ratio last, because it depends on the
 * forward speed.
 */
namespace Tanks.Client.World;

/// <summary>
/// A tank's numbers, joined from its two table rows and the server's attributes. Speeds are world units a second,
/// angles degrees. What a missing row would have given reads as zero.
/// </summary>
public sealed class CoreTankData
{
    /// <summary>The server's attributes are fixed point with this divisor.</summary>
    public const float cServerPropParam = 10000;
    /// <summary>
    /// Turns thousandths into whole units, despite the name: 1500 becomes 1.5.
    /// </summary>
    public const float cPercentParma = 0.001f;
    public const float cRockerMoveFactor = 0.6f;
    public const float cMassGravityRadio = 30;
    /// <summary>
    /// Kilometres per hour to metres per second, 1 / 3.6: 36 becomes 10.
    /// </summary>
    public const float cKHToMSParam = 0.2777778f;

    /// <summary>The top speed while pushing another tank.</summary>
    public static readonly float sCollideMaxMoveSpd = 1;

    /// <summary>The easing rate back from a push.</summary>
    public static readonly float sCollideSlowDownRatio = 1;

    /// <summary>
    /// Either row may be null after a failed lookup, so the properties that read them fall back to
    /// zero or an empty string.
    /// </summary>
    private TankMainRecord? mTankMainRecord;
    private TankPropertyRecord? mTankProRecord;
    /// <summary>
    /// Stays at one when a row is missing, so a scale taken from it leaves sizes unchanged instead
    /// of collapsing them to zero.
    /// </summary>
    private Vector3 mEffectScale = Vector3.One;
    private float mCollideMoveSpdRatio = 1;
    private float mGunHorLimit;
    private float mGunVerUpLimit;
    private float mGunVerDownLimit;
    private float mLvDaiWidth;
    private float mWeight;
    private float mMaxAimRadius;
    private float mMinAimRadius;
    private float mShootRightRate;
    private float mAttackValue;
    private float mChuanJiaValue;
    private float mChuanBeishu;
    private float mQianJiaValue;
    private float mCeJiaValue;
    private float mHouJiaValue;
    private float mFrontJumpRatio;
    private float mLrJumpRatio;
    private float mBackJumpRatio;
    private float mLDDamageRatio;
    private float mYQDamageRatio;
    private float mCSDamageRatio;
    private float mPGDamageRatio;
    private float mBulletDamageRatio;
    private float mPaoTaiRotSpeed;
    private float mCheShenRotSpeed;
    private float mForwardSpeed;
    private float mBackSpeed;
    private float mStartAddSpeed;
    private uint mBulletCD;

    public CoreTankData(uint tankId) => _InitCoreTankData(tankId);

    public uint PropID => mTankMainRecord?.mTankID ?? 0;
    public uint PropType => mTankMainRecord?.mTankType ?? 0;
    public uint PropLevel => mTankMainRecord?.mTankLevel ?? 0;
    public string PropTankName => mTankMainRecord?.mTankName ?? "";
    public string PropTankModelResName => mTankMainRecord?.mTankModelName ?? "";
    public uint PropNorSkillID => mTankMainRecord?.mNormalSkillID ?? 0;
    public uint PropSuperBulletSkillID => mTankMainRecord?.mSuperShellSkillID ?? 0;
    public uint PropSuperBulletItemID => mTankMainRecord?.mSuperShellItemID ?? 0;
    public uint PropFixSkillID => mTankMainRecord?.mFixSkillID ?? 0;
    public uint PropFixItemID => mTankMainRecord?.mFixSkillItemID ?? 0;
    /// <summary>
    /// Read from the main row on each call, so it has a value even when only the property row is
    /// missing; PropLvDaiWidth is then zero.
    /// </summary>
    public float PropTrankWidth => PerMille(mTankMainRecord?.mLvDaiWidth);

    public float PropBulletSpeed => mTankProRecord?.mBulletSpeed ?? 0;
    public float PropBulletMaxDis => mTankProRecord?.mSheCheng ?? 0;
    public float PropViewRadius => PropTankViewSight;
    public uint PropTankViewSight => mTankProRecord?.mViewRange ?? 0;
    public float PropAimSmallSpeed => PerMille(mTankProRecord?.mAimSamllSpeed);
    public float PropAimMoveBigSpeed => PerMille(mTankProRecord?.mAimMoveBigSpeed);
    public float PropAimRotBigSpeed => PerMille(mTankProRecord?.mAimRotBigSpeed);
    public float PropAimFireBigSpeed => PerMille(mTankProRecord?.mAimFireBigSpeed);

    public Vector3 PropEffectScale => mEffectScale;
    public float PropGunHorLimit => mGunHorLimit;
    public float PropGunVerUpLimit => mGunVerUpLimit;
    public float PropGunVerDownLimit => mGunVerDownLimit;
    public float PropLvDaiWidth => mLvDaiWidth;
    public float PropWeight => mWeight;

    public float PropMaxAimRadius => mMaxAimRadius;
    public float PropMinAimRadius => mMinAimRadius;
    public float PropShootRightRate => mShootRightRate;
    public float PropAttackValue => mAttackValue;
    public float PropChuanJia => mChuanJiaValue;
    public float PropChuanBeishu => mChuanBeishu;
    public float PropQianJia => mQianJiaValue;
    public float PropCeJia => mCeJiaValue;
    public float PropHouJia => mHouJiaValue;
    public float PropFrontJumpRatio => mFrontJumpRatio;
    public float PropLrJumpRatio => mLrJumpRatio;
    public float PropBackJumpRatio => mBackJumpRatio;
    public float PropLDDamageRatio => mLDDamageRatio;
    public float PropYQDamageRatio => mYQDamageRatio;
    public float PropCSDamageRatio => mCSDamageRatio;
    public float PropPGDamageRatio => mPGDamageRatio;
    public float PropBulletDamageRatio => mBulletDamageRatio;
    public float PropPaoTaiRotSpeed => mPaoTaiRotSpeed;
    public float PropCheShenRotSpeed => mCheShenRotSpeed;
    public float PropMaxForwardSpeed => mForwardSpeed;
    public float PropMaxBackSpeed => mBackSpeed;
    public float PropStartAddSpeed => mStartAddSpeed;
    public float PropCollideMoveSpdRatio => mCollideMoveSpdRatio;

    /// <summary>The reload time in milliseconds.</summary>
    public uint PropBulletCD => mBulletCD;

    /// <summary>
    /// Only the three armour parts have a value here; any other part gives zero.
    /// </summary>
    public float GetHuJiaValueByPart(eAttackPart part) => part switch
    {
        eAttackPart.eAttackPart_armor_front => mQianJiaValue,
        eAttackPart.eAttackPart_armor_lf => mCeJiaValue,
        eAttackPart.eAttackPart_armor_back => mHouJiaValue,
        _ => 0,
    };

    /// <summary>Takes the server's attributes, or without any, enough from the table to show and drive the tank.</summary>
    public void InitTankDataByServer(int[]? attributes)
    {
        // Null selects the table values, while an array that is too short is logged and leaves the
        // earlier values as they were.
        if (attributes is null) _TakeTableAttributes();
        else if (AreComplete(attributes, eTankAttribute.Count)) _TakeServerAttributes(attributes);
        mCollideMoveSpdRatio = CollideRatio(mForwardSpeed);
    }

    /// <summary>
    /// Armour, penetration, damage and aim values keep what InitTankDataByServer gave them.
    /// </summary>
    public void ChangeTankAttrByServer(stFightAttrClient attr)
    {
        mForwardSpeed = ToSpeed(attr.mForwardSpeed);
        mBackSpeed = ToSpeed(attr.mBackSpeed);
        // Scaled twice, as fixed point and as thousandths: 5000000 becomes 500, then 0.5.
        mStartAddSpeed = attr.mAddSpeed / cServerPropParam * cPercentParma;
        mPaoTaiRotSpeed = attr.turrentRotateSpeed / cServerPropParam;
        mCheShenRotSpeed = attr.hullRotateSpeed / cServerPropParam;
        mBulletCD = ToMilliseconds(attr.cdtime);
        mCollideMoveSpdRatio = CollideRatio(mForwardSpeed);
    }

    /// <summary>
    /// Grows by 0.1 for each unit of forward speed: a speed of 10 gives 2, and standing at zero
    /// gives 1, the field's initial value.
    /// </summary>
    internal static float CollideRatio(float forwardSpeed) => sCollideMaxMoveSpd + forwardSpeed * 0.1f;

    /// <summary>
    /// Guards the unchecked indexing that follows. A longer array passes, and its extra values are
    /// not read.
    /// </summary>
    internal static bool AreComplete(int[] attributes, eTankAttribute count)
    {
        if (attributes.Length >= (int)count) return true;
        LoggerHelper.Error($"Tank attributes ignored: {attributes.Length} values where {(int)count} are needed");
        return false;
    }

    private static float PerMille(uint? value) => (value ?? 0) * cPercentParma;

    /// <summary>
    /// The input is kilometres per hour in fixed point: 360000 stands for 36 km/h and gives about
    /// 10 units a second.
    /// </summary>
    private static float ToSpeed(int kilometresPerHour) => kilometresPerHour * cKHToMSParam / cServerPropParam;

    /// <summary>
    /// The input is seconds in fixed point: 25000 is 2.5 seconds and gives 2500. Negative input is
    /// raised to zero first, since converting a negative float to uint has no dependable result.
    /// </summary>
    private static uint ToMilliseconds(int seconds) => (uint)(Math.Max(seconds, 0) / cServerPropParam * 1000);

    private void _InitCoreTankData(uint tankId)
    {
        mTankMainRecord = CTableManagerSys.GetTankMainRecord(tankId);
        mTankProRecord = CTableManagerSys.GetTankPropertyRecord(tankId);
        // One missing row is enough to stop here, but the row that was found is kept and still
        // serves the properties that read it.
        if (mTankMainRecord is null || mTankProRecord is null)
        {
            LoggerHelper.Error("读取坦克数据错误，坦克ID： " + tankId);
            return;
        }

        mGunHorLimit = mTankProRecord.mGunHorLimit;
        // The text holds the downward limit, then the upward one, both as degrees from level. The
        // downward one is negated, so "5;20" gives -5 and 20. Further pieces are ignored; with
        // fewer than two, both limits stay zero.
        if (mTankProRecord.mGunVerLimit.Split(';') is [var down, var up, ..])
        {
            mGunVerDownLimit = -ConvertHelper.StrToInt(down);
            mGunVerUpLimit = ConvertHelper.StrToInt(up);
        }
        else
        {
            LoggerHelper.Error($"Tank {tankId}: the gun limits \"{mTankProRecord.mGunVerLimit}\" are not two numbers");
        }
        mLvDaiWidth = PerMille(mTankMainRecord.mLvDaiWidth);
        mWeight = mTankMainRecord.mTankWeight;
        // One number scales all three axes: 1200 gives 1.2 on each.
        mEffectScale = new Vector3(PerMille(mTankMainRecord.mEffectScale));
    }

    /// <summary>
    /// The array must have passed AreComplete, because each value is read by its enum index without
    /// a check.
    /// </summary>
    private void _TakeServerAttributes(int[] attributes)
    {
        mForwardSpeed = ToSpeed(Raw(eTankAttribute.ForwardSpeed));
        mBackSpeed = ToSpeed(Raw(eTankAttribute.BackSpeed));
        mStartAddSpeed = Raw(eTankAttribute.Acceleration) * cPercentParma / cServerPropParam;
        mBulletCD = ToMilliseconds(Raw(eTankAttribute.ReloadSeconds));
        mMaxAimRadius = Value(eTankAttribute.MaxAimRadius);
        mMinAimRadius = Value(eTankAttribute.MinAimRadius);
        mShootRightRate = Value(eTankAttribute.Accuracy);
        mAttackValue = Value(eTankAttribute.Attack);
        mChuanJiaValue = Value(eTankAttribute.Penetration);
        mChuanBeishu = Value(eTankAttribute.PenetrationFactor);
        mQianJiaValue = Value(eTankAttribute.FrontArmour);
        mCeJiaValue = Value(eTankAttribute.SideArmour);
        mHouJiaValue = Value(eTankAttribute.RearArmour);
        mFrontJumpRatio = Value(eTankAttribute.FrontRicochet);
        mLrJumpRatio = Value(eTankAttribute.SideRicochet);
        mBackJumpRatio = Value(eTankAttribute.RearRicochet);
        mLDDamageRatio = Value(eTankAttribute.TrackDamage);
        mYQDamageRatio = Value(eTankAttribute.EngineDamage);
        mCSDamageRatio = Value(eTankAttribute.HullDamage);
        mPGDamageRatio = Value(eTankAttribute.BarrelDamage);
        mBulletDamageRatio = Value(eTankAttribute.ShellDamage);
        mPaoTaiRotSpeed = Value(eTankAttribute.TurretTurnSpeed);
        mCheShenRotSpeed = Value(eTankAttribute.HullTurnSpeed);

        int Raw(eTankAttribute index) => attributes[(int)index];
        // The plain fixed-point case: 15000 gives 1.5. Speeds, acceleration and reload time use
        // Raw because they need a further unit conversion.
        float Value(eTankAttribute index) => Raw(index) / cServerPropParam;
    }

    /// <summary>
    /// Sets only part of what the server would. Attack, aim radii, ricochet and damage ratios are
    /// left alone, so they are zero unless server attributes came earlier.
    /// </summary>
    private void _TakeTableAttributes()
    {
        if (mTankProRecord is not null)
        {
            // Table speeds are plain kilometres per hour, so unlike the server's they are not
            // divided by the fixed-point divisor.
            mForwardSpeed = mTankProRecord.mMaxForwardSpeed * cKHToMSParam;
            mBackSpeed = mTankProRecord.mMaxBackSpeed * cKHToMSParam;
            mStartAddSpeed = PerMille(mTankProRecord.mStartAddRatio);
            mShootRightRate = PerMille(mTankProRecord.mShootRightRate);
        }
        // These fixed values do not depend on the property row, so a tank without one can still
        // turn and reload, though its speeds are not set here.
        mChuanJiaValue = mQianJiaValue = mCeJiaValue = mHouJiaValue = 1;
        mPaoTaiRotSpeed = 10;
        mCheShenRotSpeed = 30;
        mBulletCD = 1000;
    }
}
