namespace Tanks.Client.Combat;

/// <summary>What the stick and the pad act on.</summary>
public enum EControlType
{
    eControlType_None,
    eControlType_NewGuide, // the tutorial battle
    eControlType_NormalFight,
    eControlType_DieLook, // looking around from the wreck
}
