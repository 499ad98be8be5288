// SHELL: not filled yet
namespace Tanks.Client.Ui;

public sealed class UITankFightUnderAttackSystem : UISystem<UITankFightUnderAttackSystem>;
