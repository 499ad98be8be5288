namespace Tanks.Client.Data;

/// <summary>The kinds of object that a screen loads.</summary>
public enum EUIResLoadType
{
    eUIResType_None = 0,
    eUIResType_Prefab = 1,
    eUIResType_UIRes = 2,
    eUIResType_UIFX = 3,
    eUIResType_Tank = 4,
    eUIResType_Misc = 5,
    eUIResType_Max = 6,
}
