// SHELL: not filled yet
namespace Tanks.Client.Fx;

public sealed class VoiceSys : GameSystem<VoiceSys>;
