// SHELL: not filled yet
namespace Tanks.Client.World;

public sealed class SceneObjSys : GameSystem<SceneObjSys>;
