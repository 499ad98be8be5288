namespace Tanks.Client.World;

/// <summary>How far the automatic fight may stray from where it was switched on.</summary>
public enum eAutoAILockRange
{
    eAutoAILockPoint = 0,
    eAutoAILock5x5 = 1,
    eAutoAILock13x13 = 2,
    eAutoAILockNoLimit = 3,
    eAutoAILockNum = 4,
}
