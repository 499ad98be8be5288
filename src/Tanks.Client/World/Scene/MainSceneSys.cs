// SHELL: not filled yet
namespace Tanks.Client.World;

public sealed partial class MainSceneSys : GameSystem<MainSceneSys>
{
    public gsMainCharacter? GetMainCharacter() => null;

    public void Run(long elapsed) { }

    public void UpdateLoadingScene() { }

    public void LoadLoginScene() { }

    public void LoadCreateRoleScene() { }
}
