// SHELL: not filled yet
namespace Tanks.Client.World;

public sealed class gsMainCharacter
{
    public uint GetID() => 0;
}
