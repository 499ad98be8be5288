namespace Tanks.Client.World;

/// <summary>The battle mode of a map.</summary>
public enum SceneMode
{
    eSceneMode_None = 0,
    eSceneMode_Flag = 1,
    eSceneMode_Burst = 2,
    eSceneMode_Test = 3,
    eSceneMode_Bloddy = 4,
    eSceneMode_Melee = 5,
    eSceneMode_Survival = 6,
}
