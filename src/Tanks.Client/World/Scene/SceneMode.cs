// SHELL: not filled yet
namespace Tanks.Client.World;

public enum SceneMode
{
    eSceneMode_None,
}
