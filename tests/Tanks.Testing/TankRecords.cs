/*
 * Builds the records by which a test server introduces a tank and its driver to the client. The
 * tank's stats come from the loaded tables, are scaled to whole numbers in units of 1/10000 and
 * stored by attribute number, while positions and angles become hundredths. The profile copies its
 * ids from a finished tank record, so the tank is made first and both name the same player.
 */
namespace Tanks.Testing;

/// <summary>The records that a server sends about a tank, filled from the shipped tables.</summary>
public static class TankRecords
{
    public const uint CommanderSkill = 2101;
    public const uint GunnerSkill = 2201;
    public const uint DriverSkill = 2301;

    private const int FixedPoint = 10000;
    /// <summary>
    /// Brings a table value in thousandths to the same fixed point: 2500 * 10 = 25000, which is 2.5
    /// * 10000.
    /// </summary>
    private const int PerMille = FixedPoint / 1000;

    public static stMapUserMobileDataPos Tank(uint id, string name, ushort tank, byte camp, Vector2 at, float yaw = 0)
    {
        // Needs the tables to be loaded; an unknown tank fails here by its number, not later as a
        // null row.
        var row = CTableManagerSys.GetTankPropertyRecord(tank) ?? throw new ArgumentException($"No tank {tank}.", nameof(tank));
        // Negative numbers travel as two's complement: an x of -1.5 becomes 4294967146. byDir
        // keeps only the low 16 bits, so a yaw of -90 becomes 56536.
        var record = new stMapUserMobileDataPos
        {
            dwUserTempID = id,
            username = name,
            dwBodyID = tank,
            campID = camp,
            level = 1,
            hp = row.mMaxHp,
            maxhp = row.mMaxHp,
            mSpecialSkillID = CommanderSkill,
            gunSkillID = GunnerSkill,
            driverSkillID = DriverSkill,
            x = Hundredths(at.X),
            y = Hundredths(at.Y),
            byDir = (ushort)Hundredths(yaw),
            gunDirect = Hundredths(yaw),
        };

        Set(eTankAttribute.Attack, row.mAttack * FixedPoint);
        Set(eTankAttribute.Penetration, row.mChuanJia * FixedPoint);
        Set(eTankAttribute.ReloadSeconds, row.mZhuangTianTime * PerMille);
        Set(eTankAttribute.FrontArmour, row.mQianJia * FixedPoint);
        Set(eTankAttribute.SideArmour, row.mCeJia * FixedPoint);
        Set(eTankAttribute.RearArmour, row.mHouJia * FixedPoint);
        Set(eTankAttribute.ForwardSpeed, row.mMaxForwardSpeed * FixedPoint);
        Set(eTankAttribute.BackSpeed, row.mMaxBackSpeed * FixedPoint);
        Set(eTankAttribute.Acceleration, row.mStartAddRatio * FixedPoint);
        Set(eTankAttribute.TurretTurnSpeed, row.mPaoTaiRotSpeed * FixedPoint);
        Set(eTankAttribute.HullTurnSpeed, row.mCheShenRotSpeed * FixedPoint);
        Set(eTankAttribute.MaxAimRadius, row.mMaxAimRadius * PerMille);
        Set(eTankAttribute.MinAimRadius, row.mMinAimRadius * PerMille);
        Set(eTankAttribute.Accuracy, row.mShootRightRate * PerMille);
        return record;

        // The array is not created here, so a new record must already have a slot for each
        // attribute set above.
        void Set(eTankAttribute attribute, uint value) => record.tankAttribute[(int)attribute] = (int)value;
    }

    /// <summary>The account's record of the player who drives that tank.</summary>
    public static stMainUserMobileData Profile(stMapUserMobileDataPos tank) => new()
    {
        dwUserID = tank.dwUserTempID,
        dwUserTempID = tank.dwUserTempID,
        dwBodyID = tank.dwBodyID,
        level = 1,
        shellNum = 10,
        repairboxNum = 3,
    };

    /// <summary>A position or an angle as it travels.</summary>
    public static uint Hundredths(float value) => (uint)(int)MathF.Round(value * 100);
}
