// SHELL: not filled yet
namespace Tanks.Client.Ui;

/// <summary>
/// Takes the battle's commands on teams, loading, capture, scores, deaths and revivals, along with
/// the remaining time and the two count-downs. The bodies are empty, so a call changes nothing and
/// keeps nothing from its command.
/// </summary>
public sealed class UIHeadNoticeSystem : UISystem<UIHeadNoticeSystem>
{
    public void DealTankTeamCmd(stUserTankTeamInfoClientCmd cmd) { }
    public void DealPlayerLoadFinishCmd(stUserLoadFinishClientCmd cmd) { }
    public void DealFlagPercentCmd(stTankHoldFlagClientCmd cmd) { }
    public void DealSceneFightInfoCmd(stTankMapFightInfoClientCmd cmd) { }
    public void DealSelfKillInfoCmd(stUserTankUpdateUserFightClientCmd cmd) { }
    public void DealPlayerDieTime(stOKReliveClientCmd cmd) { }
    public void ResurgencePlayerHeadTime(uint id) { }
    public void SetRemainTimeByServer(float gameTime, bool showTime) { }
    public void StartCountInWait(float remainTime) { }
    public void StartCountInStart(float remainTime) { }
}
