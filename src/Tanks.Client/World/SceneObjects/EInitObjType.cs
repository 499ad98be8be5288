namespace Tanks.Client.World;

/// <summary>What kind of object a map's author placed.</summary>
public enum EInitObjType
{
    EIOT_None,
    EIOT_BreakableObj,
}
