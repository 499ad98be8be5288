namespace Tanks.Client.World;

/// <summary>The animation states of a tank.</summary>
public enum EAnimState
{
    EAS_None = 0,
    EAS_Idle = 1,
    EAS_StartWalk = 2,
    EAS_Walk = 3,
    EAS_StopWalk = 4,
    EAS_Attack = 11,
    EAS_Death = 21,
}
