// SHELL: not filled yet
namespace Tanks.Client.Platform;

public sealed class PlatformToolManager : GameSystemBase
{
    public static PlatformToolManager Instance => Singleton<PlatformToolManager>.Instance;

    public void InitPlatformToolBase() { }
}
