namespace Tanks.Client.Fx;

/// <summary>What a flying effect ran into. Anything after <see cref="eColType_Self"/> ends its hit tests.</summary>
public enum EEffectCollType
{
    eColType_None = 0,
    eColType_Self = 1,
    eColType_Friend = 2,
    eColType_Enemy = 3,
    eColType_Terrain = 4,
    eColType_SceneObj = 5,
    eColType_InitObj = 6,
}
