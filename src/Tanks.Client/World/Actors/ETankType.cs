namespace Tanks.Client.World;

/// <summary>The classes of tank, as the tank table numbers them.</summary>
public enum ETankType
{
    EType_None = 0,
    EType_Light = 1,
    EType_Middle = 2,
    EType_Heavy = 3,
    EType_Anti = 4,
}
