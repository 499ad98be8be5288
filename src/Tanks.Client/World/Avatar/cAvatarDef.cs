// SHELL: not filled yet
namespace Tanks.Client.World;

public sealed partial class cAvatarDef : Component
{
    public void ClearAvatarDef() { }
}
