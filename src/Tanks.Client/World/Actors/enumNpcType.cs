namespace Tanks.Client.World;

/// <summary>What the player can do with a map NPC.</summary>
public enum enumNpcType
{
    NPC_TYPE_ATTACK,
    NPC_TYPE_FUNCTION,
    NPC_TYPE_MONSTER,
}
