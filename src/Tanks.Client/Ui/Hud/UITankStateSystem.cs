// SHELL: not filled yet
namespace Tanks.Client.Ui;

/// <summary>
/// Takes health changes, death and recovery, the player's fight commands, and requests for skill
/// and cooldown tips. The bodies are empty, so no health value or buff is kept between calls.
/// </summary>
public sealed class UITankStateSystem : UISystem<UITankStateSystem>
{
    public void UpdateHpState(ulong cPreHp, uint cDecHp, ulong cMaxHp) { }
    public void SetDieState() { }
    public void Recover() { }
    public void DealNegativeFightCmd(stUserNoticeNegativeFightClientCmd cmd) { }
    public void DealHelpInfoCmd(stUserTankUpdateUserFightClientCmd cmd) { }
    public void DealKillInfoCmd(stBattleUserKillCountClient cmd) { }
    public void ShowMemberSkillByBuff(BuffBase buff) { }
    public void ShowCDTip() { }
    public void ShowMemberSkillTips(uint skillID) { }
}
