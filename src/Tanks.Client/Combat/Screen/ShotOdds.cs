namespace Tanks.Client.Combat;

/// <summary>The chances that a shot hits and that it penetrates.</summary>
/// <param name="mCrossHuJiaParam1">The chance gained when the penetration grows by a factor of e.</param>
/// <param name="mCrossHuJiaParam2">The chance when the penetration equals the armour.</param>
/// <param name="mHitRateParam1">The distance that neither helps nor hinders.</param>
/// <param name="mHitRateParam2">Each step of this much nearer makes a hit a third more likely.</param>
internal readonly record struct ShotOdds(
    float mCrossHuJiaParam1, float mCrossHuJiaParam2, float mHitRateParam1, float mHitRateParam2)
{
    private const float GainPerStep = 1.3333334f;

    public static ShotOdds Default => new(1.223f, 0.6f, 160, 40);

    public static ShotOdds FromTable() => new(
        EGameParam.eParam_HuJiaCross1.ValueOr(Default.mCrossHuJiaParam1),
        EGameParam.eParam_HuJiaCross2.ValueOr(Default.mCrossHuJiaParam2),
        EGameParam.eParam_HitRateParam1.ValueOr(Default.mHitRateParam1),
        EGameParam.eParam_HitRateParam2.ValueOr(Default.mHitRateParam2));

    /// <summary>1 or more always hits.</summary>
    /// <param name="aimRadius">The aim circle's present size, in the unit of the tank's radii.</param>
    public float HitRate(CoreTankData tank, float aimRadius, float distance) =>
        tank.PropMaxAimRadius / (tank.PropMinAimRadius + aimRadius) * tank.PropShootRightRate
        * MathF.Pow(GainPerStep, (mHitRateParam1 - distance) / mHitRateParam2);

    public int PenetrationPercent(float penetration, float armour)
    {
        float percent = (mCrossHuJiaParam1 * MathF.Log(penetration / armour) + mCrossHuJiaParam2) * 100;
        return float.IsNaN(percent) ? 0 : (int)Maths.Clamp(percent, 0, 100);
    }
}
