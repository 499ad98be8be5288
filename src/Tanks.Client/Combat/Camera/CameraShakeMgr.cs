// SHELL: not filled yet
namespace Tanks.Client.Combat;

public sealed class CameraShakeMgr : Component
{
    public List<CameraShakeData> mAllShakeData = [];
}
