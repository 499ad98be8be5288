// SHELL: not filled yet
namespace Tanks.Client.Ui;

public sealed class UIGMPanelSystem : UISystem<UIGMPanelSystem>
{
    public void SendCommand(string command) { }
}
