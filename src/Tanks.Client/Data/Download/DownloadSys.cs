// SHELL: not filled yet
namespace Tanks.Client.Data;

public sealed class DownloadSys : GameSystem<DownloadSys>;
