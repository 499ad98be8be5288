namespace Tanks.Client.World;

/// <summary>How a scene object breaks: it just vanishes, vanishes in an effect, or topples.</summary>
public enum ESceneObjTriggerType
{
    ESOT_None,
    ESOT_AddEffect,
    ESOT_PushEffect,
}
