namespace Tanks.Client.World;

/// <summary>How a server move sets the speed: a character eases to it, an NPC takes it at once.</summary>
public enum ESpeedMode
{
    eSpeedMode_CharForward,
    eSpeedMode_CharBack,
    eSpeedMode_NpcForward,
    eSpeedMode_NpcBack,
}
