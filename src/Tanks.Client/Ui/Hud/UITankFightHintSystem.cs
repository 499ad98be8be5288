// SHELL: not filled yet
namespace Tanks.Client.Ui;

/// <summary>
/// Takes kill counts, team short chat, buff changes and a chat selection switch; the bodies do
/// nothing with them.
/// </summary>
public sealed class UITankFightHintSystem : UISystem<UITankFightHintSystem>
{
    public void DealKillInfoCmd(stBattleUserKillCountClient cmd) { }
    public void ReceiveShortChat(stTeamShortcutCmdClientCmd cmd) { }
    public void AddBuff(BuffBase buff) { }
    public void RemoveBuff(uint buffID) { }
    public void SwitchChatSelect() { }
}
