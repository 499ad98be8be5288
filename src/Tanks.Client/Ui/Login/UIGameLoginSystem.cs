// SHELL: not filled yet
namespace Tanks.Client.Ui;

public sealed class UIGameLoginSystem : UISystem<UIGameLoginSystem>
{
    public void HandleZoneListCmd(stLoginZoneListClientCmd cmd) { }
}
