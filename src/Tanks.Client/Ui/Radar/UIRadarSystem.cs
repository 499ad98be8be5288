// SHELL: not filled yet
namespace Tanks.Client.Ui;

public sealed class UIRadarSystem : UISystem<UIRadarSystem>;
