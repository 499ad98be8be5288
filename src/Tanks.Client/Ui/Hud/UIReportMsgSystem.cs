// SHELL: not filled yet
namespace Tanks.Client.Ui;

/// <summary>
/// Takes fight detail commands and a display request; both bodies are empty.
/// </summary>
public sealed class UIReportMsgSystem : UISystem<UIReportMsgSystem>
{
    public void DealFightReportMsgCmd(stTankMapQueryFightDetailClientCmd cmd) { }
    public void ShowMsgInfo() { }
}
