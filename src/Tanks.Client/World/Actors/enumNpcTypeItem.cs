namespace Tanks.Client.World;

/// <summary>The type column of the NPC table. Only the values that the client tells apart have names.</summary>
public enum enumNpcTypeItem
{
    NpcTypeItem_None = -1,
    NpcTypeItem_Surface = 29,
}
