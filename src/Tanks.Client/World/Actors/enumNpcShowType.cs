namespace Tanks.Client.World;

/// <summary>Bits of the NPC table's show-type column.</summary>
[Flags]
public enum enumNpcShowType : uint
{
    eNSTUnSelectable = 4,
}
