// SHELL: not filled yet
namespace Tanks.Client.Quest;

public sealed class UIUserGuideSystem : UISystem<UIUserGuideSystem>;
