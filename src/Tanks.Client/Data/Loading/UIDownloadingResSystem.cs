// SHELL: not filled yet
namespace Tanks.Client.Data;

public sealed class UIDownloadingResSystem : UISystem<UIDownloadingResSystem>;
