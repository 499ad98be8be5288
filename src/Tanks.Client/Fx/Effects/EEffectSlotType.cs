namespace Tanks.Client.Fx;

/// <summary>Where on a tank an effect hangs.</summary>
public enum EEffectSlotType : uint
{
    EEST_None = 0,
    EEST_Root = 101,

    /// <summary>The muzzle.</summary>
    EEST_PaoKou = 102,

    /// <summary>The anchor of the name board.</summary>
    EEST_Head = 103,

    /// <summary>The turret.</summary>
    EEST_PaoTai = 104,

    /// <summary>The turret's parent, which does not turn with it.</summary>
    EEST_RealPaoTai = 105,
}
