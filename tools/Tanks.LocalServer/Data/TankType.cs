namespace Tanks.LocalServer;

/// <summary>A tank's rows of the client's tables, in plain units: seconds, degrees, km/h and fractions of one.</summary>
internal sealed class TankType(GameData.Row main, GameData.Row stats)
{
    private const float Thousandth = 0.001f;

    public ushort Id { get; } = (ushort)main["mTankID"];

    public ushort Shell { get; } = (ushort)main["mNormalSkillID"];

    public ushort PiercingShell { get; } = (ushort)main["mSuperShellSkillID"];

    public ushort Repair { get; } = (ushort)main["mFixSkillID"];

    public int Health { get; } = stats["mMaxHp"];

    public float Attack { get; } = stats["mAttack"];

    public float Penetration { get; } = stats["mChuanJia"];

    public float PenetrationFactor { get; } = stats["mChuanJiaCriRate"] * Thousandth;

    public float Reload { get; } = stats["mZhuangTianTime"] * Thousandth;

    /// <summary>Front, side and rear: the order of a hit report's parts, which count from 1.</summary>
    public Plate[] Plates { get; } =
    [
        new(stats["mQianJia"], stats["mQianFailRate"] * Thousandth, Buff.GunBroken, stats["mGunBadRate"] * Thousandth),
        new(stats["mCeJia"], stats["mCeFailRate"] * Thousandth, Buff.TrackBroken, stats["mLvDaiBadRate"] * Thousandth),
        new(stats["mHouJia"], stats["mHouFailRate"] * Thousandth, Buff.EngineBroken, stats["mEngineBadRate"] * Thousandth),
    ];

    public float ForwardSpeed { get; } = stats["mMaxForwardSpeed"];

    public float BackSpeed { get; } = stats["mMaxBackSpeed"];

    /// <summary>Units a second, each second.</summary>
    public float Acceleration { get; } = stats["mStartAddRatio"] * Thousandth;

    public float HullTurnSpeed { get; } = stats["mCheShenRotSpeed"];

    public float TurretTurnSpeed { get; } = stats["mPaoTaiRotSpeed"];

    public float ViewRange { get; } = stats["mViewRange"];

    public float MaxAimRadius { get; } = stats["mMaxAimRadius"] * Thousandth;

    public float MinAimRadius { get; } = stats["mMinAimRadius"] * Thousandth;

    public float Accuracy { get; } = stats["mShootRightRate"] * Thousandth;

    /// <summary>One side's armour, and the part behind it that a penetration may break.</summary>
    public sealed record Plate(float Thickness, float RicochetChance, Buff Breaks, float BreakChance);
}
