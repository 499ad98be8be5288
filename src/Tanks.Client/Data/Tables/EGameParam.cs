namespace Tanks.Client.Data;

/// <summary>The ids of the global tuning values.</summary>
public enum EGameParam
{
    eParam_None = 0,
    eParam_Test = 1,
    eParam_HuJiaCross1 = 2, // this and the next weigh penetration against armour
    eParam_HuJiaCross2 = 3,
    eParam_ReserachToGold = 4,
    eParam_DiamondToGold = 5,
    eParam_GoldToSilver = 6,
    eParam_FloatDamagePercent = 7,
    eParam_AutoAimRadius = 8,
    eParam_AutoAimDis = 9,
    eParam_AutoAimAngle = 10,
    eParam_AutoAimRadius_Small = 14,
    eParam_AutoAimRadius_Big = 15,
    eParam_HitRateParam1 = 50,
    eParam_HitRateParam2 = 51,
}
